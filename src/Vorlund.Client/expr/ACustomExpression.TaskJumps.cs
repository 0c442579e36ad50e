/*
 * Turns text commands into jumps to the screen or building a task asks for. The task guide
 * commands pass their arguments to the shared TaskGuide.Instance, which does the guiding; no state
 * is kept here. Delays that arrive as text go through Parsed first, so a malformed number stops
 * the command before the guide is called. Other jumps go straight to ViewTaskLogic, the backpack
 * shop, the ruins hint or a module. CrossSignUpAct goes on in a callback, once the activity
 * summaries it asked for have been answered.
 */
namespace Vorlund.Client.Expr;

// The go-to jumps of tasks and chapters, and the steps of the task guide that lead the player's hand.
public static partial class ACustomExpression
{
    /// <summary>
    /// A null buildingId is handed on as null; unlike in TaskGotoBuilding, no empty text takes its
    /// place.
    /// </summary>
    [Command]
    public static void TaskGuideBuilding([AsString] string? buildingId) => TaskGuide.Instance.GuideBuilding(buildingId);

    /// <summary>
    /// Takes the same path as TaskGuideBuilding with the id fixed to FoodFact, so it needs no
    /// argument.
    /// </summary>
    [Command]
    public static void TaskGuideTest() => TaskGuide.Instance.GuideBuilding("FoodFact");

    /// <summary>
    /// Parsed runs before GuideTraining is entered, so a delay such as "1.5" throws and no guiding
    /// starts.
    /// </summary>
    [Command]
    public static void TaskGuideTraining([AsString] string? armyId, string delay) => TaskGuide.Instance.GuideTraining(armyId, Parsed(delay));

    [Command]
    public static void TaskGuideTrainingAny([AsString] string? buildingId, string delay) => TaskGuide.Instance.GuideTrainingAny(buildingId, Parsed(delay));

    /// <summary>
    /// Both delays must parse, delay1 first; if either fails, GuideBuildingLevelup is not entered.
    /// </summary>
    [Command]
    public static void TaskGuideBuildingLevelup([AsString] string? buildingId, string delay1, string delay2) => TaskGuide.Instance.GuideBuildingLevelup(buildingId, Parsed(delay1), Parsed(delay2));

    [Command]
    public static void TaskGuideLearnSkill(string techId) => TaskGuide.Instance.GuideLearnSkill(techId);

    [Command]
    public static void TaskGuideTechResearch(string techId) => TaskGuide.Instance.GuideTechResearch(techId);

    [Command]
    public static void TaskGuideOpenBackpack([AsString] string? itemId) => TaskGuide.Instance.GuideOpenBackpack(itemId);

    [Command]
    public static void TaskGuideRepair([AsString] string? buildingId) => TaskGuide.Instance.GuideRepair(buildingId);

    [Command]
    public static void TaskGuideUnlockBaseland(string baselandId) => TaskGuide.Instance.GuideUnlockBaseland(baselandId);

    [Command]
    public static void TaskGuideGetWorldObj([AsString] string? tableName, string needID, int monsterLevel) => TaskGuide.Instance.GuideGetWorldObj(tableName, needID, monsterLevel);

    [Command]
    public static void TaskGuideGetWorldObjPart([AsString] string? tableName, string needID, int monsterLevel) => TaskGuide.Instance.GuideGetWorldObjPart(tableName, needID, monsterLevel);

    [Command]
    public static void ImproveResourceOutputFull(string buildingId, string talkMsg) => TaskGuide.Instance.ImproveResourceOutputFull(buildingId, talkMsg);

    [Command]
    public static void ImproveResourceOutputPart(string buildingId) => TaskGuide.Instance.ImproveResourceOutputPart(buildingId);

    /// <summary>
    /// The text must match a TaskType name, case included: "Ally" works and "ally" throws.
    /// Enum.Parse also takes numbers, so "1" gives Ally too.
    /// </summary>
    [Command]
    public static void GuideAllyTaskToAlliance(string type) => TaskGuide.Instance.GuideAllyTaskToAlliance(Enum.Parse<TaskType>(type));

    [Command]
    public static void TaskGuideKillEnemy() => TaskGuide.Instance.GuideKillEnemy();

    [Command]
    public static void TaskGuideTechResearchPart() => TaskGuide.Instance.GuideTechResearchPart();

    [Command]
    public static void TaskGuideWorldResource() => TaskGuide.Instance.GuideWorldResource();

    [Command]
    public static void TaskGuideWorldResourcePart() => TaskGuide.Instance.GuideWorldResourcePart();

    [Command]
    public static void TaskGuideBuildingQueue() => TaskGuide.Instance.GuideBuildingQueue();

    [Command]
    public static void TaskGuideProductMaterial() => TaskGuide.Instance.GuideProductMaterial();

