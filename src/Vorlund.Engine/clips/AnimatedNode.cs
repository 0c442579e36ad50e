/*
 * Writes the values that an animator's tracks yield onto one node. Animator makes one of these for
 * each target path and keeps it across clips, calling Set once per track whenever it shows a pose,
 * so the offset carries over from clip to clip.
 */
namespace Vorlund.Engine;

/// <summary>A node that an animator's tracks write to, with the offset that they have moved it by.</summary>
internal sealed class AnimatedNode(Node node)
{
    /// <summary>
    /// What Dx and Dy have added to the anchored position so far; it starts at zero, where the node
    /// rests.
    /// </summary>
    private Vector2 offset;
    private CanvasGroup? group;
    private Image? image;

    public Node Node => node;

    public void Set(TrackProperty property, float value)
    {
        switch (property)
        {
            case TrackProperty.X: node.AnchoredPosition = node.AnchoredPosition with { X = value }; break;
            case TrackProperty.Y: node.AnchoredPosition = node.AnchoredPosition with { Y = value }; break;
            case TrackProperty.Dx: MoveTo(offset with { X = value }); break;
            case TrackProperty.Dy: MoveTo(offset with { Y = value }); break;
            case TrackProperty.Scale: node.SetScale(value); break;
            case TrackProperty.ScaleX: node.LocalScale = node.LocalScale with { X = value }; break;
            case TrackProperty.ScaleY: node.LocalScale = node.LocalScale with { Y = value }; break;
            case TrackProperty.Angle: node.Angle = value; break;
            case TrackProperty.Width: node.Width = value; break;
            case TrackProperty.Height: node.Height = value; break;
            // The group found last is reused until it is destroyed, then looked up again, and
            // added if the node has none.
            case TrackProperty.Alpha: (group = Live(group) ?? node.GetOrAddComponent<CanvasGroup>()).Alpha = value; break;
            case TrackProperty.Fill: (image = Live(image) ?? node.Require<Image>()).FillAmount = value; break;
            case TrackProperty.Active: node.Active = value > 0; break;
        }
    }

    /// <summary>A component found before, while it is still on the node.</summary>
    private static T? Live<T>(T? component) where T : Component => component is { IsDestroyed: false } ? component : null;

    private void MoveTo(Vector2 newOffset)
    {
        // Adds only the difference, so repeated poses don't pile up and moves made elsewhere
        // survive: Dx going from 10 to 15 shifts the node by 5.
        node.AnchoredPosition += newOffset - offset;
        offset = newOffset;
    }
}
