using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.LocalServer;

/// <summary>
/// A member's mail to the whole alliance. The client sends the mail's record as the text of a line of the alliance's
/// channel; only its title and text are taken from it, and the alliance, its flag and the kind are the sender's.
/// </summary>
internal static class AllianceMail
{
    private const int ChatSend = 60, AllianceChannel = 2;
    private const int NoticeInput = 4;
    private const int NewMail = 7;
    private const int MailChannel = 4, NoticeLine = 4, AllianceMailKind = 2;
    private const int WrittenByMember = 1;
    private const int LongestTitle = 30, LongestContent = 800;

    [Instruction(ChatSend, ByteOperation = AllianceChannel)]
    private static void OnSend(Request request)
    {
        var (input, text, _) = (request.Byte(), request.String16(), request.Int64());
        var (player, alliance) = (request.Player, request.OwnAlliance());
        Refusal.Unless(input == NoticeInput);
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
        var id = request.Realm.NextId();
        foreach (var member in request.Realm.MembersOf(alliance))
            member.Push(Chats.Module).Int16(NewMail).List([record], (writer, body) => Write(writer, id, player, title, body));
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

    private static void Write(WireWriter writer, long id, Player sender, string title, string record)
    {
        const int noGroup = 0, withSpeaker = 1, portraitByNumber = 0, noAttachment = 0;
        var body = Encoding.UTF8.GetBytes(record);
        writer.Byte(MailChannel).Int64(noGroup).Int64(id).Byte(NoticeLine).Byte(AllianceMailKind)
            .Int32(withSpeaker).Int64(sender.Id).Int64(sender.Profile().AllianceId).String16(sender.Alliance()?.Tag ?? "")
            .Byte(0).Bool(value: false)
            .String16(sender.Name).Byte(sender.Profile().Portrait).Byte(portraitByNumber).String16("").String16("NONE")
            .Int64(sender.Realm.Now).String16(title).Int32(body.Length).Bytes(body).Int32(noAttachment).String16("000000");
    }
}
