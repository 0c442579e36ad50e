namespace Vorlund.Client.UI;

/// <summary>Keeps a bubble or a name tag at its target, and goes when that does. The offsets grow with the city's zoom.</summary>
public sealed class FollowTarget : Component
{
    public Node? target;
    public float UIOffset;
    public float UIOffsetX;
    public float DepthSortZ = 1;

    /// <summary>The point of the UI that lies over a target, whether that is a part of the UI or of the world.</summary>
    internal static Vector3 Over(Node target, Vector2 offset, float depth)
    {
        var point = target.Position + offset.WithZ();
        return (Dialog.IsUI(target) ? point : AGameTools.WorldToUI(point)).SetZ(depth);
    }

    /// <summary>
    /// Puts the tag over its target now. A tag already there is left as it is: placing it would only turn its parent's
    /// matrix about again, and the city's hundred tags stand still in most frames.
    /// </summary>
    internal void Follow()
    {
        if (!target.Exists())
            return;
        var wanted = Over(target, new Vector2(UIOffsetX, UIOffset) * CityMapManager.Zoom, DepthSortZ);
        if (Node.Position != wanted)
            Node.Position = wanted;
    }

    protected override void OnLateUpdate()
    {
        if (!target.Exists())
            Node.Destroy();
        // A tag that a full-screen dialog hides is not drawn: it is placed again as it shows (HideRefObj.Resume).
        else if (!IsHidden(Node))
            Follow();
    }

    /// <summary>Whether the node is on the hidden layer, itself or as a node of the default layer below one that is.</summary>
    private static bool IsHidden(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at.Layer != Layers.Default)
                return at.Layer == Layers.UIHide;
        }
        return false;
    }
}
