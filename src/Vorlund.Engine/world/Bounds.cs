namespace Vorlund.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Centred(Vector3 center, Vector3 size) => new(center - Vector3.Abs(size) / 2, center + Vector3.Abs(size) / 2);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
            bounds = new Bounds(Vector3.Min(bounds.Min, point), Vector3.Max(bounds.Max, point));
        return bounds;
    }

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    /// <summary>Whether some of the box lies on the inner side of every plane, such as those of a camera's view.</summary>
    public bool Touches(ReadOnlySpan<Plane> planes)
    {
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, Center) + Vector3.Dot(Vector3.Abs(plane.Normal), Size / 2) < 0)
                return false;
        }
        return true;
    }

    /// <summary>The box around this one once it is moved, turned and scaled.</summary>
    public Bounds Transform(Matrix4x4 matrix) => Centred(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(matrix.X.AsVector3()) * Size.X
            + Vector3.Abs(matrix.Y.AsVector3()) * Size.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * Size.Z);
}
