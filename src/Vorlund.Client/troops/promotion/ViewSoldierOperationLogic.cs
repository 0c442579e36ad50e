/*
 * Shows the selected army beside its promotion target and turns a chosen count into costs, a time
 * and an order. Select sets the static pair before the dialog opens; StartBegin then counts the
 * soldiers, and Bind fills the elements by their key. The picker reports to ShowOrder, which
 * stores promoteNum for SoldierUpgrade to send. The timer is set while soldiers are being promoted
 * and decides which of the two panels is visible. RefreshDialog counts again and then rebinds, or
 * closes the dialog when nobody is left.
 */
using static Vorlund.Client.Data.ADataAtlasManager;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>Promotes soldiers to the best unlocked unit of their building, or shows their running promotion.</summary>
public sealed partial class ViewSoldierOperationLogic : TroopOrderView, IBuildingDialog
{
    public const string DialogName = "soldierOperationView";

    public static ViewSoldierOperationLogic? instance;
    public static Army? selectedArmy, selectedArmyTarget;
    public static int promoteNum, skillIndex;

    /// <summary>At home or being promoted.</summary>
    public int soldierCount;

    private CountPicker picker = null!;
    private Timer? timer;

    /// <summary>The building chosen when the dialog opened, whose items speed the promotion up.</summary>
    private long buildingDatabaseId;

    public BuildingInfo? ShownBuilding => BuildingMgr.Instance.GetBuildingByDBID(buildingDatabaseId);

    /// <summary>
    /// Sets both together, so that the target belongs to the army. The target is null if no higher
    /// unit is unlocked.
    /// </summary>
    public static void Select(Army army) => (selectedArmy, selectedArmyTarget) = (army, GetPromotedArmy(army));

    /// <summary>
    /// Searches the unlocked units of all trees and takes the highest star level, not the next one:
    /// with levels 3 and 4 unlocked, a level 2 army goes straight to 4.
    /// </summary>
    public static Army? GetPromotedArmy(Army old) => soldierUnlockInfoMapper.Values
        .SelectMany(tree => tree.armyUnlockMapper.Keys).Select(GetDataWithTypeById<Army>).OfType<Army>()
        .Where(army => Outranks(army, old)).MaxBy(army => army.starLevel);

    /// <summary>1 when a higher unit exists, unlocked or not; otherwise 0.</summary>
    public static int GetPromoteArmyTipType(Army old) => GetRows<Army>().Any(army => Outranks(army, old)) ? 1 : 0;

    public static int GetMaxNum_UpgradeSoldier(int held)
    {
        // A fortification, or no selection, gives 0 here, which leaves the configured number as
        // the limit. With 500 held, a configured 100 and a capacity of 300, the result is 300.
        var limit = selectedArmy?.IsFortification() == false ? TroopRules.Capacity(selectedArmy.Type()) : 0;
        return Math.Min(held, Math.Max(GameConfig.maxSoldierOperationNum, limit));
    }

    /// <summary>For one soldier. The rate scales the whole difference in food, but only the old cost in other resources.</summary>
    public static float CostOfOne(Army old, Army target, string resource)
    {
        // The old cost is read at the position found in the target's list, so both lists must name
        // their resources in the same order.
        var position = target.TrainCosts().ToList().FindLastIndex(cost => cost.Id == resource);
        if (position < 0)
            return 0;

        float before = old.TrainCosts().ElementAtOrDefault(position).Amount, after = target.TrainCosts().ElementAt(position).Amount;
        var rate = GameConfig.soldierPromoteResources;
        // With 100 before, 300 after and a rate of 0.5, food costs 200 * 0.5 = 100, while another
        // resource costs 300 - 50 = 250.
        return resource == "food" ? (after - before) * rate : after - before * rate;
    }

    public static void RefreshDialog()
    {
        // Reply handlers call this whether or not the dialog is open.
        if (!instance.Exists())
            return;

        instance.CountSoldiers();
        if (instance.soldierCount < 1)
            AUIManager.CloseDialog(DialogName);
        else
            instance.RefreshDataBind();
    }

    protected override void StartBegin()
    {
        instance = this;
        // The id is kept because currentBuilding can change while the dialog is open;
        // ShownBuilding looks the building up anew at each use.
        if (currentBuilding is { } chosen)
            buildingDatabaseId = chosen.dataBaseId;
        picker = CreateCountPicker(ShowOrder);
        this["btn_training"].OnClick(() => AUILogic.StartOrBuyMissing(SoldierUpgrade));
        this["btn_training_imme"].OnClick(() => SoldierUpgrade(PayMode.AtOnce));
        this["btn_speedup_gold"].OnClick(SoldierUpgradeSpeedUpUseGold);
        RefreshOnResourceChange("training_num");
        // The lambda reads the field when it runs, so it detaches from the latest timer, not from
        // the one present at opening.
        WhenDestroyed(() => timer?.RemoveFixedIntervalEvent(SetTimer));
        SoldierSheet.LogBestStats();
        // Bind shows soldierCount and tests the timer, so both must be set before the elements are
        // bound.
        CountSoldiers();
        RefreshOnLimitChange("training_num", () => GetMaxNum_UpgradeSoldier(soldierCount));
    }

