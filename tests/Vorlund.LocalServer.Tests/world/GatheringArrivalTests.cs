namespace Vorlund.LocalServer.Tests;

/// <summary>Troops sent to gather that find, as they arrive, that they cannot work their field.</summary>
public sealed class GatheringArrivalTests
{
    private const int Heartbeat = 4096, TipModule = 20000;

    /// <summary>
    /// The field was gathered away while the troops marched, or a friend's troops got there first: they turn home, and the
    /// player is told why, where they turned home without a word.
    /// </summary>
    [Theory]
    [InlineData("gone", "msg_march_target_gone")]
    [InlineData("taken", "msg_march_field_taken")]
    public async Task Troops_that_cannot_work_their_field_turn_home_with_a_tip(string what, string tip)
    {
        using var game = await VeteranInTheGame.Start();
        var (march, endsAt) = game.OnVeteran(veteran =>
        {
            var world = veteran.Realm.World();
            var field = world.Add(new MapField
            {
                Resource = Goods.Food,
                Amount = 1000,
                Tile = world.FreeTileNear(veteran.Home().Offset(-5, 5), 3),
            });
            veteran.MoveTroops(null, TroopState.Home, [new Goods("lightTank", 100)]);
            var march = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, field.Tile, null, [new("lightTank", 100)], "", ""));
            if (what == "gone")
            {
                world.Remove(field);
            }
            else
            {
                var ally = veteran.Realm.Players
                    .First(other => other.Id != veteran.Id && other.Profile().AllianceId == veteran.Profile().AllianceId);
                veteran.Realm.AllMarches().Add(new March { Id = 9_000_001, OwnerId = ally.Id, To = field.Tile, Phase = MarchPhase.Standing });
            }

            return (march, march.EndsAt);
        });

        game.Clock.Seconds = endsAt + 1;
        game.Server.Tick();
        var (pushes, _) = game.Client.AskWithPushes(Heartbeat);

        Assert.Contains(tip, pushes.Where(push => push.Module == TipModule).Select(push => (push.Fields.Byte(), push.Fields.String16()).Item2));
        Assert.True(game.OnVeteran(_ => march.IsReturning), "The troops stay where they cannot work");
        Assert.Empty(game.TurnedDown);
        Assert.Empty(game.Problems);
    }
}
