using System.Text.Json.Nodes;

namespace Vorlund.LocalServer.Tests;

/// <summary>
/// A person whose rank an officer changes, or whom he expels, hears of it by a notice of the alliance that names it, the
/// officer and the new rank, where the member's own mail told him nothing and an expelled member saw only his alliance
/// screens close.
/// </summary>
public sealed class RankNoticeTests
{
    private const int Alliance = 51;
    private const byte Appoint = 5, Expel = 10;

    [Fact]
    public async Task A_member_raised_lowered_and_expelled_reads_each_in_a_notice_signed_by_the_officer()
    {
        using var game = await VeteranInTheGame.Start();
        var (beginnerId, allianceId, officer) = game.OnVeteran(veteran =>
        {
            var beginner = veteran.Realm.Players.First(player => player.Kind == AccountKind.New);
            beginner.Enter(veteran.Alliance()!);
            return (beginner.Id, veteran.Alliance()!.Id, veteran.Name);
        });

        foreach (var rank in new[] { 3, AllianceMember.Lowest })
        {
            Assert.Equal(0, game.Client.Ask(Alliance, new WireWriter().Byte(Appoint).Int32(rank).Int64(beginnerId)).Byte());
            var (title, words) = LastNotice(game, beginnerId, allianceId);
            Assert.Equal("alliance_rank_title", title);
            Assert.Equal(("alliance_raise_rank", $"Northern Wardens|{officer}|{rank}"),
                ((string?)words["systemChatContent"], (string?)words["systemChatPara"]));
        }

        game.Client.Ask(Alliance, new WireWriter().Byte(Expel).Int64(beginnerId));
        Assert.Null(game.OnVeteran(veteran => veteran.Realm.FindPlayer(beginnerId)!.Alliance()));
        var (expelledTitle, expelled) = LastNotice(game, beginnerId, allianceId);
        Assert.Equal("alliance_expelled_title", expelledTitle);
        Assert.Equal(("alliance_expelled", $"Northern Wardens|{officer}"),
            ((string?)expelled["systemChatContent"], (string?)expelled["systemChatPara"]));
        Assert.Empty(game.Problems);
    }

    private static (string Title, JsonNode Words) LastNotice(VeteranInTheGame game, long playerId, long allianceId)
    {
        var (line, veteranId) = game.OnVeteran(veteran => (veteran.Realm.FindPlayer(playerId)!.State<MailBox>().Lines[^1], veteran.Id));
        Assert.Equal((Mail.AllianceNotice, veteranId), (line.Kind, line.SenderId));
        var notice = JsonNode.Parse(line.Body)!;
        Assert.Equal((0, allianceId), ((int)notice["type"]!, (long)notice["unionId"]!));
        return ((string)notice["title"]!, JsonNode.Parse((string)notice["content"]!)!);
    }
}
