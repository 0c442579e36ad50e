namespace Vorlund.Client.Shops;

// The strip of packs and the chosen pack beside it.
public sealed class ExchangeTreasureAdapter : ItemsAdapter<GoldExchangeItem>
{
    public ItemTreasureTab tab = null!;

    protected override IEnumerable<GoldExchangeItem> LoadItems() => tab.goldExchangeInfos;
}

/// <summary>One pack in the strip: its name, picture and sale badge, in the frame of its colour; a free one has a dot.</summary>
public sealed class ExchangeTreasureCell : ListViewCell
{
    private static readonly string[] FrameColors = ["good", "purple", "gold"];

    public Label packName = null!;
    public Image packIcon = null!;
    public Shape packFrame = null!;
    public Node packSale = null!, packDot = null!, packSelected = null!;
    public Button packButton = null!;

    public override void FillData(object data, int cellIndex)
    {
        var goods = (GoldExchangeItem)data;
        var tab = GetComponentInParent<ItemTreasureTab>()!;
        packName.Text = goods.name.ToI18NString();
        AGameTools.SetImageSprite(packIcon, goods.icon);
        packFrame.Border = Theme.Color(goods.color is >= 1 and <= 3 ? FrameColors[goods.color - 1] : "line");
        packSale.SetActive(goods.sale != "");
        packDot.SetActive(goods.IsFree);
        packSelected.SetActive(tab.SelectedTreasure == goods);
        packButton.OnClick.Set(() => tab.SetTreasureInfo(goods));
    }
}

/// <summary>The chosen pack: name, gold, prices, discount and the buy button.</summary>
public sealed class ExchangeTreasureDetail : Component
{
    public Label m_treasureName = null!, m_gold = null!, m_oldPrice = null!, m_price = null!, m_percent = null!;
    public Button m_btnBuy = null!;
    public Node? m_bigIcon;
    public Image? m_bigPicture;

    public void Show(GoldExchangeItem goods)
    {
        SetTreasureBigIcon(goods);
        m_treasureName.Text = goods.name.ToI18NString();
        m_gold.Text = Amounts.Format(goods.gold);
        m_gold.Node.Parent?.SetActive(goods.gold > 0);
        m_oldPrice.Text = goods.OldPriceWithCurrency;
        m_oldPrice.Node.Parent?.SetActive(!goods.IsFree); // with its "Was"
        m_price.Text = goods.NewPriceWithCurrency;
        m_percent.Text = goods.SalePercent;
        m_percent.Node.Parent?.SetActive(goods.hasSalePercent);
        m_btnBuy.OnClick.Set(() => GetComponentInParent<ItemTreasureTab>()?.BuyTreasure());
    }

    /// <summary>The pack's own picture above its contents, where it has one.</summary>
    private void SetTreasureBigIcon(GoldExchangeItem goods)
    {
        m_bigIcon?.SetActive(goods.adsImage.Length > 0 && m_bigPicture is not null);
        if (goods.adsImage.Length > 0 && m_bigPicture is not null)
            AGameTools.SetDownloadImage(goods.adsImage, m_bigPicture);
    }
}
