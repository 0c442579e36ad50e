namespace Vorlund.LocalServer.Tests;

/// <summary>The end of the battlefield's season: the awards of its places, by mail, and a standing that starts again.</summary>
public sealed class BattlefieldSeasonTests : VeteranRealmTests
{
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
