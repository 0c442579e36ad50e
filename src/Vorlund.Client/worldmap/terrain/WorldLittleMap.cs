namespace Vorlund.Client.World;

/// <summary>Scrolls the texture of a minimap along with the camera.</summary>
public sealed class WorldLittleMap : Component
{
    public MeshView littleMapRender = null!;

    private Vector2 mapWH;
    private Vector2[] restingUvs = [];

    public static WorldLittleMap? Instance { get; private set; }

    public Vector2 mainUVOffest { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        mapWH = new Vector2(MapTool.worldMapWidth, MapTool.worldMapHeight);
        restingUvs = littleMapRender.Mesh.Uvs;
    }

    protected override void OnUpdate()
    {
        var offset = MapTool.World2Tile(AWorldMapLogic.Instance.GetCameraCenterPos()) * new Vector2(-1, 1) / mapWH;
        if (offset == mainUVOffest)
            return;

        mainUVOffest = offset;
        littleMapRender.Mesh.Uvs = Array.ConvertAll(restingUvs, uv => uv + mainUVOffest);
    }
}
