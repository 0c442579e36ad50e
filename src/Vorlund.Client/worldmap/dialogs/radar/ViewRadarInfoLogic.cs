namespace Vorlund.Client.World;

/// <summary>One hostile march, with the troops of each player in it.</summary>
public sealed class ViewRadarInfoLogic : UIViewDataBind
{
    public static ViewRadarInfoLogic? instance;

    /// <summary>The march to show; set before opening.</summary>
    public static WorldExpeditionTroop? worldExpeditionTroop;

    public ListView radarInfo_list = null!;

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
}
