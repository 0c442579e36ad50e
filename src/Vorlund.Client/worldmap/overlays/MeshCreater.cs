/*
 * Builds one mesh out of many equal tiles. CreateMesh scales the stored tile sizes and lays out
 * the centres; Build then puts four corners around each centre and joins them with two triangles.
 * The drawn size is static and therefore shared by all instances, while the spacing belongs to
 * each one.
 */
namespace Vorlund.Client.World;

/// <summary>Builds a grid of rectangles or diamonds in the map's layout, for trying out tile sizes.</summary>
public sealed class MeshCreater : Component
{
    /// <summary>
    /// The first of these also steps the indices of diamonds in Build, so both shapes must keep the
    /// same number of corners.
    /// </summary>
    public const int Rectangle_Vertex_Num = 4, Rhombus_Vertex_Num = 4, Triangle_Vertex_Num = 6;

    // The drawn size of a tile.
    public static float actualTileWidth = 25.6f, actualTileheight = 12.8f;

    // The spacing of the tiles' centres.
    public float usefulTileWidth = 25.6f, usefulTileheight = 12.8f;

    // Applied anew at every build.
    public float usefulWcount = 1, usefulHcount = 1, actualWcount = 1, actualHcount = 1;

    public bool rectangle = true;

    private static readonly Vector2[] RectangleUvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];
    private static readonly Vector2[] RhombusCorners = [new(0, 0.5f), new(-0.5f, 0), new(0, -0.5f), new(0.5f, 0)];
    /// <summary>
    /// Both corner lists run top or top left first and then round by the left, so these two
    /// triangles fit either shape. Tile 2 starts at vertex 8 and gets 8, 11, 10 and 8, 10, 9.
    /// </summary>
    private static readonly int[] TileIndices = [0, 3, 2, 0, 2, 1];

    /// <summary>Takes the counts from the test screen's fields.</summary>
    public void CreateMesh()
    {
        CreateMesh(Typed("InputFieldX"), Typed("InputFieldY"));

        static int Typed(string name) =>
            AGameTools.EmptyStringToInt(AUIManager.instance.uiCamera.Node.FindDescendant(name)?.GetComponent<TextField>()?.Text);
    }

    /// <summary>
    /// Neither count may be negative, as Enumerable.Range throws on that; zero gives an empty mesh.
    /// </summary>
    public void CreateMesh(int rows, int columns)
    {
        // The product is stored back, so factors other than 1 compound: with 2, a width of 25.6
        // becomes 51.2 and then 102.4 at the next build.
        usefulTileWidth *= usefulWcount;
        usefulTileheight *= usefulHcount;
        actualTileWidth *= actualWcount;
        actualTileheight *= actualHcount;
        // With the default spacing, row 0 column 1 lies at (12.8, -6.4) and row 1 column 0 at
        // (-12.8, -6.4), which gives the staggered layout.
        var centres = from row in Enumerable.Range(0, rows)
                      from column in Enumerable.Range(0, columns)
                      select new Vector2((column - row) * usefulTileWidth, -(row + column) * usefulTileheight) / 2;
        Build([.. centres], rectangle);
    }

    public void CreateSingleRectangleTile() => Build([Vector2.Zero], asRectangles: true);

    private void Build(Vector2[] centres, bool asRectangles)
    {
        var size = new Vector2(actualTileWidth, actualTileheight);
        // Shifting the texture corners by a half centres them on the origin: (0, 1) becomes (-0.5,
        // 0.5).
        var corners = asRectangles ? Array.ConvertAll(RectangleUvs, uv => uv - new Vector2(0.5f)) : RhombusCorners;
        Node.Require<MeshView>().Mesh = new Mesh
        {
            Vertices = [.. centres.SelectMany(centre => corners.Select(corner => new Vector3(centre + corner * size, 0)))],
            Uvs = [.. centres.SelectMany(_ => asRectangles ? RectangleUvs : new Vector2[Rhombus_Vertex_Num])],
            Triangles = [.. centres.SelectMany((_, tile) => TileIndices.Select(index => tile * Rectangle_Vertex_Num + index))],
        };
    }
}
