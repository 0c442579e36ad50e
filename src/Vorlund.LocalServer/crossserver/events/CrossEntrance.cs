namespace Vorlund.LocalServer;

/// <summary>
/// The main screen's entrance to the cross-server events: shown while the score rush runs, with the player's and the alliance's
/// points and places in it, the player's battlefield tier, and the time the rush has left. While the battlefield's battle runs it
/// shows the battle instead: the team's and the player's points and places in the season, and the time the battle has left.
/// </summary>
public static class CrossEntrance
{
    private const int EntranceModule = 20060;
    private const int Shown = 0, Hidden = 1;
    private const string Turn = "crossEntrance";

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        Push(player);
        Schedule(player);
    }

    /// <summary>Shows or hides the entrance when the rush starts or ends.</summary>
    [TimerEnd(Turn)]
    private static void OnTurn(Player player, RealmTimer timer) => PushAtLogin(player);

    /// <summary>One who joins or leaves an alliance sees its points and place, or none, at once.</summary>
    [On]
    private static void OnMembershipChanged(Player player, MembershipChanged _)
    {
        if (player.IsOnline)
            Push(player);
    }

    private static void Schedule(Player player)
    {
        var plan = ActivityCatalogue.Plans.First(plan => plan.Id == CrossScoreRush.PlanId);
        var next = plan.NextChange(player);
        if (next == long.MaxValue)
            player.Timers.Cancel(Turn, 0);
        else
            player.Timers.Start(Turn, 0, Math.Max(1, next - player.Realm.Now));
    }

    public static void Push(Player player)
    {
        var shown = Of(player);
        player.Push(EntranceModule).Int32(shown.Tier).Int32(shown.ActivityId).Int32(shown.IsShown ? Shown : Hidden)
            .Int32((int)shown.SecondsLeft).Int64(shown.TeamScore).Int32(shown.TeamPlace).Int64(shown.Score).Int32(shown.Place);
    }

    /// <summary>
    /// What the entrance shows the player now: the battle while it runs, else the score rush, with the team's (or the
    /// alliance's) and the player's points and places and the seconds left; hidden, with nothing, while neither runs.
    /// </summary>
    public static EntranceShown Of(Player player)
    {
        var (phase, tier) = (BattlefieldSeason.PhaseAt(player), Battlefields.TierOf(player));
        if (phase.State == BattlefieldPhase.Battle)
        {
            var (teamScore, teamPlace, score, place) = BattlefieldSeason.Standing(player);
            return new(tier, BattlefieldActivity.PlanId, true, BattlefieldSeason.SecondsLeft(player, phase), teamScore, teamPlace, score, place);
        }

        if (CrossScoreRush.Window(player) is not { IsRunning: true } window)
            return new(tier, CrossScoreRush.PlanId, false, 0, 0, 0, 0, 0);
        var alliance = player.Alliance();
        return new(tier, CrossScoreRush.PlanId, true, player.Realm.SecondsLeftTo(window.End),
            alliance is null ? 0 : CrossScoreRush.AllianceScore(player.Realm, alliance, window), CrossScoreRush.AlliancePlace(player, window),
            CrossScoreRush.PersonalScore(player, window), CrossScoreRush.PersonalPlace(player, window));
    }
}

/// <summary>The entrance's record: the team's points stand for the alliance's while the score rush is shown.</summary>
public readonly record struct EntranceShown(
    int Tier, int ActivityId, bool IsShown, long SecondsLeft, long TeamScore, int TeamPlace, long Score, int Place);
