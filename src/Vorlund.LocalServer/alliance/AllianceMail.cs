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
