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

    protected override void OnLateUpdate()
    {
        if (target.Exists())
            Node.Position = Over(target, new Vector2(UIOffsetX, UIOffset) * CityMapManager.Zoom, DepthSortZ);
        else
            Node.Destroy();
    }
}
