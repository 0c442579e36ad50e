using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>The daily tasks, which earn points as they are done, and the six boxes that the day's points open.</summary>
public static class Dailies
{
    public const string Daily = "active";

    private const int ClaimBox = 121;
    private const int DailyModule = 10052;
    private const int Reached = 1, Opened = 2;
    private const int Done = 1;
    private const string CityCenter = "CityCenter";
    private const string NewDay = "dailyTasks";

    public static void Push(Player player, bool always = false)
    {
        var sent = QuestNews.Send(player, DailyModule, always, writer =>
        {
            var book = Book(player);
            var realm = player.Realm;
            writer.Int64(SecondsToRefresh(realm)).Int32(book.Points)
                .List(book.Boxes, (entry, box) => entry.String16(box.Key).Byte(box.Value))
                .List(OpenTasks(player), (record, task) => Write(player, book, record, task));
        });
        // The main screen counts the boxes that wait on its activity centre's badge, which it counts again when the red points
        // come: a box reached or claimed would leave the badge as it was.
        if (sent)
            Activities.PushRedPoints(player);
    }

    /// <summary>
    /// The seconds that the game counts down to the next day's tasks, from the moment the push reaches it: the midnight pushed
    /// as the realm catches up after a sleep is the one that the clock has passed, and its day ends a day after it, not a
    /// day after the waking. None once the day that the push tells of is over, as on a waking after two midnights.
    /// </summary>
    private static long SecondsToRefresh(Realm realm) => realm.SecondsLeftTo(realm.Now + realm.SecondsToMidnight);

    [LoginPush]
    private static void PushAtLogin(Player player) => Push(player, always: true);

    /// <summary>
    /// At midnight the day's tasks start afresh, and the client hears of it, even in the very words it heard last: its own
    /// countdown has run out and gone, and only the push starts the next one. After a login at noon and a sleep until the next
    /// noon, the midnight slept past tells what the login told.
    /// </summary>
    [TimerEnd(NewDay)]
    private static void StartNewDay(Player player, RealmTimer timer) => Push(player, always: true);

    [Instruction(ClaimBox)]
    private static void OnClaimBox(Request request)
    {
        var (player, box) = (request.Player, request.String16());
        var book = Book(player);
        Refusal.Unless(book.Boxes.GetValueOrDefault(box) == Reached, "msg_daily_box_closed");
        var row = BoxRow(player, box);
        Refusal.If(row is null);

        book.Boxes[box] = Opened;
        var rewards = Goods.Parse(row.Reward);
        player.Grant(rewards);
        player.ShowRewards(rewards);
        Push(player);
    }

    /// <summary>The book of today, which a new day starts afresh.</summary>
    private static DailyBook Book(Player player)
    {
        var book = player.State<DailyBook>();
        if (book.Day != player.Realm.Today)
            StartDay(player, book);
        Count(player, book);
        return book;
    }

    private static void StartDay(Player player, DailyBook book)
    {
        var realm = player.Realm;
        book.Day = realm.Today;
        player.Timers.StartUntilMidnight(NewDay);
        book.Points = 0;
        book.Done.Clear();
        book.Boxes.Clear();
        book.Baselines.Clear();
        foreach (var task in Tasks(player))
            book.Baselines[task.Id] = task.Condition.Baseline(player);
    }

    /// <summary>Gives the points of the tasks done since the last count, and reaches the boxes they pay for.</summary>
    private static void Count(Player player, DailyBook book)
    {
        foreach (var task in OpenTasks(player).Where(task => !book.Done.Contains(task.Id) && IsDone(player, book, task)))
        {
            book.Done.Add(task.Id);
            book.Points += PointsOf(task);
        }

        for (var box = 1; box <= 6; box++)
        {
            var key = box.ToString(CultureInfo.InvariantCulture);
            if (!book.Boxes.ContainsKey(key) && BoxRow(player, key) is { } row && row.Points <= book.Points)
                book.Boxes[key] = Reached;
        }
    }

    private static void Write(Player player, DailyBook book, WireWriter writer, Task2Row task)
    {
        var target = (long)Extra(player, task).Stage * Math.Max(1, task.Stage);
        var progress = Math.Min(task.Condition.Progress(player, book.Baselines.GetValueOrDefault(task.Id)), target);
        writer.String16(task.Id).Int32(0).Int32(progress).Byte(book.Done.Contains(task.Id) ? Done : 0);
    }

    private static bool IsDone(Player player, DailyBook book, Task2Row task) =>
        task.Condition.Progress(player, book.Baselines.GetValueOrDefault(task.Id)) / Math.Max(1, task.Stage) >= Extra(player, task).Stage;

    private static int PointsOf(Task2Row task) =>
        int.Parse(task.RewardList[0].Split(':')[1], CultureInfo.InvariantCulture);

    private static IEnumerable<Task2Row> Tasks(Player player) =>
        player.Realm.Tables.Get<Task2Row>().Where(task => task.MainID == Daily);

    /// <summary>The tasks that the Command Centre's level has opened; the client shows the others as still closed.</summary>
    private static IEnumerable<Task2Row> OpenTasks(Player player) =>
        Tasks(player).Where(task => player.LevelOf(CityCenter) >= Extra(player, task).Buildinglevel);

    private static ActiveextrainfoRow Extra(Player player, Task2Row task) => player.Realm.Tables.Get<ActiveextrainfoRow>()[task.Id];

    /// <summary>The row of a box for the player's Command Centre level: the last of that number whose band holds the level.</summary>
    private static ActiverewardRow? BoxRow(Player player, string box)
    {
        var level = player.LevelOf(CityCenter);
        return player.Realm.Tables.Get<ActiverewardRow>().LastOrDefault(row =>
            row.Rewardlevel.ToString(CultureInfo.InvariantCulture) == box && row.Commanderlv.Count == 2
            && int.Parse(row.Commanderlv[0], CultureInfo.InvariantCulture) <= level
            && level <= int.Parse(row.Commanderlv[1], CultureInfo.InvariantCulture));
    }
}
