namespace Vorlund.LocalServer;

/// <summary>The most that can be plundered in a day from a city whose centre is of these levels.</summary>
public sealed record ResourcesplunderRow(int Level, int Maxlevel, int Limitnum) : Row;

/// <summary>What has been plundered from a city since its allowance was last reset.</summary>
public sealed class PlunderState
{
    public Dictionary<string, long> Lost { get; } = [];
}

/// <summary>A city can lose only so much to plunder in the day that begins with its first loss.</summary>
public static class PlunderAllowance
{
    private const int Ask = 282;
    private const string ResetTimer = "plunder";

    public static long PlunderLeft(this Player player) => Math.Max(0, Limit(player) - Used(player));

    public static void LoseToPlunder(this Player player, IReadOnlyList<Goods> loot)
    {
        player.Pay(loot);
        var lost = player.State<PlunderState>().Lost;
        foreach (var (id, amount) in loot)
            lost[id] = lost.GetValueOrDefault(id) + amount;
        if (loot.Count > 0)
            player.Timers.StartIfMissing(ResetTimer, 0, TimeSpan.SecondsPerDay);
    }

    [Instruction(Ask)]
    private static void OnAsk(Request request)
    {
        var player = request.Player;
        var reply = request.Ok().Bool(Used(player) > 0);
        if (Used(player) == 0)
            return;

        reply.Int32(player.LevelOf(BuildingKind.Centre)).Int64(Limit(player)).Int64(Used(player))
            .Int32((int)player.Timers.SecondsLeft(ResetTimer, 0));
        foreach (var resource in new[] { Goods.Food, Goods.Metal, Goods.Oil, Goods.Alloy })
            reply.Int64(player.State<PlunderState>().Lost.GetValueOrDefault(resource));
    }

    [TimerEnd(ResetTimer)]
    private static void Reset(Player player, RealmTimer timer) => player.State<PlunderState>().Lost.Clear();

    private static long Used(Player player) => player.State<PlunderState>().Lost.Values.Sum();

    private static long Limit(Player player) =>
        player.Realm.Tables.Get<ResourcesplunderRow>().Last(band => band.Level <= player.LevelOf(BuildingKind.Centre)).Limitnum;
}
