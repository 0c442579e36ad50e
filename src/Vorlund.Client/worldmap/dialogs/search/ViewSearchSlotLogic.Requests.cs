/*
 * Sends the three search requests and takes in their replies. For each reply, a DESERIALIZE
 * handler reads the stream into static fields, and a DOEVNET handler acts on them by refreshing
 * the live dialog or jumping to the tile found. A first byte other than zero ends the reading
 * before any data is taken. The fields are static, so a reply can be stored with no dialog open,
 * and the next one to open reads the same values.
 */
namespace Vorlund.Client.World;

public sealed partial class ViewSearchSlotLogic
{
    /// <summary>By target index.</summary>
    public static readonly List<int> highestLv = [];

    public static readonly List<SearchRecommend> recommendList = [];

    /// <summary>The searches that are left.</summary>
    public static int count;

    /// <summary>
    /// The tile from the latest result reply. It is set to null before each reply is read, so that
    /// a refused search does not jump to the tile of an earlier one.
    /// </summary>
    private static Vector2? found;

    public static void SendGetInfo() => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_GETSEARCHINFO);

    /// <summary>Flies to the nearest such target, whether or not the dialog is open.</summary>
    public static void SendGetResult(int type, int level) => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_GETSEARCHRESULT,
        request =>
    {
        request.WriteInt32(type);
        request.WriteInt32(level);
    });

    public static void SendGetSearchRecommend()
    {
        // Emptied on sending, so a refresh before the reply shows the empty list's tips and not
        // the former monsters.
        recommendList.Clear();
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_SEARCH_RECOMMEND);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_GETSEARCHINFO)]
    public static void OnGetSearchInfoReceived(NetStream stream)
    {
        if (stream.ReadByte() != 0)
            return;

        // Read whole first, so that a reply cut off leaves the levels and the searches left as they were.
        var (levels, left) = (stream.ReadAll(entry => entry.ReadInt32()), stream.ReadInt32());
        highestLv.Clear();
        highestLv.AddRange(levels);
        count = left;
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_GETSEARCHINFO)]
    public static void OnGetSearchInfoEvent() => Instance?.RefreshView();

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_GETSEARCHRESULT)]
    public static void OnGetSearchResultReceived(NetStream stream)
    {
        found = null;
        if (stream.ReadByte() != 0)
            return;

        var (x, y, left) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        (found, count) = (new Vector2(x, y), left);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_GETSEARCHRESULT)]
    public static void OnGetSearchResultEvent()
    {
        if (found is not { } tile)
            return;

        ANetModulesDataAtlas.selectedCoordinate = tile;
        ACustomExpression.Coordjump();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_SEARCH_RECOMMEND)]
    public static void OnGetSearchRecommend(NetStream stream)
    {
        ADebug.Log("OnGetSearchRecommend");
        if (stream.ReadByte() != 0)
            return;

        // Read whole before recommendList is touched, so that a reply cut off midway leaves no
        // half-filled list.
        List<(string Id, int Position)> entries = [];
        for (int left = stream.ReadByte(); left > 0; left--)
            entries.Add((stream.ReadString16(), stream.ReadInt32()));

        recommendList.Clear();
        foreach (var (id, position) in entries)
        {
            // An id with no Monster row is passed over, so the list can be shorter than the reply.
            if (ADataAtlasManager.GetDataWithTypeById<Monster>(id) is { } monster)
                recommendList.Add(new SearchRecommend(monster, position));
        }

        // Level decides before distance: a level 3 monster 9 tiles away comes before a level 4 one
        // 2 tiles away.
        recommendList.Sort(AGameTools.SortData_SearchRecommend);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_SEARCH_RECOMMEND)]
    public static void OnGetRecommendEvent()
    {
        ADebug.Log("OnGetRecommendEvent");
        Instance?.RefreshView();
    }
}
