namespace Vorlund.Client.Shops;

/// <summary>A goods of the item store: its discount panel or its normal one, and for a box the arrow that unfolds its contents.</summary>
public sealed class ViewBackpackShopNewCellMapper : Component
{
    private const int UnfoldingBox = 1;

    public Button? moreButton;
    public Node? panelArrow, panelOpen, panelClose;
    public BackpackShopItemDiscount discountPanel = null!;
    public BackpackShopItemNormal normalPanel = null!;

    /// <summary>Where the contents of an unfolded box go.</summary>
    public Node contents = null!;

    /// <summary>Whether the page uses the cell in its present fill.</summary>
    public bool used;

    public void Recycle()
    {
        used = false;
        Node.SetActive(false);
        contents.SetActive(false);
    }

    public void SetData(GoldShopInfo goods)
    {
        var itemId = goods.shop?.itemid;
        if (ADataAtlasManager.GetDataWithTypeById<Item>(itemId) is not { } item)
        {
            ADebug.Log("Item is wrong");
            return;
        }

        var box = ADataAtlasManager.GetDataWithTypeById<Itembox>(itemId);
        panelArrow?.SetActive(box is { boxtype: UnfoldingBox });
        ShowArrow(isOpen: true);
        var quality = CommonItemRewardCell.QualityOf(item);
        discountPanel.Node.SetActive(goods.isDiscount);
        normalPanel.Node.SetActive(!goods.isDiscount);
        if (goods.isDiscount)
            discountPanel.SetData(quality, goods, item);
        else
            normalPanel.SetData(quality, goods, item);
    }

    /// <summary>The arrow offers to open a folded box, or to close an unfolded one.</summary>
    public void ShowArrow(bool isOpen)
    {
        panelOpen?.SetActive(isOpen);
        panelClose?.SetActive(!isOpen);
    }
}
