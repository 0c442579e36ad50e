namespace Vorlund.LocalServer;

/// <summary>
/// A player who leaves an alliance, or is expelled from one, waits an hour before he may join or apply to one again, so that
/// an alliance cannot be hopped in and out of. He may still found his own.
/// </summary>
public static class AllianceCooldown
{
    public const string Kind = "alliance:rejoinCooldown";
    public const long Seconds = 60 * 60;
    private const string CountdownType = "UnionCD";

    public static void StartAllianceCooldown(this Player player) => player.Timers.Start(Kind, 0, Seconds);

    public static RealmTimer? AllianceCooldownTimer(this Player player) => player.Timers.Find(Kind, 0);

    /// <summary>The player's record carries the countdown while it runs, so that the alliance list shows its panel.</summary>
    public static WireWriter WriteAllianceCooldown(this WireWriter writer, Player player) =>
        writer.OptionalCountdown(CountdownType, player.AllianceCooldownTimer(), player.Realm);

    /// <summary>Turns down a way into an alliance while the player's countdown runs.</summary>
    public static void RefuseWhileCooling(Player player, string textId = "msg_alliance_cooldown") =>
        Refusal.If(player.AllianceCooldownTimer() is not null, textId);

    [TimerEnd(Kind)]
    private static void End(Player player, RealmTimer timer) => player.PushProfile();
}
