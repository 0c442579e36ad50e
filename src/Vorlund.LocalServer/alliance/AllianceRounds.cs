namespace Vorlund.LocalServer;

/// <summary>
/// What keeps an alliance going between its members' requests: its computer-run members' rounds and donations, its store's
/// daily restock, its tasks' days and the chests that reach it. The sample alliances begin them as the realm is made, and an
/// alliance founded in play as it is founded.
/// </summary>
public static class AllianceRounds
{
    public static void Start(Realm realm, Alliance alliance)
    {
        AllianceNeighbours.Start(realm, alliance);
        StartMissing(realm, alliance);
    }

    /// <summary>An alliance founded in a realm saved without some of them gets those when a member comes in, before any push.</summary>
    [LoginPush(order: -20)]
    private static void StartMissing(Player player)
    {
        if (player.Alliance() is { } alliance)
            StartMissing(player.Realm, alliance);
    }

    private static void StartMissing(Realm realm, Alliance alliance)
    {
        AllianceStores.StartRestocks(realm, alliance);
        AllianceTasks.StartDays(realm, alliance);
        AllianceGifts.StartChests(realm, alliance);
        AllianceScience.StartDonations(realm, alliance);
    }
}
