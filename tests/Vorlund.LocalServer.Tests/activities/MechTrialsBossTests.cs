namespace Vorlund.LocalServer.Tests;

/// <summary>The mech of the trials' last stage on the map, which the realm's attacks wear down through the day.</summary>
public sealed class MechTrialsBossTests : VeteranRealmTests
{
    private const long Day = 24 * 3600;

    /// <summary>
    /// A march that beats the mech's troops leaves it standing whole on its tile, and the next attack on it counts as the
    /// stage's next: the mech left the map for good at the first win, so that the day's attacks, and the boxes they fill,
    /// were lost, while the panel still showed it out with most of its hit points.
    /// </summary>
    [Fact]
    public void A_march_that_beats_the_mech_leaves_it_standing_whole_for_the_next_attack()
    {
        var window = BossOut();
        var boss = realm.World().All<MapMechBoss>().Single();
        boss.Health = 0.5;
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);

        Attack(boss.Tile, 500);
        Assert.Equal(1, veteran.State<MailBox>().Lines.Last(line => line.Kind == Mail.BattleReport).Fight!.Result);
        Assert.Same(boss, realm.World().At(boss.Tile));
        Assert.Equal(MapMonster.FullHealth, boss.Health);

        Attack(boss.Tile, 500);
        var book = veteran.State<MechTrialsBook>();
        Assert.Equal((2, 4_000L), (book.Attacks(window, MechTrials.BossStage), book.Points(window, MechTrials.BossStage)));
    }

    /// <summary>A realm whose mech had left the map has it back at the next midnight, with the world bosses that fell.</summary>
    [Fact]
    public void A_realm_that_lost_the_mech_has_it_back_at_midnight()
    {
        var boss = realm.World().All<MapMechBoss>().Single();
        realm.World().Remove(boss);

        game.AdvanceTo(realm.Now - realm.OpenedAt + realm.SecondsToMidnight + 1);

        Assert.Equal(boss.Tile, Assert.Single(realm.World().All<MapMechBoss>()).Tile);
    }

    /// <summary>Moves on to the trials' last stage, once the mech has come out, and gives the run under way.</summary>
    private ActivityWindow BossOut()
    {
        game.AdvanceTo(3 * Day + MechTrials.BossHides + 60);
        var window = ActivityCatalogue.Running<MechTrials>(veteran).Single();
        Assert.Equal(MechTrials.BossStage, MechTrials.StageOf(veteran, window));
        return window;
    }

    private void Attack(Tile boss, long tanks)
    {
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, boss, null, [new(Tank, tanks)], "", ""));
        game.AdvanceUntil(() => !realm.AllMarches().Contains(march));
    }
}
