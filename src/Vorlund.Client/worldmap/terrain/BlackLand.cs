namespace Vorlund.Client.World;

/// <summary>The darkened land around the neutral cities, which no alliance can take.</summary>
public sealed class BlackLand
{
    /// <summary>Over the terrain, and under all that stands on it.</summary>
    private const int SortingOrder = -9;

    private const int PiecesPerRow = 8;

    /// <summary>The share of a piece that is left out at its sides, so that its neighbour on the sheet does not bleed in.</summary>
    private const float Inset = 0.02f;

    /// <summary>The sheet's pieces, by the first, middle or last tile along x, then along y.</summary>
    private static readonly int[][] Pieces = [[2, 5, 8], [1, 4, 7], [0, 3, 6]];

    private static readonly Vector2[] PieceCorners = [new(Inset, Inset), new(Inset, 1 - Inset), new(1 - Inset), new(1 - Inset, Inset)];

    private readonly List<Rect> rangeList = [];

    public BlackLand(Node root, Sprite? texture)
    {
        foreach (var city in ADataAtlasManager.GetRows<Npccity>())
        {
            var radius = MapTool.ParseTile(city.viewrange);
            var area = new Rect(MapTool.ParseTile(city.coordinate) - radius, 2 * radius + Vector2.One);
            rangeList.Add(area);
            new Node(city.id, root) { LocalPosition = new Vector3(MapTool.Tile2World(area.Min), 0) }.AddComponent(
                new MeshView { Mesh = CreateMesh((int)area.Width, (int)area.Height), Texture = texture, SortingOrder = SortingOrder });
        }
    }

    public bool IsInLand(float x, float y) => rangeList.Exists(area => area.Contains(new Vector2(x, y)));

    private static Mesh CreateMesh(int width, int height)
    {
        var mesh = MeshHelper.CreateMesh(MapTool.TileSize, height, width);
        mesh.Uvs =
        [
            .. from tile in Enumerable.Range(0, width * height)
               let piece = Pieces[Place(tile % width, width)][Place(tile / width, height)]
               from corner in PieceCorners
               select new Vector2((piece % PiecesPerRow + corner.X) / PiecesPerRow, 1 - (piece / PiecesPerRow + corner.Y) / 2),
        ];
        return mesh;

        static int Place(int index, int count) => index == 0 ? 0 : index < count - 1 ? 1 : 2;
    }
}
