/*
 * Prepares a button for one army: Bind sets its look, and a click either shows the tip that
 * Obstacle returns or opens the promotion dialog.
 */
namespace Vorlund.Client.Troops;

/// <summary>The button that leads to a promotion. When there is none to be had it is grey, and a click says why.</summary>
internal static class PromoteButton
{
    public static void Bind(DataBind button, Army army)
    {
        var promateArmy = ViewSoldierOperationLogic.GetPromotedArmy(army);
        button.SetActive(!army.IsFortification());
        AGameTools.MakeButtonGrayOrNormal(button.Button, gray: promateArmy is null || army.CountAtHome() == 0, canClick: true);
        button.OnClick(() =>
        {
            // The target dates from the binding, but the count at home and the busy state are read
            // at the click.
            if (Obstacle(army, promateArmy) is { } tip)
            {
                ACommonDialogUtils.Instance.ShowInternationalTip(tip);
                return;
            }
            // The dialog reads the static selection, so this must precede ShowView.
            ViewSoldierOperationLogic.Select(army);
            AUILogic.ShowView(ViewSoldierOperationLogic.DialogName);
        });
    }

    private static string? Obstacle(Army army, Army? target)
    {
        if (army.CountAtHome() == 0)
            return "arm_finish_6";
        // Type 0 means that no higher unit exists; otherwise one exists but is still locked.
        if (target is null)
            return ViewSoldierOperationLogic.GetPromoteArmyTipType(army) == 0 ? "arm_finish_4" : "arm_finish_5";
        return ViewSoldierInfoLogic.CheckIsBusy(army) ? "arm_finish_3" : null;
    }
}
