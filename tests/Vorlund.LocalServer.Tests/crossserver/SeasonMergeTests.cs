namespace Vorlund.LocalServer.Tests;

/// <summary>The merge of the season's servers on the realm's clock, and the computer-run leaders' part in it.</summary>
public sealed class SeasonMergeTests : VeteranRealmTests
{
    private const long Day = TimeSpan.SecondsPerDay;

    /// <summary>
    /// The merge opens with the realm, is done ten days on and over a week later, and opens again with the next season, its
    /// choices made afresh; the veteran, in the game throughout, hears of each change as it comes.
    /// </summary>
    [Fact]
    public void TheMergeComesRoundWithEachSeasonAndForgetsTheChoicesOfTheLast()
    {
        (long, int?)[] stages =
        [
            (0, 0), (SeasonMerges.ChoosingLasts - 60, 0), (SeasonMerges.ChoosingLasts + 60, 1), (17 * Day + 60, null),
            (SeasonMerges.RoundLength - 60, null), (SeasonMerges.RoundLength + 60, 0), (2 * SeasonMerges.RoundLength + 11 * Day, 1),
        ];
        realm.Features.PushLogin(veteran, afterReply: false);
        var book = realm.SeasonMergeBook();
        book.Applications[veteran.Id] = "102";
        foreach (var (after, stage) in stages)
        {
            game.AdvanceTo(after);
            Assert.True(SeasonMerges.Stage(realm) == stage, $"stage {SeasonMerges.Stage(realm)} at {after / (double)Day} days");
            Assert.True(veteran.Timers.SecondsLeft("seasonMerge", 0) > 0, $"no change to come at {after / (double)Day} days");
        }

        Assert.Equal(2, realm.SeasonMergeBook().Round);
        Assert.Empty(realm.SeasonMergeBook().Applications);
        game.AdvanceTo(SeasonMerges.RoundLength * 2 - 60);
        Assert.Equal((2L, realm.OpenedAt + 2 * SeasonMerges.RoundLength), SeasonMerges.Round(realm));
    }

    /// <summary>
    /// A person in an alliance that a computer-run player leads is invited to the server that the leader chose as he comes in,
    /// and the others of the alliance have answered; one who joined after the choice is invited at his next login.
    /// </summary>
    [Fact]
    public void AComputerRunLeaderChoosesAServerAndInvitesThePeopleInTheAlliance()
    {
        var ember = realm.AllAlliances().Single(alliance => alliance.Name == "Ember Pact");
        var newcomer = realm.Players.First(player => player.Kind == AccountKind.New);
        newcomer.Enter(ember);
        realm.Features.PushLogin(newcomer, afterReply: false);

        var book = realm.SeasonMergeBook();
        var server = Assert.Contains(ember.Id, book.Invitations);
        Assert.Contains(server, new[] { "102", "103" });
        var leader = ember.Members.Single(member => member.Rank == AllianceMember.Leader).PlayerId;
        Assert.Equal(server, book.Applications[leader]);
        Assert.Equal(SeasonMerges.Invited, book.Answers[newcomer.Id]);
        var others = ember.Members.Select(member => member.PlayerId).Where(id => id != leader && id != newcomer.Id).ToList();
        Assert.All(others, id => Assert.Contains(id, book.Answers));
        Assert.Contains(others, id => book.Answers[id] == SeasonMerges.TargetName(server));

        // The veteran's alliance, which he leads, waits for his own choice.
        realm.Features.PushLogin(veteran, afterReply: false);
        Assert.DoesNotContain(veteran.Profile().AllianceId, book.Invitations);

        // As if he had joined after the leader chose.
        book.Answers.Remove(newcomer.Id);
        realm.Features.PushLogin(newcomer, afterReply: false);
        Assert.Equal((server, SeasonMerges.Invited), (book.Invitations[ember.Id], book.Answers[newcomer.Id]));
    }
}
