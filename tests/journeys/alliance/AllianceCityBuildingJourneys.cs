using System.Globalization;
using Vorlund.LocalServer;
using static Vorlund.Client.Alliances.UnionBuilding;
using LandState = Vorlund.Client.Alliances.UnionBuilding.UBuildingState;

namespace Vorlund.Journeys;

/// <summary>The buildings on the land of the alliance's main city: their list, and raising one from the city on the map.</summary>
public sealed class AllianceCityBuildingJourneys
{
    /// <summary>The player steps down as an appointment makes them: an alliance always has a leader, whom its login looks for.</summary>
    private static void HandOverTheLead(Player player)
    {
        var alliance = player.Alliance()!;
        (alliance.Members.First(member => member.PlayerId != player.Id).Rank, alliance.MemberOf(player)!.Rank) =
            (AllianceMember.Leader, AllianceMember.Leader + 1);
    }

    private static UnionBuilding Entry(string id, int nth = 0) =>
        UnionInfo.allUnionBuildingList.Where(building => building.fixedID.StartsWith(id, StringComparison.Ordinal)).ElementAt(nth);

    [Fact]
    public void TheLeaderRaisesABuildingOnTheMainCitysLandAndTheListFollowsIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        var (city, wish) = pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            var main = player.Realm.CitiesOf(player.Profile().AllianceId).Single(held => held.IsMain);
            var free = World.TilesOutwardFrom(main.Tile.Offset(9, 0)).First(tile => world.IsFree(tile, 5));
            return (main.Tile, free);
        });

        // From the alliance panel, which marks that the leader has something to raise, the list shows what the land may hold.
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        Assert.True(pilot.Has("btn_building_numbg"));
        pilot.Tap("Btn_building1");
        pilot.Wait(ViewAllianceBuildingLogic.DialogName);
        Assert.Equal([3, 2, 1, 4], new[] { Defence, Mine, Warehouse, Special }
            .Select(type => UnionInfo.allUnionBuildingList.Count(building => building.buildType == type)));
        Assert.Equal("Defence Tower Level 2", pilot.Text("list_defense/alliancebuild_name"));
        Assert.Equal("[3,3]", pilot.Text("list_defense/range_num"));
        Assert.Equal(("3", "80"), (pilot.Text("list_defense/defensehp_num"), pilot.Text("list_defense/defensefire_num")));
        Assert.True(pilot.Has("list_defense/panel_unbuilding") && !pilot.Has("list_defense/panel_construct"));
        Assert.False(pilot.Has("list_defense/panel_coordinate"));
        pilot.Tap("tab_supermine");
        pilot.Run(0.5);
        Assert.Equal("120000", pilot.Text("list_supermine/surplus_num"));
        pilot.Back();
        pilot.Back();

        // From the city on the map, a tower follows the camera and is raised where the player settles.
        var (crystals, points) = pilot.OnServer(player => (player.Alliance()!.Crystals, player.Alliance()!.Funds));
        pilot.TapPlace(city.X, city.Y);
        pilot.TapPopup("Buildings");
        pilot.Wait(ViewAllianceBuildingLogic.DialogName);
        Assert.True(pilot.Has("list_defense/panel_construct") && !pilot.Has("list_defense/panel_unbuilding"));
        pilot.Tap("list_defense/Btn_build");
        pilot.Wait("ConstructionSureTip");
        Assert.Equal("2000", pilot.Text("build_prize_num"));
        pilot.LookAt(wish.X, wish.Y);
        pilot.Run(0.5);
        var chosen = WorldFoundtionGestureEvent.Instance.constructionComponent!.GetConstructionTiledPos();
        pilot.Tap("Btn_build");
        pilot.WaitUntil(() => !pilot.IsShown("ConstructionSureTip"), "the bar to close");
        pilot.Settle();
        var tower = pilot.OnServer(player => player.Realm.World().All<MapCityLandBuilding>().Single());
        Assert.Equal(("AllianceTower", 2, new Tile((int)chosen.X, (int)chosen.Y)), (tower.Key, tower.Level, tower.Tile));
        Assert.Equal((crystals - 1000, points - 2000),
            pilot.OnServer(player => (player.Alliance()!.Crystals, player.Alliance()!.Funds)));

        // The list shows it going up, with a countdown that ticks, and then standing guard where it can be flown to.
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_building1");
        pilot.Wait(ViewAllianceBuildingLogic.DialogName);
        Assert.Equal(LandState.Construction, Entry("AllianceTower").buildState);
        Assert.True(pilot.Has("list_defense/panel_construction") && pilot.Has("list_defense/panel_unopen"));
        var left = TimeSpan.Parse(pilot.Text("list_defense/building_time"), CultureInfo.InvariantCulture);
        Assert.InRange(left.TotalSeconds, 590, 600);
        pilot.Advance(60);
        Assert.Equal(left - TimeSpan.FromMinutes(1), TimeSpan.Parse(pilot.Text("list_defense/building_time"), CultureInfo.InvariantCulture));
        pilot.Advance(left.TotalSeconds - 59);
        pilot.WaitUntil(() => Entry("AllianceTower").buildState == LandState.Defense, "the tower to stand");
        pilot.Run(0.5);
        Assert.True(pilot.Has("list_defense/panel_defense") && !pilot.Has("list_defense/panel_unopen"));
        Assert.Equal($"X:{tower.Tile.X}", pilot.Text("list_defense/Coordinate_X"));
        Assert.Equal(LandState.CanBuild, Entry("AllianceTower", 1).buildState);
        pilot.Tap("list_defense/alliancebuilding_icon");
        pilot.WaitUntil(() => !pilot.IsShown(ViewAllianceBuildingLogic.DialogName), "the flight to the tower");

        // The server checks what the list only offers: the leader, one mine, the city's list, its reach and the costs.
        var (farm, quarry) = pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            var first = World.TilesOutwardFrom(wish.Offset(0, 6)).First(tile => world.IsFree(tile, 3));
            return (first, World.TilesOutwardFrom(wish.Offset(0, -6)).First(tile => world.IsFree(tile, 3)));
        });
        var position = MapTool.Coordinate2Position(city.X, city.Y);
        void Raise(string id, Tile tile) =>
            UnionInfo.SendUnionBuildingOperate(UNION_BUILD_COMMAND.UNION_BUILD_CREATE, tile.Position, position, id);
        Raise("CityFarm", farm);
        pilot.Settle();
        Raise("CityQuarry", quarry);
        Raise("AllianceFortress", quarry);
        Raise("Detector", city.Offset(CityLands.Reach + 2, 0));
        pilot.Settle();
        pilot.OnServer(HandOverTheLead);
        Raise("Detector", quarry);
        pilot.Settle();
        Assert.Equal(["AllianceTower", "CityFarm"],
            pilot.OnServer(player => player.Realm.World().All<MapCityLandBuilding>().Select(building => building.Key).ToList()));
        UnionInfo.SendGetUnionLand();
        pilot.Settle();
        Assert.Equal(LandState.Lock, Entry("CityQuarry").buildState);
        Assert.Equal(LandState.Construction, Entry("CityFarm").buildState);

        // An alliance without a main city has no land to list.
        pilot.OnServer(player => player.Realm.CitiesOf(player.Profile().AllianceId).ForEach(held => held.IsMain = false));
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_building1");
        pilot.Wait(ViewAllianceBuildingLogic.DialogName);
        pilot.Settle();
        Assert.True(pilot.Has("buildings_empty") && !pilot.Has("building_lists"));
    }

    /// <summary>
    /// A tower taken past the city's land, where nothing on the map marks its edge, is refused for what it is, where the tip said
    /// that there was no room for it.
    /// </summary>
    [Fact]
    public void ABuildingPlacedPastTheCitysLandIsRefusedForItsReach()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        var (city, beyond) = pilot.OnServer(player =>
        {
            var main = player.Realm.CitiesOf(player.Profile().AllianceId).Single(held => held.IsMain).Tile;
            return (main, World.TilesOutwardFrom(main.Offset(CityLands.Reach + 3, 0)).First(tile => player.Realm.World().IsFree(tile)));
        });
        pilot.TapPlace(city.X, city.Y);
        pilot.TapPopup("Buildings");
        pilot.Wait(ViewAllianceBuildingLogic.DialogName);
        pilot.Tap("list_defense/Btn_build");
        pilot.Wait("ConstructionSureTip");
        pilot.LookAt(beyond.X, beyond.Y);
        pilot.Run(0.5);
        Assert.True(WorldFoundtionGestureEvent.Instance.constructionComponent!.IsCanConstruction());
        pilot.Tap("Btn_build");
        pilot.Wait("generalTips");
        Assert.Equal($"It must stand within {CityLands.Reach} tiles of the city.", pilot.Text("generalTips"));
        Assert.Empty(pilot.OnServer(player => player.Realm.World().All<MapCityLandBuilding>().ToList()));
    }
}
