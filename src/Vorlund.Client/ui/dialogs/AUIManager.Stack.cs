namespace Vorlund.Client.UI;

public sealed partial class AUIManager
{
    /// <summary>Overlays that never count as the dialog that the player is looking at.</summary>
    public static readonly List<string> tipsDialog =
    [
        DialogNames.Spinner, "generalTips_NoNetwork", DialogNames.YesOrNo, DialogNames.RewardList, DialogNames.GeneralTips,
        DialogNames.Reconnection, "noticeScrollBar", "Specialeffects_props",
    ];

    /// <summary>Shows or hides a dialog, which stays open either way. Null when none of that name is open.</summary>
    public static Dialog? SetDialogActive(string dialogName, bool active) =>
        FindDialog(dialogName) is { } dialog ? SetDialogActive(dialog, active) : null;

    public static Dialog SetDialogActive(Dialog dialog, bool active)
    {
        ADebug.Assert(dialog.Exists(), "SetDialogActive needs a dialog");
        dialog.container.SetActive(active);
        DialogTransitions.Replay(dialog, active);
        ANotifications.OnDialogActiveChanged(dialog, active);
        return dialog;
    }

    /// <summary>The dialog that the player is looking at. A ring menu counts before the main screen.</summary>
    public static Dialog? GetCurrentDialog()
    {
        var current = VisibleDialogs()
            .Where(dialog => dialog.uiDepth != null && !tipsDialog.Contains(dialog.dialogName))
            .MaxBy(dialog => dialog.uiDepth!.order);
        if (current?.dialogName != DialogNames.HUD)
            return current;
        return FindDialog(DialogNames.CityRingMenu) ?? FindDialog(DialogNames.WorldRingMenu) ?? current;
    }

    /// <summary>The visible dialog that is drawn last. One opened in this frame has no order yet, and counts as on top.</summary>
    public static Dialog? GetTopDialog() => GetTopDialog([]);

    /// <summary>The same, passing over the dialogs of the given names.</summary>
    public static Dialog? GetTopDialog(IReadOnlyCollection<string> passedOver) =>
        VisibleDialogs().Where(dialog => !passedOver.Contains(dialog.dialogName))
            .MaxBy(dialog => dialog.container.GetComponent<Canvas>()?.SortingOrder ?? int.MaxValue);

    public static List<Dialog> GetOpenedOrderedDialog() => InSiblingOrder(openedDialogs.Values);

    public static List<Dialog> GetOpenedActivedDialog() => InSiblingOrder(VisibleDialogs());

    internal static IEnumerable<Dialog> VisibleDialogs() => openedDialogs.Values.Where(dialog => dialog.IsActive());

    private static List<Dialog> InSiblingOrder(IEnumerable<Dialog> dialogs) =>
        [.. dialogs.OrderBy(dialog => dialog.container.SiblingIndex)];
}
