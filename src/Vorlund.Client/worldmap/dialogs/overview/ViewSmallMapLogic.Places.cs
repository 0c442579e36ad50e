namespace Vorlund.Client.World;

// The places to mark. They are asked for on entering the world too, and outlive the dialog.
public sealed partial class ViewSmallMapLogic
{
    public static readonly List<LittleTile> myCityList = [];
    public static readonly List<LittleTile> myFortressList = [];
    public static readonly List<LittleTile> myCityMoveList = [];
    public static readonly List<LittleTile> comradeCityList = [];
    public static readonly List<LittleTile> comradeFortressList = [];
    public static readonly List<LittleUnionCity> unionCityList = [];

    /// <summary>The checkpoints.</summary>
    public static readonly List<LittleUnionCity> guankaList = [];

    public static readonly List<LittleWorldCrystal> worldCrystalList = [];
    public static readonly List<LittleWorldGold> worldGoldList = [];
    public static readonly List<LittleWorldRelic> worldRelicList = [];

    public static void Request() => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_LITTLE_MAP);

    /// <summary>
    /// Reads every list and the territory before any of them changes, so that a reply cut off leaves the map's places as they
    /// were.
    /// </summary>
    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_LITTLE_MAP)]
    public static void ReadLittleMapHandler(NetStream stream)
    {
        stream.ReadByte();
        Action[] places =
        [
            Read(stream, myCityList, LittleTileType.City, LittleTileOwner.Self),
            Read(stream, myFortressList, LittleTileType.Fortress, LittleTileOwner.Self),
            Read(stream, comradeCityList, LittleTileType.City, LittleTileOwner.Comrade),
            Read(stream, comradeFortressList, LittleTileType.Fortress, LittleTileOwner.Comrade),
            Read(stream, myCityMoveList, LittleTileType.MovingCity, LittleTileOwner.Self),
            Read(stream, unionCityList, LittleTileType.NpcCity),
            Read(stream, guankaList, LittleTileType.Checkpoint),
            Read(stream, worldCrystalList, LittleTileType.Crystal),
            Read(stream, worldGoldList, LittleTileType.GoldMine),
            Read(stream, worldRelicList, LittleTileType.Relic),
        ];
        var territory = LitteUnionManorManager.Read(stream);
        Array.ForEach(places, take => take());
        LitteUnionManorManager.Take(territory);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_LITTLE_MAP)]
    public static void ReadLittleMapHandler() => ANotifications.OnLittleMapChanged();

    /// <summary>Reads one list of places, and returns what puts them in place of those held.</summary>
    private static Action Read<T>(NetStream stream, List<T> list, LittleTileType type, LittleTileOwner? owner = null)
        where T : LittleTile, new()
    {
        var read = stream.ReadAll(entry => entry.Read<T>());
        return () =>
        {
            list.Clear();
            list.AddRange(read);
            foreach (var (index, place) in list.Index())
            {
                (place.littleTileType, place.littleTileOwner) = (type, owner ?? place.littleTileOwner);
                ADebug.Log("{0} {1}/{2}", type, index + 1, list.Count);
                place.Print();
            }
        };
    }
}