    [Command]
    public static void TaskGuideEquipment() => TaskGuide.Instance.GuideEquipment();

    [Command]
    public static void TaskGuideEquipmentShort() => TaskGuide.Instance.GuideEquipmentShort();

    [Command]
    public static void TaskGuideBlackMarket() => TaskGuide.Instance.GuideBlackMarket();

    [Command]
    public static void TaskGuideOpenSectionView() => TaskGuide.Instance.GuideOpenSectionView();

    [Command]
    public static void TaskGuideActiveVip() => TaskGuide.Instance.GuideActiveVip();

    [Command]
    public static void TaskGuideGoldStore() => TaskGuide.Instance.GuideGoldStore();

    [Command]
    public static void TaskGuideAllianceDonate() => TaskGuide.Instance.GuideAllianceDonate();

    [Command]
    public static void GuideAllianceKillEnemy() => TaskGuide.Instance.GuideAllianceKillEnemy();

    [Command]
    public static void GuideAllianceNotice() => TaskGuide.Instance.GuideAllianceNotice();

    [Command]
    public static void GuideAllianceMember() => TaskGuide.Instance.GuideAllianceMember();

    [Command]
    public static void GuideAllianceManager() => TaskGuide.Instance.GuideAllianceManager();

    [Command]
    public static void GuideAllianceSetting() => TaskGuide.Instance.GuideAllianceSetting();

    [Command]
    public static void TaskSign7Days() => TaskGuide.Instance.GuideSign7Days();

    [Command]
    public static void TaskSign30Days() => TaskGuide.Instance.GuideSign30Days();

    [Command]
    public static void TaskTurnLuckyTable() => TaskGuide.Instance.TurnLuckyTable();

    [Command]
    public static void TaskGetOnlineReward() => TaskGuide.Instance.GetOnlineReward();

    /// <summary>
    /// The arguments reach GuideUnionControl as one array, in the order given, with no check here
    /// of their number or content.
    /// </summary>
    [Command(CheckCount = false)]
    public static void TaskUnionAbout(params string[] args) => TaskGuide.Instance.GuideUnionControl(args);

    [Command(CheckCount = false)]
    public static void HudGuideAbout(params string[] args) => TaskGuide.Instance.GuideHudControl(args);

    /// <summary>
    /// Only type is handed to ChatControl; whatever follows it is accepted but left out of the
    /// call.
    /// </summary>
    [Command(CheckCount = false)]
    public static void ChatGuide(string type, params string[] more) => TaskGuide.Instance.ChatControl(type);

    [Command(CheckCount = false)]
    public static void FbShareGuide(params string[] args)
    {
        // Dialogs are closed first; an exception here would also keep the fan page from opening.
        TaskGuide.Instance.GuideCloseAllDialogs();
        FacebookHelper.Instance.openFansUrl();
    }

    /// <summary>Whether the reward of a task of the running chapter can be claimed.</summary>
    [Command]
    public static bool CanSectionTaskReward(string taskId) =>
        SecQuestController.GetInstance().CheckSectionTaskState(taskId) == SecQuestMission.RewardWaiting;

    /// <summary>
    /// Null becomes empty text, so MoveCamera is not handed null; TaskFindSlotAndBuild does the
    /// same for its own call.
    /// </summary>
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
        // The entry set here is the one whose list the callback searches, so change both together.
        ViewMainActivityCenterLogic.myType = ActivityEntry.Main;
        ViewMainActivityCenterLogic.GetActivitySummaryInfo(() =>
        {
            // Read inside the callback, because before the answer the list may be missing or out
            // of date.
            var listed = ANetModulesDataAtlas.activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main);
            // Find gives the first cross-server war in the list, or null when there is none; then
            // nothing is selected and no detail is asked for.
            if (listed.Find(summary => summary.type == ActivityInfo.CrossServerWar) is not { } signUp)
                return;
            ViewMainActivityCenterLogic.Select(signUp);
            // The summaries have just been asked for, so this request passes needSummaryList as
            // false and names only the chosen activity's id.
            ViewMainActivityCenterLogic.GetActivityDetailInfo(signUp.id, needSummaryList: false);
        });
    }

    /// <summary>
    /// Accepts an optional sign and surrounding spaces, so " 300 " gives 300 whatever the player's
    /// locale. Null, empty or non-numeric text throws, and so does a number outside the int range.
    /// </summary>
    private static int Parsed(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>Whose task a guide leads to: the alliance's or an ally's.</summary>
public enum TaskType
{
    /// <summary>
    /// Has the value 0, hence what an unset TaskType holds; None is 2 and has to be set explicitly.
    /// </summary>
    Alliance,
    Ally,
    None,
}
