namespace Vorlund.LocalServer;

/// <summary>The main task and the branch tasks: their progress from the city and the tallies, and their claims.</summary>
internal static class Quests
{
    public const string Main = "Main";

    private const int ClaimTask = 62;
    private const int TasksModule = 10030;
    private const int Claimable = 1;

    private static readonly string[] Categories = [Main, "Base", "Alliance", "Country", "Glory"];

    public static QuestBook Book(Player player)
    {
        var book = player.State<QuestBook>();
        if (!book.Started)
            Start(player, book);
        return book;
    }

    /// <summary>Pushes the task lists, unless the client has them as they are.</summary>
    public static void Push(Player player, bool always = false) => QuestNews.Send(player, TasksModule, always, writer =>
    {
        var book = Book(player);
        var rows = Rows(player);
        writer.List(Categories, (list, category) => list.String16(category).List(
            (category == Main ? [book.MainTask] : book.Open).Where(id => rows.Find(id)?.MainID == category),
            (record, id) => Write(player, record, rows[id], book.Baselines.GetValueOrDefault(id))));
    });

    [LoginPush]
    private static void PushAtLogin(Player player) => Push(player, always: true);

    [Instruction(ClaimTask)]
    private static void OnClaim(Request request)
    {
        var (player, id, category) = (request.Player, request.String16(), request.String16());
        var book = Book(player);
        var row = Rows(player).Find(id);
        Refusal.If(row is null || !(id == book.MainTask || book.Open.Contains(id)), "msg_task_not_open");
        Refusal.Unless(category == Main ? id == book.MainTask : category == row.MainID, "msg_task_not_open");
        Refusal.Unless(IsDone(player, row, book.Baselines.GetValueOrDefault(id)), "msg_task_not_done");

        Close(player, book, row);
        player.Grant(row.Rewards);
        QuestNews.Refresh(player);
    }

    /// <summary>
    /// A grown account has long since done and claimed the tasks that its city's levels and its commander's meet, and its chains
    /// have moved on from them; their rewards are in what it was given. What it did is not tallied, so a task that counts deeds
    /// stays open.
    /// </summary>
    [Seed]
    private static void SeedGrownAccount(Player player)
    {
        if (player.Kind == AccountKind.New)
            return;

        var book = Book(player);
        while (book.Open.Prepend(book.MainTask).Select(id => Rows(player).Find(id))
            .FirstOrDefault(row => row is not null && IsMetByStanding(player, row)) is { } done)
            Close(player, book, done);
    }

    private static bool IsMetByStanding(Player player, Task2Row row) => !row.Condition.IsTally && IsDone(player, row, 0);

    /// <summary>Takes a claimed task off the book and opens the tasks that follow it.</summary>
    private static void Close(Player player, QuestBook book, Task2Row row)
    {
        book.Open.Remove(row.Id);
        book.Baselines.Remove(row.Id);
        book.Claimed.Add(row.Id);
        if (row.Id == book.MainTask)
            book.MainTask = "";
        foreach (var next in row.OpenTask)
            OpenTask(player, book, next);
    }

    private static void Start(Player player, QuestBook book)
    {
        book.Started = true;
        var rows = Rows(player).Where(row => Categories.Contains(row.MainID)).ToList();
        var followers = rows.SelectMany(row => row.OpenTask).ToHashSet();
        foreach (var row in rows.Where(row => !followers.Contains(row.Id)))
            OpenTask(player, book, row.Id);
    }

    private static void OpenTask(Player player, QuestBook book, string id)
    {
        if (book.Claimed.Contains(id) || Rows(player).Find(id) is not { } row)
            return;

        book.Baselines[id] = row.Condition.Baseline(player);
        if (row.MainID == Main)
            book.MainTask = id;
        else if (!book.Open.Contains(id))
            book.Open.Add(id);
    }

    private static bool IsDone(Player player, Task2Row row, long baseline) => row.Condition.Progress(player, baseline) >= row.Stage;

    private static void Write(Player player, WireWriter writer, Task2Row row, long baseline)
    {
        var progress = Math.Min(row.Condition.Progress(player, baseline), row.Stage);
        writer.String16(row.Id).Int32(row.BranchID).Int32(progress).Byte(progress >= row.Stage ? Claimable : 0);
    }

    private static Table<Task2Row> Rows(Player player) => player.Realm.Tables.Get<Task2Row>();
}
