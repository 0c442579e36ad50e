namespace Vorlund.Client.Expr;

// The go-to jumps of tasks and chapters, and the steps of the task guide that lead the player's hand.
public static partial class ACustomExpression
{
    [Command]
    public static void TaskGuideBuilding([AsString] string? buildingId) => Guide("GuideBuilding", buildingId);

    [Command]
    public static void TaskGuideTest() => Guide("GuideBuilding", "FoodFact");

    [Command]
    public static void TaskGuideTraining([AsString] string? armyId, string delay) => Guide("GuideTraining", armyId, Parsed(delay));

    [Command]
    public static void TaskGuideTrainingAny([AsString] string? buildingId, string delay) => Guide("GuideTrainingAny", buildingId, Parsed(delay));

    [Command]
    public static void TaskGuideBuildingLevelup([AsString] string? buildingId, string delay1, string delay2) => Guide("GuideBuildingLevelup", buildingId, Parsed(delay1), Parsed(delay2));

    [Command]
    public static void TaskGuideLearnSkill(string techId) => Guide("GuideLearnSkill", techId);

    [Command]
    public static void TaskGuideTechResearch(string techId) => Guide("GuideTechResearch", techId);

    [Command]
    public static void TaskGuideOpenBackpack([AsString] string? itemId) => Guide("GuideOpenBackpack", itemId);

    [Command]
    public static void TaskGuideRepair([AsString] string? buildingId) => Guide("GuideRepair", buildingId);

    [Command]
    public static void TaskGuideUnlockBaseland(string baselandId) => Guide("GuideUnlockBaseland", baselandId);

    [Command]
    public static void TaskGuideGetWorldObj([AsString] string? tableName, string needID, int monsterLevel) => Guide("GuideGetWorldObj", tableName, needID, monsterLevel);

    [Command]
    public static void TaskGuideGetWorldObjPart([AsString] string? tableName, string needID, int monsterLevel) => Guide("GuideGetWorldObjPart", tableName, needID, monsterLevel);

    [Command]
    public static void ImproveResourceOutputFull(string buildingId, string talkMsg) => Guide("ImproveResourceOutputFull", buildingId, talkMsg);

    [Command]
    public static void ImproveResourceOutputPart(string buildingId) => Guide("ImproveResourceOutputPart", buildingId);

    [Command]
    public static void GuideAllyTaskToAlliance(string type) => Guide("GuideAllyTaskToAlliance", Enum.Parse<TaskType>(type));

    [Command]
    public static void TaskGuideKillEnemy() => Guide("GuideKillEnemy");

    [Command]
    public static void TaskGuideTechResearchPart() => Guide("GuideTechResearchPart");

    [Command]
    public static void TaskGuideWorldResource() => Guide("GuideWorldResource");

    [Command]
    public static void TaskGuideWorldResourcePart() => Guide("GuideWorldResourcePart");

    [Command]
    public static void TaskGuideBuildingQueue() => Guide("GuideBuildingQueue");

    [Command]
    public static void TaskGuideProductMaterial() => Guide("GuideProductMaterial");

    [Command]
    public static void TaskGuideEquipment() => Guide("GuideEquipment");

    [Command]
    public static void TaskGuideEquipmentShort() => Guide("GuideEquipmentShort");

    [Command]
    public static void TaskGuideBlackMarket() => Guide("GuideBlackMarket");

    [Command]
    public static void TaskGuideOpenSectionView() => Guide("GuideOpenSectionView");

    [Command]
    public static void TaskGuideActiveVip() => Guide("GuideActiveVip");

    [Command]
    public static void TaskGuideGoldStore() => Guide("GuideGoldStore");

    [Command]
    public static void TaskGuideAllianceDonate() => Guide("GuideAllianceDonate");

    [Command]
    public static void GuideAllianceKillEnemy() => Guide("GuideAllianceKillEnemy");

    [Command]
    public static void GuideAllianceNotice() => Guide("GuideAllianceNotice");

    [Command]
    public static void GuideAllianceMember() => Guide("GuideAllianceMember");

    [Command]
    public static void GuideAllianceManager() => Guide("GuideAllianceManager");

    [Command]
    public static void GuideAllianceSetting() => Guide("GuideAllianceSetting");

    [Command]
    public static void TaskSign7Days() => Guide("GuideSign7Days");

    [Command]
    public static void TaskSign30Days() => Guide("GuideSign30Days");

    [Command]
    public static void TaskTurnLuckyTable() => Guide("TurnLuckyTable");

    [Command]
    public static void TaskGetOnlineReward() => Guide("GetOnlineReward");

    [Command(CheckCount = false)]
    public static void TaskUnionAbout(params string[] args) => Guide("GuideUnionControl", args);

    [Command(CheckCount = false)]
    public static void HudGuideAbout(params string[] args) => Guide("GuideHudControl", args);

    [Command(CheckCount = false)]
    public static void ChatGuide(string type, params string[] more) => Guide("ChatControl", type);

    [Command(CheckCount = false)]
    public static void FbShareGuide(params string[] args)
    {
        TaskGuide.Instance.GuideCloseAllDialogs();
        FacebookHelper.Instance.openFansUrl();
    }

    /// <summary>Whether the reward of a task of the running chapter can be claimed.</summary>
    [Command]
    public static bool CanSectionTaskReward(string taskId) =>
        SecQuestController.GetInstance().CheckSectionTaskState(taskId) == SecQuestMission.RewardWaiting;

    [Command]
    public static void TaskGotoBuilding([AsString] string? buildingID) => ViewTaskLogic.MoveCamera(buildingID ?? "", isTask: true);

    [Command]
    public static void TaskFindSlotAndBuild([AsString] string? buildingID) => ViewTaskLogic.FindSlotAndBuild(buildingID ?? "", isTask: true);

    [Command]
    public static void BuildSomeBuildingsStupidDesigner(string buildingId, int buildingCount) =>
        ViewTaskLogic.BuildSomeBuildings(buildingId, buildingCount);

    [Command]
    public static void GoToRuins() => ANetModulesDataAtlas.userInfo.ClickRuinsRedHint();

    [Command]
    public static void OpenStoreShop() => ViewBackpackLogic.ShowBacppackShopViewWithCategory(BackpackShopCategory.HotSell);

    [Command]
    public static void OpenRobotMain() => DoModule("robots");

    [Command]
    public static void CrossSignUpAct()
    {
        ViewMainActivityCenterLogic.myType = ActivityEntry.Main;
        ViewMainActivityCenterLogic.GetActivitySummaryInfo(() =>
        {
            var listed = ANetModulesDataAtlas.activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main);
            if (listed.Find(summary => summary.type == ActivityInfo.CrossServerWar) is not { } signUp)
                return;
            ViewMainActivityCenterLogic.Select(signUp);
            ViewMainActivityCenterLogic.GetActivityDetailInfo(signUp.id, needSummaryList: false);
        });
    }

    private static int Parsed(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>A step of the task guide, whose scripts lead the player's hand once they are there.</summary>
    private static void Guide(string step, params object?[] args) => Pending.Open("TaskGuide." + step);
}

/// <summary>Whose task a guide leads to: the alliance's or an ally's.</summary>
public enum TaskType
{
    Alliance,
    Ally,
    None,
}
