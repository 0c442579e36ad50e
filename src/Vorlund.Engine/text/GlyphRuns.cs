using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>The lines of a layout, aligned in a box and ready to draw: one blob for each colour.</summary>
internal sealed class GlyphRuns : IDisposable
{
    private readonly List<(Color? Color, SKTextBlob Blob)> blobs = [];

    public GlyphRuns(TextLayout layout, int lineCount, float boxWidth, float across)
    {
        var placed =
            from line in layout.Lines.Take(lineCount)
            from unit in layout.Units[line.Start..line.End]
            where unit.Glyph is not null
            select (unit.Style, Glyph: unit.Glyph!.Value, At: new SKPoint((boxWidth - line.Width) * across + unit.X, line.Baseline));
        foreach (var sameColor in placed.GroupBy(unit => unit.Style.Color))
        {
            using var builder = new SKTextBlobBuilder();
            foreach (var run in sameColor.GroupBy(unit => (unit.Glyph.Typeface, unit.Style.Size)))
            {
                using var font = FontFace.Sized(run.Key.Typeface, run.Key.Size);
                builder.AddPositionedRun([.. run.Select(unit => unit.Glyph.Id)], font, [.. run.Select(unit => unit.At)]);
            }
            if (builder.Build() is { } blob)
                blobs.Add((sameColor.Key, blob));
        }
    }

    public void Draw(Painter painter, Vector2 topLeft, SKPaint paint)
    {
        foreach (var (_, blob) in blobs)
            painter.Canvas.DrawText(blob, topLeft.X, -topLeft.Y, paint);
    }

    public void DrawInColor(Painter painter, Vector2 topLeft)
    {
        foreach (var (color, blob) in blobs)
        {
            var paint = color is { } own ? painter.Untinted(own) : painter.Solid(Color.White);
            painter.Canvas.DrawText(blob, topLeft.X, -topLeft.Y, paint);
        }
    }

    public void Dispose()
    {
        foreach (var (_, blob) in blobs)
            blob.Dispose();
    }
}
