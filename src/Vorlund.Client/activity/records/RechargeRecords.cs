/*
 * Turns a purchase activity's message into a sorted list of tiers and a started countdown. Each
 * concrete record clears its lists, reads any leading figure of its own and then calls ReadTiers
 * once, as the tiers and the countdown end the message. ReadTiers creates cells of the requested
 * type, while three type switches reach their index and finished state, so a new cell type needs a
 * branch in each of them.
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
        // The tuple compares the finished flag before the index: with tiers 0 and 2 finished and 1
        // and 3 open, the list becomes 1, 3, 0, 2.
        CellOrder.StableSort(activityCellList, cell => (IsDone(cell), IndexOf(cell)));
        timer = stream.Read<BuildingTimer>();
        TimerManager.SetNoBuildingTimer(timer);
    }

    /// <summary>
    /// A single purchase is finished by its own hasOver flag, the others once their reward is
    /// received; a type without a branch counts as open.
    /// </summary>
    private static bool IsDone(NewActivityCell cell) => cell switch
    {
        AC_RechargeSingle single => single.hasOver,
        AC_RechargeDay day => day.state == RewardState.received,
        AC_RechargeTalent talent => talent.state == RewardState.received,
        AC_RechargeCumulative cumulative => cumulative.state == RewardState.received,
        _ => false,
    };

    private static int IndexOf(NewActivityCell cell) => cell switch
    {
        AC_RechargeSingle single => single.index,
        AC_RechargeDay day => day.index,
        AC_RechargeTalent talent => talent.index,
        AC_RechargeCumulative cumulative => cumulative.index,
        _ => 0,
    };

    /// <summary>
    /// The index has to be set before the sort, which uses it to keep message order; a type without
    /// a case here is left as it was, and IndexOf gives 0 for it.
    /// </summary>
    private static void SetIndex(NewActivityCell cell, int index)
    {
        switch (cell)
        {
            case AC_RechargeSingle single: single.index = index; break;
            case AC_RechargeDay day: day.index = index; break;
            case AC_RechargeTalent talent: talent.index = index; break;
            case AC_RechargeCumulative cumulative: cumulative.index = index; break;
        }
    }
}

/// <summary>Single purchases of given amounts, each paying out a number of times.</summary>
public sealed class RechargeSingleInfo : RechargeInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        ReadTiers<AC_RechargeSingle>(stream, NewActivityCellType.AC_RechargeSingle);
    }
}

/// <summary>A purchase on each day of the activity.</summary>
public sealed class RechargeDayInfo : RechargeInfo
{
    public int curDay;

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        curDay = stream.ReadInt32();
        ReadTiers<AC_RechargeDay>(stream, NewActivityCellType.AC_RechargeDay);
    }
}

/// <summary>The talent purchases, which the main centre shows; their tiers use the template of the days.</summary>
public sealed class RechargeTalentInfo : RechargeInfo
{
    public int curCharge;

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        curCharge = stream.ReadInt32();
        ReadTiers<AC_RechargeTalent>(stream, NewActivityCellType.AC_RechargeDay);
    }
}

/// <summary>The purchases added up over the activity, and the amounts at which its tiers open.</summary>
public sealed class RechargeCumulativeInfo : RechargeInfo
{
    public float curCharge;
    public readonly List<float> targetDict = [];

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        targetDict.Clear();
        // The sum arrives as text ahead of the tiers and is converted to a float.
        curCharge = ActivityNumbers.Decimal(stream.ReadString16());
        // The callback runs as each tier is read, before the sort, so targetDict keeps message
        // order while activityCellList may be reordered.
        ReadTiers<AC_RechargeCumulative>(stream, NewActivityCellType.AC_RechargeCumulative, tier => targetDict.Add(tier.target));
    }
}
