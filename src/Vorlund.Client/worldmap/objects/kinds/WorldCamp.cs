/*
 * Adds the camps' placement rows and the removal countdown to the garrison. worldCampList stays
 * empty until Initialize has run, and RegisterDelegate ties the countdown to the handlers of
 * WorldBaseGarrison. When a camp is read, the base DoAfterReader calls UpdateState before the
 * countdown is started here.
 */
namespace Vorlund.Client.World;

/// <summary>A camp that players take from each other. Its only countdown is its removal.</summary>
public sealed class WorldCamp : WorldBaseGarrison
{
    public const string WORLD_CAMP_PREFAB_PATH = BuildingFolder + "barracks";
    private const int CampPlacement = 4;

    public static List<Placeobjectconfig> worldCampList { get; private set; } = [];

    public static void Initialize() =>
        worldCampList = [.. ADataAtlasManager.GetRows<Placeobjectconfig>().Where(row => row.nType == CampPlacement)];

    [TimerHandlers]
    public static void RegisterDelegate()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.CampOperation, UpdateEveryFrame);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.CampOperation, OnEnd);
    }

    public override string GetPrefabPath() => WORLD_CAMP_PREFAB_PATH;

    public override string GetIconID() => "barracksIcon";

    public override string GetWorldExplainID() => "barracks";

    /// <summary>
    /// Returns the stored state instead of one derived from buildTimer, so it is only current once
    /// UpdateState has run.
    /// </summary>
    public override WorldBuildingState GetBuildingState() => buildingState;

    public override void UpdateState() => buildingState = isInBuilding ? WorldBuildingState.Discard : WorldBuildingState.Completed;

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        // Camps of others still show as Discard, but without a countdown.
        if (isInBuilding && GetBelong() == WorldObjectBelong.Self)
            StartTimer(buildTimer, GameTimerType.CampOperation);
    }
}
