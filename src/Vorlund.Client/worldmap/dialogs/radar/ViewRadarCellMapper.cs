/*
 * Fills one radar row from its march, and keeps that march so that later ticks can redraw the
 * countdown. Ticks reach SetTimer from ViewRadarLogic.UpdateEveryFrame, which matches timer ids,
 * and from the timer that PlayLesson starts.
 */
namespace Vorlund.Client.World;

/// <summary>One hostile march on the radar.</summary>
public sealed class ViewRadarCellMapper : ListViewCell
{
    private const int LessonSeconds = 3;

    public WorldExpeditionTroop? worldExpeditionTroop { get; private set; }

    public override void FillData(object data, int cellIndex)
    {
        var march = worldExpeditionTroop = (WorldExpeditionTroop)data;
        this.ShowSummary(march);
        if (RadarReading.IsLesson)
            PlayLesson(march);
        else if (RadarReading.Reveals(RadarFunction.Arrival))
            this.ShowArrival(march, march.SecondsLeft(), march.countdownInfo.last);
    }

    /// <summary>
    /// Turns elapsed time into the time left that ShowArrival takes: 1 of 3 seconds elapsed leaves
    /// 2, and the bar stands at a third.
    /// </summary>
    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (!IsDestroyed && worldExpeditionTroop is { } march)
            this.ShowArrival(march, totalSeconds - elapsedSeconds, totalSeconds);
    }

    protected override void BindModule(DataBind element, Button button) => button.OnClick.Add(() =>
    {
        ViewRadarInfoLogic.worldExpeditionTroop = worldExpeditionTroop;
        if (element.key == "coordinatebtn")
            AChatManager.gotoCoordinate = worldExpeditionTroop!.StartTile;
    });

    private void PlayLesson(WorldExpeditionTroop march)
    {
        // Input stays locked until OnTimerDone unlocks it, so that handler has to be on the timer.
        AGameTools.SetPlayerInput(false);
        var timer = TimerManager.SetNoBuildingTimer(new BuildingTimer { last = LessonSeconds }, march.TimerId);
        timer.AddFixedIntervalEvent(SetTimer);
        timer.AddTimerDoneEvent(ViewRadarCellAdapter.OnTimerDone);
    }
}
