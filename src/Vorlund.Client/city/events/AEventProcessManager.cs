namespace Vorlund.Client.City;

/// <summary>Shows and hides the buildings' progress bars together with the main screen.</summary>
public sealed class AEventProcessManager : Component
{
    public static readonly List<ProgressMapper> ProcessMapperList = [];
    public static bool isActiveState = true;

    public static void Register(ProgressMapper bar)
    {
        ProcessMapperList.RemoveAll(other => other.IsDestroyed);
        ProcessMapperList.Add(bar);
    }

    /// <summary>Forgets a bar that has gone, which the list would otherwise keep, and its building's widget, until the next one.</summary>
    public static void Unregister(ProgressMapper bar) => ProcessMapperList.Remove(bar);

    public static void ChangeCurrentState(Dialog dialog, bool isActive)
    {
        if (dialog.dialogName != DialogNames.HUD)
            return;
        isActiveState = isActive;
        ProcessMapperList.ForEach(bar => bar.Live()?.Node.SetActive(isActive || bar.id == ProgressMapper.GemId));
    }

    protected override void OnCreate() => ANotifications.onDialogActiveChanged += ChangeCurrentState;

    protected override void OnDestroy() => ANotifications.onDialogActiveChanged -= ChangeCurrentState;
}
