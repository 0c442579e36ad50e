namespace Vorlund.LocalServer;

/// <summary>
/// The merge of the season's servers: for ten days after the realm opens the players choose the new server that they move to,
/// and an alliance's leader invites the members to one; for a week after that the merge is done and shows where each went. It
/// comes round again with each of the realm's seasons, its choices made afresh.
/// </summary>
public sealed class SeasonMerge
{
    /// <summary>The round of the merge to which the choices below belong.</summary>
    public long Round { get; set; }

    /// <summary>The new server that each player asked for, by player id.</summary>
    public Dictionary<long, string> Applications { get; } = [];

    /// <summary>The server that an alliance's leader invited the members to, by alliance id.</summary>
    public Dictionary<long, string> Invitations { get; } = [];

    /// <summary>Each member's answer to the leader's server: invited, refused, or the server followed.</summary>
    public Dictionary<long, string> Answers { get; } = [];
}

public static class SeasonMerges
{
    public const long ChoosingLasts = 10 * TimeSpan.SecondsPerDay, MergedLasts = 7 * TimeSpan.SecondsPerDay;

    public const string Invited = "0", NotApplied = "1", Refused = "2";

    private const int MergeModule = 20038, MembersModule = 20039, InvitationModule = 20040;
    private const int Refresh = 518, Apply = 519;
    private const int Propose = 37, Agree = 38, Decline = 39, ListMembers = 40;
    private const byte Applying = 0, Cancelling = 1;
    private const byte NotRunning = 0, Running = 1;
    private const int Choosing = 0, Merged = 1;
    private const byte Full = 0;
    private const string TimerType = "SeasonServerCombineTimer";
    private const string StageChange = "seasonMerge";

    /// <summary>The servers of this season, merged into the new ones below.</summary>
    private static readonly (string Id, string Name, byte State)[] Merging =
    [
        ("1", Realm.ServerName, 2), ("2", "Amber Coast", 1), ("3", "Cinder Vale", 1), ("4", "Frostmarch", 2), ("5", "Saltwind", 0),
    ];

    /// <summary>The new servers: the first is full already, the others take new arrivals.</summary>
    private static readonly (string Id, string Name, byte State)[] Targets =
        [("101", "Meridian", Full), ("102", "Aurora Reach", 1), ("103", "Ironhold", 2)];

    /// <summary>A merge opens with the realm and again at the same point of each of its seasons.</summary>
    public static long RoundLength => SeasonPlan.CycleLength;

    /// <summary>The choices of the merge under way, or of the last one; those of an earlier round are gone.</summary>
    public static SeasonMerge SeasonMergeBook(this Realm realm)
    {
        var (book, (round, _)) = (realm.State<SeasonMerge>(), Round(realm));
        if (book.Round != round)
        {
            book.Round = round;
            book.Applications.Clear();
            book.Invitations.Clear();
            book.Answers.Clear();
        }
        return book;
    }

    /// <summary>The round of the merge that the realm is in, and when it opened.</summary>
    public static (long Round, long Start) Round(Realm realm)
    {
        var round = Math.Max(0, realm.Now - realm.OpenedAt) / RoundLength;
        return (round, realm.OpenedAt + round * RoundLength);
    }

    /// <summary>0 while players choose, 1 after the merge, null once it is over until the next round.</summary>
    public static int? Stage(Realm realm)
    {
        var since = realm.Now - Round(realm).Start;
        return since < ChoosingLasts ? Choosing : since < ChoosingLasts + MergedLasts ? Merged : null;
    }

    /// <summary>The stage of the merge under way, with the start and the length of its countdown; null while none runs.</summary>
    public static (int Stage, long Start, long Length)? Countdown(Realm realm)
    {
        if (Stage(realm) is not { } running)
            return null;
        var opened = Round(realm).Start;
        return running == Choosing ? (running, opened, ChoosingLasts) : (running, opened + ChoosingLasts, MergedLasts);
    }

    /// <summary>The new server that the player asked for in this round; empty for none.</summary>
    public static string ApplicationOf(Player player) => player.Realm.SeasonMergeBook().Applications.GetValueOrDefault(player.Id, "");

