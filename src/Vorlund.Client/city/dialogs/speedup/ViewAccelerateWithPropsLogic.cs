using static Vorlund.Client.Core.AGameTools;

namespace Vorlund.Client.City;

/// <summary>Speeds up whatever a building is doing: with items, or to its end for gold or for nothing.</summary>
public sealed class ViewAccelerateWithPropsLogic : UIViewDataBind, IBuildingDialog
{
    public const string DialogName = "AcceWithPropsDialog";

    /// <summary>The most seconds of an item that may be lost without a question.</summary>
    private const int ToleratedWaste = 1800;

    public static ViewAccelerateWithPropsLogic? instance;
    public static Timer? currentTimer;

    public int useCount;
    public long currentDatabaseId;

    private CountdownDisplay countdown = null!;
    private int? price;

    /// <summary>The last seconds of this kind of job, which can be skipped for nothing.</summary>
    public int FreeTime { get; private set; }

    public BuildingInfo? Building => BuildingMgr.Instance.GetBuildingByDBID(currentDatabaseId);

    public BuildingInfo? ShownBuilding => Building;

    private ListView List => this["prop_list"].Inside<ListView>();

    public static void UseAccProps()
    {
        if (ViewAccelerateWithPropsAdapter.selectedItem is { } item && instance.Exists()
            && !ViewSoldierOperationLogic.instance.Exists())
            ViewGeneraUseLogic.SendUseItemMessage(item.id, instance.useCount, isUseGold: false, instance.currentDatabaseId);
    }

    /// <summary>Follows a change of the building: the dialog goes when nothing is left to speed up.</summary>
    public static void RefreshOrClose()
    {
        if (instance.Live()?.Building is { TimerArray.Count: > 0 })
            instance!.RefreashDialogFull();
        else
            AUIManager.CloseDialog(DialogName);
    }

    public bool IsFree() => price == 0;

    /// <summary>The seconds by which the items would overshoot the part of the time left that is not free.</summary>
    public long getOverTimeByUseItem(string itemId, int count)
    {
        if (!long.TryParse(ADataAtlasManager.GetRow<Item>(itemId).effectAfterUse, CultureInfo.InvariantCulture, out var seconds))
            return 0;

        return currentTimer is { } timer
            ? count * seconds + FreeTime - (long)(timer.last - (timer.tickTime + (timer.now - timer.start)))
            : count * seconds;
    }

    /// <summary>Goes on at once, or after a question if much of the items' time would be lost.</summary>
    public void UnlessWasteful(string itemId, int count, Action use)
    {
        var waste = getOverTimeByUseItem(itemId, count);
        if (waste <= ToleratedWaste)
        {
            use();
            return;
        }

        ACommonDialogUtils.Confirm(GetStringContentFormat("acc_langfei", waste / TimeSpan.SecondsPerMinute), () =>
        {
            if (!IsDestroyed && !IsFree())
                use();
        });
    }

    public void RefreashDialogFull()
    {
        ShowJob();
        List.Adapter!.Initialize();
        List.Invalid();
        ViewAccelerateWithPropsAdapter.selectedItem = null;
    }

    public Button? getCellButtonByItemId(string itemId) =>
        List.GetComponentsInChildren<ViewAccelerateWithPropsCellMapper>()
            .Find(cell => cell.currentProps?.fixedItem.id == itemId)?.useBtn;

    /// <summary>The use buttons of the rows that the list shows.</summary>
    public IEnumerable<Button> UseButtons() =>
        List.GetComponentsInChildren<ViewAccelerateWithPropsCellMapper>().Select(cell => cell.useBtn);

    protected override void StartBegin()
    {
        instance = this;
        currentDatabaseId = ANetModulesDataAtlas.currentBuilding!.dataBaseId;
        countdown = new CountdownDisplay(this["time"].Text, this["time_progressBar"].Slider);
        this["btn_use"].OnClick(Finish);
        this["btnget"].OnClick(SearchForItems);
        WhenDestroyed(LetGoOfTimer);
        List.Show<ViewAccelerateWithPropsAdapter>();
    }

    protected override void StartEnd() => ShowJob();

    private static void SearchForItems()
    {
        ClearGameDialog();
        ASceneManager.Instance.Switch2WorldFull(() => OpenDiaolg("world_searchview"));
    }

    private void ShowJob()
    {
        LetGoOfTimer();
        if (Building is not { } building)
            return;

        var job = RunningJob.Of(building);
        (currentTimer, FreeTime) = (job.Timer, (int)job.FreeSeconds);
        this["desc_text"].SetText(job.Description);
        this["build_picture"].SetIcon(building.Kind().buildingIconID);
        this["panel_noitem"].SetActive(ViewAccelerateWithPropsAdapter.GetBuildingAccProps(building).Count == 0);
        this["panel_freeTime"].SetActive(FreeTime > 0);
        this["free_text"].SetLocalized("free_buildingtime", FreeTime / TimeSpan.SecondsPerMinute);
        countdown.Follow(currentTimer);
        currentTimer?.AddFixedIntervalEvent(SetTimer);
        currentTimer?.AddTimerDoneEvent(Close);
    }

    private void LetGoOfTimer()
    {
        countdown.Stop();
        currentTimer?.RemoveFixedIntervalEvent(SetTimer);
        currentTimer?.RemoveTimerDoneEvent(Close);
    }

    private void SetTimer(double elapsed, double total)
    {
        var gold = TimeChgMoney((long)(total - elapsed), FreeTime);
        if (AUIManager.IsDialogOpen("OrePurifierView") && Building?["gem"] is Gem purifier)
            gold = Math.Min(gold, purifier.accCost);

        price = gold;
        AUILogic.ShowPrice(this["text_num_gold"].Text, gold, Color.White);
        this["panel_accelerate"].SetActive(gold != 0);
        this["panel_free"].SetActive(gold == 0 && FreeTime > 0);
        if (gold == 0 && FreeTime < 1)
            Close();
    }

    /// <summary>
    /// Over the promotion dialog the time bought is the promotion's, which runs at the troops' own building: it goes through
    /// the promotion's request, as its items do, and not as a finish of the building that the dialog was opened for. The
    /// dialog then goes back to the promotion, which shows the outcome.
    /// </summary>
    private void Finish()
    {
        if (!ViewSoldierOperationLogic.instance.Exists())
        {
            BuildMsg.SendAccelerateMessage(currentDatabaseId, IsFree());
            return;
        }

        ViewSoldierOperationLogic.SoldierUpgradeSpeedUpUseGold();
        Close();
    }
}
