using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The first wishing pool, which runs in batches: the player's stones and wishes, the pool's counts, the latest winners, the
/// rewards of the player's last wish, the targets, the items it gives and the stones on sale.
/// </summary>
public sealed class WishingPoolInfo : ActivityDetailInfo
{
    public const string TimerKey = "ActivityWishingPoolLogic_timeKey";

    /// <summary>0 while wishes are taken, 1 while the next batch is awaited; another value once the batches are over.</summary>
    public int batchState;
    public int batchIndex, allBatchCount;
    public long wishingStoneCount;
    public int wishingStoneSingle, myUseCount, allUseCount;

    /// <summary>In hundredths of a percent.</summary>
    public int myWinningRate;

    /// <summary>The targets whose reward can be claimed.</summary>
    public int canRewardCount;
    public readonly List<WishingPoolWinningRecord> recentWinningRecord = [];

    /// <summary>The rewards of the last wish, "kind#item#count" joined by ",".</summary>
    public string myRecord = "";

    /// <summary>The seconds left in the batch, and the countdown made of them.</summary>
    public long leftTime;
    public BuildingTimer batchTimer = new();
    public int allGoldCount;
    public readonly List<ItemListData> itemListDatas = [];

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        recentWinningRecord.Clear();
        batchState = stream.ReadByte();
        (batchIndex, allBatchCount) = (stream.ReadInt32(), stream.ReadInt32());
        wishingStoneCount = stream.ReadInt64();
        (wishingStoneSingle, myUseCount, allUseCount, myWinningRate) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        leftTime = stream.ReadInt64();
        allGoldCount = stream.ReadInt32();
        stream.ReadRecords(recentWinningRecord);
        myRecord = stream.ReadString16();
        ADebug.Log("{0}-{1}-{2}-{3}-{4}", batchState, batchIndex, allBatchCount, wishingStoneCount, wishingStoneSingle);
        ADebug.Log("{0}-{1}-{2}-{3}-{4}", myUseCount, allUseCount, myWinningRate, leftTime, allGoldCount);
        ADebug.Log("myRecord -> {0}", myRecord);
        canRewardCount = WishingPoolTargets.Read(stream, this);
        stream.ReadEach(() => itemListDatas.Add(stream.Read<ItemListData>()));
        activityInfo.wishingPoolPackage.ReadAll(stream);

        // The batch's countdown starts once the record is whole, so that one that breaks off leaves the running one.
        batchTimer = new BuildingTimer { type = TimerKey, start = 0, now = 0, last = leftTime };
        TimerManager.SetNoBuildingTimer(batchTimer, TimerKey);
    }
}

/// <summary>The targets of a wishing pool: its typed cells, those that can be claimed first.</summary>
public static class WishingPoolTargets
{
    /// <summary>Reads the targets into the record's cells in their claim order, and returns how many can be claimed.</summary>
    public static int Read(NetStream stream, ActivityDetailInfo record)
    {
        var claimable = 0;
        var index = 0;
        stream.ReadEach(() =>
        {
            var target = new ACMyRewardRush { cellType = ActivityCellType.ACWishingPoolTargetCell, index = index++, colorKey = record.actColor };
            target.ReadFromNet(stream, curIsLong: false);
            record.activityCellList.Add(target);
            if (target.rewardState == RewardState.canReceive)
                claimable++;
        });
        CellOrder.StableSort(record.activityCellList, cell => cell is ACMyRewardRush rush ? (CellOrder.RushRank(rush.rewardState), rush.index) : (3, 0));
        return claimable;
    }
}
