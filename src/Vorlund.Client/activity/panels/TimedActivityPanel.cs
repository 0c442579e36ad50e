using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// A panel of the main centre that counts down to the end of its activity's run, or to its start while it is listed ahead of
/// it, and, where it asks for that, has the activity asked for again when the countdown ends. The countdown is let go whenever the panel is hidden.
/// </summary>
public abstract class TimedActivityPanel : UIViewDataBind, IActivityPanel
{
    public Timer? timer;
    public Label? timerText;

    /// <summary>The note beside the time, shown while the run is listed ahead of its start and the time counts down to it.</summary>
    public const string StartsInKey = "text_startsIn";

    public abstract void RefreshDialog();

    /// <summary>The activity that the countdown's end asks for again.</summary>
    protected virtual int AskedActivity => activityInfo.curActivityId;

    /// <summary>Asks for the activity's details again, after a fresh list.</summary>
    public void RefreshData() => ViewMainActivityCenterLogic.GetActivityDetailInfo(AskedActivity, needSummaryList: true);

    public void SetTimer(double elapsedSeconds, double totalSeconds) =>
        VorlundTools.ShowSecondsLeft(timerText, elapsedSeconds, totalSeconds);

    /// <summary>
    /// Counts down in the text of that key to the end of the record's run, if its countdown runs; false when it does not.
    /// </summary>
    protected bool WatchTimer(ActivityDetailInfo? record, string textKey = "time_residuetime", bool askAtEnd = true)
    {
        Detach();
        timerText = GetDataBind(textKey)?.Text;
        GetDataBind(StartsInKey)?.SetActive(record?.activityState == ActivityState.prepare);
        timer = record is null ? null : TimerManager.GetTimerWithType(record.timer.type);
        if (timer is null)
            return false;
        timer.AddFixedIntervalEvent(SetTimer);
        if (askAtEnd)
            timer.AddTimerDoneEvent(RefreshData);
        return true;
    }

    /// <summary>As <see cref="WatchTimer"/> for the record of a panel, whose time text is left empty when no countdown runs.</summary>
    protected void WatchTimerOrBlank(ActivityDetailInfo? record)
    {
        if (record is not null && !WatchTimer(record))
            timerText?.Text = "";
    }

    protected override void OnDisable()
    {
        Detach();
        base.OnDisable();
    }

    protected void Detach()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
    }
}
