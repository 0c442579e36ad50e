using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlund.LocalServer;

/// <summary>
/// The week calendar: the seven days of the week under way, Sunday first, each with the activities that run on it and the
/// season's stages that open on it, by name as the player reads them. It is pushed at login and again as each day begins.
/// </summary>
public static class WeekCalendar
{
    private const int CalendarModule = 20013;
    private const string NewDay = "weekCalendar";
    private const long Day = 24 * 3600;
    private const string TextFolder = "default/Game/ClientData/Stringcontent";

    private static readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, string>> TextsByFolder = [];

    /// <summary>The calendar's entry of the main screen's "more" menu, after its usual entries.</summary>
    [On]
    private static void TurnOn(Player player, ListingSwitches switches) => switches.TurnOn("WeekCalendarbtn", order: 3);

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        Push(player);
        Schedule(player);
    }

    [TimerEnd(NewDay)]
    private static void OnNewDay(Player player, RealmTimer timer)
    {
        Push(player);
        Schedule(player);
    }

    /// <summary>Midnight of the Sunday that began the week, in seconds.</summary>
    public static long WeekStart(long now)
    {
        var today = now - ((now % Day) + Day) % Day;
        var weekday = (int)DateTimeOffset.FromUnixTimeSeconds(today).DayOfWeek;
        return today - weekday * Day;
    }

    private static void Push(Player player)
    {
        var (today, days) = Days(player);
        player.Push(CalendarModule).Int32(1).Int32(today).List(days, (day, shown) =>
            day.Int32(shown.Index).Int64(shown.Start * 1000).List(shown.Events, (entry, listed) =>
                entry.Int64(listed.Start * 1000).String16(listed.Name).String16(listed.Desc)
                    .String16(listed.Rewards).String16("").String16(listed.Picture)));
    }

    /// <summary>A day of the calendar: its column from 1, its midnight and what runs on it.</summary>
    public sealed record CalendarDay(int Index, long Start, IReadOnlyList<Shown> Events);

    /// <summary>The calendar as it stands: today's column, from 1, and the seven days of the week, with their texts as shown.</summary>
    public static (int Today, List<CalendarDay> Days) Days(Player player)
    {
        var realm = player.Realm;
        var start = WeekStart(realm.Now);
        var today = (int)((realm.Now - start) / Day) + 1;
        return (today, [.. Enumerable.Range(0, 7).Select(index =>
        {
            var from = start + index * Day;
            return new CalendarDay(index + 1, from, [.. EventsOf(player, from, from + Day)
                .Select(shown => shown with { Name = Text(realm, shown.Name), Desc = Text(realm, shown.Desc) })]);
        })]);
    }

    /// <summary>An activity of a day: when it starts, its name, its description, its rewards and its picture.</summary>
    public sealed record Shown(long Start, string Name, string Desc, string Rewards, string Picture);

    /// <summary>What runs on a day: the runs that start on it first, then those under way, each by its start.</summary>
    private static List<Shown> EventsOf(Player player, long from, long to)
    {
        var realm = player.Realm;
        var shown = new List<Shown>();
        foreach (var plan in ActivityCatalogue.Plans.Where(plan => plan.NewcomersFor == 0 || from - player.CreatedAt < plan.NewcomersFor))
        {
            var first = plan.FirstStart(player);
            var cycle = Math.Max(0, (from - first - plan.Lasts) / plan.Every);
            for (var runStart = first + cycle * plan.Every; runStart < to; runStart += plan.Every)
            {
                if (runStart + plan.Lasts > from)
                    shown.Add(new Shown(runStart, plan.Name, plan.Name + "_desc", RewardText(plan.Kind.ShownRewards), plan.Icon));
            }
        }

        foreach (var stage in SeasonPlan.Stages)
        {
            var opens = SeasonPlan.StartOf(realm, stage);
            if (opens >= from && opens < to)
                shown.Add(new Shown(opens, stage.Name, "season_desc_" + stage.Key, SeasonPlan.Tiers[0].Reward, stage.Icon));
        }

        return [.. shown.OrderBy(entry => entry.Start < from ? 1 : 0).ThenBy(entry => entry.Start)];
    }

    /// <summary>As many rewards as the tip has slots for.</summary>
    public const int TipSlots = 5;

    /// <summary>
    /// The reward text of an activity's entry: the different items that its panel shows as rewards, in the panel's order, as
    /// many as the tip has slots for, each as kind, item and count joined by "#".
    /// </summary>
    internal static string RewardText(IEnumerable<string> rows) =>
        string.Join(',', rows.SelectMany(row => row.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Select(entry => entry.Replace(':', '#').Split('#'))
            .Where(parts => parts.Length >= 3)
            .DistinctBy(parts => parts[1], StringComparer.Ordinal)
            .Take(TipSlots)
            .Select(parts => string.Join('#', parts[0], parts[1], parts[2])));

    /// <summary>A text of the client's tables in English; the id itself when none has it.</summary>
    private static string Text(Realm realm, string id) => TextsOf(realm).GetValueOrDefault(id, id);

    private static IReadOnlyDictionary<string, string> TextsOf(Realm realm)
    {
        var folder = realm.Tables.FindFile(TextFolder + "/activity.json") is { } file ? Path.GetDirectoryName(file)! : "";
        return TextsByFolder.GetOrAdd(folder, static folder => ReadTexts(folder, ShownIds()));
    }

    /// <summary>
    /// The ids of every text that the calendar can show: the names and descriptions of the activities and of the season's
    /// stages, some dozens of the client's thousands, which are all that it keeps.
    /// </summary>
    private static HashSet<string> ShownIds() =>
    [
        .. ActivityCatalogue.Plans.SelectMany(plan => new[] { plan.Name, plan.Name + "_desc" }),
        .. SeasonPlan.Stages.SelectMany(stage => new[] { stage.Name, "season_desc_" + stage.Key }),
    ];

    /// <summary>
    /// The texts of the folder's files, in either of the shapes that the client reads: written texts, one object of ids and
    /// texts, and generated rows, a list of rows with an id and a content, which a published program keeps in the same
    /// folder. A written text wins over a row of the same id.
    /// </summary>
    /// <param name="only">The ids to keep; all when null.</param>
    internal static IReadOnlyDictionary<string, string> ReadTexts(string folder, IReadOnlySet<string>? only = null)
    {
        var texts = new Dictionary<string, string>();
        if (!Directory.Exists(folder))
            return texts;
        var written = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            using var stream = File.OpenRead(file);
            using var document = JsonDocument.Parse(stream);
            if (document.RootElement.ValueKind is JsonValueKind.Object)
            {
                foreach (var (id, text) in document.RootElement.Deserialize<Dictionary<string, string>>() ?? [])
                    written[id] = text;
            }
            else
            {
                foreach (var row in document.RootElement.Deserialize<TextRow[]>() ?? [])
                {
                    if (row is { Id: { } id, Content: { } text })
                        texts[id] = text;
                }
            }
        }

        foreach (var (id, text) in written)
            texts[id] = text;
        return only is null ? texts : texts.Where(entry => only.Contains(entry.Key)).ToDictionary();
    }

    /// <summary>A row of the client's generated text tables.</summary>
    private sealed record TextRow([property: JsonPropertyName("id")] string? Id, [property: JsonPropertyName("content")] string? Content);

    private static void Schedule(Player player)
    {
        var now = player.Realm.Now;
        player.Timers.Start(NewDay, 0, Math.Max(1, Day - ((now % Day) + Day) % Day));
    }
}
