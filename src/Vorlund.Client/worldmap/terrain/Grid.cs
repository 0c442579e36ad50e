namespace Vorlund.Client.World;

/// <summary>The mesh of one block of tiles, which shows one layer in each of its texture channels.</summary>
public sealed class Grid(MeshView view)
{
    private const int Corners = MeshHelper.Rhombus_Vertex_Num;

    private readonly Vector2[]?[] tempUVList = new Vector2[Mesh.Channels][];

    public Vector2 gridCoordinate { get; private set; }

    public MeshView View => view;

    private static int TileCount => MapTool.gridRowCount * MapTool.gridColCount;

    /// <summary>Moves the mesh to a block. Its texture points are still the old block's.</summary>
    public void UpdateNewData(Vector2 coordinate)
    {
        gridCoordinate = coordinate;
        view.Node.LocalPosition = new Vector3(MapTool.Tile2World(MapTool.Grid2Tile(coordinate) - new Vector2(MapTool.circleWidth)), 0);
    }

    public void SetVisible(bool visible) => view.Node.Active = visible;

    /// <summary>Fills a channel from a layer. An empty tile gets zero points, and is not drawn.</summary>
    public void UpdateUV(int layer, WorldMap map, int channel = 0)
    {
        var points = tempUVList[channel] ??= new Vector2[TileCount * Corners];
        var sheet = map.layers[layer].tileID2UV;
        for (int tile = 0; tile < TileCount; tile++)
        {
            var (x, y) = DataTile(tile);
            var (id, flags) = map.GetTile(layer, x, y);
            bool isEmpty = id == 0 || id * Corners > sheet.Length;
            for (int corner = 0; corner < Corners; corner++)
                points[tile * Corners + corner] = isEmpty ? default : sheet[(id - 1) * Corners + Flip(corner, flags)];
        }
        view.Mesh.SetUvs(channel, points);
    }

    /// <summary>Tints each tile by the colour of its game tile.</summary>
    public void SetColor(Func<int, int, Color> colorOf)
    {
        var colors = view.Mesh.Colors is [] ? new Color[TileCount * Corners] : view.Mesh.Colors;
        for (int tile = 0; tile < TileCount; tile++)
        {
            var (x, y) = DataTile(tile);
            colors.AsSpan(tile * Corners, Corners).Fill(colorOf(x - MapTool.circleWidth, y - MapTool.circleWidth).WithAlpha(1));
        }
        view.Mesh.Colors = colors;
    }

    private static int Flip(int corner, int flags) => corner
        ^ ((flags & CompressLayerUVTileID.FlippedHorizontally) != 0 ? 3 : 0)
        ^ ((flags & CompressLayerUVTileID.FlippedVertically) != 0 ? 1 : 0);

    private (int X, int Y) DataTile(int index)
    {
        var first = MapTool.Grid2Tile(gridCoordinate);
        return ((int)first.X + index % MapTool.gridRowCount, (int)first.Y + index / MapTool.gridRowCount);
    }
}
