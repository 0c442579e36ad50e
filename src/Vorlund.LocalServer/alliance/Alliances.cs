namespace Vorlund.LocalServer;

/// <summary>Finds alliances and their members, and tells the client of them.</summary>
public static class Alliances
{
    /// <summary>The instruction of most alliance requests. Its reply repeats the operation byte after the result.</summary>
    public const int Instruction = 51;

    /// <summary>The text for a request that needs an alliance, from a player who has none.</summary>
    public const string NoAlliance = "msg_no_join_union";

    private const int Recommend = 0;
    private const int HeaderModule = 10019, MembersModule = 10020, MarksModule = 10108;
    private const int ReplaceAll = 3;
    private const int PortraitByNumber = 0;

    public static List<Alliance> AllAlliances(this Realm realm) => realm.State<AllianceState>().All;

    public static Alliance? FindAlliance(this Realm realm, long id) => realm.AllAlliances().Find(alliance => alliance.Id == id);

    public static Alliance? Alliance(this Player player) => player.Realm.FindAlliance(player.Profile().AllianceId);

    /// <summary>
    /// The alliance of a player who must have one for the request. A player who has none is told to join one: the chat
    /// still offers its alliance tab to one who has left, and a screen of the alliance may stay open past the leaving.
    /// </summary>
    public static Alliance OwnAlliance(this Request request) => request.Player.Alliance() ?? throw new Refusal(NoAlliance);

    public static IEnumerable<Player> MembersOf(this Realm realm, Alliance alliance) =>
        alliance.Members.Select(member => realm.FindPlayer(member.PlayerId)!);

    public static Player LeaderOf(this Realm realm, Alliance alliance) =>
        realm.FindPlayer(alliance.Members.First(member => member.Rank == AllianceMember.Leader).PlayerId)!;

    /// <summary>Starts the reply to an operation of <see cref="Instruction"/>.</summary>
    public static WireWriter OkOperation(this Request request) => request.Ok().Byte(request.Operation);

    [LoginPush]
    public static void PushAlliance(this Player player)
    {
        if (player.Alliance() is not { } alliance)
            return;
        player.PushMembers(alliance);
        player.PushHeader(alliance);
        player.PushMarks(alliance);
    }

    public static void PushMembers(this Player player, Alliance alliance) =>
        player.PushMembers(ReplaceAll, alliance.Members);

    /// <summary>Tells a player of members added (0), gone (1), changed (2), or of all of them (3).</summary>
    public static void PushMembers(this Player player, int change, IEnumerable<AllianceMember> members) =>
        player.Push(MembersModule).Int32(change)
            .List(members.ToList(), (writer, member) => WriteMember(writer, member, player.Realm));

    public static void PushHeader(this Player player, Alliance alliance) =>
        WriteHeader(player.Push(HeaderModule), alliance, player.Realm);

    /// <summary>
    /// Tells the members of the player's alliance who are online of the player's might as it is now: in the player's line of
    /// the member list, and in the alliance's total in its header.
    /// </summary>
    public static void TellAllianceOfMight(this Player player) => player.TellAllianceOfMember();

    /// <summary>
    /// Tells the members of the player's alliance who are online of the player's new name: in the member list, and in the
    /// header's requests for help, which name whoever asked and helped.
    /// </summary>
    public static void TellAllianceOfName(this Player player) => player.TellAllianceOfMember();

    /// <summary>
    /// Tells the members of the player's alliance who are online of the player's contribution after a change: each member's
    /// list keeps its own copy of every record, which the next change of any member shows again.
    /// </summary>
    public static void TellAllianceOfContribution(this Player player) => player.TellAllianceOfMember();

    private static void TellAllianceOfMember(this Player player)
    {
        const int changed = 2;
        if (player.Alliance() is not { } alliance || alliance.MemberOf(player) is not { } member)
            return;
        foreach (var other in player.Realm.MembersOf(alliance).Where(other => other.IsOnline))
        {
            other.PushMembers(changed, [member]);
            other.PushHeader(alliance);
        }
    }

    public static void PushMarks(this Player player, Alliance alliance) =>
        player.Push(MarksModule).List(alliance.Marks, (writer, mark) => writer.Int32(mark.Position).String16(mark.Text));

