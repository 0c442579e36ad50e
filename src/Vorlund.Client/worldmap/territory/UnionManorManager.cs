/*
 * Keeps which alliance owns which tile, together with the alliances' details, and has the map
 * overlay drawn from both. Each of the two server messages comes in two steps: a handler reads it
 * into the dictionaries, then an event redraws if isVisualUnionTiledDirty is set. The event must
 * follow the read, because the read decides that flag.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.World;

/// <summary>The alliances' territory around the camera, as the server has sent it.</summary>
public sealed partial class UnionManorManager : Singleton<UnionManorManager>
{
    /// <summary>The owner of tiles that are given back to nobody.</summary>
    public const long CELL_SYSTEM = 0;

    /// <summary>Owners below 0 count as foreign, and are never drawn.</summary>
    public const long CELL_RESIST = -1;
    public const long CELL_BLACK = -2;

    public readonly Dictionary<long, UnionShortInfo> unionsInfoDic = [];

    /// <summary>By owner and position. No position has two owners.</summary>
    public readonly Dictionary<long, Dictionary<int, UnionManorTiled>> unionManorTileds = [];

    public bool isVisualUnionTiledDirty = true;

    public void RequestUnionTiled(int centerX, int centerY, int radiusX, int radiusY) =>
        ANetManager.SocketGameSendWithNoWaitingUI(INSTRUCTION_WORLDMAP_UNITONTILED, stream =>
        {
            stream.WriteInt32(centerX);
            stream.WriteInt32(centerY);
            stream.WriteInt32(radiusX);
            stream.WriteInt32(radiusY);
        });

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GRID_CELL_DATA)]
    public static void UnionManorInfoHandler(NetStream stream) => Instance.ReaderManorFromNet(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_GRID_CELL_DATA)]
    public static void UnionManorInfoEvent() => Instance.OnUnionManorChange();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_COLOR_DATA)]
    public static void UnionManorColorHandler(NetStream stream) => Instance.ReaderUnionsInfoFromNet(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_COLOR_DATA)]
    public static void UnionManorColorEvent() => Instance.OnUnionsInfoChange();

    public void ReaderManorFromNet(NetStream stream)
    {
        // Reset here so that Store can raise it again: a message that changes no owner within view
        // causes no redraw.
        isVisualUnionTiledDirty = false;
        stream.ReadEach(() =>
        {
            var owner = stream.ReadInt64();
            // The message is a list of owners, each an id followed by the packed positions of its
            // tiles.
            stream.ReadEach(() => Store(new UnionManorTiled(stream.ReadInt32(), owner)));
        });

        var count = unionManorTileds.Values.Sum(tiles => tiles.Count);
        ADebug.Log($"union tileds size {count}");
        if (count > ATiledMap.Instance.GetViewTiledCount())
            DropUnseenTiles();
    }

    public void ReaderManorRelativeMyUnion(NetStream stream) => ReaderManorFromNet(stream);

    public void ReaderUnionsInfoFromNet(NetStream stream)
    {
        // 0 announces the complete list, which replaces the old one; any other value updates only
        // the alliances it names.
        var isCompleteList = stream.ReadInt32() == 0;
        if (isCompleteList)
            unionsInfoDic.Clear();

        stream.ReadEach(() =>
        {
            var union = new UnionShortInfo();
            union.ReaderFromNet(stream);
            if (union.tiledSize > 0)
                unionsInfoDic[union.unionId] = union;
            else
                unionsInfoDic.Remove(union.unionId);
        });
        isVisualUnionTiledDirty = true;
    }

    public void OnUnionsInfoChange() => OnUnionManorChange();

    public void OnUnionManorChange()
    {
        if (isVisualUnionTiledDirty)
            Redraw();
        // Runs even when nothing was redrawn.
        ViewHUDLogic.Instance?.RefreshExpeditionQueueListView();
    }

    /// <summary>Forgets the land of the tiles, and its drawing, as another server's map is entered, on which none of it lies.</summary>
    public void ForgetLand()
    {
        // Unlike Clear, this keeps unionsInfoDic, so new land of a known alliance can be drawn
        // without another list.
        unionManorTileds.Clear();
        AMapEffect.Instance.ClearUnionManor();
        isVisualUnionTiledDirty = true;
    }

    /// <summary>Forgets all territory, for the return to login.</summary>
    public void Clear()
    {
        unionsInfoDic.Clear();
        unionManorTileds.Clear();
        AMapEffect.Instance.ClearUnionManor();
        isVisualUnionTiledDirty = true;
    }

    private void Store(UnionManorTiled tile)
    {
        if (!unionManorTileds.TryGetValue(tile.unionId, out var owned))
            unionManorTileds[tile.unionId] = owned = [];
        // A tile its owner already holds leaves the flag alone, so repeated data costs no redraw.
        if (owned.ContainsKey(tile.position))
            return;

        // Removal comes first because the loop also visits the new owner's tiles. If tile 7 passes
        // from owner 5 to 9, it leaves 5's tiles and is then stored under 9; a tile given to
        // CELL_SYSTEM leaves its old owner the same way.
        foreach (var tiles in unionManorTileds.Values)
            tiles.Remove(tile.position);
        owned[tile.position] = tile;
        isVisualUnionTiledDirty |= IsInView(tile.position);
    }

    private void DropUnseenTiles()
    {
        foreach (var tiles in unionManorTileds.Values)
        {
            // Dictionary allows Remove while its keys are enumerated, but not adding. An owner's
            // entry stays even when emptied, and isInManor tests for that entry.
            foreach (var position in tiles.Keys.Where(position => !IsInView(position)))
                tiles.Remove(position);
        }
    }

    private static bool IsInView(int position) => AWorldMapLogic.Instance.IsInVisualRect(MapTool.Position2Coordinate(position));

    private void Redraw()
    {
        var overlay = AMapEffect.Instance;
        overlay.ClearUnionManor();
        // Land given back has already left its former owner in Store, so its entry can go; this
        // must happen before the loop, not inside it.
        unionManorTileds.Remove(CELL_SYSTEM);
        foreach (var (owner, tiles) in unionManorTileds)
        {
            // Land whose alliance is still unknown is skipped but stays stored; the list that
            // brings the alliance sets the flag, and the land is drawn then.
            if (owner > CELL_SYSTEM && GetUnionInfo(owner) is { } union)
                overlay.addUnionManor(owner, tiles.Keys, union.PlotColor);
        }
        overlay.UpdateUnionManor();
        ATiledMap.Instance.Live()?.SetMapDirty(false);
        isVisualUnionTiledDirty = false;
    }
}
