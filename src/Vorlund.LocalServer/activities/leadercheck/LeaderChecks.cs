namespace Vorlund.LocalServer;

/// <summary>Whether a leader has received the assessment's reward, by the assessment's start.</summary>
public sealed class LeaderCheckBook
{
    public HashSet<long> Received { get; } = [];
}

/// <summary>
/// The leader assessment: a week-long test that opens every week for the leader of an alliance. Its two targets are an
/// alliance of eight members and a Command Centre of level 10; with both met, the leader applies once for the reward. The
/// assessment goes out again whenever a target may have changed, or who leads: as members come and go, as the Command
/// Centre rises, and as the lead is handed over.
/// </summary>
public static class LeaderChecks
{
    private const int Apply = 517, CheckModule = 10127;
    private const long Week = 7 * 24 * 3600;
    private const int Members = 8, CentreLevel = 10, RewardGold = 500;
    private const int NotMet = 0, Met = 1, Received = 2;
    private const string Renewal = "leaderCheck";

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        Push(player);
        player.Timers.Start(Renewal, 0, Math.Max(1, WeekStart(player.Realm) + Week - player.Realm.Now));
    }

    [TimerEnd(Renewal)]
    private static void OnRenewal(Player player, RealmTimer timer) => PushAtLogin(player);

    /// <summary>
    /// One who joins or leaves an alliance may have become its leader or stopped being one, and the leaders of the alliances
    /// that he joined and left count another number of members.
    /// </summary>
    [On]
    private static void OnMembershipChanged(Player player, MembershipChanged news)
    {
        var leaders = new[] { news.AllianceId, news.LeftAllianceId }
            .Select(id => id == 0 ? null : player.Realm.FindAlliance(id))
            .OfType<Alliance>().Select(alliance => alliance.Members.Find(member => member.Rank == AllianceMember.Leader))
            .Select(leader => leader is null ? null : player.Realm.FindPlayer(leader.PlayerId)).OfType<Player>();
        foreach (var concerned in leaders.Prepend(player).Distinct())
            Push(concerned);
    }

    [On]
    private static void OnBuilt(Player player, BuildingFinished news)
    {
        if (news.Building.Kind == BuildingKind.Centre)
            Push(player);
    }

    /// <summary>The lead of an alliance has passed from one member to another: the assessment goes to the one and leaves the other.</summary>
    internal static void LeadHandedOver(Player from, Player to)
    {
        Push(from);
        Push(to);
    }

    [Instruction(Apply)]
    private static void OnApply(Request request)
    {
        var player = request.Player;
        Refusal.Unless(IsLeader(player), "msg_alliance_no_right");
        var state = StateOf(player);
        Refusal.If(state == Received, "leaderCheck_done");
        Refusal.Unless(state == Met, "leaderCheck_notMet");
        player.State<LeaderCheckBook>().Received.Add(WeekStart(player.Realm));
        player.Grant(Goods.Gold, RewardGold);
        Push(player);
    }

    /// <summary>The assessments run from the realm's opening, a week each.</summary>
    private static long WeekStart(Realm realm) => realm.OpenedAt + Math.Max(0, realm.Now - realm.OpenedAt) / Week * Week;

    private static bool IsLeader(Player player) => player.Alliance()?.MemberOf(player)?.Rank == AllianceMember.Leader;

    private static (string Text, bool Met)[] Targets(Player player) =>
    [
        ("leaderCheck_members", player.Alliance() is { } alliance && player.Realm.MembersOf(alliance).Count() >= Members),
        ("leaderCheck_centre", player.LevelOf(BuildingKind.Centre) >= CentreLevel),
    ];

    private static int StateOf(Player player) =>
        player.State<LeaderCheckBook>().Received.Contains(WeekStart(player.Realm)) ? Received
            : Targets(player).All(target => target.Met) ? Met : NotMet;

    /// <summary>The week's assessment of an alliance's leader, as its record tells: whether each target is met, and its state.</summary>
    public static (bool[] Met, int State)? Assessment(Player player) =>
        IsLeader(player) ? ([.. Targets(player).Select(target => target.Met)], StateOf(player)) : null;

    private static void Push(Player player)
    {
        var push = player.Push(CheckModule);
        if (!IsLeader(player))
        {
            push.Byte(0);
            return;
        }

        var (realm, start) = (player.Realm, WeekStart(player.Realm));
        push.Byte(1).Int64(start).Int64(start + Week).Int64(realm.Present).Int32(RewardGold)
            .List(Targets(player), (entry, target) => entry.String16(target.Text).Byte(target.Met ? 1 : 0)).Byte(StateOf(player));
    }
}
