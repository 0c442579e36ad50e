using Vorlund.Client.Activities;
using Vorlund.Client.Tasks;
using Vorlund.LocalServer;
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>
/// Requests that change what the server holds, answered by the server while the line breaks before the client reads the answer:
/// the login that follows must show what the server did, and nothing may ask the player to do it again.
/// </summary>
public sealed class LostAnswerJourneys : IDisposable
{
    private GamePilot pilot = null!;

    public void Dispose() => pilot?.Dispose();

    /// <summary>
    /// A mail's attachment claimed as the line breaks: the goods are the player's, and the mail that the login brings again
    /// offers nothing to claim.
    /// </summary>
    [Fact]
    public void AMailsAttachmentClaimedAsTheLineBreaksIsClaimedAfterTheLogin()
    {
        pilot = GamePilot.Start();
        Open("btn_mail", "mail_view");
        var cell = pilot.Find("text:Welcome, Commander").GetComponentInParent<ViewReportCellMapper>()!;
        var welcome = cell.chatInfo;
        pilot.Tap(cell.currentBtn!.Node);
        pilot.Wait("mail_system");
        var food = pilot.OnServer(player => player.Owned("food"));
        pilot.LoseTheAnswer(INSTRUCTION_GETMAILREWARD, () => pilot.Tap("btn_collect"));
        Assert.Equal(food + 20_000, pilot.OnServer(player => player.Owned("food")));
        Check();

        var kept = AChatManager.ReportInfo.chatMsgs.Find(mail => mail.msgId == welcome.msgId);
        Assert.False(kept is not null && ViewMailLogic.IsHaveItem(kept), "The claimed attachment is offered again.");

        // The check compares the mail whose attachments wait, and tells one that the client has not heard of.
        pilot.OnServer(player => player.File(new MailLine
        {
            Kind = Mail.SystemMail,
            Title = "Crate",
            Body = "For you.",
            Gifts = [new MailGift("item", "march_acc_50", 1)],
            CameAtLogin = true,
        }));
        Assert.False(PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient()));
    }

    /// <summary>
    /// The reward panel's claims, each answered as the line breaks: the cities' income, the land tax, an office's award and a
    /// gift. After each login the panel offers none of them again.
    /// </summary>
    [Fact]
    public void TheAlliancesRewardsClaimedAsTheLineBreaksAreNotOfferedAgain()
    {
        pilot = GamePilot.Start("veteran");
        void OpenRewards()
        {
            Open("btn_uni", "allianceView");
            pilot.Tap("btn_jiangli");
            pilot.Wait(AllianceRewardView.DialogName);
        }

        OpenRewards();
        pilot.LoseTheAnswer(INSTRUCTION_GET_CITY_REWARD, () => pilot.Tap("Btn_getall"));
        Check();
        OpenRewards();
        Assert.InRange(AllianceCityController.GetInstance().Arg!.cumulativeTime, 0, 600_000);

        pilot.Tap("m_landPanel");
        pilot.WaitUntil(() => AllianceBuildingController.Instance.territoryData is { hasGet: 1 }, "the land tax");
        pilot.LoseTheAnswer(INSTRUCTION_WORLD_ARTS_CONTROL, () => pilot.Tap("m_landGetBtn"));
        Check();
        OpenRewards();
        pilot.Tap("m_landPanel");
        pilot.WaitUntil(() => AllianceBuildingController.Instance.territoryData is not null, "the land's figures");
        pilot.Settle();
        Assert.Equal(0, AllianceBuildingController.Instance.territoryData!.hasGet);

        // The check compares the land tax that waits, and tells a share that the client has not heard of.
        pilot.OnServer(player => player.Realm.Territory(player.Alliance()!.Id).ClaimedAt[player.Id] -= 5 * 3600);
        Assert.Equal(["land tax waits"], PlayerState.Unheard(pilot));

        pilot.Tap("tab_office");
        Assert.Equal([1], MilitaryRankController.GetInstance().hasntGetAwardIds!);
        pilot.LoseTheAnswer(INSTRUCTION_MILITARY_AWARD_GET, () => pilot.Tap("m_GetBtn"));
        Check();
        OpenRewards();
        pilot.Tap("tab_office");
        pilot.Settle();
        Assert.Empty(MilitaryRankController.GetInstance().hasntGetAwardIds!);
        Assert.False(pilot.Has("m_GetBtn"));

        // The check compares the office, and tells an award that the client has not heard of.
        pilot.OnServer(player => player.Realm.OfficeOf(player.Id).AwardsClaimed.Remove(1));
        Assert.EndsWith("awards waiting for levels 1", Assert.Single(PlayerState.Unheard(pilot)));
        pilot.OnServer(player => player.Realm.OfficeOf(player.Id).AwardsClaimed.Add(1));

        pilot.Tap("tab_gift");
        Assert.Equal(("Gifts waiting: 5", "(10/10)"), (pilot.Text("m_canGetNumTxt"), pilot.Text("m_gotNumTxt")));
        pilot.Tap("m_goBtn");
        pilot.Wait("allianceGiftView");
        pilot.LoseTheAnswer(INSTRUCTION_UNION_UI, () => pilot.Tap("Btn_open"));
        Check();
        OpenRewards();
        pilot.Tap("tab_gift");
        Assert.Equal(("Gifts waiting: 4", "(9/10)"), (pilot.Text("m_canGetNumTxt"), pilot.Text("m_gotNumTxt")));
    }

    /// <summary>
    /// Goods bought from the alliance's store and the gift level's package claimed, each answered as the line breaks: after the
    /// login the store's stock and the contribution are the server's, which the check compares, and the package waits no more.
    /// </summary>
    [Fact]
    public void TheAlliancesStoreAndGiftPackageAnsweredAsTheLineBreaksAreNotOfferedAgain()
    {
        pilot = GamePilot.Start("veteran");
        Open("btn_uni", "allianceView");
        pilot.Tap("btn_store");
        pilot.Wait("alliance_store");
        var (stock, contribution) = (UnionInfo.shopGoodsInfoList[0].count, UnionInfo.UserUnion.GetUserSelf()!.score);
        pilot.Tap("btn_itemcell1");
        pilot.Wait("alliance_storeBuy");
        pilot.LoseTheAnswer(INSTRUCTION_UNION_UI, () => pilot.Tap("btn_buy"));
        Check();
        Open("btn_uni", "allianceView");
        pilot.Tap("btn_store");
        pilot.Wait("alliance_store");
        Assert.Equal((stock - 1, contribution - 60), (UnionInfo.shopGoodsInfoList[0].count, UnionInfo.UserUnion.GetUserSelf()!.score));

        // The check compares the store's stock and the member's contribution, and tells either that the client has not heard of.
        var goods = UnionInfo.shopGoodsInfoList[0].id;
        bool Alike() => PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient());
        pilot.OnServer(player => player.Realm.StoreOf(player.Alliance()!).Stock[goods]++);
        Assert.False(Alike());
        pilot.OnServer(player => player.Realm.StoreOf(player.Alliance()!).Stock[goods]--);
        Assert.True(Alike());
        pilot.OnServer(player => player.Alliance()!.MemberOf(player)!.Contribution++);
        Assert.False(Alike());
        pilot.OnServer(player => player.Alliance()!.MemberOf(player)!.Contribution--);

        // And the alliance's tasks of the day, whose progress the members' deeds push.
        var task = pilot.OnServer(player => player.Realm.Tables.Get<AlliancetaskRow>().First().Id);
        var progress = pilot.OnServer(player => player.Realm.BoardOf(player.Alliance()!).Progress.GetValueOrDefault(task));
        pilot.OnServer(player => player.Realm.BoardOf(player.Alliance()!).Progress[task] = progress + 1);
        Assert.False(Alike());
        pilot.OnServer(player => player.Realm.BoardOf(player.Alliance()!).Progress[task] = progress);
        Assert.True(Alike());

        Open("btn_uni", "allianceView");
        pilot.Tap("btn_uniongift");
        pilot.Wait("allianceGiftView");
        var exp = UnionInfo.UserUnion.unionGiftSet.exp;
        pilot.Tap("Btn_open");
        pilot.WaitUntil(() => UnionInfo.UserUnion.unionGiftSet.exp > exp, "the gift to be opened");
        Assert.True(ViewUnionGiftLogic.IsPackageReady);
        pilot.Tap("btn_package");
        pilot.Wait("getitemInfo");
        pilot.LoseTheAnswer(INSTRUCTION_UNION_UI, () => pilot.Tap("text:Claim"));
        Check();
        Open("btn_uni", "allianceView");
        pilot.Tap("btn_uniongift");
        pilot.Wait("allianceGiftView");
        Assert.False(ViewUnionGiftLogic.IsPackageReady);
    }

    /// <summary>
    /// The main task, a city task and a daily chest, each claimed as the line breaks: after the login the next main task leads,
    /// the city task is gone from the list and the chest stands open.
    /// </summary>
    [Fact]
    public void TasksClaimedAsTheLineBreaksAreNotOfferedAgain()
    {
        pilot = GamePilot.Start("veteran");
        var missions = ANetModulesDataAtlas.missionList;
        // Troops trained do the main task and reach the first chest; the wounded healed do a city task.
        pilot.OpenBuilding("SoldiersCamp", "Train", "soldierProduct");
        pilot.Type("training_num", "50");
        pilot.Tap("btn_training_imme");
        pilot.OpenBuilding("Hospital", "Heal", "TreatmentView");
        pilot.Tap("btn_all");
        pilot.Tap("btn_treatment_imme");
        pilot.BackToMainScreen();

        pilot.LoseTheAnswer(INSTRUCTION_GET_TASK_REWARD, () => pilot.Tap("hud_task_btn"));
        Check();
        Assert.Equal("NewMain_1_1_4", missions.mainMission!.missonId);

        Open("btn_task", ViewTaskLogic.DialogName);
        pilot.Tap("btn_cityTask");
        var claimed = missions.baseMissionMapper.Values.First(task => task.IsClaimable).missonId;
        pilot.LoseTheAnswer(INSTRUCTION_GET_TASK_REWARD, () => pilot.Tap("task_list/btn_get"));
        Check();
        Assert.DoesNotContain(claimed, missions.baseMissionMapper.Keys);

        Open("btn_task", ViewTaskLogic.DialogName);
        pilot.Tap("btn_daily");
        pilot.Wait(ViewTaskDailyLogic.DialogName);
        pilot.LoseTheAnswer(INSTRUCTION_GET_DAILY_TASK_REWARD, () => pilot.Tap("btn_box1"));
        Check();
        Assert.Equal(2, missions.dailyTaskTreasureBoxInfo["1"]);
    }

    /// <summary>A piece taken off and one put on, each answered as the line breaks: the mech wears after the login what the server has it wear.</summary>
    [Fact]
    public void AMechsPieceTakenOffOrPutOnAsTheLineBreaksIsWornAsTheServerHasIt()
    {
        pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            var part = player.Realm.Tables.Get<MechaEquipDataRow>()["mechEqu_2_0_0"].Part;
            player.Pieces().Add(new MechPiece { Id = player.Realm.NextId(), Row = "mechEqu_2_0_0", Wearer = player.Mechs()[0].Id, Part = part });
            player.PushEquipmentChange();
        });
        var mechs = RobotController.GetInstance();
        Robot Warden() => mechs.RobotDic["mech_warden"];
        PackRobotEquipItem? Reactor() =>
            ANetModulesDataAtlas.userInfo.RobotEquipDic.GetValueOrDefault(Warden().robotServerId)?.ElementAtOrDefault(2);
        Open("btn_mech", "mechMainView");
        pilot.Tap("power/slot");
        pilot.LoseTheAnswer(INSTRUCTION_ROBOT_EQUIP_OPERATE, () => pilot.Tap("btn_takeOff"));
        Check();
        Assert.Null(Reactor());

        var piece = PackMgr.Instance.GetItems<PackRobotEquipItem>().Single(item => item.id == "mechEqu_2_0_0");
        pilot.LoseTheAnswer(INSTRUCTION_ROBOT_EQUIP_OPERATE,
            () => mechs.RobotEquipOperate(RobotController.EquipOperation.PutOn, Warden(), 2, pieceId: piece.databaseId));
        Check();
        Assert.Equal("mechEqu_2_0_0", Reactor()?.id);
        Assert.DoesNotContain(PackMgr.Instance.GetItems<PackRobotEquipItem>(), item => item.databaseId == piece.databaseId && item != Reactor());
    }

    /// <summary>The shop's free goods and goods for gold, each answered as the line breaks, show taken after the login.</summary>
    [Fact]
    public void TheShopsGoodsTakenAsTheLineBreaksShowTakenAfterTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        void OpenDaily()
        {
            Open("btn_gold", ExchangeShopView.DialogName);
            pilot.Tap("tab_daily");
        }

        OpenDaily();
        Assert.Equal(1, ExchangeController.Instance.CountOfMustBuyFreeReward());
        pilot.LoseTheAnswer(INSTRUCTION_SHOP_UI_OPERATE, () => pilot.Tap("freeGetBtn"));
        Check();
        OpenDaily();
        Assert.Equal(0, ExchangeController.Instance.CountOfMustBuyFreeReward());

        var gold = pilot.OnServer(player => player.Owned(Goods.Gold));
        GoldExchangeItem Paid() => ExchangeController.Instance.GoldExchangeListWithTabType(ShopTabType.MUST_BUY)!.First(goods => !goods.IsFree);
        var bought = Paid().boughtCount;
        pilot.Tap("buyBtn");
        pilot.LoseTheAnswer(INSTRUCTION_SHOP_UI_OPERATE, pilot.Confirm);
        Assert.Equal(gold - 150, pilot.OnServer(player => player.Owned(Goods.Gold)));
        Check();
        OpenDaily();
        Assert.Equal(bought + 1, Paid().boughtCount);
    }

    /// <summary>
    /// A gold pack paid as the line breaks: the gold is the player's after the login, and neither the pack's double nor the
    /// first purchase's gift is offered any more.
    /// </summary>
    [Fact]
    public void AGoldPackPaidAsTheLineBreaksIsNotOfferedDoubleAgain()
    {
        pilot = GamePilot.Start("veteran");
        Open("btn_gold", ExchangeShopView.DialogName);
        pilot.Tap("tab_gold");
        GoldExchangeItem Handful() => ExchangeController.Instance.GoldExchangeListWithTabType(ShopTabType.MONEY)!
            .First(goods => goods.productId == "vorlund.money.099");
        Assert.True(Handful().isFirstCharge);
        Assert.True(FirstGiftOffer.canGetGift);
        var gold = pilot.OnServer(player => player.Owned(Goods.Gold));
        pilot.Tap("gold_btn");
        pilot.LoseTheAnswer(INSTRUCTION_SHOP_UI_OPERATE, () => pilot.AnswerYes());
        Assert.Equal(gold + 200, pilot.OnServer(player => player.Owned(Goods.Gold)));
        Check();
        Assert.False(FirstGiftOffer.canGetGift);
        Open("btn_gold", ExchangeShopView.DialogName);
        pilot.Tap("tab_gold");
        Assert.False(Handful().isFirstCharge);
    }

    /// <summary>
    /// A summon of five and a box of the summon, each answered as the line breaks: after the login the summon counts the
    /// draws and the box shows open.
    /// </summary>
    [Fact]
    public void AMechSummonAndItsBoxAnsweredAsTheLineBreaksCountAfterTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        void OpenSummon() => Open("newMechActivity", ViewMainActivityCenterLogic.MechsView);

        OpenSummon();
        var stones = PackMgr.Instance.GetItemCount(MechSummon.Stone);
        Assert.Equal(7, ActivityMechSummonLogic.activityInfo!.myUseCount);
        pilot.LoseTheAnswer(INSTRUCTION_ACTIVITY_GET_MECH_SUMMON, () => pilot.Tap("btn_fastBuild100"));
        Assert.False(pilot.IsShown(ActivityMechSummonLogic.ResultsView));
        Check();
        Assert.Equal(stones - 5, PackMgr.Instance.GetItemCount(MechSummon.Stone));
        OpenSummon();
        Assert.Equal(12, ActivityMechSummonLogic.Record()!.myUseCount);
        Assert.True(pilot.Has("btn_box2") && !pilot.Has("image_boxopen2"));

        var prize = PackMgr.Instance.GetItemCount("add_gold_100");
        pilot.LoseTheAnswer(INSTRUCTION_ACTIVITY_GET_REWARD, () => pilot.Tap("btn_box2"));
        Check();
        Assert.Equal(prize + 1, PackMgr.Instance.GetItemCount("add_gold_100"));
        OpenSummon();
        Assert.True(pilot.Has("image_boxopen2") && !pilot.Has("btn_box_animation2"));

        // While the summon's panel is in sight the check compares its draws and boxes, and tells a draw that it has not shown,
        // which no box awaits.
        bool Alike() => PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient());
        void Draw(int draws) => pilot.OnServer(player => player.State<ActivityBook>().Add(ActivityCatalogue.Running<MechSummon>(player).Single(), draws));
        Assert.True(Alike());
        Draw(1);
        Assert.False(Alike());
        pilot.Back();
        Assert.True(Alike());
        Draw(-1);

        // The check compares the activities' red points and the rewards waiting in each activity listed, and tells a box
        // reached that the client has not heard of.
        var summon = pilot.OnServer(player => ActivityCatalogue.Running<MechSummon>(player).Single().Plan);
        pilot.OnServer(player => player.State<ActivityBook>().Add(ActivityCatalogue.Running<MechSummon>(player).Single(), 1000));
        var unheard = PlayerState.Unheard(pilot);
        Assert.Contains(unheard, line => line.StartsWith("red point activityNewRobot ", StringComparison.Ordinal));
        Assert.Contains(unheard, line => line.StartsWith($"activity {summon.Id} {summon.Type} listed ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rebels called on the alliance as the line breaks: after the login the rebels' panel shows the attack under way, as
    /// the server has it, and the call is not offered again.
    /// </summary>
    [Fact]
    public void TheRebelsCalledAsTheLineBreaksAreUnderWayAfterTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        bool Alike() => PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient());
        pilot.OpenTheActivityCentreOn("activity_rebels");
        pilot.Tap("btn_call");
        pilot.Wait(ViewActivityRebelLogic.DialogName);
        pilot.LoseTheAnswer(INSTRUCTION_LUANCH_ACTIVITY, () => pilot.Tap("btn_join"));
        Check();

        pilot.OpenTheActivityCentreOn("activity_rebels");
        var panel = ViewActivityRebelMainLogic.instance!;
        Assert.Equal((ArmyRebelState.OpenIn, 0), (panel.detailInfo!.myState, panel.detailInfo.attackNum));
        Assert.False(pilot.Has("btn_call"));

        // While the panel shows the attack the check compares it, and tells a wave that the client has not heard of.
        Assert.True(Alike());
        pilot.OnServer(player => Shift(player.Realm.State<RebelCalls>().At, -RebelAttack.WaveSeconds));
        Assert.False(Alike());
        pilot.OnServer(player => Shift(player.Realm.State<RebelCalls>().At, RebelAttack.WaveSeconds));
        Assert.True(Alike());

        // And the alliance's wars, which the login and every change of them bring.
        UnionInfo.unionNormalBattles.Add(1);
        Assert.False(Alike());
        UnionInfo.unionNormalBattles.Remove(1);

        static void Shift(Dictionary<string, long> calls, long seconds)
        {
            foreach (var key in calls.Keys.ToList())
                calls[key] += seconds;
        }
    }

    /// <summary>A discount of the day bought as the line breaks: after the login the store shows one fewer of it left.</summary>
    [Fact]
    public void ADaysDiscountBoughtAsTheLineBreaksShowsOneFewerLeftAfterTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        Open("btn_item", "backpack");
        pilot.Tap("store");
        var discount = BackpackShopController.GetBackpackShopDiscountItemsWithCategory(BackpackShopCategory.HotSell)[0];
        var (id, left) = (discount.id, discount.count);
        var first = pilot.Find("parentTransform").Children.First(child => child.Active).GetComponent<ViewBackpackShopNewCellMapper>()!;
        pilot.Tap(first.discountPanel.discountBuyBtn!.Node);
        pilot.Wait(ViewGeneraBuyLogic.DialogName);
        pilot.LoseTheAnswer(INSTRUCTION_SHOP_UI_OPERATE, () => pilot.Tap("btn_buy"));
        Check();
        Assert.Equal(left - 1, BackpackShopController.GetBackpackShopDiscountItemsWithCategory(BackpackShopCategory.HotSell)
            .Single(goods => goods.id == id).count);

        // The check compares the day's discounts, and tells one bought that the client has not heard of.
        pilot.OnServer(player => player.State<StoreDiscounts>().Bought[id]++);
        Assert.Contains(PlayerState.Unheard(pilot),
            line => line.StartsWith($"item store discount of {id} ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A new server asked for in the merge and a super weapon's donation, each answered as the line breaks: after the login the
    /// merge shows the server asked for, and the main screen's entrance the points that the donation brought.
    /// </summary>
    [Fact]
    public void AMergesServerAndADonationAnsweredAsTheLineBreaksAreTheServersAfterTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        var merge = Vorlund.Client.CrossServer.SeasonCombineController.Instance;
        Open("btn_activity_hequ", Vorlund.Client.CrossServer.SeasonCombineView.DialogName);
        pilot.Tap("m_applyBtn");
        pilot.Wait("generalTips_yesORno");
        pilot.LoseTheAnswer(INSTRUCTION_SERVER_COMBINE_APPLY, () => pilot.Tap("Btn_sure"));
        Check();
        Assert.Equal("102", merge.seasonCombineData!.mySelectSerId);

        // The check compares the server asked for, and tells another that the client has not heard of.
        pilot.OnServer(player => player.Realm.SeasonMergeBook().Applications[player.Id] = "103");
        Assert.Contains(PlayerState.Unheard(pilot), line => line.StartsWith("server merge at stage 0 ", StringComparison.Ordinal));
        pilot.OnServer(player => player.Realm.SeasonMergeBook().Applications[player.Id] = "102");

        var entrance = Vorlund.Client.Hud.ViewHUDLogic.crossEntrance_HUD;
        var personal = entrance.personalScroe;
        Open("crossEntranceTipBtn/entranceIcon", ViewMainActivityCenterLogic.CrossServerView);
        pilot.Tap("text:Super Weapons");
        pilot.WaitUntil(() => Vorlund.Client.CrossServer.ActivitySuperWeaponLogic.instance.Exists(), "the super weapons' panel");
        pilot.Tap("giveBtn");
        pilot.Wait(Vorlund.Client.CrossServer.ActivitySuperWeaponLogic.DonateView);
        pilot.LoseTheAnswer(INSTRUCTION_GET_CROSS_SUPER_WEAPON, () => pilot.Tap("m_btn"));
        Check();
        Assert.Equal(personal + 1_000, Vorlund.Client.Hud.ViewHUDLogic.crossEntrance_HUD.personalScroe);

        // The check compares the entrance's points, and tells a score that the client has not heard of.
        pilot.OnServer(player => player.State<CrossEventBook>().Add(CrossScoreRush.Window(player)!, CrossScoreRush.PersonalTrack, 1));
        Assert.Contains(PlayerState.Unheard(pilot), line => line.StartsWith("cross entrance of ", StringComparison.Ordinal));
        pilot.OnServer(player => player.State<CrossEventBook>().Add(CrossScoreRush.Window(player)!, CrossScoreRush.PersonalTrack, -1));

        // The panel, opened again after the login, shows the weapons as the server has them with the donation, and the check
        // compares them while it is in sight: a level that the client has not heard of fails it.
        Open("crossEntranceTipBtn/entranceIcon", ViewMainActivityCenterLogic.CrossServerView);
        pilot.Tap("text:Super Weapons");
        pilot.WaitUntil(() => Vorlund.Client.CrossServer.ActivitySuperWeaponLogic.instance.Exists(), "the super weapons' panel again");
        pilot.Settle();
        Assert.Contains(PlayerState.OnClient(), line => line.StartsWith("super weapon ", StringComparison.Ordinal));
        Check();
        pilot.OnServer(player =>
        {
            var given = player.Realm.State<SuperWeaponBook>().Given;
            var weapon = $"{SuperWeapons.Window(player)!.Key}:{SuperWeapons.Types(player.Realm).First()}";
            given[weapon] = given.GetValueOrDefault(weapon) + 1;
        });
        Assert.False(PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient()));
    }

    /// <summary>
    /// A tutorial's lesson whose request the server answers as the line breaks: the login leads on from what the server did, to
    /// the lesson after it, and the tutorial plays to its end without asking for it again. Called out after the login, the
    /// riflemen get no fireworks; the first march's battle, fought while the line was down, is told of in the city, to which
    /// the login has brought the player back.
    /// </summary>
    [Theory]
    [InlineData("upgrade the Command Centre", 4, "finish the upgrade for free", null)]
    [InlineData("finish the upgrade for free", 9, "hear that the centre has grown", null)]
    [InlineData("train riflemen", 5, "speed the training up with an item", null)]
    [InlineData("speed the training up with an item", 13, "call the riflemen out", null)]
    [InlineData("call the riflemen out", 6, "hear of the backpack", null)]
    [InlineData("attack the weakest rebels", 16, "hear of the way home", "come back to the city")]
    public void ATutorialsLessonAnsweredAsTheLineBreaksLeadsOnToTheEnd(string lesson, int request, string then, string? passedOver)
    {
        pilot = Journeys.Tutorial.StartNewcomer(until: lesson);
        var steps = Journeys.Tutorial.Steps.Select(step => step.Name).ToList();
        pilot.LoseTheAnswer(request, () => Journeys.Tutorial.Steps[steps.IndexOf(lesson)].Play(pilot));
        Check();
        Journeys.Tutorial.Play(pilot, from: then, until: passedOver);
        if (passedOver is not null)
            Journeys.Tutorial.Play(pilot, from: steps[steps.IndexOf(passedOver) + 1]);
        Assert.True(BGuide.Instance.IsForceGuideOver());
    }

    /// <summary>
    /// A tile marked for the alliance as the line breaks is marked after the login; the check after a break compares the
    /// alliance's marks, and tells one that the client has not heard of.
    /// </summary>
    [Fact]
    public void ATileMarkedForTheAllianceAsTheLineBreaksIsMarkedAfterTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        var tile = pilot.OnServer(player => player.Realm.World().FreeTileNear(player.Home().Offset(4, -4)));
        pilot.EnterWorld();
        pilot.TapTile(tile.X, tile.Y);
        pilot.TapPopup("Mark");
        pilot.Wait("world_allianceSignNameView");
        pilot.Type("InputField_name", "Iron deposits");
        pilot.LoseTheAnswer(Alliances.Instruction, () => pilot.Tap("Btn_sure"));
        Assert.Contains((tile.Position, "Iron deposits"), pilot.OnServer(player => player.Alliance()!.Marks.Select(mark => (mark.Position, mark.Text)).ToList()));
        Check();

        pilot.OnServer(player => player.Alliance()!.Marks.RemoveAll(mark => mark.Position == tile.Position));
        Assert.False(PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient()));
    }

    /// <summary>
    /// An alliance building placed as the line breaks stands on the map after the login; the check after a break compares the
    /// alliance's buildings, and tells a level that the client has not heard of.
    /// </summary>
    [Fact]
    public void AnAllianceBuildingPlacedAsTheLineBreaksStandsAfterTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        Open("btn_uni", "allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.SuperMineMetal)!.m_placeBtn.Node);
        pilot.Wait(AllianceArtMoveSureTipView.DialogName);
        pilot.LoseTheAnswer(TerritoryBuildings.Instruction, () => pilot.Tap("m_YesBtn"));
        Check();

        pilot.OnServer(player => player.Realm.World().PlacedBuildings(player.Profile().AllianceId).Single(building => building.Key == "SuperMetal").Level++);
        Assert.False(PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient()));
    }

    /// <summary>
    /// A chat group made, renamed and left, each answered as the line breaks: the login lists the group as the server has it,
    /// named, and then no more; the check after a break compares the groups, and tells a member that the client has not heard
    /// of.
    /// </summary>
    [Fact]
    public void AChatGroupMadeRenamedAndLeftAsTheLineBreaksIsAsTheServerHasItAfterTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        static Dictionary<long, Vorlund.Client.Chat.ChatGroup.GroupInfo> Groups() => AChatManager.chatGroup.groupsInfo;
        pilot.Open("default/Game/Prefabs/UIView/chat_AddMemberView");
        pilot.Tap("alliance_list/1/toggle_selected");
        pilot.Tap("alliance_list/2/toggle_selected");
        pilot.LoseTheAnswer(INSTRUCTION_CHATGROUP_CREATE, () => pilot.Tap("btn_ok"));
        Check();
        var group = Assert.Single(Groups().Values);
        Assert.Equal(3, group.groupMembers.Count);

        AChatManager.currentGroupId = group.groupId;
        pilot.Open("default/Game/Prefabs/UIView/chat_AddMemberView");
        pilot.Tap("btn_rename");
        pilot.Wait(ViewGroupRenameLogic.DialogName);
        pilot.Type("name_input", "Lakeside");
        Assert.True(ViewGroupRenameLogic.isOk);
        pilot.LoseTheAnswer(INSTRUCTION_CHATGROUP_NAMECHANGE, () => pilot.Tap("chat_groupRenameView/btn_rename"));
        Check();
        Assert.Equal("Lakeside", Groups()[group.groupId].groupName);

        var member = pilot.OnServer(player => player.Realm.Players.First(other =>
            other.Id != player.Id && !ChatGroups.Find(player.Realm, group.groupId)!.Members.Contains(other.Id)).Id);
        pilot.OnServer(player => ChatGroups.Find(player.Realm, group.groupId)!.Members.Add(member));
        Assert.False(PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient()));
        pilot.OnServer(player => ChatGroups.Find(player.Realm, group.groupId)!.Members.Remove(member));

        AChatManager.currentGroupId = group.groupId;
        pilot.LoseTheAnswer(INSTRUCTION_CHATGROUP_EXIT, () => pilot.Eval("QuitGroup()"));
        Check();
        Assert.Empty(Groups());
        Assert.Empty(pilot.OnServer(player => ChatGroups.Find(player.Realm, group.groupId)!.Members.Where(id => id == player.Id).ToList()));
    }

    /// <summary>
    /// A line said in world chat as the line breaks, which the speaker never sees come back: the login's history brings it. The
    /// check after a break compares the player's own lines among the latest, and tells one that the client has not heard of.
    /// </summary>
    [Fact]
    public void ALineSaidInWorldChatAsTheLineBreaksComesWithTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        pilot.OpenChat();
        pilot.Type("input_chat", "Convoy at the river");
        pilot.LoseTheAnswer(INSTRUCTION_CHATTEXT_SEND, () => pilot.Tap("btn_send"));
        Check();
        Assert.Contains(AChatManager.WorldChatInfo.chatMsgs, line => line.msgText == "0Convoy at the river");

        pilot.OnServer(player => player.Realm.State<ChatState>().Lines.Add(
            new ChatLine(player.Realm.NextId(), 0, player.Id, player.Realm.Now, "0Unheard")));
        Assert.False(PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient()));
    }

    /// <summary>
    /// An outside sign-in bound as the line breaks is bound after the login; the check after a break compares the sign-in and
    /// the phone bound to the account, and tells a phone that the client has not heard of.
    /// </summary>
    [Fact]
    public void ASignInBoundAsTheLineBreaksIsBoundAfterTheLogin()
    {
        pilot = GamePilot.Start("veteran");
        const string signIn = "uid-harbour-7", name = "harbour@example.org";
        pilot.Server.Run(realm => realm.State<ContactChecks>().VerifiedAt[signIn] = realm.Now);
        Assert.False(ExternalAccount.IsFaceBookBinded());
        pilot.LoseTheAnswer(INSTRUCTION_FRIENDS, () => FriendBase.SendAccountOperation(
            FriendBase.BIND, ANetManager.GameServerInstanceID, [ExternalAccount.FACEBOOK, name, signIn]));
        Check();
        Assert.Equal([ExternalAccount.FACEBOOK, signIn, name], ExternalAccount.GetFaceBookAccount()!);

        pilot.OnServer(player => player.Identity().Phone = "5550100");
        Assert.False(PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient()));
    }

    /// <summary>
    /// The rating's reward claimed as the line breaks is the player's after the login, and the settings offer the rating no
    /// more; the check after a break compares the rating's step and what the person check asks, and tells a check that the
    /// client has not heard of.
    /// </summary>
    [Fact]
    public void TheRatingsRewardClaimedAsTheLineBreaksIsNotOfferedAgain()
    {
        pilot = GamePilot.Start("veteran");
        pilot.OpenSettings();
        pilot.Tap("setting_rate");
        pilot.Wait("evaluateRewards_view");
        pilot.Tap("Button_evaluate");
        var speedUps = pilot.OnServer(player => player.Owned("build_acc_1H"));
        pilot.LoseTheAnswer(INSTRUCTION_EVALUATE, () => pilot.Tap("Button_reward"));
        Assert.Equal(speedUps + 3, pilot.OnServer(player => player.Owned("build_acc_1H")));
        Check();
        pilot.OpenSettings();
        pilot.Tap("setting_rate");
        pilot.Settle();
        Assert.False(pilot.IsShown("evaluateRewards_view"));

        bool Alike() => PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient());
        var rated = pilot.OnServer(player => player.State<SupportState>().Rating);
        pilot.OnServer(player => player.State<SupportState>().Rating = 0);
        Assert.False(Alike());
        pilot.OnServer(player => player.State<SupportState>().Rating = rated);
        Assert.True(Alike());
        pilot.OnServer(player => player.State<HumanCheck>().State = HumanChecks.Must);
        Assert.False(Alike());
    }

    /// <summary>
    /// A journey watched for its changes names the steps that a request follows that changes the player on the server, as the
    /// claim of a mail's attachment, and not those followed by a look, as the mail list's: a line that loses an answer breaks
    /// after one of them.
    /// </summary>
    [Fact]
    public void AWatchedJourneyNamesTheStepsAfterWhichARequestChangesThePlayer()
    {
        var plan = new LineBreak(int.MaxValue, _ => { }, _ => { }) { Watches = PlayerState.OnServer };
        GamePilot.NextLineBreak = plan;
        pilot = GamePilot.Start();
        Open("btn_mail", "mail_view");
        var afterTheList = plan.Played;
        var cell = pilot.Find("text:Welcome, Commander").GetComponentInParent<ViewReportCellMapper>()!;
        pilot.Tap(cell.currentBtn!.Node);
        pilot.Wait("mail_system");
        var beforeTheClaim = plan.Played;
        pilot.Tap("btn_collect");
        pilot.Settle();

        Assert.False(plan.HasBroken);
        Assert.Contains(plan.Requests, request => request is { Changed: false } && request.AfterSteps < afterTheList);
        Assert.Single(plan.Requests, request => request.Changed);
        var changes = plan.StepsBeforeAChange().ToList();
        Assert.Contains(beforeTheClaim, changes);
        Assert.DoesNotContain(changes, step => step <= afterTheList);
    }

    /// <summary>
    /// A journey that starts its game again before its line's step ends there: the line breaks at the end of the first game,
    /// whether it waited for its step or for an answer to lose, and a watch stops there, for the next game runs in a client of
    /// its own that the plan does not reach. The next game never runs, and nothing plays the first one over again.
    /// </summary>
    [Theory]
    [InlineData("step")]
    [InlineData("answer")]
    [InlineData("watch")]
    public void ALineThatWaitsAtAStartOfTheNextGameBreaksAtTheEndOfTheFirst(string waitsFor)
    {
        var checks = 0;
        var plan = new LineBreak(int.MaxValue, _ => { }, again => checks += again.IsShown(DialogNames.HUD) ? 1 : 0)
        {
            LosesAnswer = waitsFor == "answer",
            Watches = waitsFor == "watch" ? PlayerState.OnServer : null,
        };
        GamePilot.NextLineBreak = plan;
        pilot = GamePilot.Start();
        Open("btn_mail", "mail_view");
        var played = plan.Played;

        Assert.Throws<JourneyCut>(() => pilot.Restart(_ => throw new InvalidOperationException("The next game ran.")));
        Assert.Equal((waitsFor != "watch", waitsFor != "watch" ? 1 : 0, played), (plan.HasBroken, checks, plan.Played));
        Assert.Null(plan.Failure);
    }

    /// <summary>
    /// A watch that has found no request that changes the player, of a journey that ends before the plan's step, breaks the
    /// line at the journey's end, as the plan would after the same steps played once more; one that found a change, or whose
    /// journey reaches the step, ends without a break. A watch stops describing at the journey's end, before any break.
    /// </summary>
    [Theory]
    [InlineData("looks", 1000, true)]
    [InlineData("claims", 1000, false)]
    [InlineData("looks", 1, false)]
    public void AWatchThatFoundNoChangeBreaksTheLineAtTheJourneysEndBeforeItsStep(string journey, int step, bool breaks)
    {
        var checks = 0;
        var plan = new LineBreak(int.MaxValue, _ => { }, again => checks += again.IsShown(DialogNames.HUD) ? 1 : 0)
        {
            Watches = PlayerState.OnServer,
            LosesAnswer = true,
            BreaksAtTheEndBefore = step,
        };
        GamePilot.NextLineBreak = plan;
        pilot = GamePilot.Start();
        Open("btn_mail", "mail_view");
        if (journey == "claims")
        {
            pilot.Tap(pilot.Find("text:Welcome, Commander").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
            pilot.Wait("mail_system");
            pilot.Tap("btn_collect");
            pilot.Settle();
        }
        var (played, requests) = (plan.Played, plan.Requests.Count);
        pilot.Dispose();

        Assert.Equal((breaks, breaks ? 1 : 0, false, played), (plan.HasBroken, checks, plan.LostTheAnswer, plan.Played));
        Assert.Null(plan.Failure);
        Assert.Equal(requests, plan.Requests.Count);
        Assert.Equal(journey == "claims", plan.StepsBeforeAChange().Any());
    }

    /// <summary>
    /// What a watch found is kept for the build, and a later run reads it instead of watching again: steps, or none; a watch
    /// that fails keeps nothing.
    /// </summary>
    [Fact]
    public void AWatchIsKeptForTheBuildAndReadInsteadOfWatchingAgain()
    {
        var journeys = new[] { "", " none", " failing" }.Select(end => $"KeptWatch.{Guid.NewGuid():N}(a, b){end}").ToArray();
        var watches = 0;
        int[] Watch(params int[] steps)
        {
            watches++;
            return steps;
        }

        try
        {
            Assert.Equal([3, 17], KeptWatches.Of(journeys[0], () => Watch(3, 17)));
            Assert.Equal([3, 17], KeptWatches.Of(journeys[0], () => Watch(4)));
            Assert.Empty(KeptWatches.Of(journeys[1], () => Watch()));
            Assert.Empty(KeptWatches.Of(journeys[1], () => Watch(5)));
            Assert.Throws<InvalidOperationException>(() => KeptWatches.Of(journeys[2], () => throw new InvalidOperationException()));
            Assert.Equal((2, false), (watches, File.Exists(KeptWatches.FileOf(journeys[2]))));
        }
        finally
        {
            foreach (var journey in journeys)
                File.Delete(KeptWatches.FileOf(journey));
        }
    }

    /// <summary>
    /// The map's request for the cells that a drag brings into view, answered as the line breaks while the finger is still
    /// down: the finger is lifted, the game's Retry logs in again, and what the server gave meanwhile reaches the client.
    /// </summary>
    [Fact]
    public void AMapDraggedAsTheLineBreaksComesBackThroughTheLogin()
    {
        pilot = GamePilot.Start();
        pilot.EnterWorld();
        pilot.LoseTheAnswer(INSTRUCTION_WORLDMAP_BUILDING, () => pilot.Drag(300, 0, -300, 0));
        Assert.False(pilot.IsShown(DialogNames.Reconnection), "The Retry of the lost line did not log in again.");
        pilot.OnServer(player => player.Grant("metal", 1));
        Check();
    }

    private void Open(string button, string dialog)
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap(button);
        pilot.Wait(dialog);
    }

    private void Check() => PlayerState.AssertAlike(pilot);
}
