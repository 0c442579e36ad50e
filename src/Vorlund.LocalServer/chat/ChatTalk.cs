namespace Vorlund.LocalServer;

/// <summary>Takes the lines that players write, hands out older ones, and lets the neighbours talk in world chat.</summary>
public static class ChatTalk
{
    private const int Send = 60, Older = 63;
    private const int WorldChannel = 1, AllianceChannel = 2, GroupChannel = 3;
    private const int OlderWorld = 8, NewWorld = 9, OlderAlliance = 10, NewAlliance = 11, NewGroupLine = 13;
    private const int WorldKind = 1, AllianceKind = 2;
    private const byte TypedLine = 0, VoiceLine = 1, NoticeLine = 3;
    private const byte VoiceInput = 1, NoticeInput = 3;
    private const int MostPerPage = 30;
    private const int AllSent = 0, NothingOlder = 1;
    private const int LongestText = 1000;
    private const int LinesKeptPerChannel = 400;
    private const string Chatter = "chatter";
    private const long ChatterSeconds = 15 * 60;

    private static readonly string[] Sayings =
    [
        "0Anyone up for a rebel hunt at dusk?",
        "0Iron is cheap in the market this morning.",
        "0Keep your walls repaired, the raiders are out again.",
        "0Good morning, commanders! /smile/",
        "0Who took the oil field by the river? Nicely done.",
        "0Remember to collect your daily supplies.",
        "0The north road is clear of rebels for now.",
        "0Our tanks are ready. Waiting for orders. /soldier/",
    ];

    [Seed(SampleAlliances.SeedOrder + 2)]
    private static void Seed(Realm realm) => realm.Timers.Start(Chatter, 0, ChatterSeconds);

    /// <summary>
    /// The speaker and the words follow from the hour, so that the realm's dice are left to the game. A member who has stopped
    /// playing, as the alliance's member list shows him, says nothing.
    /// </summary>
    [TimerEnd(Chatter)]
    private static void OnChatter(Realm realm, RealmTimer timer)
    {
        realm.Timers.Start(Chatter, 0, ChatterSeconds);
        var speakers = realm.Neighbours.Where(Plays).ToList();
        if (speakers.Count == 0)
            return;
        var turn = timer.EndsAt / ChatterSeconds;
        var speaker = speakers[(int)(turn % speakers.Count)];
        Say(realm, new ChatLine(realm.NextId(), 0, speaker.Id, realm.Now, Sayings[(int)(turn % Sayings.Length)]));
    }

    /// <summary>Whether a neighbour still plays: not one whom his alliance's member list shows as having stopped.</summary>
    public static bool Plays(Player neighbour) => neighbour.Alliance()?.MemberOf(neighbour) is not { Away: true };

    [Instruction(Send)]
    private static void OnSend(Request request)
    {
        var (channel, input, text, groupId) = (request.Byte(), request.Byte(), request.String16(), request.Int64());
        var player = request.Player;
        if (AllianceMail.IsMail(channel, input))
        {
            AllianceMail.Send(request, text);
            return;
        }
        Refusal.Unless(text.Length is > 0 and <= LongestText);
        var kind = input switch
        {
            VoiceInput => VoiceLine,
            NoticeInput => NoticeLine,
            _ => TypedLine,
        };
        Refusal.If(kind == VoiceLine ? !ChatFiles.IsVoiceName(text) : !char.IsAsciiDigit(text[0]));
        if (channel == BattlefieldChat.Channel)
        {
            BattlefieldChat.Say(player, text, kind);
            return;
        }

        var line = channel switch
        {
            WorldChannel => new ChatLine(request.Realm.NextId(), 0, player.Id, request.Realm.Now, text, kind),
            AllianceChannel => new ChatLine(
                request.Realm.NextId(), request.OwnAlliance().Id, player.Id, request.Realm.Now, text, kind),
            GroupChannel when ChatGroups.Find(request.Realm, groupId) is { } group && group.Members.Contains(player.Id) =>
                new ChatLine(request.Realm.NextId(), 0, player.Id, request.Realm.Now, text, kind, group.Id),
            _ => throw new Refusal(Refusal.Invalid),
        };
        Say(request.Realm, line);
    }

    /// <summary>
    /// Adds the line, and lets go of the oldest of its own channel once that channel holds more than it keeps, so that a busy
    /// alliance or group never pushes the world's talk, or another channel's, out of the history that a login brings.
    /// </summary>
    private static void KeepWithItsChannel(List<ChatLine> lines, ChatLine line)
    {
        lines.Add(line);
        bool SameChannel(ChatLine other) => other.AllianceId == line.AllianceId && other.GroupId == line.GroupId;
        if (lines.Count(SameChannel) > LinesKeptPerChannel)
            lines.RemoveAt(lines.FindIndex(SameChannel));
    }

    /// <summary>Older lines, newest first, and whether there were any.</summary>
    [Instruction(Older)]
    private static void OnOlder(Request request)
    {
        var (type, before, count, _) = (request.Int32(), request.Int64(), request.Int32(), request.Int64());
        var allianceId = type == AllianceKind ? request.Player.Alliance()?.Id : 0;
        var lines = allianceId is not { } id || type is not (WorldKind or AllianceKind)
            ? []
            : request.Realm.State<ChatState>().Lines
                .Where(line => line.AllianceId == id && line.GroupId == 0 && (before == 0 || line.Id <= before))
                .Reverse().Take(Math.Clamp(count, 0, MostPerPage)).ToList();
        if (lines.Count > 0)
            Chats.PushLines(request.Player, type == WorldKind ? OlderWorld : OlderAlliance, lines);
        request.Reply().Byte(lines.Count > 0 ? AllSent : NothingOlder);
    }

    /// <summary>Keeps a line and sends it to everyone who reads its channel, the speaker too.</summary>
    public static void Say(Realm realm, ChatLine line)
    {
        // The tag goes with the line as it is said, so that the line shows the same at every login as it did when it came.
        if (realm.FindPlayer(line.SpeakerId) is { } speaker)
            line = line.Tagged(speaker);
        KeepWithItsChannel(realm.State<ChatState>().Lines, line);

        if (line.GroupId != 0)
            ChatGroups.KeepForAway(realm, ChatGroups.Find(realm, line.GroupId)!, line);
        var (kind, readers) = line switch
        {
            { GroupId: not 0 } => (NewGroupLine, ChatGroups.Find(realm, line.GroupId)!.Members.Select(realm.FindPlayer)),
            { AllianceId: not 0 } => (NewAlliance, realm.FindAlliance(line.AllianceId) is { } alliance
                ? realm.MembersOf(alliance)
                : []),
            _ => (NewWorld, realm.Players),
        };
        foreach (var reader in readers.OfType<Player>().Where(reader => reader.IsOnline))
            Chats.PushLines(reader, kind, [line]);
    }
}
