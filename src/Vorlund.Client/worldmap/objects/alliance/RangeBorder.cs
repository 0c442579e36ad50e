namespace Vorlund.Client.World;

/// <summary>The look of a range border: a pair of rows in its texture.</summary>
public enum RangeColor
{
    RangeColor_Red,
    RangeColor_Green,
    RangeColor_Yellow,
    RangeColor_SingeLineRed,
    RangeColor_SingeLineGreen,
    RangeColor_SingeLineYellow,
    RangeColor_Max,
}

/// <summary>Builds the outline of the tiles within a building's range, from edge and corner pieces of one texture.</summary>
public static class RangeBorder
{
    private const float Columns = 4, Rows = 2 * (int)RangeColor.RangeColor_Max;

    /// <summary>A piece's number gives its column in the texture, and which of the colour's two rows it lies in.</summary>
    private enum Piece
    {
        RightCorner,
        UpperRightEdge,
        TopCorner,
        UpperLeftEdge,
        LeftCorner,
        LowerLeftEdge,
        BottomCorner,
        LowerRightEdge,
    }

    public static Mesh CreateRangeMesh(Vector2 range, RangeColor color, bool centred = true)
    {
        var (width, height) = ((float)MapTool.tileWidth, (float)MapTool.tileHeight);
        var (lastRow, lastColumn) = (2 * (int)range.X, 2 * (int)range.Y);
        var (vertices, points, triangles) = (new List<Vector3>(), new List<Vector2>(), new List<int>());
        var count = 0;
        foreach (var (row, column, piece) in Outline(lastRow, lastColumn))
        {
            var centre = new Vector2((column - row) * width, ((centred ? lastColumn : 0) - row - column) * height) / 2;
            points.AddRange(TexturePoints(piece, color));
            AGameTools.AddRhombusTile(centre, vertices, triangles, width, height, ref count);
        }
        return new Mesh { Vertices = [.. vertices], Uvs = [.. points], Triangles = [.. triangles] };
    }

    private static IEnumerable<(int Row, int Column, Piece Piece)> Outline(int lastRow, int lastColumn)
    {
        foreach (var row in new[] { 0, lastRow })
        {
            var (first, between, last) = row == lastRow
                ? (Piece.LeftCorner, Piece.LowerLeftEdge, Piece.BottomCorner)
                : (Piece.TopCorner, Piece.UpperRightEdge, Piece.RightCorner);
            for (var column = 0; column <= lastColumn; column++)
                yield return (row, column, column == 0 ? first : column == lastColumn ? last : between);
        }
        for (var row = 1; row < lastRow; row++)
        {
            yield return (row, 0, lastColumn == 0 ? Piece.LowerRightEdge : Piece.UpperLeftEdge);
            yield return (row, lastColumn, Piece.LowerRightEdge);
        }
    }

    /// <summary>For the top, left, bottom and right corners of a tile.</summary>
    private static Vector2[] TexturePoints(Piece piece, RangeColor color)
    {
        var (row, column) = Math.DivRem((int)piece, (int)Columns);
        var low = new Vector2(column / Columns, (Rows - 2 - 2 * (int)color + row) / Rows);
        var high = low + new Vector2(1 / Columns, 1 / Rows);
        return [low, new(low.X, high.Y), high, new(high.X, low.Y)];
    }
}
