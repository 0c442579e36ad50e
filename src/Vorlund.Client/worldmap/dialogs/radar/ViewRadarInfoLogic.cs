namespace Vorlund.Client.World;

/// <summary>
/// One hostile march, with the troops of each player in it. It closes once the march has left the radar's list, as it does
/// when it lands or turns back, where it stayed open over its countdown at 00:00:00.
/// </summary>
public sealed class ViewRadarInfoLogic : UIViewDataBind
{
    public static ViewRadarInfoLogic? instance;

    /// <summary>The march to show; set before opening.</summary>
    public static WorldExpeditionTroop? worldExpeditionTroop;

    public ListView radarInfo_list = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        ANotifications.OnAttackMeTroopChangedHandler += CloseWhenGone;
        WhenDestroyed(() => ANotifications.OnAttackMeTroopChangedHandler -= CloseWhenGone);
    }

    protected override void StartBegin() => instance = this;

    protected override void StartEnd()
    {
        var march = worldExpeditionTroop!;
        this.ShowSummary(march);
        if (RadarReading.Reveals(RadarFunction.Arrival))
            this.ShowArrival(march, march.SecondsLeft(), march.countdownInfo.last);
        if (RadarReading.Reveals(RadarFunction.Origin))
            AChatManager.gotoCoordinate = march.StartTile;
        this["troops_nmb"].SetText(RadarReading.Figure(RadarFunction.Size, march.playerTroopList.Sum(army => army.GetTroopCount())));
        radarInfo_list.Show<ViewRadarInfoCellAdapter>();
    }

    /// <summary>The list comes anew with each change, so the march is known by its id.</summary>
    private void CloseWhenGone()
    {
        if (IsDestroyed || worldExpeditionTroop is not { } shown)
            return;
        if (!RadarReading.Marches.Exists(march => march.troopDataBaseId == shown.troopDataBaseId))
            Close();
    }
}
