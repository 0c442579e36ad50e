namespace Vorlund.LocalServer;

/// <summary>
/// The world crystals' cycles: at each of the realm's midnights every crystal that has been gathered is full again, and those
/// who look at the map see it so. Whoever holds a crystal keeps it, and its protection runs on. The fallen bosses come back at
/// the same moment (<see cref="BossReturns"/>).
/// </summary>
internal static class CrystalCycles
{
    private const string NewCycle = "worldCrystalCycle";

    [Seed]
    private static void StartFirstCycle(Realm realm) => realm.Timers.Start(NewCycle, 0, realm.SecondsToMidnight);

    /// <summary>A realm saved before the crystals were filled again gets its countdown too.</summary>
    [LoginPush]
    private static void StartIfMissing(Player player) =>
        player.Realm.Timers.StartIfMissing(NewCycle, 0, player.Realm.SecondsToMidnight);

    [TimerEnd(NewCycle)]
    private static void Refill(Realm realm, RealmTimer timer)
    {
        realm.Timers.Start(NewCycle, 0, realm.SecondsToMidnight);
        var gathered = realm.World().All<MapCrystal>()
            .Where(crystal => crystal.Amount < MapCrystal.Capacity || realm.TroopsOn(crystal.Tile).Exists(march => march.State == MarchState.Gathering));
        foreach (var crystal in gathered.ToList())
        {
            SiteTaking.Refill(realm, crystal);
            realm.TileChanged(crystal.Tile);
        }

        BossReturns.ReturnFallen(realm);
    }
}
