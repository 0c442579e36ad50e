using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>Which texture points of a mesh are used, and the size in pixels of the texture that they refer to.</summary>
internal readonly record struct TextureMapping(int Channel, Vector2 Size);

/// <summary>
/// Triangles with vertex colours and up to four channels of texture points, (0, 0) being a texture's lower left.
/// The mesh keeps the arrays that it is given: after rewriting one in place, assign it again.
/// </summary>
public sealed class Mesh
{
    public const int Channels = 4;

    private readonly Vector2[][] uvs = [[], [], [], []];
    private readonly Kept<SKVertices>[] prepared = new Kept<SKVertices>[Channels];
    private readonly (TextureMapping Mapping, int Version, List<MeshPart>? Parts)[] parted =
        new (TextureMapping, int, List<MeshPart>?)[Channels];
    private readonly Kept<MeshStrip>[] stripped = new Kept<MeshStrip>[Channels];
    private readonly (int Version, float Length)[] lengthsPerUv = new (int, float)[Channels];
    private MeshStrips.Corners? stripCorners;
    private int version = 1;
    private Bounds? bounds;

    public Vector3[] Vertices
    {
        get;
        set
        {
            Change(ref field, value);
            bounds = null;
        }
    } = [];

    /// <summary>Three vertex indices to a triangle. Both sides are drawn.</summary>
    public int[] Triangles { get; set => Change(ref field, value); } = [];

    /// <summary>One for each vertex, or none for white.</summary>
    public Color[] Colors { get; set => Change(ref field, value); } = [];

    /// <summary>The first channel of texture points.</summary>
    public Vector2[] Uvs { get => GetUvs(0); set => SetUvs(0, value); }

    /// <summary>Grows each time an array is set.</summary>
    internal int Version => version;

    public Bounds Bounds => bounds ??= Bounds.Around(Vertices);

    /// <summary>All vertices lie at z = 0, so the mesh is drawn in true perspective from triangles that are kept.</summary>
    internal bool IsFlat => Bounds is { Min.Z: 0, Max.Z: 0 };

    public Vector2[] GetUvs(int channel) => uvs[channel];

    public void SetUvs(int channel, Vector2[] points) => Change(ref uvs[channel], points);

    public void Clear()
    {
        Vertices = [];
        Triangles = [];
        Colors = [];
        Array.Fill(uvs, []);
    }

