/*
 * Fills an alliance's daily tasks from what its members do, opens reward boxes at set thresholds
 * and tells the members how things stand. Progress enters through Count, from game events,
 * reminders and the timer of the computer-run members; it updates the shared board and pushes the
 * task and the counts to the members. Request handlers list tasks, pay out boxes and send
 * reminders. BoardOf is the way to the board, since it swaps in empty daily or weekly figures once
 * the date has moved on. StartDays must have begun the two timers, which then renew themselves.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>An alliance task of the day: its kind and the thresholds of its boxes, and the reward row of each box.</summary>
public sealed record AlliancetaskRow(int Tasktype, List<string> Taskcondition, List<string> Taskreward) : Row;

/// <summary>A box's reward: entries of kind, id and count.</summary>
public sealed record AlliancetaskrewardRow(List<string> Taskreward) : Row;

/// <summary>The tasks of every alliance.</summary>
public sealed class AllianceTaskState
{
    /// <summary>
    /// By alliance id. Read it through BoardOf, as a board taken straight from here may still hold
    /// the figures of an earlier day.
    /// </summary>
    public Dictionary<long, AllianceTaskBoard> ByAlliance { get; set; } = [];
}

/// <summary>The progress of an alliance's tasks today, the boxes that each member has opened, and its ally tasks.</summary>
public sealed class AllianceTaskBoard
{
    /// <summary>
    /// The day to which Progress, Opened and Today belong; BoardOf compares it with the realm's
    /// day.
    /// </summary>
    public long Day { get; set; }
    /// <summary>
    /// By task id, the sum over the members. It goes on growing past the last threshold, and a
    /// missing entry means 0.
    /// </summary>
    public Dictionary<string, long> Progress { get; set; } = [];

    /// <summary>By member, the boxes opened today, as task id and box index.</summary>
    public Dictionary<long, List<string>> Opened { get; set; } = [];

    /// <summary>By task and member, what each did today, and by week.</summary>
    public Dictionary<string, Dictionary<long, long>> Today { get; set; } = [];
    /// <summary>
    /// The week to which ThisWeek belongs, numbered by WeekOf.
    /// </summary>
    public long Week { get; set; }
    public Dictionary<string, Dictionary<long, long>> ThisWeek { get; set; } = [];

    /// <summary>The ally tasks whose reward the leader has claimed.</summary>
    public List<string> AllyClaimed { get; set; } = [];
    /// <summary>
    /// Counts the times that the store was stocked, not the pieces. The daily and weekly resets in
    /// BoardOf leave it alone.
    /// </summary>
    public int Stockings { get; set; }
}

/// <summary>
/// The alliance's tasks of the day fill with what its members do together: science donations, help given, and the computer-run
/// members' share now and then. Each member opens each reached box once. The ally tasks follow the alliance as it stands, and
/// only its leader claims them. Everything starts afresh at midnight.
/// </summary>
public static partial class AllianceTasks
{
    public const int Instruction = 172;

    private const int GetList = 0, GetReward = 2, GetRecord = 3, NoticeAll = 4, NoticeOne = 5;
    private const int AllianceKind = 0;
    private const int TaskModule = 10075, AllyModule = 10118, CountsModule = 10079, RecordModule = 10119;
    /// <summary>
    /// The states of a box as State returns them and WriteTask sends them, so the numbers are part
    /// of the message.
    /// </summary>
    private const int Reached = 0, NotReached = 1, Claimed = 3;
    /// <summary>
    /// Sent in place of a box index, together with task id "0", to claim every box that is reached
    /// and unopened. With another task id it is taken as an ordinary index.
    /// </summary>
    private const int AllBoxes = 100;
    private const string TimerType = "UnionTaskTimer", NewDay = "alliance:tasksDay", NeighbourWork = "alliance:taskWork";
    private const long Day = 86_400, SecondsBetweenNeighbourWork = 30 * 60;
    public const string Donate = "allianceTask_donate", Help = "allianceTask_help";
    private const string Gather = "allianceTask_gather", Train = "allianceTask_train";
    /// <summary>
    /// Creates the board at first use and resets it lazily, so the figures are right even if the
    /// midnight timer has not run yet. The reset puts new collections into the same board: a board
    /// that a caller holds stays valid, but a dictionary taken from it earlier does not follow.
    /// </summary>
    public static AllianceTaskBoard BoardOf(this Realm realm, Alliance alliance)
    {
        var all = realm.State<AllianceTaskState>().ByAlliance;
        if (!all.TryGetValue(alliance.Id, out var board))
        {
            all[alliance.Id] = board = new AllianceTaskBoard { Day = realm.Today, Week = WeekOf(realm) };
        }
        // Claimed ally tasks and the count of stockings are not among the figures cleared here.
        if (board.Day != realm.Today)
        {
            (board.Day, board.Progress, board.Opened, board.Today) = (realm.Today, [], [], []);
        }
        // Checked apart from the day, as the week's tallies have to outlive the daily reset.
        if (board.Week != WeekOf(realm))
            (board.Week, board.ThisWeek) = (WeekOf(realm), []);
        return board;
    }

    /// <summary>Adds what a member has done to a task of the day, and tells the members who are in the game.</summary>
    public static void Count(this Realm realm, Alliance alliance, string taskId, long playerId, long amount)
    {
        // Fetched through BoardOf, so that the first deed after midnight counts for the new day
        // and not on top of the old one.
        var board = realm.BoardOf(alliance);
        board.Progress[taskId] = board.Progress.GetValueOrDefault(taskId) + amount;
        Tally(board.Today, taskId, playerId, amount);
        Tally(board.ThisWeek, taskId, playerId, amount);
        // Everyone is told, not just the member who did it, because the progress is shared and may
        // have opened a box for them all.
        foreach (var member in realm.MembersOf(alliance))
        {
            member.PushTask(alliance, taskId);
            member.PushCounts(alliance);
        }
    }

    /// <summary>The alliance has stocked its store once more.</summary>
    public static void CountStocking(this Realm realm, Alliance alliance) => realm.BoardOf(alliance).Stockings++;

    [LoginPush]
    public static void PushTasks(this Player player)
    {
        if (player.Alliance() is not { } alliance)
            return;
        player.PushTasks(alliance);
        player.PushAllyTasks(alliance);
        player.PushCounts(alliance);
    }

    [Seed(SampleAlliances.SeedOrder + 6)]
    private static void Seed(Realm realm)
    {
        foreach (var alliance in realm.AllAlliances())
        {
            var board = realm.BoardOf(alliance);
            var members = alliance.Members.Select(member => member.PlayerId).ToList();
            foreach (var (index, row) in realm.Tables.Get<AlliancetaskRow>().Index())
            {
                var first = Threshold(row, 0);
                foreach (var (place, id) in members.Index())
                {
                    // The first and the last member get nothing, the others a rising share. With a
                    // first threshold of 100, five members and index 0, places 1 to 3 get 100 * 1
                    // / 15 = 6, then 13 and 20, together 39.
                    var share = place == 0 || place == members.Count - 1 ? 0 : first * (index + place) / (3 * members.Count);
                    Tally(board.Today, row.Id, id, share);
                    Tally(board.ThisWeek, row.Id, id, share * 4);
                    // Adds the same share as the tallies, so that the progress equals the sum of
                    // what the members did today.
                    board.Progress[row.Id] = board.Progress.GetValueOrDefault(row.Id) + share;
                }
            }
            StartDays(realm, alliance);
        }
    }

    /// <summary>Begins the tasks' days, which start afresh at midnight, and the computer-run members' work, unless they run.</summary>
    internal static void StartDays(Realm realm, Alliance alliance)
    {
        // The first run lasts until midnight; StartDay then renews it with a full day.
        realm.Timers.StartIfMissing(NewDay, alliance.Id, realm.SecondsToMidnight);
        realm.Timers.StartIfMissing(NeighbourWork, alliance.Id, SecondsBetweenNeighbourWork);
    }

    [Instruction(Instruction, Int32Operation = GetList)]
    private static void OnGetList(Request request)
    {
        var (alliance, kind) = (request.OwnAlliance(), request.Int32());
        if (kind == AllianceKind)
        {
            request.Player.PushTasks(alliance);
            request.Player.PushCounts(alliance);
        }
        else
        {
            request.Player.PushAllyTasks(alliance);
        }
    }

    [Instruction(Instruction, Int32Operation = GetReward)]
    private static void OnGetReward(Request request)
    {
        // All three values are read in the order of the message before the kind decides. For an
        // ally task the last one goes unused.
        var (kind, taskId, progress) = (request.Int32(), request.String16(), request.Int32());
        var alliance = request.OwnAlliance();
        if (kind == AllianceKind)
            ClaimBoxes(request.Player, alliance, taskId, progress);
        else
            ClaimAllyTask(request.Player, alliance, taskId);
    }

    [Instruction(Instruction, Int32Operation = GetRecord)]
    private static void OnGetRecord(Request request)
    {
        // The first value is not needed but must be read, as the task id comes after it.
        var (_, taskId) = (request.Int32(), request.String16());
        var alliance = request.OwnAlliance();
        _ = request.Realm.Tables.Get<AlliancetaskRow>()[taskId];
        var board = request.Realm.BoardOf(alliance);
        const int plain = 1;
        request.Player.Push(RecordModule).String16(taskId).Int32(plain)
            .List(request.Realm.MembersOf(alliance).ToList(), (writer, member) =>
            {
                var today = board.Today.GetValueOrDefault(taskId)?.GetValueOrDefault(member.Id) ?? 0;
                var week = board.ThisWeek.GetValueOrDefault(taskId)?.GetValueOrDefault(member.Id) ?? 0;
                // The last number is 1 for a member who has done nothing today, the same test by
                // which OnNoticeAll chooses whom to remind.
                writer.Int64(member.Id).String16(member.Name).String16($"{today}").String16($"{week}").Int32(today == 0 ? 1 : 0);
            });
    }

    [Instruction(Instruction, Int32Operation = NoticeAll)]
    private static void OnNoticeAll(Request request)
    {
        var (_, taskId) = (request.Int32(), request.String16());
        var alliance = request.OwnAlliance();
        var board = request.Realm.BoardOf(alliance);
        foreach (var member in request.Realm.MembersOf(alliance).Where(member => member.Id != request.Player.Id))
        {
            // A missing task or member entry counts as nothing done, so those who have not yet
            // taken part are reminded as well.
            if ((board.Today.GetValueOrDefault(taskId)?.GetValueOrDefault(member.Id) ?? 0) == 0)
                Remind(member, taskId);
        }
    }

    [Instruction(Instruction, Int32Operation = NoticeOne)]
    private static void OnNoticeOne(Request request)
    {
        var (_, taskId, memberId) = (request.Int32(), request.String16(), request.Int64());
        var alliance = request.OwnAlliance();
        // Membership is checked before the player is looked up, on which the lookup below relies.
        // Unlike the notice to all, this one also reaches a member who has already done something
        // today.
        Refusal.Unless(alliance.Members.Exists(member => member.PlayerId == memberId) && memberId != request.Player.Id);
        Remind(request.Realm.FindPlayer(memberId)!, taskId);
    }

    /// <summary>
    /// A reminder reaches a member who plays as a letter; a computer-run member answers it by doing its share, unless he has
    /// stopped playing.
    /// </summary>
    private static void Remind(Player member, string taskId)
    {
        if (member.Kind == AccountKind.Neighbour)
        {
            if (member.Alliance() is { } alliance && alliance.HasPlaying(member))
                member.Realm.Count(alliance, taskId, member.Id, Math.Max(1, Threshold(member.Realm.Tables.Get<AlliancetaskRow>()[taskId], 0) / 20));
            // His share is a twentieth of the first threshold, at least 1: 500 gives 25, while 10
            // gives 0 and is raised to 1. Count then tells the members.
            return;
        }
        member.Send(new MailLine
        {
            Kind = Mail.SystemMail,
            Title = "allianceTask_remind_title",
            Body = "allianceTask_remind_body",
        });
    }

    private static void ClaimBoxes(Player player, Alliance alliance, string taskId, int progress)
    {
        var realm = player.Realm;
        var board = realm.BoardOf(alliance);
        // Claiming everything gathers the boxes that are Reached, over all tasks; otherwise the
        // list holds the one box that was named, which is still unchecked.
        var boxes = progress == AllBoxes && taskId == "0"
            ? realm.Tables.Get<AlliancetaskRow>().SelectMany(row => Enumerable.Range(0, row.Taskcondition.Count)
                .Where(box => State(realm, board, row, box, player.Id) == Reached).Select(box => (row, box))).ToList()
            : [(realm.Tables.Get<AlliancetaskRow>()[taskId], progress)];
        // The range must be checked before State is asked, because State uses the index to read
        // the threshold.
        Refusal.Unless(boxes.TrueForAll(entry => entry.box >= 0 && entry.box < entry.row.Taskcondition.Count));
        // Refuses a box that is not reached or already opened, and also a claim for everything
        // when there is nothing to claim, as the list is then empty.
        Refusal.If(boxes.Count == 0 || boxes.Exists(entry => State(realm, board, entry.row, entry.box, player.Id) != Reached),
            "allianceTask_box_closed");
        var opened = board.Opened.TryGetValue(player.Id, out var list) ? list : board.Opened[player.Id] = [];
        List<Goods> rewards = [];
        foreach (var (row, box) in boxes)
        {
            // The text must match the one that State looks up, such as "allianceTask_help:0";
            // otherwise the box would not count as claimed.
            opened.Add($"{row.Id}:{box}");
            rewards.AddRange(Goods.Parse(realm.Tables.Get<AlliancetaskrewardRow>()[row.Taskreward[box]].Taskreward));
        }
        player.Grant(rewards);
        player.ShowRewards(rewards);
        // Several boxes may belong to one task, so Distinct sends each task once. Only the
        // claiming player is told, since opened boxes are his own.
        foreach (var row in boxes.Select(entry => entry.row).Distinct())
            player.PushTask(alliance, row.Id);
        player.PushCounts(alliance);
    }

    private static void PushTasks(this Player player, Alliance alliance)
    {
        var realm = player.Realm;
        var writer = player.Push(TaskModule).String16("0").List(realm.Tables.Get<AlliancetaskRow>().ToList(),
            (entry, row) => WriteTask(entry, realm, alliance, row, player.Id));
        WriteReset(writer, realm, alliance);
    }

    /// <summary>
    /// Sends a single task through the same module as the full list, with a 0 where PushTasks
    /// writes its list, then the task and the countdown.
    /// </summary>
    private static void PushTask(this Player player, Alliance alliance, string taskId)
    {
        var realm = player.Realm;
        var writer = player.Push(TaskModule).String16("0").Int32(0);
        WriteTask(writer, realm, alliance, realm.Tables.Get<AlliancetaskRow>()[taskId], player.Id);
        WriteReset(writer, realm, alliance);
    }

    private static void PushCounts(this Player player, Alliance alliance)
    {
        var realm = player.Realm;
        var board = realm.BoardOf(alliance);
        // Counts boxes that wait to be opened: State gives Claimed for an opened one, so it drops
        // out here.
        var boxes = realm.Tables.Get<AlliancetaskRow>().Sum(row =>
            Enumerable.Range(0, row.Taskcondition.Count).Count(box => State(realm, board, row, box, player.Id) == Reached));
        // Members other than the leader get 0 for the ally tasks, as the claim is his.
        var leads = alliance.MemberOf(player)?.Rank == AllianceMember.Leader;
        var ally = leads ? realm.Tables.Get<UnionLeaderTaskRow>().Count(row => AllyState(realm, alliance, row) == AllyFinished) : 0;
        player.Push(CountsModule).Int32(boxes).Int32(ally);
    }

    private static void WriteTask(WireWriter writer, Realm realm, Alliance alliance, AlliancetaskRow row, long playerId)
    {
        const int variant = 0, notReady = 0, noCountdown = 0;
        var board = realm.BoardOf(alliance);
        var targetType = row.Tasktype switch { 5 => 1, _ => variant }; // Gathering counts food.
        // Progress is kept as a long but sent as an int; checked throws above 2,147,483,647 where
        // a plain cast would wrap round.
        writer.String16(row.Id).Int32(targetType).Int32(checked((int)board.Progress.GetValueOrDefault(row.Id)))
            .List(Enumerable.Range(0, row.Taskcondition.Count).ToList(),
                (states, box) => states.Int32(State(realm, board, row, box, playerId)))
            .Int32(notReady).Int32(noCountdown);
    }

    private static void WriteReset(WireWriter writer, Realm realm, Alliance alliance) =>
        writer.Countdown(TimerType, realm.Timers.Find(NewDay, alliance.Id), realm);

    /// <summary>
    /// The opened list is asked first, because an opened box still meets its threshold and would
    /// otherwise look claimable again. With thresholds 100 and 300 and a progress of 150, an
    /// unopened box 0 is Reached and box 1 NotReached.
    /// </summary>
    private static int State(Realm realm, AllianceTaskBoard board, AlliancetaskRow row, int box, long playerId)
    {
        if (board.Opened.GetValueOrDefault(playerId)?.Contains($"{row.Id}:{box}") == true)
            return Claimed;
        return board.Progress.GetValueOrDefault(row.Id) >= Threshold(row, box) ? Reached : NotReached;
    }

    /// <summary>
    /// The table holds the thresholds as text, parsed here at each call. The box must be a valid
    /// index, and text that is no whole number throws.
    /// </summary>
    private static long Threshold(AlliancetaskRow row, int box) =>
        long.Parse(row.Taskcondition[box], CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds to the member's figure and creates the task's map when it is missing. An amount of 0
    /// still leaves an entry.
    /// </summary>
    private static void Tally(Dictionary<string, Dictionary<long, long>> tallies, string taskId, long playerId, long amount)
    {
        if (!tallies.TryGetValue(taskId, out var byMember))
        {
            tallies[taskId] = byMember = [];
        }
        byMember[playerId] = byMember.GetValueOrDefault(playerId) + amount;
    }

    /// <summary>
    /// Whole division makes the number rise when the day is 4, 11, 18 and so on: day 3 gives 6 / 7
    /// = 0, day 4 gives 7 / 7 = 1. The weeks thus turn on a Monday if day 0 is a Thursday.
    /// </summary>
    private static long WeekOf(Realm realm) => (realm.Today + 3) / 7;

    [On]
    private static void OnTroopsCollected(Player player, TroopsCollected collected)
    {
        if (player.Alliance() is { } alliance)
            player.Realm.Count(alliance, Train, player.Id, collected.Troops.Amount);
    }

    [On]
    private static void OnFieldGathered(Player player, FieldGathered gathered)
    {
        // Yields other than food leave the task as it is, in line with the target type that
        // WriteTask sends for gathering.
        if (player.Alliance() is { } alliance && gathered.Yield.Id == Goods.Food)
            player.Realm.Count(alliance, Gather, player.Id, gathered.Yield.Amount);
    }

    [TimerEnd(NewDay)]
    private static void StartDay(Realm realm, RealmTimer timer)
    {
        if (realm.FindAlliance(timer.Key) is not { } alliance)
            return;
        // Renewed before the pushes, so that the countdown sent with the tasks runs to the next
        // midnight.
        realm.Timers.Start(NewDay, alliance.Id, Day);
        var board = realm.BoardOf(alliance);
        // Drops claims whose task is no longer in the table; claims of tasks that still exist stay
        // over the change of day.
        board.AllyClaimed.RemoveAll(id => realm.Tables.Get<UnionLeaderTaskRow>().Find(id) is null);
        foreach (var member in realm.MembersOf(alliance))
            member.PushTasks();
    }

    /// <summary>A computer-run member does a share of a task that is still open.</summary>
    [TimerEnd(NeighbourWork)]
    private static void NeighbourWorks(Realm realm, RealmTimer timer)
    {
        if (realm.FindAlliance(timer.Key) is not { } alliance)
            return;
        // Renewed before the early return below, so that a round with nothing to do does not end
        // the chain.
        realm.Timers.Start(NeighbourWork, alliance.Id, SecondsBetweenNeighbourWork);
        var board = realm.BoardOf(alliance);
        var neighbours = realm.MembersOf(alliance).Where(alliance.HasPlaying).ToList();
        // A task is open until its last box is reached, so work goes on after the first boxes.
        // This takes the last threshold as the highest and needs at least one per task.
        var open = realm.Tables.Get<AlliancetaskRow>()
            .Where(row => board.Progress.GetValueOrDefault(row.Id) < Threshold(row, row.Taskcondition.Count - 1)).ToList();
        if (neighbours.Count == 0 || open.Count == 0)
            return;
        var task = open[realm.Random.Next(open.Count)];
        // One random member does a tenth of the first threshold, at least 1: 250 gives 25, and 5
        // gives 0, raised to 1. Going through Count updates the tallies and tells the members as
        // for a player's own deeds.
        realm.Count(alliance, task.Id, neighbours[realm.Random.Next(neighbours.Count)].Id, Math.Max(1, Threshold(task, 0) / 10));
    }
}
