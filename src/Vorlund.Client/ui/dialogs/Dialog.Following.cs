namespace Vorlund.Client.UI;

public sealed partial class Dialog
{
    public Vector3 followOffest;
    public Node? followTarget;
    public Vector3 followPosition;
    public bool follow;

    private bool mFollowIn3d = true;

    /// <summary>Keeps the dialog over a point of the world map, or of the UI.</summary>
    public void SetFollow(Vector3 position, bool in3d) => (followPosition, mFollowIn3d, follow) = (position, in3d, true);

    /// <summary>Keeps the dialog over a node.</summary>
    public void SetFollow(Node target) => (followTarget, follow) = (target, true);

    protected override void OnLateUpdate()
    {
        if (!follow)
            return;
        var (position, inWorld) = followTarget.Exists() ? (followTarget.Position, !IsUI(followTarget)) : (followPosition, mFollowIn3d);
        Node.Position = (inWorld ? AGameTools.WorldToUI(position) : position) + followOffest;
    }

    internal static bool IsUI(Node node) => node.Layer == Layers.Default && node.Parent is { } parent
        ? IsUI(parent)
        : node.Layer is Layers.UI or Layers.UIHide;
}
