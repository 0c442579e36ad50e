namespace Vorlund.Engine;

/// <summary>What lies under a screen point: a solid collider, and a flat thing, which is a graphic or else a flat collider.</summary>
/// <param name="IsOnScreenUI">The flat thing is a graphic that does not belong to the main camera's world.</param>
public readonly record struct ScreenHit(RaycastHit? Hit3D, Node? Hit2D, bool IsOnScreenUI)
{
    public Node? Node => Hit2D ?? Hit3D?.Node;
}

/// <summary>Finds what a gesture touches, through one camera after another.</summary>
public sealed class ScreenRaycaster : Component
{
    /// <summary>The cameras in the order in which they are asked; null stands for whichever is the main camera.</summary>
    public List<Camera?> Cameras { get; set; } = [null];

    /// <summary>For each camera, the layers whose colliders it passes through.</summary>
    public List<LayerMask> IgnoreMasks { get; set; } = [];

    public ScreenHit Cast(Vector2 screenPoint)
    {
        RaycastHit? solid = null;
        RaycastHit? flat = null;
        for (var index = 0; index < Cameras.Count; index++)
        {
            if ((Cameras[index] ?? Camera.Main) is not { IsActiveAndEnabled: true } camera)
                continue;
            var ray = camera.ScreenPointToRay(screenPoint);
            var layers = index < IgnoreMasks.Count ? new LayerMask(~IgnoreMasks[index].Bits) : LayerMask.All;
            solid ??= Physics.Raycast(ray, layers);
            flat ??= Physics.Raycast2D(ray, layers);
        }

        return GraphicRaycast.All(screenPoint) is [var top, ..]
            ? new ScreenHit(solid, top.Node, IsOnScreenUI: top.Camera is null || top.Camera != Camera.Main)
            : new ScreenHit(solid, flat?.Node, IsOnScreenUI: false);
    }
}
