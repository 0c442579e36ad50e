namespace Vorlund.LocalServer.Tests;

/// <summary>How a city stands against the rebels' waves, in a realm saved before the stands were kept by alliance.</summary>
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
        List<FightRecord> Reports(Player member) => [.. member.State<MailBox>().Lines.Select(line => line.Fight).OfType<FightRecord>()
            .Where(fight => fight.Title == "report_title_rebelWave")];
        Assert.Null(RebelAttack.Stand(veteran, window));
        realm.AdvanceTo(called + RebelAttack.WaveSeconds - 1);
        Assert.Empty(Reports(veteran));
        realm.AdvanceTo(called + RebelAttack.WaveSeconds);
        Assert.Single(Reports(veteran));
        realm.AdvanceTo(called + (RebelAttack.Waves * RebelAttack.WaveSeconds));

        var members = realm.Realm.MembersOf(veteran.Alliance()!).ToList();
        Assert.Contains(members, member => RebelAttack.Stand(member, window)!.FellAt > 1);
        foreach (var member in members)
        {
            var fell = RebelAttack.Stand(member, window)!.FellAt;
            var last = fell == 0 ? RebelAttack.Waves : fell;
            int[] outcomes = [.. Enumerable.Range(1, last).Select(wave => wave == fell ? 1 : 0)];
            var reports = Reports(member);
            Assert.Equal(outcomes, reports.Select(fight => fight.Result));
            Assert.All(reports, fight => Assert.Equal((0L, member.Id), (fight.Attacker.Uid, fight.Defender.Uid)));
        }
    }
}
