using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Triangles of a flat mesh that one placing of its texture maps as their own texture points do, drawn as one path.
/// <see cref="Shape"/> lies in the texture's pixels, and <see cref="ToLocal"/> takes those to the painter's coordinates of
/// the mesh.
/// </summary>
internal sealed class MeshPart(SKPath shape, SKMatrix toLocal) : IDisposable
{
    public SKPath Shape => shape;

    public SKMatrix ToLocal => toLocal;

    public void Dispose() => shape.Dispose();
}

/// <summary>
/// Gathers the triangles of a flat, textured mesh into <see cref="MeshPart"/>s. A map's tiles each take a square of one
/// picture, and a tile's neighbours mostly take the neighbouring squares: such tiles fall into one part, which the drawing
/// library fills in one go, where it shades each pixel of textured triangles at about twice the cost.
/// </summary>
internal static class MeshParts
{
    /// <summary>How far, in texture pixels, a corner may lie from where its part's placing puts it.</summary>
    private const double Tolerance = 1e-3;

    /// <summary>
    /// The parts, or null where some triangle has no area in the texture, or where two triangles overlap: a path would fill
    /// once what the triangles blend twice, and the parts change the order in which the triangles are drawn.
    /// </summary>
    public static List<MeshPart>? Gather(ReadOnlySpan<SKPoint> positions, ReadOnlySpan<SKPoint> texels)
    {
        List<Gathering> parts = [];
        Dictionary<(long, long, long, long, long, long), List<int>> byKey = [];
        for (var first = 0; first + 2 < positions.Length; first += 3)
        {
            if (Placing.Of(positions.Slice(first, 3), texels.Slice(first, 3)) is not { } placing)
                return null;
            var key = placing.Key();
            if (!byKey.TryGetValue(key, out var candidates))
                byKey[key] = candidates = [];
            var joined = -1;
            foreach (var index in candidates)
            {
                if (parts[index].Takes(positions.Slice(first, 3), texels.Slice(first, 3)))
                {
                    joined = index;
                    break;
                }
            }
            if (joined < 0)
            {
                joined = parts.Count;
                candidates.Add(joined);
                parts.Add(new Gathering(placing));
            }
            parts[joined].Add(texels.Slice(first, 3));
        }
        return Overlap.Any(positions) ? null : [.. parts.Select(part => part.ToPart())];
    }

    /// <summary>An affine map from texture pixels to the mesh's coordinates, in double precision.</summary>
    private readonly record struct Placing(double A, double B, double C, double D, double X, double Y)
    {
        public static Placing? Of(ReadOnlySpan<SKPoint> at, ReadOnlySpan<SKPoint> texels)
        {
            var (u1, v1, u2, v2) = (
                (double)texels[1].X - texels[0].X, (double)texels[1].Y - texels[0].Y,
                (double)texels[2].X - texels[0].X, (double)texels[2].Y - texels[0].Y);
            var determinant = u1 * v2 - u2 * v1;
            if (Math.Abs(determinant) < 1e-9)
                return null;
            var (x1, y1, x2, y2) = (
                (double)at[1].X - at[0].X, (double)at[1].Y - at[0].Y, (double)at[2].X - at[0].X, (double)at[2].Y - at[0].Y);
            var (a, b) = ((x1 * v2 - x2 * v1) / determinant, (x2 * u1 - x1 * u2) / determinant);
            var (c, d) = ((y1 * v2 - y2 * v1) / determinant, (y2 * u1 - y1 * u2) / determinant);
            return new Placing(a, b, c, d, at[0].X - a * texels[0].X - b * texels[0].Y, at[0].Y - c * texels[0].X - d * texels[0].Y);
        }

        /// <summary>The texture pixel that lands on a point of the mesh.</summary>
        public (double U, double V) Unmap(SKPoint point)
        {
            var (x, y) = (point.X - X, point.Y - Y);
            var determinant = A * D - B * C;
            return ((D * x - B * y) / determinant, (A * y - C * x) / determinant);
        }

        /// <summary>Alike for placings that may map alike: the map rounded, and the pixel at the origin.</summary>
        public (long, long, long, long, long, long) Key()
        {
            var scale = Math.Max(Math.Max(Math.Abs(A), Math.Abs(B)), Math.Max(Math.Abs(C), Math.Abs(D)));
            var (u, v) = Unmap(default);
            return (Round(A / scale), Round(B / scale), Round(C / scale), Round(D / scale), Round(u / 64), Round(v / 64));

            static long Round(double value) => (long)Math.Round(value * 1024);
        }

        public SKMatrix ToSkia() => new((float)A, (float)B, (float)X, (float)C, (float)D, (float)Y, 0, 0, 1);
    }

    private sealed class Gathering(Placing placing)
    {
        private readonly List<SKPoint> corners = [];

