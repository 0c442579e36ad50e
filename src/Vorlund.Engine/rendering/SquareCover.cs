using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// The squares of an area's pixels that any of a number of rectangles touches, given back as rectangles that do not overlap:
/// each row's runs of touched squares, a run joined with the one of the same columns in the row above. Rectangles joined by
/// their bounds instead grow into each other until they cover what lies between them.
/// </summary>
internal sealed class SquareCover
{
    private const int Side = 16;

    private readonly List<(int First, int End, int Rectangle)> above = [];
    private readonly List<(int First, int End, int Rectangle)> runs = [];
    private bool[] squares = [];
    private SKRectI area;
    private int columns;
    private int rows;
    private int touched;

    /// <summary>The share of the area's squares that are touched.</summary>
    public float Share => columns * rows == 0 ? 0 : (float)touched / (columns * rows);

    public void Begin(SKRectI area)
    {
        this.area = area;
        (columns, rows, touched) = ((area.Width + Side - 1) / Side, (area.Height + Side - 1) / Side, 0);
        if (squares.Length < columns * rows)
            squares = new bool[columns * rows];
        else
            Array.Clear(squares, 0, columns * rows);
    }

    public void Add(SKRectI pixels)
    {
        pixels.Intersect(area);
        if (pixels.IsEmpty)
            return;
        var (left, right) = ((pixels.Left - area.Left) / Side, (pixels.Right - 1 - area.Left) / Side);
        for (var row = (pixels.Top - area.Top) / Side; row <= (pixels.Bottom - 1 - area.Top) / Side; row++)
        {
            for (var column = left; column <= right; column++)
            {
                ref var square = ref squares[row * columns + column];
                touched += square ? 0 : 1;
                square = true;
            }
        }
    }

    /// <summary>The touched squares, within the area, into a list that is emptied first.</summary>
    public void Rectangles(List<SKRectI> into)
    {
        into.Clear();
        above.Clear();
        for (var row = 0; row < rows; row++)
        {
            runs.Clear();
            var (top, bottom) = (area.Top + row * Side, Math.Min(area.Top + (row + 1) * Side, area.Bottom));
            for (var column = 0; column < columns; column++)
            {
                if (!squares[row * columns + column])
                    continue;
                var first = column;
                while (column + 1 < columns && squares[row * columns + column + 1])
                    column++;
                var end = column + 1;
                if (RectangleAbove(first, end) is var rectangle && rectangle >= 0)
                {
                    into[rectangle] = into[rectangle] with { Bottom = bottom };
                    runs.Add((first, end, rectangle));
                }
                else
                {
                    into.Add(new SKRectI(area.Left + first * Side, top, Math.Min(area.Left + end * Side, area.Right), bottom));
                    runs.Add((first, end, into.Count - 1));
                }
            }
            above.Clear();
            above.AddRange(runs);
        }
    }

    /// <summary>The rectangle of a run of the same columns in the row above; -1 when there is none.</summary>
    private int RectangleAbove(int first, int end)
    {
        foreach (var run in above)
        {
            if (run.First == first && run.End == end)
                return run.Rectangle;
        }
        return -1;
    }
}
