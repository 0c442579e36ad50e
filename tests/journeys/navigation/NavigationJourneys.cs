using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>Finding one's way on the world map, moving the city, and seeing who is coming.</summary>
public sealed class NavigationJourneys : IDisposable
{
    private readonly GamePilot pilot = GamePilot.Start();

    public NavigationJourneys() => pilot.EnterWorld();

    private static Vector2 ViewedTile => MapTool.World2Tile(AWorldMapLogic.Instance.GetCameraCenterPos());

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void SearchOverviewCoordinatesAndBookmarksLeadToTheirTiles()
    {
        pilot.Tap("btn_searchresandenemy");
        pilot.Tap("cell4");
        // Enter in the level's field searches.
        pilot.Tap("training_num");
        Input.Feed.Type("4");
        pilot.PressKey("Enter");
        AssertArrivesAt(selectedCoordinate);
        pilot.OnServer(player =>
            Assert.True(player.Realm.World().At(AsTile(selectedCoordinate)) is MapField { Resource: Goods.Oil, Level: 4 }));

        pilot.Tap("btn_searchresandenemy");
        pilot.Tap("btn_Destroy");
        var prey = ViewSearchSlotLogic.recommendList[0];
        pilot.Tap("gotoBtn");
        AssertArrivesAt(prey.targetPos);

        // A target for which the server names no highest level cannot be searched.
        pilot.Tap("btn_searchresandenemy");
        ViewSearchSlotLogic.highestLv.RemoveRange(1, ViewSearchSlotLogic.highestLv.Count - 1);
        pilot.Tap("cell2");
        Assert.Equal(("", false), (pilot.Text("num_level"), pilot.Find("btn_search").Require<Button>().Interactable));
        pilot.Tap("world_searchView/close");

        pilot.Tap("btn_searchresandenemy");
        pilot.Tap("cell9");
        // A boss's search begins at level 1, and finds the boss, which stands at the highest level offered.
        Assert.Equal(("1", "/30"), (pilot.Text("training_num"), pilot.Text("num_level")));
        pilot.Tap("btn_search");
        AssertArrivesAt(selectedCoordinate);
        pilot.OnServer(player => Assert.True(player.Realm.World().At(AsTile(selectedCoordinate)) is MapBoss { RowId: "worldBoss3" }));
        pilot.LookAt((int)prey.targetPos.X, (int)prey.targetPos.Y);

        // A second answer replaces the markers, and a layer stays off for the next time.
        pilot.Tap("smallmapbtn");
        pilot.Advance(1);
        var markers = Markers();
        ViewSmallMapLogic.Request();
        pilot.Advance(2);
        Assert.Equal(markers, Markers());
        pilot.Tap("btn_serverinfo");
        pilot.Wait("serverListView");
        pilot.Back();
        pilot.Tap("Toggle_gold");
        pilot.Tap("relicPanel/smallMapTag_relic(Clone)");
        AssertArrivesAt(ViewSmallMapLogic.worldRelicList[0].Tile);
        pilot.Tap("smallmapbtn");
        Assert.False(ViewSmallMapLogic.Instance!.goldPanel.Active);
        var outlook = ViewedTile;
        pilot.TapAt(0, 560);
        pilot.Advance(3);
        Assert.InRange(outlook.X - ViewedTile.X, 100, 160);
        Assert.InRange(outlook.Y - ViewedTile.Y, 100, 160);

        pilot.Tap("btn_coordinateSearch");
        var server = pilot.Find("InputField_countryID").GetComponent<TextField>()!.Placeholder!;
        Assert.Equal(($"{Realm.ServerId}", true), (server.GetComponent<Label>()!.Text, server.Enabled));
        pilot.Type("InputField_countryID", "1x2");
        Assert.Equal(12, ViewSearchCoordinateLogic.instance!.countryId);
        pilot.Type("InputField_Xnum", "-5009");
        pilot.Type("InputField_Ynum", "1205");
        Assert.Equal("120", pilot.Find("InputField_Ynum").GetComponent<TextField>()!.Text);
        pilot.Type("InputField_Ynum", "620");
        pilot.Tap("btn_go");
        AssertArrivesAt(new Vector2(500, 620));

        TapFreeTile();
        pilot.Tap("btn_share");
        var position = CoordinateShareLogic.GetPosDesc();
        Assert.Equal(position, pilot.Text("position"));
        pilot.Tap("Btn_3");
        pilot.Wait(ViewUnionNoticeLogic.DialogName);
        Assert.Equal((position, position), (pilot.Find("InputField_content").GetComponent<TextField>()!.Text, ViewUnionNoticeLogic.content));
        pilot.Back();

        var site = TapFreeTile();
        pilot.Tap("btn_add");
        pilot.Type("InputField_name", "Meadow");
        pilot.Tap("btn_confirm");
        pilot.Tap("btn_collection");
        pilot.Tap("tab_sign");
        pilot.Tap("btn_cell_edit");
        pilot.Tap("btn_enemy");
        pilot.Tap("btn_confirm");
        pilot.Tap("tab_enemy");
        Assert.Contains("Meadow", pilot.Text("list"));
        pilot.Tap("btn_bgm");
        AssertArrivesAt(site);

        pilot.Tap("btn_collection");
        pilot.Tap("tab_enemy");
        pilot.Tap("btn_edit");
        pilot.Tap("Btn_selectAll");
        pilot.Tap("Btn_delect");
        pilot.OnServer(player => Assert.Empty(player.State<Bookmarks>().Entries));
        // A tab with nothing on it offers nothing to delete: the emptied tab puts its trash and its footer away, and so does
        // another empty tab.
        Assert.Equal((true, false, false, false), (pilot.Has("empty"), pilot.Has("btn_edit"), pilot.Has("btn_ok"), pilot.Has("Btn_delect")));
        pilot.Tap("tab_friend");
        Assert.Equal((true, false), (pilot.Has("empty"), pilot.Has("btn_edit")));

        static int Markers() => ViewSmallMapLogic.Instance!.Node.GetComponentsInChildren<SmallMapTag>().Count;
    }