        /// <summary>Whether the placing puts each texture point where it is.</summary>
        public bool Takes(ReadOnlySpan<SKPoint> at, ReadOnlySpan<SKPoint> texels)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (u, v) = placing.Unmap(at[corner]);
                if (Math.Abs(u - texels[corner].X) > Tolerance || Math.Abs(v - texels[corner].Y) > Tolerance)
                    return false;
            }
            return true;
        }

        /// <summary>Adds a triangle that the placing takes, by its texture points.</summary>
        public void Add(ReadOnlySpan<SKPoint> texels)
        {
            Span<SKPoint> triangle = stackalloc SKPoint[3];
            texels.CopyTo(triangle);

            // One winding for all, so that the path's filling rule cannot cut a triangle out.
            var area = (triangle[1].X - triangle[0].X) * (triangle[2].Y - triangle[0].Y)
                - (triangle[2].X - triangle[0].X) * (triangle[1].Y - triangle[0].Y);
            if (area < 0)
                (triangle[1], triangle[2]) = (triangle[2], triangle[1]);
            corners.AddRange(triangle);
        }

        public MeshPart ToPart()
        {
            using var path = new SKPathBuilder();
            for (var first = 0; first < corners.Count; first += 3)
            {
                path.MoveTo(corners[first]);
                path.LineTo(corners[first + 1]);
                path.LineTo(corners[first + 2]);
                path.Close();
            }
            var shape = path.Detach();
            shape.FillType = SKPathFillType.Winding;
            return new MeshPart(shape, placing.ToSkia());
        }
    }

    /// <summary>
    /// Whether two triangles overlap by more than a hair, each held against those whose bounds share a cell of a grid with
    /// its own. Triangles that only share an edge or a corner, as a map's tiles do, do not overlap.
    /// </summary>
    private static class Overlap
    {
        public static bool Any(ReadOnlySpan<SKPoint> corners)
        {
            var count = corners.Length / 3;
            var bounds = new SKRect[count];
            double extent = 0;
            for (var triangle = 0; triangle < count; triangle++)
            {
                bounds[triangle] = Bound(corners.Slice(triangle * 3, 3));
                extent += Math.Max(bounds[triangle].Width, bounds[triangle].Height);
            }
            var cell = Math.Max(extent / count, 1e-6);
            Dictionary<(long, long), List<int>> grid = [];
            for (var triangle = 0; triangle < count; triangle++)
            {
                var bound = bounds[triangle];
                var hair = 1e-4f * Math.Max(bound.Width, bound.Height);
                for (var x = (long)Math.Floor(bound.Left / cell); x <= (long)Math.Floor(bound.Right / cell); x++)
                {
                    for (var y = (long)Math.Floor(bound.Top / cell); y <= (long)Math.Floor(bound.Bottom / cell); y++)
                    {
                        if (!grid.TryGetValue((x, y), out var there))
                            grid[(x, y)] = there = [];
                        foreach (var other in there)
                        {
                            if (bounds[other].IntersectsWith(bound)
                                && Overlaps(corners.Slice(triangle * 3, 3), corners.Slice(other * 3, 3), hair))
                                return true;
                        }
                        there.Add(triangle);
                    }
                }
            }
            return false;
        }

        /// <summary>Whether no side of either triangle parts them by less than a hair.</summary>
        private static bool Overlaps(ReadOnlySpan<SKPoint> a, ReadOnlySpan<SKPoint> b, float hair)
        {
            for (var side = 0; side < 6; side++)
            {
                var triangle = side < 3 ? a : b;
                var corner = side % 3;
                var (from, to) = (triangle[corner], triangle[(corner + 1) % 3]);
                var normal = new SKPoint(from.Y - to.Y, to.X - from.X);
                var length = MathF.Sqrt(normal.X * normal.X + normal.Y * normal.Y);
                if (length == 0)
                    continue;
                var (aLow, aHigh) = Project(a, normal, length);
                var (bLow, bHigh) = Project(b, normal, length);
                if (Math.Min(aHigh, bHigh) - Math.Max(aLow, bLow) <= hair)
                    return false;
            }
            return true;
        }

        private static (float Low, float High) Project(ReadOnlySpan<SKPoint> triangle, SKPoint normal, float length)
        {
            float low = float.MaxValue, high = float.MinValue;
            foreach (var corner in triangle)
            {
                var along = (corner.X * normal.X + corner.Y * normal.Y) / length;
                (low, high) = (Math.Min(low, along), Math.Max(high, along));
            }
            return (low, high);
        }

        private static SKRect Bound(ReadOnlySpan<SKPoint> triangle) => new(
            Math.Min(triangle[0].X, Math.Min(triangle[1].X, triangle[2].X)), Math.Min(triangle[0].Y, Math.Min(triangle[1].Y, triangle[2].Y)),
            Math.Max(triangle[0].X, Math.Max(triangle[1].X, triangle[2].X)), Math.Max(triangle[0].Y, Math.Max(triangle[1].Y, triangle[2].Y)));
    }
}
