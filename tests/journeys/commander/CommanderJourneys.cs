using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The commander's profile, details, portrait and name, and another player's profile from the world map.</summary>
public sealed class CommanderJourneys
{
    [Fact]
    public void TheCommanderLooksAtTheirProfileAndChangesPortraitAndName()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenOwnProfile(pilot);
        Assert.Equal(userInfo.userName, pilot.Text("heroName"));
        var office = MilitaryRankController.GetInstance().CurrMilitary!.military!;
        Assert.Equal(AGameTools.GetStringContentFormat(office.name), pilot.Text("icon_mr_name"));
        Assert.True(pilot.Has("btn_skill") && pilot.Has("btn_changeName") && !pilot.Has("btn_sendMail"));

        // The own office leads to its details, which open over the profile on the office the commander holds.
        pilot.Tap("btn_icon_mr");
        pilot.Wait("allianceMilitaryRank_details");
        Assert.Equal(AGameTools.GetStringContentFormat(office.name), pilot.Text("m_nameTxt"));
        // The plate of an award's face hides the top of its picture: the speed-up's stopwatch showed its crown through it, a
        // dark notch before "1h".
        var faces = pilot.Find("m_miliAwardsView").GetComponentsInChildren<IconItemCell>()
            .Where(cell => cell.m_faceBg is { Node.ActiveInHierarchy: true }).ToList();
        Assert.NotEmpty(faces);
        Assert.All(faces, cell => Assert.Equal(1, cell.m_faceBg!.Color.A));
        pilot.Tap("m_closeBtn");
        pilot.Settle();
        Assert.False(pilot.Has("allianceMilitaryRank_details"));

        pilot.Tap("btn_detail");
        pilot.Wait("heroInfo_detail");
        Assert.Equal($"{userInfo.fightingForce}", pilot.Text("num_fight"));
        // The medals are the achievements met in all their stages, whose badges the honour wall lights, and the share beside
        // them that of all the stages met: the veteran read five medals beside a wall of grey badges, and 62% whatever he did.
        var honours = userInfo.honorProcessDic.Values.ToList();
        const int stages = 5;
        Assert.Equal($"{honours.Count(honour => honour.completeIndex == stages)}", pilot.Text("num_medal"));
        Assert.Equal(AGameTools.FloatToPercentString(honours.Sum(honour => honour.completeIndex) / (float)(honours.Count * stages)),
            pilot.Text("num_achievement"));
        var lines = ViewInvitationUserInfoLogic.Instance!.allDetails.Count;
        Assert.True(lines > 0);
        ViewInvitationUserInfoLogic.SendHeroDetailsGetMessage();
        pilot.Settle();
        Assert.Equal(lines, ViewInvitationUserInfoLogic.Instance!.allDetails.Count); // Each push replaces the lines.
        Assert.Contains("+10%", pilot.Tree("listpro"));
        pilot.Back();

        // A bought portrait is paid once; the current one and those bought before are free.
        var (portrait, gold) = (userInfo.iconId, Gold);
        var priced = ADataAtlasManager.GetRows<Heroicon>().First(row => row.price > 0 && row.id != $"{portrait}");
        pilot.Tap("btn_changeHead");
        pilot.Wait("heroInfo_changeHeadView");
        Assert.False(pilot.Find("btn_ChangingImage").Require<Button>().Interactable);
        TapPortrait(pilot, priced.id);
        Assert.Equal($"{priced.price}", pilot.Text("prize_num"));
        pilot.Tap("btn_ChangingImage");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.WaitUntil(() => !pilot.IsShown("heroInfo_changeHeadView"), "the chooser to close");
        Assert.Equal(($"{priced.id}", gold - priced.price), ($"{userInfo.iconId}", Gold));
        Assert.Contains(priced.id, buyedCommanderIconSet);

        pilot.Tap("btn_changeHead");
        pilot.Wait("heroInfo_changeHeadView");
        TapPortrait(pilot, $"{portrait}");
        Assert.True(pilot.Has("panel_free"));
        pilot.Tap("btn_ChangingImage");
        pilot.WaitUntil(() => !pilot.IsShown("heroInfo_changeHeadView"), "the chooser to close");
        Assert.Equal((portrait, gold - priced.price), (userInfo.iconId, Gold));

