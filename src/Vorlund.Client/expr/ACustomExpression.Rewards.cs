/*
 * Connects expressions to tasks, sign-in, month cards and lucky draws. The conditions read
 * missionList and luckytableInfo, which come unqualified from ANetModulesDataAtlas through the
 * static using, while the actions pass to the logic class of the view concerned.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Expr;

// Tasks, daily rewards, month cards and lucky draws.
public static partial class ACustomExpression
{
    /// <summary>
    /// The number of opened boxes at which Noluckychest turns false.
    /// </summary>
    private const int LuckyChestBoxes = 9;

    /// <summary>
    /// The pattern also covers a missing main mission, which gives false.
    /// </summary>
    [Command]
    public static bool IsCurrentMainTaskCompleted() => missionList.mainMission is { IsClaimable: true };

    /// <summary>
    /// TaskGoto relies on this to skip its click.
    /// </summary>
    [Command]
    public static bool NoMainTask() => missionList.mainMission is null;

    /// <summary>
    /// A null id is looked up as an empty one, and a mission that is not found counts as not
    /// complete.
    /// </summary>
    [Command]
    public static bool IsMissionComplete([AsString] string? missionId) =>
        missionList.TryGetMissionInfoWithID(missionId ?? "", out var mission) && mission.IsClaimable;

    [Command]
    public static bool IsTaskGet() => ViewTaskLogic.IsTaskGet();

    [Command]
    public static void GetTaskReward() => ViewTaskLogic.GetTaskReward();

    [Command]
    public static void GetTaskRewardMain() => ViewTaskLogic.GetTaskRewardMain();

    /// <summary>For a button whose row needs an operation and has nothing to do, like <see cref="ShortCut"/>.</summary>
    [Command]
    public static void TaskGetPrize() { }

    [Command(CheckCount = false)]
    public static void ShortCut() { }

    [Command]
    public static void DailySign() => NewActivitySignInLogic.GetSignInReward(NewActivitySignInLogic.Week);

    [Command]
    public static void OnlineReward() => ViewDailyOnlineLogic.SendDailyOnlineRewardMessage();

    [Command]
    public static void GetMonthInfo() => ViewMonthCardInfoLogic.GetMonthInfo();

    [Command]
    public static void ReceiveMonthCardReward(int monthCardTyppe) => ViewMonthCardInfoLogic.ReceiveMonthCardReward(monthCardTyppe);

    [Command]
    public static void BuyMonthCard(int monthCardTyppe) => ViewMonthCardInfoLogic.BuyMonthCard(monthCardTyppe);

    /// <summary>
    /// State 0 is the open one; any other value gives false.
    /// </summary>
    [Command]
    public static bool IsTurnTableOpen() => luckytableInfo.turntableState == 0;

    /// <summary>
    /// True while boxes remain, whatever the name suggests: 8 opened gives true, 9 gives false.
    /// </summary>
    [Command]
    public static bool Noluckychest() => luckytableInfo.alreadyOpenItems.Count < LuckyChestBoxes;

    [Command]
    public static void ShuffleCards() => ViewLuckyChestLogic.SendShuffleMessage();

    [Command]
    public static void SudokuTurnCard() => ViewLuckyChestLogic.SendTurnCardMessage();

    [Command]
    public static void GiveUpLuckyChest() => ViewLuckyChestLogic.SendGiveUpMessage();

    [Command]
    public static void LuckyRewardRecieve() => ViewLuckyTurnTabelLogic.RecieveReward();
}
