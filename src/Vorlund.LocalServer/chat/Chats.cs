using System.Text;

namespace Vorlund.LocalServer;

/// <summary>
/// One line of the world's chat, with <paramref name="AllianceId"/> of that alliance's, or with <paramref name="GroupId"/> of
/// that chat group's. Its text begins with its kind digit, but for a voice line (<paramref name="Kind"/> 1), which names its clip.
/// <paramref name="SpeakerTag"/> is the tag of the speaker's alliance as the line was said, which the line shows from then on,
/// as it showed when it came; a line kept before the tag was kept with it has none, and shows the speaker's tag of the day.
/// </summary>
public sealed record ChatLine(long Id, long AllianceId, long SpeakerId, long Time, string Text, byte Kind = 0, long GroupId = 0,
    string? SpeakerTag = null)
{
    public bool IsWorld => AllianceId == 0 && GroupId == 0;

    /// <summary>The line with the tag of its speaker's alliance of now, unless it has one.</summary>
    internal ChatLine Tagged(Player speaker) => SpeakerTag is null ? this with { SpeakerTag = speaker.Alliance()?.Tag ?? "" } : this;
}

/// <summary>The lines of all channels, the oldest first.</summary>
public sealed class ChatState
{
    public List<ChatLine> Lines { get; } = [];
}

/// <summary>Gives a player the latest lines of the world's chat and of their alliance's.</summary>
public static class Chats
{
    public const int Module = 10023;

    private const int WorldHistory = 8, AllianceHistory = 10;
    private const int WorldChannel = 1, AllianceChannel = 2, GroupChannel = 3;
    private const long NoAlliance = 0;
    private const int PageSize = 20;
    private const string PlainText = "0";
    private const int SecondsBetweenSamples = 240;

    /// <summary>
    /// What was said before the realm begins: each alliance has talked among its members too, so that one who joins it finds its
    /// chat talking.
    /// </summary>
    private static readonly (string Speaker, bool IsForAlliance, string Words)[] Samples =
    [
        ("Jorund", false, "Does anyone know a good oil field south of the lakes?"),
        ("Eskil", false, "The Ember Pact is recruiting. Bring your own tanks."),
        ("Astrid", true, "My centre is upgrading. A little help, please!"),
        ("Farrow", true, "Newcomers, tap help on our upgrades and we will tap yours."),
        ("Kestrel", false, "Raise a shield before you log off. I learned that the hard way."),
        ("Borodin", true, "Done. Mine could use some too."),
        ("Greyhawk", true, "Rebel camps east of the fortress tonight. Who marches with me?"),
        ("Calloway", true, "The warehouse has room again, if you have food to spare."),
        ("Halvard", true, "Count me in. I will bring the riflemen."),
        ("Lysander", false, "Rebels are gathering in the north. Good hunting, everyone!"),
    ];

    [Seed(SampleAlliances.SeedOrder + 1)]
    private static void Seed(Realm realm)
    {
        foreach (var (index, (name, isForAlliance, words)) in Samples.Index())
        {
            var speaker = realm.Neighbours.First(neighbour => neighbour.Name == name);
            var allianceId = isForAlliance ? speaker.Profile().AllianceId : NoAlliance;
            var time = realm.Now - (Samples.Length - index) * SecondsBetweenSamples;
            realm.State<ChatState>().Lines.Add(new ChatLine(realm.NextId(), allianceId, speaker.Id, time, PlainText + words).Tagged(speaker));
        }
    }

    [LoginPush]
    private static void PushHistory(Player player)
    {
        PushLatest(player, WorldHistory, NoAlliance);
        PushAllianceHistory(player);
    }

    /// <summary>The latest lines of the player's alliance, as a login brings them.</summary>
    internal static void PushAllianceHistory(Player player)
    {
        if (player.Alliance() is { } alliance)
            PushLatest(player, AllianceHistory, alliance.Id);
    }

    private static void PushLatest(Player player, int kind, long allianceId) => PushLines(player, kind,
        player.Realm.State<ChatState>().Lines.Where(line => line.AllianceId == allianceId && line.GroupId == 0).Reverse()
            .Take(PageSize));

    /// <summary>Pushes lines under one kind of the chat module; older lines go newest first.</summary>
    internal static void PushLines(Player player, int kind, IEnumerable<ChatLine> lines) =>
        player.Push(Module).Int16(kind).List(lines, (writer, line) => Write(writer, line, player.Realm));

    private static void Write(WireWriter writer, ChatLine line, Realm realm)
    {
        const int noMail = 0, withSpeaker = 1, portraitByNumber = 0, noAttachment = 0;
        var speaker = realm.FindPlayer(line.SpeakerId)!;
        var vip = speaker.ShownVip();
        var text = Encoding.UTF8.GetBytes(line.Text);
        var channel = line.GroupId != 0 ? GroupChannel : line.AllianceId == NoAlliance ? WorldChannel : AllianceChannel;
        writer.Byte(channel).Int64(line.GroupId).Int64(line.Id).Byte(line.Kind).Byte(noMail)
            .Int32(withSpeaker).Int64(speaker.Id).Int64(speaker.Profile().AllianceId).String16(line.SpeakerTag ?? speaker.Alliance()?.Tag ?? "")
            .Byte(vip.Level).Bool(vip.Active)
            .String16(speaker.Name).Byte(speaker.Profile().Portrait).Byte(portraitByNumber).String16("").String16("NONE")
            .Int64(line.Time).String16("").Int32(text.Length).Bytes(text).Int32(noAttachment).String16("000000");
    }
}
