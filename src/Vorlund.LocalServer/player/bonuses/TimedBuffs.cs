namespace Vorlund.LocalServer;

/// <summary>The timed buffs that are running.</summary>
public sealed class TimedBuffState
{
    public List<TimedBuff> Running { get; } = [];

    /// <summary>The shield is the one that the account began with.</summary>
    public bool IsBeginnerShield { get; set; }
}

/// <summary><see cref="Type"/> names both the client's countdown and the bonus that it gives.</summary>
public sealed record TimedBuff(long Id, string Type, double Value);

/// <summary>News: a timed buff has run out or been ended.</summary>
public sealed record BuffEnded(string Type);

/// <summary>Bonuses that run out, such as the shield or an attack boost.</summary>
public static class TimedBuffs
{
    private const int BuffModule = 10056;
    private const string BuffTimerKind = "buff";

    public static bool HasBuff(this Player player, string type) => Find(player, type) is not null;

    /// <summary>The countdown of the running buff of a type, or null.</summary>
    public static RealmTimer? BuffTimer(this Player player, string type) =>
        Find(player, type) is { } running ? player.Timers.Find(BuffTimerKind, running.Id) : null;

    /// <summary>Starts a buff in place of any other of its type.</summary>
    public static void StartBuff(this Player player, string type, long seconds, double value = 1)
    {
        Remove(player, type);
        var buff = new TimedBuff(player.Realm.NextId(), type, value);
        player.State<TimedBuffState>().Running.Add(buff);
        player.Timers.Start(BuffTimerKind, buff.Id, seconds);
        Changed(player, ended: []);
    }

    /// <summary>Starts a buff, or adds the time to the one of its type that is running.</summary>
    public static void ExtendBuff(this Player player, string type, long seconds, double value = 1)
    {
        var left = Find(player, type) is { } running ? player.Timers.SecondsLeft(BuffTimerKind, running.Id) : 0;
        player.StartBuff(type, left + seconds, value);
    }

    public static void EndBuff(this Player player, string type)
    {
        if (!Remove(player, type))
            return;

        Changed(player, ended: [type]);
        player.Raise(new BuffEnded(type));
    }

    /// <summary>The push also carries the player's flag.</summary>
    [LoginPush(LoginOrder.Belongings)]
    public static void PushBuffs(this Player player) => Push(player, ended: []);

    [TimerEnd(BuffTimerKind)]
    private static void Expire(Player player, RealmTimer timer) =>
        player.EndBuff(player.State<TimedBuffState>().Running.Single(buff => buff.Id == timer.Key).Type);

    private static TimedBuff? Find(Player player, string type) =>
        player.State<TimedBuffState>().Running.Find(buff => buff.Type == type);

    private static bool Remove(Player player, string type)
    {
        if (Find(player, type) is not { } buff)
            return false;

        var state = player.State<TimedBuffState>();
        state.IsBeginnerShield &= type != BonusId.Shield;
        player.Timers.Cancel(BuffTimerKind, buff.Id);
        return state.Running.Remove(buff);
    }

    private static void Changed(Player player, string[] ended)
    {
        Push(player, ended);
        player.SetBonuses(
            BonusSource.Item, player.State<TimedBuffState>().Running.ToDictionary(buff => buff.Type, buff => buff.Value));
    }

    private static void Push(Player player, string[] ended) => player.Push(BuffModule)
        .List(player.State<TimedBuffState>().Running, (writer, buff) =>
            writer.String16(buff.Type).Countdown(buff.Type, player.Timers.Find(BuffTimerKind, buff.Id), player.Realm))
        .List(ended, (writer, type) => writer.String16(type))
        .Bool(player.State<TimedBuffState>().IsBeginnerShield)
        .String16(player.Profile().Flag);
}
