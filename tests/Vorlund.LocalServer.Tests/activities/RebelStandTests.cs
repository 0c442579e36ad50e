namespace Vorlund.LocalServer.Tests;

/// <summary>How a city stands against the rebels' waves, and in a realm read back from its save.</summary>
public sealed class RebelStandTests
{
    /// <summary>
    /// A stand saved under the run alone is the stand of the member's alliance: the waves that follow strike it where it left
    /// off, and what it held still counts, for the commander and for his alliance.
    /// </summary>
    [Fact]
    public void AStandSavedUnderTheRunAloneGoesOnAsTheAlliancesStand()
    {
        var realm = new GameRealm();
        var veteran = realm.Veteran;
        var window = ActivityCatalogue.Running<RebelAttack>(veteran).Single();
        window.Plan.Kind.Launch(veteran, window);
        var stands = veteran.State<RebelCalls>().Stands;
        var saved = new RebelStand { LastWave = 1, Held = 4 };
        stands.Clear();
        stands[window.Key] = saved;
        Assert.Same(saved, RebelAttack.Stand(veteran, window));

        realm.AdvanceTo(realm.Realm.Now - realm.Realm.OpenedAt + (2 * RebelAttack.WaveSeconds) + 5);
        Assert.Equal((2, 5, 0), (saved.LastWave, saved.Held, saved.FellAt));
        Assert.Same(saved, Assert.Single(stands).Value);
        Assert.Same(saved, RebelAttack.Stand(veteran, window));
    }

    /// <summary>
    /// Where waves march, each member reads his city's stand in the report of every wave that lands on it: a defence held for
    /// each wave that it holds, a defeat at the one at which it falls, and nothing after that: from the first wave, which
    /// lands ten minutes after the call as each lands ten minutes after the one before, to the last, which ends the attack.
    /// </summary>
    [Fact]
    public void EachWaveThatLandsReportsTheStandOfTheCity()
    {
        var realm = new GameRealm(raids: true);
        var veteran = realm.Veteran;
        var window = ActivityCatalogue.Running<RebelAttack>(veteran).Single();
        var called = realm.Realm.Now - realm.Realm.OpenedAt;
        window.Plan.Kind.Launch(veteran, window);
        Assert.Null(RebelAttack.Stand(veteran, window));
        realm.AdvanceTo(called + RebelAttack.WaveSeconds - 1);
        Assert.Empty(WaveReports(veteran));
        realm.AdvanceTo(called + RebelAttack.WaveSeconds);
        Assert.Single(WaveReports(veteran));
        realm.AdvanceTo(called + (RebelAttack.Waves * RebelAttack.WaveSeconds));
        EachWaveLandedOnceOnEachCity(realm);
    }

    /// <summary>
    /// An attack under way when the server starts again lands each wave that is still due once, as the timers that fell due
    /// while it was down end: one saved as the attack goes, and one saved while the waves struck ten minutes sooner after the
    /// call, the first at the call itself, whose next timer brings the wave that struck last before the save.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAttackReadBackLandsEachWaveStillDueOnce(bool struckSooner)
    {
        var realm = new GameRealm(raids: true);
        var veteran = realm.Veteran;
        var window = ActivityCatalogue.Running<RebelAttack>(veteran).Single();
        var called = realm.Realm.Now - realm.Realm.OpenedAt;
        window.Plan.Kind.Launch(veteran, window);
        realm.AdvanceTo(called + (2 * RebelAttack.WaveSeconds) + 300);
        Assert.Equal(2, RebelAttack.Stand(veteran, window)!.LastWave);
        if (struckSooner)
        {
            // Such a realm kept the call ten minutes after the moment from which the waves now count.
            foreach (var calls in realm.Realm.Players.Select(player => player.State<RebelCalls>()).Append(realm.Realm.State<RebelCalls>()))
            {
                foreach (var key in calls.At.Keys.ToList())
                    calls.At[key] += RebelAttack.WaveSeconds;
            }
        }

        var restarted = realm.Restarted(called + (4 * RebelAttack.WaveSeconds) + 60);
        restarted.AdvanceTo(called + ((RebelAttack.Waves + 1) * RebelAttack.WaveSeconds));
        EachWaveLandedOnceOnEachCity(restarted);
    }

    /// <summary>
    /// Each member of the veteran's alliance read his city's stand in one report of each wave that landed on it: a defence held
    /// for each that it held, a defeat at the one at which it fell, and none after; and some fell after the first.
    /// </summary>
    private static void EachWaveLandedOnceOnEachCity(GameRealm realm)
    {
        var window = ActivityCatalogue.Listed(realm.Veteran).Single(window => window.Plan.Kind is RebelAttack);
        var members = realm.Realm.MembersOf(realm.Veteran.Alliance()!).ToList();
        Assert.Contains(members, member => RebelAttack.Stand(member, window)!.FellAt > 1);
        foreach (var member in members)
        {
            var fell = RebelAttack.Stand(member, window)!.FellAt;
            var last = fell == 0 ? RebelAttack.Waves : fell;
            int[] outcomes = [.. Enumerable.Range(1, last).Select(wave => wave == fell ? 1 : 0)];
            var reports = WaveReports(member);
            Assert.Equal(outcomes, reports.Select(fight => fight.Result));
            Assert.All(reports, fight => Assert.Equal((0L, member.Id), (fight.Attacker.Uid, fight.Defender.Uid)));
        }
    }

    private static List<FightRecord> WaveReports(Player member) =>
        [.. member.State<MailBox>().Lines.Select(line => line.Fight).OfType<FightRecord>().Where(fight => fight.Title == "report_title_rebelWave")];
}
