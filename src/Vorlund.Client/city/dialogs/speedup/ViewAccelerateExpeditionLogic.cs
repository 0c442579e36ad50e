/*
 * Shows the time left of one march and the items that shorten it. The opener calls Prepare first,
 * which sets the march for the item list and timerID for the countdown. The timer callbacks are
 * static and registered for the whole timer type, so they compare timerID to pick out this march.
 * The dialog closes when that march's timer ends, and the list is rebuilt whenever an item has
 * been used.
 */
namespace Vorlund.Client.City;

/// <summary>Speeds up one of the player's marches with items, owned or bought on the spot.</summary>
public sealed class ViewAccelerateExpeditionLogic : UIViewDataBind
{
    public const string DialogName = "MarchAccPropView";

    public static ViewAccelerateExpeditionLogic? instance;

    /// <summary>The key of the march's countdown. The opener sets it.</summary>
    public static string timerID = "";

    private ListView listViewInstance => this["buffProp_list"].Inside<ListView>();

    /// <summary>Chooses the march that the dialog speeds up, before its module opens it.</summary>
    public static void Prepare(WorldExpeditionTroop? march)
    {
        (ANetModulesDataAtlas.selectedExpeditionTroop, ANetModulesDataAtlas.selectedTroopID) = (march, march?.troopDataBaseId ?? -1);
        // The item list reads this in Initialize, to choose between rally and march items, so it
        // must be set before the list is shown.
        ViewAccelerateExpeditionAdapter.worldExpeditionTroop = march;
        // Without a march the key is empty and the troop id above is -1.
        timerID = march?.TimerId ?? "";
    }

    public static bool UpdateExpeditionEveryFrame(GameTimer timer)
    {
        if (timer.databaseId == timerID)
            instance.Live()?.ShowProgress(timer);

        return false;
    }

    public static void OnExpeditonEnd(GameTimer timer)
    {
        // Passed on before the checks below, so it happens for every march that ends, even with
        // this dialog closed.
        ViewUsePropsLogic.OnMarchEnded(timer.databaseId);
        if (!instance.Exists() || timer.databaseId != timerID)
            return;

        // A question still open over the dialog goes with it, as its march is over.
        AUIManager.CloseDialog("secondConfirmation");
        AUIManager.CloseDialog(DialogName);
    }

    public static void OnItemUsed()
    {
        // The items are read again before the list is redrawn; otherwise it would show the old
        // ones.
        instance.Live()?.listViewInstance.Adapter!.Initialize();
        instance.Live()?.listViewInstance.Invalid();
    }

    protected override void StartBegin()
    {
        instance = this;
        listViewInstance.Show<ViewAccelerateExpeditionAdapter>();
        ANotifications.OnItemUsedHandler += OnItemUsed;
        WhenDestroyed(() => ANotifications.OnItemUsedHandler -= OnItemUsed);
        // Shows the current progress at once, without waiting for the next interval.
        if (GameTimerManager.GetTimer(GameTimerType.AccelerateExpedition, timerID) is { } timer)
            ShowProgress(timer);
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.AccelerateExpedition, UpdateExpeditionEveryFrame);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.AccelerateExpedition, OnExpeditonEnd);
    }

    private void ShowProgress(GameTimer timer)
    {
        // The bar fills as time passes: with 50 of 200 seconds left it stands at 0.75. The lower
        // bound of 1 prevents a division by zero.
        this["buffTime_progressBar"].Slider.Value = (float)(1 - timer.leftSeconds / Math.Max(timer.last, 1));
        this["buff_time"].SetText(VLTime.SecondsAsFormattedString((long)timer.leftSeconds));
    }
}
