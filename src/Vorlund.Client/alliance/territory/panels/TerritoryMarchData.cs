/*
 * Copies the selected fortress into plain fields for its panel. PloxyData must run first, as it
 * reads the current world object and fills the troops, defence figures and timers; TroopLandList
 * then turns troopList into rows when first read, through ToRecord, which also raises the flags
 * for the panel as a whole.
 */
using static Vorlund.Client.World.WorldUnionFortress;

namespace Vorlund.Client.Alliances;

/// <summary>The fortress panel's picture of the selected fortress and of the troops on it.</summary>
public sealed class TerritoryMarchData
{
    public const string ModelName = WorldAllianceArctManager.Fortress;

    public WorldUnionFortress? currentWorldTerritory;
    public int level, position;
    public List<WorldTroop> zhuFangTroopList = [];
    public long zhufangTroopCount;
    public List<WorldTroop> troopList = [];
    public int defenseValue, defenseMaxValue;
    public RunningState runningState;

    /// <summary>The defence lost or regained in a minute, while the fortress burns or is repaired.</summary>
    public string recoverSpeed = "";
    public BuildingTimer? stateTimer;
    public BuildingTimer recycleCDTimer = new();
    /// <summary>
    /// These stay false until TroopLandList is first read, so read the list before relying on them.
    /// </summary>
    public bool hasSelf, isEnermy, isRelativeArmy;

    private List<LandWorldTroop>? troopLandList;

    /// <summary>Made on first use and kept while the panel is open.</summary>
    public List<LandWorldTroop> TroopLandList => troopLandList ??= [.. troopList.Select(ToRecord)];

    public void PloxyData()
    {
        // Another kind of object, or none, leaves the earlier figures as they were.
        if (ANetModulesDataAtlas.currentWorldObject is not WorldUnionFortress fortress)
            return;
        currentWorldTerritory = fortress;
        (level, position) = (fortress.level, MapTool.Coordinate2Position(fortress.linkedTile.tilePos));
        zhuFangTroopList = fortress.GetGarrisonInfoListZhuFang();
        zhufangTroopCount = zhuFangTroopList.Sum(troop => troop.playerArmy.GetTroopCount());
        troopList = fortress.GetGarrissonInfoList();
        (defenseValue, defenseMaxValue, runningState) = (fortress.defenseValue, fortress.defenseMax, fortress.runningState);
        // The sign follows the state: a speed of 5 is passed on as -5 while burning and as +5
        // under repair.
        recoverSpeed = runningState is RunningState.StateBurn or RunningState.StateRepair
            ? AGameTools.NumTotalString("/", "m", $"{(runningState == RunningState.StateBurn ? "-" : "+")}{fortress.defenseSpeed}")
            : "";
        (stateTimer, recycleCDTimer) = (fortress.stateTimer, fortress.recycleCDTimer);
    }

    private LandWorldTroop ToRecord(WorldTroop troop)
    {
        var record = new LandWorldTroop(troop);
        // Each chained assignment marks the row and the panel together. The flags are raised here
        // and not lowered, so one matching troop is enough whatever follows it. Without a fortress
        // there is no union to compare with, and this test is skipped.
        if (currentWorldTerritory is { } fortress && troop.IsRelativeEnermy(fortress.unionId))
            record.isRelativeArmy = isRelativeArmy = true;
        if (troop.IsEmeny())
            record.isArmy = isEnermy = true;
        if (troop.IsSelf())
            record.isSelf = hasSelf = true;
        return record;
    }
}
