/*
 * Works out what repairing a tower costs in resources, time and immediate payment, and follows a
 * repair that is running. Resource costs and time both scale with MissingShare, the part of the
 * buffed maximum that the tower lacks. StartBegin publishes the instance that Refreash redraws and
 * subscribes RefreshTag to resource changes, so costs and marks can be updated without a full
 * Draw.
 */
namespace Vorlund.Client.City;

/// <summary>The repair of a defence tower: what it costs, and how far a running one is.</summary>
public sealed class ViewFixLogic : FacilityView
{
    private const float CostShare = 0.2f, TimeShare = 0.1f;
    private const int SetUpSeconds = 10;

    public static ViewFixLogic? instance;

    private Defense defenseComponent => (Defense)currentBuildingInfo["defense"]!;

    /// <summary>
    /// The buff is a share on top of 1: a buff of 0.25 on a totalValue of 1000 gives 1250, and the
    /// cast drops any fraction.
    /// </summary>
    private int totalHp =>
        (int)((ANetModulesDataAtlas.buffAtlas.GetBuffWithBuffId("A_ImpHp", currentBuildingInfo.buildingID) + 1)
            * defenseComponent.totalValue);

    /// <summary>
    /// The cast applies to the difference before the division, which keeps the fraction: 750 left
    /// of 1000 gives 0.25.
    /// </summary>
    private float MissingShare => (float)(totalHp - defenseComponent.value) / totalHp;

    private bool IsRepairing => defenseComponent.state == FunctionState.Busy;

    public Army buildingArmyProperty => ADataAtlasManager.GetRow<Army>(buildingLevel.armyID);

    private IEnumerable<CostEntry> costList => buildingLevel.buildCostList.Select(CostEntry.Parse);

    public static void Refreash() => instance.Live()?.RefreshDialog();

    /// <summary>
    /// If the list names a resource twice, the last entry counts. An amount of 10000 with a quarter
    /// missing costs 10000 * 0.2 * 0.25 = 500, rounded down.
    /// </summary>
    public int GetFixCost(string resource) =>
        (int)(costList.LastOrDefault(cost => cost.Id == resource).Amount * CostShare * MissingShare);

    public bool IsCostEnough(string resource) => Stock(resource) >= GetFixCost(resource);

    /// <summary>
    /// The set-up seconds are added only if the scaled time reaches a whole second. A build time of
    /// 3600 with a quarter missing gives 90 + 10 = 100, while a build time of 20 scales to 0.5 and
    /// gives 0.
    /// </summary>
    public int GetFixTime() =>
        (int)(buildingLevel.time * TimeShare * MissingShare) is > 0 and var seconds ? seconds + SetUpSeconds : 0;

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
        this["name"].SetLocalized(currentBuildingInfo.Kind().buildingName);
        this["build_picture"].SetIcon(currentBuildingInfo.Kind().buildingIconID);
        this["building_property_list"].Inside<ListView>().Show<ViewFixCellAdapter>();
        ANotifications.onResouceOnceChange += RefreshTag;
        // Without this the event would go on calling RefreshTag on a destroyed view.
        WhenDestroyed(() => ANotifications.onResouceOnceChange -= RefreshTag);
    }

    protected override void Draw()
    {
        this["nmb_hp"].SetText(AGameTools.NumTotalString("/", totalHp, defenseComponent.value));
        this["hp_bar"].Image.FillAmount = 1 - MissingShare;
        this["nmb_power"].SetText($"{buildingLevel.attackForce}");
        this["time_fix"].SetText(VLTime.SecondsAsFormattedString(GetFixTime()));
        RefreshTag();

        var canRepair = defenseComponent.state == FunctionState.Repairable && MissingShare > 0;
        SetEnabled("btn_fix", canRepair);
        SetEnabled("btn_fixNow", canRepair);
        // A whole tower costs nothing to repair, so it lists no costs.
        this["panel_cost"].SetActive(MissingShare > 0);
        this["requirement_panel"].SetActive(MissingShare > 0);
        this["panel_accelerate"].SetActive(IsRepairing);
        this["Panel_btngroup"].SetActive(!IsRepairing);
        Follow(IsRepairing ? CountdownDisplay.Find(currentBuildingInfo, "DEFENSE_REPAIR") : null, SetTimer);
    }

    /// <summary>Shows the costs of the resources that the tower is built of, and records what the city lacks of them.</summary>
    private void RefreshTag()
    {
        // Init, the recording in the loop and calculateResourceCost below must keep this order,
        // because the price is worked out from the recorded costs.
        AResourceLackCheck.Init();
        foreach (var resource in ResourceKind.All.Select(kind => kind.Id))
        {
            var cost = GetFixCost(resource);
            AResourceLackCheck.RecordCost(resource, cost);
            this[$"cost_{resource}"].SetActive(costList.Any(entry => entry.Id == resource));
            this[$"num_{resource}"].SetText(AGameTools.ToResourceString(cost));
            // Once a repair runs, the mark no longer depends on the stock.
            this[$"tag_{resource}"].Image.ShowMark(IsRepairing || IsCostEnough(resource));
        }

        // Paying for an immediate repair covers the lacking resources plus the whole repair time.
        ShowPrice("price_fixNow", AResourceLackCheck.calculateResourceCost() + AGameTools.TimeChgMoney(GetFixTime(), 0));
    }

    private void SetTimer(double elapsed, double total)
    {
        this["time_fixing"].SetText(TimeLeft(elapsed, total));
        this["progressBar"].Image.FillAmount = (float)(elapsed / total);
        ShowPrice("prize_btn_accelerate", AGameTools.TimeChgMoney((long)(total - elapsed), 0));
    }
}
