namespace Vorlund.Client.Expr;

// Starting, hurrying and cancelling the timed jobs of buildings, and the troops that they make.
public static partial class ACustomExpression
{
    /// <summary>Starts a job and finishes it at once, for gold.</summary>
    [Command]
    public static void AccelerationGold(string Event)
    {
        switch (Event)
        {
            case "build":
                ViewLevelUpLogic.Build(PayMode.AtOnce);
                break;
            case "upgrade":
                ViewLevelUpLogic.instance.Live()?.UpgradeAtOnce();
                break;
            case "research":
                Pending.Open("ViewResearchTechLevelUpLogic.Research");
                break;
            case "train":
                Pending.Open("ViewSoldierProductLogicNew.Training");
                break;
            case "heal":
                Pending.Open("ViewTreatmentLogic.SendTreatmentMessage");
                break;
            case "repair":
                Pending.Open("ViewDefenseLogic.SendEnhanceDefenseMessage");
                break;
            case "NuclearReactorRepair":
                ViewLevelUpLogic.SendRepairMessage(PayMode.AtOnce);
                break;
        }
    }

    [Command]
    public static void Cancel(string Event)
    {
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
                Pending.Open("ViewResearchTechLevelUpLogic.CancelResearch");
                break;
            case "train":
                Pending.Open("ViewSoldierProductLogicNew.CancelTraining");
                break;
        }
    }

    /// <summary>Finishes the building in the queue that the level-up dialog waits for.</summary>
    [Command]
    public static void ExecuteSpeedUp()
    {
        if (BuildingMgr.Instance.GetBuildingByDBID(ViewLevelUpLogic.instance.Live()?.QueueBuildingId ?? 0) is { } busy)
            BuildMsg.SendAccelerateMessage(busy.dataBaseId, isFree: busy.serverState == BuildingServerState.FreeToFinish);
    }

    [Command]
    public static void AccelerationProp()
    {
        if (AUIManager.IsDialogOpen("soldierOperationView"))
            Pending.Call("ViewSoldierOperationLogic.SoldierUpgradeSpeedUpUseProp");
        else if (AUIManager.IsDialogOpen(ViewAccelerateWithPropsLogic.DialogName))
            ViewAccelerateWithPropsLogic.UseAccProps();
        else if (AUIManager.IsDialogOpen("useWithNuclearFuel"))
            Pending.Call("ViewUseNuclearFuelLogic.UseAccProps");
    }

    [Command(CheckCount = false)]
    public static void Acceleration_Prop() => ADebug.LogError("AccelerationProp not support yet");

    [Command]
    public static void Research() => AUILogic.StartOrBuyMissing(_ => Pending.Open("ViewResearchTechLevelUpLogic.Research"));

    [Command]
    public static void Training() => AUILogic.StartOrBuyMissing(_ => Pending.Open("ViewSoldierProductLogicNew.Training"));

    [Command]
    public static void Heal() => AUILogic.StartOrBuyMissing(_ => Pending.Open("ViewTreatmentLogic.SendTreatmentMessage"));

    [Command]
    public static void ChooseAll() => Pending.Open("ViewTreatmentLogic.ChooseAll");

    [Command]
    public static void Fire() => Pending.Open("ViewSelectNumberLogic.ArmyFire");

    [Command]
    public static void UnlockSoldier() => Pending.Open("ViewSoldierSkillLearnLogic.UnlockSoldier");

    [Command]
    public static void ResetSoldierPointsWithProps() => Pending.Open("ViewSoldierSkillLearnLogic.ResetSoldierPoints");

    [Command]
    public static void ResetSoldierPointsWithGold() => Pending.Open("ViewSoldierSkillLearnLogic.ResetSoldierPoints");

    [Command]
    public static bool IsResearchAnySoldierTech() => Pending.Call("ViewSoldierSkillTreeLogic.IsResearchAnySoldierTech", false);
}
