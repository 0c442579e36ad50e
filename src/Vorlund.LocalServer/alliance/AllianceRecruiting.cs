namespace Vorlund.LocalServer;

/// <summary>
/// Officers find players without an alliance and invite them, and clear out members who have long been away. Computer-run
/// players answer an invitation at once.
/// </summary>
public static class AllianceRecruiting
{
    private const int ListInvitable = 11, SearchInvitable = 12, Invite = 13, ListInactive = 33, ExpelInactive = 34;
    private const int InactiveModule = 20019;
    private const int LowestRankToInvite = 3;
    private const int MostListed = 20;
    private const int EnglishLanguage = 1;
    private const int PortraitByNumber = 0;
    private const long InactiveSeconds = 3 * TimeSpan.SecondsPerDay;

    /// <summary>Members away for three days count as inactive. The leader never does.</summary>
    public static List<AllianceMember> Inactive(Realm realm, Alliance alliance) =>
    [
        .. alliance.Members.Where(member => member.Rank != AllianceMember.Leader
            && !member.IsInGame(realm.FindPlayer(member.PlayerId)!) && realm.Now - member.LastActive >= InactiveSeconds),
    ];

    [LoginPush(order: -1)]
    private static void NoteActivity(Player player)
    {
        if (player.Alliance()?.MemberOf(player) is { } member)
            member.LastActive = player.Realm.Now;
    }

    /// <summary>
    /// A batch of the players without an alliance, as many as asked: each request gives the batch after the one before, as the
    /// list that it replaces is pulled for more, and the first again once the last has been shown.
    /// </summary>
    [Instruction(Alliances.Instruction, ByteOperation = ListInvitable)]
    private static void OnList(Request request)
    {
        var (_, count) = (request.String16(), request.Int32());
        request.OwnAlliance();
        var (invitable, suggested) = (Invitable(request.Realm).ToList(), request.Player.State<InviteSuggestions>());
        var from = suggested.Next < invitable.Count ? suggested.Next : 0;
        var batch = invitable.Skip(from).Take(Math.Clamp(count, 0, MostListed)).ToList();
        suggested.Next = from + batch.Count;
        WriteInvitable(request, batch);
    }

    [Instruction(Alliances.Instruction, ByteOperation = SearchInvitable)]
    private static void OnSearch(Request request)
    {
        var name = request.String16().Trim();
        request.OwnAlliance();
        WriteInvitable(request, Invitable(request.Realm)
            .Where(player => name.Length > 0 && player.Name.Contains(name, StringComparison.OrdinalIgnoreCase)).Take(MostListed));
    }

    [Instruction(Alliances.Instruction, ByteOperation = Invite)]
    private static void OnInvite(Request request)
    {
        var invited = request.Realm.FindPlayer(request.Int64());
        var alliance = request.OwnAlliance();
        AllianceRights.RequireRank(request.Player, alliance, LowestRankToInvite);
        Refusal.If(invited is null || invited.Alliance() is not null, "msg_alliance_invitee_taken");
        AllianceCooldown.RefuseWhileCooling(invited, "msg_alliance_invitee_cooling");
        Refusal.If(alliance.Members.Count >= request.Realm.Seats(alliance), "msg_alliance_full");
        request.Player.Pay(Goods.Gold, GameRules.InvitationPrice);
        if (invited.Kind == AccountKind.Neighbour)
            invited.Enter(alliance);
        else
            invited.Invite(alliance, request.Player);
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = ListInactive)]
    private static void OnListInactive(Request request)
    {
        request.Player.PushInactive(request.OwnAlliance());
        request.OkOperation();
    }

    /// <summary>The members whom the alliance has not seen for days, as the officer's list of them shows them.</summary>
    public static void PushInactive(this Player officer, Alliance alliance) =>
        officer.Push(InactiveModule)
            .List(Inactive(officer.Realm, alliance), (writer, member) => Alliances.WriteMember(writer, member, officer.Realm));

    [Instruction(Alliances.Instruction, ByteOperation = ExpelInactive)]
    private static void OnExpelInactive(Request request)
    {
        var alliance = request.OwnAlliance();
        var self = AllianceRights.Require(request.Player, alliance, AllianceRights.Expel);
        foreach (var member in Inactive(request.Realm, alliance).Where(member => member.Rank > self.Rank))
        {
            var expelled = request.Realm.FindPlayer(member.PlayerId)!;
            expelled.Depart(alliance, "alliance_news_expelled");
            expelled.TellOfAlliance(alliance, request.Player, "alliance_expelled_title", "alliance_expelled");
        }
        request.Player.PushInactive(alliance);
        request.OkOperation();
    }

    private static IEnumerable<Player> Invitable(Realm realm) =>
        realm.Players.Where(player => player.Alliance() is null);

    private static void WriteInvitable(Request request, IEnumerable<Player> players) =>
        request.OkOperation().List(players.ToList(), (writer, player) => writer.Int64(player.Id).Int64(0).String16(player.Name)
            .Int32(EnglishLanguage).Int64(player.Might()).Int32(player.Realm.OfficeLevelOf(player)).Byte(PortraitByNumber)
            .Byte(player.Profile().Portrait));
}

/// <summary>Where the next batch of players that an officer is offered to invite starts among those without an alliance.</summary>
public sealed class InviteSuggestions
{
    public int Next { get; set; }
}
