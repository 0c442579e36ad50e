using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Vorlund.LocalServer;

/// <summary>One thing in an attachment: "item", "resources" or "armys", its row and how many.</summary>
public sealed record MailGift(string ItemType, string ItemId, int Num);

/// <summary>A mail or report, kept until the client says that it has stored it, and then forgotten.</summary>
public sealed class MailLine
{
    public long Id { get; set; }

    /// <summary>What the client files it under: a system mail, an alliance notice, a battle, scout or gathering report.</summary>
    public byte Kind { get; set; }

    /// <summary>The kind of line: 0 for most, 4 for a member's mail to the alliance.</summary>
    public byte MsgType { get; set; }
    public long Time { get; set; }

    /// <summary>0 for the system.</summary>
    public long SenderId { get; set; }
    public string Title { get; set; } = "";

    /// <summary>A text or a JSON body; battle reports carry <see cref="Fight"/> instead.</summary>
    public string Body { get; set; } = "";
    public FightRecord? Fight { get; set; }
    public List<MailGift> Gifts { get; set; } = [];
    public bool Claimed { get; set; }

    /// <summary>
    /// Whether a login has carried it. The client keeps a mail whose attachment waits to be claimed without saying that it has
    /// stored it, so such a mail waits here, and comes again at a login that has room for it.
    /// </summary>
    public bool CameAtLogin { get; set; }
}

/// <summary>The mail of one player, the oldest first.</summary>
public sealed class MailBox
{
    public List<MailLine> Lines { get; } = [];
}

/// <summary>Writes mail and reports to a player, and takes the client's word that it has stored them.</summary>
public static class Mail
{
    public const byte AllianceNotice = 2, AllianceInvitation = 3, ScoutReport = 4, BattleReport = 5, SystemMail = 7, GatheringReport = 8;

    /// <summary>The kind of line of a notice that a member wrote.</summary>
    public const byte MemberNotice = 4;

    private const int StoredAndRemoved = 55, Claim = 149;
    private const int MailInBox = 6, NewMail = 7;
    private const int UnreadBox = 50;

    /// <summary>The most lines that the mail of a login carries, all that the game reads of it.</summary>
    private const int LoginBatch = 100;
    private const int MailChannel = 4, ReportChannel = 5;
    private const string SettingsFile = "config/server.txt", KeySetting = "chatAttachmentKey=";

    private static readonly JsonSerializerOptions GiftJson = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Files the line and, while the player plays, sends it at once.</summary>
    public static MailLine Send(this Player player, MailLine line)
    {
        player.File(line);
        if (player.IsOnline)
            Push(player, NewMail, [line]);
        return line;
    }

    /// <summary>Files the line to be sent at the next login. A box that nobody reads keeps only the latest.</summary>
    public static MailLine File(this Player player, MailLine line)
    {
        line.Id = player.Realm.NextId();
        line.Time = player.Realm.Now;
        var lines = player.State<MailBox>().Lines;
        lines.Add(line);
        if (player.Kind == AccountKind.Neighbour && lines.Count > UnreadBox)
            lines.RemoveAt(0);
        return line;
    }

    /// <summary>
    /// The newest lines that no login has carried yet, and in the room left the newest of those that one has; the older ones
    /// wait for a later login. Those that came before and wait still are mails whose attachments the client has not claimed,
    /// which it does not say that it has stored, so that they would otherwise fill every login and keep the older mail back.
    /// </summary>
    [LoginPush]
    private static void PushWaiting(Player player)
    {
        var lines = player.State<MailBox>().Lines;
        var batch = lines.Where(line => !line.CameAtLogin).TakeLast(LoginBatch).ToHashSet();
        batch.UnionWith(lines.Where(line => line.CameAtLogin).TakeLast(LoginBatch - batch.Count));
        var carried = lines.FindAll(batch.Contains);
        carried.ForEach(line => line.CameAtLogin = true);
        Push(player, MailInBox, carried);
    }