    [Fact]
    public void TheCityTeleportsAndItsRadarShowsARaid()
    {
        TapFreeTile();
        pilot.TapPopup("Relocate");
        pilot.Tap("btn_alliance");
        Assert.Contains("leader", pilot.Text("generalTips"));
        pilot.Advance(5);
        pilot.Tap("btn_normal");
        Assert.True(pilot.Has("prize_num1"));
        pilot.Tap("btn_cancel");

        var site = TapFreeTile();
        pilot.TapPopup("Relocate");
        pilot.Tap("btn_advanced");
        Assert.Equal("1", pilot.Text("prize_num2"));
        pilot.Tap("Btn_sure");
        pilot.Advance(10);
        Assert.Equal(site, AWorldMapLogic.HomeTile);

        pilot.Tap("btn_city");
        pilot.Advance(3);
        pilot.OnServer(player => Assert.NotNull(Neighbourhood.Attack(player)));
        var raid = Assert.Single(WorldExpeditionTroop.attackMeExpeditionTroopList);
        pilot.TapInCity(CityMapManager.cityMap!.GetComponentsInChildren<TargetPick>().Single(IsWarning).Sign);
        pilot.Wait("radar_view");
        Assert.Equal(raid.getLeader()!.playerInfo.playerName, pilot.Text("player_name"));
        var countdown = pilot.Text("detect_info");
        pilot.Advance(2);
        Assert.NotEqual(countdown, pilot.Text("detect_info"));
        pilot.Tap("btn_moreInfo");
        Assert.Equal($"{raid.playerTroopList[0].GetTroopCount()}", pilot.Text("troops_nmb"));
        pilot.Tap("more_btn1");
        pilot.Wait("expeditionTroopDetail");
        pilot.Back();
        // The raid's details, left open as it lands, close with it, where they stayed open reading 00:00:00.
        pilot.Advance(200);
        Assert.Empty(WorldExpeditionTroop.attackMeExpeditionTroopList);
        Assert.False(pilot.IsShown("radarInfoView"));
        Assert.True(pilot.Has("panel_text"));

        static bool IsWarning(TargetPick bubble) => bubble.Node.FindDescendant("warning")?.Active == true;
    }

    /// <summary>
    /// A raid on its way to the city leaves the radar as the city teleports, for it walks on to the empty old site, and a login
    /// lists it no more: the radar warned of it, and the screen's edge glowed red, until it landed there an hour later.
    /// </summary>
    [Fact]
    public void ARaidOnItsWayLeavesTheRadarOfTheCityThatTeleportsAway()
    {
        pilot.OnServer(player => Assert.NotNull(Neighbourhood.Attack(player)));
        pilot.Run(1);
        Assert.Single(WorldExpeditionTroop.attackMeExpeditionTroopList);
        Assert.True(ViewHUDLogic.Instance!.RadarWarning.Active);

        var site = TapFreeTile();
        pilot.TapPopup("Relocate");
        pilot.Tap("btn_advanced");
        pilot.Advance(1);
        pilot.Tap("Btn_sure");
        pilot.Advance(10);
        Assert.Equal(site, AWorldMapLogic.HomeTile);
        Assert.Empty(WorldExpeditionTroop.attackMeExpeditionTroopList);
        Assert.False(ViewHUDLogic.Instance.RadarWarning.Active);
    }

