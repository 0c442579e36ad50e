namespace Vorlund.Client.Activities;

/// <summary>The first pool's latest winners, each numbered by its win and the number of batches.</summary>
public sealed class WishingPoolWinnerRecordView : UIViewDataBind
{
    public static WishingPoolWinnerRecordView? instance;

    public Node? mGrid;
    public Template? cell;
    public List<WishingPoolWinningRecord> recordList = [];

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        var pool = ActivityWishingPoolLogic.ShownRecord;
        recordList = pool?.recentWinningRecord ?? [];
        var batches = pool?.allBatchCount ?? 0;
        WishingPoolGrids.Fill(mGrid, cell, recordList, (node, record) => node.Require<WishingPoolWinnerRecordCell>().SetData(record, batches));
    }
}

/// <summary>A winner: the win's number of all batches, the name, the count won and the moment.</summary>
public sealed class WishingPoolWinnerRecordCell : ListViewCell
{
    public Label? indexText, nameText, goldText, timeText;
    public WishingPoolWinningRecord? data;

    public void SetData(WishingPoolWinningRecord record, int allBatchCount)
    {
        data = record;
        indexText?.Text = AGameTools.GetStringContentFormat("List_Wishing_Well_Number", record.winID.ToString(CultureInfo.InvariantCulture), allBatchCount);
        nameText?.Text = record.playerName;
        goldText?.Text = Amounts.Format(record.itemCount);
        timeText?.Text = record.winningTimeYMD + " " + record.winningTimeHM;
    }
}
