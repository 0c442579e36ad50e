/*
 * Fills a cell from an AdapterCellData and shows one of three panels: inactive, free or busy.
 * SetData sends a row with a building to ShowBuilding, which shows a countdown if work is under
 * way and otherwise falls back to ShowIdle; a row without a building is a free or an unrented
 * build queue. StartBegin creates the two countdowns that SetData uses, so it must run first, and
 * OnDisable stops both. The buttons of the busy and free panels move to a building through
 * GoAndOpen or GoAndRefine, which also slide the overview out.
 */
namespace Vorlund.Client.City;

/// <summary>One queue in the overview: idle, busy or not yet rented, with a button that leads to it.</summary>
public sealed class ViewCoreListCell1Logic : ListViewCell
{
    private static readonly string[] Panels = ["Panel_notActive", "Panel_free", "Panel_busy"];

    private CountdownDisplay work = null!, lease = null!;

    public override void FillData(object data, int cellIndex) => SetData((AdapterCellData)data);

    public void SetData(AdapterCellData row)
    {
        // Only the busy panel starts this countdown again, so one left from the cell's previous
        // row has to end here.
        work.Stop();
        // Only an idle extra queue has a lease to count down; for other rows Follow gets null.
        lease.Follow(row is { cellType: QueueRowKind.IdleBuildQueue, isSpeQueue: true }
            ? TimerManager.GetTimerWithType(ExtraQueue.BuffId)
            : null);
        Array.ForEach(Panels, panel => this[panel].SetActive(false));
        this["class_icon"].SetIcon(IconOf(row));
        this["txt_name"].SetLocalized(row.buildingInfo?.Kind().buildingName
            ?? (row.isSpeQueue ? "overview_extra_builder" : "overview_builder"));
        // Tested before the kind, because busy build, research, training and material rows all
        // carry a building.
        if (row.buildingInfo is { } building)
        {
            ShowBuilding(row.cellType, building);
        }
        else if (row.cellType == QueueRowKind.IdleBuildQueue)
        {
            ShowIdle(FindBuildingToUpgrade);
        }
        else
        {
            this["Panel_notActive"].SetActive(true);
            this["btn_active"].OnClick(ExtraQueue.Offer);
        }
    }

    protected override void StartBegin()
    {
        work = new CountdownDisplay(this["txt_time"].Text, this["action_progressBar"].Slider);
        lease = new CountdownDisplay(this["txt_tips"].Text);
    }

    protected override void OnDisable()
    {
        work.Stop();
        lease.Stop();
    }

    private static string IconOf(AdapterCellData row) => (row.cellType, row.buildingInfo?.buildingID) switch
    {
        (QueueRowKind.Research, _) => "KeYanDuiLie2",
        (QueueRowKind.Material, _) => "CaiLiaoDuiLie2",
        (QueueRowKind.Training, "SoldiersCamp") => "shibingtubiao",
        (QueueRowKind.Training, "WarFact") => "chariotjijietubiao",
        (QueueRowKind.Training, "AirCom") => "feijijijietubiao",
        (QueueRowKind.Training, "TankFact") => "tankejijietubiao",
        (QueueRowKind.Training, "MilitaryFact") => "fangyutubiao",
        (QueueRowKind.Training, _) => "ShengChanDuiLie2",
        _ => "JianZaoDuiLie2",
    };

    private static void SlideOut() => ViewHUDLogic.Instance?.MoveCoreView(false);

    private static void GoAndOpen(BuildingInfo building)
    {
        AGameTools.Switch2CityAndMoveToBuilding(building, () => building.UIBuild.Live()?.OnClick.Invoke());
        SlideOut();
    }

    /// <summary>
    /// Unlike in GoAndOpen, the overview slides out inside the callback, not straight after the
    /// move is requested.
    /// </summary>
    private static void GoAndRefine(BuildingInfo purifier) => AGameTools.Switch2CityAndMoveToBuilding(purifier, () =>
    {
        SlideOut();
        DoModule("gather_material");
    });

    private static void FindBuildingToUpgrade()
    {
        // With no building ready to upgrade, the click does nothing.
        if (AGameTools.ReadyBuildingToUpgrade() is { } building)
            GoAndOpen(building);
    }

    private void ShowBuilding(QueueRowKind kind, BuildingInfo building)
    {
        // An empty array means that no work is under way. Build rows need no state check here,
        // since the adapter lists only buildings that are upgrading or free to finish. A research
        // row whose function is missing or not Busy falls through to the last arm and shows as
        // idle.
        string[] timers = kind switch
        {
            QueueRowKind.BusyBuildQueue => ["CREATE", "LEVEL"],
            QueueRowKind.Research when building["research"]?.state == FunctionState.Busy => ["RESEARCH"],
            QueueRowKind.Training when building["armytrain"]?.state == FunctionState.Busy => ["TRAIN"],
            QueueRowKind.Training when building["armytrain"]?.state == FunctionState.Promoting => ["ARMY_PROMOT"],
            QueueRowKind.Material when building["gem"]?.state == FunctionState.Busy => ["GEM"],
            _ => [],
        };
        if (timers.Length == 0)
        {
            ShowIdle(kind == QueueRowKind.Material ? () => GoAndRefine(building) : () => GoAndOpen(building));
            return;
        }

        this["Panel_busy"].SetActive(true);
        this["btn_speedup"].OnClick(() => GoAndOpen(building));
        work.Follow(CountdownDisplay.Find(building, timers));
    }

    private void ShowIdle(Action go)
    {
        this["Panel_free"].SetActive(true);
        this["btn_jump"].OnClick(go);
    }
}
