/*
 * Prepares a march: its statics say what kind it is and which troop goes, and the dialog shows
 * rows, load, travel time and arrival. Callers set the statics first, since StartBegin derives the
 * capacity from them and StartEnd fills the rows. ShowFigures then works out the figures from the
 * soldiers in the rows, or from the map troop when there is one. A clock timer redraws the arrival
 * time, which moves on with the server's time while the dialog is open.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Troops.ExpeditionType;
using static Vorlund.Client.World.WorldObjectType;

namespace Vorlund.Client.World;

/// <summary>The march set-up in four rows. Its statics hold the march that is being prepared.</summary>
public sealed partial class ViewConfirmExpeditionLogic : SoldierRowsView
{
    private const string ClockId = GameTimerType.ConfirmExpedition;
    private const int ClockSeconds = 100_000_000;
    private const int Presets = 3;

    public static ExpeditionType expeditionType;
    public static object? mParamA, mParamB;

    /// <summary>A troop on the map that marches as it is, in place of soldiers from home.</summary>
    public static WorldTroop? worldGarrisonInfo;
    /// <summary>
    /// Set before the dialog opens, together with resourceType, and cleared when it is destroyed.
    /// resourceType keeps its old value, so Gathered looks at this flag first.
    /// </summary>
    public static bool isGoing2Collect;
    public static string resourceType = "";

    private static ViewConfirmExpeditionLogic? instance;

    public static ViewConfirmExpeditionLogic? Instance => instance.Live();

    public static bool selectFromHome => worldGarrisonInfo is null;

    /// <summary>
    /// In seconds, rewritten by ShowFigures; 0 stands for a march without soldiers, which
    /// ShowArrival relies on.
    /// </summary>
    public int marchTime { get; private set; }

    public override int currentMarchCount => SoldierCounts.Places(expeditionSoldiersList);

    protected override Button expeditionButton => this["btn_getWar"].Button;

    /// <summary>What is being gathered; gold and crystal have no row here, and count by the plain load.</summary>
    private static Resourcestype? Gathered =>
        isGoing2Collect ? ADataAtlasManager.GetDataWithTypeById<Resourcestype>(resourceType) : null;

    /// <summary>
    /// Decides whether the stamina or the load panel shows. A city costs stamina for the plain and
    /// both mass types, a fortress or camp for the plain type alone; without a target the answer is
    /// false.
    /// </summary>
    private static bool CostsStamina => (MarchDialogs.Target?.objectType, expeditionType) is
        (MAP_CELL_TYPE_MONSTER or MAP_CELL_TYPE_ECTYPE, _)
        or (MAP_CELL_TYPE_UNION_CITY or MAP_CELL_TYPE_FORTRESS or MAP_CELL_TYPE_CAMP, Expedition_Other)
        or (MAP_CELL_TYPE_UNION_CITY, Expedition_Mass or Expedition_GoToMass);

    /// <summary>The soldiers that march, by row.</summary>
    private List<ExpeditionSoldier> expeditionSoldiersList =>
    [
        .. (worldGarrisonInfo?.playerArmy.GetExpeditionSoldier() ?? [.. expeditionSoldiersDic.Values])
            .Where(soldier => soldier.soldierCount > 0).OrderBy(soldier => soldier.soldierRow),
    ];

    /// <summary>
    /// Writes all four statics together, so an argument left out resets its value to null instead
    /// of keeping that of the march before.
    /// </summary>
    public static void SetExpeditionType(ExpeditionType type, WorldTroop? troop = null, object? paramA = null, object? paramB = null) =>
        (expeditionType, worldGarrisonInfo, mParamA, mParamB) = (type, troop, paramA, paramB);

    public static ExpeditionType GetExpeditionType() => expeditionType;

    public static object?[] GetExpeditionParams() => [mParamA, mParamB];

    /// <summary>
    /// Registered once for the timer type and not for a dialog, so it has to find the open one
    /// through Instance.
    /// </summary>
    public static bool UpdateArrivedTimeEveryFrame(GameTimer timer)
    {
        Instance?.ShowArrival();
        return false;
    }

    public void RefreshBuff()
    {
        // Index counts from 0 and the button keys from 1: the first boost belongs to btn_buff1.
        foreach (var (index, isOn) in MarchDialogs.Boosts.Index())
        {
            var boost = this[$"btn_buff{index + 1}"];
            boost.Image.Grey = !isOn;
            boost.OnClick(MarchDialogs.OpenBoosts);
        }
    }

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
        InitializeGlobalUI();
        RecalculateMarchCountMax();
        // This timer counts down to nothing; it only has to outlast the dialog, so that its ticks
        // keep the arrival time current.
        var endless = new BuildingTimer { start = Global.serverTimeJava, now = Global.serverTimeJava, last = ClockSeconds };
        GameTimerManager.Add(ClockId, endless, ClockId);
        WhenDestroyed(() =>
        {
            // Without this the next march would be filled and weighed as a collection.
            isGoing2Collect = false;
            GameTimerManager.Remove(ClockId, ClockId);
        });
    }

    protected override void StartEnd()
    {
        ShowTarget();
        RefreshBuff();
        this["btn_add_Army_cap"].SetActive(expeditionType != Expedition_Ruins);
        this["btn_add_Army_cap"].OnClick(MarchDialogs.AddSoldiersCapacity);
        this["panel_formation"].SetActive(selectFromHome);
        // A foreach gives each handler its own number; a for loop's counter would be shared, and
        // every toggle would report its final value.
        foreach (var number in Enumerable.Range(1, Presets))
            this[$"btn_formation_{number}"].Toggle.OnValueChanged.Add(isOn => OnPresetToggled(number, isOn));
        AUILogic.EnableCostButton(expeditionButton, !selectFromHome);
        AGameTools.MakeButtonGrayOrNormal(this["btn_shortcut"].Button, gray: !selectFromHome);
        // The list is a snapshot, so filling the rows cannot change it while LineUp is still
        // reading it.
        FillSoldiers(LineUp(expeditionSoldiersList), FillMode.Fixed);
        soldierRowUIList.ForEach(row => row.panelAdd.SetActive(selectFromHome));
    }

    protected override void BindModule(DataBind element, Button button)
    {
        base.BindModule(element, button);
        if (element.key switch { "btn_help" => "DescriptionOfWeight", "btn_consumehelp" => "physicalTips", _ => null } is { } helpId)
            actionInModuleBegin += () => ViewGeneralTipsDeatilLogic.textContent = helpId.ToI18NString();
    }

    protected override void OnEnable() => ANotifications.OnMarchMaxCountChangedHandler += OnMarchMaxCountChanged;

    protected override void OnDisable() => ANotifications.OnMarchMaxCountChangedHandler -= OnMarchMaxCountChanged;

    protected override void ShowFigures()
    {
        base.ShowFigures();
        var soldiers = expeditionSoldiersList;
        var start = selectFromHome ? MarchDialogs.CityTile : startTile;
        // Only the types of the soldiers go into the time, not how many of each there are.
        marchTime =
            (int)WorldExpeditionLine.GetExpeditionTime(start, ExpeditionRequest.DestinationOf(expeditionType, mParamA),
                soldiers.Select(row => row.soldierFixedId), MarchDialogs.Target);
        this["time_Marching_time"].SetText(VLTime.SecondsAsFormattedString(marchTime));
        // Rows emptied again leave the button as it was, but a march of nobody takes no time.
        expeditionButton.Node.Find("second")?.SetActive(marchTime > 0);
        // Turns load into units of the resource: 1000 at weight 4 shows as 250. The floor of 1
        // also prevents a division by zero.
        var load = soldiers.Sum(LoadOf) / Math.Max(1, Gathered?.weight ?? 1);
        this["num_Weight"].SetText(load.ToString("F0", CultureInfo.InvariantCulture));
        ShowArrival();
    }

    [TimerHandlers]
    private static void RegisterTimers() => GameTimerManager.AddFixedIntervalDelegateFunc(ClockId, UpdateArrivedTimeEveryFrame);

    /// <summary>
    /// A troop that left from the list screen may have several types in a row. They spread over the free ground rows.
    /// </summary>
    private static IEnumerable<ExpeditionSoldier> LineUp(List<ExpeditionSoldier> troop)
    {
        // Ground rows that no soldier of the troop claims. With rows 1, 1, 1 and the sky row these
        // are 2 and 3, which the second and third soldier receive.
        var freeRows = new Queue<int>(Enumerable.Range(1, SkyRow - 1).Except(troop.Select(soldier => soldier.soldierRow)));
        HashSet<int> taken = [];
        foreach (var soldier in troop)
        {
            var row = soldier.soldierRow;
            // A row from the queue needs no entry in taken, as no other soldier asks for it. When
            // the queue is empty, or the sky row is already held, the soldier gets no row on
            // screen, yet a map troop still marches with it, because expeditionSoldiersList reads
            // the troop itself.
            if (taken.Add(row) || (row != SkyRow && freeRows.TryDequeue(out row)))
                yield return new ExpeditionSoldier(soldier) { soldierRow = row, soldierMaxCount = soldier.soldierCount };
        }
    }

    private static float LoadOf(ExpeditionSoldier soldier)
    {
        // The bonus is a share found by army type: weight 10 with 50 soldiers and 0.2 carries 600.
        // A type out of range, or beyond the end of the list, adds nothing.
        var army = soldier.FixedArmy;
        var bonus = army.armyType is >= 1 and <= (int)AGameConst.ArmyType.AirCom
            ? userInfo.soldierFuZhongList.ElementAtOrDefault(army.armyType)
            : 0;
        return (float)army.weight * soldier.soldierCount * (1 + bonus);
    }

    private void InitializeGlobalUI()
    {
        Dialog.HideMainScreen();
        Array.ForEach(["modulesDialogWorld", "enemyInfo", MarchDialogs.TroopPicker], AUIManager.CloseDialog);
    }

    private void ShowTarget()
    {
        var endTile = MarchDialogs.TargetTile;
        var distance = MapTool.Tile2WorldDistance(startTile, endTile);
        this["num_coordinate"].SetText($"{(int)endTile.X},{(int)endTile.Y}");
        this["num_meter"].SetText(distance.ToString("F1", CultureInfo.InvariantCulture) + "kilometre".ToI18NString());
        this["text_Weight"].SetLocalized(Gathered?.name ?? "weight2");
        this["panel_load"].SetActive(!CostsStamina);
        this["panel_stamina"].SetActive(CostsStamina);
        // Filled in even while the stamina panel is hidden; any target but an ectype shows the
        // monster cost.
        this["num_consume"].SetText(
            MarchDialogs.Target?.objectType == MAP_CELL_TYPE_ECTYPE ? GameConfig.StaminaCostFuBen : GameConfig.StaminaCostMonster);
    }

    /// <summary>
    /// A march without troops arrives at no time, and says so rather than "00:00:00"; the time of arrival waits for the server's
    /// clock.
    /// </summary>
    private void ShowArrival() => this["time_arrival_time"].SetText(
        marchTime == 0 ? "march_arrival_none".ToI18NString()
        : Global.IsServerTimeKnown ? VLTime.DateTimeAsFormattedString(Global.serverTime.AddSeconds(marchTime))
        : "");

    private void RecalculateMarchCountMax() => marchCountMax = TeamExpitionController.CapacityOf(expeditionType);

    private void OnMarchMaxCountChanged()
    {
        // The new limit must be in place before the figures are drawn again.
        RecalculateMarchCountMax();
        ShowFigures();
    }
}
