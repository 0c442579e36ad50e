namespace Vorlund.LocalServer;

/// <summary>
/// The chat of a battlefield team: its members' lines, kept with the team, sent to every member who plays as they are written,
/// and handed out by pages. The computer-run members talk now and then while a player of the realm is in their team.
/// </summary>
internal static class BattlefieldChat
{
    public const int Channel = 7;

    private const int NewLineModule = 20067, PageModule = 20068;
    private const int PageSize = 20;
    private const int LinesKept = 200;
    private const string Chatter = "teamChatter";
    private const long ChatterSeconds = 10 * 60;
    private const byte Typed = 0;

    /// <summary>
    /// What the computer-run members say: each saying gives its line for the team, or null where it would not be true of it (a
    /// fight the team has not had, a field it does not hold, a rival outside its tier).
    /// </summary>
    private static readonly Func<Realm, BattlefieldBook, BattleTeam, long, string?>[] Sayings =
    [
        (_, _, _, _) => "0Who is online for the battlefield tonight?",
        (_, _, _, _) => "0Heal your troops before the gates open.",
        (_, _, team, _) => team.GroundId != 0 ? "0Our leader picked a good field. Hold the centre!" : null,
        (_, _, team, _) => team.GroundId == 0 ? "0We still have no field. Leader, apply for one before the season starts!" : null,
        (_, _, _, _) => "0I can lend a rally slot if anyone needs one.",
        (realm, _, team, _) => team.LastFightDay == realm.Today - 1 ? "0Good fight yesterday, everyone. /smile/" : null,
        (realm, _, team, _) => team.LastFightDay == realm.Today ? "0Good fight today, everyone. /smile/" : null,
        (realm, _, team, _) => FoundedOn(team) == realm.Today ? "0A new team, a new start. Let us make a name for ourselves!" : null,
        (_, book, team, turn) => Rival(book, team, turn) is { } rival ? $"0Watch the east flank, the {rival} come from there." : null,
    ];

    /// <summary>The day on which the team was founded, by its history.</summary>
    private static long? FoundedOn(BattleTeam team) =>
        team.History.Find(entry => entry.Kind == TeamEvent.Founded) is { } founded ? founded.At / TimeSpan.SecondsPerDay : null;

    /// <summary>Another team of the same tier, which the team can meet on a field; null where it has none.</summary>
    private static string? Rival(BattlefieldBook book, BattleTeam team, long turn)
    {
        var rivals = book.Teams.Where(other => other != team && other.Type == team.Type).ToList();
        return rivals.Count == 0 ? null : rivals[(int)(turn % rivals.Count)].Name;
    }

    private static readonly (int Member, string Words)[] Opening =
    [
        (0, "0Welcome, all. Sign up and keep your shields ready."),
        (1, "0Ready when you are."),
        (2, "0Which field do we take this season?"),
    ];

    /// <summary>A line that the player has written on the team's channel; a player without a team is refused.</summary>
    public static void Say(Player player, string text, byte kind)
    {
        var realm = player.Realm;
        var team = Battlefields.Book(realm).TeamOf(player.Id);
        Refusal.Unless(team is not null, "interstellar_war_team_tips14");
        Say(realm, team, new TeamLine
        {
            Id = realm.NextId(),
            SpeakerId = player.Id,
            Name = player.Name,
            Server = player.ServerName(),
            Portrait = player.Profile().Portrait,
            Time = realm.Now,
            Text = text,
            Kind = kind,
        });
        StartChatter(realm);
    }

    /// <summary>The team's latest lines: page n holds the newest n pages of them, oldest first.</summary>
    [Instruction(785, ByteOperation = 16)]
    private static void OnPage(Request request)
    {
        var page = request.Int32();
        var team = Battlefields.Book(request.Realm).TeamOf(request.Player.Id);
        Refusal.Unless(team is not null && page >= 1, "interstellar_war_team_tips14");
        var count = (int)Math.Min((long)page * PageSize, team.Chat.Count);
        request.Player.Push(PageModule).List(team.Chat.Skip(team.Chat.Count - count), (entry, line) => Write(entry, team, line));
    }

    public static void StartChatter(Realm realm) => realm.Timers.StartIfMissing(Chatter, 0, ChatterSeconds);

    /// <summary>What a computer-run team says before anybody of this realm joins it.</summary>
    public static void Open(Realm realm, BattleTeam team)
    {
        foreach (var (index, (member, words)) in Opening.Index())
        {
            if (member < team.Members.Count)
                team.Chat.Add(Line(realm, team.Members[member], words, realm.Now - (Opening.Length - index) * 900));
        }
    }

    /// <summary>A computer-run member of each team with a player of the realm online says something.</summary>
    [TimerEnd(Chatter)]
    private static void OnChatter(Realm realm, RealmTimer timer)
    {
        realm.Timers.Start(Chatter, 0, ChatterSeconds);
        var turn = timer.EndsAt / ChatterSeconds;
        var book = Battlefields.Book(realm);
        foreach (var team in book.Teams)
        {
            var others = team.Members.Where(member => realm.FindPlayer(member.Id) is null).ToList();
            if (others.Count == 0 || !team.Members.Exists(member => realm.FindPlayer(member.Id) is { IsOnline: true }))
                continue;
            var sayings = TrueSayings(realm, book, team, turn);
            Say(realm, team, Line(realm, others[(int)(turn % others.Count)], sayings[(int)(turn % sayings.Count)], realm.Now));
        }
    }

    /// <summary>What the team's computer-run members may say at that turn of their chatter, each line true of the team.</summary>
    internal static List<string> TrueSayings(Realm realm, BattlefieldBook book, BattleTeam team, long turn) =>
        [.. Sayings.Select(saying => saying(realm, book, team, turn)).OfType<string>()];

    private static TeamLine Line(Realm realm, TeamMember member, string words, long time) => new()
    {
        Id = realm.NextId(),
        SpeakerId = member.Id,
        Name = member.Name,
        Server = member.Server,
        Portrait = member.Portrait,
        Time = time,
        Text = words,
        Kind = Typed,
    };

    private static void Say(Realm realm, BattleTeam team, TeamLine line)
    {
        team.Chat.Add(line);
        if (team.Chat.Count > LinesKept)
            team.Chat.RemoveRange(0, team.Chat.Count - LinesKept);
        foreach (var member in team.Members)
        {
            if (realm.FindPlayer(member.Id) is { IsOnline: true } reader)
                reader.Push(NewLineModule).List([line], (entry, each) => Write(entry, team, each));
        }
    }

    private static void Write(WireWriter writer, BattleTeam team, TeamLine line)
    {
        const int withSpeaker = 1, noVip = 0, portraitByNumber = 0;
        writer.Byte(Channel).Int64(team.Id).Int64(line.Id).Byte(line.Kind).Int32(withSpeaker)
            .Int64(line.SpeakerId).String16(line.Name).String16(line.Server).Byte(noVip).Byte(noVip)
            .Byte(portraitByNumber).Byte(line.Portrait).Int64(line.Time).String16(line.Text).String16("");
    }
}

/// <summary>A line of a team's chat, with its speaker as they were when they wrote it.</summary>
public sealed class TeamLine
{
    public long Id { get; set; }

    public long SpeakerId { get; set; }

    public string Name { get; set; } = "";

    public string Server { get; set; } = "";

    public int Portrait { get; set; } = 1;

    public long Time { get; set; }

    /// <summary>A typed line begins with its kind digit; a voice line names its clip.</summary>
    public string Text { get; set; } = "";

    public byte Kind { get; set; }
}
