namespace Vorlund.Client.UI;

public sealed partial class AUIManager
{
    private static readonly Queue<QueuedDialog> queuedTips = new();
    private static Dialog? showingQueuedTip;

    public static bool isQueuedTipShowing => showingQueuedTip.Exists();

    /// <summary>Opens a dialog that closes by itself, <see cref="Dialog.autoCloseTime"/> after it has opened.</summary>
    public static Dialog ShowTip(string path, Action<Dialog>? onCreated = null) => ShowTip(LoadTemplate(path), onCreated);

    /// <inheritdoc cref="ShowTip(string, Action{Dialog}?)"/>
    public static Dialog ShowTip(Template template, Action<Dialog>? onCreated = null)
    {
        var settings = SettingsOf(template);
        ADebug.Assert(settings.AutoCloseTime > 0, "{0} has no autoCloseTime, so it needs OpenDialog", template.Name);

        var shown = FindDialog(settings.Name);
        var tip = Spawn(template, null, onCreated);
        if (tip != shown)
            return tip.AddOpened(static opened => opened.StartTipClock());
        // The tip that shows is handed back to take the new text, which must not go with the time that the old one had left.
        tip.RestartTipClock(settings.AutoCloseTime);
        return tip;
    }

    /// <summary>Shows a tip once those queued before it have closed. <paramref name="onCreated"/> runs when it has opened.</summary>
    public static void ShowQueuedTip(string path, Action<Dialog>? onCreated = null) => ShowQueuedTip(LoadTemplate(path), onCreated);

    /// <inheritdoc cref="ShowQueuedTip(string, Action{Dialog}?)"/>
    public static void ShowQueuedTip(Template template, Action<Dialog>? onCreated = null)
    {
        if (isQueuedTipShowing)
        {
            queuedTips.Enqueue(new QueuedDialog(template, onCreated));
            return;
        }
        showingQueuedTip = ShowTip(template).AddOpened(onCreated).AddClosed(AdvanceTipQueue);
    }

    private static void AdvanceTipQueue(Dialog gone)
    {
        if (gone != showingQueuedTip)
            return;
        showingQueuedTip = null;
        if (queuedTips.TryDequeue(out var next))
            ShowQueuedTip(next.prefab, next.onCreated);
    }

    private sealed record QueuedDialog(Template prefab, Action<Dialog>? onCreated);
}
