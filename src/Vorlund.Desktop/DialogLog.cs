using Vorlund.Client.UI;

namespace Vorlund.Desktop;

/// <summary>
/// Logs each dialog that has come to rest on the screen, and its end, so that a log tells where the player was; and one that
/// closed before it came to rest, which was never shown whole.
/// </summary>
internal sealed class DialogLog
{
    private readonly List<Dialog> opening = [];
    private readonly List<Dialog> shown = [];

    public DialogLog() => AUIManager.DialogSpawned += opening.Add;

    public void Update()
    {
        while (opening.Find(WasShownWhole) is { } dialog)
        {
            EngineLog.Info($"Showing {dialog.TemplateName}.");
            opening.Remove(dialog);
            shown.Add(dialog);
        }

        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Exists())
                continue;
            EngineLog.Info($"Closed {shown[i].TemplateName}.");
            shown.RemoveAt(i);
        }

        for (var i = opening.Count - 1; i >= 0; i--)
        {
            if (opening[i].Exists())
                continue;
            EngineLog.Info($"Closed {opening[i].TemplateName} before it came to rest.");
            opening.RemoveAt(i);
        }
    }

    /// <summary>
    /// At rest now, or its opening ended before it began to close, as the clouds of a switch to the city close the moment they
    /// have gathered: between two frames, such a dialog is never seen at rest, though it was shown whole.
    /// </summary>
    private static bool WasShownWhole(Dialog dialog) =>
        dialog.IsAtRest || (dialog.IsOpenCompleteActionCalled && (dialog.isClosing || !dialog.Exists()));
}
