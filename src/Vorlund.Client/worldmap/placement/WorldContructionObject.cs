/*
 * Carries one building through its placement. DoContructionWithDrag creates the object, settles
 * its sizes, has InitByType choose the model and puts that on the starting tile. OnUpdate then
 * lays the footprint under the model, reports its tile and calls UpdatePhysic: in every frame for
 * an object pinned to the camera, but only after SetDirty for the player's city. DoConstruction
 * hands over the tile if canConstruction holds. The static moveORbuild and buildName choose a
 * city's model, so they have to be set before the first call.
 */
namespace Vorlund.Client.World;

/// <summary>A city or alliance building that is being placed: its model over a footprint of free and blocked tiles.</summary>
public sealed partial class WorldContructionObject : Component
{
    public const string reskey = "constructionPrefab";

    private const string ScopePath = "default/Game/Prefabs/ScopeLine";
    private const int CitySize = 2;
    private const int BuildingSize = 4;
    private const int TopModelLevel = 30;

    /// <summary>Set before a placement starts, like <see cref="buildName"/>, the model of a new building.</summary>
    public static ConstructionSort moveORbuild;
    /// <summary>
    /// For a move, CityModel overwrites this with the model of the player's base; for a build it is
    /// read as the caller left it. A name that no model carries falls back to the group's first.
    /// </summary>
    public static string buildName = "";

    public Node physicDisplayObj = null!;
    public MeshView meshRender = null!;
    public Node levelTransform = null!;
    public Node landTransform = null!;
    public Node wareTransform = null!;
    public Node resourceTransform = null!;
    public Node crystalTransform = null!;

    /// <summary>Gets the chosen tile.</summary>
    public Action<Vector2>? OnConstructionPlace;
    public Action<Vector2>? OnPositionChange;
    public TileTest? OnIngorePhysicFunc;

    private BuildOffset? buildOffset;
    private Vector2 initTilePos;
    /// <summary>
    /// True pins the model to the camera's centre in each update, so that the map moves beneath it;
    /// false, for the player's city, leaves it where it was put.
    /// </summary>
    private bool fixedScreenCenter = true;
    private bool canConstruction = true;
    /// <summary>
    /// Starts true, so that the first update lays the footprint under a city that has not been
    /// moved yet.
    /// </summary>
    private bool mDirty = true;
    private bool initOver;

    /// <summary>Decides on a tile in place of the obstruction data, whose answer is <paramref name="free"/>.</summary>
    public delegate bool TileTest(bool outsideFootprint, bool free, int x, int y);

    public enum ConstructionType
    {
        ConstructionType_PlayerCity = 0,
        ConstructionType_UnionCity = 1,
        ConstructionType_UnionLand = 2,
        ConstructionType_UnionWare = 3,
        ConstructionType_UnionResource_Food = 4,
        ConstructionType_UnionResource_Metal = 5,
        ConstructionType_UnionResource_Oil = 6,
        ConstructionType_UnionResource_Alloy = 7,
        ConstructionType_UnionCrystal = 8,
    }

    public enum ConstructionSort
    {
        ConstructionMove = 0,
        ConstructionBuild = 1,
    }

    public ConstructionType constType { get; private set; }

    /// <summary>The side of the square footprint, in tiles.</summary>
    public int contructionSize { get; private set; }

    /// <summary>What the scope adds to that side.</summary>
    public int extendSize { get; private set; }

    public Vector2 mScopeCenter { get; private set; }

    public int mScopeSize { get; private set; }

    /// <summary>The model.</summary>
    public Node dragObj { get; private set; } = null!;

    private int RealSize => contructionSize + extendSize;

    private Vector3 Offset => buildOffset?.offset ?? Vector3.Zero;

    /// <param name="constructionSize">The side of an alliance city's footprint, from its record.</param>
    public static WorldContructionObject DoContructionWithDrag(ConstructionType type,
        Vector2 initTilePos, Vector2 center, int scopeSize,
        Action<Vector2>? onPlace, TileTest? onIngorePhysic = null, int? constructionSize = null)
    {
        var template = ADataAtlasManager.GetRow<Resatlasmapping>(reskey).respath[0];
        var placement = AResource.Instantiate(template, ATiledMap.Instance.buildingRoot).Require<WorldContructionObject>();
        placement.contructionSize = type switch
        {
            ConstructionType.ConstructionType_PlayerCity => CitySize,
            ConstructionType.ConstructionType_UnionCity => constructionSize ?? BuildingSize,
            _ => BuildingSize,
        };
        // A scope of 10 around a city of 2 adds 8, so RealSize is 10; a scope of 0 adds nothing,
        // and RealSize stays 2.
        placement.extendSize = Math.Max(0, scopeSize - placement.contructionSize);
        (placement.constType, placement.initTilePos, placement.mScopeCenter, placement.mScopeSize) =
            (type, initTilePos, center, scopeSize);
        (placement.OnConstructionPlace, placement.OnIngorePhysicFunc) = (onPlace, onIngorePhysic);
        // Needs the sizes and the scope set above, and has to precede PutModelOn, which reads the
        // dragObj and buildOffset found here.
        placement.InitByType();
        placement.PutModelOn(initTilePos);
        return placement;
    }

    public bool IsCanConstruction() => canConstruction;

    /// <summary>
    /// A pinned object is read at its footprint, Offset included, and a city at its model;
    /// TileUnder adds calOffset to both.
    /// </summary>
    public Vector2 GetConstructionTiledPos() => TileUnder(fixedScreenCenter ? physicDisplayObj : dragObj);