    [Fact]
    public void TheCityMarchesAwayAndFleesWhenItsWallFalls()
    {
        var site = TapFreeTile();
        pilot.TapPopup("Relocate");
        pilot.Tap("btn_normal");
        pilot.Advance(1);
        pilot.Tap("Btn_sure");
        pilot.Wait("getWarView2");
        pilot.Tap("btn_getWar");
        pilot.Tap("text:OK");
        pilot.Advance(200);
        pilot.Advance(5);
        Assert.Equal(site, AWorldMapLogic.HomeTile);

        pilot.OnServer(player =>
        {
            var wall = player.FindBuilding(BuildingKind.Wall)!;
            wall.Damage = (int)player.Effect(BuildingKind.Wall, 1);
            player.PushBuilding(wall);
        });
        pilot.Tap("text:OK");
        pilot.Advance(10);
        Assert.NotEqual(site, AWorldMapLogic.HomeTile);
        pilot.OnServer(player => Assert.Equal(0, player.FindBuilding(BuildingKind.Wall)!.Damage));
    }

    /// <summary>
    /// The ways to move the city, open when a flight from a report lands on the city, place the city on the tile they were
    /// opened on, where the teleport's ghost stood on the city itself and could only be refused.
    /// </summary>
    [Fact]
    public void TheWaysToMoveTheCityKeepToTheirTileAfterAFlightLandsOnTheCity()
    {
        var site = TapFreeTile();
        pilot.TapPopup("Relocate");
        pilot.Wait(ViewMoveCityLogic.DialogName);
        MapJump.FlyTo(AWorldMapLogic.HomeTile);
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(currentWorldObject);
        pilot.Tap("btn_advanced");
        pilot.Advance(1);
        Assert.Equal($"[{(int)site.X},{(int)site.Y}]", pilot.Text("position"));
        pilot.Tap("Btn_sure");
        pilot.Advance(10);
        Assert.Equal(site, AWorldMapLogic.HomeTile);
    }

    /// <summary>
    /// Troops on their way home as the city teleports turn, where they are, towards where it now stands: they walked on to the
    /// empty ground it had left, under a row that read "March to" the old place.
    /// </summary>
    [Fact]
    public void TroopsOnTheirWayHomeFollowTheCityThatTeleports()
    {
        var rebel = pilot.OnServer(player => player.Realm.World().All<MapMonster>().Where(monster => monster.Row(player.Realm).Level == 1)
            .OrderBy(monster => monster.Tile.DistanceTo(player.Home())).Skip(2).First().Tile);
        pilot.SendTanks(ExpeditionType.Expedition_Other, rebel, 800);
        pilot.FinishMarch();
        pilot.Run(5);
        var homeward = pilot.OnServer(player => Assert.Single(player.Outside()));
        Assert.Equal(Vorlund.LocalServer.MarchState.Returning, homeward.State);

        var site = TapFreeTile();
        pilot.TapPopup("Relocate");
        pilot.Tap("btn_advanced");
        pilot.Advance(1);
        pilot.Tap("Btn_sure");
        pilot.Run(1);
        Assert.Equal(site, AWorldMapLogic.HomeTile);
        Assert.Equal(AsTile(site), pilot.OnServer(_ => homeward.To));
        var line = Assert.Single(WorldExpeditionLine.worldExpeditionLineList);
        Assert.True(Vector2.Distance(line.eTiledPos, site) < 2, $"The troops head for {line.eTiledPos}.");
        Assert.Contains("Returning", pilot.Text("HUD"));

        var troops = pilot.OnServer(player => player.Troops().Sum(troop => troop.Amount));
        pilot.FinishMarch();
        pilot.Run(1);
        Assert.Empty(pilot.OnServer(player => player.Outside()));
        Assert.True(pilot.OnServer(player => player.Troops().Sum(troop => troop.Amount)) > troops);
    }

