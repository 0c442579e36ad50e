namespace Vorlund.Client.World;

/// <summary>
/// The territory mask of the overview map as one mesh: a diamond for every cell that an alliance holds, in that alliance's
/// colour, laid over the map's own projection so that it lines up with the markers.
/// </summary>
public sealed class MaskableTiled : Graphic
{
    public int tiledCol = 60;
    public int tiledRow = 60;

    /// <summary>The colour of each coloured cell, by cell key; cells without one are not drawn.</summary>
    public Dictionary<long, Color> tiledIDMap = [];

    /// <summary>Turns a world point into a point of the map content; the overview map sets it.</summary>
    public Func<Vector2, Vector2>? project;

    /// <summary>Tiles a cell, along the world's x and y.</summary>
    public Vector2 CellSize => new(Math.Max(1, MapTool.worldMapCalcWidth / tiledCol), Math.Max(1, MapTool.worldMapCalcHeight / tiledRow));

    public long MakeKey(int x, int y) => x + (long)y * tiledCol;

    public void SetTiled(Dictionary<long, Color> map)
    {
        tiledIDMap = map;
        SetMeshDirty();
    }

    /// <summary>Four corners and two triangles a cell, written at once.</summary>
    protected override void OnPopulateMesh(Mesh mesh)
    {
        if (project is null || tiledIDMap.Count == 0)
            return;
        var cell = CellSize;
        var (vertices, colors, triangles) = (new Vector3[tiledIDMap.Count * 4], new Color[tiledIDMap.Count * 4], new int[tiledIDMap.Count * 6]);
        var n = 0;
        foreach (var (key, color) in tiledIDMap)
        {
            // A key counts rows, which follow the world's y, within columns, which follow its x.
            var (row, column) = ((int)(key % tiledCol), (int)(key / tiledCol));
            var origin = new Vector2(column * cell.X, row * cell.Y);
            Vector2[] corners = [origin, origin + new Vector2(cell.X, 0), origin + cell, origin + new Vector2(0, cell.Y)];
            for (var corner = 0; corner < 4; corner++)
            {
                vertices[n * 4 + corner] = new Vector3(project(MapTool.Tile2World(corners[corner])), 0);
                colors[n * 4 + corner] = color;
            }
            int[] quad = [0, 1, 2, 0, 2, 3];
            for (var index = 0; index < quad.Length; index++)
                triangles[n * 6 + index] = n * 4 + quad[index];
            n++;
        }
        (mesh.Vertices, mesh.Colors, mesh.Triangles) = (vertices, colors, triangles);
    }
}
