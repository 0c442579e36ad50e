namespace Vorlund.Client.Core;

// Plane geometry, and the tiles that map meshes are built from.
public static partial class AGameTools
{
    private const float SimilarSquaredDistance = 0.0001f;
    private const int TileCorners = 4;

    /// <summary>Where two lines cross, each given as the (a, b, c) of ax + by + c = 0.</summary>
    public static Vector2 GetIntersection(Vector3 line1, Vector3 line2)
    {
        var crossing = Vector3.Cross(line1, line2);
        return new Vector2(crossing.X, crossing.Y) / crossing.Z;
    }

    /// <summary>The even-odd test of a point against a polygon moved by <paramref name="offset"/>.</summary>
    public static bool Contains(IReadOnlyList<Vector2> pVertexs, Vector2 offset, Vector2 pPoint)
    {
        bool inside = false;
        for (int i = 0; i < pVertexs.Count; i++)
        {
            var from = pVertexs[i] + offset;
            var to = pVertexs[(i + 1) % pVertexs.Count] + offset;
            bool spansHeight = pPoint.Y >= from.Y != pPoint.Y >= to.Y;
            if (spansHeight && pPoint.X < float.Lerp(from.X, to.X, (pPoint.Y - from.Y) / (to.Y - from.Y)))
                inside = !inside;
        }
        return inside;
    }

    public static bool IsSimilarVector(Vector3 left, Vector3 right) => Vector3.DistanceSquared(left, right) < SimilarSquaredDistance;

    /// <summary>Appends a diamond (top, left, bottom, right) with its texture points.</summary>
    public static void AddRhombusTile(Vector2 pos, List<Vector3> verticesList, List<Vector2> uvsList, List<int> trianglesList,
        float aTWidth, float aTHeight, ref int count)
    {
        uvsList.AddRange([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        AddRhombusTile(pos, verticesList, trianglesList, aTWidth, aTHeight, ref count);
    }

    /// <summary>Appends a diamond without texture points.</summary>
    public static void AddRhombusTile(Vector2 pos, List<Vector3> verticesList, List<int> trianglesList,
        float aTWidth, float aTHeight, ref int count) =>
        AddTile([new(0, 1), new(-1, 0), new(0, -1), new(1, 0)], pos, new(aTWidth, aTHeight), verticesList, trianglesList, ref count);

    /// <summary>Appends a rectangle, counter-clockwise from the top left, and writes its four texture points.</summary>
    public static void AddRectangleTile(Vector2 pos, List<Vector3> verticesList, List<int> trianglesList, Vector2[] uvs,
        float aTWidth, float aTHeight, ref int count)
    {
        (uvs[0], uvs[1], uvs[2], uvs[3]) = (new(0, 1), new(0, 0), new(1, 0), new(1, 1));
        AddTile([new(-1, 1), new(-1, -1), new(1, -1), new(1, 1)], pos, new(aTWidth, aTHeight), verticesList, trianglesList, ref count);
    }

    private static void AddTile(
        ReadOnlySpan<Vector2> corners, Vector2 centre, Vector2 size, List<Vector3> vertices, List<int> triangles, ref int count)
    {
        foreach (var corner in corners)
            vertices.Add(new Vector3(centre + corner * size / 2, 0));

        int first = TileCorners * count++;
        triangles.AddRange([first, first + 3, first + 2, first, first + 2, first + 1]);
    }
}
