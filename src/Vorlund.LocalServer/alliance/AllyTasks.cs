/*
 * Shows an alliance's tasks to a player and pays out a finished one once. Progress is worked out
 * afresh at each call, while the alliance's board keeps the ids already claimed. Schedule gives
 * the figure, AllyState turns it into a state, and both the claim and the push rely on that state,
 * so they agree.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>An ally task: the figure to reach, and its rewards of kind, id and count.</summary>
public sealed record UnionLeaderTaskRow(int Condition, List<string> Rewards) : Row;

// The ally tasks, which follow the alliance as it stands: its members, its level and its stockings of the store. Only the
// leader claims them.
public static partial class AllianceTasks
{
    private const int AllyDoing = 0, AllyFinished = 1, AllyClaimed = 2;
    private const string MembersTask = "1", LevelTask = "2", StockTask = "3";

    private static void ClaimAllyTask(Player player, Alliance alliance, string taskId)
    {
        var realm = player.Realm;
        Refusal.Unless(alliance.MemberOf(player)?.Rank == AllianceMember.Leader, "msg_alliance_no_right");
        var row = realm.Tables.Get<UnionLeaderTaskRow>()[taskId];
        // An already claimed task is refused here too, since its state is AllyClaimed and not
        // AllyFinished.
        Refusal.Unless(AllyState(realm, alliance, row) == AllyFinished, "allianceTask_not_done");
        realm.BoardOf(alliance).AllyClaimed.Add(row.Id);
        var rewards = Goods.Parse(row.Rewards);
        player.Grant(rewards);
        player.ShowRewards(rewards);
        player.PushAllyTasks(alliance);
        player.PushCounts(alliance);
    }

    private static void PushAllyTasks(this Player player, Alliance alliance)
    {
        var realm = player.Realm;
        var leads = alliance.MemberOf(player)?.Rank == AllianceMember.Leader;
        // Progress is capped at the condition: 12 members against a condition of 10 are sent as
        // 10.
        var writer = player.Push(AllyModule).String16(leads ? "1" : "0").List(realm.Tables.Get<UnionLeaderTaskRow>().ToList(),
            (entry, row) => entry.Int32(int.Parse(row.Id, CultureInfo.InvariantCulture)).Int32(AllyState(realm, alliance, row))
                .Int64(Math.Min(row.Condition, Schedule(realm, alliance, row))));
        WriteReset(writer, realm, alliance);
    }

    /// <summary>
    /// The claim is tested first, so a claimed task stays claimed when members leave and the figure
    /// drops below the condition.
    /// </summary>
    private static int AllyState(Realm realm, Alliance alliance, UnionLeaderTaskRow row) =>
        realm.BoardOf(alliance).AllyClaimed.Contains(row.Id) ? AllyClaimed
        : Schedule(realm, alliance, row) >= row.Condition ? AllyFinished
        : AllyDoing;

    private static long Schedule(Realm realm, Alliance alliance, UnionLeaderTaskRow row) => row.Id switch
    {
        MembersTask => alliance.Members.Count,
        LevelTask => alliance.Level,
        StockTask => realm.BoardOf(alliance).Stockings,
        _ => 0,
    };
}