    /// <summary>
    /// The client names the lines that it has stored or removed, which it is never sent again. Group lines have numbers of the
    /// same series, and those that waited for the player are let go.
    /// </summary>
    [Instruction(StoredAndRemoved)]
    private static void OnStored(Request request)
    {
        var ids = new HashSet<long>();
        for (var count = request.Int32(); count > 0; count--)
            ids.Add(request.Int64());
        request.Player.State<MailBox>().Lines.RemoveAll(line => ids.Contains(line.Id));
        ChatGroups.Stored(request.Player, ids);
    }

    /// <summary>Grants the attachment once. The things arrive before the answer, which names the mail.</summary>
    [Instruction(Claim)]
    private static void OnClaim(Request request)
    {
        var id = request.Int64();
        var line = request.Player.State<MailBox>().Lines.Find(line => line.Id == id);
        Refusal.If(line is null || line.Gifts.Count == 0, "msg_no_reward_Receive");
        Refusal.If(line!.Claimed, "Havetoreceive");
        var goods = line.Gifts.ConvertAll(gift => new Goods(gift.ItemId, gift.Num));
        request.Player.Grant(goods);
        request.Player.ShowRewards(goods);
        line.Claimed = true;
        request.Ok().Int64(id);
    }

    private static void Push(Player player, int kind, IReadOnlyList<MailLine> lines)
    {
        if (lines.Count > 0 || kind == MailInBox)
            player.Push(Chats.Module).Int16(kind).List(lines, (writer, line) => Write(writer, line, player));
    }

    private static void Write(WireWriter writer, MailLine line, Player reader)
    {
        const int noGroup = 0, noSpeaker = 0, withSpeaker = 1, portraitByNumber = 0;
        writer.Byte(line.Kind is BattleReport or ScoutReport or GatheringReport ? ReportChannel : MailChannel)
            .Int64(noGroup).Int64(line.Id).Byte(line.MsgType).Byte(line.Kind);
        if (reader.Realm.FindPlayer(line.SenderId) is { } sender)
        {
            var vip = sender.ShownVip();
            writer.Int32(withSpeaker).Int64(sender.Id).Int64(sender.Profile().AllianceId).String16(sender.Alliance()?.Tag ?? "")
                .Byte(vip.Level).Bool(vip.Active).String16(sender.Name)
                .Byte(sender.Profile().Portrait).Byte(portraitByNumber).String16("").String16("NONE");
        }
        else
        {
            writer.Int32(noSpeaker);
        }
        writer.Int64(line.Time).String16(line.Title);
        if (line.Fight is { } fight)
        {
            fight.Write(writer);
        }
        else
        {
            var body = Encoding.UTF8.GetBytes(line.Body);
            writer.Int32(body.Length).Bytes(body);
        }
        var attachment = line.Gifts.Count == 0 || line.Claimed ? [] : Encrypt(reader.Realm, GiftsText(line.Gifts));
        writer.Int32(attachment.Length).Bytes(attachment).String16("000000");
    }

    private static string GiftsText(List<MailGift> gifts) => JsonSerializer.Serialize(gifts, GiftJson);

    /// <summary>Triple DES in ECB mode with PKCS#7 padding, under the key that the client's settings hold too.</summary>
    private static byte[] Encrypt(Realm realm, string text)
    {
        using var cipher = TripleDES.Create();
        cipher.Key = Convert.FromBase64String(AttachmentKey(realm));
        return cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7);
    }

    private static string AttachmentKey(Realm realm) =>
        System.IO.File.ReadLines(realm.Tables.FindFile(SettingsFile) ?? throw new InvalidOperationException($"{SettingsFile} is missing."))
            .FirstOrDefault(line => line.StartsWith(KeySetting, StringComparison.Ordinal))?[KeySetting.Length..].Trim()
        ?? throw new InvalidOperationException($"{SettingsFile} names no key of attachments.");
}