    internal static WireWriter Portrait(this WireWriter writer, Player player) =>
        writer.Byte(PortraitByNumber).Byte(player.Profile().Portrait);

    [Instruction(Instruction, ByteOperation = Recommend)]
    private static void OnRecommend(Request request)
    {
        var (_, count) = (request.String16(), request.Int32());
        request.OkOperation()
            .List(request.Realm.AllAlliances().Take(count), (writer, alliance) => WriteSummary(writer, alliance, request.Realm));
    }

    internal static void WriteSummary(WireWriter writer, Alliance alliance, Realm realm)
    {
        var leader = realm.LeaderOf(alliance);
        writer.Int64(alliance.Id).Int32(leader.Home().Position)
            .String16(alliance.Name).String16(alliance.Tag).String16(alliance.CountryFlag).String16(alliance.Notice)
            .String16(leader.Name).Portrait(leader).String16("").String16(alliance.Banner).String16(alliance.JoinRule)
            .Int32(alliance.Members.Count).Int32(realm.Seats(alliance)).Int64(Might(alliance, realm)).Int32(alliance.Level)
            .List(alliance.Applicants, (ids, id) => ids.Int64(id));
    }

    internal static void WriteApplicant(WireWriter writer, Player player) =>
        writer.Int64(player.Id).String16(player.Name).Portrait(player).Int64(player.Might()).Int32(player.Realm.OfficeLevelOf(player));

    internal static long Might(Alliance alliance, Realm realm) => realm.MembersOf(alliance).Sum(member => member.Might());

    private static void WriteHeader(WireWriter writer, Alliance alliance, Realm realm)
    {
        const int noTarget = 0;
        writer.Int64(alliance.Id).String16(alliance.Name).String16(alliance.Tag)
            .Int32(realm.LeaderOf(alliance).Home().Position).Int32(noTarget)
            .String16(alliance.CountryFlag).Int32(GameRules.CountryFlagPrice).String16(alliance.Banner)
            .String16(alliance.Notice).String16(alliance.InnerNotice)
            .Int32(alliance.Level).Int64(alliance.Funds).Int64(alliance.Crystals).String16(alliance.JoinRule)
            .Int32(realm.Seats(alliance)).Int32(AllianceRecruiting.Inactive(realm, alliance).Count).Int64(Might(alliance, realm))
            .List(alliance.Applicants.Select(realm.FindPlayer).OfType<Player>().ToList(), WriteApplicant)
            .List(alliance.HelpRequests, (requests, help) => AllianceHelp.Write(requests, help, realm))
            .List(Enumerable.Range(AllianceMember.Leader, AllianceMember.Lowest),
                (titles, rank) => titles.Int32(rank).String16(Title(alliance, rank)));
    }

    internal static void WriteMember(WireWriter writer, AllianceMember member, Realm realm)
    {
        var player = realm.FindPlayer(member.PlayerId)!;
        var alliance = realm.FindAlliance(player.Profile().AllianceId);
        writer.Int64(player.Id).Int64(player.Profile().AllianceId).String16(player.Name)
            .Int32(player.Profile().Level).Int32(realm.OfficeOf(player.Id).Level)
            .With(contribution => AllianceScience.WriteContribution(contribution, member, realm))
            .String16(alliance is null ? Title(member.Rank) : Title(alliance, member.Rank)).Int32(member.Rank).Int32(player.Home().Position).Int64(player.Might()).Portrait(player)
            .With(gifts => AllianceGifts.WriteMemberGifts(gifts, member, realm))
            .Bool(member.IsInGame(player)).Int64(member.IsInGame(player) ? realm.Now : member.LastActive);
    }

    /// <summary>A title of the alliance's own is shown as it stands; the others are text ids.</summary>
    internal static string Title(Alliance alliance, int rank) =>
        alliance.RankTitles.TryGetValue(rank, out var title) ? $"1|{title}" : Title(rank);

    internal static string Title(int rank) => rank == AllianceMember.Lowest ? "0|general_member" : $"0|alliance_rank_{rank}";
}
