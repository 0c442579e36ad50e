namespace Vorlund.Client.World;

/// <summary>
/// Draws the terrain, as meshes for the blocks of tiles that the camera sees, and keeps the objects' views in step with
/// the camera.
/// </summary>
public partial class ATiledMap : Component
{
    private const string MapPath = "default/Game/Data/WorldMap";
    private const string TextureFolder = "default/Game/WorldMap/";
    private const string TemplateFolder = "default/Game/Prefabs/WorldMap/";
    private const float LayerDistance = 0.01f;
    private const float ObjectDepth = -0.1f;
    private const float intervalDirtyTime = 0.1f;

    /// <summary>Wider than the margin within which an object takes a view.</summary>
    private const float ObjectMargin = 0.4f;

    public WorldMap worldMap = new();

    private readonly List<Node> layerRoots = [];
    private readonly HashSet<long> dueTiles = [];
    private bool mapIsDirty;
    private bool buildingDirty;
    private float refreshDeltaTime;

    public static ATiledMap Instance { get; private set; } = null!;

    public Node tileMapRoot => Node;
    public Node mapLayerRoot { get; private set; } = null!;
    public Node resourceFieldRoot { get; private set; } = null!;
    public Node buildingRoot { get; private set; } = null!;

    private bool IsPrepared => layerRoots.Count > 0;

    public void Clear() => worldMap = new WorldMap();

    /// <summary>Has the terrain prepared on another thread, for <see cref="Initialize"/>.</summary>
    public static void ReadAhead() => WorldMap.PrepareAhead(TextReadUtils.LoadText(MapPath, ".json"));

    public void Initialize()
    {
        AMapPhysic.Instance.InitObstruction();
        if (TextReadUtils.LoadText(MapPath, ".json") is not { Length: > 0 } json)
        {
            ADebug.LogError("please generate worldmap asset");
            return;
        }

        worldMap = WorldMap.PrepareOrTake(json);
        AddUnionLandLayer();
        InitializeMathTool();
        SetWorldMapScene();
        InitializeMarks();
    }

    public void EnterWorldMap()
    {
        InitCameraPosition();
        UpdateVisibleGrid();
        UpdateVisibleBuilding();
    }

    public void ExitWorldMap() => CancelArrow();

    /// <param name="force">Redraws in the next frame, and not at the usual interval.</param>
    public void SetMapDirty(bool force = false)
    {
        mapIsDirty = buildingDirty = true;
        if (force)
            refreshDeltaTime = intervalDirtyTime + 1;
    }

    public void SetMapClean() => mapIsDirty = false;

    public void SetBuildingClean() => buildingDirty = false;

    /// <summary>Updates the objects that have a view or may need one.</summary>
    public void UpdateVisibleBuilding()
    {
        var tiles = AWorldMapLogic.Instance.tileInfoDic;
        dueTiles.Clear();

        // Most objects are far away, and merely reading each would cost more than all the rest.
        tiles.AddKeysWithin(Viewport(ObjectMargin, ObjectMargin), dueTiles);
        dueTiles.UnionWith(AWorldMapLogic.myTileInfoDic.Keys);
        WorldBufferManager.Instance.AddBorrowersTiles(dueTiles);
        var near = WorldBaseObject.NearView();
        foreach (var key in dueTiles)
            tiles.GetValueOrDefault(key)?.worldObject?.Update(near);
    }

    protected override void OnCreate()
    {
        Instance = this;
        AMapPhysic.UseFor(this is ATiledMapCrossServer);
    }

    // Late, so that labels follow the camera within the frame in which it moves.
    protected override void OnLateUpdate()
    {
        if (!IsPrepared)
            return;

        if (mapIsDirty && ((refreshDeltaTime += Clock.DeltaTime) > intervalDirtyTime || HasViewLeftBlocks()))
        {
            refreshDeltaTime = 0;
            UpdateVisibleGrid();
            SetMapClean();
        }
        if (buildingDirty)
        {
            SetBuildingClean();
            UpdateVisibleBuilding();
        }
    }

    /// <summary>The view, widened by a share of its size on each side.</summary>
    public static Rect Viewport(float extendsx, float extendsy)
    {
        var camera = CameraGestureEvent.Instance.Camera;
        float distance = AWorldMapLogic.Instance.GetCameraDistance();
        return Rect.FromMinMax(
            camera.ViewportToWorld(new Vector3(-extendsx, -extendsy, distance)).AsVector2(),
            camera.ViewportToWorld(new Vector3(1 + extendsx, 1 + extendsy, distance)).AsVector2());
    }

    private void InitializeMathTool()
    {
        (MapTool.worldMapWidth, MapTool.worldMapHeight) = (worldMap.width, worldMap.height);
        (MapTool.worldMapCalcWidth, MapTool.worldMapCalcHeight) = (worldMap.properties.calcWidth, worldMap.properties.calcHeight);
        MapTool.circleWidth = (worldMap.width - worldMap.properties.calcWidth) / 2;
        (MapTool.gridRowCount, MapTool.gridColCount) = (worldMap.gridRow, worldMap.gridCol);
        (MapTool.tileWidth, MapTool.tileHeight) = (worldMap.tilewidth, worldMap.tileheight);
    }

    private void SetWorldMapScene()
    {
        mapLayerRoot = Node.Find("LayerRoot")!;
        int count = worldMap.layers.Count;
        var blackLandRoot = AddRoot("BlackLand", count);
        AddRoot("OutBound", count);
        layerRoots.Clear();
        foreach (var (index, layer) in worldMap.layers.Index())
        {
            layerRoots.Add(AddRoot(layer.name, count - 1 - index));
            layer.layerTexture = LoadTexture(Path.GetFileNameWithoutExtension(worldMap.GetWorldMapTileSet(index).image));
        }
        blackLand = new BlackLand(blackLandRoot, LoadTexture("blackland"));

        (resourceFieldRoot, buildingRoot) = (Node.Find("ResourceFieldRoot")!, Node.Find("BuildingRoot")!);
        resourceFieldRoot.Position = buildingRoot.Position = new Vector3(0, 0, ObjectDepth);

        Node AddRoot(string name, int depth) => new(name, mapLayerRoot) { LocalPosition = new Vector3(0, 0, depth * LayerDistance) };

        static Sprite? LoadTexture(string name) => AResource.Load<Sprite>(TextureFolder + name);
    }
}
