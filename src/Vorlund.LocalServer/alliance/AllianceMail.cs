using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.LocalServer;

/// <summary>
/// A member's mail to the whole alliance. The client sends the mail's record as the text of a line of the alliance's
/// channel; only its title and text are taken from it, and the alliance, its flag and the kind are the sender's.
/// </summary>
internal static class AllianceMail
{
    private const int AllianceChannel = 2;
    private const int NoticeInput = 4;
    private const int WrittenByMember = 1;
    private const int LongestTitle = 30, LongestContent = 800;

    /// <summary>A line of the alliance's channel of the kind "notice" is a mail to every member; chat hands it on.</summary>
    public static bool IsMail(int channel, int input) => channel == AllianceChannel && input == NoticeInput;

    internal static void Send(Request request, string text)
    {
        var (player, alliance) = (request.Player, request.OwnAlliance());
        AllianceRights.Require(player, alliance, AllianceRights.MailAll);
        var (title, content) = Read(text);
        Refusal.Unless(title.Trim().Length > 0 && content.Trim().Length > 0
            && title.Length <= LongestTitle && content.Length <= LongestContent, "msg_alliance_text_long");
        var record = JsonSerializer.Serialize(new
        {
            title,
            content,
            unionId = alliance.Id,
            iconName = alliance.Banner,
            type = WrittenByMember,
        });
        foreach (var member in request.Realm.MembersOf(alliance))
        {
            member.Send(new MailLine
            {
                Kind = Mail.AllianceNotice,
                MsgType = Mail.MemberNotice,
                SenderId = player.Id,
                Title = title,
                Body = record,
            });
        }
        request.Ok();
    }

    /// <summary>
    /// A notice from the alliance that the server writes to a person, signed by the officer whose deed it tells: the text's
    /// arguments are the alliance's name, the officer's and any that follow. A computer-run commander is told nothing.
    /// </summary>
    internal static void TellOfAlliance(this Player to, Alliance alliance, Player officer, string title, string text,
        params string[] more)
    {
        if (to.Kind == AccountKind.Neighbour)
            return;
        const int WrittenByServer = 0;
        var words = new JsonObject
        {
            ["systemChatContent"] = text,
            ["systemChatPara"] = string.Join('|', [alliance.Name, officer.Name, .. more]),
        };
        var notice = new JsonObject
        {
            ["title"] = title,
            ["content"] = words.ToJsonString(),
            ["unionId"] = alliance.Id,
            ["iconName"] = alliance.Banner,
            ["type"] = WrittenByServer,
        };
        to.Send(new MailLine
        {
            Kind = Mail.AllianceNotice,
            SenderId = officer.Id,
            Title = title,
            Body = notice.ToJsonString(),
        });
    }

    /// <summary>The title and text of the mail's record; anything else in it is ignored.</summary>
    private static (string Title, string Content) Read(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonObject record
                ? ((string?)record["title"] ?? "", (string?)record["content"] ?? "")
                : ("", "");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new Refusal(Refusal.Invalid);
        }
    }
}
