using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class TerritoryBuildingJourneys
{
    private static AllianceBuildingController Lands => AllianceBuildingController.Instance;

    private static AllianceBuildingInfo Land(string id) => Lands.unionLandList.Single(building => building.id == id);

    private static bool YesLooksGreyed(GamePilot pilot) => pilot.Find("generalTips_yesORno/Btn_sure").GetComponent<GreyedLook>()!.IsShown;

    private static Tile OwnWarehouse(GamePilot pilot) => pilot.OnServer(player => player.Realm.World().All<MapWarehouse>()
        .First(entry => entry.AllianceId == player.Profile().AllianceId).Tile);

    private static void OpenStore(GamePilot pilot, Tile depot)
    {
        pilot.TapTile(depot.X, depot.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup("Store");
        pilot.Wait(WorldAllianceWareHouseAccessView.DialogName);
    }

    /// <summary>The corner of a free square of four tiles a side on the alliance's land.</summary>
    private static Tile FreeSquareBeside(World world, long allianceId)
    {
        var fortress = world.FortressOf(allianceId)!;
        return World.TilesOutwardFrom(fortress.Tile).Take(900).First(corner =>
        {
            var square = new TileArea(corner, corner.Offset(3, 3));
            return square.Tiles.All(tile => world.Terrain.IsOpen(tile) && world.LandOwner(tile) == allianceId)
                && world.In(square).Count == 0;
        });
    }

    /// <summary>
    /// The lead goes to another member, as a leader hands it over (an alliance always has its leader), and the player takes a
    /// rank below it.
    /// </summary>
    private static void HandTheLeadOn(GamePilot pilot, int rank) => pilot.OnServer(player =>
    {
        var alliance = player.Alliance()!;
        alliance.Members.First(member => member.PlayerId != player.Id).Rank = AllianceMember.Leader;
        alliance.MemberOf(player)!.Rank = rank;
        player.PushMembers(alliance);
    });

    /// <summary>Sets the level of the player's alliance's fortress, and gives back the level it had.</summary>
    private static int SetFortressLevel(GamePilot pilot, int level) => pilot.OnServer(player =>
    {
        var fortress = player.Realm.World().FortressOf(player.Profile().AllianceId)!;
        var before = fortress.Level;
        fortress.Level = level;
        player.Realm.World().Changed(fortress);
        return before;
    });

    /// <summary>From the main screen through the alliance and its buildings to the territory's screen.</summary>
    private static void OpenTerritory(GamePilot pilot)
    {
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        pilot.Tap("text:Territory");
        pilot.Wait(AllianceTerritoryManagerView.DialogName);
    }

    /// <summary>From the main screen through the alliance's buildings to the placing of one of a kind.</summary>
    private static void StartPlacing(GamePilot pilot, AllianceBuildingType kind)
    {
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)kind)!.m_placeBtn.Node);
        pilot.Wait(AllianceArtMoveSureTipView.DialogName);
    }

    [Fact]
    public void TheLeaderPlacesLevelsMovesAndTakesBackAnAllianceBuilding()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        Assert.Equal(7, Lands.unionLandList.Count);
        Assert.Equal(UBuildingState.CanBuild, Land("SuperMetal").state);
        Assert.Equal(UBuildingState.Lock, Land("SuperAlloy").state);

        var suggested = Land("SuperMetal").recomandPosition;
        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.SuperMineMetal)!.m_placeBtn.Node);
        pilot.Wait(AllianceArtMoveSureTipView.DialogName);
        Assert.Equal($"[{(int)suggested.X},{(int)suggested.Y}]", pilot.Text("m_pos"));
        pilot.Tap("m_YesBtn");
        pilot.WaitUntil(() => !pilot.IsShown(AllianceArtMoveSureTipView.DialogName), "the tip to close");
        Assert.Equal(UBuildingState.StateNormal, Land("SuperMetal").state);
        Assert.Equal(suggested + Vector2.One, Land("SuperMetal").position);

        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        var crystals = UnionInfo.UserUnion.crystalOwn;
        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.SuperMineMetal)!.m_upLvBtn.Node);
        pilot.Wait(AllianceBuildingLevelUp.DialogName);
        // As wide as the game's other popups, where it stood out 60 units wider than those it opens among.
        Assert.Equal(940, pilot.Find(AllianceBuildingLevelUp.DialogName + "/panel").WorldRect.Width, 1f);
        Assert.Equal("1,000", pilot.Text("m_upLvCost"));
        Assert.False(pilot.Has("m_upLvPoints"), "a mine costs crystals alone");
        pilot.Tap("m_upBtn");
        Assert.Equal((2, crystals - 1000), (Land("SuperMetal").level, UnionInfo.UserUnion.crystalOwn));
        Assert.Equal("Lv.3", pilot.Text("m_nextLvText"));
        pilot.Tap("allianceBuilding_LvUp/close");
        // The warehouse's level costs alliance points too, which the dialog names beside the crystals.
        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.WareHouse)!.m_upLvBtn.Node);
        pilot.Wait(AllianceBuildingLevelUp.DialogName);
        Assert.Equal(("1,000", "10,000"), (pilot.Text("m_upLvCost"), pilot.Text("m_upLvPoints")));
        pilot.Tap("allianceBuilding_LvUp/close");
        pilot.Tap("allianceManorView/close");
        pilot.Tap("allianceView/close");

        var fortress = Land("AllianceFortress").position;
        var target = pilot.OnServer(player => FreeSquareBeside(player.Realm.World(), player.Profile().AllianceId)).Offset(1, 1);
        pilot.TapPlace((int)fortress.X, (int)fortress.Y);
        pilot.TapPopup("Fortress");
        pilot.Wait(WorldAllianceTerritoryDetailView.DialogName);
        pilot.Tap("m_moveBtn");
        pilot.Wait(AllianceArtMoveSureTipView.DialogName);
        pilot.LookAt(target.X, target.Y + 1);
        Assert.Equal($"[{target.X - 1},{target.Y - 1}]", pilot.Text("m_pos"));
        pilot.Tap("m_YesBtn");
        pilot.WaitUntil(() => !pilot.IsShown(AllianceArtMoveSureTipView.DialogName), "the tip to close");
        Assert.Equal(new Vector2(target.X, target.Y), Land("AllianceFortress").position);

        // Moved a moment ago, it cannot be taken back yet; once it can, the question keeps its yes locked for a while.
        pilot.TapPlace(target.X, target.Y);
        pilot.TapPopup("Fortress");
        pilot.Wait(WorldAllianceTerritoryDetailView.DialogName);
        pilot.Run(1);
        Assert.False(pilot.Find("m_backBtn").Require<Button>().Interactable);
        pilot.Advance(61);
        Assert.True(pilot.Find("m_backBtn").Require<Button>().Interactable);
        pilot.Tap("m_backBtn");
        pilot.Wait("generalTips_yesORno");
        pilot.Advance(11);
        pilot.Tap("text:OK");
        pilot.WaitUntil(() => Land("AllianceFortress").state == UBuildingState.StateBack, "the fortress to be taken back");
        Assert.Null(pilot.OnServer(player => player.Realm.World().FortressOf(player.Profile().AllianceId)));
        Assert.Equal(0, UnionInfo.UserUnion.UnionLandsCount);

        // On the map a fortress is placed where the player looks; after the list was left from the city, it flies first.
        var away = (X: (int)target.X + 40, Y: (int)target.Y + 40);
        var suggestedFortress = Land("AllianceFortress").recomandPosition;
        foreach (var cameFromCity in (bool[])[false, true])
        {
            pilot.LookAt(away.X, away.Y);
            ASceneManager.Instance.isFromCity = cameFromCity;
            StartPlacing(pilot, AllianceBuildingType.Fort);
            var viewed = MapTool.World2Tile(AWorldMapLogic.Instance.GetCameraCenterPos());
            Assert.Equal(cameFromCity, Vector2.Distance(viewed, suggestedFortress) < Vector2.Distance(viewed, new(away.X, away.Y)));
            Assert.False(ASceneManager.Instance.isFromCity);
            pilot.Tap("m_NoBtn");
            pilot.WaitUntil(() => !pilot.IsShown(AllianceArtMoveSureTipView.DialogName), "the placement to end");
        }

        // Each reply reaches the request that it answers, in the order in which they went out.
        List<string> answers = [];
        Lands.GetLandDetail(result => answers.Add($"detail {result}"));
        Lands.GetTaxRewardDetail(result => answers.Add($"tax {result}"));
        pilot.Settle();
        Assert.Equal(["detail 0", "tax 1"], answers);
        Assert.Equal(0, AllianceBuildingController.WaitingCount);

        // A request that is never answered is dropped by the next, whose reply reaches its own handler and no other.
        answers.Clear();
        pilot.Server.Outages.SocketIsDeaf = true;
        Lands.GetLandDetail(result => answers.Add($"lost {result}"));
        pilot.Settle();
        pilot.Server.Outages.SocketIsDeaf = false;
        pilot.Advance(Vorlund.Client.Boot.WaitingSpinner.GivesUpAfter + 1);
        Lands.GetTaxRewardDetail(result => answers.Add($"tax {result}"));
        pilot.Settle();
        Assert.Equal(["tax 1"], answers);
        Assert.Equal(0, AllianceBuildingController.WaitingCount);
    }

    /// <summary>
    /// The fortress's level-up dialog names the alliance level that its next level needs, red while the alliance falls short
    /// of it, for the server then refuses the level-up; the mine's names the fortress level that it needs.
    /// </summary>
    /// <summary>A super mine that the player has gathered full today shows its figures clear of the cell's buttons.</summary>
    [Fact]
    public void AFullSuperMinesFiguresStandClearOfItsButtons()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            var (realm, allianceId) = (player.Realm, player.Profile().AllianceId);
            var farm = realm.World().All<MapAllianceMine>().Single(mine => mine.AllianceId == allianceId && mine.Key == "SuperFood");
            farm.Level = 3;
            farm.AddGathered(realm, player, farm.DailyLimit);
            realm.World().Changed(farm);
        });
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        var cell = AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.SuperMineFood)!;
        Assert.Equal("600.0K/600.0K", cell.m_landState2.Text);
        var figures = cell.m_landState2.Node.WorldRect;
        Assert.False(figures.Overlaps(cell.m_upLvBtn.Node.WorldRect), "the figures run under Upgrade");
        Assert.False(figures.Overlaps(cell.m_cordrateBtn.Node.WorldRect), "the figures run under Go");
    }

    /// <summary>
    /// A level-up to the top leaves the dialog with no cost, for there is no next level, and with the crystals that the
    /// alliance holds after paying, where it kept the last level's cost and the crystals held before.
    /// </summary>
    [Fact]
    public void TheLevelUpToTheTopLeavesNoCostAndTheCrystalsNowHeld()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            alliance.Level = 8;
            player.PushHeader(alliance);
        });
        SetFortressLevel(pilot, 4);
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.Fort)!.m_upLvBtn.Node);
        pilot.Wait(AllianceBuildingLevelUp.DialogName);
        Assert.Equal("8,000", pilot.Text("m_upLvCost"));
        var crystals = UnionInfo.UserUnion.crystalOwn;

        pilot.Tap("m_upBtn");
        Assert.Equal((5, crystals - 8000),
            (pilot.OnServer(player => player.Realm.World().FortressOf(player.Profile().AllianceId)!.Level), UnionInfo.UserUnion.crystalOwn));
        Assert.True(pilot.Has("m_maxLvTip"));
        Assert.False(pilot.Has("m_upLvCost"));
        Assert.Equal(Amounts.Format(crystals - 8000), pilot.Text("m_ownTotalTxt"));
    }

    [Fact]
    public void TheLevelUpDialogNamesWhatTheNextLevelNeeds()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        var allianceLevel = pilot.OnServer(player => player.Realm.FindAlliance(player.Profile().AllianceId)!.Level);
        Assert.InRange(allianceLevel, 1, 5);
        SetFortressLevel(pilot, 3);
        string? Mark() => pilot.Find("m_conditionMark").Require<Image>().Sprite?.Name;
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        Assert.Equal(3, Land("AllianceFortress").level);

        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.Fort)!.m_upLvBtn.Node);
        pilot.Wait(AllianceBuildingLevelUp.DialogName);
        Assert.Equal("Needs alliance level 6", pilot.Text("m_conditionTxt"));
        Assert.Equal((Theme.Color("bad"), "mark_unmet"), (pilot.Find("m_conditionTxt").Require<Label>().Color, Mark()));
        pilot.Tap("m_upBtn");
        Assert.Equal(3, Land("AllianceFortress").level);
        pilot.Tap("allianceBuilding_LvUp/close");

        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.WareHouse)!.m_upLvBtn.Node);
        pilot.Wait(AllianceBuildingLevelUp.DialogName);
        // A met need reads white with a tick, where a lock stood beside it as beside one still to meet.
        Assert.Equal((Theme.Color("text"), "mark_met"), (pilot.Find("m_conditionTxt").Require<Label>().Color, Mark()));
        Assert.StartsWith("Needs fortress level ", pilot.Text("m_conditionTxt"));
    }

    /// <summary>
    /// The levels of the alliance's buildings are paid from its crystals and points, which only the leader spends on them: a
    /// member's Upgrade is told that his rank may not, where any member raised a mine and spent the alliance's crystals.
    /// </summary>
    [Fact]
    public void OnlyTheLeaderLevelsAnAllianceBuilding()
    {
        using var pilot = GamePilot.Start("veteran");
        HandTheLeadOn(pilot, 5);
        pilot.WaitUntil(() => UnionInfo.UserUnion.GetUserSelf()?.rank == 5, "the rank to arrive");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        var (level, crystals) = (Land("SuperFood").level, UnionInfo.UserUnion.crystalOwn);
        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.SuperMineFood)!.m_upLvBtn.Node);
        pilot.Wait(AllianceBuildingLevelUp.DialogName);

        pilot.Tap("m_upBtn");
        Assert.Contains("rank may not", pilot.Text("generalTips"));
        Assert.Equal((level, crystals, crystals), (Land("SuperFood").level, UnionInfo.UserUnion.crystalOwn,
            pilot.OnServer(player => player.Alliance()!.Crystals)));
    }

    /// <summary>
    /// A tile that a building already takes shows red where the player can see it, over that building: the footprint lies over
    /// the map's models, under the one being placed.
    /// </summary>
    [Fact]
    public void ABlockedTileOfTheFootprintShowsOverTheBuildingThatBlocksIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        var tower = pilot.OnServer(player => player.Realm.World().All<MapAllianceBuilding>()
            .First(building => building.Size == 1 && building.AllianceId == player.Profile().AllianceId).Tile);
        StartPlacing(pilot, AllianceBuildingType.SuperMineMetal);

        // The footprint's first tile lies up and left of the middle; the tower stands on its third tile of its second row.
        pilot.LookAt(tower.X - 1, tower.Y + 1);
        pilot.Run(2);
        var ghost = Lands.TempContructionObject!;
        Assert.Equal(new Vector2(tower.X - 2, tower.Y - 1), ghost.GetConstructionTiledPos());
        Assert.False(ghost.IsCanConstruction());
        var blocked = ghost.meshRender.Mesh.Colors[(1 * 4 + 2) * 4];
        Assert.Equal((1f, 0f), (blocked.R, blocked.G));

        var picture = AWorldMapLogic.Instance.GetWorldObjectByCoord(tower.X, tower.Y)!.worldCommonEvent!.Node
            .FindDescendant("picture")!.GetComponentInChildren<SpriteView>()!;
        Assert.True(ghost.meshRender.SortingOrder > (picture.SortingOrder ?? 0), "the footprint lies under the tower");
        var model = ghost.dragObj.GetComponentInChildren<SpriteView>()!;
        Assert.True(model.SortingOrder > ghost.meshRender.SortingOrder, "the placed model lies under its footprint");

        pilot.Tap("m_YesBtn");
        Assert.Equal("There is no room for it here.", pilot.Text("generalTips"));
    }

    /// <summary>
    /// A fortress taken to the map's edge: the scope around its footprint reaches past the edge, whose tiles the placement asked
    /// the map's terrain about, which logged each as missing in every frame. They show as not fit.
    /// </summary>
    [Fact]
    public void AFortressAtTheMapsEdgeShowsTheScopeBeyondItAsNotFit()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        pilot.LookAt(600, 1199);
        WorldAllianceArctManager.Instance.LoadTempArctTemplate((int)WorldContructionObject.ConstructionType.ConstructionType_UnionLand,
            WorldAllianceArctManager.Fortress, 600, 1199, moving: false);
        pilot.Run(2);
        var ghost = Lands.TempContructionObject!;
        var beyond = ghost.meshRender.Mesh.Colors[^1];
        Assert.Equal((Color.Grey.R, Color.Grey.G), (beyond.R, beyond.G));
    }

    [Fact]
    public void MembersClaimTheLandTaxAndTheLeaderSharesItOutAndRecoloursTheLand()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenTerritory(pilot);
        var data = Lands.territoryData!;
        Assert.Equal(1, data.hasGet);
        var main = MapTool.Position2Coordinate(data.landPos);
        Assert.Equal(FormattableString.Invariant($"(x:{(int)main.X},y:{(int)main.Y})"), pilot.Text("m_landPosTxt"));
        Assert.Single(data.occupiedLandRecords);
        // The computer-run members have claimed their shares already, and the tax record tells of it.
        var othersClaims = data.taxsLandRecords.Count;
        Assert.InRange(othersClaims, 5, TerritoryRecord.Listed);
        Assert.DoesNotContain(data.taxsLandRecords, record => record.showStr.StartsWith("Ironside", StringComparison.Ordinal));

        var food = Food();
        var claim = data.canGetFoodTax;
        var rewards = int.Parse(pilot.Text("allianceView/btn_jiangli_num"), CultureInfo.InvariantCulture);
        pilot.Tap("m_getTaxBtn");
        Assert.Equal((food + claim, 0), (Food(), data.hasGet));
        // The alliance's panel beneath no longer counts the tax among the rewards that wait.
        Assert.Equal($"{rewards - 1}", pilot.Text("allianceView/btn_jiangli_num"));
        Assert.True(data.time > 0);
        // The claim's five lines, one for each resource, lead the record.
        Assert.Equal(Math.Min(othersClaims + 5, TerritoryRecord.Listed), data.taxsLandRecords.Count);
        Assert.All(data.taxsLandRecords.Take(5), record => Assert.Matches(@"^Ironside claimed [0-9]{1,3}(,[0-9]{3})* [A-Z][a-z]+ in land tax$", record.showStr));
        pilot.Tap("m_getTaxBtn");
        Assert.Equal(food + claim, Food());

        // A member who joins while the screen is open takes his even part of the tax, and the leader's part shrinks.
        Assert.Equal("Your share of the tax: 20%", pilot.Text("m_taxPercentTxt"));
        pilot.OnServer(player => player.Realm.Neighbours.First(neighbour => neighbour.Alliance() is null).Enter(player.Alliance()!));
        Assert.Equal("Your share of the tax: 16.6%", pilot.Text("m_taxPercentTxt"));

        // The shares name each member's rank as the alliance does, by the title it gave the rank where it gave one.
        pilot.OnServer(player => player.Alliance()!.RankTitles[2] = "Warlord");
        pilot.Tap("m_allocateBtn");
        pilot.Wait(AllianceTaxDistributionView.DialogName);
        Assert.Equal(("Leader", "Warlord"), (pilot.Text("m_postTxt[0]"), pilot.Text("m_postTxt[1]")));
        var members = data.distributionMembers!;
        Assert.Equal(166, members[0].currPercent);
        pilot.Tap("m_subBtn[0]");
        Assert.Equal(156, members[0].currPercent);
        pilot.Tap("m_addBtn[1]");
        Assert.Equal(176, members[1].currPercent);
        pilot.Tap("m_addBtn[1]");
        Assert.Equal(176, members[1].currPercent);
        pilot.Tap("allianceTaxDistributionView/close");
        // The territory's screen beneath tells the leader the share that he has just given himself.
        Assert.Equal("Your share of the tax: 15.6%", pilot.Text("m_taxPercentTxt"));

        var gold = ANetModulesDataAtlas.userInfo.money;
        var colour = data.currColorIndex;
        pilot.Tap("m_changeColorBtn");
        pilot.Wait(AllianceTerritoryColorResetView.DialogName);
        pilot.Tap($"AllianceTerritoryColorCell(Clone)[{(colour + 1) % 8}]/m_colorBtn");
        pilot.Tap(AllianceTerritoryColorResetView.Open!.m_colorBtn.Node);
        Assert.Equal((gold - 500, (colour + 1) % 8), (ANetModulesDataAtlas.userInfo.money, data.currColorIndex));
        var allianceId = ANetModulesDataAtlas.userInfo.unionId;
        Assert.Equal((colour + 1) % 8, UnionManorManager.Instance.GetUnionInfo(allianceId)!.colorId);

        static long Food() => ANetModulesDataAtlas.CurrentCity!.resouceDic["food"];
    }

    /// <summary>A marshal claims the tax as any member does, and is offered neither the shares nor the colour, which are the leader's.</summary>
    [Fact]
    public void AMarshalIsOfferedNeitherTheSharesNorTheColour()
    {
        using var pilot = GamePilot.Start("veteran");
        HandTheLeadOn(pilot, 2);
        OpenTerritory(pilot);
        Assert.Equal(0, Lands.territoryData!.canResetColor);
        Assert.False(pilot.Has("m_changeColorBtn"));
        Assert.False(pilot.Has("m_allocateBtn"));
        Assert.True(pilot.Has("m_getTaxBtn"));
    }

    /// <summary>
    /// A claim that the server refuses brings no new figures, so the countdown to the next claim must go on from where it was, in
    /// the territory's screen and in the land tab of the alliance's rewards alike.
    /// </summary>
    [Fact]
    public void ARefusedTaxClaimLeavesTheCountdownWhereItWas()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenTerritory(pilot);
        pilot.Tap("m_getTaxBtn");
        AssertLeft(4 * 3600);

        pilot.Advance(3600);
        AssertLeft(3 * 3600);
        pilot.Tap("m_getTaxBtn");
        AssertLeft(3 * 3600);

        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_jiangli");
        pilot.Wait(AllianceRewardView.DialogName);
        pilot.Tap("m_landPanel");
        pilot.Advance(1800);
        AssertLeft(5 * 1800);
        pilot.Tap("m_landGetBtn");
        AssertLeft(5 * 1800);

        void AssertLeft(int seconds) =>
            Assert.InRange(TimeSpan.Parse(pilot.Text("timeTxt"), CultureInfo.InvariantCulture).TotalSeconds, seconds - 5, seconds);
    }

    /// <summary>
    /// The territory's screen left open as the next claim comes due shows the share that the land has yielded meanwhile, and a
    /// claim made long after pays what it shows: the screen read the share ready with nothing in it, and later the amounts of
    /// the hour it was opened, while the claim paid a whole day's.
    /// </summary>
    [Fact]
    public void AShareThatComesDueWhileTheScreenIsOpenShowsWhatItPays()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenTerritory(pilot);
        pilot.Tap("m_getTaxBtn");
        var data = Lands.territoryData!;
        Assert.Equal("0", pilot.Text("m_canGetFoodTaxTxt"));

        pilot.Advance(4 * 3600 + 5);
        Assert.Equal(1, data.hasGet);
        Assert.InRange(data.canGetFoodTax, 1, long.MaxValue);
        // The tax texts print their amounts in plain digits, the totals' thousands too.
        Assert.InRange(data.totalFoodTax, 1000, long.MaxValue);
        foreach (var (key, amount) in new[] { ("m_canGetFoodTaxTxt", data.canGetFoodTax), ("m_totalFoodTaxTxt", data.totalFoodTax) })
            Assert.Equal(amount.ToString(CultureInfo.InvariantCulture), pilot.Find(key).Require<Label>().Printed);

        var due = data.canGetFoodTax;
        pilot.Advance(20 * 3600);
        var food = Food();
        pilot.Tap("m_getTaxBtn");
        var paid = Food() - food;
        Assert.InRange(paid, 5 * due, long.MaxValue);
        Assert.Equal(paid, AllianceTerritoryManagerView.Open!.getTaxs[0]);

        static long Food() => ANetModulesDataAtlas.CurrentCity!.resouceDic["food"];
    }

    [Fact]
    public void AMemberStoresInTheWarehouseWithinItsDayAndTakesItOutAgain()
    {
        using var pilot = GamePilot.Start("veteran");
        var depot = OwnWarehouse(pilot);
        pilot.EnterWorld();
        OpenStore(pilot, depot);
        Assert.Equal("Store Resources", pilot.Text("m_titleTxt"));
        var view = WorldAllianceWareHouseAccessView.Open!;
        var room = view.reactReminder;
        Assert.Equal(room, view.resourceAccess[0].currNum);
        Assert.Equal(0, view.resourceAccess[1].currNum);
        // What is kept and what is to be stored stand apart, as a figure and its gain do elsewhere: they read "0+1.5M".
        Assert.Matches(@"^\S+ \+\S+$", Elements.TextOf(pilot.Find("m_savedFoodTxt").Require<Label>()));

        // The slider cannot take more than the room of the day, and what one row takes the others lose.
        pilot.Tap("metal/m_addBtn");
        Assert.Equal((0, 0L), (view.resourceAccess[1].currNum, view.remainder));
        pilot.Tap("food/m_subBtn");
        pilot.Tap("metal/m_addBtn");
        Assert.Equal((room - 1, 1L, 0L), (view.resourceAccess[0].currNum, view.resourceAccess[1].currNum, view.remainder));

        var food = Stock("food");
        pilot.Tap("m_saveBtn");
        pilot.Settle();
        Assert.Equal(food - (room - 1), Stock("food"));
        var kept = pilot.OnServer(player => player.Realm.World().All<MapWarehouse>().First(entry => entry.Tile == depot)
            .Stocks[player.Id]);
        Assert.Equal((room - 1, 1L), (kept["food"], kept["metal"]));

        pilot.TapTile(depot.X, depot.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup("Take out");
        pilot.Wait(WorldAllianceWareHouseAccessView.DialogName);
        Assert.Equal("Take Out Resources", pilot.Text("m_titleTxt"));
        pilot.Tap("m_takeBtn");
        pilot.Settle();
        Assert.Equal(food, Stock("food"));

        // The server takes only the four resources, in amounts that the city holds beyond its depot, within the day's room.
        var forgeries = new Dictionary<string, long>[] { new() { ["mithral"] = 10 }, new() { ["food"] = food }, new() { ["metal"] = room + 1 } };
        foreach (var forged in forgeries)
        {
            WorldObjectUnionStorage.SendStorageOperate(WorldObjectUnionStorage.OPType.OP_DEPOSIT, depot.X, depot.Y, forged);
            pilot.Settle();
        }
        Assert.Equal(food, Stock("food"));
        Assert.Empty(pilot.OnServer(player => player.Realm.World().All<MapWarehouse>().First(entry => entry.Tile == depot)
            .Stocks[player.Id].Where(entry => entry.Value > 0)));

        // While the fortress is lower than the next level asks, the screen says so, in red; a level rises at once, and the
        // screen says that it takes no time.
        var fortressLevel = SetFortressLevel(pilot, 2);
        OpenUpgrade();
        Assert.Equal("Lv.3", pilot.Text("require_fortress"));
        Assert.Equal(Theme.Color("bad"), pilot.Find("require_fortress").Require<Label>().Color);
        Assert.Equal(("00:00:00", "00:00:00"), (pilot.Text("time_num_upgrade"), pilot.Text("time_num_build")));
        pilot.Tap("Btn_cancel");
        SetFortressLevel(pilot, fortressLevel);

        // The warehouse rises a level at the alliance points and crystals of its level row.
        var (points, crystals) = (UnionInfo.UserUnion.donation, UnionInfo.UserUnion.crystalOwn);
        OpenUpgrade();
        Assert.Equal(("2/5", "10,000", "1,000"), (pilot.Text("buid_lvl"), pilot.Text("require_num6"), pilot.Text("require_crystal")));
        Assert.True(pilot.Find("Btn_lvUp").Require<Button>().Interactable);
        Assert.False(pilot.Has("text_Maxed"));
        Assert.Equal("Level 3 lets every member store more each day.", pilot.Text("info"));
        // A flight that lands on the city while the screen is open leaves the upgrade to the warehouse.
        var home = pilot.OnServer(player => player.Home());
        MapJump.FlyTo(new Vector2(home.X, home.Y));
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(ANetModulesDataAtlas.currentWorldObject);
        pilot.Tap("Btn_lvUp");
        pilot.Settle();
        Assert.Equal((points - 10_000, crystals - 1000), (UnionInfo.UserUnion.donation, UnionInfo.UserUnion.crystalOwn));
        Assert.Equal(3, pilot.OnServer(player => player.Realm.World().All<MapWarehouse>().First(entry => entry.Tile == depot).Level));

        // At its top level it says so, and offers no upgrade.
        pilot.OnServer(player =>
        {
            var warehouse = player.Realm.World().All<MapWarehouse>().First(entry => entry.Tile == depot);
            warehouse.Level = 5;
            player.Realm.World().Changed(warehouse);
        });
        pilot.Settle();
        pilot.TapTile(depot.X, depot.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup("Upgrade");
        pilot.Wait(ViewUnionStorageLevelUpLogic.DialogName);
        Assert.True(pilot.Has("text_Maxed") && !pilot.Has("require_num6") && !pilot.Has("require_crystal") && !pilot.Has("row_time_left"));
        Assert.Equal("Level 5 is the warehouse's top level.", pilot.Text("info"));
        Assert.False(pilot.Find("Btn_lvUp").Require<Button>().Interactable);
        pilot.Tap("Btn_cancel");

        void OpenUpgrade()
        {
            pilot.TapTile(depot.X, depot.Y);
            pilot.Wait("modulesDialogWorld");
            pilot.TapPopup("Upgrade");
            pilot.Wait(ViewUnionStorageLevelUpLogic.DialogName);
            pilot.Settle();
        }

        // Its panel lists each member's goods, opened on a tap, and last the way to store.
        pilot.TapTile(depot.X, depot.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup("Members");
        pilot.Wait(WorldAllianceWareHouseDetailView.DialogName);
        var panel = pilot.Find(WorldAllianceWareHouseDetailView.DialogName).Require<WorldAllianceWareHouseDetailView>();
        Assert.Equal(-1, panel.battleMarchs[^1].id);
        Assert.False(pilot.Has("m_backpackTimeTxt"), "a warehouse that may be taken back at once shows no wait");
        pilot.Tap("m_clickBtn[0]");
        Assert.True(panel.battleMarchs[0].isopen);
        pilot.Tap("m_emptyBtn");
        pilot.Wait(WorldAllianceWareHouseAccessView.DialogName);
        Assert.Equal("Store Resources", pilot.Text("m_titleTxt"));

        static long Stock(string resource) => ANetModulesDataAtlas.CurrentCity!.resouceDic[resource];
    }

    /// <summary>A member who filled his day in the warehouse may store a whole day again after midnight, as the server lets him.</summary>
    [Fact]
    public void TheWarehousesRoomOfTheDayIsWholeAgainAfterMidnight()
    {
        using var pilot = GamePilot.Start("veteran");
        var depot = OwnWarehouse(pilot);
        pilot.EnterWorld();
        long Room()
        {
            OpenStore(pilot, depot);
            return WorldAllianceWareHouseAccessView.Open!.reactReminder;
        }
        var room = Room();
        Assert.InRange(room, 1, long.MaxValue);
        pilot.Tap("m_saveBtn");
        pilot.Settle();
        Assert.Equal(0, Room());
        pilot.Back();
        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 5);
        Assert.Equal(room, Room());
    }

    /// <summary>
    /// A member who leaves the alliance is handed what he kept in its warehouse, whose ring offers Store and Take out to members
    /// alone: it stayed there, out of his reach.
    /// </summary>
    [Fact]
    public void AMemberWhoLeavesTheAllianceIsHandedWhatHeKeptInItsWarehouse()
    {
        using var pilot = GamePilot.Start("veteran");
        var depot = OwnWarehouse(pilot);
        pilot.EnterWorld();
        OpenStore(pilot, depot);
        var food = Food();
        pilot.Tap("m_saveBtn");
        pilot.Settle();
        Assert.True(Food() < food);
        pilot.Back();

        pilot.LeaveTheAllianceOnTheServer();
        pilot.Settle();
        Assert.Equal(food, Food());
        Assert.False(pilot.OnServer(player => player.Realm.World().All<MapWarehouse>().First(entry => entry.Tile == depot)
            .Stocks.ContainsKey(player.Id)));

        static long Food() => ANetModulesDataAtlas.CurrentCity!.resouceDic["food"];
    }

    /// <summary>
    /// A flight asked for from a report just before the alliance's mine was tapped lands, while a panel of the mine is open, on
    /// the player's own city and chooses it: the panel's way to send troops still gathers on the mine.
    /// </summary>
    [Theory]
    [InlineData("Field", WorldAllianceMineDetailView.DialogName, "m_emptyBtn")]
    [InlineData("Gatherers", ViewUnionSuperMineLogic.DialogName, "addTeam2")]
    public void AMinesPanelSendsTroopsToTheMineAfterAFlightLandsElsewhere(string caption, string panel, string send)
    {
        using var pilot = GamePilot.Start("veteran");
        var (mine, home) = pilot.OnServer(player => (player.Realm.World().All<MapAllianceMine>()
            .First(entry => entry.AllianceId == player.Profile().AllianceId && entry.Key == "SuperFood").Tile, player.Home()));
        pilot.EnterWorld();
        pilot.LookAt(mine.X, mine.Y);
        pilot.TapTile(mine.X, mine.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup(caption);
        pilot.Wait(panel);

        MapJump.FlyTo(new Vector2(home.X, home.Y));
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(ANetModulesDataAtlas.currentWorldObject);
        Assert.True(pilot.IsShown(panel));

        pilot.Tap(send);
        pilot.SendMarch();
        Assert.Empty(pilot.TurnedDownRequests);
        Assert.Equal(mine, pilot.OnServer(player => player.Outside().Single().To));
    }

    [Fact]
    public void TheLeaderTakesBackAMineFromItsPanelAndItWaitsInTheList()
    {
        using var pilot = GamePilot.Start("veteran");
        var mine = pilot.OnServer(player => player.Realm.World().All<MapAllianceMine>()
            .First(entry => entry.AllianceId == player.Profile().AllianceId && entry.Key == "SuperFood").Tile);
        pilot.EnterWorld();
        pilot.TapTile(mine.X, mine.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup("Field");
        pilot.Wait(WorldAllianceMineDetailView.DialogName);
        Assert.Equal("0/200,000", pilot.Text("m_mineCollectStateTxt"));
        Assert.True(pilot.Has("m_emptyBtn"));
        pilot.Tap(WorldAllianceMineDetailView.DialogName + "/close");
        pilot.TapTile(mine.X, mine.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup("Gatherers");
        pilot.Wait(ViewUnionSuperMineLogic.DialogName);
        Assert.Equal("999,999,999", pilot.Text("left_nmb"));
        Assert.True(pilot.Find("panel_addTeam").ActiveInHierarchy);
        pilot.Tap("addTeam2");
        pilot.Wait(NextMarch.SetUpView);
        Assert.Equal(ExpeditionType.Expedition_UnionCollect, ViewConfirmExpeditionLogic.expeditionType);
        pilot.Back();
        pilot.Tap(ViewUnionSuperMineLogic.DialogName + "/close");
        pilot.TapTile(mine.X, mine.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup("Field");
        pilot.Wait(WorldAllianceMineDetailView.DialogName);
        pilot.Tap("m_backBtn");
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("text:OK");
        pilot.WaitUntil(() => Land("SuperFood").state == UBuildingState.StateBack, "the mine to be taken back");
        Assert.True(Land("SuperFood").isBackPackBuild);
        Assert.Null(pilot.OnServer(player => player.Realm.World().All<MapAllianceMine>()
            .FirstOrDefault(entry => entry.AllianceId == player.Profile().AllianceId && entry.Key == "SuperFood")));
    }

    /// <summary>
    /// A fortress taken back while it is rebuilt is placed again still being rebuilt, with the time that it had left, and so
    /// may not move until it is whole: it came back at full defence, a way round the refusal to move a damaged fortress.
    /// </summary>
    [Fact]
    public void AFortressTakenBackWhileItIsRebuiltComesBackBeingRebuilt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        var fortress = pilot.OnServer(player =>
        {
            var own = player.Realm.World().FortressOf(player.Profile().AllianceId)!;
            own.RecyclableAt = 0;
            FortressSieges.Strike(player.Realm, own, own.DefenceMax * FortressSieges.SoldiersPerPoint);
            return own;
        });
        var site = fortress.Tile;
        Assert.Equal(MapAllianceFortress.Rebuilding, pilot.OnServer(_ => fortress.State));

        pilot.TapPlace(site.X, site.Y);
        pilot.TapPopup("Fortress");
        pilot.Wait(WorldAllianceTerritoryDetailView.DialogName);
        pilot.Tap("m_backBtn");
        pilot.Wait("generalTips_yesORno");
        // The locked yes wears the kit's greyed look, as every greyed button does, and is lit again once its wait is over.
        Assert.True(YesLooksGreyed(pilot));
        pilot.Advance(11);
        Assert.False(YesLooksGreyed(pilot));
        pilot.Tap("text:OK");
        pilot.WaitUntil(() => Land("AllianceFortress").state == UBuildingState.StateBack, "the fortress to be taken back");
        var left = pilot.OnServer(player => player.Realm.Territory(fortress.AllianceId).Stowed.Single().Course!.SecondsLeft);
        pilot.Advance(600);

        pilot.LookAt(site.X, site.Y);
        StartPlacing(pilot, AllianceBuildingType.Fort);
        pilot.Tap("m_YesBtn");
        pilot.WaitUntil(() => Land("AllianceFortress").state >= UBuildingState.StateNormal, "the fortress to stand again");
        var placed = pilot.OnServer(player => player.Realm.World().FortressOf(player.Profile().AllianceId)!);
        var (state, defence, rest) =
            pilot.OnServer(player => (placed.State, placed.DefenceAt(player.Realm.Now), placed.StateEndsAt - player.Realm.Now));
        Assert.Equal((MapAllianceFortress.Rebuilding, 0), (state, defence));
        Assert.InRange(rest, left - 2, left);
        Assert.Equal(UBuildingState.StateReBuild, Land("AllianceFortress").state);

        var tile = Land("AllianceFortress").position;
        pilot.TapPlace((int)tile.X, (int)tile.Y);
        pilot.TapPopup("Fortress");
        pilot.Wait(WorldAllianceTerritoryDetailView.DialogName);
        pilot.Tap("m_moveBtn");
        Assert.Equal("The fortress can only move once its defence is full.", pilot.Text("generalTips"));
        Assert.False(pilot.IsShown(AllianceArtMoveSureTipView.DialogName));
        AUIManager.CloseAllDialogs(DialogNames.HUD);

        // The rest of its rebuilding done, it is protected at full defence, and no longer stopped from moving.
        pilot.Advance(rest);
        Assert.Equal((MapAllianceFortress.Protected, placed.DefenceMax),
            pilot.OnServer(player => (placed.State, placed.DefenceAt(player.Realm.Now))));
    }
}
