namespace Vorlund.LocalServer.Tests;

public sealed class SampleAllianceTests
{
    /// <summary>
    /// The sample alliances' news tell of their founding and of each member's joining before the realm began, and before each
    /// member was last seen: the member who stopped playing days ago read in the news as having joined at the login.
    /// </summary>
    [Fact]
    public void Each_member_joined_before_the_realm_began_and_before_he_was_last_seen()
    {
        var realm = new GameRealm().Realm;
        foreach (var alliance in realm.AllAlliances())
        {
            var joined = alliance.News.Where(news => news.TextId is "alliance_news_founded" or "alliance_news_joined")
                .ToDictionary(news => news.Arguments[0], news => news.Time);
            Assert.Equal(alliance.Members.Count, joined.Count);
            Assert.All(alliance.Members, member =>
            {
                var name = realm.FindPlayer(member.PlayerId)!.Name;
                Assert.True(joined[name] < realm.Now && joined[name] < member.LastActive,
                    $"{name} joined {realm.Now - joined[name]} s before the realm began, last seen {realm.Now - member.LastActive} s before");
            });
        }
    }

    /// <summary>
    /// The member who stopped playing days ago gave to the sciences before then, and nothing today or this week: she topped
    /// the day's donations while her member card said she was last seen five days ago.
    /// </summary>
    [Fact]
    public void The_member_who_stopped_playing_gave_nothing_today_or_this_week()
    {
        var realm = new GameRealm().Realm;
        var away = realm.AllAlliances().SelectMany(alliance => alliance.Members).Where(member => member.Away).ToList();
        Assert.NotEmpty(away);
        Assert.All(away, member =>
        {
            var donor = realm.DonorOf(member.PlayerId).Now(realm);
            Assert.Equal((0L, 0L, 0L, 0L), (donor.PointsToday, donor.ScienceToday, donor.PointsThisWeek, donor.ScienceThisWeek));
            Assert.True(donor.PointsEver > 0 && donor.ScienceEver > 0);
        });
    }

    /// <summary>
    /// Both alliances have members who ask for help from the start: the one that a newcomer can join had none until the first
    /// round of its computer-run side, forty minutes into the realm, so that its help list stood empty through the first hour.
    /// </summary>
    [Fact]
    public void Each_alliance_has_calls_for_help_from_the_start()
    {
        var realm = new GameRealm().Realm;
        Assert.Equal(
            realm.AllAlliances().Select(alliance => (alliance.Name, 2)),
            realm.AllAlliances().Select(alliance => (alliance.Name, alliance.HelpRequests.Count)));
    }

    /// <summary>
    /// The computer-run members help the others' building along and give to the alliance's sciences, but the one who stopped
    /// playing days ago does neither: his contribution grew while his member card says he was last seen five days ago.
    /// </summary>
    [Fact]
    public void The_member_who_stopped_playing_neither_helps_nor_gives_to_the_sciences()
    {
        var game = new GameRealm();
        var members = game.Realm.AllAlliances().SelectMany(alliance => alliance.Members).ToList();
        var before = members.ToDictionary(member => member.PlayerId, member => member.Contribution);
        game.AdvanceTo(6 * 3600);

        Assert.Contains(members, member => !member.Away && member.PlayerId != game.Veteran.Id && member.Contribution > before[member.PlayerId]);
        var away = Assert.Single(members, member => member.Away);
        Assert.Equal(before[away.PlayerId], away.Contribution);
    }

    /// <summary>
    /// The member who stopped playing days ago gathers no crystals and scores in no race and no spin of the activities under
    /// way, which all began after he left: he stood tenth of the crystal war with 11,324 crystals, and gained more every hour.
    /// </summary>
    [Fact]
    public void The_member_who_stopped_playing_scores_in_no_activity_that_began_after_he_left()
    {
        var game = new GameRealm();
        var realm = game.Realm;
        game.AdvanceTo(6 * 3600);
        var members = realm.AllAlliances().SelectMany(alliance => alliance.Members).ToList();
        var away = realm.FindPlayer(Assert.Single(members, member => member.Away).PlayerId)!;
        var playing = realm.FindPlayer(members.First(member => !member.Away && member.PlayerId != game.Veteran.Id).PlayerId)!;
        var windows = ActivityCatalogue.Listed(game.Veteran)
            .Where(window => window.IsRunning && window.Plan.Kind is CrystalWar or FestivalWheel or PlayerRace or RebelAttack).ToList();
        Assert.Contains(windows, window => window.Plan.Kind is CrystalWar);
        Assert.Contains(windows, window => window.Plan.Kind is FestivalWheel);
        Assert.Contains(windows, window => window.Plan.Kind is PlayerRace);

        long Scores(Player neighbour, ActivityWindow window) => window.Plan.Kind switch
        {
            CrystalWar => CrystalWar.NeighbourScore(neighbour, window),
            FestivalWheel => FestivalWheel.NeighbourScore(neighbour, window),
            _ => RaceBoard.NeighbourScore(neighbour, window, start: 1_000, pace: 100),
        };

        Assert.All(windows, window => Assert.True(Scores(playing, window) > 0, window.Plan.Name));
        Assert.Empty(windows.Where(window => Scores(away, window) != 0).Select(window => $"{window.Plan.Name}: {Scores(away, window)}"));
    }
}
