namespace Vorlund.Client.World;

// The map is cut into small cells, and the server is asked for the visible ones whose data has grown old.
public sealed partial class AWorldMapLogic
{
    private const int gridRow = 2;
    private const int gridCol = 2;
    private const float MapGridBuffExtend = 0.1f;
    private const float updateInterval = 10;
    private const float MapChangeInterval = 4;

    /// <summary>Tiles beyond the view within which objects are remembered.</summary>
    private const int KeptDistance = 40;

    /// <summary>The reply for the home tile and the one for the first view.</summary>
    private const int RepliesToEnter = 2;

    private static readonly Vector2 CellSize = new(gridRow, gridCol);

    /// <summary>When each cell was last asked for.</summary>
    private readonly Dictionary<Vector2, DateTime> gridDic = [];

    /// <summary>The tiles found beyond the kept distance, in a list kept from one look to the next.</summary>
    private readonly List<long> forgotten = [];

    private DateTime lastReceive;
    private int receiveCount;
    private bool mapIsDirty;
    private bool forceRefresh;
    private float forceRefreshInterval;
    private Action? OnFirstReceive;

    /// <summary>The tiles of the last check.</summary>
    public Rect visualTiledRect { get; private set; }

    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.NTC_DTCD_MAP_CHANGE)]
    public static void MapRefreshHandler(NetStream stream)
    {
        ADebug.Log("MapRefreshHandler");
        Instance.SetMapDirtyForceWithInterval(MapChangeInterval);
        ATiledMap.Instance.SetMapDirty();
    }

    public static Vector2 Grid2Tile(float gx, float gy) => new Vector2(gx, gy) * CellSize;

    public static Vector2 Tile2Grid(Vector2 tile) => tile / CellSize;

    public static Vector2 World2Grid(Vector2 point) =>
        MapTool.World2Cell(point, CellSize) - new Vector2((float)MapTool.circleWidth / MapTool.gridRowCount);

    /// <param name="force">Asks for all visible cells, however fresh.</param>
    public void SetMapDirty(bool force = false) => (mapIsDirty, forceRefresh, forceRefreshInterval) = (true, force, 0);

    /// <summary>Asks for the visible cells that are at least so many seconds old.</summary>
    public void SetMapDirtyForceWithInterval(float interval) =>
        (mapIsDirty, forceRefresh, forceRefreshInterval) = (true, true, interval);

    /// <summary>Has the view checked, without calling off a forced refresh that is waiting.</summary>
    public void CheckVisibleArea() => mapIsDirty = true;

    public void SetMapClean() => mapIsDirty = forceRefresh = false;

    public bool IsInVisualRect(Vector2 tile) => visualTiledRect.Contains(tile);

    /// <summary>Runs an action once the objects of the first view have arrived, which may be at once.</summary>
    public void WhenFirstReceived(Action action)
    {
        if (receiveCount >= RepliesToEnter)
            MainThread.Post(action);
        else
            OnFirstReceive = action;
    }

    public void InvokeFirstReceiveEvents()
    {
        if (++receiveCount == RepliesToEnter && OnFirstReceive is { } action)
        {
            // Run once, the action lets go of the cut-scene that it closes.
            OnFirstReceive = null;
            action();
        }
    }

    private static double SecondsSince(DateTime time) => (Clock.UtcNow - time).TotalSeconds;

    private void WorldObjRefreshOnTime()
    {
        if (SecondsSince(lastReceive) < updateInterval)
            return;

        lastReceive = Clock.UtcNow;
        CheckVisibleArea();
        if (gridDic.Count > 0)
            ForgetOutside(visualTiledRect.Inflate(KeptDistance));
    }

    private void UpdateDataGrid()
    {
        var view = CellRange.InView(MapGridBuffExtend, corner => World2Grid(corner + new Vector2(0, CameraShift)));
        visualTiledRect = Rect.FromMinMax(Grid2Tile(view.MinX, view.MinY), Grid2Tile(view.MaxX, view.MaxY));

        var now = Clock.UtcNow;
        var maxAge = TimeSpan.FromSeconds(forceRefresh ? Math.Min(forceRefreshInterval, updateInterval) : updateInterval);
        Rect? due = null;
        foreach (var cell in view.Cells)
        {
            if (gridDic.TryGetValue(cell, out var lastUpdated) && now - lastUpdated < maxAge)
                continue;
            gridDic[cell] = now;
            var tiles = new Rect(cell * CellSize, CellSize);
            due = due?.Union(tiles) ?? tiles;
        }
        if (due is not { Center: var centre, Size: var size })
            return;

        RequestVisibleBuilding((int)centre.X, (int)centre.Y, (int)size.X / 2, (int)size.Y / 2, exit: false, visa: false);
        RequestUnionTiled((int)centre.X, (int)centre.Y, (int)size.X / 2, (int)size.Y / 2);
    }

    /// <summary>
    /// Keeps a long journey over the map from piling up objects. What concerns the player stays. The tiles far from the view
    /// are found by blocks, without reading each of the thousands that the map may hold around it.
    /// </summary>
    private void ForgetOutside(Rect kept)
    {
        foreach (var cell in gridDic.Keys.Where(cell => !kept.Contains(cell * CellSize)))
            gridDic.Remove(cell);
        forgotten.Clear();
        tileInfoDic.AddKeysOutside(kept, forgotten);
        foreach (var key in forgotten)
        {
            if (tileInfoDic.TryGetValue(key, out var tile) && tile != myMainCastle && !myTileInfoDic.ContainsKey(key))
                Drop(tile);
        }
    }
}