    [Fact]
    public void AMemberMovesOntoAFieldNearTheLeaderAndThenForGold()
    {
        var field = pilot.OnServer(player =>
        {
            var (members, world) = (player.Alliance()!.Members, player.Realm.World());
            var (self, heir) =
                (members.Single(member => member.PlayerId == player.Id), members.First(member => member.PlayerId != player.Id));
            (self.Rank, heir.Rank) = (heir.Rank, self.Rank);
            player.PushAlliance();
            player.Grant("Alliance_Chronosphere", 1);
            player.Pay("Accurate_Chronosphere", player.ItemCount("Accurate_Chronosphere"));
            var site = world.FreeTileNear(player.Home().Offset(5, -12), size: 5).Offset(2, 2);
            Assert.Equal(0, world.LandOwner(site));
            return world.Add(new MapField { Resource = Goods.Food, Amount = 1000, Tile = site });
        });
        var (home, gold, spot) = (AWorldMapLogic.HomeTile, userInfo.money, field.Tile.Offset(-1, 0));

        // The field blocks an ordinary teleport.
        TapTile(spot);
        pilot.TapPopup("Relocate");
        pilot.Tap("btn_advanced");
        pilot.Advance(1);
        var price = long.Parse(pilot.Text("prize_num2"), CultureInfo.InvariantCulture);
        pilot.Tap("Btn_sure");
        Assert.Contains("no room", pilot.Text("generalTips"));
        pilot.Advance(5);
        Assert.Equal((home, gold), (AWorldMapLogic.HomeTile, userInfo.money));

        TapTile(spot);
        pilot.TapPopup("Relocate");
        pilot.Tap("btn_alliance");
        pilot.Advance(1);
        // The arrow to the leader's city flies there, and the city's placement waits where it was.
        var leader = MapTool.Position2Coordinate(UnionInfo.UserUnion.Leader!.coords);
        Assert.True(Vector2.Distance(leader, ViewHUDLogic.Instance!.cameraTilePos) > 10);
        pilot.Tap("btn_mile2");
        pilot.WaitForWorld();
        Assert.InRange(Vector2.Distance(leader, ViewHUDLogic.Instance.cameraTilePos), 0, 2);
        pilot.Tap("Btn_sure");
        pilot.Advance(10);
        Assert.Equal(spot, AsTile(AWorldMapLogic.HomeTile));
        pilot.OnServer(player => Assert.DoesNotContain(field, player.Realm.World().All<MapField>()));

        TapFreeTile();
        pilot.TapPopup("Relocate");
        pilot.Tap("btn_advanced");
        pilot.Advance(1);
        pilot.Tap("Btn_sure");
        pilot.Advance(10);
        Assert.Equal(gold - price, userInfo.money);
    }

    [Fact]
    public void AWeakRadarTellsOnlyWhoIsComing()
    {
        BuildingMgr.Instance.GetBuildingByBuildingID("Radar")!.level = 1;
        pilot.OnServer(player => Neighbourhood.Attack(player));
        pilot.Open("radar_view");
        pilot.Run(1);
        Assert.Equal(("X:??,Y:??", "??:??:??"), (pilot.Text("Coordinate"), pilot.Text("detect_info")));
        pilot.Tap("btn_moreInfo");
        Assert.Equal(("????", true, false), (pilot.Text("troops_nmb"), pilot.Has("panel_nosoldierInfo"), pilot.Has("more_btn1")));
    }

    [Fact]
    public void TheRadarsLessonEndsByItself()
    {
        pilot.Eval("GuideRadarWarning()");
        pilot.Open("radar_view");
        Assert.Equal("X:??,Y:??", pilot.Text("Coordinate"));
        // The made-up march is a scout, by the drone at its head, and counts its three seconds down as one.
        Assert.Equal("Scouting", pilot.Text("attack"));
        Assert.StartsWith("Scout in 00:00:0", pilot.Text("detect_info"));
        pilot.Run(5);
        Assert.False(ACustomExpression.isGuideRaderWarning);
        Assert.True(pilot.Has("panel_text"));
        pilot.Tap("close");
    }

    private static Tile AsTile(Vector2 tile) => new((int)tile.X, (int)tile.Y);

    private Vector2 TapFreeTile() =>
        TapTile(pilot.OnServer(player => player.Realm.World().FreeTileNear(player.Home().Offset(5, 0), size: 3)));

    private Vector2 TapTile(Tile tile)
    {
        pilot.Advance(2);
        pilot.LookAt(tile.X, tile.Y);
        pilot.TapTile(tile.X, tile.Y);
        return new Vector2(tile.X, tile.Y);
    }

