namespace Vorlund.Engine;

/// <summary>What lies under a screen point: a solid collider, and a flat thing, which is a graphic or else a flat collider.</summary>
public readonly record struct ScreenHit(RaycastHit? Hit3D, Node? Hit2D, bool IsOnGraphic)
{
    public Node? Node => Hit2D ?? Hit3D?.Node;
}

/// <summary>Finds what a gesture touches, through one camera after another.</summary>
public sealed class ScreenRaycaster : Component
{
    /// <summary>The cameras in the order in which they are asked; the main camera when there are none.</summary>
    public List<Camera> Cameras { get; set; } = [];

    /// <summary>For each camera, the layers whose colliders it passes through.</summary>
    public List<LayerMask> IgnoreMasks { get; set; } = [];

    public ScreenHit Cast(Vector2 screenPoint)
    {
        RaycastHit? solid = null;
        RaycastHit? flat = null;
        var cameras = Cameras.Count == 0 && Camera.Main is { } main ? [main] : Cameras;
        for (var index = 0; index < cameras.Count; index++)
        {
            if (!cameras[index].IsActiveAndEnabled)
                continue;
            var ray = cameras[index].ScreenPointToRay(screenPoint);
            var layers = index < IgnoreMasks.Count ? new LayerMask(~IgnoreMasks[index].Bits) : LayerMask.All;
            solid ??= Physics.Raycast(ray, layers);
            flat ??= Physics.Raycast2D(ray, layers);
        }

        return GraphicRaycast.All(screenPoint) is [var top, ..] ? new(solid, top.Node, true) : new(solid, flat?.Node, false);
    }
}
