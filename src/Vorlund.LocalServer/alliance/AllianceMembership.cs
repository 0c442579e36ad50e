using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorlund.LocalServer;

/// <summary>News: the player has joined an alliance, or left his (0), which is then named as the one left.</summary>
public sealed record MembershipChanged(long AllianceId, long LeftAllianceId = 0);

/// <summary>Founding, finding, joining and leaving alliances, and the applications of those who may not join at once.</summary>
public static partial class AllianceMembership
{
    private const int Create = 50;
    private const int CheckName = 0, CheckTag = 1, Found = 2;
    private const int Search = 1, Join = 2, Decide = 3, Leave = 4, ListMembers = 21, SearchById = 31;
    private const int ExitModule = 10021;
    private const int Added = 0, Removed = 1;
    private const int JoinedAtOnce = 0, Applied = 1;
    private const int MostFound = 20;
    private const string Licence = "allianceLicence";
    private const string Waiting = "alliance:application";

    /// <summary>How long a person's application waits for an officer who plays before a computer-run officer answers it.</summary>
    public const long AnsweredWithin = 30 * 60;

    /// <summary>Makes the player a member of the lowest rank and tells everybody concerned.</summary>
    public static void Enter(this Player player, Alliance alliance, int rank = AllianceMember.Lowest)
    {
        var member = new AllianceMember(player.Id) { Rank = rank, LastActive = player.Realm.Now, JoinedAt = player.Realm.Now };
        alliance.Invited.Remove(player.Id);
        alliance.Members.Add(member);
        alliance.Applicants.Remove(player.Id);
        player.Profile().AllianceId = alliance.Id;
        player.PushProfile();
        player.PushMembers(alliance);
        player.PushHeader(alliance);
        player.PushMarks(alliance);
        player.PushGifts(alliance);
        // What the alliance's cities and land yielded before he joined is the other members' share, not his.
        player.State<CityIncome>().Since = player.Realm.Now;
        TerritoryTaxes.Joined(player.Realm, alliance, player);
        player.PushCityIncome();
        player.PushOffice();
        foreach (var other in player.Realm.MembersOf(alliance).Where(other => other != player))
        {
            other.PushMembers(Added, [member]);
            other.PushHeader(alliance);
        }
        player.PushLands();
        TerritoryTaxes.PushSharedDetail(player.Realm, alliance);
        // What the next login would bring of the alliance: its sciences and their donations, its store, its records, its
        // tasks, its rallies and its chat.
        player.PushSciences();
        player.PushGoods(alliance);
        player.PushNews();
        player.PushTasks();
        Rallies.PushRallies(player);
        Chats.PushAllianceHistory(player);
        player.Realm.Tell(alliance, AllianceNewsLog.Membership,
            rank == AllianceMember.Leader ? "alliance_news_founded" : "alliance_news_joined", player.Name);
        player.Raise(new MembershipChanged(alliance.Id));
    }

    /// <summary>Takes the player out of their alliance, which ends with its last member, and starts his wait to join another.</summary>
    public static void Depart(this Player player, Alliance alliance, string newsId = "alliance_news_left")
    {
        var member = alliance.MemberOf(player)!;
        alliance.Members.Remove(member);
        alliance.HelpRequests.RemoveAll(help => help.PlayerId == player.Id);
        player.Profile().AllianceId = 0;
        Rallies.Withdraw(player, alliance.Id);
        Encampment.SendAwayStrangers(player);
        Gathering.SendHomeFromMines(player, alliance.Id);
        MapWarehouse.HandBack(player, alliance.Id);
        player.StartAllianceCooldown();
        player.Push(ExitModule).String16(alliance.Name);
        player.PushProfile();
        if (alliance.Members.Count == 0)
        {
            player.Realm.AllAlliances().Remove(alliance);
            AllianceLands.FreeCities(player.Realm, alliance.Id);
        }
        foreach (var other in player.Realm.MembersOf(alliance))
        {
            other.PushMembers(Removed, [member]);
            other.PushHeader(alliance);
        }
        if (alliance.Members.Count > 0)
        {
            TerritoryTaxes.PushSharedDetail(player.Realm, alliance);
            player.Realm.Tell(alliance, AllianceNewsLog.Membership, newsId, player.Name);
        }
        player.Raise(new MembershipChanged(0, alliance.Id));
    }

    public static bool IsTaken(Realm realm, Func<Alliance, string> part, string text) =>
        realm.AllAlliances().Exists(alliance => string.Equals(part(alliance), text, StringComparison.OrdinalIgnoreCase));

