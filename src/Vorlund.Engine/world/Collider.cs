namespace Vorlund.Engine;

/// <summary>A shape that rays can hit. Nothing collides with anything else.</summary>
public abstract class Collider : Component
{
    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds => LocalBounds.Transform(Node.LocalToWorld);

    protected abstract Bounds LocalBounds { get; }

    /// <summary>How far along a world ray it is hit, or null.</summary>
    public float? DistanceAlong(Ray ray) =>
        Matrix4x4.Invert(Node.LocalToWorld, out var toLocal) ? DistanceAlongLocal(ray.Transform(toLocal)) : null;

    protected virtual float? DistanceAlongLocal(Ray ray) => ray.DistanceTo(LocalBounds);

    protected override void OnEnable() => Stage.Current.Colliders.Add(this);

    protected override void OnDisable() => Stage.Current.Colliders.Remove(this);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    protected override Bounds LocalBounds => Bounds.Centred(Center, Size);
}
