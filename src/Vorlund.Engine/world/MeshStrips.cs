using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// The triangles of a mesh whose texture repeats, to be filled from a strip of the texture's rows that they reach, laid
/// <see cref="MeshStrips.Periods"/> times side by side and clamped at its edges: their texture points lie in the strip's
/// pixels. <see cref="Top"/> and <see cref="Bottom"/> are the rows of the texture that the strip holds.
/// </summary>
internal sealed class MeshStrip(SKVertices triangles, int top, int bottom, (float Low, float High)? cutAlong) : IDisposable
{
    public SKVertices Triangles => triangles;

    public int Top => top;

    public int Bottom => bottom;

    /// <summary>
    /// Where triangles were cut, the two heights in the texture, within its first, along which the mesh's outer edges run:
    /// the strip draws the same pixels only where the texture is clear there (<see cref="MeshStrips"/>).
    /// </summary>
    public (float Low, float High)? CutAlong => cutAlong;

    public void Dispose() => triangles.Dispose();
}

/// <summary>
/// Cuts the triangles of a mesh with a repeating texture into <see cref="MeshStrip"/>s. On the processor the drawing library
/// samples a repeating texture through stages of several times the cost a pixel of those that sample a clamped one, and a
/// march line's band of running arrows is hundreds of pixels long. Laid side by side and clamped, the texture samples as it
/// does repeated wherever the samples of a pixel fall within the strip, and a texture whose opposite edges hold the same
/// pixels samples the same clamped at them as repeated across them. Every triangle is cut where its texture points cross a
/// multiple of <see cref="Periods"/> less one widths, and moved back by whole widths and heights, which leaves a width to
/// spare for a texture that runs by up to one.
/// </summary>
/// <remarks>
/// Two triangles that share an edge are cut at the very same point of it, so no pixel falls between them or into both. An
/// outer edge that is cut comes out within a sixty-fourth of a pixel of where it ran, for the drawing library rounds each
/// corner on the screen to that, and a pixel whose centre lies that close to it may fall on the other side. So only a band
/// is cut, whose corners all lie on its two edges in the texture, and whose outer edges that are cut run along those: the
/// painter fills it from the strip only where the texture is clear along them, and a pixel that moves across them shows
/// nothing either way.
/// </remarks>
internal static class MeshStrips
{
    /// <summary>About how wide a strip is, in pixels: the wider, the fewer the cuts, and the more memory it holds.</summary>
    private const int StripPixels = 2048;

    /// <summary>The most pieces that a triangle is cut into; one that would take more samples its texture repeated.</summary>
    private const int MostPieces = 64;

    /// <summary>Rows kept beyond those that the texture points reach, for the smooth samples at their edges.</summary>
    private const int RowMargin = 2;

    /// <summary>How far, in texture pixels, a corner may lie from the band's edge that it is on.</summary>
    private const float OnEdge = 1e-3f;

    [ThreadStatic]
    private static List<Corner>? cut;

    [ThreadStatic]
    private static List<Corner>? polygon;

    [ThreadStatic]
    private static List<Corner>? clipped;

    [ThreadStatic]
    private static Dictionary<(SKPoint, SKPoint, SKPoint, SKPoint), int>? edges;

    /// <summary>How many times a strip lays a texture of this width side by side.</summary>
    public static int Periods(float width) => Math.Max(2, StripPixels / Math.Max(1, (int)width));

