namespace Vorlund.LocalServer;

/// <summary>A step of the chain of rewards for staying online: the wait, the reward and the next step ("0" after the last).</summary>
public sealed record OnlinerewardRow(int Time, List<string> Reward, string Nextid) : Row;

/// <summary>The player's step in today's chain, "0" when the chain is done.</summary>
public sealed class OnlineChain
{
    public long Day { get; set; } = -1;
    public string Step { get; set; } = "";
}

/// <summary>
/// Rewards for staying online: each step of the chain can be claimed once its wait is over, and the next step's wait starts
/// with the claim. The chain starts again every day.
/// </summary>
internal static class OnlineRewards
{
    private const int Claim = 66;
    private const int ChainModule = 10033;
    private const string Waiting = "onlineReward";
    private const string NewDay = "onlineRewardNewDay";
    private const string TimerType = "DAILY_REWARD";
    private const string Done = "0";

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        Today(player);
        Push(player);
        player.Timers.Start(NewDay, 0, player.Realm.SecondsToMidnight);
    }

    /// <summary>
    /// The new day's chain begins at midnight, and a player still in the game is told: the chain of the day before stayed on
    /// the main screen until the next login, and a claim of its step that was due began the new chain and was refused.
    /// </summary>
    [TimerEnd(NewDay)]
    private static void OnNewDay(Player player, RealmTimer timer) => PushAtLogin(player);

    [TimerEnd(Waiting)]
    private static void OnReady(Player player, RealmTimer timer) => Push(player);

    [Instruction(Claim)]
    private static void OnClaim(Request request)
    {
        var player = request.Player;
        var chain = Today(player);
        Refusal.If(chain.Step == Done, "onlineReward_allClaimed");
        Refusal.If(player.Timers.Find(Waiting, 0) is not null, "onlineReward_notReady");
        var step = request.Realm.Tables.Get<OnlinerewardRow>()[chain.Step];
        player.Grant(Goods.Parse(step.Reward));
        Begin(player, chain, step.Nextid);
        request.AfterReply(() => Push(player));
    }

    private static OnlineChain Today(Player player)
    {
        var chain = player.State<OnlineChain>();
        if (chain.Day != player.Realm.Today)
        {
            chain.Day = player.Realm.Today;
            Begin(player, chain, player.Realm.Tables.Get<OnlinerewardRow>().First().Id);
        }

        return chain;
    }

    private static void Begin(Player player, OnlineChain chain, string step)
    {
        chain.Step = step;
        player.Timers.Cancel(Waiting, 0);
        if (step != Done)
            player.Timers.Start(Waiting, 0, player.Realm.Tables.Get<OnlinerewardRow>()[step].Time);
    }

    private static void Push(Player player)
    {
        var chain = player.State<OnlineChain>();
        var timer = player.Timers.Find(Waiting, 0);
        player.Push(ChainModule).String16(chain.Step).Countdown(TimerType, timer, player.Realm).Bool(chain.Step != Done && timer is null);
    }
}
