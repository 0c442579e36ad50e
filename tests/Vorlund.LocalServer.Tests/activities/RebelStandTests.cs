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

        realm.AdvanceTo(realm.Realm.Now - realm.Realm.OpenedAt + RebelAttack.WaveSeconds + 5);
        Assert.Equal((2, 5, 0), (saved.LastWave, saved.Held, saved.FellAt));
        Assert.Same(saved, Assert.Single(stands).Value);
        Assert.Same(saved, RebelAttack.Stand(veteran, window));
    }
}
