using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

/// <summary>The bobbing arrow and the halo that mark what the player is to tap.</summary>
public sealed class GuideArrow : Component
{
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
