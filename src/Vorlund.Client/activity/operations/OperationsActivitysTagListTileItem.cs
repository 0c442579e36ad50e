/*
 * Shows one activity on a tab and keeps its countdown moving by subscribing to the running timer
 * that TimerManager holds for the activity's timer type. SetItem and OnDisable both go through
 * Detach, so a tile follows one timer at most. When the time is up, the list and the selected
 * activity's details are requested again.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>A tab of the operations centre: the activity's picture and name, its red point, and the time it has left.</summary>
public sealed class OperationsActivitysTagListTileItem : CentreActivityTab
{
    public Label? timerText;
    public Node? timeTransform;
    public Timer? timer;

    public void SetItem(ActivitySummaryInfo shown, int index)
    {
        // A tile can be given another activity, so the former timer must be let go first, or it
        // would go on writing to this label.
        Detach();
        if (TimerManager.GetTimerWithType(shown.timer.type) is { } running)
        {
            timer = running;
            timeTransform?.SetActive(true);
            timer.AddFixedIntervalEvent(SetTimer);
            timer.AddTimerDoneEvent(RefreshData);
        }
        else
        {
            timerText?.Text = "";
            timeTransform?.SetActive(false);
        }

        ShowSummary(shown, index, shown.rewardCount);
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds) =>
        VorlundTools.ShowSecondsLeft(timerText, elapsedSeconds, totalSeconds);

    /// <summary>
    /// The cast selects the double overload; with two floats the method would call itself without
    /// end.
    /// </summary>
    public void SetTimer(float elapsedSeconds, float totalSeconds) => SetTimer((double)elapsedSeconds, totalSeconds);

    /// <summary>The activity's time is up: the list and its details again.</summary>
    public void RefreshData() => ViewMainActivityCenterLogic.GetActivityDetailInfo(activityInfo.curActivityId, needSummaryList: true);

    protected override void StartBegin()
    {
        base.StartBegin();
        timerText = GetDataBind("timerText")?.Text;
        timeTransform = GetDataBind("timeTransform")?.Node;
    }

    protected override void OnDisable()
    {
        // After this only SetItem subscribes again.
        Detach();
        base.OnDisable();
    }

    private void Detach()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
        timer = null;
    }

    protected override void OnTap()
    {
        if (summary is null)
            return;
        Choose(summary, id => ViewMainActivityCenterLogic.GetActivityDetailInfo(id, needSummaryList: true));

        ViewOperationsActivityCenterLogic.instance.Live()?.alistView?.RefreshData();
    }
}
