namespace Vorlund.Client.UI;

/// <summary>The cell of one drink buff, with the time that it still lasts.</summary>
public sealed class CoffeeCellMapper : UIViewDataBind
{
    private const int ActiveState = 1;

    private Timer? timer;

    private Node panelTime => this["panel_time1"].Node;

    public void Setup(string itemId, int state, string timerType)
    {
        this["item_icon1"].SetIcon(ADataAtlasManager.GetRow<Item>(itemId).iconId);
        LeaveTimer();
        timer = state == ActiveState ? TimerManager.GetTimerWithType(timerType) : null;
        panelTime.SetActive(timer != null);
        // The cup's handlers take the place of any earlier ones, and the time shows at once, not at the timer's next tick.
        timer?.SetFixedIntervalEvent(null);
        timer?.AddFixedIntervalEvent(SetTimer);
        timer?.SetTimerDoneEvent(DoTimerDone);
    }

    protected override void StartBegin() => WhenDestroyed(LeaveTimer);

    private void SetTimer(double elapsedSeconds, double totalSeconds) =>
        this["buff_time1"].SetText(VLTime.SecondsAsFormattedString((long)(totalSeconds - elapsedSeconds)));

    private void DoTimerDone() => panelTime.SetActive(false);

    private void LeaveTimer()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(DoTimerDone);
    }
}
