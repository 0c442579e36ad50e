using Vorlund.Client.UI;

namespace Vorlund.Desktop;

/// <summary>Logs each dialog that has come to rest on the screen, and its end, so that a log tells where the player was.</summary>
internal sealed class DialogLog
{
    private readonly List<Dialog> opening = [];
    private readonly List<Dialog> shown = [];

    public DialogLog() => AUIManager.DialogSpawned += opening.Add;

    public void Update()
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Exists())
                continue;
            EngineLog.Info($"Closed {shown[i].TemplateName}.");
            shown.RemoveAt(i);
        }

        opening.RemoveAll(static dialog => !dialog.Exists());
        while (opening.Find(static dialog => dialog.IsAtRest) is { } dialog)
        {
            EngineLog.Info($"Showing {dialog.TemplateName}.");
            opening.Remove(dialog);
            shown.Add(dialog);
        }
    }
}
