namespace Vorlund.Engine;

/// <summary>A half-line. Distances along it are in lengths of its direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>The distance to a plane, or null when the ray never meets it.</summary>
    public float? DistanceTo(Plane plane)
    {
        var distance = -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction);
        return float.IsFinite(distance) && distance >= 0 ? distance : null;
    }

    /// <summary>The distance to a box, or null when the ray misses it.</summary>
    public float? DistanceTo(Bounds box)
    {
        float enter = 0, leave = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            if (Direction[axis] == 0)
            {
                if (Origin[axis] < box.Min[axis] || Origin[axis] > box.Max[axis])
                    return null;
                continue;
            }
            var toMin = (box.Min[axis] - Origin[axis]) / Direction[axis];
            var toMax = (box.Max[axis] - Origin[axis]) / Direction[axis];
            enter = Math.Max(enter, Math.Min(toMin, toMax));
            leave = Math.Min(leave, Math.Max(toMin, toMax));
        }
        return enter <= leave ? enter : null;
    }

    public Ray Transform(Matrix4x4 matrix) => new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix));
}
