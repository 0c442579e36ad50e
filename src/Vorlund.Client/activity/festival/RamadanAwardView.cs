using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The festival's score rewards: the score targets with their claims, and the ranking with the reward of each place and
/// the player's own row. It shows what the wheel fetched, and follows later changes.
/// </summary>
public sealed class RamadanAwardView : UIViewDataBind
{
    public static RamadanAwardView? instance;

    public Dialog? thisDialog;
    public RamadanActivityInfo? ramadanInfo;
    public RamadanScoresData? scoreData;
    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public UQVSimpleListView? recordListView;
    public RamadanRecordCell? selfcell;
    public Label? timeTxt;

    public void Initialized()
    {
        ramadanInfo = RamadanController.GetInstance().RamadanInfo;
        scoreData = RamadanController.GetInstance().Ramadan_ScoresData;
        SetRecordGrid();
        SetSelfRank();
        GetDataBind("my_score")?.SetText(Amounts.Format(scoreData?.myScore ?? 0));
    }

    public void SetRecordGrid()
    {
        var rankers = scoreData?.rankers ?? [];
        recordListView.Live()?.SetData(rankers, (cell, index) => ((RamadanRecordCell)cell).SetCell(rankers[index]), needPosition: false);
        GetDataBind("rank_empty")?.SetActive(rankers.Count == 0);
    }

    public void SetSelfRank()
    {
        selfcell?.Node.SetActive(scoreData?.selfRank is not null);
        if (scoreData?.selfRank is { } self)
            selfcell?.SetCell(self);
    }

    /// <summary>Coins or scores have changed: the targets are drawn anew, and the ranking.</summary>
    public void DoUpdate()
    {
        raceInfo.Live()?.RefreshData(RaceInfoType.isTarget);
        Initialized();
    }

    public void SetTime(string text) => timeTxt?.Text = text;

    /// <summary>Closes the dialog, as the end of the wheel phase does.</summary>
    public new void Close()
    {
        if (thisDialog.Live() is { } dialog)
            AUIManager.CloseDialog(dialog);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = GetComponentInParent<Dialog>();
        RamadanController.GetInstance().RamadanRefreshCall += DoUpdate;
        WhenDestroyed(() => RamadanController.GetInstance().RamadanRefreshCall -= DoUpdate);
        timeTxt?.Text = RamadanMainView.instance.Live()?.timeLeftStr ?? "";
        Initialized();
    }
}

/// <summary>Everyone's spins, a page at a time: the next page is asked for when the list is dragged past its end.</summary>
public sealed class RamadanRecordView : UIViewDataBind
{
    public Dialog? thisDialog;
    public UQVSimpleListView? recordListView;
    public WheelRecords? record;

    public void Initialized()
    {
        record = RamadanController.GetInstance().Wheel_Records;
        var records = record?.records ?? [];
        recordListView.Live()?.SetData(records, (cell, index) => ((RamadanRecordCell3)cell).SetCell(records[index]), needPosition: false);
        GetDataBind("records_empty")?.SetActive(records.Count == 0);
    }

    public void MoreRecords()
    {
        if (record is not { PageMore: true } shown)
            return;
        RamadanController.GetInstance().WheelRecordSend(activityInfo.curActivityId, shown.Page + 1, Initialized);
    }

    protected override void StartBegin()
    {
        thisDialog = GetComponentInParent<Dialog>();
        recordListView?.onEndDragRefeash = edge =>
        {
            if (edge == UQVSimpleListView.BottomEnd)
                MoreRecords();
        };
        Initialized();
    }
}

/// <summary>The choice of the wheel's target prize, which the server is told with 268.</summary>
public sealed class RamadanShowGiftView : UIViewDataBind
{
    public const string DialogName = "YLZX_turntable_Overview";

    public static RamadanShowGiftView? instance;
    public static int targetStrId;
    public static byte result;

    public Template? row;
    public Node? mGrid;
    public Button? setBtn;

    public void Init()
    {
        var choices = RamadanController.GetInstance().RamadanInfo?.itemListDatas ?? [];
        if (mGrid is not null && row is not null)
            GameUtility.SetList<RamadanShowGiftCell>(choices.Count, mGrid, row, (cell, index) => cell.SetData(choices[index], this));
        GetDataBind("choices_empty")?.SetActive(choices.Count == 0);
        setBtn?.OnClick.RemoveAll();
        setBtn?.OnClick.Add(() => SetRamadanTarget(targetStrId));
    }

    public static void SetRamadanTarget(int uid) =>
        ANetManager.SocketGameSend(INSTRUCTION_RAMADAN_SET_TARGET, stream =>
        {
            stream.WriteInt32(activityInfo.curActivityId);
            stream.WriteByte(0);
            stream.WriteInt32(uid);
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_RAMADAN_SET_TARGET)]
    public static void SetRamadanTargetHandler(NetStream stream)
    {
        result = stream.ReadByte();
        ADebug.Log("SetRamadanTarget result {0}", result);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_RAMADAN_SET_TARGET)]
    public static void SetRamadanTargetHandlerDoEvent()
    {
        if (result == 0)
            AUIManager.CloseDialog(DialogName);
    }

    protected override void OnCreate()
    {
        instance = this;
        targetStrId = RamadanController.GetInstance().RamadanInfo?.targetItemID ?? 0;
        base.OnCreate();
    }

    protected override void StartBegin() => Init();
}

/// <summary>A prize that can be chosen as the target: tapped, it becomes the selection.</summary>
public sealed class RamadanShowGiftCell : ListViewCell
{
    public RamadanActivityItemListData? data;
    public Image? rewardIcon, rewardIconBg, faceBg;
    public Label? faceValue, nameTxt, rewardCount;
    public Node? selectImg;
    public Button? detailBtns;

    public void SetData(RamadanActivityItemListData choice, RamadanShowGiftView view)
    {
        data = choice;
        if (choice.item is { } item)
        {
            CommonItemRewardCell.ShowItem(item, rewardIcon, rewardIconBg, faceBg);
            nameTxt?.Text = AGameTools.GetStringContentFormat(item.itemName);
            if (faceValue != null)
                AGameTools.SetFaceValue(item, faceValue, faceBg?.Node);
        }

        rewardCount?.Text = "x" + choice.ItemCount.ToString(CultureInfo.InvariantCulture);
        selectImg?.SetActive(choice.uId == RamadanShowGiftView.targetStrId);
        detailBtns?.OnClick.RemoveAll();
        detailBtns?.OnClick.Add(() =>
        {
            RamadanShowGiftView.targetStrId = choice.uId;
            view.Init();
        });
    }
}

/// <summary>A row of the festival's lists that shows nothing of its own.</summary>
public sealed class RamadanListCell : IUListItemView
{
    public override void SetData(object data, int index)
    {
    }
}
