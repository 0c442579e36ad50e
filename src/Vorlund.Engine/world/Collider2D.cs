namespace Vorlund.Engine;

/// <summary>A flat collider in its node's plane. These answer to <see cref="Physics.Raycast2D"/> only.</summary>
public abstract class Collider2D : Collider
{
    public Vector2 Offset { get; set; }

    /// <summary>Whether it covers a point of its node's space.</summary>
    public abstract bool Contains(Vector2 localPoint);

    /// <summary>The whole line counts, since the UI may lie level with its camera.</summary>
    protected override float? DistanceAlongLocal(Ray ray)
    {
        var distance = -ray.Origin.Z / ray.Direction.Z;
        return float.IsFinite(distance) && Contains(ray.PointAt(distance).AsVector2()) ? distance : null;
    }
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override Bounds LocalBounds => Bounds.Centred(new Vector3(Offset, 0), new Vector3(Size, 0));

    public override bool Contains(Vector2 localPoint) => LocalBounds.Contains(new Vector3(localPoint, 0));
}

public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];

    protected override Bounds LocalBounds => Bounds.Around(Array.ConvertAll(Points, point => new Vector3(point + Offset, 0)));

    public override bool Contains(Vector2 localPoint) => Encloses(Points, localPoint - Offset);

    /// <summary>The even-odd rule. An edge counts at the height of its lower end, and not at that of its upper end.</summary>
    public static bool Encloses(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (var index = 0; index < polygon.Length; index++)
        {
            var (from, to) = (polygon[index], polygon[(index + 1) % polygon.Length]);
            if (from.Y <= point.Y != to.Y <= point.Y && point.X < from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X))
                inside = !inside;
        }
        return inside;
    }
}
