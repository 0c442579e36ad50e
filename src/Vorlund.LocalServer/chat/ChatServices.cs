namespace Vorlund.LocalServer;

/// <summary>The players whom one has blocked in chat.</summary>
public sealed class BlockList
{
    public List<long> Ids { get; } = [];
}

/// <summary>Translation, the block list and reports of abusive lines.</summary>
public static class ChatServices
{
    private const int TranslateLine = 158, TranslateText = 400, Block = 119, Unblock = 120;
    private const int BlockListModule = 10051;
    private const int MostBlocked = 100;
    private const string Received = "1";
    private const string LineGone = "chat_translate_gone";

    [LoginPush]
    private static void PushBlockList(Player player) =>
        player.Push(BlockListModule).List(
            player.State<BlockList>().Ids.Select(player.Realm.FindPlayer).OfType<Player>(),
            (writer, blocked) =>
            {
                writer.Int64(blocked.Id).String16(blocked.Name).Portrait(blocked).Int64(blocked.Profile().AllianceId);
                if (blocked.Alliance() is { } alliance)
                    writer.String16(alliance.Name);
            });

    /// <summary>
    /// This server speaks every language as it is written, so a translation gives the words back. The client keeps every
    /// line that it was sent, and the realm only the newest: a line that has gone from the realm can no longer be translated.
    /// </summary>
    [Instruction(TranslateLine)]
    private static void OnTranslateLine(Request request)
    {
        var (channel, id, _) = (request.Byte(), request.Int64(), request.String16());
        var lines = request.Realm.State<ChatState>().Lines;
        var line = lines.Find(line => line.Id == id)
            ?? throw new Refusal(id > 0 && id < lines.FirstOrDefault()?.Id ? LineGone : Refusal.Invalid);
        request.Ok().Byte(channel).Int64(id).String16(line.Text);
    }

    [Instruction(TranslateText)]
    private static void OnTranslateText(Request request)
    {
        var (_, text, _) = (request.String16(), request.String16(), request.Byte());
        request.Ok().String16(text);
    }

    [Instruction(Block)]
    private static void OnBlock(Request request)
    {
        var (player, id) = (request.Player, request.Int64());
        var blocked = player.State<BlockList>().Ids;
        Refusal.Unless(id != player.Id && request.Realm.FindPlayer(id) is not null && blocked.Count < MostBlocked);
        if (!blocked.Contains(id))
            blocked.Add(id);
        request.AfterReply(() => PushBlockList(player));
    }

    [Instruction(Unblock)]
    private static void OnUnblock(Request request)
    {
        var player = request.Player;
        Refusal.Unless(player.State<BlockList>().Ids.Remove(request.Int64()));
        PushBlockList(player);
    }

    /// <summary>The client sends the reported line as a JSON query; the report is taken for a moderator to read.</summary>
    [Web("/illegalchat?", ConfigKey = "illegalchat")]
    private static object OnAbuseReport(WebCall call) =>
        new Dictionary<string, string> { ["status"] = Received, ["msg"] = "report_received" };
}
