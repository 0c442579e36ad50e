namespace Vorlund.LocalServer.Tests;

/// <summary>A member whose troops a rally leaves behind, or sends home as it ends, is told why.</summary>
public sealed class RallyCallOffTests
{
    private const int Heartbeat = 4096;
    private const string Tank = "lightTank";

    /// <summary>
    /// The veteran's troops are still on their way when an ally's rally sets out, or wait in the ally's city when the ally calls
    /// the rally off or its target moves away: they go home, and the veteran is told why, where they turned home without a word.
    /// </summary>
    [Theory]
    [InlineData("set out", "rally_gone")]
    [InlineData("called off", "rally_gone")]
    [InlineData("target gone", "rally_target_gone")]
    public async Task A_member_whose_troops_a_rally_sends_home_is_told_why(string what, string tip)
    {
        using var game = await VeteranInTheGame.Start();
        var (ally, enemy, rally) = game.OnVeteran(veteran =>
        {
            var realm = veteran.Realm;
            var alliance = veteran.Profile().AllianceId;
            var ally = realm.Neighbours.First(other => other.Profile().AllianceId == alliance && other.Alliance()!.MemberOf(other)!.IsInGame(other));
            var enemy = realm.Neighbours.First(other => other.Profile().AllianceId is var id && id != 0 && id != alliance);
            enemy.EndBuff(BonusId.Shield);
            ally.MoveTroops(null, TroopState.Home, [new Goods(Tank, 200)]);
            var rally = Rallies.Start(ally, new MarchRequest(MarchOrder.Rally, enemy.Home(), null, [new(Tank, 200)], "300", ""));
            foreach (var march in Rallies.MarchesOf(realm, rally).Where(march => march.Id != rally.LeaderMarchId))
                Marches.Recall(realm.OwnerOf(march), march.Id);
            return (ally, enemy, rally);
        });
        // Troops that join in the last half minute are still on their way as the rally sets out.
        if (what == "set out")
            game.Clock.Seconds = rally.GatheringEndsAt - 30;
        var joined = game.OnVeteran(veteran =>
        {
            veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 100)]);
            Rallies.Join(veteran, new MarchRequest(MarchOrder.JoinRally, rally.RallyPoint, null, [new(Tank, 100)], "", ""));
            return veteran.Outside().Single();
        });
        if (what != "set out")
        {
            game.Clock.Seconds = game.OnVeteran(_ => joined.EndsAt) + 1;
            game.Server.Tick();
            Assert.Equal(MarchPhase.Standing, game.OnVeteran(_ => joined.Phase));
            game.Client.AskWithPushes(Heartbeat);
        }

        if (what == "called off")
        {
            game.OnVeteran(_ =>
            {
                ally.SendHome(ally.FindMarch(rally.LeaderMarchId));
                return 0;
            });
        }
        else
        {
            if (what == "target gone")
            {
                game.OnVeteran(_ =>
                {
                    enemy.MoveCity(enemy.Realm.World().FreeTileNear(enemy.Home().Offset(40, 40), Homesteads.CitySize));
                    return 0;
                });
            }
            else
            {
                Assert.True(game.OnVeteran(_ => joined.EndsAt) > rally.GatheringEndsAt + 1, "The troops reach the rally in time");
            }
            game.Clock.Seconds = rally.GatheringEndsAt + 1;
            game.Server.Tick();
        }
        game.AssertTurnedHome(joined, tip);
    }
}
