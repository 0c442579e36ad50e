/*
 * Feeds the monthly sign-in grid: the day map taken in Initialize sets the number of cells, and
 * FillItemData looks up each day's reward row and passes it to the cell's Fill.
 */
namespace Vorlund.Client.Activities;

/// <summary>The days of the month's sign-in calendar, one cell each, in the calendar's order.</summary>
public sealed class ViewMonthSignAdapter : ListViewAdapter
{
    public readonly List<Checkreward> checkrewardList = [];
    public Dictionary<int, string> checkMapper = [];

    public override void Initialize()
    {
        checkrewardList.Clear();
        checkMapper = ViewMonthSignLogic.Calendar?.checkMapper ?? [];
    }

    public override int GetCount() => checkMapper.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewMonthSignCellMapper>();
        // Fill uses the icon, count, select and tag without a null check, so a cell lacking one
        // must stop here.
        if (!cell.cellBG.Exists() || !cell.cellIcon.Exists() || !cell.cellNum.Exists() || !cell.cellTag.Exists()
            || !cell.select.Exists() || !cell.valuable.Exists())
        {
            ADebug.LogWarning("some component is miss");
            return;
        }

        var calendar = ViewMonthSignLogic.Calendar;
        var row = NewActivitySignInLogic.DayRow(calendar, cellindex);
        if (row is null || WelfareItems.FirstReward(row.reward) is not { } reward)
            return;
        // DayRow returns null without a calendar, so a row found proves the calendar is there.
        cell.Fill(row, reward.Item, reward.Count, cellindex, calendar!);
    }
}
