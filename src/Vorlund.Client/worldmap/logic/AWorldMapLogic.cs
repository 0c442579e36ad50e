namespace Vorlund.Client.World;

/// <summary>
/// The client's side of the world map: holds the objects that the server has sent, and asks for those under the camera.
/// It runs only while the world is shown.
/// </summary>
public sealed partial class AWorldMapLogic : Component
{
    private const int PATH_LIMIT_COUNT = 30;

    /// <summary>By tile key, the player's city and every object with troops of the player's.</summary>
    public static readonly Dictionary<long, TileInfo> myTileInfoDic = [];

    /// <summary>The camera is flying, and taps are ignored.</summary>
    public static bool cameraIsMoving;

    /// <summary>The player's city is being moved, and its view stays hidden.</summary>
    public static bool isMoving2NewCity;

    /// <summary>By tile key.</summary>
    public readonly TileIndex tileInfoDic = new();

    /// <summary>By database id.</summary>
    public readonly Dictionary<long, WorldBaseObject> worldObejctDic = [];

    /// <summary>The linear positions that the player has sight of.</summary>
    public readonly List<int> mySightList = [];

    /// <summary>The parent of the march lines.</summary>
    public Node pathRoot = null!;

    /// <summary>The most marches that wait for a line.</summary>
    public int pathLimit = PATH_LIMIT_COUNT;

    public TileInfo? myMainCastle;

    /// <summary>Runs at the start of each frame in the world.</summary>
    public event Action? OnMapUpdateEvents;

    public static AWorldMapLogic Instance { get; private set; } = null!;

    /// <summary>The tile of the player's city.</summary>
    public static Vector2 HomeTile =>
        MapTool.Position2Coordinate(ANetModulesDataAtlas.cityDic[ANetModulesDataAtlas.currentCityId].position);

    /// <summary>How far up the map the middle of the screen lies from the camera.</summary>
    public float CameraShift => GetCameraDistance() * CameraGestureEvent.Slope;

    private static Node CameraNode => CameraGestureEvent.Instance.Node;

    public static void WorldObjectInit()
    {
        WorldFortress.Initalize();
        WorldCamp.Initialize();
    }

    /// <param name="visa">The player is visiting another kingdom.</param>
    public void EnterWorldMap(bool visa)
    {
        RegisterEvents();
        CameraNode.Position = new Vector3(MapTool.Tile2World(HomeTile), CameraNode.Position.Z);
        (receiveCount, OnFirstReceive) = (0, null);
        if (visa)
            UnionManorManager.Instance.ForgetLand();
        var cell = Tile2Grid(HomeTile);
        RequestVisibleBuilding(cell.X, cell.Y, exit: false, visa);
        RequestUnionTiled(cell.X, cell.Y);
        SetMapDirty(force: false);
        SetAllUIVisible(false);
        WorldExpeditionTroop.myselfDirty = WorldExpeditionTroop.worldDirty = true;
        ViewSmallMapLogic.Request();
    }

    public void ExitWorldMap()
    {
        UnregisterEvents();
        WorldExpeditionLine.RemoveAllPath();
        WorldLineFlag.RemoveCache();
        foreach (var tile in tileInfoDic.Values)
            tile.Destory();
        tileInfoDic.Clear();
        worldObejctDic.Clear();
        gridDic.Clear();
        WorldBufferManager.Instance.RemoveCache();
        AMapPhysic.Instance.ClearServerBlock();
    }

    public float GetCameraDistance() => Math.Abs(CameraNode.Position.Z - Node.Position.Z);

    /// <summary>The camera's position, moved over the ground point in the middle of the screen.</summary>
    public Vector3 GetCameraCenterPos() => CameraNode.Position + new Vector3(0, CameraShift, 0);

    /// <summary>Whether a ground point shows in the part of the screen that the main screen leaves free.</summary>
    public bool isPointInCamera(Vector3 point)
    {
        var free = ViewHUDLogic.Instance?.GetHUDSize() ?? Screen.Size;
        return Rect.FromCenter(Screen.Center, free).Contains(CameraGestureEvent.Instance.Camera.WorldToScreen(point).AsVector2());
    }

    /// <summary>Shows or hides all that hangs on world objects.</summary>
    public void SetAllUIVisible(bool visible)
    {
        ASceneManager.Instance.WorldUIRoot.Active = visible;
        LabelsUnderSideButtons.ShowModelPlates(visible);
        ATiledMap.Instance.SetMapDirty();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        UnionInfo.OnUserUnionInfoDataUpdate += RefreshAll;
        ANotifications.OnMainCastleBuffChangedHandler += OnMainCastleBuffChanged;
        ANotifications.OnWorldMapObjectRemovedHandler += RemoveWorldObject;
        ANotifications.OnWorldMapObjectChangedHandler += OnWorldMapObjectChanged;
        ANotifications.OnExpeditionStartedHandler += RefreshAll;
        ANotifications.OnTroopRetreatedHandler += RefreshAll;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnUserUnionInfoDataUpdate -= RefreshAll;
        ANotifications.OnMainCastleBuffChangedHandler -= OnMainCastleBuffChanged;
        ANotifications.OnWorldMapObjectRemovedHandler -= RemoveWorldObject;
        ANotifications.OnWorldMapObjectChangedHandler -= OnWorldMapObjectChanged;
        ANotifications.OnExpeditionStartedHandler -= RefreshAll;
        ANotifications.OnTroopRetreatedHandler -= RefreshAll;
    }

    protected override void OnUpdate()
    {
        OnMapUpdateEvents?.Invoke();
        if (!mapIsDirty)
            return;

        UpdateDataGrid();
        SetMapClean();
    }

    private void RegisterEvents()
    {
        UnregisterEvents();
        OnMapUpdateEvents += WorldObjRefreshOnTime;
        OnMapUpdateEvents += WorldExpeditionTroop.UpdateExpeditionLines;
    }

    private void UnregisterEvents()
    {
        OnMapUpdateEvents -= WorldObjRefreshOnTime;
        OnMapUpdateEvents -= WorldExpeditionTroop.UpdateExpeditionLines;
    }

    private void RefreshAll() => SetMapDirty(force: true);

    private void OnWorldMapObjectChanged(int position) => RefreshAll();

    private void OnMainCastleBuffChanged() => myMainCastle?.worldObject?.RefreshUI();
}
