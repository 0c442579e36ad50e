/*
 * Gives expressions the commands that take the player to another scene, building or dialog, by
 * handing over to scene managers, view logic and message senders. Where a command needs a live
 * manager or view, it checks for one and does nothing without it. Switch2City and GetMoreMaterial
 * depend on order, because the scene must be asked for before anything acts in it.
 */
namespace Vorlund.Client.Expr;

// Switches of scene, camera flights, and the requests that lead to a dialog.
public static partial class ACustomExpression
{
    [Command]
    public static void Switch2World() => ASceneManager.Instance.Switch2WorldFull();

    [Command]
    public static void Switch2City()
    {
        // The own city has to be requested before CheckStartState runs on the scene's event
        // manager.
        ReturnToOwnCity();
        ASceneEventManager.instance.Live()?.CheckStartState();
    }

    /// <summary>Asks for the selected player's profile, or the own one, and opens it when it arrives.</summary>
    [Command(CheckCount = false)]
    public static bool ShowUserDetails()
    {
        // Only starts the request, so the true returned below says nothing about whether the
        // profile has arrived.
        AGameTools.RequestUserInfo();
        return true;
    }

    [Command]
    public static void BuildingMove() => CityMapManager.instance.Live()?.MoveStateStart();

    [Command]
    public static void BuildJump()
    {
        if (AUIManager.IsDialogOpen("buildView"))
            ViewBuildingLogic.TurnToPreBuilding();
        // Not an else: with both dialogs open, both views turn.
        if (AUIManager.IsDialogOpen("levelUpDialog"))
            ViewLevelUpLogic.TurnToPreBuilding();
    }

    [Command]
    public static void TaskGoto()
    {
        // Without a main task the click is skipped, and a missing HUD skips it as well.
        if (!NoMainTask())
            ViewHUDLogic.Instance?.ClickHUDTaskBarAction();
    }

    [Command]
    public static void GotoBuilding([AsString] string? buildingId) => ViewTaskLogic.MoveCamera(buildingId ?? "", isTask: false);

    [Command]
    public static void GotoOnlineReward()
    {
        if (CityMapManager.instance.Live() is { } city)
            AGameTools.MoveCamera(city.onlineReward.Position);
    }

    [Command]
    public static void GetMoreMaterial()
    {
        // Dialogs close first, leaving the HUD. From the world the jump is handed to the scene
        // switch as a callback, since it would otherwise run before the city is there; in the city
        // it runs at once.
        DestroyAllDialogWithoutHUD();
        if (ASceneManager.isInWorld)
            ASceneManager.Instance.Switch2CityFull(() => AGameTools.GotoOrePurifier());
        else
            AGameTools.GotoOrePurifier();
    }

    [Command]
    public static void ExecuteOpenRankList()
    {
        // With no rank chosen, nothing is sent.
        if (ViewHeroInfoRanwLogic.currentRank is { } rank)
            ViewHeroInfoRanwLogic.SendRankGetMessage(rank.id, ViewHeroInfoRanwLogic.PageLength);
    }

    [Command]
    public static void GetHonorWallInfo() => ViewAchievementLogic.SendHonorWallMessage();

    [Command]
    public static void GetActivitySummaryInfo() => ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.Main);

    [Command]
    public static void GetFuLiActivitySummaryInfo()
    {
        // Set even when the activity list is empty; the detail request goes out only for the first
        // listed activity.
        ViewMainActivityCenterLogic.myType = ActivityEntry.Welfare;
        if (ANetModulesDataAtlas.activityInfo.newActivitySummaryInfoList is [var first, ..])
            ViewNewActivityCenterLogic.GetNewActivityDetailInfo(first.id);
    }

    [Command]
    public static void GetRebelExtraInfo() => ViewMainActivityCenterLogic.GetRebelExtraInfo();

    [Command]
    public static void ExecuteStartTurntable() => ViewLuckyTurnTabelLogic.SendTurnStartMessage();

    [Command]
    public static void StartGame()
    {
        // The old connection is closed before the login starts again, so the new start does not
        // run beside it.
        ANetManager.CloseSocket();
        LoginManager.StartGame();
    }

    [Command]
    public static void ListSelect() => ViewServerLogic.ListSelect();

    [Command]
    public static bool ClearExpeditionType()
    {
        TeamExpitionController.GetInstance().SetExpeditionType(ExpeditionType.Expedition_None);
        return true;
    }

    [Command]
    public static void SaveFormationInfo() => ViewForceFormationLogic.instance.Live()?.SendFormationInfo();

    /// <summary>Does nothing, for a row whose button acts through its view.</summary>
    [Command]
    public static void LuanchActivity() { }

    /// <inheritdoc cref="LuanchActivity"/>
    [Command(CheckCount = false)]
    public static void Expedition() { }

    private static void ReturnToOwnCity()
    {
        // Cleared before the switch, so that the city is not entered with another server's id
        // still set.
        ANetModulesDataAtlas.currentServerId = 0;
        ASceneManager.Instance.Switch2City();
    }
}
