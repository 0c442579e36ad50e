namespace Vorlund.Client.UI;

/// <summary>
/// On a toast: where it would lie over the panel of an open popup, and so over the popup's own words, over the card of the
/// rewards received, over the banner of a victory, over the main screen's short tips, or over the pointer of the tutorial or the task guide or a lesson's words,
/// it stands just above that instead, or just below it where the bars at the head leave no room above, and clear of the
/// others too where it can.
/// Below, it keeps above the bars at the foot, the chat's ticker among them; where neither side has the room, as beside a popup
/// that fills the screen's middle, it stands above the popup, over the head's bars, which the popup has put out of use, and on
/// the screen.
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
        var covers = Covers(own).ToList();
        var cover = covers.FirstOrDefault(rect => rect.Overlaps(resting));
        if (cover.Size == Vector2.Zero)
        {
            panel.LocalPosition = rest;
            return;
        }

        float Above(Rect rect) => rect.Top + Gap + size.Y / 2;
        float Below(Rect rect) => rect.Bottom - Gap - size.Y / 2;
        bool Fits(float y) => y + size.Y / 2 <= Screen.Size.Y / 2 - ViewHUDLogic.HeadHeight
            && y - size.Y / 2 >= ViewHUDLogic.FootHeight - Screen.Size.Y / 2;
        bool IsClear(float y) => !covers.Exists(rect => rect.Overlaps(Rect.FromCenter(new Vector2(resting.Center.X, y), size)));

        // Beside the cover that it would lie over first, then beside the others, wherever it lies over none.
        var places = covers.Where(rect => rect != cover).Prepend(cover).SelectMany(rect => new[] { Above(rect), Below(rect) });
        var y = places.Where(Fits).Where(IsClear).Cast<float?>().FirstOrDefault()
            ?? (Fits(Above(cover)) ? Above(cover)
                : Fits(Below(cover)) ? Below(cover)
                : Math.Min(Above(cover), Screen.Size.Y / 2 - Gap - size.Y / 2));
        panel.LocalPosition = new Vector3(rest.X, y - Node.Position.Y, rest.Z);
    }

    /// <summary>
    /// What a toast keeps off: the panels of the open popups, the card of the rewards received, the banner of a victory (whose
    /// news of the casualties came with it), the guides' pointers, a lesson's words, and the main screen's short tips with the
    /// news of a victory that they stand on.
    /// </summary>
    private static IEnumerable<Rect> Covers(Dialog? own) =>
        AUIManager.VisibleDialogs()
            .Where(dialog => dialog != own && dialog.container.Layer != Layers.UIHide)
            .Select(dialog => dialog.GetComponent<HidePopupsBelow>() is not null ? dialog.container.FindDescendant("panel")
                : dialog.dialogName == DialogNames.RewardList ? dialog.container.FindDescendant("card")
                : dialog.dialogName == DialogNames.VictoryBanner ? dialog.container.FindDescendant("banner")
                : null)
            .Where(part => part.Exists() && part!.ActiveInHierarchy)
            .Select(part => part!.WorldRect)
            .Concat(GuideDriver.ShownArrows().Select(Outline))
            .Concat(LessonWords())
            .Concat(ViewHUDLogic.TipsAndNews());

    /// <summary>The words that a lesson shows beside its mask, whose lines a toast would hide.</summary>
    private static IEnumerable<Rect> LessonWords() =>
        BGuide.Running?.maskDialog.Live()?.FindDescendant("dialogPanel") is { ActiveInHierarchy: true } words ? [words.WorldRect] : [];

    /// <summary>A guide's pointer: the halo at its target, and the arrow that stands off it.</summary>
    private static Rect Outline(Node pointer) =>
        pointer.Find("arrow") is { } arrow ? pointer.WorldRect.Union(arrow.WorldRect) : pointer.WorldRect;
}
