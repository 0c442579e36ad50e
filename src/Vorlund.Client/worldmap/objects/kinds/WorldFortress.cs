/*
 * Holds the upgrade data of fortresses, the limit on how many a player may have and the number for
 * default names, and follows a fortress while it is built. Initalize fills the static lists from
 * the data tables and must run before the getters are of use. On each read the base DoAfterReader
 * calls UpdateState, which picks the countdown and starts it under FortressOperation.
 */
namespace Vorlund.Client.World;

/// <summary>A fortress that a player builds on the map and raises through five levels.</summary>
public sealed class WorldFortress : WorldBaseGarrison
{
    public const string WORLD_FORTRESS_PREFAB_PATH = BuildingFolder + "fortressbuild";
    private const int Levels = 5;
    private const string NameIndexSetting = "fortressNameIndex";

    /// <summary>Index i of these lists describes the upgrade from level i to the next.</summary>
    public static List<Dictionary<string, long>> levelupDetail = [];
    public static List<int> levelupTimes = [];
    public static List<List<string>> levelupNeedBuildingIDList = [];

    /// <summary>The number in the next default name.</summary>
    public static int fortressNameIndex = 1;

    public static int OwnedCount => AWorldMapLogic.Instance.GetWOrldObjectByType(WorldObjectType.MAP_CELL_TYPE_FORTRESS).Count;

    /// <summary>How many the player may have. The row's entries are "lowest centre level:highest:count".</summary>
    public static int AllowedCount
    {
        get
        {
            var level = BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")?.level ?? 0;
            // Takes the first band whose upper level reaches the centre's and ignores the lower
            // one, so the entries must stand in rising order. With "1:5:1" and "6:10:2", level 7
            // skips the first and gives 2. If no band fits the count is 1, and fortressCountPlus
            // is added in either case.
            var band = (ADataAtlasManager.GetRow<Worldbuilding>("fortress").maxBuildCount ?? [])
                .Select(entry => Array.ConvertAll(entry.Split(':'), part => int.Parse(part, CultureInfo.InvariantCulture)))
                .FirstOrDefault(numbers => numbers[1] >= level);
            return (band?[2] ?? 1) + ANetModulesDataAtlas.fortressCountPlus;
        }
    }

    public static void Initalize()
    {
        // Row fortress1 lands at index 0 and fortress5 at index 4.
        var rows =
            Enumerable.Range(1, Levels).Select(level => ADataAtlasManager.GetRow<Worldbuildinglevel>($"fortress{level}")).ToList();
        levelupTimes = rows.ConvertAll(row => row.time);
        levelupDetail = rows.ConvertAll(CostOf);
        levelupNeedBuildingIDList = rows.ConvertAll(row => row.needBuildingIDList ?? []);
        fortressNameIndex = Settings.GetInt(NameIndexSetting, 1);
    }

    /// <summary>
    /// Raises the number before saving it, so the field and the setting agree: from 3, both become
    /// 4.
    /// </summary>
    public static void TakeNextName() => Settings.Set(NameIndexSetting, ++fortressNameIndex);

    /// <summary>
    /// Null outside the list, as for index 5, the top level.
    /// </summary>
    public static Dictionary<string, long>? getLevelupDetail(int index) => levelupDetail.ElementAtOrDefault(index);

    public static List<string>? GetLevelUpNeedBuildingIDList(int index) => levelupNeedBuildingIDList.ElementAtOrDefault(index);

    /// <summary>
    /// An index outside the list gives 0, not an error.
    /// </summary>
    public static int GetLevelUpTime(int index) => levelupTimes.ElementAtOrDefault(index);

    [TimerHandlers]
    public static void RegisterDelegate()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.FortressOperation, UpdateEveryFrame);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.FortressOperation, OnEnd);
    }

    public override string GetPrefabPath() => WORLD_FORTRESS_PREFAB_PATH;

    public override string GetIconID() => "fortressbuildIcon";

    public override string GetWorldExplainID() => "fortress";

    public override void UpdateState()
    {
        if (leaderTroop is null)
            return;
        // A troop that is creating the fortress carries the construction countdown itself, so that
        // one replaces the buildTimer from the stream. A leader who is not in troopList does not
        // count here.
        if (leaderTroop.GetState() == WorldTroop.GarrisonInfoType.Create && troopList.Contains(leaderTroop))
        {
            buildTimer = leaderTroop.countdownInfo;
        }
        else if (!isInBuilding)
        {
            (buildTimer, buildingState) = (new BuildingTimer(), WorldBuildingState.Completed);
            return;
        }
        buildingState = WorldBuildingState.Construction;
        // Fortresses of others show as under construction but start no countdown.
        if (GetBelong() is WorldObjectBelong.Self or WorldObjectBelong.Team)
            StartTimer(buildTimer, GameTimerType.FortressOperation);
    }

    /// <summary>
    /// An entry such as "food:500" becomes one pair, and entries without exactly two parts are
    /// dropped. A resource named twice, or an amount that is no number, throws.
    /// </summary>
    private static Dictionary<string, long> CostOf(Worldbuildinglevel row) => (row.buildCostList ?? [])
        .Select(entry => entry.Split(':'))
        .Where(parts => parts.Length == 2)
        .ToDictionary(parts => parts[0], parts => long.Parse(parts[1], CultureInfo.InvariantCulture));
}