    /// <summary>Hands the tile to the caller, unless a tile of the footprint is blocked.</summary>
    public bool DoConstruction()
    {
        if (!canConstruction)
            return false;

        // Hides only the mesh; the object lives on until WorldFoundtionGestureEvent destroys it
        // when the confirm bar closes.
        meshRender.Enabled = false;
        OnConstructionPlace?.Invoke(GetConstructionTiledPos());
        return true;
    }

    public void SetDirty() => mDirty = true;

    /// <summary>Moves the model back onto the map and into the scope; true if it had to.</summary>
    public bool CheckOutBounds(int sizeX, int sizeY)
    {
        // Integer halves: a side of 4 keeps the tile 1 away from the edge, a side of 2 keeps it 0
        // away. On a map 100 wide, a side of 4 allows 1 to 98.
        var least = new Vector2((sizeY - 1) / 2, (sizeX - 1) / 2);
        var most = new Vector2(MapTool.worldMapWidth, MapTool.worldMapHeight) - Vector2.One - least;
        if (mScopeSize > 0)
        {
            // A scope of 10 centred on 50 allows 41 to 59. Both halves of the tuple read the old
            // least, so splitting the assignment in two would change most.
            var reach = new Vector2(mScopeSize - 1);
            (least, most) = (Vector2.Max(mScopeCenter - reach, least), Vector2.Min(mScopeCenter + reach, most + 2 * least));
        }

        var tile = MapTool.World2Tilef(dragObj.LocalPosition.AsVector2());
        var inside = Vector2.Clamp(tile, least, most);
        if (inside == tile)
            return false;

        ADebug.Log($"CheckOutBounds modifyBounds{inside}");
        // Moves only the model: for a city, the footprint and OnPositionChange follow after
        // SetDirty.
        dragObj.LocalPosition = InWorld(inside + MarchRoute.HalfTile);
        return true;
    }

    protected override void OnCreate()
    {
        foreach (var group in new[] { levelTransform, landTransform, wareTransform, resourceTransform, crystalTransform })
            group.Active = false;
    }

    protected override void OnStart() => CreateMesh(RealSize);

    protected override void OnUpdate()
    {
        if (!initOver || !(mDirty || fixedScreenCenter))
            return;

        if (fixedScreenCenter)
            dragObj.LocalPosition = AWorldMapLogic.Instance.GetCameraCenterPos().SetZ(ASceneManager.Instance.WorldMapRoot.Position.Z);
        physicDisplayObj.LocalPosition = dragObj.LocalPosition + Offset;
        OnPositionChange?.Invoke(TileUnder(physicDisplayObj));
        UpdatePhysic();
        mDirty = false;
    }

    private void InitByType()
    {
        fixedScreenCenter = constType != ConstructionType.ConstructionType_PlayerCity;
        dragObj = constType switch
        {
            ConstructionType.ConstructionType_PlayerCity or ConstructionType.ConstructionType_UnionCity =>
                Show(levelTransform, CityModel()),
            ConstructionType.ConstructionType_UnionLand => Show(landTransform),
            ConstructionType.ConstructionType_UnionWare => Show(wareTransform),
            ConstructionType.ConstructionType_UnionResource_Food => Show(resourceTransform, "food"),
            ConstructionType.ConstructionType_UnionResource_Metal => Show(resourceTransform, "metal"),
            ConstructionType.ConstructionType_UnionResource_Oil => Show(resourceTransform, "oil"),
            ConstructionType.ConstructionType_UnionResource_Alloy => Show(resourceTransform, "alloy"),
            _ => Show(crystalTransform),
        };
        buildOffset = dragObj.GetComponent<BuildOffset>();

        var scope = AResource.Instantiate(ScopePath, Node);
        // The line shows only where the scope is larger than the footprint.
        scope.Active = extendSize > 0;
        scope.Require<ScopeLineComp>().SetScope(mScopeCenter.X, mScopeCenter.Y, mScopeSize);
        initOver = true;
    }

    private static string CityModel()
    {
        // An alliance city comes through here too, and the default sort is ConstructionMove, so it
        // gets the model in buildName only if moveORbuild is ConstructionBuild.
        if (moveORbuild == ConstructionSort.ConstructionMove)
        {
            // Level 0 reads the row base1, and level 35 reads base30.
            var level = Math.Clamp(ANetModulesDataAtlas.userInfo.baseLevel, 1, TopModelLevel);
            buildName = ADataAtlasManager.GetRow<Worldbuildinglevel>($"base{level}").buildingmodelID;
        }
        return buildName;
    }

    /// <summary>Shows a group with one of its models: the named one, or else the first.</summary>
    private static Node Show(Node group, string? name = null)
    {
        // Without a name, or with an unknown one, the first child is taken, so a group needs at
        // least one.
        var model = group.Children.FirstOrDefault(child => child.Name == name) ?? group.Children[0];
        group.Active = true;
        foreach (var child in group.Children)
            child.Active = child == model;
        return model;
    }

    /// <summary>
    /// Takes off the Offset that OnUpdate adds again, so the footprint of a city begun on tile
    /// (10,20) lies at the world point of (11,21).
    /// </summary>
    private void PutModelOn(Vector2 tile) => dragObj.LocalPosition = InWorld(tile + Vector2.One) - Offset.SetZ(0);

    private Vector2 TileUnder(Node node) =>
        MapTool.World2Tile((node.LocalPosition + (buildOffset?.calOffset ?? Vector3.Zero)).AsVector2());

    private static Vector3 InWorld(Vector2 tile) => new(MapTool.Tile2World(tile.X, tile.Y), 0);
}
