/*
 * Draws the city battle's state on a main-screen bar, taking the state from ViewHUDLogic's shared
 * tip and the time from the timer registered under CityBattle_HUD_Tip.timeKey. SetData fills the
 * labels and subscribes to that timer, whose intervals then drive SetTimer. When the timer is
 * done, RefreshData has ViewHUDLogic check the bars again, which leads back to SetData if this one
 * still shows.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Hud;

/// <summary>The city battle's bar: the battle's name with the countdown to its start, or the word that it is being fought.</summary>
public sealed class HUD_CityBattleTipObj : HUDSpecialBar
{
    public Label? nameText;
    public Label? timeText;
    public Label? text;
    public ActivitySummaryInfo? info;
    public Timer? timer;

    private static CityBattle_HUD_Tip Tip => ViewHUDLogic.cityBattle_HUD_Tip;

    public override bool NeedHide() =>
        Tip.state == CityBattle_HUD_Tip.Hidden
        || (Tip.state == CityBattle_HUD_Tip.InProgress && TimerManager.GetTimerWithType(CityBattle_HUD_Tip.timeKey) is null);

    public override void SetData()
    {
        info = activityInfo.GetActivitySummaryInfoList_ByActId(Tip.actId);
        // Must come before the field is replaced: SetData runs again on every refresh, and
        // handlers left on the old timer could no longer be removed through it.
        Detach();
        timer = TimerManager.GetTimerWithType(CityBattle_HUD_Tip.timeKey);
        timer?.AddFixedIntervalEvent(SetTimer);
        timer?.AddTimerDoneEvent(RefreshData);
        nameText?.Text = info.name.Length > 0 ? AGameTools.GetStringContentFormat(info.name) : AGameTools.GetStringContentFormat("cityBattle_name");
        timeText?.Node.SetActive(Tip.IsCountingDown);
        text?.Text = AGameTools.GetStringContentFormat("Crystal_Fight");
        text?.Node.SetActive(Tip.state == CityBattle_HUD_Tip.InProgress);
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (!timeText.Exists())
            return;
        timeText.Node.SetActive(Tip.IsCountingDown);
        if (!Tip.IsCountingDown)
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timeText);
        // Clamped, so that a late tick shows zero: 61 seconds elapsed of 60 gives 0, not -1.
        timeText.Text = VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds));
    }

    /// <summary>The countdown has ended: the main screen asks each bar again whether it shows.</summary>
    public void RefreshData() => ViewHUDLogic.Instance?.RefreshSpecialBar();

    protected override void OnDisable()
    {
        Detach();
        base.OnDisable();
    }

    private void Detach()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
    }
}
