/*
 * Rebuilds unionLandList from a net stream. ReadUnionBuilding turns each map object, placed or
 * taken back, into a record through Trans2BuildingInfo, which leaves the figures of a known kind
 * to that kind's Format method. It then reads the buildings yet to be built straight from the
 * stream, and sorts the new list once it is in place.
 */
namespace Vorlund.Client.Alliances;

public sealed partial class AllianceBuildingController
{
    /// <summary>The drag ghost of a placement in progress.</summary>
    public WorldContructionObject? TempContructionObject;

    public AllianceBuildingInfo Trans2BuildingInfo(WorldBaseObject worldObject)
    {
        var record = new AllianceBuildingInfo
        {
            isBackPackBuild = worldObject.linkedTile.tilePos is { X: < 0 } or { Y: < 0 },
            recomandPosition = MapTool.Position2Coordinate(worldObject.recommendPosition1),
        };
        return worldObject switch
        {
            WorldUnionFortress fortress => record.FormatFortress(fortress),
            WorldObjectUnionStorage storage => record.FormatStorage(storage),
            WorldUnionResourceField mine => record.FormatResourceField(mine),
            WorldUnionCrystalField mine => record.FormatCrystalField(mine),
            _ => record,
        };
    }

    /// <summary>Reads the whole list before it replaces the one shown, so that a body cut off keeps what was known.</summary>
    public void ReadUnionBuilding(NetStream stream)
    {
        List<AllianceBuildingInfo> read = [];
        var placed = AWorldMapLogic.CreateWorldObjectFromNet(stream, recycle: false);
        var takenBack = AWorldMapLogic.CreateWorldObjectFromNet(stream, recycle: true);
        foreach (var worldObject in placed.Concat(takenBack))
        {
            var record = Trans2BuildingInfo(worldObject);
            record.field = worldObject;
            // The Format methods count the state up from StateNormal, as for a building on the
            // map, so one taken back gets its own state only after the translation.
            if (takenBack.Contains(worldObject))
                record.state = worldObject.canPlace ? UBuildingState.StateBack : UBuildingState.BackButCantBuild;
            ADebug.LogWarning($"id{worldObject.recommendPosition1}   translate ====>{record.recomandPosition}");
            read.Add(record);
        }
        stream.ReadEach(() =>
        {
            read.Add(new AllianceBuildingInfo());
            read[^1].ReadFromNet2(stream);
        });
        unionLandList.Clear();
        unionLandList.AddRange(read);
        // Sorts by state from high to low, then by nId from low to high: the states are swapped
        // between the two sides, the ids are not. A map object of an unlisted kind leaves building
        // null, hence the null checks.
        unionLandList.Sort((a, b) => (b.state, a.building?.nId).CompareTo((a.state, b.building?.nId)));
    }
}
