/*
 * Keeps the chosen prize's id in a static field that the rows, the set button and the request
 * share. It starts as the target in the festival's record; a tap on a row overwrites it and runs
 * Init again, which redraws the rows so that the mark moves. The set button sends the id, and the
 * reply's result byte is stored by one handler and then decides in the other whether the dialog
 * closes.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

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
        // The id is read when the button is clicked, not when Init runs, so the latest tap is what
        // goes out.
        setBtn?.OnClick.Set(() => SetRamadanTarget(targetStrId));
    }

    public static void SetRamadanTarget(int uid) =>
        ANetManager.SocketGameSend(INSTRUCTION_RAMADAN_SET_TARGET, stream =>
        {
            stream.WriteInt32(RamadanMainView.ShownActivityId);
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
        // Only a result of 0 closes the dialog; with any other it stays open and keeps the
        // selection, so another choice can be sent.
        if (result == 0)
            AUIManager.CloseDialog(DialogName);
    }

    protected override void OnCreate()
    {
        instance = this;
        // Overwrites what an earlier opening left in the static field; without a record the
        // selection is 0.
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
        // Without an item the icon and name are left as they were, while the count, the mark and
        // the tap are still set.
        if (choice.item is { } item)
        {
            CommonItemRewardCell.ShowItem(item, rewardIcon, rewardIconBg, faceBg, faceValue);
            nameTxt?.Text = AGameTools.GetStringContentFormat(item.itemName);
        }

        rewardCount?.Text = "x" + choice.ItemCount.ToString(CultureInfo.InvariantCulture);
        selectImg?.SetActive(choice.uId == RamadanShowGiftView.targetStrId);
        detailBtns?.OnClick.Set(() =>
        {
            RamadanShowGiftView.targetStrId = choice.uId;
            view.Init();
        });
    }
}
