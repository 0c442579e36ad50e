/*
 * Finds the activity, stage and boss timers by the type names in the details and hooks a tick and
 * an end handler to each. AttachTimers runs at the end of a drawing, once the details and labels
 * are in place; DetachTimers runs before each attach and when the panel is disabled. A tick goes
 * through Show to a label, and an end goes to one of the RefreshData methods.
 */
namespace Vorlund.Client.Activities;

/// <summary>The countdowns of the activity, of its stage and of the boss, each of which reloads the details when it ends.</summary>
public sealed partial class ViewActivityMechTrialsLogic
{
    private void AttachTimers()
    {
        // A redraw comes here again, so the old handlers go first; otherwise a second set would
        // pile up on the same timers.
        DetachTimers();
        timerText_no = GetDataBind("time_no")?.Text;
        timerText_yes = GetDataBind("time")?.Text;
        timerText_stage = GetDataBind("stageTime")?.Text;
        // Without a running activity timer the stage and boss countdowns are not attached either.
        if (actInfo is null || actInfo.timer.type.Length == 0 || TimerManager.GetTimerWithType(actInfo.timer.type) is not { } running)
            return;
        timer = running;
        if (stageInfo is { } stage)
        {
            stage_timer = TimerManager.GetTimerWithType(stage.stageTimer.type);
            stageBoss_timer = TimerManager.GetTimerWithType(stage.bossTimer.type);
        }

        timer.AddFixedIntervalEvent(SetTimer);
        timer.SetTimerDoneEvent(RefreshData1);
        stage_timer?.AddFixedIntervalEvent(SetTimerStage);
        stage_timer?.SetTimerDoneEvent(RefreshData2);
        stageBoss_timer?.AddFixedIntervalEvent(SetTimerStageBoss);
        stageBoss_timer?.SetTimerDoneEvent(RefreshData3);
    }

    private void DetachTimers()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData1);
        stage_timer?.RemoveFixedIntervalEvent(SetTimerStage);
        stage_timer?.RemoveTimerDoneEvent(RefreshData2);
        stageBoss_timer?.RemoveFixedIntervalEvent(SetTimerStageBoss);
        stageBoss_timer?.RemoveTimerDoneEvent(RefreshData3);
        (timer, stage_timer, stageBoss_timer) = (null, null, null);
    }

    private void SetTimer(double elapsed, double total)
    {
        Show(timerText_yes, elapsed, total);
        Show(timerText_no, elapsed, total);
    }

    private void SetTimerStage(double elapsed, double total) => Show(timerText_stage, elapsed, total);

    private void SetTimerStageBoss(double elapsed, double total) => Show(timerText_stageBoss, elapsed, total);

    private static void Show(Label? text, double elapsed, double total)
    {
        if (text is null)
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(text);
        var left = total - elapsed;
        // With a total of 90 and 30 elapsed it shows 60 seconds; with 95 elapsed it shows zero. A
        // total or elapsed value that is not finite also gives zero, before the cast to long.
        text.Text = VLTime.SecondsAsFormattedString(double.IsFinite(left) ? (long)Math.Max(0, left) : 0, showZeroHour: true);
    }
}
