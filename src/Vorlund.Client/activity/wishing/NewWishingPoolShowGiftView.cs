using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The new pool's items, with the one the player aims at marked. A tap moves the mark; only the set button sends the choice,
/// and a choice the server takes closes the dialog.
/// </summary>
public sealed class NewWishingPoolShowGiftView : UIViewDataBind
{
    public const string DialogName = "YLZX_wishingRecord_Overview";

    public static NewWishingPoolShowGiftView? instance;

    /// <summary>The <see cref="NewItemListData.uIdString"/> now chosen.</summary>
    public static string curTargetItem = "";
    public static int result;

    public Node? mGrid;
    public Template? cell;
    public Button? setBtn;

    public static void SetWishingTarget(string itemID) =>
        ANetManager.SocketGameSend(INSTRUCTION_ACTIVITY_SET_NEW_WISHING_TARGET, stream =>
        {
            stream.WriteInt32(ANetModulesDataAtlas.activityInfo.ShownActivityId(ActivityNewWishingPoolLogic.ShownRecord));
            stream.WriteByte(0);
            stream.WriteString16(itemID);
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_SET_NEW_WISHING_TARGET)]
    public static void SetWishingTargetHandler(NetStream stream)
    {
        result = stream.ReadByte();
        ADebug.Log("[SetWishingTargetHandler responsed]    result :{0}", result);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_SET_NEW_WISHING_TARGET)]
    public static void SetWishingTargetHandlerDoEvent()
    {
        if (result == 0)
            AUIManager.CloseDialog(DialogName);
    }

    /// <summary>Marks another item, and sends nothing yet.</summary>
    public void Choose(string uIdString)
    {
        curTargetItem = uIdString;
        Fill();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        curTargetItem = ActivityNewWishingPoolLogic.ShownRecord?.targetItemID ?? "";
        Fill();
        setBtn?.OnClick.Set(() => SetWishingTarget(curTargetItem));
    }

    private void Fill() => WishingPoolGrids.Fill(mGrid, cell, ActivityNewWishingPoolLogic.ShownRecord?.itemListDatas ?? [], (node, entry) => node.Require<NewWishingPoolShowGiftCell>().SetData(entry, this));
}

/// <summary>An item of the new pool, with its name, and the mark when it is the one chosen; a tap chooses it.</summary>
public sealed class NewWishingPoolShowGiftCell : ListViewCell
{
    public Label? nameTxt, rewardCount, faceValue;
    public Image? rewardIcon, rewardIconBg, selectImg, faceBg;
    public Button? detailBtns;
    public NewItemListData? data;

    public void SetData(NewItemListData entry, NewWishingPoolShowGiftView view)
    {
        data = entry;
        selectImg?.Node.SetActive(entry.uIdString == NewWishingPoolShowGiftView.curTargetItem);
        rewardCount?.Text = Amounts.Format(entry.ItemCount);
        if (entry.item is { } item)
        {
            CommonItemRewardCell.ShowItem(item, rewardIcon, rewardIconBg, faceBg, faceValue);
            nameTxt?.Text = item.itemName.ToI18NString();
        }

        detailBtns?.OnClick.Set(() => view.Choose(entry.uIdString));
    }
}
