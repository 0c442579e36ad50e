namespace Vorlund.LocalServer;

/// <summary>Looking up a city's buildings, and the figures that follow from them.</summary>
public static class Cities
{
    /// <summary>The city id of the protocol. Each player has one city.</summary>
    public const int Id = 1;

    private const int BareMarchSize = 500;

    /// <summary>The batch of a city without an academy.</summary>
    public const int BareTrainingBatch = 50;

    public static CityState City(this Player player) => player.State<CityState>();

    /// <summary>Reads the city id with which most city requests begin, and refuses any but the player's.</summary>
    public static void ReadCity(this Request request) => Refusal.Unless(request.Int32() == Id);

    /// <summary>Reads a city id and a building id.</summary>
    public static CityBuilding ReadBuilding(this Request request)
    {
        request.ReadCity();
        return request.Player.Building(request.Int64());
    }

    /// <summary>Refuses an id that the city lacks.</summary>
    public static CityBuilding Building(this Player player, long id) =>
        player.FindBuilding(id) ?? throw new Refusal(Refusal.Invalid);

    public static CityBuilding? FindBuilding(this Player player, long id) =>
        player.City().Buildings.Find(building => building.Id == id);

    public static IEnumerable<CityBuilding> StandingBuildings(this Player player) =>
        player.City().Buildings.Where(building => building.IsStanding);

    /// <summary>The highest standing building of the kind.</summary>
    public static CityBuilding? FindBuilding(this Player player, string kind) =>
        player.StandingBuildings().Where(building => building.Kind == kind).MaxBy(building => building.Level);

    public static int LevelOf(this Player player, string kind) => player.FindBuilding(kind)?.Level ?? 0;

    public static BuildinglevelRow LevelRow(this Player player, CityBuilding building) =>
        player.LevelRow(building.Kind, building.Level);

    public static BuildinglevelRow LevelRow(this Player player, string kind, int level) =>
        player.Realm.Tables.Get<BuildinglevelRow>()[kind + level];

    /// <summary>One parameter of the level rows, summed over the standing buildings of the kind.</summary>
    public static double Effect(this Player player, string kind, int index = 0) =>
        player.StandingBuildings().Where(building => building.Kind == kind)
            .Sum(building => player.LevelRow(building).ParamList[index]);

    /// <summary>What the depot protects of the resource at this place of its figures, its protection bonus rounded up.</summary>
    public static long Protected(this Player player, int index)
    {
        var figure = (long)player.Effect(BuildingKind.Depot, index);
        return figure + (long)Math.Ceiling(figure * player.Bonus(BonusId.Protection));
    }

    /// <summary>The slots of the unlocked lands on which nothing stands.</summary>
    public static IEnumerable<BasebuildingslotRow> FreeSlots(this Player player) =>
        player.City().Lands.SelectMany(land => player.Realm.Tables.Get<BaselandRow>()[land].ContainSlots)
            .Except(player.City().Buildings.Select(building => building.Slot))
            .Select(slot => player.Realm.Tables.Get<BasebuildingslotRow>()[slot]);

    /// <summary>Puts a building on a slot, without cost, check or push.</summary>
    public static CityBuilding PlaceBuilding(this Player player, string kind, string slot, int level = 1)
    {
        var id = ++player.City().LastBuildingId;
        var building = new CityBuilding(id, kind) { Slot = slot, Level = level, StoredAt = player.Realm.Now };
        player.City().Buildings.Add(building);
        return building;
    }

    public static int PowerSupply(this Player player) =>
        (int)(player.Effect(BuildingKind.PowerPlant)
            + (player.FindBuilding(BuildingKind.Reactor)?.Job.State == Reactors.Burning ? player.Effect(BuildingKind.Reactor) : 0));

    /// <summary>The power in use: the buildings' at their loads, and the active skills' that act.</summary>
    public static int PowerDemand(this Player player) =>
        player.City().Buildings.Sum(building => player.LevelRow(building).Power * building.PowerLoad / 100) + player.SkillsPower();

    public static int BasicMarchSize(this Player player) => Math.Max(BareMarchSize, (int)player.Effect(BuildingKind.CommandPost));

    public static int MarchSize(this Player player) =>
        (int)(player.BasicMarchSize() * (1 + player.Bonus(BonusId.MarchSize)) + player.Bonus(BonusId.MarchRoom));

    /// <summary>The most troops that a training building takes at once.</summary>
    public static int TrainingBatch(this Player player) =>
        (int)((BareTrainingBatch + (int)(player.Effect(BuildingKind.Academy) + player.Bonus(BonusId.TrainingBatch)))
            * (1 + player.Bonus(BonusId.LargerBatch)));
}
