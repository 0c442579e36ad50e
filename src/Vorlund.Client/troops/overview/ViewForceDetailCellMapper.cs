/*
 * Fills one row of units from an array that may be shorter than Slots. StartBegin makes one
 * countdown per slot and has to run before Show, which indexes them. Show keeps the row for later
 * clicks, hides the slots past its end and passes the filled ones to ShowSlot.
 */
namespace Vorlund.Client.Troops;

/// <summary>A row of up to four units with their counts.</summary>
public sealed class ViewForceDetailCellMapper : ListViewCell
{
    public const int Slots = 4;

    private CountdownDisplay[] countdowns = [];
    private FDSoldierInfo[] soldiers = [];

    public void Show(FDSoldierInfo[] row)
    {
        soldiers = row;
        for (var slot = 0; slot < Slots; slot++)
        {
            var soldier = row.ElementAtOrDefault(slot);
            this[$"force_panel_{slot + 1}"].SetActive(soldier is not null);
            // Called for empty slots and for units without a promotion too, with null, so that
            // each fill also replaces what the slot followed for an earlier row.
            countdowns[slot].Follow(soldier is { isUpgrading: true } ? TroopRules.PromotionTimer(soldier.army.id) : null);
            if (soldier is not null)
                ShowSlot(slot + 1, soldier);
        }
    }

    protected override void StartBegin()
    {
        countdowns = [.. Enumerable.Range(1, Slots).Select(number => new CountdownDisplay(this[$"force_upgradetime_{number}"].Text))];
        WhenDestroyed(() => Array.ForEach(countdowns, countdown => countdown.Stop()));
    }

    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += () =>
    {
        // Looked up at the click, not at binding, so the handler takes the unit from the row that
        // Show stored last.
        var army = soldiers[SoldierSheet.SlotOf(element)].army;
        ViewSoldierOperationLogic.Select(army);
        ViewSoldierInfoLogic.Select(army, canDismiss: true);
    };

    private void ShowSlot(int number, FDSoldierInfo soldier)
    {
        var army = soldier.army;
        this[$"force_icon_{number}"].SetIcon(army.iconId);
        this[$"force_name_{number}"].SetLocalized(army.armyName);
        // A mech is listed singly with a count of 1, so its level is shown in place of the number.
        this[$"force_num_{number}"]
            .SetText(soldier.robot is null ? $"{soldier.soldierCount}" : AGameTools.LevelDotType(soldier.robot.robotLv));
        this[$"Panel_upgrade{number}"].SetActive(soldier.isUpgrading);
        this[$"force_badges_{number}"].SetActive(soldier.robot is null);
        if (soldier.robot is { } robot)
        {
            this[$"btn_forceCell{number}"].OnClick(() => RobotController.GetInstance().ShowTheRobotDetail(robot));
            return;
        }

        this[$"qualityBorder{number}"].SetIcon(army.bordercolor);
        this[$"nameBg{number}"].SetIcon(army.bottomcolor);
        this[$"attackRange_{number}"].SetIcon($"attackRange_{army.attackRange}");
        this[$"icon_soldiertag{number}"].SetIcon(army.soldier_type_icon);
        this[$"force_lv_{number}1"].SetIcon(army.levelIconId);
    }
}
