using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class WorldMapJourneys
{
    /// <summary>The buttons down the sides of the main screen on the map.</summary>
    private static readonly string[] SideButtons =
        ["openbtn", "btn_searchresandenemy", "btn_alliancesignin", "btn_help", "btn_mech", "btn_skill"];

    /// <summary>What the main screen shows at its head, below the resources.</summary>
    private static readonly string[] HeadParts = ["commanderPlate", "num_time"];

    private static AWorldMapLogic Map => AWorldMapLogic.Instance;

    private static CameraGestureEvent WorldCamera => CameraGestureEvent.Instance;

    private static Vector2 CentreTile => MapTool.World2Tilef(Map.GetCameraCenterPos());

    [Fact]
    public void ThePlayerDragsZoomsTapsAndFliesHome()
    {
        using var pilot = GamePilot.Start();
        pilot.Tap("btn_world");
        pilot.WaitForWorld();
        AssertNear(AWorldMapLogic.HomeTile + Vector2.One, 0.1f);
        // A tap near a side slides the map until the place's ring has room around it: each tap below starts from this view.
        var view = WorldCamera.Node.Position;

        var farCorner = AWorldMapLogic.HomeTile + Vector2.One;
        pilot.TapTile((int)farCorner.X, (int)farCorner.Y);
        Assert.Same(Map.myMainCastle!.worldObject, ANetModulesDataAtlas.currentWorldObject);
        AssertRingAroundAndCardBeyond(pilot, Map.myMainCastle.worldObject!);
        CloseAndLookBack();

        // The buttons of a place low on the screen rise above the coordinates and the bars below them.
        pilot.TapAt(0, -560);
        pilot.Wait(WorldGestureEvent.PopupName);
        var (buttons, bars) = (Elements.ScreenRect(pilot.Find("btnGroupBg")), Elements.ScreenRect(pilot.Find("btn_coordinateSearch")));
        Assert.True(buttons.Bottom >= bars.Top, $"The buttons at {buttons} lie over the coordinates at {bars}.");
        CloseAndLookBack();

        // The card of a place high on the screen sinks below the commander's plate and the clock.
        foreach (var x in new[] { -330, 330 })
        {
            pilot.TapAt(x, 640);
            pilot.Wait(WorldGestureEvent.PopupName);
            foreach (var part in new[] { "card", "btnGroupBg" }.Where(pilot.Has))
            {
                var at = Elements.ScreenRect(pilot.Find(part));
                foreach (var head in HeadParts)
                {
                    var reach = Reach(pilot, head);
                    Assert.False(at.Overlaps(reach), $"{part} at {at} lies over {head} at {reach}.");
                }
            }

            CloseAndLookBack();
        }

        // Card and buttons of a place at the left or right foot keep clear of the buttons down the sides, however many buttons
        // the place offers.
        foreach (var count in new[] { 0, 5, 6 })
        {
            if (count > 0)
                OfferButtons(count);
            foreach (var x in new[] { -330, 330 })
            {
                pilot.TapAt(x, -480);
                pilot.Wait(WorldGestureEvent.PopupName);
                var parts = new[] { "card", "btnGroupBg" }.Select(part => (part, Elements.ScreenRect(pilot.Find(part))));
                if (count > 0)
                {
                    parts = parts.Concat(Enumerable.Range(1, count)
                        .Select(i => ($"button {i}", Reach(pilot, $"btn{i}_{count}").Union(Reach(pilot, $"label{i}_{count}")))));
                }

                foreach (var (part, at) in parts)
                {
                    foreach (var side in SideButtons)
                    {
                        var reach = Reach(pilot, side);
                        Assert.False(at.Overlaps(reach), $"{part} at {at} lies over {side} at {reach} (offering {count}).");
                    }
                }

                CloseAndLookBack();
            }
        }

        // The ground follows the pointer, and a fling carries on.
        var grabbed = GroundAt(new Vector2(200, 100));
        pilot.Drag(200, 100, -200, -300);
        Assert.InRange(Vector2.Distance(grabbed, GroundAt(new Vector2(-200, -300))), 0, 6);
        Fling(pilot);
        var released = CentreTile;
        pilot.WaitForWorld();
        Assert.InRange(Vector2.Distance(released, CentreTile), 1, 20);

        var centre = CentreTile;
        pilot.Wheel(30);
        pilot.WaitForWorld();
        Assert.Equal(WorldCamera.scaleRangeCamera.X, WorldCamera.curScale);
        pilot.Wheel(-30);
        pilot.WaitForWorld();
        Assert.Equal(WorldCamera.scaleRangeCamera.Y, WorldCamera.curScale);
        AssertNear(centre, 0.1f);

        // Off the playable land the view stops, and what it shows there is sea.
        pilot.LookAt(6, 300);
        pilot.Drag(-400, 300, 400, -100);
        Assert.Equal(5, CentreTile.X, tolerance: 0.01);
        pilot.TapTile(0, 300);
        Assert.Equal(new Vector2(0, 300), Assert.IsType<WorldObstruction>(ANetModulesDataAtlas.currentWorldObject).linkedTile.tilePos);

        GoHome.intance!.LetsGoHome();
        pilot.WaitForWorld();
        AssertNear(AWorldMapLogic.HomeTile, 1);
        pilot.GoToCity();
        pilot.Settle();
        Assert.Empty(Map.tileInfoDic);
        Assert.Empty(pilot.OnServer(player => player.Realm.World().Viewers.ToList()));

        void CloseAndLookBack()
        {
            AUIManager.CloseDialog(WorldGestureEvent.PopupName);
            pilot.Advance(3);
            WorldCamera.Node.Position = view;
            WorldCamera.ReportMove();
            pilot.Run(0.5);
        }
    }

    /// <summary>
    /// The card of a place just below the march rows at the top of the map goes below the place, and leaves the rows in sight
    /// while it is open; with no march out it stands above the place again.
    /// </summary>
    [Fact]
    public void ThePopupsCardHidesNoMarchRow()
    {
        using var pilot = GamePilot.Start();
        var rows = OnTheMapWithMarchRows(pilot, 2);

        foreach (var x in new[] { -300, 0, 300 })
        {
            pilot.TapAt(x, 300);
            pilot.Wait(WorldGestureEvent.PopupName);
            var card = pilot.Find("card").WorldRect;
            Assert.All(rows, row => Assert.False(card.Overlaps(row), $"The card at {card} lies over the march row at {row}."));
            Assert.True(card.Top < 300, $"The card at {card} stands above the place tapped at {x},300.");
            AUIManager.CloseDialog(WorldGestureEvent.PopupName);
            pilot.Advance(3);
        }

        pilot.ShowStationedRows(0);
        pilot.TapAt(0, 300);
        pilot.Wait(WorldGestureEvent.PopupName);
        Assert.True(pilot.Find("card").WorldRect.Bottom > 300, "With no march out the card stands above the place.");
    }

    /// <summary>
    /// The card of a place beside the march rows, at their height, goes below the rows: the card of a tile of hills or forest,
    /// which has no buttons, stood just below the tile and over the countdowns of the last rows.
    /// </summary>
    [Fact]
    public void ThePopupsCardOfAPlaceBesideTheMarchRowsStandsBelowThem()
    {
        using var pilot = GamePilot.Start();
        var rows = OnTheMapWithMarchRows(pilot, 3);
        var blocked = pilot.OnServer(player =>
        {
            var (world, home) = (player.Realm.World(), player.Home());
            return Enumerable.Range(-15, 31).SelectMany(dx => Enumerable.Range(-15, 31).Select(dy => home.Offset(dx, dy)))
                .First(tile => world.At(tile) is null && !world.Terrain.IsOpen(tile));
        });

        // Four tiles up and six to the left of the middle of the screen, the tile stands right of the rows, level with them.
        pilot.LookAt(blocked.X + 4, blocked.Y + 6);
        pilot.TapTile(blocked.X, blocked.Y);
        pilot.Wait(WorldGestureEvent.PopupName);
        Assert.DoesNotContain(ViewWorldObjectLogic.Instance!.btnGroupBg.Children.Where(group => group.Active)
            .SelectMany(group => group.Children), button => button.Active);
        var card = pilot.Find("card").WorldRect;
        Assert.All(rows, row => Assert.False(card.Overlaps(row), $"The card at {card} lies over the march row at {row}."));
    }

    /// <summary>
    /// The card of a place too large for it to stand above or below, as the ruins, stands under the march rows, where it stood
    /// under the head and over the first row: the ruins' title over "In the ruins". Its buttons keep below the card.
    /// </summary>
    [Fact]
    public void TheCardOfAPlaceTooLargeForItStandsUnderTheMarchRows()
    {
        using var pilot = GamePilot.Start();
        var rows = OnTheMapWithMarchRows(pilot, 1);
        ACustomExpression.GoToRuins();
        pilot.Wait(WorldGestureEvent.PopupName);
        Assert.IsType<WorldDungeon>(ANetModulesDataAtlas.currentWorldObject);
        var card = pilot.Find("card").WorldRect;
        Assert.False(card.Overlaps(rows[0]), $"The card at {card} lies over the march row at {rows[0]}.");
        var buttons = ViewWorldObjectLogic.Instance!.btnGroupBg.Children.Where(group => group.Active)
            .SelectMany(group => group.Children.Where(button => button.Active)).Select(button => button.WorldRect).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.True(button.Top < card.Bottom, $"A button at {button} reaches the card at {card}."));
    }

    /// <summary>
    /// The ring of a city just below the march rows keeps its buttons off the rows, as its card does, and where the ring reaches
    /// no row it stands where it did with no march out.
    /// </summary>
    [Fact]
    public void ARingBelowTheMarchRowsKeepsItsButtonsOffThem()
    {
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        var home = AWorldMapLogic.HomeTile;
        var city = (WorldBaseObject)Map.tileInfoDic.Values.Select(tile => tile.worldObject)
            .First(entry => entry is WorldPlayerCity && entry.GetBelong() == WorldObjectBelong.Self)!;
        pilot.ShowStationedRows(3);
        var rows = ViewHUDLogic.Instance!.expeditionQueueListView.GetComponentsInChildren<HUDEventCellMapper>()
            .Select(row => row.Node.WorldRect).ToList();
        Assert.Equal(3, rows.Count);

        foreach (var (dx, dy) in new[] { (4, 2), (5, 1), (3, 3) })
        {
            var buttons = OpenRing(dx, dy);
            Assert.InRange(buttons.Count, 3, 8);
            foreach (var reach in buttons)
                Assert.False(rows.Exists(reach.Overlaps), $"A button at {reach} of the ring seen from {dx},{dy} lies over the march rows.");
        }

        // Lower on the screen the ring stands as it does with no march out.
        var low = OpenRing(-2, -2);
        pilot.ShowStationedRows(0);
        Assert.Equal(low, OpenRing(-2, -2));

        List<Rect> OpenRing(int dx, int dy)
        {
            AUIManager.CloseDialog(WorldGestureEvent.PopupName);
            pilot.Advance(3);
            pilot.LookAt((int)home.X + dx, (int)home.Y + dy);
            var at = AGameTools.WorldToUI(city.linkedTransform!.Position);
            pilot.TapAt(at.X, at.Y);
            pilot.Wait(WorldGestureEvent.PopupName);
            return
            [
                .. ViewWorldObjectLogic.Instance!.btnGroupBg.Children.Where(group => group.Active)
                    .SelectMany(group => group.Children.Where(button => button.Active))
                    .Select(button => button.SelfAndDescendants(includeInactive: false)
                        .Where(node => node.GetComponent<Graphic>() is not null)
                        .Select(node => node.WorldRect)
                        .Where(rect => !rect.IsEmpty)
                        .Aggregate((reach, rect) => reach.Union(rect))),
            ];
        }
    }

    /// <summary>
    /// The ruins' model takes taps near its middle only; a tap on the rest of its ground, by the lower and the right corner,
    /// chose the bare tile there and framed it beside the model.
    /// </summary>
    [Fact]
    public void ATapAnywhereOnTheRuinsGroundFramesTheRuinsAroundTheirModel()
    {
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        var ruins = pilot.OnServer(player => player.Realm.World().All<MapDungeon>().First().Tile);
        foreach (var (dx, dy) in new[] { (2, 2), (2, -2), (0, 0) })
        {
            pilot.Run(0.5);
            pilot.LookAt(ruins.X, ruins.Y);
            pilot.TapTile(ruins.X + dx, ruins.Y + dy);
            pilot.Wait(WorldGestureEvent.PopupName);
            Assert.IsType<WorldDungeon>(ANetModulesDataAtlas.currentWorldObject);
            Assert.Contains("Ancient Ruins", pilot.Text("card"));

            var model = ANetModulesDataAtlas.currentWorldObject.linkedTransform!.Position.AsVector2();
            var frame = Assert.Single(ATiledMap.Instance.SelectedTile, shown => shown is { Active: true })!.Position.AsVector2();
            Assert.True(
                Vector2.Distance(model, frame) < 0.5f, $"Tapped at ({dx}, {dy}), the frame stands at {frame}, the model at {model}.");

            // The ruins' name plate stands inside the ring, and gives way to it while the popup is open.
            var plate = ANetModulesDataAtlas.currentWorldObject.worldCommonEvent!.GetDataBind("feixiu_namebg")!.Node;
            Assert.False(plate.Active);
            AUIManager.CloseAllDialogs(DialogNames.HUD);
            pilot.Run(0.5);
            Assert.True(plate.Active);
        }
    }

    [Fact]
    public void ALongPanReusesItsMeshesAndForgetsWhatItLeftBehind()
    {
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        for (int x = 430; x < 700; x += 27)
            pilot.LookAt(x, 413);
        pilot.Advance(11);

        Assert.InRange(ATiledMap.Instance.BlockCount, 4, 16);
        Assert.All(Map.tileInfoDic.Values.Where(tile => tile.worldObject!.GetBelong() != WorldObjectBelong.Self),
            tile => Assert.True(tile.tilePos.X > 600));
    }

    [Fact]
    public void BookmarksAreStoredChangedAndKeptBesideTheOwnMarks()
    {
        using var pilot = GamePilot.Start();
        FavoriteCoordinate.AddFavoriteCoord(new TileInfo { tilePos = new Vector2(5, 0) }, "CastleIcon", CoordinateType.OWNER);
        FavoriteCoordinate.RequestAddingFavoriteCoord(5, "Hidden by the own mark", "", CoordinateType.SIGN);
        FavoriteCoordinate.RequestAddingFavoriteCoord(9, "Lake", "", CoordinateType.SIGN);
        pilot.Settle();
        FavoriteCoordinate.requestType = FavoriteCoordinate.EditRequest;
        FavoriteCoordinate.RequestAddingFavoriteCoord(9, "Ambush", "", CoordinateType.ENEMY);
        pilot.Settle();

        var bookmarks = FavoriteCoordinate.favoriteCoordinateDic;
        Assert.Equal(CoordinateType.OWNER, bookmarks[5].type);
        Assert.Equal(("Ambush", CoordinateType.ENEMY), (bookmarks[9].name, bookmarks[9].type));
    }

    [Fact]
    public void TheViewsChangeBehindTheCutsceneAndCallbacksRunOnce()
    {
        using var pilot = GamePilot.Start();
        var scenes = ASceneManager.Instance;
        List<string> calls = [];
        scenes.Switch2City(() => calls.Add("already in the city"));
        ASceneManager.onCutscenesStartOpen = () => calls.Add("start");
        ASceneManager.onCutscenesOpenComplete = () => calls.Add("covered");
        ASceneManager.onCutscenesCloseComplete = () => calls.Add("uncovered");

        scenes.GotoForeign(serverId: 7);
        pilot.Run(0.2);
        Assert.Same(scenes.MainCityCamera, Camera.Main?.Node);
        pilot.WaitForWorld();
        Assert.Same(scenes.MainWorldCamera, Camera.Main?.Node);
        Assert.Equal((false, true, 7), (ASceneManager.isInCity, ASceneManager.isInWorld, ANetModulesDataAtlas.currentServerId));
        // Another server's map shows nothing of this one's: none of the rebels and fields that stand here about the same place.
        pilot.Run(2);
        Assert.DoesNotContain(AWorldMapLogic.Instance.worldObejctDic.Values, entry => entry.GetBelong() != WorldObjectBelong.Self);

        scenes.Switch2CityFull(() => calls.Add("home"));
        pilot.Run(2);
        Assert.Equal((true, false, 0), (ASceneManager.isInCity, ASceneManager.isInWorld, ANetModulesDataAtlas.currentServerId));
        Assert.Equal(["start", "covered", "uncovered", "home"], calls);
        Assert.False(AUIManager.IsDialogOpen("Cutscenes"));
    }

    /// <summary>
    /// A switch to the world opens nothing but its clouds, and the first tap there opens the popup of a place; a popup left open
    /// as the player goes to another kingdom closes as it would at a tap, taking its tile's mark with it. Each switch opened the
    /// popup over nothing and destroyed it before its opening ended, and took a popup left open away without its close.
    /// </summary>
    [Fact]
    public void ASwitchToTheWorldOpensOnlyItsCloudsAndClosesAPopupLeftOpen()
    {
        using var pilot = GamePilot.Start();
        List<string> opened = [];
        AUIManager.DialogSpawned += dialog => opened.Add(dialog.TemplateName);
        pilot.EnterWorld();
        Assert.Equal([ASceneManager.CutsceneName], opened);
        Assert.Null(ViewWorldObjectLogic.Instance);

        var bare = pilot.OnServer(player => player.Realm.World().FreeTileNear(player.Home().Offset(6, 6), 1));
        pilot.TapTile(bare.X, bare.Y);
        pilot.Wait(WorldGestureEvent.PopupName);
        var popup = ViewWorldObjectLogic.Instance!.Dialog;
        Assert.Contains(ATiledMap.Instance.SelectedTile, frame => frame is { Active: true });
        bool closed = false;
        popup.AddClosed(_ => closed = true);

        opened.Clear();
        ASceneManager.Instance.GotoForeign(ANetManager.GameServerInstanceID);
        pilot.WaitForWorld();
        Assert.Equal([ASceneManager.CutsceneName], opened);
        Assert.True(closed, "the popup left open went without its close");
        Assert.False(AUIManager.IsDialogOpen(WorldGestureEvent.PopupName));
        Assert.DoesNotContain(ATiledMap.Instance.SelectedTile, frame => frame is { Active: true });
    }

    /// <summary>
    /// Another server's map shows none of this realm's alliance land where it lies at home, neither what was seen before the
    /// visit nor what the camera comes to there, nor the flags of the alliance's marks; at home they stand again.
    /// </summary>
    [Fact]
    public void AnotherServersMapShowsNoneOfThisRealmsAllianceLandOrMarks()
    {
        using var pilot = GamePilot.Start();
        var land = pilot.OnServer(player => player.Realm.World().FortressOf(player.Profile().AllianceId)!.Tile);
        pilot.EnterWorld();
        pilot.LookAt(land.X, land.Y);
        pilot.Run(2);
        Assert.NotNull(AMapEffect.Instance.CellAt(land.X, land.Y));
        Assert.NotEmpty(ANetModulesDataAtlas.marks);
        Assert.Contains(UnionInfo.targetFlagPool, flag => flag.Active);

        ASceneManager.Instance.GotoForeign(serverId: 7);
        pilot.WaitForWorld();
        Assert.Null(AMapEffect.Instance.CellAt(land.X, land.Y));
        pilot.LookAt(land.X, land.Y);
        pilot.Run(2);
        Assert.Empty(UnionManorManager.Instance.unionManorTileds.Values.SelectMany(tiles => tiles.Keys));
        Assert.Null(AMapEffect.Instance.CellAt(land.X, land.Y));
        Assert.DoesNotContain(UnionInfo.targetFlagPool, flag => flag.Active);

        ASceneManager.Instance.GotoForeign(ANetManager.GameServerInstanceID);
        pilot.WaitForWorld();
        pilot.LookAt(land.X, land.Y);
        pilot.Run(2);
        Assert.NotNull(AMapEffect.Instance.CellAt(land.X, land.Y));
        Assert.Contains(UnionInfo.targetFlagPool, flag => flag.Active);
    }

    /// <summary>
    /// A place of another server's map offers no march, move or fortress, nor a bookmark or a share, which would act on the tile
    /// of the same coordinates in the player's own kingdom: a camp there was turned down as a march onto his own field at home.
    /// </summary>
    [Fact]
    public void AnotherServersMapOffersNothingToDoOnItsTiles()
    {
        using var pilot = GamePilot.Start();
        ASceneManager.Instance.GotoForeign(serverId: 7);
        pilot.WaitForWorld();
        pilot.Run(1);
        pilot.TapTile(600, 600);
        pilot.Wait(WorldGestureEvent.PopupName);
        Assert.IsType<WorldEmptyLand>(ANetModulesDataAtlas.currentWorldObject);
        Assert.False(ViewWorldObjectLogic.Instance!.btnGroupBg.ActiveInHierarchy);
        Assert.Equal((false, false), (pilot.Has("btn_add"), pilot.Has("btn_share")));
    }

    /// <summary>
    /// Another server's map shows that server's commanders in their cities about its homeland, where it showed bare grass, and
    /// none of this realm's. A tap on a city shows its card and offers only the owner's profile, no button to act on the tile,
    /// where it offered nothing; the profile is his, where it was turned down as no player's.
    /// </summary>
    [Fact]
    public void AnotherServersMapShowsItsCommandersCitiesAndTheirProfiles()
    {
        const int amberCoast = 2;
        using var pilot = GamePilot.Start();
        var farCities = pilot.OnServer(player =>
            FarMaps.In(player.Realm, amberCoast, TileArea.Around(World.Homeland, 30, 30)).OfType<MapFarCity>().ToList());
        var city = farCities[0];
        ASceneManager.Instance.GotoForeign(amberCoast);
        pilot.WaitForWorld();
        pilot.LookAt(city.Tile.X, city.Tile.Y);
        pilot.Run(2);
        var cities = AWorldMapLogic.Instance.worldObejctDic.Values.OfType<WorldPlayerCity>().ToList();
        Assert.Contains(cities, shown => shown.ownplayerInfo.playerName == city.Owner.Name);
        // Beside the player's own city, which the map keeps wherever it is, every city is one of that server's commanders'.
        var commanders = farCities.Select(far => far.Owner.Name).ToHashSet();
        Assert.All(cities.Where(shown => !shown.ownplayerInfo.IsSelf), shown => Assert.Contains(shown.ownplayerInfo.playerName, commanders));
        var own = AWorldMapLogic.Instance.myMainCastle?.worldObject as WorldPlayerCity;
        Assert.Equal(ANetModulesDataAtlas.userInfo.userName, own?.ownplayerInfo.playerName);
        Assert.Contains(AWorldMapLogic.Instance.worldObejctDic.Values, entry => entry is WorldResourceField);

        pilot.TapTile(city.Tile.X, city.Tile.Y);
        pilot.Wait(WorldGestureEvent.PopupName);
        var popup = ViewWorldObjectLogic.Instance!;
        Assert.Equal(city.Owner.Name, popup.uiNode.playerCityName.Text);
        Assert.Equal(city.Alliance.Name, popup.uiNode.playerCityUnionName.Text);
        Assert.Equal(AGameTools.ToCommaFormat(city.Owner.Might), popup.uiNode.playerCityFight.Text);
        Assert.Equal(["atlas_userdetails"], popup.btnGroupBg.GetComponentsInChildren<DataBind>()
            .Where(bind => bind.Node.ActiveInHierarchy && bind.GetComponent<Button>() is not null).Select(bind => bind.moduleID).ToArray());

        pilot.TapPopup("Profile");
        pilot.Wait("hero_info");
        var profile = UnionInfo.selectedUnionPlayerInfo;
        Assert.Equal((city.Owner.Name, city.Owner.Might), (profile.playerName, profile.playerFight));
    }

    /// <summary>
    /// A far commander's profile names the alliance that his city's card names, where it called him a commander of none and
    /// kept its Alliance button grey, and the button opens that alliance's card filled with its name, tag, level, leader and
    /// members as this realm knows them, where it read "[]", level 0 and 0/0. The card's Join is turned down as for another
    /// server's alliance, and writing to its leader tells that letters do not reach another server, where it was refused as a
    /// request the game would not send.
    /// </summary>
    [Fact]
    public void AFarCommandersProfileOpensTheCardOfHisAllianceOfAnotherServer()
    {
        const int amberCoast = 2;
        using var pilot = GamePilot.Start("new");
        var (city, alliance, level, seats) = pilot.OnServer(player =>
        {
            var city = FarMaps.In(player.Realm, amberCoast, TileArea.Around(World.Homeland, 30, 30)).OfType<MapFarCity>().First();
            var alliance = FarMaps.AllianceWithMembers(city.Alliance.Id)!;
            return (city, alliance, alliance.Level, player.Realm.LevelRow(alliance.Level)!.Num);
        });
        ASceneManager.Instance.GotoForeign(amberCoast);
        pilot.WaitForWorld();
        pilot.LookAt(city.Tile.X, city.Tile.Y);
        pilot.Run(2);
        pilot.TapTile(city.Tile.X, city.Tile.Y);
        pilot.Wait(WorldGestureEvent.PopupName);
        pilot.TapPopup("Profile");
        pilot.Wait("hero_info");

        var profile = UnionInfo.selectedUnionPlayerInfo;
        Assert.Equal((city.Alliance.Id, city.Alliance.Name), (profile.unionID, profile.unionName));
        Assert.True(pilot.Find("hero_info/btn_alliance").Require<Button>().Interactable);
        pilot.Tap("btn_theirDetail");
        pilot.Wait("heroInfo_detail");
        Assert.Equal(city.Alliance.Name, pilot.Text("name_alliance"));
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown("heroInfo_detail"), "the details to close");

        pilot.Tap("hero_info/btn_alliance");
        pilot.Wait("allianceInfoCheckView");
        pilot.WaitUntil(() => ANetModulesDataAtlas.selectedUnion.unionId == city.Alliance.Id, "the card to be filled");
        Assert.Equal($"[{city.Alliance.Tag}]{city.Alliance.Name}", pilot.Text("allianceInfoCheckView/alliance_name"));
        Assert.Equal($"Level {level}", pilot.Text("allianceInfoCheckView/alliance_levelname"));
        Assert.Equal(alliance.Leader.Player.Name, pilot.Text("allianceInfoCheckView/name_allianceMaster"));
        Assert.Equal($"{alliance.Members.Count}/{seats}", pilot.Text("allianceInfoCheckView/num_member"));
        Assert.Equal(alliance.Might, ANetModulesDataAtlas.selectedUnion.attack);
        Assert.Equal(
            alliance.Members.ConvertAll(member => member.Player.Name).Order(),
            UnionInfo.searchedUnion.lookMemberInfoList.ConvertAll(member => member.name).Order());

        pilot.Tap("btn_applyJoin");
        pilot.Wait(ViewConfirmJoinUnionLogic.DialogName);
        pilot.Tap("btn_confirm");
        pilot.Wait("generalTips");
        Assert.Contains("another server", pilot.Text("generalTips"));
        Assert.False(ANetModulesDataAtlas.userInfo.isJoinUnion);
        pilot.WaitUntil(() => !pilot.IsShown("generalTips"), "the tip to go");

        pilot.Tap("allianceInfoCheckView/btn_contactLeader");
        pilot.Wait("generalTips");
        Assert.Contains("Letters do not reach", pilot.Text("generalTips"));
        Assert.False(pilot.IsShown(AChatManager.GroupDialog));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>
    /// Another server's capital is held by the alliance that the list of servers names as that server's ruler, safe for as long
    /// as the list counts down, where it stood open to be taken beside a list that named its ruler; and the map holds the gold
    /// mines and crystals of a server's map, where it had none.
    /// </summary>
    [Fact]
    public void AnotherServersMapHasItsRulerInTheCapitalAndItsGoldMinesAndCrystals()
    {
        const int amberCoast = 2;
        using var pilot = GamePilot.Start();
        var (capital, sites) = pilot.OnServer(player =>
        {
            var objects = FarMaps.In(player.Realm, amberCoast, TileArea.Around(World.Homeland, 40, 40));
            var city = FarMaps.In(player.Realm, amberCoast, TileArea.Around(new Tile(600, 600), 10, 10)).OfType<MapNeutralCity>().Single();
            return (city.Tile, objects.Where(entry => entry is MapGoldMine or MapCrystal).Select(entry => entry.Tile).ToList());
        });
        Assert.Equal(2, sites.Count);
        ASceneManager.Instance.GotoForeign(amberCoast);
        pilot.WaitForWorld();
        pilot.LookAt(capital.X, capital.Y);
        pilot.Run(2);
        var held = Map.worldObejctDic.Values.OfType<WorldUnionCity>().Single(city => city.unionId != 0);
        Assert.Equal(("Amber Pact", "AMB"), (held.unionName, held.unionShortName));
        Assert.NotEqual(WorldUnionCity.CityState.Occupy_Npc, held.cityState);

        var seen = sites.ConvertAll(site =>
        {
            pilot.LookAt(site.X, site.Y);
            pilot.Run(2);
            return Map.worldObejctDic.Values.FirstOrDefault(entry => entry.Position == site.Position)?.GetType().Name;
        });
        Assert.Equal([nameof(WorldCrystalField), nameof(WorldGoldField)], seen.Order());
    }

    [Fact]
    public void ANeutralCitysTallCardThatFitsNeitherAboveNorBelowKeepsClearOfItsRing()
    {
        using var pilot = GamePilot.Start();
        var tile = pilot.OnServer(player => player.Realm.World().All<MapNeutralCity>()
            .OrderBy(entry => entry.Tile.DistanceTo(player.Home())).First().Tile);
        pilot.EnterWorld();

        // In the middle of the screen, and a little lower, where the card stands under the head.
        foreach (var offset in new[] { 0, -3 })
        {
            pilot.LookAt(tile.X + offset, tile.Y + offset);
            pilot.TapTile(tile.X, tile.Y);
            pilot.Wait(WorldGestureEvent.PopupName);
            var card = Elements.ScreenRect(pilot.Find("card"));
            var group = ViewWorldObjectLogic.Instance!.btnGroupBg.Children.Single(child => child.Active);
            Assert.Equal(Screen.Size.Y - ViewHUDLogic.HeadHeight, card.Top, tolerance: 1);
            foreach (var button in group.Children.Where(child => child.Active))
            {
                var reach = Reach(button);
                Assert.False(reach.Overlaps(card), $"A button at {reach} lies over the card at {card} (offset {offset}).");
                Assert.True(reach.Bottom >= ViewHUDLogic.FootHeight, $"A button at {reach} sinks into the bars at the foot.");
            }

            AUIManager.CloseDialog(WorldGestureEvent.PopupName);
            pilot.Advance(3);
        }
    }

    /// <summary>Where an element reaches on the screen, with its caption and whatever else it shows.</summary>
    private static Rect Reach(GamePilot pilot, string name) => Reach(pilot.Find(name));

    private static Rect Reach(Node element) => element.SelfAndDescendants(includeInactive: false)
        .Where(node => node.GetComponent<Graphic>() is not null)
        .Select(Elements.ScreenRect)
        .Where(rect => !rect.IsEmpty)
        .Aggregate((reach, rect) => reach.Union(rect));

    /// <summary>Has open land and players' cities offer that many buttons, with long labels among them.</summary>
    /// <summary>The buttons stand around the object, on every side of its middle, and the card above them leaves it clear.</summary>
    private static void AssertRingAroundAndCardBeyond(GamePilot pilot, WorldBaseObject entry)
    {
        var model = entry.linkedTransform!.Position;
        var middle = AGameTools.WorldToUI(model).AsVector2() + Screen.Size / 2;
        var halfWidth = AGameTools.WorldToUI(model + new Vector3(entry.GetArea().X * MapTool.TileSize.X / 2, 0, 0)).X
            - AGameTools.WorldToUI(model).X;
        var group = ViewWorldObjectLogic.Instance!.btnGroupBg.Children.Single(child => child.Active);
        var buttons = group.Children.Select(button => Elements.ScreenRect(button.Children[0]).Center).ToList();
        Assert.True(buttons.Count >= 3, $"The city offers {buttons.Count} buttons.");
        Assert.All(buttons, at => Assert.InRange(Vector2.Distance(at, middle), halfWidth / 2, 2 * halfWidth + 200));
        Assert.Contains(buttons, at => at.X < middle.X - 100);
        Assert.Contains(buttons, at => at.X > middle.X + 100);
        Assert.Contains(buttons, at => at.Y < middle.Y - 100);
        Assert.Contains(buttons, at => at.Y > middle.Y);
        var card = Elements.ScreenRect(pilot.Find("card"));
        Assert.True(card.Bottom > buttons.Max(at => at.Y), $"The card at {card} stands among the buttons at {string.Join(", ", buttons)}.");
        Assert.True(card.Bottom > middle.Y + halfWidth, $"The card at {card} covers the city at {middle}, {halfWidth} wide.");
    }

    private static void OfferButtons(int count)
    {
        string[] buttons =
            ["atlas_movecity", "atlas_garrison", "atlas_CoordCollect", "atlas_fortbuild", "atlas_userdetails", "atlas_explain"];
        foreach (var row in new[] { "free", "base" })
            ADataAtlasManager.GetRow<Worldbuilding>(row).moduleList = [.. buttons.Take(count).Select(id => $"{id}:1>0")];
    }

    private static void AssertNear(Vector2 tile, float within) => Assert.InRange(Vector2.Distance(tile, CentreTile), 0, within);

    private static Vector2 GroundAt(Vector2 fromCentre) =>
        AGameTools.SeenOnPlane((Screen.Center + fromCentre) / Screen.Size, 0).AsVector2();

    private static void Fling(GamePilot pilot)
    {
        Input.Feed.MoveMouse(Screen.Center);
        Input.Feed.PressMouse();
        for (int frame = 1; frame <= 6; frame++)
        {
            pilot.Run(0.025);
            Input.Feed.MoveMouse(Screen.Center + new Vector2(60 * frame, 0));
        }
        Input.Feed.ReleaseMouse();
        pilot.Run(0.05);
    }

    /// <summary>Enters the map with so many march rows at its top, and gives where they stand.</summary>
    private static List<Rect> OnTheMapWithMarchRows(GamePilot pilot, int count)
    {
        pilot.EnterWorld();
        pilot.ShowStationedRows(count);
        var rows = ViewHUDLogic.Instance!.expeditionQueueListView.GetComponentsInChildren<HUDEventCellMapper>()
            .Select(row => row.Node.WorldRect).ToList();
        Assert.Equal(count, rows.Count);
        return rows;
    }
}
