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
}
