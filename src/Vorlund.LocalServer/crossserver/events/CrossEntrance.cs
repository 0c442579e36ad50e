namespace Vorlund.LocalServer;

/// <summary>
/// The main screen's entrance to the cross-server events: shown while the score rush runs, with the player's and the alliance's
/// points and places in it, the player's battlefield tier, and the time the rush has left. While the battlefield's battle runs it
/// shows the battle instead: the team's and the player's points and places in the season, and the time the battle has left.
/// </summary>
internal static class CrossEntrance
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
        var phase = BattlefieldSeason.PhaseAt(player);
        if (phase.State == BattlefieldPhase.Battle)
        {
            var (teamScore, teamPlace, score, place) = BattlefieldSeason.Standing(player);
            player.Push(EntranceModule).Int32(Battlefields.TierOf(player)).Int32(BattlefieldActivity.PlanId).Int32(Shown)
                .Int32((int)BattlefieldSeason.SecondsLeft(player, phase)).Int64(teamScore).Int32(teamPlace).Int64(score).Int32(place);
            return;
        }

        var window = CrossScoreRush.Window(player);
        var push = player.Push(EntranceModule).Int32(Battlefields.TierOf(player)).Int32(CrossScoreRush.PlanId);
        if (window is not { IsRunning: true })
        {
            push.Int32(Hidden).Int32(0).Int64(0).Int32(0).Int64(0).Int32(0);
            return;
        }

        var alliance = player.Alliance();
        push.Int32(Shown).Int32((int)player.Realm.SecondsLeftTo(window.End))
            .Int64(alliance is null ? 0 : CrossScoreRush.AllianceScore(player.Realm, alliance, window))
            .Int32(CrossScoreRush.AlliancePlace(player, window))
            .Int64(CrossScoreRush.PersonalScore(player, window)).Int32(CrossScoreRush.PersonalPlace(player, window));
    }
}
