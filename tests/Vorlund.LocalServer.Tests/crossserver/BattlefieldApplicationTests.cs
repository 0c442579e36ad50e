using System.Globalization;

namespace Vorlund.LocalServer.Tests;

/// <summary>An application to a battlefield team that a commander of another server leads, who answers it by the team's condition.</summary>
public sealed class BattlefieldApplicationTests
{
    private const int SignUp = 784, Operate = 785, TipModule = 20000;
    private const byte JoinTeam = 2;
    private const string Team = "Salt Hawks";

    /// <summary>
    /// The veteran applies to a team whose condition asks for his base level and might, or one level or one point of might more:
    /// its leader takes him in at once, or turns him down at once and tells him what the team asks for, and either way he waits
    /// on no list. The leader never answered, and the veteran stayed an applicant for ever.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public async Task AComputerRunLeaderAnswersAnApplicationByTheTeamsCondition(int levelAbove, long mightAbove, bool taken)
    {
        using var game = await VeteranInTheGame.Start();
        var (teamId, level, might) = game.OnVeteran(veteran =>
        {
            var team = Battlefields.Book(veteran.Realm).Teams.Single(each => each.Name == Team);
            var (level, might) = (veteran.LevelOf(BuildingKind.Centre) + levelAbove, veteran.Might() + mightAbove);
            team.Recruits = string.Create(CultureInfo.InvariantCulture, $"{level};{might}");
            return (team.Id, level, might);
        });
        game.Client.Ask(SignUp, new WireWriter().Int32(BattlefieldActivity.PlanId).Int32(0));

        var (pushes, reply) = game.Client.AskWithPushes(Operate, new WireWriter().Byte(JoinTeam).Int64(teamId));

        Assert.Equal(0, reply.Byte());
        var (team, applied) = game.OnVeteran(veteran =>
        {
            var book = Battlefields.Book(veteran.Realm);
            return (book.TeamOf(veteran.Id)?.Name, book.Teams.Exists(each => each.Applicants.Exists(one => one.Id == veteran.Id)));
        });
        Assert.Equal((taken ? Team : null, false), (team, applied));
        var tip = Assert.Single(Tips(pushes));
        if (taken)
            Assert.Equal(("interstellar_war_team_accepted", Team), (tip.Id, tip.Arguments[1]));
        else
            Assert.Equal(("interstellar_war_team_refused", $"{level}", might.ToString("N0", CultureInfo.InvariantCulture)),
                (tip.Id, tip.Arguments[1], tip.Arguments[2]));
        Assert.Empty(game.Problems);
    }

    /// <summary>An application left waiting on such a leader in a realm saved before is answered as its applicant logs in.</summary>
    [Fact]
    public async Task AnApplicationLeftWaitingIsAnsweredAtLogin()
    {
        using var game = await VeteranInTheGame.Start();
        var team = game.OnVeteran(veteran =>
        {
            var book = Battlefields.Book(veteran.Realm);
            var team = book.Teams.Single(each => each.Name == Team);
            book.SignedUp.Add(veteran.Id);
            team.Applicants.Add(new TeamMember { Id = veteran.Id, Name = veteran.Name });
            veteran.Realm.Features.PushLogin(veteran, afterReply: false);
            return (book.TeamOf(veteran.Id)?.Name, team.Applicants.Exists(one => one.Id == veteran.Id));
        });
        Assert.Equal((Team, false), team);
        Assert.Empty(game.Problems);
    }

    private static List<(string Id, List<string> Arguments)> Tips(List<(int Module, WireReader Fields)> pushes) =>
    [
        .. pushes.Where(push => push.Module == TipModule).Select(push =>
        {
            var fields = push.Fields;
            fields.Byte();
            var id = fields.String16();
            var arguments = Enumerable.Range(0, fields.Int32()).Select(_ => fields.String16()).ToList();
            return (id, arguments);
        }),
    ];
}
