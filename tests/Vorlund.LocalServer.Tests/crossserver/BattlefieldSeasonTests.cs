namespace Vorlund.LocalServer.Tests;

/// <summary>
/// The battlefield's battles, who fights in them and how the standing counts them, and the end of its season: the awards of its
/// places, by mail, and a standing that starts again.
/// </summary>
public sealed class BattlefieldSeasonTests : VeteranRealmTests
{
    private const int SignUp = 784, Operate = 785, JoinTeam = 2;

    /// <summary>
    /// A person who joins a team that a commander of another server leads finds a field of the team's tier claimed for it, and
    /// fights and scores in the battle as its other members do, whether he joins now or joined in a realm saved before its
    /// leaders claimed fields; the team held none, and was left out of every battle once he was in it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APersonInATeamThatAComputerRunCommanderLeadsFightsAndScores(bool savedBefore)
    {
        var book = Battlefields.Book(realm);
        var lancers = book.Teams.Single(team => team.Name == "Dawn Lancers");
        Assert.Equal((0, Battlefields.TierOf(veteran)), (lancers.GroundId, lancers.Type));
        if (savedBefore)
        {
            book.SignedUp.Add(veteran.Id);
            lancers.Members.Add(new TeamMember { Id = veteran.Id, Name = veteran.Name });
            realm.Features.PushLogin(veteran, afterReply: false);
        }
        else
        {
            Send(SignUp, writer => writer.Int32(BattlefieldActivity.PlanId).Int32(0));
            Send(Operate, writer => writer.Byte(JoinTeam).Int64(lancers.Id));
        }

        var ground = book.Grounds.Single(each => each.Id == lancers.GroundId);
        Assert.Equal(lancers.Type, ground.Type);
        Assert.True(ground.Others + book.Teams.Where(team => team.GroundId == ground.Id).Sum(team => team.Members.Count) <= ground.Capacity);

        game.AdvanceTo(BattlefieldSeason.NextBattleEnd(realm, realm.Now)!.Value + 60 - realm.OpenedAt);
        Assert.True(lancers.Members.Single(member => member.Id == veteran.Id).Score > 0);
        Assert.True(BattlefieldSeason.Standing(veteran).Place > 0);
    }

    /// <summary>
    /// The main screen's entrance tells the veteran his place among the commanders of his tier, as the rankings and the season's
    /// awards count it: fourth of the lower tier behind three of its teams' commanders, where it counted the six of the upper
    /// tier who have more points too and read tenth.
    /// </summary>
    [Fact]
    public void TheStandingCountsThePlaceWithinThePlayersTier()
    {
        var book = Battlefields.Book(realm);
        var lancers = book.Teams.Single(team => team.Name == "Dawn Lancers");
        Assert.Equal(0, Battlefields.TierOf(veteran));
        lancers.Members.Add(new TeamMember { Id = veteran.Id, Name = veteran.Name, Score = 4_000 });
        Assert.Equal(10, book.RankedMembers().FindIndex(entry => entry.Member.Id == veteran.Id) + 1);

        var (teamScore, teamPlace, score, place) = BattlefieldSeason.Standing(veteran);
        Assert.Equal((4_000L, 4), (score, place));
        Assert.Equal((lancers.Members.Sum(member => member.Score), book.RankedTeams().FindIndex(entry => entry.Team == lancers) + 1),
            (teamScore, teamPlace));
    }

    private void Send(int code, Action<WireWriter> write)
    {
        var fields = new WireWriter();
        write(fields);
        Assert.True(realm.Features.Handle(new Request(veteran, code, fields.Written.ToArray())));
    }

    /// <summary>
    /// The veteran, first of the upper tier in the first of its teams, gets the first place's award and the first team's as the
    /// run of the battlefield's activity ends, once, and nothing before; then every score is 0. No season ever ended before.
    /// </summary>
    [Fact]
    public void TheSeasonsEndMailsThePlacesAwardsOnceAndStartsTheStandingAgain()
    {
        var book = Battlefields.Book(realm);
        var team = book.Teams.First(team => team.Type == 1);
        team.Members.Add(new TeamMember { Id = veteran.Id, Name = veteran.Name, Score = 100_000 });
        var end = BattlefieldSeason.NextSeasonEnd(realm, realm.Now);
        Assert.True(end - realm.Now is > 0 and <= 14 * TimeSpan.SecondsPerDay);

        game.AdvanceTo(end - 60 - realm.OpenedAt);
        Assert.Empty(Awards());
        Assert.Contains(book.Teams, other => other.Members.Any(member => member.Score > 0));

        game.AdvanceTo(end + 60 - realm.OpenedAt);
        Assert.Equal(
            ["battlefieldRank add_gold_1K:2 general_acc_8H:3 shield_3D:1", "battlefieldTeamRank add_gold_1K:1 build_acc_8H:2"],
            Awards());
        Assert.All(book.Teams.SelectMany(other => other.Members), member => Assert.Equal(0, member.Score));
        Assert.Equal((0L, 0, 0L, 0), BattlefieldSeason.Standing(veteran));

        // The next season ends with the next run of the activity.
        var next = BattlefieldSeason.NextSeasonEnd(realm, realm.Now);
        Assert.Equal(end + 28 * TimeSpan.SecondsPerDay, next);
    }

    private List<string> Awards() =>
    [
        .. veteran.State<MailBox>().Lines.Where(line => line.Title.StartsWith("mail_battlefield", StringComparison.Ordinal))
            .Select(line => string.Join(' ', [line.Title["mail_".Length..^"_title".Length], .. line.Gifts.Select(gift => $"{gift.ItemId}:{gift.Num}")])),
    ];
}
