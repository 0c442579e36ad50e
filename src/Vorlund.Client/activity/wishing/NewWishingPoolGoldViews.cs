namespace Vorlund.Client.Activities;

/// <summary>The gold that the latest wish won: a line for each kind of gold in the reply's order, and the total last.</summary>
public sealed class NewWishingPoolWinGoldView : UIViewDataBind
{
    public static NewWishingPoolWinGoldView? instance;

    public Node? mGrid;
    public Template? cell;
    public List<KeyValuePair<string, string>> goldDict = [];

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        goldDict = [.. ActivityNewWishingPoolLogic.getGoldDict];
        WishingPoolGrids.Fill(mGrid, cell, goldDict, (node, line) => node.Require<NewWishingPoolWinGoldCell>().SetData(line.Key, line.Value));
    }
}

/// <summary>A line of two texts: what, and how much.</summary>
public class NewWishingPoolWinGoldCell : ListViewCell
{
    public Label? text1, text2;

    public void SetData(string name, string value)
    {
        text1?.Text = name;
        text2?.Text = value;
    }
}

/// <summary>A kind of gold and its chance.</summary>
public sealed class NewWishingPoolGoldTargetCell : NewWishingPoolWinGoldCell;

/// <summary>The latest gold winners of the new pool, the last received first.</summary>
public sealed class NewWishingPoolGoldRecordView : UIViewDataBind
{
    public static NewWishingPoolGoldRecordView? instance;

    public Node? mGrid;
    public Template? cell;
    public List<NewWishingPoolGoldRecord> recordList = [];

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        recordList = ActivityNewWishingPoolLogic.ShownRecord?.recentGoldRecord ?? [];
        WishingPoolGrids.Fill(mGrid, cell, recordList, (node, record) => node.Require<NewWishingPoolGoldRecordCell>().SetData(record));
    }
}

/// <summary>A gold win: who, which kind of gold, how much and when.</summary>
public sealed class NewWishingPoolGoldRecordCell : ListViewCell
{
    public Label? nameText, recordType, goldText, dayText, timeText;
    public NewWishingPoolGoldRecord? data;

    public void SetData(NewWishingPoolGoldRecord record)
    {
        data = record;
        nameText?.Text = record.playerName;
        recordType?.Text = record.goldData?.msg.ToI18NString() ?? "";
        goldText?.Text = Amounts.Format(record.count);
        dayText?.Text = record.winningTimeYMD;
        timeText?.Text = record.winningTimeHM;
    }
}

/// <summary>The kinds of gold the new pool may give, each with its chance.</summary>
public sealed class NewWishingPoolGoldTargetView : UIViewDataBind
{
    public static NewWishingPoolGoldTargetView? instance;

    public Node? mGrid;
    public Template? cell;
    public List<NewGoldListData> goldShowList = [];

    /// <summary>A chance in hundredths of a percent, as a percent: 5 is 5%.</summary>
    public static string RateText(int rate) => AGameTools.FloatToPercentString(rate * 0.01f, 2, false, false);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        goldShowList = ActivityNewWishingPoolLogic.ShownRecord?.goldListDatas ?? [];
        WishingPoolGrids.Fill(mGrid, cell, goldShowList, (node, gold) => node.Require<NewWishingPoolWinGoldCell>().SetData(gold.msg.ToI18NString(), RateText(gold.rate)));
    }
}
