namespace Vorlund.Client.Activities;

/// <summary>What the first pool gives: each item with its count, and its details on a tap.</summary>
public sealed class WishingPoolShowGiftView : UIViewDataBind
{
    public static WishingPoolShowGiftView? instance;

    public Node? mGrid;
    public Template? cell;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        var pool = ActivityWishingPoolLogic.ShownRecord;
        WishingPoolGrids.Fill(mGrid, cell, pool?.itemListDatas ?? [], (node, entry) => node.Require<WishingPoolShowGiftCell>().SetData(entry.itemId, entry.ItemCount));
    }
}

/// <summary>An item a pool gives: its picture on its quality, its count and face value; a tap shows its details.</summary>
public class WishingPoolShowGiftCell : ListViewCell
{
    public Image? rewardIcon, rewardIconBg, faceBg;
    public Label? rewardCount, faceValue;
    public Button? detailBtns;

    public void SetData(string itemId, int count)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Item>(itemId) is not { } item)
            return;
        CommonItemRewardCell.ShowItem(item, rewardIcon, rewardIconBg, faceBg, faceValue);
        rewardCount?.Text = Amounts.Format(count);
        detailBtns?.OnClick.Set(() => AUIManager.ShowItemMoreInfoDialog(itemId, count, Dialog.DefaultState, AGameConst.ItemType.props));
    }
}
