/*
 * Runs the client's world map against a local server to check that map records are drawn with the
 * right marks, that building, warehouse and city-move requests take effect, and that stocking wild
 * land keeps the saved map small. The tests start their own GamePilot and change server records
 * inside OnServer. The first two then call EnterWorld and read the client through the Map
 * singleton, while the third stays on the server. Records returned from OnServer link the two
 * sides: Show finds the client object by the record's id, moving the camera if it is not drawn
 * yet.
 */
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class MapObjectJourneys
{
    private static AWorldMapLogic Map => AWorldMapLogic.Instance;

    [Fact]
    public void EveryKindIsReadAndShownWithItsMarks()
    {
        using var pilot = GamePilot.Start();
        var samples = pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            JoinAllianceWithLand(player);
            world.Place(new MapStronghold { OwnerId = player.Id }, player.Home());
            world.Place(new MapAllianceStronghold { OwnerId = player.Realm.Neighbours.First().Id }, player.Home());
            // Burning and the shield are set before EnterWorld, so the city's marks must come from
            // the state the client loads on entry.
            player.City().IsBurning = true;
            player.StartBuff(BonusId.Shield, 3600);
            Wilderness.Stock(player, TileArea.Around(player.Home(), 6, 6));
            // Sorting by distance first makes DistinctBy keep the nearest record of a kind. The
            // second sort groups samples into strips eight tiles wide (X 16 to 23 share strip 2),
            // so neighbours in the list tend to be close on the map and Show moves the camera
            // less.
            return world.All<MapObject>().OrderBy(entry => entry.Tile.DistanceTo(player.Home())).DistinctBy(entry => entry.Kind)
                .OrderBy(entry => entry.Tile.X / 8).ThenBy(entry => entry.Tile.Y).ToList();
        });
        pilot.EnterWorld();

        var city = Map.myMainCastle!.worldObject!;
        Assert.Equal(["Panel_fire2", "panel_Shield3"], Marks(city, "panel_Shield", "Panel_fire"));
        Assert.Equal("My City", city.worldUICompoent!["building_namebg"].Node.Find("name")!.Require<Label>().Text);

        foreach (var sample in samples)
        {
            var shown = Show(pilot, sample);
            Assert.Equal((sample.Kind, sample.Size), ((int)shown.objectType, (int)shown.GetArea().X));
            Assert.NotEmpty(shown.GetName());
            Assert.Contains(shown.linkedTransform!.GetComponentsInChildren<SpriteView>(), picture => picture.Sprite is not null);
            // Monsters are exempt from the icon check; other kinds must resolve their icon id to a
            // sprite.
            Assert.True(
                shown is WorldMonster || AGameTools.GetSpriteWithIconListId(shown.GetIconID()) is not null, $"{shown} has no icon");
            if (shown is WorldStrongHold)
                Assert.Equal(["stronghold_me", "stronghold_zhufang"], Marks(shown, "stronghold_"));
        }

        // Empty land has no record, the server moves a city at once, and the trials' mech stands only while it is out in
        // their last stage (the mech trials' journeys fight it there).
        Assert.Equal(
            [
                WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND, WorldObjectType.MAP_CELL_TYPE_CITY_MOVE,
                WorldObjectType.MAP_CELL_TYPE_MECH_TRIALS_BOSS,
            ],
            WorldBaseObject.worldObjectType2Instance.Keys.Except(samples.Select(sample => (WorldObjectType)sample.Kind)));
    }

    [Fact]
    public void ThePlayerUpgradesAFortressStoresGoodsAndMovesToTheAlliance()
    {
        using var pilot = GamePilot.Start();
        var (site, depot) = pilot.OnServer(player =>
        {
            JoinAllianceWithLand(player);
            var world = player.Realm.World();
            return (world.All<MapGarrison>().First(entry => entry.OwnerId == player.Id),
                world.All<MapWarehouse>().First(entry => entry.AllianceId == player.Profile().AllianceId));
        });
        pilot.EnterWorld();

        var fortress = Show(pilot, site);
        WorldBaseGarrison.SendLevelUpOrDiscardMessage(WorldBaseGarrison.LevelUp, site.Tile.X, site.Tile.Y);
        pilot.Run(1);
        Assert.Equal(WorldBuildingState.LevelUp, fortress.GetBuildingState());
        // The prefix leaves the seconds open: the countdown has just dropped below an hour after
        // the one-second run.
        Assert.StartsWith("00:59:", pilot.Text("Construction_Time"));
        pilot.Tap("AccelerateBtn");
        Assert.Equal((2, WorldBuildingState.Completed), (fortress.GetLevel(), fortress.GetBuildingState()));
        Assert.False(pilot.Has("AccelerateBtn"));

        var warehouse = (WorldObjectUnionStorage)Show(pilot, depot);
        Operate(WorldObjectUnionStorage.OPType.OP_DEPOSIT, new() { ["food"] = 3000, ["metal"] = 500 });
        Operate(WorldObjectUnionStorage.OPType.OP_TAKE, new() { ["food"] = 1000 });
        // This asks for one metal more than the 500 deposited and must change nothing. The totals
        // below are 3000 + 500 - 1000 = 2500 stored, and 3500 for today, which taking goods out
        // does not lower.
        Operate(WorldObjectUnionStorage.OPType.OP_TAKE, new() { ["metal"] = 501 });
        Assert.Equal((2500, 3500), (warehouse.GetUserStorageInfo()!.allCapacityValue, warehouse.todayCapacityValue));

        var oldHome = Map.myMainCastle!.tilePos;
        WorldMovingCity.RequestGetRecommandUnionPoint();
        pilot.Run(3);
        // The end position is set by hand to the recommended point, without a placing gesture,
        // before the move is requested.
        var newHome = WorldFoundtionGestureEvent.Instance.endPlacePos = MapTool.Position2Coordinate(WorldMovingCity.recommendPoint);
        WorldMovingCity.RequestMove2UnionCity();
        // The flag must be seen to rise before its fall is awaited; waiting for the fall alone
        // could succeed before the move had begun.
        pilot.WaitUntil(WorldMovingCity.IsRecvMovingCastle);
        pilot.WaitUntil(() => !WorldMovingCity.IsRecvMovingCastle());
        pilot.Run(0.5);
        Assert.Equal(newHome, Map.myMainCastle.tilePos);
        // The castle's node stands one tile further on both axes than its tilePos, hence the added
        // Vector2.One.
        Assert.Equal(MapTool.Tile2World(newHome + Vector2.One),
            Map.myMainCastle.worldObject!.linkedTransform!.LocalPosition.AsVector2(), Near);
        Assert.DoesNotContain(MapTool.MakeKey(oldHome), Map.tileInfoDic.Keys);
        Assert.Equal(UnionManorBelong.Team, UnionManorManager.Instance.GetBelong(newHome.X, newHome.Y));

        void Operate(WorldObjectUnionStorage.OPType operation, Dictionary<string, long> amounts)
        {
            WorldObjectUnionStorage.SendStorageOperate(operation, depot.Tile.X, depot.Tile.Y, amounts);
            pilot.Settle();
        }
    }

    [Fact]
    public void TheSaveStaysSmallHoweverFarThePlayerRoams()
    {
        using var pilot = GamePilot.Start();
        pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            var first = TileArea.Around(new Tile(100, 100), 14, 14);
            Wilderness.Stock(player, first);
            var wounded = world.In(first).OfType<MapMonster>().First();
            // The changed health sets this monster apart from the untouched ones, which are
            // expected to go once the player has moved on.
            wounded.Health = 40;

            // Stocks 34 areas in a row eastwards, with x running from 130 to 1120.
            for (var x = 130; x < 1150; x += 30)
                Wilderness.Stock(player, TileArea.Around(new Tile(x, 100), 14, 14));

            // The far lands' crystals and gold mines stand for good; only fields and monsters come and go.
            static bool IsWild(WorldObject entry) => entry is not (MapCrystal or MapGoldMine);
            // Single demands exactly one wild entry left in the first area, and Same that it is
            // the very wounded instance, not a fresh monster.
            Assert.Same(wounded, Assert.Single(world.In(first), IsWild));
            Assert.InRange(world.All<MapObject>().Count(IsWild), 100, 400);
        });
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.1f;

    private static void JoinAllianceWithLand(LocalServer.Player player)
    {
        // A player already in an alliance keeps it, so no second territory is settled.
        if (player.Profile().AllianceId != 0)
            return;
        // The new id is assigned while the arguments are evaluated, so the profile already holds
        // it when Settle runs and when it is pushed.
        Territories.Settle(player.Realm, player.Profile().AllianceId = player.Realm.NextId(), new Tile(398, 424));
        player.PushProfile();
    }

    private static WorldBaseObject Show(GamePilot pilot, MapObject entry)
    {
        // A missing entry and one without a transform are treated alike: the camera goes there.
        // The lookup below throws if the object is still unknown afterwards.
        if (Map.worldObejctDic.GetValueOrDefault(entry.Id)?.linkedTransform is null)
            pilot.LookAt(entry.Tile.X, entry.Tile.Y);
        return Map.worldObejctDic[entry.Id];
    }

    /// <summary>
    /// Gives the keys of active marks that begin with one of the prefixes, case-sensitively.
    /// Ordinal order puts capitals first, so expected lists must have "Panel_fire2" before
    /// "panel_Shield3".
    /// </summary>
    private static IEnumerable<string> Marks(WorldBaseObject shown, params string[] families) =>
        shown.worldCommonEvent!.dataBindsDic.Values
            .Where(mark => mark.Node.Active && families.Any(family => mark.key.StartsWith(family, StringComparison.Ordinal)))
            .Select(mark => mark.key)
            .Order(StringComparer.Ordinal);
}
