namespace Vorlund.Pilot;

/// <summary>Finds the controls that a player can see. It compares rectangles, since a ray to each would take far too long.</summary>
internal static class TapTargets
{
    /// <summary>A name and a screen point for each control that nothing covers, in random order. A scope narrows them.</summary>
    public static IEnumerable<(string Name, Vector2 Point)> Shuffled(Node? scope, Random dice)
    {
        // What lets the pointer through covers nothing, as a lesson's arrow and its halo over the button it points at.
        var surfaces = GraphicRaycast.Shown().Where(hit => hit is { CatchesPointer: true, Graphic.RaycastTarget: true })
            .Select(hit => (Control: ControlAround(hit.Node), Rect: GraphicRaycast.ScreenRect(hit.Node, hit.Camera)))
            .ToList();
        var controls = surfaces.Where(surface => surface.Control is { } control && (scope is null || control.IsUnder(scope)))
            .DistinctBy(surface => surface.Control)
            .ToArray();
        dice.Shuffle(controls);
        foreach (var (control, rect) in controls)
        {
            var point = rect.Min + (rect.Size * new Vector2(Inner(dice), Inner(dice)));
            if (Screen.Rect.Contains(point) && surfaces.FindLast(surface => surface.Rect.Contains(point)).Control == control)
            {
                yield return ($"{control!.GetComponentInParent<Dialog>()?.TemplateName ?? control.Parent?.Name}/{control.Name}", point);
            }
        }
    }

    private static float Inner(Random dice) => float.Lerp(0.2f, 0.8f, dice.NextSingle());

    private static Node? ControlAround(Node? node) =>
        node is null || node.GetComponents<Component>().Any(component => component is IPointerClickHandler or IPointerDownHandler)
            ? node
            : ControlAround(node.Parent);
}
