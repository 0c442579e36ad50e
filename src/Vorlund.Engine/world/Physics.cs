namespace Vorlund.Engine;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>Casts rays against the enabled colliders, by the layers of their own nodes; all layers when none are given.</summary>
public static class Physics
{
    /// <summary>The nearest solid collider on the ray, or null.</summary>
    public static RaycastHit? Raycast(Ray ray, LayerMask? layers = null, float maxDistance = float.MaxValue) =>
        RaycastAll(ray, layers, maxDistance) is [var nearest, ..] ? nearest : null;

    /// <summary>The nearest flat collider on the ray, or null.</summary>
    public static RaycastHit? Raycast2D(Ray ray, LayerMask? layers = null, float maxDistance = float.MaxValue) =>
        RaycastAll2D(ray, layers, maxDistance) is [var nearest, ..] ? nearest : null;

    /// <summary>All solid colliders on the ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, LayerMask? layers = null, float maxDistance = float.MaxValue) =>
        Cast(ray, layers ?? LayerMask.All, maxDistance, flat: false);

    public static List<RaycastHit> RaycastAll2D(Ray ray, LayerMask? layers = null, float maxDistance = float.MaxValue) =>
        Cast(ray, layers ?? LayerMask.All, maxDistance, flat: true);

    private static List<RaycastHit> Cast(Ray ray, LayerMask layers, float maxDistance, bool flat)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in Stage.Current.Colliders)
        {
            if (collider is Collider2D != flat || !layers.Contains(collider.Node.Layer))
                continue;
            if (collider.DistanceAlong(ray) is { } distance && distance <= maxDistance)
                hits.Add(new RaycastHit(collider, ray.PointAt(distance), distance));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }
}
