namespace Vorlund.Client.Hud;

/// <summary>The gold mine event's bar: the countdown to the contest's opening, then the state of the contest.</summary>
public sealed class GoldMineSpecialBar : HUDSpecialBar
{
    public Label? stateName;

    public override bool NeedHide() => GoldMineActivityInfo.Info.goldFieldState == GoldMineActivityState.end;

    public override void SetData()
    {
        var info = GoldMineActivityInfo.Info;
        if (info.goldFieldState != GoldMineActivityState.unopen)
            stateName?.Text = info.GetStateName();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var info = GoldMineActivityInfo.Info;
        if (!stateName.Exists() || info.goldFieldState != GoldMineActivityState.unopen)
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(stateName);
        stateName.Text = info.StartCountdown("GoldMine_HUD_StartTime");
    }
}
