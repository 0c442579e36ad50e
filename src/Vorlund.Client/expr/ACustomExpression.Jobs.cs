/*
 * Starts, hurries and cancels timed jobs such as building, research, training and healing. An
 * event name or the open dialog selects the logic class, and PayMode tells it how the job is paid
 * for. Starting normally goes through StartOrBuyMissing, which receives the start method as a
 * delegate and supplies the mode, whereas AccelerationGold fixes the mode to AtOnce. Jobs already
 * running are hurried by ExecuteSpeedUp or AccelerationProp.
 */
namespace Vorlund.Client.Expr;

// Starting, hurrying and cancelling the timed jobs of buildings, and the troops that they make.
public static partial class ACustomExpression
{
    /// <summary>Starts a job and finishes it at once, for gold.</summary>
    [Command]
    public static void AccelerationGold(string Event)
    {
        // Names are matched exactly, including case, and an unknown one does nothing. A new kind
        // of job needs its own case here, and another in Cancel if it can be cancelled.
        switch (Event)
        {
            case "build":
                ViewLevelUpLogic.Build(PayMode.AtOnce);
                break;
            case "upgrade":
                // Goes through the live level-up dialog, so nothing happens once that is closed,
                // unlike the static calls of the other cases.
                ViewLevelUpLogic.instance.Live()?.UpgradeAtOnce();
                break;
            case "research":
                ViewResearchTechLevelUpLogic.Research(PayMode.AtOnce);
                break;
            case "train":
                ViewSoldierProductLogicNew.Training(PayMode.AtOnce);
                break;
            case "heal":
                ViewTreatmentLogic.SendTreatmentMessage(PayMode.AtOnce);
                break;
            // This repairs defense towers; the reactor has its own name further down and goes
            // through the level-up logic.
            case "repair":
                ViewDefenseLogic.SendEnhanceDefenseMessage(RepairKind.Tower, PayMode.AtOnce);
                break;
            case "NuclearReactorRepair":
                ViewLevelUpLogic.SendRepairMessage(PayMode.AtOnce);
                break;
        }
    }

    [Command]
    public static void Cancel(string Event)
    {
        // Fewer names are known here than in AccelerationGold: "heal" and the repairs are ignored,
        // while "remove" exists only here.
        switch (Event)
        {
            case "upgrade":
                ViewLevelUpLogic.SendCancelUpMessage();
                break;
            case "build":
                ViewLevelUpLogic.SendCancelBuildMessage();
                break;
            case "remove":
                ViewLevelUpLogic.SendCancelBuildingRemoveMessage();
                break;
            case "research":
                ViewResearchTechLevelUpLogic.CancelResearch();
                break;
            case "train":
                ViewSoldierProductLogicNew.CancelTraining();
                break;
        }
    }

    /// <summary>Finishes the building in the queue that the level-up dialog waits for.</summary>
    [Command]
    public static void ExecuteSpeedUp()
    {
        // The id falls back to 0 when no level-up dialog is live, and nothing is sent unless a
        // building is found. The request is marked free only if the server state is FreeToFinish.
        if (BuildingMgr.Instance.GetBuildingByDBID(ViewLevelUpLogic.instance.Live()?.QueueBuildingId ?? 0) is { } busy)
            BuildMsg.SendAccelerateMessage(busy.dataBaseId, isFree: busy.serverState == BuildingServerState.FreeToFinish);
    }

    [Command]
    public static void AccelerationProp()
    {
        // The first open dialog in this order takes the command, so with both the soldier and the
        // props dialog open only the soldier upgrade is hurried. With none of the three open
        // nothing happens.
        if (AUIManager.IsDialogOpen("soldierOperationView"))
            ViewSoldierOperationLogic.SoldierUpgradeSpeedUpUseProp();
        else if (AUIManager.IsDialogOpen(ViewAccelerateWithPropsLogic.DialogName))
            ViewAccelerateWithPropsLogic.UseAccProps();
        else if (AUIManager.IsDialogOpen("useWithNuclearFuel"))
            ViewUseNuclearFuelLogic.UseAccProps();
    }

    /// <summary>
    /// Only logs an error; the command that spends items is AccelerationProp, without the
    /// underscore.
    /// </summary>
    [Command(CheckCount = false)]
    public static void Acceleration_Prop() => ADebug.LogError("AccelerationProp not support yet");

    /// <summary>
    /// Research is given as a delegate, so it may be run with a mode that buys what is missing.
    /// Training and Heal work the same way.
    /// </summary>
    [Command]
    public static void Research() => AUILogic.StartOrBuyMissing(ViewResearchTechLevelUpLogic.Research);

    [Command]
    public static void Training() => AUILogic.StartOrBuyMissing(ViewSoldierProductLogicNew.Training);

    [Command]
    public static void Heal() => AUILogic.StartOrBuyMissing(ViewTreatmentLogic.SendTreatmentMessage);

    [Command]
    public static void ChooseAll() => ViewTreatmentLogic.ChooseAll();

    [Command]
    public static void Fire() => ViewSelectNumberLogic.ArmyFire();

    [Command]
    public static void UnlockSoldier() => ViewSoldierSkillLearnLogic.UnlockSoldier();

    /// <summary>
    /// Shares ResetSoldierPoints with the gold command below; the constant passed in is the only
    /// difference between them.
    /// </summary>
    [Command]
    public static void ResetSoldierPointsWithProps() =>
        ViewSoldierSkillLearnLogic.ResetSoldierPoints(ViewSoldierSkillLearnLogic.ResetWithItem);

    [Command]
    public static void ResetSoldierPointsWithGold() =>
        ViewSoldierSkillLearnLogic.ResetSoldierPoints(ViewSoldierSkillLearnLogic.ResetWithGold);

    [Command]
    public static bool IsResearchAnySoldierTech() => ViewSoldierSkillTreeLogic.IsResearchAnySoldierTech();
}