    /// <summary>The server to which the leader of the player's alliance invited him while he has not answered; null for none.</summary>
    public static string? InvitationTo(Player player) =>
        player.Alliance() is { } alliance && Stage(player.Realm) == Choosing
            && player.Realm.SeasonMergeBook() is var book && book.Invitations.TryGetValue(alliance.Id, out var server)
            && book.Answers.GetValueOrDefault(player.Id) == Invited
            ? server
            : null;

    public static string? TargetName(string id) => Array.Find(Targets, target => target.Id == id).Name;

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        PushMerge(player);
        ScheduleChange(player);
    }

    /// <summary>The merge itself, its end and the next round: the players online hear of each at once.</summary>
    [TimerEnd(StageChange)]
    private static void OnStageChange(Player player, RealmTimer timer)
    {
        PushMerge(player);
        ScheduleChange(player);
    }

    public static void PushMerge(Player player)
    {
        var realm = player.Realm;
        var countdown = Countdown(realm);
        var push = player.Push(MergeModule).Byte(countdown is null ? NotRunning : Running);
        if (countdown is not { } running)
            return;
        push.Int32(running.Stage).String16(TimerType).Int64(running.Start).Int64(running.Length).Int64(realm.Present)
            .String16(ApplicationOf(player));
        WriteServers(push, Merging);
        WriteServers(push, Targets);
    }

    /// <summary>
    /// A member who has not answered the leader's invitation hears of it again. In an alliance that a computer-run player leads,
    /// the leader has chosen a server by the time a member comes in, and one who joined since is invited too.
    /// </summary>
    [LoginPush]
    private static void PushInvitation(Player player)
    {
        if (player.Alliance() is not { } alliance || Stage(player.Realm) != Choosing)
            return;
        var book = player.Realm.SeasonMergeBook();
        if (ComputerLeader(player.Realm, alliance) is { } leader)
        {
            if (!book.Invitations.ContainsKey(alliance.Id))
            {
                // Those in the game, this member among them, hear of it as the leader invites them.
                Invite(player.Realm, alliance, leader, ComputerChoice(alliance));
                if (player.IsOnline)
                    return;
            }
            else if (!book.Answers.ContainsKey(player.Id))
                book.Answers[player.Id] = Invited;
        }
        if (InvitationTo(player) is { } server)
            PushInvitation(player, server);
    }

    /// <summary>One who joins an alliance whose leader has chosen a server hears of it at once, as he would at his next login.</summary>
    [On]
    private static void OnJoined(Player player, MembershipChanged news)
    {
        if (news.AllianceId != 0 && player.IsOnline)
            PushInvitation(player);
    }

    [Instruction(Refresh)]
    private static void OnRefresh(Request request) => PushMerge(request.Player);

    [Instruction(Apply)]
    private static void OnApply(Request request)
    {
        var (kind, server) = (request.Byte(), request.String16());
        var (player, book) = (request.Player, request.Realm.SeasonMergeBook());
        Refusal.Unless(Stage(request.Realm) == Choosing, "service_closed");
        var target = Array.FindIndex(Targets, each => each.Id == server);
        Refusal.Unless(target >= 0 && kind is Applying or Cancelling);
        if (kind == Cancelling)
        {
            Refusal.Unless(book.Applications.GetValueOrDefault(player.Id) == server);
            book.Applications.Remove(player.Id);
        }
        else
        {
            Refusal.If(Targets[target].State == Full, "service_serverFull");
            book.Applications[player.Id] = server;
        }

        PushMerge(player);
    }

    [Instruction(Alliances.Instruction, ByteOperation = Propose)]
    private static void OnPropose(Request request)
    {
        var server = request.String16();
        var (player, alliance, realm) = (request.Player, request.OwnAlliance(), request.Realm);
        Refusal.Unless(alliance.MemberOf(player)?.Rank == AllianceMember.Leader, "msg_alliance_no_right");
        Refusal.Unless(Stage(realm) == Choosing, "service_closed");
        Refusal.Unless(Array.Exists(Targets, target => target.Id == server && target.State != Full), "service_serverFull");
        Invite(realm, alliance, player, server);
        PushMerge(player);
        request.OkOperation();
    }

    /// <summary>The leader moves to the server and invites the others: the computer-run answer at once, the others are asked.</summary>
    private static void Invite(Realm realm, Alliance alliance, Player leader, string server)
    {
        var book = realm.SeasonMergeBook();
        book.Invitations[alliance.Id] = server;
        book.Applications[leader.Id] = server;
        foreach (var (index, member) in realm.MembersOf(alliance).Where(member => member != leader).Index())
        {
            if (member.Kind == AccountKind.Neighbour)
                NeighbourAnswers(book, member, server, index);
            else
                book.Answers[member.Id] = Invited;
            if (member.IsOnline && book.Answers[member.Id] == Invited)
                PushInvitation(member, server);
        }
    }

    private static Player? ComputerLeader(Realm realm, Alliance alliance) =>
        alliance.Members.Find(member => member.Rank == AllianceMember.Leader) is { } leader
            && realm.FindPlayer(leader.PlayerId) is { Kind: AccountKind.Neighbour } neighbour
            ? neighbour
            : null;

    /// <summary>A computer-run leader takes one of the new servers that still take arrivals, each alliance its own.</summary>
    private static string ComputerChoice(Alliance alliance)
    {
        var open = Array.FindAll(Targets, target => target.State != Full);
        return open[(int)(alliance.Id % open.Length)].Id;
    }

    [Instruction(Alliances.Instruction, ByteOperation = Agree)]
    private static void OnAgree(Request request) => Answer(request, agree: true);

    [Instruction(Alliances.Instruction, ByteOperation = Decline)]
    private static void OnDecline(Request request) => Answer(request, agree: false);

    [Instruction(Alliances.Instruction, ByteOperation = ListMembers)]
    private static void OnListMembers(Request request)
    {
        var (player, alliance, realm) = (request.Player, request.OwnAlliance(), request.Realm);
        var book = realm.SeasonMergeBook();
        var server = book.Invitations.GetValueOrDefault(alliance.Id, "");
        var members = realm.MembersOf(alliance).Where(member => member != player).ToList();
        var push = player.Push(MembersModule).String16(server.Length == 0 ? "" : TargetName(server) ?? "").Int32(members.Count);
        foreach (var member in members)
            push.Int64(member.Id).String16(member.Name).String16(book.Answers.GetValueOrDefault(member.Id, NotApplied));
        request.OkOperation();
    }

    private static void Answer(Request request, bool agree)
    {
        var (player, alliance, realm) = (request.Player, request.OwnAlliance(), request.Realm);
        var book = realm.SeasonMergeBook();
        Refusal.Unless(Stage(realm) == Choosing, "service_closed");
        Refusal.Unless(book.Invitations.TryGetValue(alliance.Id, out var server) && book.Answers.GetValueOrDefault(player.Id) == Invited);
        if (agree)
        {
            book.Applications[player.Id] = server!;
            book.Answers[player.Id] = TargetName(server!)!;
        }
        else
        {
            book.Answers[player.Id] = Refused;
        }

        PushMerge(player);
        request.OkOperation();
    }

    /// <summary>The computer-run members answer at once: one in three follows, one refuses, and one leaves it open.</summary>
    private static void NeighbourAnswers(SeasonMerge book, Player member, string server, int index)
    {
        switch (index % 3)
        {
            case 0:
                book.Applications[member.Id] = server;
                book.Answers[member.Id] = TargetName(server)!;
                break;
            case 1:
                book.Answers[member.Id] = Invited;
                break;
            default:
                book.Answers[member.Id] = Refused;
                break;
        }
    }

    /// <summary>The merge, its end, and the next round's opening.</summary>
    private static void ScheduleChange(Player player)
    {
        var since = player.Realm.Now - Round(player.Realm).Start;
        var next = since < ChoosingLasts ? ChoosingLasts : since < ChoosingLasts + MergedLasts ? ChoosingLasts + MergedLasts : RoundLength;
        player.Timers.Start(StageChange, 0, Math.Max(1, next - since));
    }

    private static void PushInvitation(Player member, string server) =>
        member.Push(InvitationModule).String16(server).String16(TargetName(server) ?? server);

    private static void WriteServers(WireWriter push, (string Id, string Name, byte State)[] servers)
    {
        push.Int32(servers.Length);
        foreach (var (id, name, state) in servers)
            push.String16(id).String16(name).Byte(state);
    }
}
