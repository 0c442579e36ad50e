/*
 * Copies a map object's figures into the part of the record that belongs to its kind, then lets
 * Format fill what all kinds share: the row, level, position and state.
 */
namespace Vorlund.Client.Alliances;

// Fills the record from a building that is on the map, or has been taken back from it.
public sealed partial class AllianceBuildingInfo
{
    /// <summary>Null for a building that is yet to be built.</summary>
    public WorldBaseObject? field;

    public AllianceBuildingInfo FormatFortress(WorldUnionFortress fortress)
    {
        (fort.currEndurance, fort.maxEndurance, fort.stateTimer) = (fortress.defenseValue, fortress.defenseMax, fortress.stateTimer);
        return Format(fortress, (int)fortress.runningState);
    }

    public AllianceBuildingInfo FormatStorage(WorldObjectUnionStorage storage)
    {
        (wareHouse.currSaveSize, wareHouse.maxSaveSize) = (storage.todayCapacityValue, storage.todayCapacityMax);
        return Format(storage, (int)storage.storageState);
    }

    /// <summary>
    /// The player's current count is cut to a whole number before it is added, so 100 gathered
    /// today and a count of 7.9 would make 107.
    /// </summary>
    public AllianceBuildingInfo FormatResourceField(WorldUnionResourceField mine)
    {
        (superMine.currSaveSize, superMine.maxSaveSize) =
            (mine.todayCollectValue + (int)mine.GetUserCollectCount(), mine.todayCollectMax);
        return Format(mine);
    }

    public AllianceBuildingInfo FormatCrystalField(WorldUnionCrystalField mine)
    {
        (crystal.leftSize, crystal.time) = ((long)mine.outPut, mine.resetTimer);
        return Format(mine);
    }

    /// <summary>
    /// Counts stateOnMap up from StateNormal: 2 gives StateNormal + 2, and the mines, which pass
    /// nothing, get StateNormal itself. Call it on a new record, since level rows already cached by
    /// AbuildLevel or AbuildNextLevel are not cleared here.
    /// </summary>
    private AllianceBuildingInfo Format(WorldUnionBaseBuilding placed, int stateOnMap = 0)
    {
        TakeKind(placed.dataKey);
        (level, position, state) = (placed.level, placed.linkedTile.tilePos, UBuildingState.StateNormal + stateOnMap);
        return this;
    }
}
