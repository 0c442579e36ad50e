namespace Vorlund.Pilot;

/// <summary>The screen point at which a tap gets through to an element, or else what is in the way.</summary>
internal readonly record struct Approach(Vector2 Point, string? Obstacle)
{
    /// <summary>Where to try, as fractions of the element: its centre, and around it for one that is partly covered.</summary>
    private static readonly Vector2[] Spots =
        [new(0.5f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f), new(0.25f, 0.5f), new(0.75f, 0.5f)];

    public static Approach To(Node? element)
    {
        if (element is not { ActiveInHierarchy: true })
        {
            return Blocked("there is no such element, or it is hidden");
        }

        if (EventSystem.Current is null)
        {
            return Blocked("input is switched off");
        }

        var approach = Try(element);
        if (approach.Obstacle is null)
        {
            return approach;
        }

        for (var list = ListAround(element); list is not null; list = ListAround(list.Node))
        {
            list.ScrollIntoView(element);
        }

        // Even if the way is free now, a list needs a frame to place its cells.
        return approach;
    }

    private static ScrollView? ListAround(Node node) => node.Parent?.GetComponentInParent<ScrollView>();

    private static Approach Blocked(string obstacle) => new(default, obstacle);

    private static Approach Try(Node element)
    {
        var rect = Elements.ScreenRect(element);
        var points = Spots.Select(spot => rect.Min + (rect.Size * spot)).Where(Screen.Rect.Contains).ToList();
        foreach (var point in points)
        {
            if (TopAt(point) is { } top && Reaches(top, element))
            {
                return new Approach(point, null);
            }
        }

        return Blocked(points.Count == 0 ? "it is off the screen"
            : TopAt(points[0]) is { } cover ? $"it is covered by {cover.Path}"
            : "it takes no taps");
    }

    private static Node? TopAt(Vector2 point) => GraphicRaycast.All(point) is [var top, ..] ? top.Node : null;

    /// <summary>The hit lies in the element, or both lie in the same control, as the label of a button does.</summary>
    private static bool Reaches(Node hit, Node element) =>
        hit.IsUnder(element)
        || (element.GetComponentInParent<Control>() is { } control && hit.GetComponentInParent<Control>() == control);
}
