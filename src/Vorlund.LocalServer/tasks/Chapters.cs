/*
 * Leads each player through the plot chapters one at a time, with the running chapter, its claimed
 * tasks and its starting tallies kept in the player's ChapterBook. Pushes, claims and the seeding
 * all reach that state through Book, which opens the first chapter on first use. Claiming tasks
 * completes a chapter, and claiming the chapter then opens the next. Only claims are stored:
 * whether a task is done is worked out afresh from its condition.
 */
namespace Vorlund.LocalServer;

/// <summary>The chapters: each one's tasks, whose rewards are claimed one by one, and then the chapter's own reward.</summary>
internal static class Chapters
{
    private const int ClaimChapter = 240;
    private const int ChapterModule = 10113;
    private const int ChapterReward = 0, TaskReward = 1;
    private const int InProgress = 1, Claimable = 2, Claimed = 3;
    /// <summary>
    /// Ends the chain in a row's NextId and tells the client that no chapter runs; the book itself
    /// holds "" for that.
    /// </summary>
    private const string LastChapter = "0";

    public static void Push(Player player, bool always = false) => QuestNews.Send(player, ChapterModule, always, writer =>
    {
        var book = Book(player);
        var tasks = Tasks(player, book.Chapter).ToList();
        // IsComplete is true of an empty list, so without the count a player past the last chapter
        // would be shown a claimable one.
        writer.String16(book.Chapter == "" ? LastChapter : book.Chapter).Byte(tasks.Count > 0 && IsComplete(player, book) ? Claimable : InProgress)
            .List(tasks, (record, task) => record.String16(task.Id)
                .Int32(Math.Min(Progress(player, book, task), task.Target)).Int64(task.Target).Byte(StateOf(player, book, task)));
    });

    [LoginPush]
    private static void PushAtLogin(Player player) => Push(player, always: true);

    [Instruction(ClaimChapter, ByteOperation = TaskReward)]
    private static void OnClaimTask(Request request)
    {
        var (player, id) = (request.Player, request.String16());
        var book = Book(player);
        var task = player.Realm.Tables.Get<PlotTaskRow>().Find(id);
        Refusal.Unless(task is not null && task.Plot == book.Chapter, "msg_task_not_open");
        Refusal.Unless(StateOf(player, book, task) == Claimable, "msg_task_not_done");

        book.Claimed.Add(id);
        player.Grant(Goods.Parse(task.Reward));
        Push(player);
        request.Ok().Byte(TaskReward);
    }

    [Instruction(ClaimChapter, ByteOperation = ChapterReward)]
    private static void OnClaimChapter(Request request)
    {
        var (player, id) = (request.Player, request.String16());
        var book = Book(player);
        // After the last chapter an empty id would equal the book's, hence the second test.
        Refusal.Unless(id == book.Chapter && book.Chapter != "", "msg_task_not_open");
        Refusal.Unless(IsComplete(player, book), "msg_chapter_not_done");

        var plot = player.Realm.Tables.Get<PlotRow>()[id];
        player.Grant(Goods.Parse(plot.Reward));
        // Opening clears the claims and changes the running chapter, so a repeated claim of this
        // id is refused.
        Open(player, book, plot.NextId == LastChapter ? "" : plot.NextId);
        Push(player);
        request.Ok().Byte(ChapterReward);
    }

    /// <summary>
    /// A grown account has claimed the chapter tasks that its city's levels meet, and the chapters whose every task that made
    /// whole, without their rewards, which are in what it was given. What it did is not tallied, so a task that counts deeds
    /// holds its chapter open.
    /// </summary>
    [Seed]
    private static void SeedGrownAccount(Player player)
    {
        if (player.Kind == AccountKind.New)
            return;

        var book = Book(player);
        while (book.Chapter != "")
        {
            book.Claimed.AddRange(Tasks(player, book.Chapter)
                .Where(task => !task.Condition.IsTally && StateOf(player, book, task) == Claimable).Select(task => task.Id));
            // A chapter without tasks would pass as complete and be skipped, so the seeding stops
            // there.
            if (!Tasks(player, book.Chapter).Any() || !IsComplete(player, book))
                return;
            var next = player.Realm.Tables.Get<PlotRow>()[book.Chapter].NextId;
            Open(player, book, next == LastChapter ? "" : next);
        }
    }

    /// <summary>
    /// Started, not an empty Chapter, decides whether to begin: a player who has finished them all
    /// also has "" and must not start over.
    /// </summary>
    private static ChapterBook Book(Player player)
    {
        var book = player.State<ChapterBook>();
        if (!book.Started)
        {
            book.Started = true;
            Open(player, book, player.Realm.Tables.Get<PlotRow>().FirstOrDefault()?.Id ?? "");
        }

        return book;
    }

    /// <summary>
    /// Baselines make tallies count from here: with 50 trained already, a target of 20 is met at
    /// 70. Level conditions get 0 and may be claimable at once.
    /// </summary>
    private static void Open(Player player, ChapterBook book, string chapter)
    {
        book.Chapter = chapter;
        book.Claimed.Clear();
        book.Baselines.Clear();
        foreach (var task in Tasks(player, chapter))
            book.Baselines[task.Id] = task.Condition.Baseline(player);
    }

    private static bool IsComplete(Player player, ChapterBook book) =>
        Tasks(player, book.Chapter).All(task => book.Claimed.Contains(task.Id));

    /// <summary>
    /// The claim is tested first, so a claimed task stays claimed even if its progress falls. With
    /// a target of 5, progress 4 gives 1 and progress 5 gives 2.
    /// </summary>
    private static int StateOf(Player player, ChapterBook book, PlotTaskRow task) =>
        book.Claimed.Contains(task.Id) ? Claimed : Progress(player, book, task) >= task.Target ? Claimable : InProgress;

    private static long Progress(Player player, ChapterBook book, PlotTaskRow task) =>
        task.Condition.Progress(player, book.Baselines.GetValueOrDefault(task.Id));

    private static IEnumerable<PlotTaskRow> Tasks(Player player, string chapter) =>
        player.Realm.Tables.Get<PlotTaskRow>().Where(task => task.Plot == chapter);
}