    /// <summary>
    /// A search made while another server's map is shown finds its place in the player's own kingdom, and brings him home to
    /// it, where the camera flew to that tile of the other map, on which nothing stood.
    /// </summary>
    [Fact]
    public void ASearchFromAnotherServersMapLeadsHomeToWhatItFound()
    {
        LookAtAnotherServersMap();
        pilot.Tap("btn_searchresandenemy");
        pilot.Tap("cell4");
        pilot.Type("training_num", "4");
        pilot.Tap("btn_search");
        AssertComesHomeTo(selectedCoordinate);
        Assert.Contains(AWorldMapLogic.Instance.worldObejctDic.Values, entry => entry.linkedTile?.tilePos == selectedCoordinate);
    }

    /// <summary>
    /// A bookmark's place, gone to while another server's map is shown, lies in the player's own kingdom: he comes home to it,
    /// where the camera flew to that tile of the other map, on which nothing stood.
    /// </summary>
    [Fact]
    public void ABookmarkFromAnotherServersMapLeadsHomeToItsPlace()
    {
        var home = pilot.OnServer(player => player.Home());
        LookAtAnotherServersMap();
        pilot.Tap("btn_collection");
        pilot.Wait("CoordinateListView");
        pilot.Tap("btn_bgm");
        AssertComesHomeToHisCity(home);
    }

    /// <summary>
    /// The overview of another server's map marks that server's places: its capital held by the alliance that rules it, with its
    /// leader, where it showed this realm's capital held by nobody, and none of this realm's alliance marks or comrades. The
    /// player's own city stands there as on every map: a tap on its pin flies over that map to it, where it led home, and the
    /// city is drawn on its tile, which stood empty when the visit began on the map of his own kingdom.
    /// </summary>
    [Fact]
    public void TheOverviewOfAnotherServersMapMarksThatServersPlacesAndFliesOverIt()
    {
        const int amberCoast = 2;
        var home = pilot.OnServer(player => player.Home());
        var ruler = pilot.OnServer(player => FarMaps.Places(player.Realm, amberCoast)!.All<MapNeutralCity>().Single(city => city.IsMain).Conqueror!);
        Assert.NotEmpty(marks);
        ASceneManager.Instance.GotoForeign(amberCoast);
        pilot.WaitForWorld();
        pilot.Tap("littleMap");
        pilot.Wait("smallMapView");
        pilot.Advance(3);
        var capital = Assert.Single(ViewSmallMapLogic.unionCityList, city => city.unionName == ruler.Alliance);
        Assert.Equal((LittleTileOwner.OtherAlliance, ruler.Leader), (capital.littleTileOwner, capital.unionLeaderName));
        Assert.Empty(ViewSmallMapLogic.comradeCityList);
        var overview = ViewSmallMapLogic.Instance!.Node;
        Assert.Empty(overview.GetComponentsInChildren<SmallAllianceTag>());

        var pin = overview.GetComponentsInChildren<SmallMapTag>()
            .Single(marker => marker.littleTile is { littleTileOwner: LittleTileOwner.Self, littleTileType: LittleTileType.City })
            .Node.Children.Single(child => child.Active);
        pilot.Tap(pin);
        AssertArrivesAt(new Vector2(home.X, home.Y));
        Assert.Equal(amberCoast, currentServerId);
        pilot.Run(2);
        var city = AWorldMapLogic.Instance.tileInfoDic.GetValueOrDefault(MapTool.MakeKey(home.X, home.Y))?.worldObject;
        Assert.True(city is WorldPlayerCity { ownplayerInfo.IsSelf: true }, $"{home} holds {city}");
    }

    /// <summary>Shows the map of another server, whose places are not the player's own kingdom's.</summary>
    private void LookAtAnotherServersMap()
    {
        ASceneManager.Instance.GotoForeign(serverId: 7);
        pilot.WaitForWorld();
        pilot.Run(1);
        Assert.Equal(7, currentServerId);
    }

    /// <summary>The camera comes to the tile on the player's own kingdom's map, and that map's objects are drawn.</summary>
    private void AssertComesHomeTo(Vector2 tile)
    {
        AssertArrivesAt(tile);
        Assert.Equal(0, currentServerId);
        pilot.Run(2);
    }

    private void AssertComesHomeToHisCity(Tile home)
    {
        AssertComesHomeTo(new Vector2(home.X, home.Y));
        Assert.IsType<WorldPlayerCity>(currentWorldObject);
    }

    private void AssertArrivesAt(Vector2 tile)
    {
        pilot.Advance(3);
        pilot.WaitForWorld();
        Assert.InRange(Vector2.Distance(tile, ViewedTile), 0, 3);
    }
}