        // The first rename is free, the next takes a name tag, and one without a tag costs gold.
        var tags = pilot.OnServer(player =>
        {
            var radar = player.FindBuilding("Radar")!;
            player.Upgrade(radar);
            player.AskForHelp(player.Alliance()!, radar);
            player.PushAlliance();
            return player.ItemCount("modify_userName");
        });
        Rename(pilot, "ab", isValid: false);
        Rename(pilot, "Marshal7", isValid: true);
        Assert.Equal(pilot.Text("prize_num"), AGameTools.GetStringContentFormat("freeofcharge"));
        pilot.Tap("btn_rename");
        pilot.WaitUntil(() => !pilot.IsShown("heroInfo_rename"), "the rename to close");
        Assert.Equal(("Marshal7", "Marshal7", gold - priced.price), (userInfo.userName, pilot.Text("heroName"), Gold));
        Assert.Equal(0, freeTime.isFirstRename);
        // The alliance hears of it: its panel names its leader, and tells the leader by name, from its member list.
        Assert.Equal("Marshal7", UnionInfo.UserUnion.GetLeader(UnionMemberInfo.LeaderRank).Single().name);
        // and its requests for help name the one who asked, as the other members read them.
        Assert.Equal("Marshal7", UnionInfo.UserUnion.helperInfoList.Single(request => request.IsOwn).name);

        Rename(pilot, "Marshal8", isValid: true);
        pilot.Tap("btn_rename");
        pilot.WaitUntil(() => !pilot.IsShown("heroInfo_rename"), "the rename to close");
        Assert.Equal(tags - 1, pilot.OnServer(player => player.ItemCount("modify_userName")));

