namespace Vorlund.LocalServer;

/// <summary>News: the player's city has moved.</summary>
public sealed record CityMoved(Tile From, Tile To);

/// <summary>Moves cities to a tile of the player's choice.</summary>
public static class Relocation
{
    private const int CityMovedModule = 10037;
    private const int Flee = 137, Migrate = 180, Recommend = 40965;
    private const int ToAlliance = 1;
    private const int NoTile = 1;
    private const int WallDefence = 1;
    private const string TeleportItem = "Accurate_Chronosphere", AllianceItem = "Alliance_Chronosphere";
    private const string TileTaken = "msg_tile_taken", NotAllianceLand = "msg_not_alliance_land";

    /// <summary>A random move stays near enough to the homeland for neighbours to be in reach.</summary>
    private const int RandomReach = 60;

    /// <summary>Moves the city without asking whether it may go there.</summary>
    public static void MoveCity(this Player player, Tile to)
    {
        var from = player.Home();
        player.City().Position = to.Position;

        // The mover's own map shows the move as a scene, which takes the old castle away in its own time.
        var view = player.State<MapView>();
        var wasOpen = view.IsOpen;
        view.IsOpen = false;
        player.Realm.World().Move(MapCity.Of(player), to);
        view.IsOpen = wasOpen;
        player.PushCity();
        // Troops already on their way home go to where it stands now.
        var homeward = player.Outside().FindAll(march => march.Phase == MarchPhase.Travelling && march.IsReturning && march.To == from);
        homeward.ForEach(player.FollowHome);
        // Attacks on their way to the old site strike nothing there now: the mover's list leaves them out, as a login's would.
        player.PushMarches();
        player.Raise(new CityMoved(from, to));
    }

    /// <summary>Moves the city and tells the client where to, for a move whose place no reply carries.</summary>
    public static void MoveCityUnasked(this Player player, Tile to)
    {
        player.Push(CityMovedModule).Int64(player.Id).Int32(Cities.Id).Int32(to.Position);
        player.MoveCity(to);
    }

    /// <summary>Moves the city to a free tile somewhere in the homeland.</summary>
    public static void MoveCityAtRandom(this Player player)
    {
        var random = player.Realm.Random;
        var wish = World.Homeland.Offset(random.Next(-RandomReach, RandomReach), random.Next(-RandomReach, RandomReach));
        player.MoveCityUnasked(player.Realm.World().FreeTileNear(wish, Homesteads.CitySize));
    }

    /// <summary>A city whose wall has fallen moves away, and starts again with a whole wall.</summary>
    [Instruction(Flee)]
    private static void OnFlee(Request request)
    {
        // The id of the city, of which a player has only one.
        request.Int32();
        var player = request.Player;
        var wall = player.FindBuilding(BuildingKind.Wall);
        Refusal.Unless(wall is not null && wall.Damage >= player.Effect(BuildingKind.Wall, WallDefence));
        wall.Damage = 0;
        player.PushBuilding(wall);
        player.MoveCityAtRandom();
    }

    [Instruction(Migrate)]
    private static void OnMigrate(Request request)
    {
        var (player, to, type) = (request.Player, Tile.At(request.Int32()), request.Byte());
        var from = player.Home();
        Refusal.If(to == from, TileTaken);
        if (type == ToAlliance)
            ClearSiteNearAlliance(player, to);
        else
            BuyTeleport(player, to);
        player.MoveCity(to);
        request.Ok().Int32(from.Position).Int32(to.Position).Byte(type);
    }

    private static void BuyTeleport(Player player, Tile to)
    {
        Refusal.Unless(player.Realm.World().IsFree(to, Homesteads.CitySize, MapCity.Of(player)), TileTaken);
        var price = player.Realm.Tables.Get<ShopRow>().First(row => row.Itemid == TeleportItem).NormalPrice;
        player.Pay(player.ItemCount(TeleportItem) > 0 ? new Goods(TeleportItem, 1) : new Goods(Goods.Gold, price));
    }

    /// <summary>The site must lie near the leader or on the alliance's land. Idle fields and monsters make way.</summary>
    private static void ClearSiteNearAlliance(Player player, Tile to)
    {
        var (world, site) = (player.Realm.World(), TileArea.Footprint(to, Homesteads.CitySize));
        var alliance = player.Alliance() ?? throw new Refusal(NotAllianceLand);
        var range = player.LevelOf(BuildingKind.Centre) > GameRules.AllianceMoveLevel
            ? GameRules.AllianceMoveFarRange
            : GameRules.AllianceMoveNearRange;
        var nearLeader = TileArea.Around(player.Realm.LeaderOf(alliance).Home(), range, range);
        Refusal.Unless(nearLeader.Contains(to) || world.LandOwner(to) == alliance.Id, NotAllianceLand);

        var inTheWay = world.All<MapObject>().Where(entry => entry.Footprint.Overlaps(site) && entry != MapCity.Of(player)).ToList();
        Refusal.Unless(site.Tiles.All(world.Terrain.IsOpen) && inTheWay.TrueForAll(MakesWay), TileTaken);
        player.Pay(AllianceItem, 1);
        inTheWay.ForEach(entry => world.Remove(entry));

        bool MakesWay(MapObject entry) =>
            entry is MapField and not MapGoldMine or MapMonster { Size: 1 } && player.Realm.TroopsOn(entry.Tile).Count == 0;
    }

    [Instruction(Recommend)]
    private static void OnRecommend(Request request)
    {
        var world = request.Realm.World();
        var fortress = world.FortressOf(request.Player.Profile().AllianceId);
        var free = fortress?.Land.Tiles.Where(tile => world.IsFree(tile, Homesteads.CitySize))
            .OrderBy(fortress.Tile.DistanceTo).ToList();
        if (free is [var nearest, ..])
            request.Ok().Int32(nearest.Position);
        else
            request.Reply().Byte(NoTile);
    }
}
