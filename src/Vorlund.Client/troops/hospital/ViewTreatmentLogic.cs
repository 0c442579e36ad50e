/*
 * Keeps the choice of wounded in SelectDic and shows what healing them costs. Reload empties the
 * choice and fills the list; after that a change, from a row through Choose or from ChooseAll,
 * ends in checkSelect, which works out HealingCost and redraws stocks, time, price and buttons.
 * SendTreatmentMessage sends the choice, and the reply event closes the dialog. The choice and its
 * totals are static and can be read without an instance, while the static methods check instance
 * before they touch widgets.
 */
using static Vorlund.Client.Core.AGameTools;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Troops;

/// <summary>The hospital: choose wounded soldiers and heal them.</summary>
public sealed class ViewTreatmentLogic : TroopOrderView, IBuildingDialog
{
    public const string DialogName = "TreatmentVIew";
    public const string Hospital = "Hospital";

    /// <summary>The chosen count by army id. It outlives the dialog, for the speed-up dialog's description.</summary>
    public static readonly OrderedDictionary<string, int> SelectDic = [];

    /// <summary>
    /// Set in StartBegin and not cleared on closing, so callers go through Exists or Live.
    /// </summary>
    public static ViewTreatmentLogic? instance;
    public static int woundedSum;
    public static double needTime;

    /// <summary>The row whose dismiss button was pressed last.</summary>
    public Army? selectArmy;
    public int selectArmyCount;

    private long currentDatabaseId;

    /// <summary>
    /// Looked up anew by id each time, so it follows the building's current record.
    /// </summary>
    public BuildingInfo? ShownBuilding => BuildingMgr.Instance.GetBuildingByDBID(currentDatabaseId);

    public static bool isWorking => SelectDic.Count > 0;

    private ListView List => this["woundedSoldier_list"].Inside<ListView>();

    public static int armySum(string? buildingId) =>
        buildingId == Hospital ? ArmyMgr.Instance.GetCountByState(AGameConst.ArmyState.injured) : 0;

    public static void ChooseAll()
    {
        if (!instance.Exists())
            return;

        // The choice is stored first, because FillData reads it when a row is filled.
        ViewTreatmentItemAdapter.roleArmyList.ForEach(wounded => SelectDic[wounded.ID] = wounded.count);
        instance.List.Invalid();
        instance.checkSelect();
    }

    public static void RefreshView() => instance.Live()?.Reload();

    public static void SendTreatmentMessage(PayMode mode)
    {
        if (!instance.Exists() || !isWorking)
            return;

        // Written in this order: city, building, pay mode, number of units, then an id and a count
        // for each. The number has to match the pairs that follow it.
        TroopRules.SendForBuilding(INSTRUCTION_SOLDIER_TREAT, instance.currentDatabaseId, stream =>
        {
            stream.WriteInt32((int)mode);
            stream.WriteInt32(SelectDic.Count);
            foreach (var (armyId, count) in SelectDic)
            {
                stream.WriteString16(armyId);
                stream.WriteInt32(count);
            }
        });
    }

    /// <summary>The reply has no body.</summary>
    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SOLDIER_TREAT)]
    public static void RecieveTreatmentMessage(NetStream stream)
    {
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SOLDIER_TREAT)]
    public static void RecieveTreatmentEvent()
    {
        AUIManager.CloseDialog(DialogName);
        CityMapManager.instance.Live()?.UpdateDisplayArmy();
    }

    public void Choose(string armyId, int count)
    {
        // A count of 0 leaves no entry, so isWorking turns false when the last unit is taken back.
        if (count > 0)
            SelectDic[armyId] = count;
        else
            SelectDic.Remove(armyId);
        checkSelect();
    }

    protected override void StartBegin()
    {
        instance = this;
        currentDatabaseId = currentBuilding?.dataBaseId ?? 0;
        ANotifications.onGoldChange += RefreshGold;
        ANotifications.onResouceOnceChange += checkSelect;
        // The notifications are static and would otherwise keep calling the closed dialog.
        WhenDestroyed(() =>
        {
            ANotifications.onGoldChange -= RefreshGold;
            ANotifications.onResouceOnceChange -= checkSelect;
        });
    }

    protected override void StartEnd() => Reload();

    protected override void BindModule(DataBind element, Button button)
    {
        // The base call sets up the resource tabs, which would do nothing without it.
        base.BindModule(element, button);
        if (element.key == "btn_help")
            actionInModuleBegin += () => ViewGeneralTipsDeatilLogic.textContent = "treatment_detail".ToI18NString();
    }

    private void Reload()
    {
        // Must come before List.Show, as rows take their count from SelectDic.
        SelectDic.Clear();
        woundedSum = armySum(currentBuilding?.buildingID);
        EnableButtons(woundedSum > 0, "btn_all");
        this["titleHeal_lv"].SetText(LevelDotType(currentBuilding?.level ?? 0));
        this["panel_empty"].SetActive(woundedSum == 0);
        // A resource is shown if some wounded unit costs it, whether or not that unit is chosen.
        var needed = ViewTreatmentItemAdapter.roleArmyList.SelectMany(wounded => wounded.M_Army.TrainCosts()).ToList();
        foreach (var resource in ResourceIds)
            this[$"cost_{resource}"].SetActive(needed.Exists(cost => cost.Id == resource));
        List.Show<ViewTreatmentItemAdapter>();
        checkSelect();
    }

    private void checkSelect()
    {
        var cost = HealingCost.Of(SelectDic);
        needTime = cost.Seconds;
        this["woundedSoldier_num"].SetText(NumTotalString("/", woundedSum, SelectDic.Values.Sum()));
        // Comes before the loop that records each cost. RefreshGold has to follow that loop, since
        // ShowPrice adds to the price of the time what calculateResourceCost makes of the lacks.
        AResourceLackCheck.Init();
        foreach (var resource in ResourceIds)
        {
            var (need, stock) = (cost.Resources.GetValueOrDefault(resource), ToResourceString(Stock(resource)));
            if (AResourceLackCheck.RecordCost(resource, need))
                stock = $"<color=#A74343FF>{stock}</color>";
            this[$"num_{resource}"].SetText(NumTotalString("/", stock, ToResourceString(need)));
        }
        this["time_treatment"].SetText(VLTime.SecondsAsFormattedString((long)needTime));
        RefreshGold();
        EnableButtons(isWorking, "btn_treatment", "btn_treatment_imme");
    }

    /// <summary>
    /// A change of gold alone needs no new cost, so only the price is drawn again, from the last
    /// needTime.
    /// </summary>
    private void RefreshGold() => ShowPrice("prize_treatment_imme", (long)needTime);
}
