/*
 * Reads a day index, then the reward of each day into a list of its own, and then the targets into
 * the cell list. Only the targets are sorted; the days stay in message order. The countdown ends
 * the message and is started here.
 */
namespace Vorlund.Client.Activities;

/// <summary>The seven-day rush: the reward of each day, the targets of the day, and its own countdown.</summary>
public sealed class RushSevenDayInfo : ActivityDetailInfo
{
    public int dayIndex;
    public readonly List<RushSevenDayReward> rushSevenDayRewardList = [];

    public override void ReadFromNet(NetStream stream)
    {
        dayIndex = stream.ReadInt32();
        activityCellList.Clear();
        rushSevenDayRewardList.Clear();
        stream.ReadEach(() =>
        {
            // The list's count before the add serves as the index: 0 for the first day, 1 for the
            // second.
            var day = new RushSevenDayReward { index = rushSevenDayRewardList.Count, colorKey = actColor };
            day.ReadFromNet(stream);
            rushSevenDayRewardList.Add(day);
        });
        RaceSteps.RushTargets(this, stream, curIsLong: false);
        CellOrder.RushSort(activityCellList);
        timer = stream.Read<BuildingTimer>();
        ADebug.Log("{0}-{1}-{2}-{3}", timer.type, timer.start, timer.last, timer.now);
        TimerManager.SetNoBuildingTimer(timer);
    }
}
