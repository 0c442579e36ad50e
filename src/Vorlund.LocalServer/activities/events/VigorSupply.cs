namespace Vorlund.LocalServer;

/// <summary>
/// Stamina twice a day: the morning's supply can be claimed until noon on the realm's clock, the evening's after it, each once
/// a day.
/// </summary>
public sealed class VigorSupply : ActivityKind
{
    public const string Type = "VigorSupply";
    public const string Template = "activity_AddStrength";

    private const int NotAchieve = 0, CanReceive = 1, Received = 2;
    private const long HalfDay = TimeSpan.SecondsPerDay / 2;
    private const string Turn = "vigorSupplyTurn";
    private static readonly (string Window, string Item, int Count)[] Supplies =
        [("activity_vigorMorning", "add_physicalStrength_10", 2), ("activity_vigorEvening", "add_physicalStrength_10", 3)];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        writer.String16("activity_vigorSupply_info");
        for (var side = 0; side < Supplies.Length; side++)
        {
            var (text, item, count) = Supplies[side];
            writer.String16(text).String16(item).Int32(count).Int32(State(player, window, side));
        }
    }

    public override IEnumerable<string> ShownRewards => Supplies.Select(supply => $"item#{supply.Item}#{supply.Count}");

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Enumerable.Range(0, Supplies.Length).Count(side => State(player, window, side) == CanReceive);

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(index is >= 0 and < 2 && type == 0, Refusal.Invalid);
        var state = State(player, window, index);
        Refusal.If(state == Received, "activity_alreadyClaimed");
        Refusal.Unless(state == CanReceive, "activity_vigorNotYet");
        player.State<ActivityBook>().Claim(window, (int)player.Realm.Today, index);
        player.Grant(Supplies[index].Item, Supplies[index].Count);
    }

    [LoginPush]
    private static void ScheduleAtLogin(Player player) => Schedule(player);

    /// <summary>
    /// At noon the evening's supply opens, and at midnight the next morning's: the details go out again then, to a client that
    /// holds the supply's details and no other activity's.
    /// </summary>
    [TimerEnd(Turn)]
    private static void OnTurn(Player player, RealmTimer timer)
    {
        Activities.PushHeld(player, ActivityCatalogue.Running<VigorSupply>(player));
        Activities.Changed(player);
        Schedule(player);
    }

    private static void Schedule(Player player) => player.Timers.Start(Turn, 0, HalfDay - player.Realm.Now % HalfDay);

    /// <summary>Claimed today, open now, or not yet (or no more) today.</summary>
    private static int State(Player player, ActivityWindow window, int side)
    {
        if (player.State<ActivityBook>().HasClaimed(window, (int)player.Realm.Today, side))
            return Received;
        var afternoon = player.Realm.Now % TimeSpan.SecondsPerDay >= TimeSpan.SecondsPerDay / 2;
        return afternoon == (side == 1) ? CanReceive : NotAchieve;
    }
}