        pilot.OnServer(player => player.Pay("modify_userName", player.ItemCount("modify_userName")));
        var neighbour = pilot.OnServer(player => player.Realm.Neighbours.First().Name);
        Rename(pilot, neighbour, isValid: false);
        Rename(pilot, "Marshal9", isValid: true);
        pilot.Tap("btn_rename");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.WaitUntil(() => !pilot.IsShown("heroInfo_rename"), "the rename to close");
        Assert.Equal(("Marshal9", gold - priced.price - 200), (userInfo.userName, Gold));
    }

    /// <summary>The question whether to pay gold, as for a portrait, takes Enter for its yes as every other question does.</summary>
    [Fact]
    public void EnterPaysForAPortraitWhenAsked()
    {
        using var pilot = GamePilot.Start("veteran");
        var gold = Gold;
        OpenOwnProfile(pilot);
        pilot.Tap("btn_changeHead");
        pilot.Wait("heroInfo_changeHeadView");
        var priced = ADataAtlasManager.GetRows<Heroicon>().First(row => row.price > 0 && row.id != $"{userInfo.iconId}");
        TapPortrait(pilot, priced.id);
        pilot.Tap("btn_ChangingImage");
        pilot.Wait("secondConfirmation");

        pilot.PressKey("Enter");
        pilot.WaitUntil(() => !pilot.IsShown("secondConfirmation"), "the question to close");
        Assert.Equal((priced.id, gold - priced.price), ($"{userInfo.iconId}", Gold));
    }

    /// <summary>A rename that the server turns down for want of gold leaves the dialog open on the name typed, to try again.</summary>
    [Fact]
    public void ARenameShortOfGoldLeavesItsDialogOpenWithTheName()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.Profile().HasRenamed = true;
            player.Pay("modify_userName", player.ItemCount("modify_userName"));
            player.Pay(Goods.Gold, player.Owned(Goods.Gold) - 50);
            player.PushBonuses();
        });
        var name = userInfo.userName;
        OpenOwnProfile(pilot);
        Rename(pilot, "Marshal9", isValid: true);
        pilot.Tap("btn_rename");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.Settle();
        Assert.Equal((name, 50), (userInfo.userName, Gold));
        while (pilot.IsShown("secondConfirmation"))
            pilot.Back();
        Assert.True(pilot.IsShown("heroInfo_rename"));
        Assert.Equal(("Marshal9", true), (pilot.Find("name_input").Require<TextField>().Text, pilot.Has("right")));
    }

    [Fact]
    public void GoldBoughtForAPortraitMakesItsPriceReadAsPayable()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.Pay(Goods.Gold, player.Owned(Goods.Gold)));
        OpenOwnProfile(pilot);
        pilot.Tap("btn_changeHead");
        pilot.Wait("heroInfo_changeHeadView");
        var priced = ADataAtlasManager.GetRows<Heroicon>().First(row => row.price > 0 && row.id != $"{userInfo.iconId}");
        TapPortrait(pilot, priced.id);
        var price = pilot.Find("prize_num").Require<Label>();
        Assert.Equal(Color.FromBytes(167, 67, 67), price.Color);

        // Short of gold, the player goes to the shop, buys some and comes back to the portraits.
        pilot.Tap("btn_ChangingImage");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_ok");
        pilot.Wait(ExchangeShopView.DialogName);
        pilot.Tap("tab_gold");
        pilot.Tap("gold_btn");
        pilot.AnswerYes();
        pilot.Back();
        Assert.True(Gold >= priced.price);
        Assert.Equal(Theme.Color("text"), price.Color);
    }

    [Fact]
    public void ANeighboursProfileOpensFromTheirCity()
    {
        using var pilot = GamePilot.Start("veteran");
        var neighbour = pilot.OnServer(player => player.Realm.Neighbours.First(other => other.Profile().AllianceId != 0));
        var (name, home) = pilot.OnServer(_ => (neighbour.Name, neighbour.Home()));
        pilot.OnServer(player =>
        {
            player.Realm.OfficeOf(neighbour.Id).Level = 3;
            neighbour.AddPiece("equip1_1_20", WardrobeState.Worn);
            neighbour.AddPiece("equip3_1_1", WardrobeState.Unworn);
        });
        pilot.EnterWorld();
        // A march's line may cross a tile of the city, whose other tiles take the tap.
        pilot.LookAt(home.X, home.Y);
        var open = new[] { (0, 0), (1, 1), (1, 0), (0, 1) }.First(corner => pilot.IsTileOpen(home.X + corner.Item1, home.Y + corner.Item2));
        pilot.TapTile(home.X + open.Item1, home.Y + open.Item2);
        pilot.TapPopup("Profile");
        pilot.Wait("hero_info");
        Assert.Equal("they", pilot.Find("hero_info").Require<Dialog>().tabName);
        Assert.Equal((name, $"{neighbour.Id}"), (pilot.Text("heroName"), pilot.Text("heroUid")));
        Assert.True(pilot.Has("btn_sendMail") && !pilot.Has("btn_changeName") && !pilot.Has("exp_btn_add"));
        Assert.False(pilot.Find("btn_heroEqu_1").Require<Button>().Enabled);
        // Their flag cannot be changed here, and its row shows no arrow to a chooser.
        Assert.False(pilot.Find("btn_replaceflag").Require<Button>().Enabled);
        Assert.False(pilot.Has("flag_forward"));
        // Only what they wear shows, in its slot.
        Assert.Equal(["equip1_1_20"], UnionInfo.selectedUnionPlayerInfo.equipIDList);
        Assert.True(pilot.Has("equipIcon1") && !pilot.Has("equipIcon5"));
        Assert.True(!pilot.Has("slot_kind_1") && pilot.Has("slot_kind_5")); // an empty slot shows faintly what it takes
        Assert.Equal(ADataAtlasManager.GetRow<Equip>("equip1_1_20").iconId, pilot.Find("equipIcon1").Require<Image>().Sprite?.Name);
        Assert.Equal(AGameTools.GetStringContentFormat(ADataAtlasManager.GetRow<AllianceMilitary>("3").name), pilot.Text("icon_mr_name"));

        pilot.Tap("btn_theirDetail");
        pilot.Wait("heroInfo_detail");
        Assert.Equal(name, pilot.Text("heroName"));
        Assert.NotEqual(AGameTools.GetStringContentFormat("Not_available"), pilot.Text("name_alliance"));
        // Every group opens, and the list stays at its top, where the first group begins.
        var figures = pilot.Find("listpro").Require<ScrollView>();
        Assert.Equal(1, figures.VerticalPosition, 0.001f);
        Assert.Contains("Commander level", pilot.Tree("listpro"));
        figures.VerticalPosition = 0;
        pilot.Settle();
        Assert.Contains("March speed", pilot.Tree("listpro"));
        pilot.Back();

        // The mail button opens the conversation with them.
        pilot.Tap("btn_sendMail");
        pilot.Wait("chat_mainGroupView");
        var group = AChatManager.chatGroup.groupsInfo[AChatManager.currentGroupId];
        Assert.Equal(name, group.groupName);
        Assert.Contains(pilot.OnServer(_ => neighbour.Id), group.groupMembers.Keys);
    }

    [Fact]
    public void TheStorageBoxShowsTheMaterialsAndTheRankingsArrive()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenOwnProfile(pilot);
        pilot.Tap("btn_replace");
        pilot.Wait("StorageBoxView");
        var materials = PackMgr.Instance.GetData(AGameConst.ItemType.material).Values.ToList();
        Assert.NotEmpty(materials);
        Assert.Equal($"{userInfo.silver}", pilot.Text("yinbi_num"));
        pilot.Tap("btn_Synthesis1");
        pilot.Wait("itemMoreInfo");
        Assert.Contains(ViewItemMoreInfoLogic.gameItemInfo, materials);

        // Using and selling act on the backpack's selection, which a material looked at here is not.
        Assert.False(pilot.Has("itemMoreInfo/btn_use"));
        Assert.False(pilot.Has("itemMoreInfo/btn_sell"));
        pilot.Back();
        pilot.Tap("btn_equ");
        Assert.True(pilot.Has("panel_emptyEqu")); // The sample accounts own no equipment yet.

        foreach (var (rank, isCommanders) in new[] { ("1", true), ("11", false) })
        {
            ViewHeroInfoRanwLogic.currentRank = ADataAtlasManager.GetRow<Rankinglist>(rank);
            pilot.Eval("ExecuteOpenRankList()");
            pilot.Settle();
            if (isCommanders)
                Assert.Contains(ViewHeroInfoRanwLogic.rankInfo.members, member => member.uid == userInfo.tavId);
            else
                Assert.NotEmpty(ViewHeroInfoRanwLogic.unionRankInfo.members);
        }
    }

    /// <summary>
    /// The empty equipment tab leads to the Equipment Lab, where pieces are forged: it shared the materials' panel and led to the
    /// Ore Purifier.
    /// </summary>
    [Fact]
    public void TheStorageBoxsEmptyEquipmentTabLeadsToTheLab()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Empty(PackMgr.Instance.GetData(AGameConst.ItemType.equipment));
        OpenOwnProfile(pilot);
        pilot.Tap("btn_replace");
        pilot.Wait("StorageBoxView");
        Assert.False(pilot.IsShown("panel_empty") || pilot.IsShown("panel_emptyEqu")); // The materials tab has its materials.
        pilot.Tap("btn_equ");
        Assert.False(pilot.IsShown("panel_empty"));
        pilot.Tap("panel_emptyEqu/text:Go to the Equipment Lab");
        pilot.Wait("modulesDialog");
        Assert.Equal("EquipLab", ANetModulesDataAtlas.currentBuilding?.buildingID);
    }

    [Fact]
    public void TheProfileShowsEveryHonourWithTheEarnedOnesFirst()
    {
        using var pilot = GamePilot.Start("veteran");
        var earned = pilot.OnServer(Honors.Earned);
        OpenOwnProfile(pilot);
        AssertWall(pilot, earned);

        // The arrows point to the badges beyond either edge.
        Assert.Equal((false, true), (pilot.Has("arrowLeft"), pilot.Has("arrowRight")));
        pilot.Find("badge_list").Require<ScrollView>().HorizontalPosition = 1;
        pilot.Settle();
        Assert.Equal((true, false), (pilot.Has("arrowLeft"), pilot.Has("arrowRight")));

        // Another player's wall is built from that player's profile.
        pilot.Back();
        var neighbour = pilot.OnServer(player => player.Realm.Neighbours.First());
        var theirs = pilot.OnServer(_ => Honors.Earned(neighbour));
        selectedTavID = pilot.OnServer(_ => neighbour.Id);
        pilot.Eval("ShowUserDetails()");
        pilot.Wait("hero_info");
        Assert.Equal("they", pilot.Find("hero_info").Require<Dialog>().tabName);
        AssertWall(pilot, theirs);

        // A player outside any alliance holds no office.
        pilot.Back();
        selectedTavID = pilot.OnServer(player => player.Realm.Neighbours.First(other => other.Alliance() is null).Id);
        pilot.Eval("ShowUserDetails()");
        pilot.Wait("hero_info");
        pilot.Settle();
        Assert.Equal(0, UnionInfo.selectedUnionPlayerInfo.miliLevel);
        Assert.Equal(AGameTools.GetStringContentFormat("Not_available"), pilot.Text("icon_mr_name"));
    }

    private static void AssertWall(GamePilot pilot, List<string> earned)
    {
        pilot.Settle();
        var rows = ADataAtlasManager.GetRows<Honorwall>().ToList();
        Assert.Equal(earned, UnionInfo.selectedUnionPlayerInfo.medalList);
        var cells = pilot.Find("badge_list").GetComponentsInChildren<ViewHeroInfoBadgeCellMapper>().ToList();
        Assert.Equal(rows.Count, cells.Count);
        var expected = ViewHeroInfoHonorAdapter.Order(rows, earned);
        foreach (var (cell, row) in cells.Zip(expected))
        {
            var isEarned = earned.Contains(row.id);
            var task = ADataAtlasManager.GetRow<Task2>(row.honorLink[0]);
            Assert.Equal((task.iconId, !isEarned, isEarned), (cell.icon!.Sprite?.Name, cell.icon.Grey, cell.particles!.Active));
        }
    }

    private static int Gold => userInfo.money;

    /// <summary>
    /// The count on the commander's portrait adds the achievements to claim to the skill points. A newcomer saw "3" there,
    /// for three achievements, and the commander's page named none: its honours bore no count, and no tap on them led to the claim. They count
    /// the achievements to claim and open them, and a claim there counts again on the page.
    /// </summary>
    [Fact]
    public void The_commanders_honours_count_the_achievements_to_claim_and_open_them()
    {
        using var pilot = GamePilot.Start("veteran");
        var claimable = AGameTools.GetCompleteHonorCount();
        Assert.True(claimable > 0, "no achievement to claim");
        Assert.Equal($"{claimable + userInfo.leftSkillPoints}", pilot.Text("tag_red_num"));

        OpenOwnProfile(pilot);
        Assert.Equal($"{claimable}", pilot.Text("num_tag_1"));
        pilot.Tap("btn_honours");
        pilot.Wait(ViewAchievementLogic.ViewId);
        var claimed = userInfo.honorProcessDic.Values.Sum(honor => honor.receivedIndex);
        pilot.Tap("btn_receive");
        Assert.Equal(claimed + 1, userInfo.honorProcessDic.Values.Sum(honor => honor.receivedIndex));
        pilot.Back();
        pilot.Wait("hero_info");
        var left = AGameTools.GetCompleteHonorCount();
        if (left > 0)
            Assert.Equal($"{left}", pilot.Text("num_tag_1"));
        else
            Assert.False(pilot.Has("num_tag_1"));
    }

    /// <summary>
    /// An achievement that a healing completes counts on the commander's portrait as it comes: after the veteran's hospital
    /// had healed its 360 wounded, the portrait kept its count until the commander's page had been opened or the game
    /// started again, while the achievements already offered the healing's reward.
    /// </summary>
    [Fact]
    public void An_achievement_completed_in_play_counts_on_the_portrait_at_once()
    {
        using var pilot = GamePilot.Start("veteran");
        var claimable = AGameTools.GetCompleteHonorCount();
        pilot.OpenBuilding("Hospital", "Heal", "TreatmentView");
        pilot.Tap("btn_all");
        pilot.Tap("btn_treatment");
        pilot.GoToCity();
        pilot.Advance(600);

        Assert.True(AGameTools.GetCompleteHonorCount() > claimable, "the healing completed no achievement");
        Assert.Equal($"{AGameTools.GetCompleteHonorCount() + userInfo.leftSkillPoints}", pilot.Text("tag_red_num"));
    }

    private static void OpenOwnProfile(GamePilot pilot)
    {
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        Assert.Equal("my", pilot.Find("hero_info").Require<Dialog>().tabName);
        Assert.True(pilot.Has("flag_forward"));
    }

    private static void TapPortrait(GamePilot pilot, string id)
    {
        var cell = pilot.Find("heroPic_list").GetComponentsInChildren<ViewChangeHeadCellMapper>().First(cell => $"{cell.id}" == id);
        pilot.Tap(cell.Node);
    }

    private static void Rename(GamePilot pilot, string name, bool isValid)
    {
        if (!pilot.IsShown("heroInfo_rename"))
            pilot.Tap("btn_changeName");
        pilot.Wait("heroInfo_rename");
        pilot.Type("name_input", name);
        pilot.Settle();
        Assert.Equal((isValid, !isValid), (pilot.Has("right"), pilot.Has("wrong")));
        Assert.Equal(isValid, pilot.Find("btn_rename").Require<Button>().Interactable);
    }
}
