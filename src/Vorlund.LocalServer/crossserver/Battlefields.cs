/*
 * Handles the battlefield's sign-up and team requests and keeps the clients' team panels current.
 * A request reaches a handler by instruction number and, for team work, by its byte operation; the
 * handler reads the arguments in order, lets Refusal stop a bad request, changes the realm's
 * BattlefieldBook and pushes the result. Players come into a team through Enter and go out through
 * Leave, which record the event and announce the new state. A member or leader whom the realm's
 * FindPlayer doesn't find counts as computer-run: he gets no pushes, and AnswerForLeader decides
 * for him.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// The cross-server battlefield's sign-up and teams. Players of this realm sign up, found or join teams of players from every
/// server, and a team's leader runs it and chooses its battlefield. Every change is pushed before the reply.
/// </summary>
internal static partial class Battlefields
{
    public const int TeamCapacity = 30;
    /// <summary>
    /// The lowest base level that may sign up: 14 passes and 13 is refused.
    /// </summary>
    public const int SignUpLevel = 14;
    public const int FoundingPrice = 500;
    public const int RenamePrice = 200, RetagPrice = 200, FlagPrice = 500;
    public const int LongestNotice = 140, LongestFoundingNotice = 100;

    /// <summary>The lower tier runs up to this base level.</summary>
    public const int LowerTierTop = 24;

    private const int SignUp = 784, Operate = 785;
    private const int Join = 0, Cancel = 1;
    private const int MyTeamModule = 20061, TeamsModule = 20062, MembersModule = 20063, HistoryModule = 20064;
    private const int GroundsModule = 20065, ApplicantsModule = 20066;
    /// <summary>
    /// The first number of the MyTeamModule push, which sets what follows it: the founding price
    /// after NoTeam, the team's id and details after MyTeam.
    /// </summary>
    private const int NoTeam = 0, MyTeam = 1;

    /// <summary>
    /// Seeds the book while its Seeded flag is unset. Reach the book through here and not through
    /// realm.State, or an unseeded one may be read.
    /// </summary>
    public static BattlefieldBook Book(Realm realm)
    {
        var book = realm.State<BattlefieldBook>();
        if (!book.Seeded)
            BattlefieldSeed.Seed(realm, book);
        return book;
    }

    /// <summary>
    /// Level 24 still gives tier 0 and level 25 gives tier 1. OnJoin compares this with the team's
    /// Type, so a player can only join a team of their present tier.
    /// </summary>
    public static int TierOf(Player player) => player.LevelOf(BuildingKind.Centre) > LowerTierTop ? 1 : 0;

    public static bool IsSignedUp(Player player) => Book(player.Realm).SignedUp.Contains(player.Id);

    /// <summary>
    /// A team that the player joined in a realm saved before its computer-run leader claimed fields gets its field here, and his
    /// applications that such a leader left waiting are answered.
    /// </summary>
    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        // The claim comes before the push at the end, which tells the player whether the team has
        // a ground.
        var book = Book(player.Realm);
        if (book.TeamOf(player.Id) is { } team)
            ClaimForPeople(player.Realm, team);
        // The list is fixed before any answer is given, because Enter withdraws the player's
        // applications to other teams. A team visited after that no longer holds his application,
        // and one led by a person of this realm is passed over.
        foreach (var applied in book.Teams.Where(each => each.Applicants.Exists(applicant => applicant.Id == player.Id)).ToList())
            AnswerForLeader(player.Realm, applied);
        PushMyTeam(player);
    }

    [Instruction(SignUp)]
    private static void OnSignUp(Request request)
    {
        // The first number isn't used, but it has to be read to reach the type behind it.
        var (_, type) = (request.Int32(), request.Int32());
        var (player, book) = (request.Player, Book(request.Realm));
        Refusal.Unless(BattlefieldActivity.IsOpen(player), "interstellar_war_closed");
        if (type == Join)
        {
            Refusal.If(IsSignedUp(player), "interstellar_registration_done");
            Refusal.Unless(player.LevelOf(BuildingKind.Centre) >= SignUpLevel, "interstellar_war_tips2");
            book.SignedUp.Add(player.Id);
        }
        else
        {
            // Any type other than Join comes here, so an unknown one is refused together with a
            // cancel by someone who isn't signed up.
            Refusal.Unless(type == Cancel && IsSignedUp(player), Refusal.Invalid);
            var team = book.TeamOf(player.Id);
            // A leader has to hand over or dissolve the team first; otherwise LeaderId would point
            // to someone who is no longer a member. Without a team the comparison is false and the
            // cancel goes on.
            Refusal.If(team?.LeaderId == player.Id, "interstellar_war_team_tips6");
            if (team is not null)
                Leave(player.Realm, team, player.Id, TeamEvent.Left);
            // Applications that the player left with teams stay listed. OnAnswer and
            // AnswerForLeader look at the sign-up again before they let him in.
            book.SignedUp.Remove(player.Id);
            PushMyTeam(player);
        }

        BattlefieldActivity.SignUpChanged(player);
        BattlefieldActivity.PushDetail(player);
    }

    [Instruction(Operate, ByteOperation = 0)]
    private static void OnListTeams(Request request) => PushTeams(request.Player);

    [Instruction(Operate, ByteOperation = 1)]
    private static void OnListApplicants(Request request)
    {
        var team = LedTeam(request.Player);
        PushApplicants(request.Player, team);
    }

    [Instruction(Operate, ByteOperation = 2)]
    private static void OnJoin(Request request)
    {
        var id = request.Int64();
        var (player, book) = (request.Player, Book(request.Realm));
        Refusal.Unless(IsSignedUp(player), "interstellar_war_team_tips4");
        Refusal.If(book.TeamOf(player.Id) is not null, "interstellar_war_team_tips8");
        var team = book.Team(id);
        Refusal.Unless(team is not null, "interstellar_war_team_tips10");
        Refusal.If(team.IsFull, "interstellar_war_team_tips1");
        // The message depends on the team's tier: a level 25 player who tries a type 0 team gets
        // the first text, a level 20 player who tries a type 1 team the second.
        Refusal.Unless(team.Type == TierOf(player), team.Type == 0 ? "interstellar_war_optimization12" : "interstellar_war_optimization13");
        // A team without a condition takes the player in at once. With one, even a player who
        // meets it only becomes an applicant here.
        if (team.Recruits.Length == 0)
        {
            Enter(player.Realm, team, Member(player));
            return;
        }

        Refusal.If(team.Applicants.Exists(applicant => applicant.Id == player.Id), "interstellar_war_team_tips12");
        team.Applicants.Add(Member(player));
        // A leader found in this realm gets the new list and decides through OnAnswer; for any
        // other leader the answer is worked out at once.
        if (player.Realm.FindPlayer(team.LeaderId) is { } leader)
        {
            player.Tip("interstellar_war_team_tips2");
            PushApplicants(leader, team);
        }
        else
        {
            AnswerForLeader(player.Realm, team);
        }
    }

    [Instruction(Operate, ByteOperation = 3)]
    private static void OnAnswer(Request request)
    {
        // Type 0 takes the applicant in and type 1 turns him down.
        var (type, id) = (request.Int32(), request.Int64());
        var (player, realm) = (request.Player, request.Realm);
        var team = LedTeam(player);
        var applicant = team.Applicants.Find(each => each.Id == id);
        Refusal.Unless(applicant is not null && type is 0 or 1, "interstellar_war_team_tips13");
        team.Applicants.Remove(applicant);
        if (type == 0)
        {
            Refusal.If(team.IsFull, "interstellar_war_team_tips1");
            // Much may have changed since he applied, so he must still have no team and, if he is
            // a player of this realm, still be signed up. If not, his application is dropped
            // without entry. An applicant the realm doesn't find has no sign-up to check.
            if (Book(realm).TeamOf(id) is null && (realm.FindPlayer(id) is not { } joining || IsSignedUp(joining)))
                Enter(realm, team, applicant);
        }

        PushApplicants(player, team);
    }

    [Instruction(Operate, ByteOperation = 10)]
    private static void OnExpel(Request request)
    {
        var id = request.Int64();
        var team = LedTeam(request.Player);
        // Leaders can't expel themselves, and the id must be a member's, as Leave relies on
        // finding it.
        Refusal.If(id == request.Player.Id || !team.Members.Exists(member => member.Id == id), "interstellar_war_team_tips13");
        Leave(request.Realm, team, id, TeamEvent.Left);
    }

    [Instruction(Operate, ByteOperation = 11)]
    private static void OnLeave(Request request)
    {
        var player = request.Player;
        var team = Book(request.Realm).TeamOf(player.Id);
        Refusal.Unless(team is not null, "interstellar_war_team_tips14");
        Refusal.If(team.LeaderId == player.Id, "interstellar_war_team_tips6");
        Leave(request.Realm, team, player.Id, TeamEvent.Left);
    }

    [Instruction(Operate, ByteOperation = 12)]
    private static void OnHandOver(Request request)
    {
        var id = request.Int64();
        var team = LedTeam(request.Player);
        Refusal.If(id == request.Player.Id || !team.Members.Exists(member => member.Id == id), "interstellar_war_team_tips13");
        // The new leader is set first, because AnswerForLeader goes by LeaderId: applications left
        // waiting are answered at once if he is computer-run and stay for him if he is a person.
        team.LeaderId = id;
        ClaimForPeople(request.Realm, team);
        Announce(request.Realm, team);
        AnswerForLeader(request.Realm, team);
    }

    [Instruction(Operate, ByteOperation = 13)]
    private static void OnDissolve(Request request)
    {
        var (realm, book) = (request.Realm, Book(request.Realm));
        var team = LedTeam(request.Player);
        // The team leaves the book before the pushes, so that PushMyTeam finds none for its former
        // members and tells them so.
        book.Teams.Remove(team);
        foreach (var member in team.Members)
        {
            if (realm.FindPlayer(member.Id) is { } player)
                PushMyTeam(player);
        }
    }

    [Instruction(Operate, ByteOperation = 15)]
    private static void OnHistory(Request request)
    {
        var page = request.Int32();
        var team = Book(request.Realm).TeamOf(request.Player.Id);
        Refusal.Unless(team is not null && page >= 1, "interstellar_war_team_tips14");
        PushHistory(request.Player, team, page);
    }

    [Instruction(Operate, ByteOperation = 17)]
    private static void OnTeamDetail(Request request)
    {
        var team = Book(request.Realm).Team(request.Int64());
        Refusal.Unless(team is not null, "interstellar_war_team_tips10");
        PushMembers(request.Player, team);
    }

    /// <summary>
    /// A computer-run leader answers each person of this realm who applied to his team at once: he takes in one who meets the
    /// team's condition, base level and might, while the team has room, and turns down the others, telling each what the team
    /// asks for. A person who leads answers himself.
    /// </summary>
    private static void AnswerForLeader(Realm realm, BattleTeam team)
    {
        if (realm.FindPlayer(team.LeaderId) is not null)
            return;
        // Works on a copy, since the loop takes applicants out of the list, both directly and
        // through Enter.
        foreach (var applicant in team.Applicants.ToList())
        {
            // Applicants who aren't players of this realm stay in the list unanswered.
            if (realm.FindPlayer(applicant.Id) is not { } person || !team.Applicants.Contains(applicant))
                continue;
            // Taken out before the verdict, so that each application is answered only once,
            // whatever the outcome.
            team.Applicants.Remove(applicant);
            var leader = team.Members.Find(member => member.Id == team.LeaderId)?.Name ?? team.Name;
            var (level, might) = RecruitNeeds(team.Recruits);
            // A full team is reported before an unmet condition. Level and might equal to the
            // condition are enough. Someone who has since found a team or cancelled the sign-up
            // gets neither entry nor tip.
            if (team.IsFull)
                person.Tip("interstellar_war_team_tips1");
            else if (person.LevelOf(BuildingKind.Centre) < level || person.Might() < might)
                person.Tip("interstellar_war_team_refused", leader, level, might.ToString("N0", CultureInfo.InvariantCulture));
            else if (Book(realm).TeamOf(person.Id) is null && IsSignedUp(person))
            {
                Enter(realm, team, applicant);
                person.Tip("interstellar_war_team_accepted", leader, team.Name);
            }
        }
    }

    /// <summary>The base level and the might that a team's condition asks for; none of either where it asks for nothing.</summary>
    private static (int Level, long Might) RecruitNeeds(string recruits)
    {
        // The level comes first and the might second: "20;50000" gives 20 and 50000, "20" gives 20
        // and 0, and an empty text gives 0 and 0. NumberStyles.None takes digits only, so "-5" or
        // " 5" counts as 0 too.
        var parts = recruits.Split(';');
        int Part(int index) =>
            int.TryParse(parts.ElementAtOrDefault(index), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
        return (Part(0), Part(1));
    }

    /// <summary>Tells the player of their team, or that they have none and what founding one costs.</summary>
    public static void PushMyTeam(Player player)
    {
        var book = Book(player.Realm);
        if (book.TeamOf(player.Id) is not { } team)
        {
            player.Push(MyTeamModule).Int32(NoTeam).Int32(FoundingPrice);
            return;
        }

        var push = player.Push(MyTeamModule).Int32(MyTeam).Int64(team.Id);
        WriteTeam(player.Realm, push, team);
        // The ground flag is written here because PushTeams shares WriteTeam: a field added there
        // would change both messages.
        push.Int32(team.GroundId != 0 ? 1 : 0);
        PushMembers(player, team);
    }

    public static void PushTeams(Player player)
    {
        var realm = player.Realm;
        player.Push(TeamsModule).List(Book(realm).Teams, (entry, team) => WriteTeam(realm, entry.Int64(team.Id), team));
    }

    /// <summary>The team that the player leads; anyone else is refused.</summary>
    private static BattleTeam LedTeam(Player player)
    {
        var team = Book(player.Realm).TeamOf(player.Id);
        Refusal.Unless(team is not null && team.LeaderId == player.Id, "interstellar_war_team_tips16");
        return team;
    }

    /// <summary>
    /// Copies the player as they are at this moment. Score isn't set and starts at 0; the other
    /// values are read anew through Fresh while the realm finds the player.
    /// </summary>
    private static TeamMember Member(Player player) => new()
    {
        Id = player.Id,
        Name = player.Name,
        Server = player.ServerName(),
        Power = player.Might(),
        Portrait = player.Profile().Portrait,
    };

    /// <summary>
    /// Checks nothing itself: the caller must have made sure that the team has room and that the
    /// newcomer belongs to no team.
    /// </summary>
    private static void Enter(Realm realm, BattleTeam team, TeamMember member)
    {
        // Withdraws the newcomer's applications everywhere, this team included, so that no other
        // leader can still accept him.
        foreach (var other in Book(realm).Teams)
            other.Applicants.RemoveAll(applicant => applicant.Id == member.Id);
        // He is added before the announcement, which goes to the members and so reaches him as
        // well.
        team.Members.Add(member);
        Record(realm, team, member, TeamEvent.Joined);
        ClaimForPeople(realm, team);
        Announce(realm, team);
    }

    /// <summary>
    /// The id must be a member's and not the leader's, which the callers check first.
    /// </summary>
    private static void Leave(Realm realm, BattleTeam team, long id, int kind)
    {
        var member = team.Members.Find(each => each.Id == id)!;
        team.Members.Remove(member);
        Record(realm, team, member, kind);
        // Announce no longer reaches the one who left, so he gets his own push. It has to follow
        // the removal, or it would still show him the team.
        if (realm.FindPlayer(id) is { } gone)
            PushMyTeam(gone);
        Announce(realm, team);
    }

    /// <summary>
    /// New events go to the front, so page 1 of the history holds the latest. Name and server are
    /// stored as text, so a later rename leaves old entries as they were.
    /// </summary>
    private static void Record(Realm realm, BattleTeam team, TeamMember member, int kind) =>
        team.History.Insert(0, new TeamEvent { Server = Fresh(realm, member).Server, Name = Fresh(realm, member).Name, Kind = kind, At = realm.Now });

    /// <summary>Tells every member who plays of the team's new state.</summary>
    private static void Announce(Realm realm, BattleTeam team)
    {
        foreach (var member in team.Members)
        {
            if (realm.FindPlayer(member.Id) is { } player)
            {
                PushMyTeam(player);
                PushHistory(player, team, 1);
            }
        }
    }

    private static void PushMembers(Player player, BattleTeam team)
    {
        // The team's id leads the message, because OnTeamDetail also sends the members of teams
        // the player doesn't belong to.
        var realm = player.Realm;
        player.Push(MembersModule).Int64(team.Id).List(team.Members, (entry, member) => WriteMember(realm, entry, member));
    }

    private static void PushApplicants(Player player, BattleTeam team)
    {
        var realm = player.Realm;
        player.Push(ApplicantsModule).List(team.Applicants, (entry, applicant) =>
        {
            var fresh = Fresh(realm, applicant);
            entry.Int64(applicant.Id).String16(fresh.Name).String16(fresh.Server).Int64(fresh.Power);
        });
    }

    /// <summary>Page 1 replaces the client's history; later pages add to it.</summary>
    private static void PushHistory(Player player, BattleTeam team, int page)
    {
        const int PageSize = 20;
        // Page 1 takes entries 0 to 19 and page 3 skips 40; a page past the end sends an empty
        // list. The caller keeps the page at 1 or more.
        var entries = team.History.Skip((page - 1) * PageSize).Take(PageSize);
        // The realm's clock counts seconds, and the client is sent milliseconds.
        player.Push(HistoryModule).Int32(page == 1 ? 1 : 0).List(entries, (entry, happened) =>
            entry.String16(happened.Server).String16(happened.Name).Int32(happened.Kind).Int64(happened.At * 1000));
    }

    private static void WriteTeam(Realm realm, WireWriter writer, BattleTeam team)
    {
        // Summed from present values, so the total follows the players' might without any update
        // of the stored members.
        var power = team.Members.Sum(member => Fresh(realm, member).Power);
        writer.String16(team.Name).String16(team.Tag).String16(team.Flag).String16(team.CountryFlag).String16(team.Notice)
            .String16(team.Recruits).Int64(power).Int32(team.Members.Count).Int32(team.Capacity).Int32(team.Type);
        // Needs at least one member, or the fallback to the first would throw. This holds here
        // because a leader can neither leave nor be expelled.
        WriteMember(realm, writer, team.Members.Find(member => member.Id == team.LeaderId) ?? team.Members[0]);
    }

    private static void WriteMember(Realm realm, WireWriter writer, TeamMember member)
    {
        var fresh = Fresh(realm, member);
        // The post comes from the member's team in the book, so it is right for any list the row
        // is written to.
        var team = Book(realm).TeamOf(member.Id);
        var post = team?.LeaderId == member.Id ? "head3" : "member";
        writer.Int64(member.Id).String16(fresh.Name).String16(fresh.Server).String16(post).Int64(fresh.Power).Byte(0)
            .Byte(fresh.Portrait);
    }

    /// <summary>A real player as they are now; a computer-run one as they were made.</summary>
    private static TeamMember Fresh(Realm realm, TeamMember member) => realm.FindPlayer(member.Id) is { } player
        ? new TeamMember { Id = player.Id, Name = player.Name, Server = player.ServerName(), Power = player.Might(), Portrait = player.Profile().Portrait, Score = member.Score }
        : member;
}
