/*
 * Turns the camera's view into a rectangle of whole cells, which can then be walked through Cells
 * or tested with Contains.
 */
namespace Vorlund.Client.World;

/// <summary>A rectangle of blocks or request cells, both ends included.</summary>
public readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY)
{
    /// <summary>
    /// Yields column by column, and nothing when a minimum exceeds its maximum.
    /// </summary>
    public IEnumerable<Vector2> Cells
    {
        get
        {
            for (int x = MinX; x <= MaxX; x++)
            {
                for (int y = MinY; y <= MaxY; y++)
                    yield return new Vector2(x, y);
            }
        }
    }

    /// <summary>The cells between those under the corners of the widened view.</summary>
    public static CellRange InView(float margin, Func<Vector2, Vector2> cellOf)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        MapTool.GetMainCameraCorners(corners, margin, margin);
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var corner in corners)
        {
            var cell = cellOf(corner.AsVector2());
            (min, max) = (Vector2.Min(min, cell), Vector2.Max(max, cell));
        }
        // Rounds inward, which matters only when cellOf returns fractions: 2.3 to 5.7 becomes 3 to
        // 5, while 2.3 to 2.7 becomes 3 to 2, an empty range.
        return new CellRange((int)MathF.Ceiling(min.X), (int)MathF.Ceiling(min.Y), (int)MathF.Floor(max.X), (int)MathF.Floor(max.Y));
    }

    public bool Contains(Vector2 cell) => cell.X >= MinX && cell.X <= MaxX && cell.Y >= MinY && cell.Y <= MaxY;

    /// <summary>
    /// Two opposite corners are enough, since both ranges are rectangles along the same axes.
    /// </summary>
    public bool Contains(CellRange other) =>
        Contains(new Vector2(other.MinX, other.MinY)) && Contains(new Vector2(other.MaxX, other.MaxY));
}
