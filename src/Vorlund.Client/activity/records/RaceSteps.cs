/*
 * Reads the stream one section at a time for the race records, so a record's ReadFromNet is a run
 * of these calls in the order of its message. A section builds its cells with their type and,
 * where needed, index and colour, lets them read themselves, and adds those to be listed to the
 * record's activityCellList. Nothing here clears or sorts that list: the records clear it first
 * and sort at the point they choose. RankTitle and RankMessages take nothing from the stream.
 */
namespace Vorlund.Client.Activities;

/// <summary>The sections that the records of races read, each appending what it lists to the record's cells.</summary>
internal static class RaceSteps
{
    private const int Goals = 3;

    /// <summary>
    /// An unlisted description is still returned, and that is how records copy its text into their
    /// own desc.
    /// </summary>
    public static ACDesc Desc(ActivityDetailInfo record, NetStream stream, bool listed = false) =>
        Cell(record, stream, new ACDesc { cellType = ActivityCellType.ACDesc }, listed);

    public static ACMyScore Score(ActivityDetailInfo record, NetStream stream, ActivityCellType type, bool listed = false) =>
        Cell(record, stream, new ACMyScore { cellType = type, colorKey = record.actColor }, listed);

    /// <summary>Exactly three goals, with no count before them.</summary>
    public static List<ACMyRewardRace> ThreeGoals(ActivityDetailInfo record, NetStream stream, ActivityCellType type, long curGoal,
        bool listed = true)
    {
        List<ACMyRewardRace> goals = [];
        // The count is fixed, so a message with fewer goals would make this loop read into the
        // next section.
        for (var index = 0; index < Goals; index++)
            goals.Add(Cell(record, stream, new ACMyRewardRace
            {
                cellType = type,
                index = index,
                colorKey = record.actColor,
                curGoal = curGoal,
            }, listed));
        return goals;
    }

    /// <summary>The title, listed only when it says something.</summary>
    public static ACTitle Title(ActivityDetailInfo record, NetStream stream)
    {
        // Read unlisted first, because IsEmpty can be judged only once the cell has its text.
        var title = Cell(record, stream, new ACTitle { cellType = ActivityCellType.ACTitle }, listed: false);
        if (!title.IsEmpty)
            record.activityCellList.Add(title);
        return title;
    }

    public static void ScoreTypes(ActivityDetailInfo record, NetStream stream, bool coloured = true) =>
        stream.ReadEach(() => Cell(record, stream, new ACScoreType
        {
            cellType = ActivityCellType.ACScoreType,
            colorKey = coloured ? record.actColor : "",
        }, listed: true));

    /// <summary>The heading of the rank rewards, which no message carries.</summary>
    public static ACTitle RankTitle(string textId = "rankReward") => new()
    {
        cellType = ActivityCellType.ACTitle,
        title = AGameTools.GetStringContentFormat(textId),
    };

    public static void RankBands(ActivityDetailInfo record, NetStream stream, ActivityCellType type) =>
        stream.ReadEach(() => Cell(record, stream, new ACRankReward { cellType = type, colorKey = record.actColor }, listed: true));

    /// <summary>The ranked players of the first ranking pushed before the record.</summary>
    public static void RankMessages(ActivityDetailInfo record)
    {
        // An empty or null list fails the pattern and adds nothing; rankings after the first are
        // ignored.
        if (ANetModulesDataAtlas.activityInfo.activityRankInfoList is [var ranking, ..])
            record.activityCellList.AddRange(ranking.activityRankInnerInfoList.Select(ranked => ACRankMsg.From(ranked, record.actColor)));
    }

    /// <summary>A counted list of goals, each numbered by its place and in the activity's colour.</summary>
    public static List<ACMyRewardRace> CountedGoals(ActivityDetailInfo record, NetStream stream)
    {
        List<ACMyRewardRace> goals = [];
        // The count is taken before the new goal is added, so the first goal gets index 0 and the
        // second 1.
        stream.ReadEach(() => goals.Add(Cell(record, stream, new ACMyRewardRace
        {
            cellType = ActivityCellType.ACMyRewardRace,
            index = goals.Count,
            colorKey = record.actColor,
        }, listed: true)));
        return goals;
    }

    /// <summary>
    /// The flag goes unchanged to each target's own reader; the races of building and might pass
    /// true, the seven-day rush false.
    /// </summary>
    public static void RushTargets(ActivityDetailInfo record, NetStream stream, bool curIsLong)
    {
        var index = 0;
        stream.ReadEach(() =>
        {
            var target = new ACMyRewardRush { cellType = ActivityCellType.ACTargetCell, index = index++, colorKey = record.actColor };
            target.ReadFromNet(stream, curIsLong);
            record.activityCellList.Add(target);
        });
    }

    /// <summary>
    /// The cell is read even when it is not listed, since the sections after it depend on the
    /// stream's position.
    /// </summary>
    private static T Cell<T>(ActivityDetailInfo record, NetStream stream, T cell, bool listed) where T : ActivityCell
    {
        cell.ReadFromNet(stream);
        if (listed)
            record.activityCellList.Add(cell);
        return cell;
    }
}