    protected override void BindModule(DataBind element, Button button)
    {
        base.BindModule(element, button);
        Bind(element);
        if (SoldierSheet.IsSkillButton(element))
            actionInModuleBegin += () => ViewSoldierSkillTipsLogic.Select(SoldierSheet.SkillOf(element, selectedArmy?.skill));
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "soldier_num":
                element.SetText(soldierCount);
                break;
            case "training_num":
                // Without a target the limit is 0, so nothing can be ordered.
                var maxPromoteNum = selectedArmyTarget is null ? 0 : GetMaxNum_UpgradeSoldier(soldierCount);
                picker.Reset(maxPromoteNum, maxPromoteNum);
                break;
            case "Panel_promoted":
                element.SetActive(timer is null);
                break;
            case "Panel_promotioning":
                element.SetActive(timer is not null);
                // CountSoldiers detaches SetTimer before RefreshDialog binds again, so refreshes
                // do not pile up subscriptions.
                timer?.AddFixedIntervalEvent(SetTimer);
                break;
            case "btn_speedup_tool":
                EnableButtons(
                    ShownBuilding is { } at && ViewAccelerateWithPropsAdapter.GetBuildingAccProps(at).Count > 0, element.key);
                break;
            case "btn_fired":
                EnableButtons(soldierCount > 0, element.key);
                break;
            case "soldier_skill1" or "soldier_skill2" or "soldier_skill3":
                ViewSldierSkillInfoLogic.BindName(element, selectedArmy, index => skillIndex = index);
                break;
            case var _ when SoldierSheet.IsSkillButton(element):
                SoldierSheet.ShowSkill(element, selectedArmy?.skill);
                break;
            // The suffix picks the side and is cut off: a key "name_L" reaches SoldierSheet as
            // "name" with the selected army.
            case [.. var key, '_', 'L'] when selectedArmy is not null:
                SoldierSheet.Bind(element, key, selectedArmy);
                break;
            // Without a target the right side repeats the selected army.
            case [.. var key, '_', 'R'] when (selectedArmyTarget ?? selectedArmy) is { } target:
                SoldierSheet.Bind(element, key, target);
                break;
        }
    }

    /// <summary>
    /// The level must be strictly higher, so a unit of equal level is no promotion.
    /// </summary>
    private static bool Outranks(Army army, Army old) => army.IsTrainedBy(old.Type()) && army.starLevel > old.starLevel;

    private void CountSoldiers()
    {
        var armyId = selectedArmy?.id ?? "";
        // Soldiers in promotion are part of the total, which keeps the dialog open while the last
        // ones are promoted.
        var promoting = ArmyMgr.Instance.GetCountByState(armyId, ArmyState.upgrading);
        soldierCount = promoting + ArmyMgr.Instance.GetCountByState(armyId, ArmyState.defend);
        // Must come before the field is replaced, or the old timer would go on calling SetTimer.
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer = promoting > 0 ? TroopRules.PromotionTimer(armyId) : null;
        AResourceLackCheck.Init();
    }

    private void ShowOrder(int count)
    {
        promoteNum = count;
        if (selectedArmy is not { } old)
            return;

        var target = selectedArmyTarget ?? old;
        foreach (var resource in ResourceIds)
        {
            var cost = CostOfOne(old, target, resource);
            // One soldier's cost can be a fraction, shown in full except for food: 2.5 stays "2.5"
            // for one, and four cost 10. For other counts null is passed and the whole total
            // stands.
            var single = resource == "food" ? $"{(int)cost}" : cost.ToString(CultureInfo.InvariantCulture);
            ShowCost(resource, (long)(cost * count), count == 1 ? single : null, isNeeded: cost > 0);
        }

        var preTrainTime = ((float)target.trainTime - (float)old.trainTime) * GameConfig.soldierPromoteTimes;
        ADebug.LogRoutineError($"preTrainTime > {target.trainTime} <> {old.trainTime}");
        // The bonus divides the time: a difference of 20 at a factor of 0.5 is 10 each, so 30
        // soldiers take 300, or 200 with a bonus of 0.5.
        ShowTimeAndPrice(count, (int)(preTrainTime * count / (TroopRules.SpeedBonus(old.TrainingBuilding()) + 1)));
    }

    private void SetTimer(double elapsed, double total) => ShowRemaining("time_num", "prize_btn_accelerate", total - elapsed);
}
