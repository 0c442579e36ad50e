namespace Vorlund.Client.City;

// The countdowns of the condition list, and the ways from it to whatever is missing.
public sealed partial class ViewLevelUpLogic
{
    private const string PowerPlant = "PowerPlant";

    /// <summary>Where to go when the dialog has closed; 0 means the first building of <see cref="TurnToBuildingID"/>.</summary>
    public static long TurnToDataBaseID;

    public static string TurnToBuildingID = "";

    /// <summary>A dialog is closing in order to go elsewhere, so the map does not move back.</summary>
    public static bool isTurnToPreBuild;

    public static void TurnToPreBuilding()
    {
        if (AUIManager.FindDialog(DialogName) is not { } dialog)
            return;

        // Troops ready in a barracks count as waiting too, but they are no goods to collect: their own bubble brings them in.
        BuildingMgr.Instance.ForeachBuildingByBuildingID(TurnToBuildingID, needed =>
        {
            if (AUILogic.IsInState(needed, AUILogic.BuildingQuery.ReadyToCollect) && needed["production"].IsCollectable())
                BuildMsg.SendResourceCollectMessage(needed.dataBaseId);
        });
        LeaveFor(dialog, () =>
        {
            if (TurnToDataBaseID == 0)
                ViewTaskLogic.MoveCamera(TurnToBuildingID, isTask: false);
            else
                ViewTaskLogic.MoveCamera(TurnToDataBaseID);

            TurnToDataBaseID = 0;
        });
    }

    public static void TurnToPowerPlant()
    {
        if ((AUIManager.FindDialog(DialogName) ?? AUIManager.FindDialog(ViewBuildingLogic.DialogName)) is { } dialog)
            LeaveFor(dialog, GoToPowerPlant);
    }

    /// <summary>Counts down a queue row. True ends the timer, and so rebuilds the list.</summary>
    public static bool refreshTime(GameTimer? timer)
    {
        if (timer is null)
        {
            instance.Live()?.RefreshView();
            return true;
        }

        if (ViewLevelUpListAdapter.instance.Live()?.times.Find(row => $"{row.databaseId}" == timer.databaseId).Live() is not { } cell)
            return false;
        if (BuildingMgr.Instance.GetBuildingByDBID(cell.databaseId) is not { TimerArray.Count: > 0 })
            return true;

        cell.ShowTimeLeft((long)timer.leftSeconds);
        return false;
    }

    public static void refreshList(GameTimer? timer)
    {
        if (ViewLevelUpListAdapter.instance.Live() is not { } adapter)
            return;

        adapter.Initialize();
        adapter.listview.RefreshDataInner();
    }

    /// <summary>A queue that can be finished for nothing, else the first row that stands in the way.</summary>
    public static ViewLevelUpListCellMapper? getGuideCell(Node root)
    {
        var cells = root.GetComponentsInChildren<ViewLevelUpListCellMapper>();
        return cells.Find(cell => cell.databaseId != 0 && cell["btn_free"].Node.Active)
            ?? cells.Find(cell => cell.databaseId != 0
                || (cell.buildingId.Length > 0 && !ViewLevelUpListCellMapper.IsPreBuildingCompleted(cell.buildingId)));
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.LevelUpNeedQueue, refreshTime);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.LevelUpNeedQueue, refreshList);
    }

    private static void LeaveFor(Dialog dialog, Action goOn)
    {
        dialog.AddClosed(_ => goOn());
        isTurnToPreBuild = true;
        AUIManager.CloseDialog(dialog);
        isTurnToPreBuild = false;
    }

    private static void GoToPowerPlant()
    {
        if (ViewBuildingItemsAdapter.IsCountLimited(PowerPlant) && AGameTools.GetBuildableSlotWithBuildingID(PowerPlant) is not null)
            ViewTaskLogic.FindSlotAndBuild(PowerPlant, isTask: false);
        else if (!ViewTaskLogic.MoveToBuild(plant => plant.buildingID == PowerPlant && CanUpgrad(plant)))
            AGameTools.Dialogue("generalTips_talk", "guide_name_kali", "no_power_building");
    }
}
