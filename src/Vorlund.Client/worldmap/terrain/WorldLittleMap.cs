namespace Vorlund.Client.World;

/// <summary>
/// Scrolls the texture of a minimap along with the camera. The texture shows the map's data tiles, one pixel each, with data
/// x running against its texture points and y with them, as the offset of the camera's tile runs; the minimap itself is a
/// diamond of the tiles about the camera, laid as the world map lays them.
/// </summary>
public sealed class WorldLittleMap : Component
{
    public MeshView littleMapRender = null!;

    /// <summary>How many tiles the diamond shows from its middle to each corner.</summary>
    public float tilesShown = 48;

    private Vector2 mapWH;
    private Vector2[] restingUvs = [];

    /// <summary>
    /// So named, it is let go as the map goes with the main screen: a property kept it after a return to login, and with it
    /// that game's main screen and the city below, until the world was next shown.
    /// </summary>
    private static WorldLittleMap? instance;

    public static WorldLittleMap? Instance => instance.Live();

    public Vector2 mainUVOffest { get; private set; }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => Prepare();

    protected override void OnUpdate()
    {
        // The map's size is known once the renderer has loaded it, and the camera only while the world is shown.
        if (restingUvs.Length == 0)
            Prepare();
        if (restingUvs.Length == 0 || !AWorldMapLogic.Instance.Exists())
            return;

        var offset = MapTool.World2Tile(AWorldMapLogic.Instance.GetCameraCenterPos()) * new Vector2(-1, 1) / mapWH;
        if (offset == mainUVOffest)
            return;

        mainUVOffest = offset;
        littleMapRender.Mesh.Uvs = Array.ConvertAll(restingUvs, uv => uv + mainUVOffest);
    }

    private void Prepare()
    {
        mapWH = new Vector2(MapTool.worldMapWidth, MapTool.worldMapHeight);
        if (mapWH.X == 0 || mapWH.Y == 0)
            return;
        if (littleMapRender.Mesh.Vertices.Length == 0)
            littleMapRender.Mesh = Diamond(littleMapRender.Node.Size);
        restingUvs = littleMapRender.Mesh.Uvs;
    }

    /// <summary>
    /// The quad of the tiles within <see cref="tilesShown"/> of game tile (0, 0), filling a rectangle as a diamond: tile x runs to
    /// the lower right and tile y to the lower left.
    /// </summary>
    private Mesh Diamond(Vector2 size)
    {
        var border = new Vector2(MapTool.circleWidth);
        var (half, reach) = (size / 2, tilesShown);
        (Vector2 At, Vector2 Tile)[] corners =
        [
            (new(0, half.Y), new(-reach, -reach)), (new(half.X, 0), new(reach, -reach)),
            (new(0, -half.Y), new(reach, reach)), (new(-half.X, 0), new(-reach, reach)),
        ];
        return new Mesh
        {
            Vertices = [.. corners.Select(corner => corner.At.WithZ())],
            Uvs = [.. corners.Select(corner => new Vector2(1 - (corner.Tile.X + border.X + 0.5f) / mapWH.X,
                (corner.Tile.Y + border.Y + 0.5f) / mapWH.Y))],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
