namespace Vorlund.LocalServer.Tests;

public sealed class HealingTests
{
    /// <summary>
    /// A treatment begun in a realm saved while the patients stayed among the wounded ends as it did then: they come home from
    /// the wounded, once, and the wounded beside them stay.
    /// </summary>
    [Fact]
    public void A_treatment_saved_with_its_patients_among_the_wounded_sends_them_home_from_there()
    {
        var realm = new GameRealm();
        var veteran = realm.Veteran;
        var hospital = veteran.FindBuilding(BuildingKind.Hospital)!;
        var (home, wounded) = (veteran.TroopCount("rifleman"), veteran.TroopCount("rifleman", TroopState.Wounded));
        Assert.True(wounded > 20, $"{wounded} wounded riflemen");
        veteran.State<HospitalWard>().Patients = new() { ["rifleman"] = 20 };
        hospital.Job = new BuildingJob { State = 1 };
        veteran.Timers.Start(BuildingTimers.Heal, hospital.Id, 60);

        var restarted = realm.Restarted(120).Veteran;
        Assert.Equal(
            (home + 20, wounded - 20), (restarted.TroopCount("rifleman"), restarted.TroopCount("rifleman", TroopState.Wounded)));
        Assert.Empty(restarted.State<HospitalWard>().Patients);
    }
}
