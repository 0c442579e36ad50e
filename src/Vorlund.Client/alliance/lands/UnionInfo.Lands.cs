/*
 * Keeps the alliance's cities and land, and works out what can be built on the main land.
 * ReadBuildFromNet replaces the city list, levels and rights, while SendUnionBuildingOperate sends
 * an order whose successful answer redraws the map. RefreshUnionBuildingConstructList rebuilds the
 * shared allUnionBuildingList from unionLandList, so it has to run again after the lands change.
 * It lists what the city's data row allows, then lets the placed buildings take over matching
 * entries.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    /// <summary>The buildings of the main land, placed or placeable.</summary>
    public static readonly List<UnionBuilding> allUnionBuildingList = [];

    public readonly List<UnionLandInfo> unionLandList = [];

    /// <summary>Npccity ids and linear positions, the main city first.</summary>
    public readonly List<(string id, int position)> occupiedCitys = [];
    public string mainCityID = "";
    public int NPCCityLevel;
    public int UnionWarehouseLevel;
    public int UnionLandsCount;
    public bool hasCanApportTax;
    public bool hasCanOperateBuild;

    public static void SendGetUnionLand() => Send(UnionOperation.ListLands);

    /// <summary>
    /// Only a create sends cityPosition and param, with the city ahead of the tile. The other
    /// operations send the tile alone and ignore both arguments.
    /// </summary>
    public static void SendUnionBuildingOperate(UNION_BUILD_COMMAND operation, int position, int cityPosition = 0, string param = "") =>
        ANetManager.SocketGameSend(INSTRUCTION_UNIONBUILDOPRATE, stream =>
        {
            stream.WriteByte((byte)operation);
            if (operation == UNION_BUILD_COMMAND.UNION_BUILD_CREATE)
            {
                stream.WriteInt32(cityPosition);
                stream.WriteInt32(position);
                stream.WriteString16(param);
            }
            else if (Enum.IsDefined(operation))
            {
                stream.WriteInt32(position);
            }
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_UNIONBUILDOPRATE)]
    public static void ReadUnionBuildOperate(NetStream stream)
    {
        var (result, operation) = (stream.ReadByte(), (UNION_BUILD_COMMAND)stream.ReadByte());
        if (result == 0 && Enum.IsDefined(operation))
            AWorldMapLogic.Instance.SetMapDirty(force: true);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_MAP_BUILD)]
    public static void ReadUnionBuildInfo(NetStream stream) => UserUnion.ReadBuildFromNet(stream);

    public static void RefreshUnionBuildingConstructList()
    {
        allUnionBuildingList.Clear();
        if (UserUnion.GetMainUnionLand() is not { } land)
            return;
        allUnionBuildingList.AddRange(PlaceableBuildings(land));
        // Each match changes the entry's id, so a second placed building of the same id finds the
        // next free entry. With two entries "A" and one "A" placed at 120, the first becomes
        // "A120" and the second stays buildable. A placed building without a free entry is left
        // out.
        foreach (var placed in land.unionBuildList)
        {
            if (placed.buildType is UnionBuilding.Warehouse or UnionBuilding.Defence or UnionBuilding.Special)
                allUnionBuildingList.Find(entry => entry.id == placed.id)?.TakePlaceOf(placed);
        }
        if (land.unionBuildList.FindLast(placed => placed.buildType == UnionBuilding.Mine) is { } mine)
            LockMinesOtherThan(mine);
    }

    public UnionLandInfo? GetMainUnionLand() => unionLandList.Find(land => land.isMain);

    /// <summary>Reads the record whole before it takes any of it, so that one cut off leaves the cities and levels as they were.</summary>
    public void ReadBuildFromNet(NetStream stream)
    {
        var cities = stream.ReadAll(city => (id: city.ReadString16(), position: city.ReadInt32()));
        var (main, cityLevel, warehouseLevel) = (stream.ReadString16(), stream.ReadInt32(), stream.ReadInt32());
        var (operates, apportions, lands) = (stream.ReadByte() != 0, stream.ReadByte() != 0, stream.ReadInt32());

        occupiedCitys.Clear();
        occupiedCitys.AddRange(cities);
        mainCityID = main;
        // Skips both -1, not found, and 0, already first. The insert shifts the old entry by one:
        // a main city at 2 is copied to 0 and then removed at 3.
        if (occupiedCitys.FindIndex(city => city.id == mainCityID) is > 0 and var at)
        {
            occupiedCitys.Insert(0, occupiedCitys[at]);
            occupiedCitys.RemoveAt(at + 1);
        }
        (NPCCityLevel, UnionWarehouseLevel, hasCanOperateBuild, hasCanApportTax, UnionLandsCount) =
            (cityLevel, warehouseLevel, operates, apportions, lands);
    }

    private static IEnumerable<UnionBuilding> PlaceableBuildings(UnionLandInfo land)
    {
        // Entries read id:level:count, so "A:3:2" yields two separate buildings from level row
        // "A3". They must be separate objects because placed buildings take them over one by one.
        // Entries without exactly three parts are skipped.
        foreach (var entry in ADataAtlasManager.GetDataWithTypeById<Npccity>(land.dataKey)?.Architecture ?? [])
        {
            if (entry.Split(':') is not [var id, var level, var count])
                continue;
            for (var left = NumberOrZero.Int(count); left > 0; left--)
            {
                var building = new UnionBuilding();
                building.ReadFormLocal(id, ADataAtlasManager.GetRow<Worldbuildinglevel>(id + level), NumberOrZero.Int(level));
                yield return building;
            }
        }
    }

    /// <summary>A land has one mine at a time.</summary>
    private static void LockMinesOtherThan(UnionBuilding mine)
    {
        // Taking over changes the id but not buildType, so the filter still holds during the loop.
        foreach (var entry in allUnionBuildingList.Where(entry => entry.buildType == UnionBuilding.Mine))
        {
            if (entry.id == mine.id)
                entry.TakePlaceOf(mine);
            else
                entry.buildState = UnionBuilding.UBuildingState.Lock;
        }
    }
}
