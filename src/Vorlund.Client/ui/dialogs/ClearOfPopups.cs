namespace Vorlund.Client.UI;

/// <summary>
/// On a toast: where it would lie over the panel of an open popup, and so over the popup's own words, or over the pointer of
/// the tutorial or the task guide, it stands just above that instead, or just below it where the bars at the head leave no
/// room above. Below, it keeps above the bars at the foot, the chat's ticker among them; where neither side has the room, as
/// beside a popup that fills the screen's middle, it stands above the popup, over the head's bars, which the popup has put out
/// of use, and on the screen.
/// </summary>
public sealed class ClearOfPopups : Component
{
    private const float Gap = 24;

    private Node? panel;
    private Vector3 rest;

    protected override void OnCreate()
    {
        panel = Node.FindDescendant("panel");
        rest = panel?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (!panel.Exists())
            return;

        var own = GetComponent<Dialog>();
        var size = panel!.Size;
        var resting = Rect.FromCenter(Node.Position.XY() + rest.XY(), size);
        var cover = AUIManager.VisibleDialogs()
            .Where(dialog => dialog != own && dialog.GetComponent<HidePopupsBelow>() is not null && dialog.container.Layer != Layers.UIHide)
            .Select(dialog => dialog.container.FindDescendant("panel"))
            .Where(part => part.Exists() && part!.ActiveInHierarchy)
            .Select(part => part!.WorldRect)
            .Concat(GuideDriver.ShownArrows().Select(Outline))
            .FirstOrDefault(rect => rect.Overlaps(resting));
        if (cover.Size == Vector2.Zero)
        {
            panel.LocalPosition = rest;
            return;
        }

        var above = cover.Top + Gap + size.Y / 2;
        var below = cover.Bottom - Gap - size.Y / 2;
        var y = above + size.Y / 2 <= Screen.Size.Y / 2 - ViewHUDLogic.HeadHeight ? above
            : below - size.Y / 2 >= ViewHUDLogic.FootHeight - Screen.Size.Y / 2 ? below
            : Math.Min(above, Screen.Size.Y / 2 - Gap - size.Y / 2);
        panel.LocalPosition = new Vector3(rest.X, y - Node.Position.Y, rest.Z);
    }

    /// <summary>A guide's pointer: the halo at its target, and the arrow that stands off it.</summary>
    private static Rect Outline(Node pointer) =>
        pointer.Find("arrow") is { } arrow ? pointer.WorldRect.Union(arrow.WorldRect) : pointer.WorldRect;
}
