namespace Vorlund.LocalServer;

/// <summary>
/// The world bosses come back at each of the realm's midnights, with the crystals' new cycle: every one of the homeland's that
/// has fallen stands again by its place, at full strength and with nobody's kills, as the super rebels' panel counts down. One
/// still standing is left as it is, worn down or not.
/// </summary>
internal static class BossReturns
{
    public static void ReturnFallen(Realm realm)
    {
        var world = realm.World();
        var standing = world.All<MapBoss>().Select(boss => boss.RowId).ToHashSet();
        foreach (var (make, x, y) in Landmarks.Bosses)
        {
            var boss = make();
            if (!standing.Contains(boss.RowId))
                world.Place(boss, World.Homeland.Offset(x, y));
        }
        // The trials' mech stands again as soon as it is beaten; one that a realm lost while it was out is placed again.
        MechTrials.PlaceOrTakeMech(realm);
    }
}
