/*
 * Reads the part that purchase activities share: a subclass clears the cell list, reads any
 * leading fields of its own and calls ReadTiers, which consumes the tiers and the countdown. Each
 * tier is numbered by its place in the message, and the list is then sorted with finished tiers
 * last and message order kept within both groups. The countdown is started as soon as it is read.
 */
namespace Vorlund.Client.Activities;

/// <summary>A welfare purchase activity: its tiers, those still open first, and its countdown.</summary>
public abstract class RechargeInfo : NewActivityDetailInfo
{
    public BuildingTimer timer = new();

    protected void ReadTiers<T>(NetStream stream, NewActivityCellType cellType, Action<T>? each = null)
        where T : NewActivityCell, new()
    {
        var index = 0;
        stream.ReadEach(() =>
        {
            var tier = new T();
            tier.ReadFromNet(stream);
            tier.cellType = cellType;
            SetIndex(tier, index++);
            activityCellList.Add(tier);
            each?.Invoke(tier);
        });
        // False sorts before true, so if tier 0 is received and 1 and 2 are open, the order
        // becomes 1, 2, 0.
        CellOrder.StableSort(activityCellList, cell => (IsDone(cell), IndexOf(cell)));
        timer = stream.Read<BuildingTimer>();
        TimerManager.SetNoBuildingTimer(timer);
    }

    private static bool IsDone(NewActivityCell cell) => cell switch
    {
        AC_RechargeSingle single => single.hasOver,
        AC_RechargeDay day => day.state == RewardState.received,
        AC_RechargeTier tier => tier.state == RewardState.received,
        _ => false,
    };

    private static int IndexOf(NewActivityCell cell) => cell switch
    {
        AC_RechargeSingle single => single.index,
        AC_RechargeDay day => day.index,
        AC_RechargeTier tier => tier.index,
        _ => 0,
    };

    private static void SetIndex(NewActivityCell cell, int index)
    {
        switch (cell)
        {
            case AC_RechargeSingle single: single.index = index; break;
            case AC_RechargeDay day: day.index = index; break;
            case AC_RechargeTier tier: tier.index = index; break;
        }
    }
}
