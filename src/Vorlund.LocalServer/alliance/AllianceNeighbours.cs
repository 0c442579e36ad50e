namespace Vorlund.LocalServer;

/// <summary>
/// Keeps an alliance's computer-run side going: now and then one of its computer-run members starts to raise its command
/// centre and asks the alliance for help, and, while the alliance has room, a computer-run commander without an alliance
/// applies to it where it reads applications, or joins one that a person leads and anybody may join; and its computer-run
/// members claim their shares of the land tax.
/// </summary>
public static class AllianceNeighbours
{
    private const string Stir = "alliance:neighbours";
    private const long SecondsBetweenStirs = 40 * 60;
    private const long UpgradeSeconds = 2 * TimeSpan.SecondsPerDay;
    private const int MostApplicants = 2;

    /// <summary>Starts the round of an alliance that has just been founded.</summary>
    public static void Start(Realm realm, Alliance alliance) => realm.Timers.Start(Stir, alliance.Id, SecondsBetweenStirs);

    [Seed(SampleAlliances.SeedOrder + 7)]
    private static void Seed(Realm realm)
    {
        foreach (var alliance in realm.AllAlliances())
            Start(realm, alliance);
    }

    /// <summary>An alliance of a realm that was saved before these rounds began gets its round when a member comes in.</summary>
    [LoginPush]
    private static void StartIfMissing(Player player)
    {
        if (player.Alliance() is { } alliance)
            player.Realm.Timers.StartIfMissing(Stir, alliance.Id, SecondsBetweenStirs);
    }

    [TimerEnd(Stir)]
    private static void StirAlliance(Realm realm, RealmTimer timer)
    {
        if (realm.FindAlliance(timer.Key) is not { } alliance)
            return;
        Start(realm, alliance);
        AskForHelp(realm, alliance);
        Apply(realm, alliance);
        TerritoryTaxes.ClaimForNeighbours(realm, alliance);
    }

    private static void AskForHelp(Realm realm, Alliance alliance)
    {
        // A centre at the top level has no next level to help with.
        var topLevel = realm.Tables.Get<BuildingRow>()[BuildingKind.Centre].MaxLevel;
        var asker = realm.MembersOf(alliance).FirstOrDefault(member => alliance.HasPlaying(member)
            && !alliance.HelpRequests.Exists(help => help.PlayerId == member.Id)
            && member.FindBuilding(BuildingKind.Centre) is { } own && own.Level < topLevel);
        if (asker?.FindBuilding(BuildingKind.Centre) is not { } centre)
            return;
        asker.Timers.StartIfMissing(BuildingTimers.Upgrade, centre.Id, UpgradeSeconds);
        asker.AskForHelp(alliance, centre);
    }

    private static void Apply(Realm realm, Alliance alliance)
    {
        if (alliance.Applicants.Count >= MostApplicants || alliance.Members.Count >= realm.Seats(alliance)
            || (alliance.JoinRule.Length == 0 && !LedByAPerson(realm, alliance)))
            return;
        var applicant = realm.Neighbours.FirstOrDefault(neighbour => neighbour.Alliance() is null
            && !alliance.Applicants.Contains(neighbour.Id));
        if (applicant is null)
            return;
        if (alliance.JoinRule.Length == 0)
        {
            // An alliance that a player founded open to anybody grows as one that reads applications does; the computer's own
            // open alliances keep the members they were made with.
            applicant.Enter(alliance);
            return;
        }
        alliance.Applicants.Add(applicant.Id);
        AllianceEdits.Announce(realm, alliance);
    }

    private static bool LedByAPerson(Realm realm, Alliance alliance) =>
        alliance.Members.Find(member => member.Rank == AllianceMember.Leader) is { } leader
        && realm.FindPlayer(leader.PlayerId) is { Kind: not AccountKind.Neighbour };
}
