namespace Vorlund.Client.World;

// The footprint: a diamond to each tile, coloured by whether it may be built on.
public sealed partial class WorldContructionObject
{
    private const int TileCorners = 4;
    private const float TileAlpha = 100 / 255f;

    /// <summary>The diamonds are a little smaller than their tiles, so that each can be told from its neighbours.</summary>
    private const float TileFill = 0.95f;

    private Vector2? loggedAnchor;

    /// <summary>Row by row along tile x, with the first tile's top corner at the origin.</summary>
    private void CreateMesh(int side)
    {
        var (width, height) = ((float)MapTool.tileWidth, (float)MapTool.tileHeight);
        var (vertices, triangles, count) = (new List<Vector3>(), new List<int>(), 0);
        foreach (var (x, y) in Square(side))
        {
            var centre = new Vector2((x - y) * width, -(x + y + 1) * height) / 2;
            AGameTools.AddRhombusTile(centre, vertices, triangles, width * TileFill, height * TileFill, ref count);
        }
        meshRender.Mesh = new Mesh { Vertices = [.. vertices], Triangles = [.. triangles] };
    }

    private void UpdatePhysic()
    {
        var anchor = fixedScreenCenter ? TileUnder(physicDisplayObj) : Vector2.Truncate(initTilePos);
        var ring = extendSize / 2;
        var first = anchor - new Vector2(ring + (int.IsOddInteger(contructionSize) ? contructionSize / 2 : 0));
        LogWalk(anchor, first, first + new Vector2(RealSize - 1));

        canConstruction = true;
        List<Color> colors = [];
        foreach (var (x, y) in Square(RealSize))
        {
            var isOutside = Math.Min(x, y) < ring || Math.Max(x, y) >= ring + contructionSize;
            var isAllowed = IsAllowed(isOutside, (int)first.X + x, (int)first.Y + y);
            canConstruction &= isAllowed || isOutside;
            colors.AddRange(Enumerable.Repeat(TileColor(isOutside, isAllowed).WithAlpha(TileAlpha), TileCorners));
        }
        meshRender.Mesh.Colors = [.. colors];

        // The model glides with the camera, while each diamond stays on the tile that it speaks of.
        meshRender.Node.LocalPosition = InWorld(first) - physicDisplayObj.LocalPosition;
    }

    private bool IsAllowed(bool isOutside, int x, int y)
    {
        var isFree = AMapPhysic.Instance.IsNonePhysic(x, y);
        return OnIngorePhysicFunc?.Invoke(isOutside, isFree, x, y) ?? isFree;
    }

    private void LogWalk(Vector2 anchor, Vector2 first, Vector2 last)
    {
        if (anchor != loggedAnchor)
            ADebug.LogWarning($"-------------pos {anchor} X({first.X}->{last.X}) Y({first.Y}->{last.Y})----------");
        loggedAnchor = anchor;
    }

    private static Color TileColor(bool isOutside, bool isAllowed) =>
        isOutside ? (isAllowed ? Color.Yellow : Color.Grey) : (isAllowed ? Color.Green : Color.Red);

    private static IEnumerable<(int X, int Y)> Square(int side) => Enumerable.Range(0, side * side).Select(i => (i % side, i / side));
}