    /// <summary>Appends a convex polygon of one colour. It copies the arrays, so it suits small meshes only.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        var first = Vertices.Length;
        Colors = [.. Colors, .. Enumerable.Repeat(color, corners.Length)];
        Vertices = [.. Vertices, .. corners.ToArray().Select(corner => new Vector3(corner, 0))];
        for (var corner = first + 2; corner < Vertices.Length; corner++)
            Triangles = [.. Triangles, first, corner - 1, corner];
    }

    /// <summary>Null when there is nothing to draw. A mesh that is not flat comes projected to the screen.</summary>
    internal SKVertices? Prepare(TextureMapping mapping, in PlaneProjection projection) =>
        Made(prepared, mapping, projection, static (mesh, mapping, projection) => mesh.Build(mapping, projection));

    /// <summary>
    /// A flat mesh without colours, its triangles gathered into parts that one placing of the texture each maps
    /// (<see cref="MeshParts"/>); null where they do not gather, or into so many parts that drawing each costs more than
    /// filling them gains.
    /// </summary>
    internal List<MeshPart>? PrepareParts(TextureMapping mapping)
    {
        ref var kept = ref parted[mapping.Channel];
        if (kept.Version != version || kept.Mapping != mapping)
        {
            kept.Parts?.ForEach(part => part.Dispose());
            kept = (mapping, version, Gather(mapping));
        }
        return kept.Parts;
    }

    /// <summary>
    /// The triangles shown, to be filled from a strip of a repeating texture laid side by side (<see cref="MeshStrips"/>);
    /// null where they cannot be. A mesh that is not flat comes projected to the screen.
    /// </summary>
    internal MeshStrip? PrepareStrip(TextureMapping mapping, in PlaneProjection projection) =>
        Made(stripped, mapping, projection, static (mesh, mapping, projection) => mesh.Strip(mapping, projection));

    /// <summary>What is kept for a channel, made again once the mesh, the mapping or, for a mesh that is not flat, the view changed.</summary>
    private T? Made<T>(Kept<T>[] kept, TextureMapping mapping, in PlaneProjection projection, Func<Mesh, TextureMapping, PlaneProjection, T?> make)
        where T : class, IDisposable
    {
        var view = IsFlat ? default : projection.Matrix;
        ref var held = ref kept[mapping.Channel];
        if (!held.Holds(mapping, view, version))
            held.Replace(mapping, view, version, make(this, mapping, projection));
        return held.Value;
    }

    /// <summary>
    /// How long in the mesh's units a length of 1 in a channel's texture points is, over the triangles shown: the root of
    /// the ratio of their areas. Zero where the texture points cover no area.
    /// </summary>
    internal float LengthPerUv(int channel)
    {
        ref var kept = ref lengthsPerUv[channel];
        if (kept.Version != version)
            kept = (version, MeasureLengthPerUv(uvs[channel]));
        return kept.Length;
    }

    private float MeasureLengthPerUv(Vector2[] points)
    {
        if (points.Length != Vertices.Length)
            return 0;
        double area = 0, covered = 0;
        for (var first = 0; first + 2 < Triangles.Length; first += 3)
        {
            if (!IsShown(points, first))
                continue;
            var (a, b, c) = (Triangles[first], Triangles[first + 1], Triangles[first + 2]);
            area += Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]).Length();
            var (along, across) = (points[b] - points[a], points[c] - points[a]);
            covered += Math.Abs(along.X * across.Y - along.Y * across.X);
        }
        return covered > 0 ? (float)Math.Sqrt(area / covered) : 0;
    }

    private MeshStrip? Strip(TextureMapping mapping, in PlaneProjection projection)
    {
        var points = uvs[mapping.Channel];
        if (mapping.Size == default || points.Length != Vertices.Length)
            return null;
        var count = CountShown(points);
        if (count == 0)
            return null;
        var positions = Scratch.Of(ref Scratch.Positions, count);
        var texels = Scratch.Of(ref Scratch.Texels, count);
        var colors = Colors.Length != Vertices.Length ? null : Scratch.Of(ref Scratch.Colors, count);
        CopyShown(points, mapping.Size, IsFlat, projection, positions, texels, colors);
        return MeshStrips.Cut(positions, texels, colors, mapping.Size, stripCorners ??= new());
    }

    private List<MeshPart>? Gather(TextureMapping mapping)
    {
        const int LeastTrianglesAPart = 8;
        var points = uvs[mapping.Channel];
        if (!IsFlat || Colors.Length != 0 || mapping.Size == default || points.Length != Vertices.Length)
            return null;
        var count = CountShown(points);
        if (count < LeastTrianglesAPart * 3)
            return null;
        var positions = Scratch.Of(ref Scratch.Positions, count);
        var texels = Scratch.Of(ref Scratch.Texels, count);
        CopyShown(points, mapping.Size, isFlat: true, default, positions, texels, null);
        var parts = MeshParts.Gather(positions, texels);
        if (parts is null || parts.Count * LeastTrianglesAPart * 3 <= count)
            return parts;
        parts.ForEach(part => part.Dispose());
        return null;
    }

    /// <summary>Copies the corners of the triangles shown, through arrays that are kept while their length serves.</summary>
    private SKVertices? Build(TextureMapping mapping, in PlaneProjection projection)
    {
        var points = mapping.Size == default || uvs[mapping.Channel].Length != Vertices.Length ? null : uvs[mapping.Channel];
        var count = CountShown(points);
        if (count == 0)
            return null;
        var positions = Scratch.Of(ref Scratch.Positions, count);
        var texels = points is null ? null : Scratch.Of(ref Scratch.Texels, count);
        var colors = Colors.Length != Vertices.Length ? null : Scratch.Of(ref Scratch.Colors, count);
        CopyShown(points, mapping.Size, IsFlat, projection, positions, texels, colors);
        return SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors);
    }

    /// <summary>Copies the corners of the triangles shown into arrays of their number.</summary>
    private void CopyShown(Vector2[]? points, Vector2 size, bool isFlat, in PlaneProjection projection,
        SKPoint[] positions, SKPoint[]? texels, SKColor[]? colors)
    {
        var at = 0;
        for (var first = 0; first + 2 < Triangles.Length; first += 3)
        {
            if (!IsShown(points, first))
                continue;
            for (var corner = first; corner < first + 3; corner++, at++)
            {
                var index = Triangles[corner];
                positions[at] = Position(Vertices[index], isFlat, projection);
                if (texels is not null)
                    texels[at] = Texel(points![index], size);
                if (colors is not null)
                    colors[at] = Colors[index].ToSkia();
            }
        }
    }

    private static SKPoint Texel(Vector2 uv, Vector2 size) => new(uv.X * size.X, (1 - uv.Y) * size.Y);

    private static SKPoint Position(Vector3 vertex, bool isFlat, in PlaneProjection projection)
    {
        if (isFlat)
            return new SKPoint(vertex.X, -vertex.Y);
        projection.TryProject(vertex, out var screen);
        return new SKPoint(screen.X, screen.Y);
    }

    /// <summary>The corners of the triangles shown: those whose texture points are not all zero, which is how an empty map tile is written.</summary>
    private int CountShown(Vector2[]? points)
    {
        var count = 0;
        for (var first = 0; first + 2 < Triangles.Length; first += 3)
        {
            if (IsShown(points, first))
                count += 3;
        }
        return count;
    }

    private bool IsShown(Vector2[]? points, int first) =>
        points is null || (points[Triangles[first]], points[Triangles[first + 1]], points[Triangles[first + 2]]) != default;

    private void Change<T>(ref T[] array, T[] value)
    {
        array = value;
        version++;
    }

    /// <summary>What was made of the mesh for a texture and a view, as long as the mesh is as it was then.</summary>
    private struct Kept<T>
        where T : class, IDisposable
    {
        private TextureMapping mapping;
        private Matrix4x4 view;
        private int version;

        public T? Value { get; private set; }

        public readonly bool Holds(TextureMapping mapping, Matrix4x4 view, int version) =>
            this.version == version && this.mapping == mapping && this.view == view;

        public void Replace(TextureMapping mapping, Matrix4x4 view, int version, T? value)
        {
            Value?.Dispose();
            (this.mapping, this.view, this.version, Value) = (mapping, view, version, value);
        }
    }

    /// <summary>
    /// The drawing library copies the corners, and wants arrays of their exact number: a mesh that changes in every frame,
    /// as a march line does, keeps that number, and so needs no new arrays.
    /// </summary>
    private static class Scratch
    {
        [ThreadStatic]
        public static SKPoint[]? Positions;

        [ThreadStatic]
        public static SKPoint[]? Texels;

        [ThreadStatic]
        public static SKColor[]? Colors;

        public static T[] Of<T>(ref T[]? kept, int length) =>
            kept is { } array && array.Length == length ? array : kept = new T[length];
    }
}
