using System.Text.Json.Nodes;

namespace Vorlund.LocalServer.Tests;

public sealed class ApplicationAnswerTests
{
    private const int Alliance = 51;
    private const byte Decide = 3;

    /// <summary>
    /// A beginner who applied to the veteran's alliance hears of the veteran's answer by a notice of the alliance that names it
    /// and him, where he was told nothing of a refusal and had only the change of his alliance for an acceptance.
    /// </summary>
    [Theory]
    [InlineData(true, "alliance_application_accepted")]
    [InlineData(false, "alliance_application_refused")]
    public async Task An_applicant_is_told_the_answer_by_the_alliance(bool accept, string textId)
    {
        using var game = await VeteranInTheGame.Start();
        var (beginnerId, allianceId) = game.OnVeteran(veteran =>
        {
            var beginner = veteran.Realm.Players.First(player => player.Kind == AccountKind.New);
            var alliance = veteran.Alliance()!;
            alliance.Applicants.Add(beginner.Id);
            return (beginner.Id, alliance.Id);
        });

        game.Client.Ask(Alliance, new WireWriter().Byte(Decide).Bool(accept).Int64(beginnerId));

        var (line, veteranId, member) = game.OnVeteran(veteran => (veteran.Realm.FindPlayer(beginnerId)!.State<MailBox>().Lines[^1],
            veteran.Id, veteran.Realm.FindPlayer(beginnerId)!.Alliance()?.Id));
        Assert.Equal(accept ? allianceId : null, member);
        Assert.Equal((Mail.AllianceNotice, veteranId), (line.Kind, line.SenderId));
        var notice = JsonNode.Parse(line.Body)!;
        Assert.Equal((0, allianceId), ((int)notice["type"]!, (long)notice["unionId"]!));
        var words = JsonNode.Parse((string)notice["content"]!)!;
        Assert.Equal(textId, (string?)words["systemChatContent"]);
        Assert.Equal($"Northern Wardens|{game.OnVeteran(veteran => veteran.Name)}", (string?)words["systemChatPara"]);
    }

    /// <summary>
    /// A beginner's application to the veteran's alliance that no officer who plays has answered is answered by its
    /// computer-run officer of the highest rank by the alliance's condition (command centre 5, might 10,000), with the notice
    /// that he signs: only the veteran ever answered, so that an application made while he was away waited for good.
    /// </summary>
    [Theory]
    [InlineData(false, "alliance_application_refused")]
    [InlineData(true, "alliance_application_accepted")]
    public void A_waiting_application_is_answered_by_a_computer_run_officer_by_the_condition(bool meets, string textId)
    {
        var game = new GameRealm();
        var realm = game.Realm;
        var beginner = realm.Players.First(player => player.Kind == AccountKind.New);
        var wardens = game.Veteran.Alliance()!;
        if (meets)
        {
            beginner.FindBuilding(BuildingKind.Centre)!.Level = 5;
            beginner.MoveTroops(null, TroopState.Home, [new Goods("lightTank", 5000)]);
        }
        Assert.Equal(meets, AllianceMembership.Meets(beginner, wardens.JoinRule));

        beginner.Apply(wardens);
        game.AdvanceTo(AllianceMembership.AnsweredWithin - 60);
        Assert.Contains(beginner.Id, wardens.Applicants);
        game.AdvanceTo(AllianceMembership.AnsweredWithin + 1);

        Assert.DoesNotContain(beginner.Id, wardens.Applicants);
        Assert.Equal(meets ? wardens.Id : 0, beginner.Profile().AllianceId);
        var line = beginner.State<MailBox>().Lines[^1];
        var officer = realm.FindPlayer(line.SenderId)!;
        Assert.Equal((AccountKind.Neighbour, 2), (officer.Kind, wardens.MemberOf(officer)!.Rank));
        var words = JsonNode.Parse((string)JsonNode.Parse(line.Body)!["content"]!)!;
        Assert.Equal((textId, $"Northern Wardens|{officer.Name}"), ((string?)words["systemChatContent"], (string?)words["systemChatPara"]));
        Assert.Contains(wardens.Applicants, id => realm.FindPlayer(id)!.Kind == AccountKind.Neighbour); // Those are the veteran's to answer.
    }
}
