/*
 * Shows the incoming marches and drives the countdown in the rows and in the details dialog.
 * RegisterTimers ties UpdateEveryFrame to the AttackMeRadar timers, and that handler finds the
 * open dialog through the instance set in StartBegin. RefreashDialog runs at the start, on each
 * change of the marches and at the end of the lesson.
 */
namespace Vorlund.Client.World;

/// <summary>Lists the marches that are coming at the player.</summary>
public sealed class ViewRadarLogic : UIViewDataBind
{
    public static ViewRadarLogic? instance;

    public ListView radarView_list = null!;

    /// <summary>Counts down in the march's row and in its details.</summary>
    public static bool UpdateEveryFrame(GameTimer timer)
    {
        // The details count down only while the radar dialog is live too, since this return comes
        // before both updates.
        if (instance.Live() is not { } radar || !RadarReading.Reveals(RadarFunction.Arrival))
            return false;

        foreach (var row in radar.Node.GetComponentsInChildren<ViewRadarCellMapper>(includeInactive: true))
        {
            // With 60 seconds in all and 45 left, SetTimer is given 15 and works its way back to
            // 45.
            if (row.worldExpeditionTroop?.TimerId == timer.databaseId)
                row.SetTimer(timer.last - timer.leftSeconds, timer.last);
        }

        if (ViewRadarInfoLogic.worldExpeditionTroop is { } march && march.TimerId == timer.databaseId)
            ViewRadarInfoLogic.instance.Live()?.ShowArrival(march, timer.leftSeconds, timer.last);
        return false;
    }

    public void RefreashDialog()
    {
        this["panel_warning"].SetActive(RadarReading.Marches.Count > 0);
        this["panel_text"].SetActive(RadarReading.Marches.Count == 0);
        radarView_list.Show<ViewRadarCellAdapter>();
    }

    protected override void StartBegin()
    {
        instance = this;
        AGameTools.SetCurrentBuilding(RadarReading.BuildingId);
        ViewHUDLogic.Instance?.RadarWarning.SetActive(false);
        ANotifications.OnAttackMeTroopChangedHandler += RefreashDialog;
        WhenDestroyed(() => ANotifications.OnAttackMeTroopChangedHandler -= RefreashDialog);
    }

    protected override void StartEnd() => RefreashDialog();

    [TimerHandlers]
    private static void RegisterTimers() =>
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.AttackMeRadar, UpdateEveryFrame);
}
