using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

/// <summary>The bobbing arrow and the halo that mark what the player is to tap.</summary>
public sealed class GuideArrow : Component
{
    /// <summary>The frame that rings a button: a rounded line that keeps its width at any size.</summary>
    private const string FrameSprite = "guide_halo_frame";

    /// <summary>How far in from the frame's edge its bright line begins, on the side of what it rings round.</summary>
    public const float FrameLineInset = 16.5f;

    /// <summary>How far in from the frame's edge its soft glow begins.</summary>
    public const float FrameGlowInset = 6;

    /// <summary>How far the bright line keeps outside what it rings round.</summary>
    private const float HaloGap = 5;

    public Node arrow = null!;
    public Node halo = null!;

    public static Node SetArrow(Node destination, int offset, ArrowDirection arrowDirection, string arrowTemplateName, bool isShowHalo)
    {
        var pointer = CreateIndicator(destination, arrowTemplateName, 0).Require<GuideArrow>();
        pointer.halo.Active = isShowHalo;
        if (Enum.IsDefined(arrowDirection))
            pointer.Stand(ALocalizeManager.Instance.IsRtl ? Mirrored(arrowDirection) : arrowDirection, offset);
        return pointer.Node;
    }

    /// <summary>
    /// Rings the halo round a button and the captions written on or under it: a rounded frame a little outside the rectangle
    /// that they take on the screen, so that it lies over neither the button nor its words, whatever their size, and keeps
    /// off the buttons beside it, which an ellipse through the rectangle's corners reached into, over their captions. At an
    /// edge of the screen the frame comes in to lie whole on it, so that its line runs along the edge, near the button there:
    /// round a button of the head's bar or at the foot of the right column its line ran off the screen and the ring was cut.
    /// </summary>
    public static void RingRound(Node arrowGo, Node button)
    {
        var halo = arrowGo.Require<GuideArrow>().halo;
        if (halo.Parent is not { } parent)
            return;
        var reach = button.GetComponentsInChildren<Label>()
            .Where(label => label.Node.ActiveInHierarchy && label.Text.Length > 0)
            .Select(label => label.WordsWithin(label.Node.WorldRect))
            .Aggregate(button.WorldRect, (all, words) => all.Union(words));
        var ring = reach.Inflate(FrameLineInset + HaloGap);
        if (AUIManager.instance.uiRoot.Live() is { } screen)
            ring = ring.Intersect(screen.WorldRect);
        var (low, high) = (parent.ToLocal(ring.Min.WithZ()).XY(), parent.ToLocal(ring.Max.WithZ()).XY());
        if (halo.GetComponent<Image>() is { } picture && AResource.LoadSpriteFromPrefab("Guide", FrameSprite) is { } frame)
            (picture.Sprite, picture.Type) = (frame, ImageType.Sliced);
        halo.LocalPosition = ((low + high) / 2).WithZ();
        halo.Size = Vector2.Abs(high - low);
    }

    /// <summary>Makes a template that never catches a touch, at a height above its parent's centre.</summary>
    internal static Node CreateIndicator(Node parent, string templateName, float height)
    {
        var node = AUIManager.InstantiatePrefab(parent, AUIManager.ViewFolder + templateName);
        var group = node.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = group.Interactable = false;
        node.LocalPosition = new Vector3(0, height, 0);
        return node;
    }

    private static ArrowDirection Mirrored(ArrowDirection side) => side switch
    {
        ArrowDirection.Left => ArrowDirection.Right,
        ArrowDirection.Right => ArrowDirection.Left,
        _ => side,
    };

    private void Stand(ArrowDirection side, int offset)
    {
        arrow.Angle = 90 * (int)side;
        arrow.LocalPosition = offset * side switch
        {
            ArrowDirection.Up => Vector3.UnitY,
            ArrowDirection.Left => -Vector3.UnitX,
            ArrowDirection.Down => -Vector3.UnitY,
            _ => Vector3.UnitX,
        };
    }
}
