namespace Vorlund.Client.World;

/// <summary>
/// Converts between the map's coordinate systems: game tiles (the server's), data tiles (with the border), linear positions,
/// tile keys, blocks and world points. Tile x runs to the lower right of the screen and tile y to the lower left.
/// </summary>
public static class MapTool
{
    // Zero until the renderer has loaded the map.
    public static int worldMapWidth;
    public static int worldMapHeight;
    public static int worldMapCalcWidth;
    public static int worldMapCalcHeight;
    public static int circleWidth;
    public static int gridRowCount;
    public static int gridColCount;
    public static double tileHeight;
    public static double tileWidth;

    /// <summary>The width and height of a tile's diamond, in world units.</summary>
    public static Vector2 TileSize => new((float)tileWidth, (float)tileHeight);

    private static Vector2 Border => new(circleWidth);

    private static Vector2 GridSize => new(gridRowCount, gridColCount);

    /// <summary>The top corner of the tile's diamond.</summary>
    public static Vector2 Tile2World(float x, float y) => new Vector2(x - y, -(x + y + 2 * circleWidth)) * TileSize / 2;

    public static Vector2 Tile2World(Vector2 tile) => Tile2World(tile.X, tile.Y);

    public static Vector2 World2Tile(Vector2 point) => Vector2.Truncate(Unproject(point / TileSize)) - Border;

    public static Vector2 World2Tile(Vector3 point) => World2Tile(point.AsVector2());

    public static Vector2 World2Tilef(Vector2 point) => Unproject(point / TileSize) - Border;

    public static Vector2 World2Tilef(Vector3 point) => World2Tilef(point.AsVector2());

    public static Vector2 World2Grid(Vector2 point) => World2Cell(point, GridSize);

    /// <summary>The cell under a world point, when the data tiles are cut into cells of a size.</summary>
    public static Vector2 World2Cell(Vector2 point, Vector2 cellSize) => Vector2.Truncate(Unproject(point / (TileSize * cellSize)));

    public static Vector2 Tile2Grid(Vector2 tile) => tile / GridSize;

    public static Vector2 Tile2Grid(int x, int y) => new(x / gridRowCount, y / gridColCount);

    /// <summary>The first data tile of a block.</summary>
    public static Vector2 Grid2Tile(Vector2 grid) => grid * GridSize;

    public static Vector2 Position2Coordinate(int position) => new(position % worldMapCalcWidth, position / worldMapCalcWidth);

    public static int Coordinate2Position(Vector2 tile) => (int)(tile.X + tile.Y * worldMapCalcWidth);

    public static int Coordinate2Position(int x, int y) => x + y * worldMapCalcWidth;

    public static long MakeKey(int x, int y) => (x << 16) + y;

    public static long MakeKey(float x, float y) => MakeKey((int)x, (int)y);

    public static long MakeKey(Vector2 tile) => MakeKey(tile.X, tile.Y);

    /// <summary>Undoes <see cref="MakeKey(int, int)"/>, unless y was negative.</summary>
    public static Vector2 GetKey(long key) => new((int)(key >> 16), key & 0xffff);

    public static string MakeServerKey(float x, float y) => FormattableString.Invariant($"{(int)x}+{(int)y}");

    public static Vector2 GetServerKey(string key) => ParseTile(key, '+');

    /// <summary>Two whole numbers joined by a separator, as the tables write tiles and ranges.</summary>
    public static Vector2 ParseTile(string text, char separator = ':') => text.Split(separator) is [var x, var y]
        ? new Vector2(int.Parse(x, CultureInfo.InvariantCulture), int.Parse(y, CultureInfo.InvariantCulture))
        : throw new FormatException($"\"{text}\" is not two numbers joined by '{separator}'.");

    public static long MakeDirtyGirdValue(long gridKey, int layer) => (gridKey << 32) + layer;

    public static int GetDirtyGirdKey(long value) => (int)(value >> 32);

    public static int GetDirtyGirdLayerID(long value) => (int)value;

    public static bool IsTileOutOfBound(float x, float y) =>
        (int)x < 0 || (int)x >= worldMapCalcWidth || (int)y < 0 || (int)y >= worldMapCalcHeight;

    public static bool IsTileOutOfBound(Vector2 tile) => IsTileOutOfBound(tile.X, tile.Y);

    /// <summary>Whether a position names a tile of the map; before the map is read, any that is not negative.</summary>
    public static bool IsOnMap(int position) =>
        position >= 0 && (worldMapCalcWidth <= 0 || !IsTileOutOfBound(Position2Coordinate(position)));

    public static bool IsGridOutOfBound(Vector2 grid) =>
        grid.X < 0 || grid.X >= worldMapWidth / gridRowCount || grid.Y < 0 || grid.Y >= worldMapHeight / gridColCount;

    /// <summary>In tiles.</summary>
    public static float Tile2WorldDistance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);

    /// <summary>In world units.</summary>
    public static float Tile2WorldDistance2(Vector2 from, Vector2 to) => Vector2.Distance(Tile2World(from), Tile2World(to));

    public static Vector2 GetMapCenterTiled() => new(worldMapCalcWidth / 2, worldMapCalcHeight / 2);

    /// <summary>Turns a node to face a direction, and returns the unsigned angle from +x in radians.</summary>
    public static float SetDirection(Node node, Vector2 direction)
    {
        float angle = MathF.Abs(MathF.Atan2(direction.Y, direction.X));
        float degrees = float.RadiansToDegrees(angle);
        node.LocalEulerAngles = new Vector3(0, 0, direction.Y < 0 ? 360 - degrees : degrees);
        return angle;
    }

    /// <summary>Compares linear positions, so a range that crosses the map's side runs on into the next row.</summary>
    public static bool IsCoordInRange(Vector2 coord, Vector2 center, int radiusX, int radiusY)
    {
        int position = Coordinate2Position(coord);
        for (int row = -radiusY; row <= radiusY; row++)
        {
            int start = Coordinate2Position(center + new Vector2(-radiusX, row));
            if (position >= start && position <= start + 2 * radiusX)
                return true;
        }
        return false;
    }

    /// <summary>Where the corners of the widened view meet the plane z: lower left, lower right, upper left, upper right.</summary>
    public static void GetMainCameraCorners(Span<Vector3> corners, float extendsx, float extendsy, float z = 0)
    {
        for (int i = 0; i < 4; i++)
        {
            var viewport = new Vector2(i % 2 == 0 ? -extendsx : 1 + extendsx, i < 2 ? -extendsy : 1 + extendsy);
            corners[i] = AGameTools.SeenOnPlane(viewport, z);
        }
    }

    private static Vector2 Unproject(Vector2 inTiles) => new(inTiles.X - inTiles.Y, -(inTiles.X + inTiles.Y));
}
