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
        ADebug.Assert(SettingsOf(template).AutoCloseTime > 0, "{0} has no autoCloseTime, so it needs OpenDialog", template.Name);

        // The dialog owns the call: a return to login stops the frame scheduler, which would leave the tip up for good.
        return Spawn(template, null, onCreated).AddOpened(tip => tip.CallLater(() => CloseDialog(tip), tip.autoCloseTime));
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