    [Instruction(Create)]
    private static void OnCreate(Request request)
    {
        var type = request.Byte();
        var (name, tag, flag) = (request.String16(), request.String16(), request.String16());
        request.OnRefusal(reply => reply.Byte(1).Byte(type));
        var realm = request.Realm;
        switch (type)
        {
            case CheckName:
                CheckFreeName(realm, name);
                break;
            case CheckTag:
                CheckFreeTag(realm, tag);
                break;
            case Found:
                FoundAlliance(request.Player, name, tag, flag);
                break;
            default:
                throw new Refusal(Refusal.Invalid);
        }
        request.Ok().Byte(type);
    }

    internal static void CheckFreeName(Realm realm, string name)
    {
        Refusal.Unless(name.Length is >= GameRules.AllianceNameMin and <= GameRules.AllianceNameMax
            && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '\''), "msg_alliance_name_invalid");
        Refusal.If(IsTaken(realm, alliance => alliance.Name, name), "msg_alliance_name_taken");
    }

    internal static void CheckFreeTag(Realm realm, string tag)
    {
        Refusal.Unless(tag.Length == GameRules.AllianceTagMax && tag.All(char.IsAsciiLetterOrDigit), "msg_alliance_tag_invalid");
        Refusal.If(IsTaken(realm, alliance => alliance.Tag, tag), "msg_alliance_tag_taken");
    }

    internal static void FoundAlliance(Player player, string name, string tag, string flag)
    {
        var realm = player.Realm;
        Refusal.If(player.Alliance() is not null, "msg_alliance_already_member");
        CheckFreeName(realm, name);
        CheckFreeTag(realm, tag);
        if (player.LevelOf(BuildingKind.Centre) < AllianceLevels.FreeFoundingLevel)
        {
            if (player.Owned(Licence) > 0)
                player.Pay(Licence, 1);
            else
                player.Pay(Goods.Gold, realm.FoundingPrice());
        }
        var alliance = new Alliance
        {
            Id = realm.NextId(),
            Name = name,
            Tag = tag.ToUpperInvariant(),
            Banner = "lanse",
            CountryFlag = flag.Length == 0 ? "UN" : flag,
        };
        realm.AllAlliances().Add(alliance);
        AllianceRounds.Start(realm, alliance);
        player.Enter(alliance, AllianceMember.Leader);
    }

    [Instruction(Alliances.Instruction, ByteOperation = Search)]
    private static void OnSearch(Request request)
    {
        var text = request.String16().Trim();
        var found = request.Realm.AllAlliances()
            .Where(alliance => text.Length > 0 && (alliance.Name.Contains(text, StringComparison.OrdinalIgnoreCase)
                || alliance.Tag.Contains(text, StringComparison.OrdinalIgnoreCase)))
            .Take(MostFound).ToList();
        request.OkOperation().List(found, (writer, alliance) => Alliances.WriteSummary(writer, alliance, request.Realm));
    }

    [Instruction(Alliances.Instruction, ByteOperation = SearchById)]
    private static void OnSearchById(Request request)
    {
        var id = request.Int64();
        var alliance = request.Realm.FindAlliance(id);
        if (alliance is null && FarMaps.AllianceWithMembers(id) is { } far)
        {
            request.OkOperation().List([far], (writer, one) => FarAllianceCards.WriteSummary(writer, one, request.Realm));
            return;
        }
        Refusal.If(alliance is null, "msg_alliance_not_found");
        request.OkOperation().List([alliance], (writer, one) => Alliances.WriteSummary(writer, one, request.Realm));
    }

    [Instruction(Alliances.Instruction, ByteOperation = ListMembers)]
    private static void OnListMembers(Request request)
    {
        var id = request.Int64();
        var alliance = request.Realm.FindAlliance(id);
        if (alliance is null && FarMaps.AllianceWithMembers(id) is { } far)
        {
            FarAllianceCards.WriteMembers(request.OkOperation(), far);
            return;
        }
        Refusal.If(alliance is null, "msg_alliance_not_found");
        var writer = request.OkOperation().Int32(alliance.Level);
        for (var rank = AllianceMember.Leader; rank < AllianceMember.Lowest; rank++)
            writer.String16(Alliances.Title(alliance, rank));
        writer.List(alliance.Members, (members, member) => Alliances.WriteMember(members, member, request.Realm));
    }

    [Instruction(Alliances.Instruction, ByteOperation = Join)]
    private static void OnJoin(Request request)
    {
        var id = request.Int64();
        var (player, alliance) = (request.Player, request.Realm.FindAlliance(id));
        Refusal.If(alliance is null && FarMaps.IsFarAlliance(id), "msg_alliance_of_another_server");
        Refusal.If(alliance is null, "msg_alliance_not_found");
        Refusal.If(player.Alliance() is not null, "msg_alliance_already_member");
        AllianceCooldown.RefuseWhileCooling(player);
        Refusal.If(alliance.Members.Count >= request.Realm.Seats(alliance), "msg_alliance_full");
        if (alliance.JoinRule.Length == 0)
        {
            player.Enter(alliance);
            request.OkOperation().Int32(JoinedAtOnce);
            return;
        }
        Refusal.If(alliance.Applicants.Contains(player.Id), "msg_alliance_applied_already");
        player.Apply(alliance);
        var reply = request.OkOperation().Int32(Applied);
        Alliances.WriteSummary(reply, alliance, request.Realm);
    }

    /// <summary>
    /// Puts the player among the alliance's applicants. An officer who plays may answer at any time; one of the alliance's
    /// computer-run officers answers what is still waiting after <see cref="AnsweredWithin"/>.
    /// </summary>
    public static void Apply(this Player player, Alliance alliance)
    {
        alliance.Applicants.Add(player.Id);
        player.Timers.Start(Waiting, alliance.Id, AnsweredWithin);
        foreach (var officer in player.Realm.MembersOf(alliance))
            officer.PushHeader(alliance);
    }

    /// <summary>
    /// The computer-run officer of the highest rank who is in the game and reads applications answers one that has waited:
    /// he takes in an applicant who meets the alliance's condition, while it has a seat, and turns down the others. One who
    /// has joined another alliance meanwhile is struck off without a word, as an officer's answer would find him.
    /// </summary>
    [TimerEnd(Waiting)]
    private static void AnswerForTheOfficers(Player applicant, RealmTimer timer)
    {
        var realm = applicant.Realm;
        if (realm.FindAlliance(timer.Key) is not { } alliance || !alliance.Applicants.Contains(applicant.Id))
            return;
        var officer = alliance.Members.Where(member => member.Rank <= AllianceRights.ApplicationsRank).OrderBy(member => member.Rank)
            .Select(member => realm.FindPlayer(member.PlayerId)).OfType<Player>().FirstOrDefault(alliance.HasPlaying);
        if (officer is null)
            return;
        if (applicant.Alliance() is not null)
        {
            alliance.Applicants.Remove(applicant.Id);
            foreach (var member in realm.MembersOf(alliance))
                member.PushHeader(alliance);
            return;
        }
        officer.Answer(alliance, applicant, Meets(applicant, alliance.JoinRule) && alliance.Members.Count < realm.Seats(alliance));
    }

    /// <summary>Whether the player has the command centre's level and the might that the alliance's condition asks.</summary>
    internal static bool Meets(Player player, string joinRule) => Numbers().Matches(joinRule) is [_, var level, var might]
        ? player.LevelOf(BuildingKind.Centre) >= int.Parse(level.Value, CultureInfo.InvariantCulture)
            && player.Might() >= long.Parse(might.Value, CultureInfo.InvariantCulture)
        : joinRule.Length == 0;

    [Instruction(Alliances.Instruction, ByteOperation = Decide)]
    private static void OnDecide(Request request)
    {
        var (accept, applicantId) = (request.Bool(), request.Int64());
        var alliance = request.OwnAlliance();
        AllianceRights.RequireRank(request.Player, alliance, AllianceRights.ApplicationsRank);
        Refusal.Unless(alliance.Applicants.Contains(applicantId), "msg_alliance_application_gone");
        var applicant = request.Realm.FindPlayer(applicantId)!;
        if (accept && applicant.Alliance() is not null)
        {
            alliance.Applicants.Remove(applicantId); // It can no longer be taken up.
            request.Player.PushHeader(alliance);
            throw new Refusal("msg_alliance_applicant_joined_other");
        }
        Refusal.If(accept && alliance.Members.Count >= request.Realm.Seats(alliance), "msg_alliance_full");
        request.Player.Answer(alliance, applicant, accept);
        request.OkOperation();
    }

    /// <summary>
    /// Takes the applicant in or turns him down. A person hears of it by a notice from the alliance, signed by the officer who
    /// gave the answer.
    /// </summary>
    public static void Answer(this Player officer, Alliance alliance, Player applicant, bool accepted)
    {
        alliance.Applicants.Remove(applicant.Id);
        if (accepted)
            applicant.Enter(alliance);
        foreach (var member in officer.Realm.MembersOf(alliance))
            member.PushHeader(alliance);
        applicant.TellOfAlliance(alliance, officer, "alliance_application_title",
            accepted ? "alliance_application_accepted" : "alliance_application_refused");
    }

    [Instruction(Alliances.Instruction, ByteOperation = Leave)]
    private static void OnLeave(Request request)
    {
        var (player, alliance) = (request.Player, request.OwnAlliance());
        Refusal.If(alliance.MemberOf(player)!.Rank == AllianceMember.Leader && alliance.Members.Count > 1,
            "msg_alliance_leader_cannot_leave");
        player.Depart(alliance);
        request.OkOperation();
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Numbers();
}
