namespace Vorlund.LocalServer;

/// <summary>
/// The veteran leads one alliance, which asks for a level and power of those who join, and a neighbour another, which anybody
/// may join. The remaining neighbours, like a beginner, have none, and two of them have applied to the veteran's. One of the
/// veteran's members has stopped playing. In each alliance two members are raising their command centres and ask for help.
/// </summary>
public static class SampleAlliances
{
    public const int SeedOrder = 500;

    private const int Size = 5;
    private const int Applicants = 2;
    private const long AwaySeconds = 5 * TimeSpan.SecondsPerDay;
    private const long NeighbourUpgradeSeconds = 2 * TimeSpan.SecondsPerDay;

    /// <summary>An alliance was founded so long before the realm begins, and its members joined it so far apart.</summary>
    private const long FoundedSecondsAgo = 40 * TimeSpan.SecondsPerDay, JoinedApartSeconds = 6 * TimeSpan.SecondsPerDay;

    [Seed(SeedOrder)]
    private static void Seed(Realm realm)
    {
        var veteran = realm.Players.First(player => player.Kind == AccountKind.Veteran);
        var wardens = Found(realm, [veteran, .. realm.Neighbours.Take(Size - 1)], new Alliance
        {
            Id = realm.NextId(),
            Name = "Northern Wardens",
            Tag = "NWD",
            Banner = "lanse",
            Level = 5,
            Funds = 180_000,
            Crystals = 24_000,
            Notice = "We hold the north together. Active commanders are welcome.",
            InnerNotice = "Answer every call for help, and gather on our own land.",
            JoinRule = "getBuilding('uid','0','CityCenter')>=5&&getFight('uid')>=10000",
        });
        var sleeper = wardens.Members[^1];
        (sleeper.Away, sleeper.LastActive) = (true, realm.Now - AwaySeconds);
        wardens.Applicants.AddRange(realm.Neighbours.Skip(2 * (Size - 1)).Take(Applicants).Select(neighbour => neighbour.Id));
        wardens.Marks.Add(new AllianceMark(realm.World().FreeTileNear(veteran.Home().Offset(-5, 5)).Position, "Muster here"));
        CallForHelp(realm, wardens);

        var ember = Found(realm, [.. realm.Neighbours.Skip(Size - 1).Take(Size - 1)], new Alliance
        {
            Id = realm.NextId(),
            Name = "Ember Pact",
            Tag = "EMB",
            Banner = "hongse",
            Level = 3,
            Funds = 60_000,
            Crystals = 8000,
            Notice = "Strike first, and share the spoils.",
        });
        CallForHelp(realm, ember);
    }

    /// <summary>Two members of the alliance, after its leader, are raising their command centres and ask the others for help.</summary>
    private static void CallForHelp(Realm realm, Alliance alliance)
    {
        foreach (var member in realm.MembersOf(alliance).Skip(1).Take(2))
        {
            var centre = member.FindBuilding(BuildingKind.Centre)!;
            member.Timers.Start(BuildingTimers.Upgrade, centre.Id, NeighbourUpgradeSeconds);
            member.AskForHelp(alliance, centre);
        }
    }

    /// <summary>The members are given by rank, the leader first, who founded it; the others joined in turn, weeks ago.</summary>
    private static Alliance Found(Realm realm, Player[] members, Alliance alliance)
    {
        realm.AllAlliances().Add(alliance);
        foreach (var (index, player) in members.Index())
        {
            player.Profile().AllianceId = alliance.Id;
            var joined = realm.Now - FoundedSecondsAgo + index * JoinedApartSeconds;
            alliance.Members.Add(new AllianceMember(player.Id)
            {
                Rank = AllianceMember.Leader + index,
                Contribution = 250 * player.Profile().Level,
                LastActive = realm.Now,
                JoinedAt = joined,
            });
            alliance.News.Add(new AllianceNews(AllianceNewsLog.Membership,
                index == 0 ? "alliance_news_founded" : "alliance_news_joined", [player.Name], joined));
        }
        return alliance;
    }
}
