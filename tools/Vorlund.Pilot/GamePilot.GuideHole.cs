namespace Vorlund.Pilot;

// Whether the player can follow a guide: the hole in its mask must lie over something that takes the tap.
public sealed partial class GamePilot
{
    /// <summary>
    /// How long a hole may lie over nothing to tap before it is a fault: long enough for what it points at to finish coming
    /// in, as a cell that a list brings a few frames later.
    /// </summary>
    private const double StrayHoleSeconds = 3;

    private (GuideMask Mask, float Since)? strayHole;

    /// <summary>
    /// Fails when a guide's mask has left its hole for some seconds where no tap through it reaches a control: over the bare
    /// city, over a picture or a frame, over a control that is greyed out (under a mask that holds the taps beside its hole;
    /// one that passes them on lets the player go elsewhere), over the mask's own panels or off the screen.
    /// Under such a mask the player can do nothing but what the guide holds back. A mask with no hole, which only holds the
    /// screen while a scene plays, a hole over the world map, whose taps go to the map itself, and one under a dialog drawn
    /// over the mask are passed over.
    /// </summary>
    public void ExpectHoleOverAControl()
    {
        if (GuideMask.instance is not { } mask || EventSystem.Current is null || StrayHole(mask) is not { } stray)
        {
            strayHole = null;
            return;
        }

        if (strayHole?.Mask != mask)
        {
            strayHole = (mask, Clock.Time);
            return;
        }

        if (Clock.Time - strayHole.Value.Since >= StrayHoleSeconds)
        {
            strayHole = null;
            throw new PilotException($"The guide's hole lies {stray}. {DescribeGuides()}");
        }
    }

    /// <summary>Where the hole lies when no tap through it reaches a control, or null when one does.</summary>
    private static string? StrayHole(GuideMask mask)
    {
        if (!mask.Node.ActiveInHierarchy || mask.eventArea.Size.X < 1 || mask.eventArea.Size.Y < 1)
        {
            return null;
        }

        var centre = Elements.ScreenRect(mask.eventArea).Center;
        if (!Screen.Rect.Contains(centre))
        {
            return $"off the screen, at {centre}";
        }

        var hit = GraphicRaycast.Top(centre)?.Node;
        if (hit is not null && IsOverTheMask(hit, mask))
        {
            return null;
        }

        var control = hit is null ? null : ControlAround(hit);
        return control switch
        {
            _ when hit is null => ASceneManager.isInWorld ? null : $"over nothing, at {centre}",
            { } own when own.IsUnder(mask.Node) => $"over the mask's own {own.Name}, at {centre}",
            _ when ASceneManager.isInWorld && (control is null || control.GetComponent<ScrollView>() is not null) => null,
            null => $"over {hit!.Path}, which takes no taps, at {centre}",
            _ when control.GetComponent<ScrollView>() is not null => $"over the bare {control.Name}, at {centre}",
            _ when control.GetComponent<Control>() is { IsInteractable: false } && !PassesTapsOn(mask) =>
                $"over {control.Path}, which is greyed out, at {centre}",
            _ => null,
        };
    }

    /// <summary>
    /// Whether what the tap meets is drawn over the mask, as a question that the back key brought up: the player answers it
    /// first, and the hole is theirs again once it has gone.
    /// </summary>
    private static bool IsOverTheMask(Node hit, GuideMask mask)
    {
        var drawn = GraphicRaycast.Shown();
        return drawn.FindIndex(item => item.Node == hit) > drawn.FindIndex(item => item.Node == mask.top);
    }

    private static bool PassesTapsOn(GuideMask mask) => mask.top.GetComponent<ResponseAndPassEvent>() is not null;

    private static Node? ControlAround(Node? node) =>
        node is null || node.GetComponents<Component>().Any(component => component is IPointerClickHandler or IPointerDownHandler)
            ? node
            : ControlAround(node.Parent);
}