    /// <summary>
    /// The strip's triangles, or null where a triangle's texture points cross the texture's top or bottom, for the strip
    /// holds one height, where they span so many widths that the pieces would cost more to draw than they gain, or where
    /// triangles to be cut do not make a band.
    /// </summary>
    /// <param name="colors">One for each corner, or empty.</param>
    /// <param name="kept">Arrays that the drawing library copies the corners from, kept while their length serves.</param>
    public static MeshStrip? Cut(ReadOnlySpan<SKPoint> positions, ReadOnlySpan<SKPoint> texels, ReadOnlySpan<SKColor> colors,
        Vector2 size, Corners kept)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var texel in texels)
            (lowest, highest) = (Math.Min(lowest, texel.Y), Math.Max(highest, texel.Y));
        var height = MathF.Floor(lowest / size.Y) * size.Y;
        if (highest > height + size.Y)
            return null;

        var corners = cut ??= [];
        corners.Clear();
        var stride = (Periods(size.X) - 1) * size.X;
        var hasColors = colors.Length == positions.Length;
        var isCut = false;
        for (var first = 0; first + 2 < positions.Length; first += 3)
        {
            var triangle = polygon ??= [];
            triangle.Clear();
            for (var corner = first; corner < first + 3; corner++)
                triangle.Add(new Corner(positions[corner], texels[corner], hasColors ? colors[corner] : SKColors.White));
            var (low, high) = (float.MaxValue, float.MinValue);
            foreach (var corner in triangle)
                (low, high) = (Math.Min(low, corner.Texel.X), Math.Max(high, corner.Texel.X));
            if (!((high - low) / stride < MostPieces))
                return null;

            // A triangle whose texture points all lie at one width still covers pixels.
            var firstPiece = MathF.Floor(low / stride);
            for (var piece = firstPiece; piece == firstPiece || piece * stride < high; piece++)
            {
                var (from, to) = (piece * stride, (piece + 1) * stride);
                var isWhole = from <= low && high <= to;
                isCut |= !isWhole;
                var part = isWhole ? triangle : Clip(triangle, from, to);
                for (var corner = 2; corner < part.Count; corner++)
                {
                    corners.Add(part[0].Moved(from, height));
                    corners.Add(part[corner - 1].Moved(from, height));
                    corners.Add(part[corner].Moved(from, height));
                }
            }
        }
        if (corners.Count == 0 || (isCut && !IsBand(positions, texels, lowest, highest, stride)))
            return null;

        var top = Math.Max(0, (int)MathF.Floor(lowest - height) - RowMargin);
        var bottom = Math.Min((int)size.Y, (int)MathF.Ceiling(highest - height) + RowMargin);

        // Corners of a mesh without colours are white: with colours the drawing library fills the triangles at the precision
        // at which it samples a repeating texture, and so as the same pixels. Without, it takes stages of its own, faster,
        // which came out a step or two apart in one byte of twenty of the march lines' pixels.
        var (positionsOut, texelsOut, colorsOut) = kept.Of(corners.Count);
        for (var at = 0; at < corners.Count; at++)
        {
            positionsOut[at] = corners[at].Position;
            texelsOut[at] = new SKPoint(corners[at].Texel.X, corners[at].Texel.Y - top);
            colorsOut[at] = corners[at].Color;
        }
        return new MeshStrip(
            SKVertices.CreateCopy(SKVertexMode.Triangles, positionsOut, texelsOut, colorsOut), top, bottom,
            isCut ? (lowest - height, highest - height) : null);
    }

    /// <summary>
    /// Whether every corner lies on one of two heights of the texture, and every edge that a cut crosses either runs along
    /// one of them or is shared by two triangles, end for end and texture point for texture point.
    /// </summary>
    private static bool IsBand(ReadOnlySpan<SKPoint> positions, ReadOnlySpan<SKPoint> texels, float lowest, float highest, float stride)
    {
        foreach (var texel in texels)
        {
            if (Math.Abs(texel.Y - lowest) > OnEdge && Math.Abs(texel.Y - highest) > OnEdge)
                return false;
        }
        var counted = edges ??= [];
        counted.Clear();
        for (var corner = 0; corner < positions.Length; corner++)
        {
            var key = EdgeOf(positions, texels, corner);
            counted[key] = counted.GetValueOrDefault(key) + 1;
        }
        for (var corner = 0; corner < positions.Length; corner++)
        {
            var next = corner % 3 == 2 ? corner - 2 : corner + 1;
            var (from, to) = (texels[corner], texels[next]);
            var isAlong = Math.Abs(from.Y - to.Y) <= 2 * OnEdge;
            var isCrossed = MathF.Floor(from.X / stride) != MathF.Floor(to.X / stride);
            if (isCrossed && !isAlong && counted[EdgeOf(positions, texels, corner)] < 2)
                return false;
        }
        return true;

        // An edge by its ends and their texture points, whichever way a triangle runs along it.
        static (SKPoint, SKPoint, SKPoint, SKPoint) EdgeOf(ReadOnlySpan<SKPoint> positions, ReadOnlySpan<SKPoint> texels, int corner)
        {
            var next = corner % 3 == 2 ? corner - 2 : corner + 1;
            return Corner.IsBefore(positions[corner], positions[next])
                ? (positions[corner], positions[next], texels[corner], texels[next])
                : (positions[next], positions[corner], texels[next], texels[corner]);
        }
    }

    /// <summary>The part of a triangle whose texture points lie from one width to another, a convex polygon.</summary>
    private static List<Corner> Clip(List<Corner> triangle, float from, float to)
    {
        var inside = clipped ??= [];
        inside.Clear();
        inside.AddRange(triangle);
        Keep(inside, from, above: true);
        Keep(inside, to, above: false);
        return inside;
    }

    /// <summary>Keeps the part of a polygon on one side of a width of its texture points.</summary>
    private static void Keep(List<Corner> corners, float at, bool above)
    {
        var count = corners.Count;
        if (count == 0)
            return;
        Span<Corner> kept = stackalloc Corner[count * 2];
        var keptCount = 0;
        for (var index = 0; index < count; index++)
        {
            var (from, to) = (corners[index], corners[(index + 1) % count]);
            var (isFromIn, isToIn) = (IsIn(from, at, above), IsIn(to, at, above));
            if (isFromIn)
                kept[keptCount++] = from;
            if (isFromIn != isToIn)
                kept[keptCount++] = Corner.Across(from, to, at);
        }
        corners.Clear();
        foreach (var corner in kept[..keptCount])
            corners.Add(corner);

        static bool IsIn(Corner corner, float at, bool above) => above ? corner.Texel.X >= at : corner.Texel.X <= at;
    }

    /// <summary>Where a triangle's corner lies, what texture point it takes, and its colour.</summary>
    private readonly record struct Corner(SKPoint Position, SKPoint Texel, SKColor Color)
    {
        public Corner Moved(float across, float down) => this with { Texel = new SKPoint(Texel.X - across, Texel.Y - down) };

        /// <summary>
        /// The point of an edge whose texture point lies at a width. Each edge is walked from the same end whichever
        /// triangle holds it, so that two triangles that share it are cut at the very same point.
        /// </summary>
        public static Corner Across(Corner one, Corner other, float at)
        {
            var (from, to) = IsBefore(one.Position, other.Position) ? (one, other) : (other, one);
            var share = (at - from.Texel.X) / (to.Texel.X - from.Texel.X);
            return new Corner(
                new SKPoint(from.Position.X + (to.Position.X - from.Position.X) * share, from.Position.Y + (to.Position.Y - from.Position.Y) * share),
                new SKPoint(at, from.Texel.Y + (to.Texel.Y - from.Texel.Y) * share),
                Mix(from.Color, to.Color, share));
        }

        public static bool IsBefore(SKPoint one, SKPoint other) => (one.X, one.Y).CompareTo((other.X, other.Y)) < 0;

        private static SKColor Mix(SKColor from, SKColor to, float share)
        {
            static byte Channel(byte from, byte to, float share) => (byte)MathF.Round(from + (to - from) * share);
            return from == to ? from : new SKColor(
                Channel(from.Red, to.Red, share), Channel(from.Green, to.Green, share),
                Channel(from.Blue, to.Blue, share), Channel(from.Alpha, to.Alpha, share));
        }
    }

    /// <summary>
    /// The arrays of a mesh's strip: the drawing library copies the corners, and wants arrays of their exact number, which
    /// changes only when a cut falls on another triangle.
    /// </summary>
    internal sealed class Corners
    {
        private SKPoint[] positions = [];
        private SKPoint[] texels = [];
        private SKColor[] colors = [];

        public (SKPoint[] Positions, SKPoint[] Texels, SKColor[] Colors) Of(int count)
        {
            if (positions.Length != count)
                (positions, texels, colors) = (new SKPoint[count], new SKPoint[count], new SKColor[count]);
            return (positions, texels, colors);
        }
    }
}
