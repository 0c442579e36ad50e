namespace Vorlund.Client.Activities;

/// <summary>The wins of a pool in two tabs: everyone's (0) and the player's own (1). Each opening fills the first.</summary>
public abstract class WinRecordView<T> : UIViewDataBind where T : WishingPoolWinningRecord, new()
{
    public const int All = 0, Own = 1;

    public Node? mAllGrid, mSelfGrid, mGrid;
    public Template? cell;
    public List<T> recordList = [];

    protected abstract WishingPoolRecordLists<T> Lists { get; }

    public void Init(int type)
    {
        if (type is not (All or Own))
            return;
        mGrid = type == All ? mAllGrid : mSelfGrid;
        recordList = Lists.Snapshot(type == All ? WishingRecordKind.All : WishingRecordKind.Own);
        WishingPoolGrids.Fill(mGrid, cell, recordList, (node, record) => node.Require<WishingPoolRecordCell>().SetData(record));
        GetDataBind("records_empty")?.SetActive(recordList.Count == 0);
    }

    public void SwithTab0() => Init(All);

    public void SwithTab1() => Init(Own);

    /// <summary>Leaves the popup to another tab's page while that tab is on.</summary>
    public void GiveWay(bool otherTabOn) => Node.SetActive(!otherTabOn);

    protected override void StartEnd() => Init(All);
}

/// <summary>The first pool's wins.</summary>
public sealed class WishingPoolRecordView : WinRecordView<WishingPoolWinningRecord>
{
    public static WishingPoolRecordView? instance;

    protected override WishingPoolRecordLists<WishingPoolWinningRecord> Lists => WishingPoolRecords.pool;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}

/// <summary>The new pool's wins.</summary>
public sealed class NewWishingPoolRecordView : WinRecordView<NewWishingPoolWinningRecord>
{
    public static NewWishingPoolRecordView? instance;

    protected override WishingPoolRecordLists<NewWishingPoolWinningRecord> Lists => WishingPoolRecords.newPool;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}

/// <summary>A win: who won how many of which item, in the item's quality colour, and when.</summary>
public class WishingPoolRecordCell : ListViewCell
{
    public Label? recordText, date, time;
    public WishingPoolWinningRecord? data;

    public void SetData(WishingPoolWinningRecord record)
    {
        data = record;
        recordText ??= GetDataBind("recordText")?.Text;
        var format = GetDataBind("recordText")?.stringID ?? "";
        recordText?.Text = AGameTools.GetStringContentFormat(format, record.playerName, WishingPoolGrids.QualityName(record.itemID), record.itemCount);
        (date ??= GetDataBind("date")?.Text)?.Text = record.winningTimeYMD;
        (time ??= GetDataBind("time")?.Text)?.Text = record.winningTimeHM;
    }
}

/// <summary>A win of the new pool, shown as one of the first.</summary>
public sealed class NewWishingPoolRecordCell : WishingPoolRecordCell;
