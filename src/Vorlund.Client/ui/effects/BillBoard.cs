/*
 * After each frame's updates the node's angles are worked out anew from the line between camera
 * and node, but only if either has moved by about 0.01 units since the last turn.
 */
namespace Vorlund.Client.UI;

/// <summary>Keeps its node turned to the main camera.</summary>
public sealed class BillBoard : Component
{
    private const float StillSquaredDistance = 0.0001f;

    private Vector3 _TranPos;
    private Vector3 _CamPos;

    /// <summary>
    /// Starts off the real position, so the first late update turns the node even if nothing has
    /// moved.
    /// </summary>
    protected override void OnCreate() => _TranPos = Node.Position - Vector3.One;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera || (IsStill(Node, _TranPos) && IsStill(camera.Node, _CamPos)))
            return;
        (_TranPos, _CamPos) = (Node.Position, camera.Node.Position);
        // Taken into the parent's space, because the result is set as local angles.
        var away = Vector3.Transform(_TranPos - _CamPos, Quaternion.Conjugate(Node.Parent?.Rotation ?? Quaternion.Identity));
        var pitch = MathF.Atan2(-away.Y, float.Hypot(away.X, away.Z));
        Node.LocalEulerAngles = new Vector3(pitch, MathF.Atan2(away.X, away.Z), 0) * Maths.RadiansToDegrees;
    }

    private static bool IsStill(Node node, Vector3 last) => Vector3.DistanceSquared(node.Position, last) < StillSquaredDistance;
}
