namespace Vorlund.Client.UI;

/// <summary>
/// On a toast: where it would lie over the panel of an open popup, and so over the popup's own words, it stands just above
/// that panel instead, or just below it where the bars at the head leave no room above.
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
        var popup = AUIManager.VisibleDialogs()
            .Where(dialog => dialog != own && dialog.GetComponent<HidePopupsBelow>() is not null && dialog.container.Layer != Layers.UIHide)
            .Select(dialog => dialog.container.FindDescendant("panel"))
            .Where(part => part.Exists() && part!.ActiveInHierarchy)
            .Select(part => part!.WorldRect)
            .FirstOrDefault(rect => rect.Overlaps(resting));
        if (popup.Size == Vector2.Zero)
        {
            panel.LocalPosition = rest;
            return;
        }

        var above = popup.Top + Gap + size.Y / 2;
        var y = above + size.Y / 2 <= Screen.Size.Y / 2 - ViewHUDLogic.HeadHeight ? above : popup.Bottom - Gap - size.Y / 2;
        panel.LocalPosition = new Vector3(rest.X, y - Node.Position.Y, rest.Z);
    }
}
