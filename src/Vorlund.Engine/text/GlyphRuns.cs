using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>The lines of a layout, aligned in a box and ready to draw: one blob for each colour.</summary>
internal sealed class GlyphRuns : IDisposable
{
    /// <summary>
    /// On a GPU the drawing library keeps what it makes of a blob for each fraction of a pixel at which the blob is drawn,
    /// and looks through all that it kept for the blob, one after the other, at every draw of it: a label that moves in
    /// every frame, as in a dragged list, soon has hundreds. After this many places the blobs are made again, and what was
    /// kept for the old ones goes with them.
    /// </summary>
    private const int MostPlaces = 16;

    private readonly List<(Color? Color, SKTextBlob Blob)> blobs = [];

    /// <summary>The glyphs of one colour go in one blob, and those of one face and size in one run of it, in the text's order.</summary>
    private readonly List<(Color? Color, List<Run> Runs)> colours = [];

    private SKMatrix lastPlace;
    private int places;

    public GlyphRuns(TextLayout layout, int lineCount, float boxWidth, float across)
    {
        var lines = layout.Lines;
        for (var lineIndex = 0; lineIndex < Math.Min(lineCount, lines.Count); lineIndex++)
        {
            var line = lines[lineIndex];
            var shift = (boxWidth - line.Width) * across;
            for (var index = line.Start; index < line.End; index++)
            {
                var unit = layout.Units[index];
                if (unit.Glyph is { } glyph)
                    RunOf(colours, unit.Style, glyph.Typeface).Add(glyph.Id, new SKPoint(shift + unit.X, line.Baseline));
            }
        }
        MakeBlobs();
    }

    /// <summary>The number of times that the blobs were made again for new places; for tests.</summary>
    internal int Renewals { get; private set; }

    /// <summary>The run for glyphs of this style and face, made at the end of its colour's runs when there is none yet.</summary>
    private static Run RunOf(List<(Color? Color, List<Run> Runs)> colours, SpanStyle style, SKTypeface typeface)
    {
        var runs = colours.Find(colour => EqualityComparer<Color?>.Default.Equals(colour.Color, style.Color)).Runs;
        if (runs is null)
            colours.Add((style.Color, runs = []));
        var run = runs.Find(run => EqualityComparer<SKTypeface>.Default.Equals(run.Typeface, typeface) && run.Size.Equals(style.Size));
        if (run is null)
            runs.Add(run = new Run(typeface, style.Size));
        return run;
    }

    /// <summary>
    /// Tells the runs where the painter now draws them, before they are drawn there: on a GPU, a new place after
    /// <see cref="MostPlaces"/> others has the blobs made again. They draw the same.
    /// </summary>
    public void Follow(Painter painter) => Follow(painter.Placed, painter.IsOnGpu);

    /// <inheritdoc cref="Follow(Painter)"/>
    internal void Follow(SKMatrix place, bool isOnGpu)
    {
        if (!isOnGpu || place == lastPlace)
            return;
        lastPlace = place;
        if (++places < MostPlaces)
            return;
        places = 0;
        Renewals++;
        DisposeBlobs();
        MakeBlobs(keepsFonts: true);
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
        DisposeBlobs();
        foreach (var (_, runs) in colours)
        {
            foreach (var run in runs)
                run.Font?.Dispose();
        }
    }

    /// <param name="keepsFonts">Keeps each run's font for the next time, as for a label that moves.</param>
    private void MakeBlobs(bool keepsFonts = false)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var (color, runs) in colours)
        {
            foreach (var run in runs)
            {
                var font = run.Font ?? FontFace.Sized(run.Typeface, run.Size);
                builder.AddPositionedRun(CollectionsMarshal.AsSpan(run.Ids), font, CollectionsMarshal.AsSpan(run.Points));
                if (keepsFonts)
                    run.Font = font;
                else if (run.Font is null)
                    font.Dispose();
            }
            if (builder.Build() is { } blob)
                blobs.Add((color, blob));
        }
    }

    private void DisposeBlobs()
    {
        foreach (var (_, blob) in blobs)
            blob.Dispose();
        blobs.Clear();
    }

    /// <summary>The glyphs of one face and size, and where each goes.</summary>
    private sealed class Run(SKTypeface typeface, float size)
    {
        public SKTypeface Typeface { get; } = typeface;

        public float Size { get; } = size;

        public List<ushort> Ids { get; } = [];

        public List<SKPoint> Points { get; } = [];

        /// <summary>The font that the blobs are made with, once they are made again.</summary>
        public SKFont? Font { get; set; }

        public void Add(ushort id, SKPoint at)
        {
            Ids.Add(id);
            Points.Add(at);
        }
    }
}
