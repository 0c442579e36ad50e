namespace Vorlund.Client.Shops;

/// <summary>
/// Goods offered beside another screen: those of the recommended tab whose kind the hosting screen chose in
/// <see cref="ANetModulesDataAtlas.recommendGoodsType"/>, in the server's order.
/// </summary>
public sealed class ViewRecommendGoodsAdapter : ListViewAdapter
{
    public static ViewRecommendGoodsAdapter? instance;

    public readonly List<GoldExchangeItem> recommendGoods = [];

    /// <summary>Fills the open list anew, after its host has chosen another kind.</summary>
    public static void Refresh()
    {
        if (instance.Live() is not { } adapter)
            return;
        adapter.Init();
        adapter.listview.RefreshData();
    }

    /// <summary>The goods of one kind, in the order of the list.</summary>
    public static List<GoldExchangeItem> GoodsOf(IEnumerable<GoldExchangeItem>? listed, RecommendGoodsType kind) =>
        listed?.Where(goods => goods.recommendType == (int)kind).ToList() ?? [];

    public override void Initialize()
    {
        instance = this;
        Init();
    }

    public void Init()
    {
        recommendGoods.Clear();
        recommendGoods.AddRange(GoodsOf(
            ExchangeController.Instance.GoldExchangeListWithTabType(ShopTabType.RECOMMEND_GOODS), ANetModulesDataAtlas.recommendGoodsType));
    }

    public override int GetCount() => recommendGoods.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.GetComponent<ViewRecommendGoodsCellMappercs>()?.FillData(recommendGoods[cellindex], cellindex);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}

/// <summary>One recommended goods: its name, picture, discount, price and contents, a buy button and its details.</summary>
public sealed class ViewRecommendGoodsCellMappercs : ListViewCell
{
    public readonly List<RecommendGoodItem> goodItems = [];
    public GoldExchangeItem? recommendGoodItem;

    private Label? goodName, goodLimitTime, goodPrice;
    private Image? goodIcon, background, btnImage;
    private Graphic? lineImage;

    /// <summary>Goods of a colour below 3 take the violet look, the others the gold.</summary>
    public static bool IsPink(int color) => color < 3;

    public override void FillData(object data, int cellIndex)
    {
        var goods = (GoldExchangeItem)data;
        recommendGoodItem = goods;
        goodName.setText(goods.Name.ToI18NString());
        AGameTools.SetImageSprite(goodIcon, goods.Icon);
        goodLimitTime?.Text = goods.SalePercent;
        goodPrice?.Text = goods.NewPriceWithCurrency;
        var index = 0;
        foreach (var (id, count) in goods.itemMapper)
        {
            if (index < goodItems.Count)
                goodItems[index].Refresh(id, count);
            index++;
        }

        for (var hidden = Math.Min(index, goodItems.Count); hidden < goodItems.Count; hidden++)
            goodItems[hidden].item.SetActive(false);
        SetColorType(IsPink(goods.color));
    }

    /// <summary>The name stays in the text's colour, which reads on both plates; the rule under it takes the plate's tone.</summary>
    public void SetColorType(bool isPink)
    {
        goodName?.Color = Theme.Color("text");
        lineImage?.Color = Theme.Color(isPink ? "purple" : "gold");
        AGameTools.SetImageSprite(btnImage, isPink ? "anniulan" : "anniugold");
        AGameTools.SetImageSprite(background, isPink ? "1213lb_dizi" : "1213lb_dijin");
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "giftname": goodName = element.Text; break;
            case "gifticon": goodIcon = element.Image; break;
            case "giftlimittime": goodLimitTime = element.Text; break;
            case "prize": goodPrice = element.Text; break;
            case "backgroundPanel": background = element.Image; break;
            case "line": lineImage = element.Node.GetComponent<Graphic>(); break;
            case "itempanel":
                goodItems.Clear();
                goodItems.AddRange(element.Node.Children.Select(child => new RecommendGoodItem(child)));
                break;
            case "buyBtn":
                btnImage = element.Image;
                element.OnClick(Buy);
                break;
            case "showmore":
                element.OnClick(ShowMore);
                break;
        }
    }

    private void Buy()
    {
        if (recommendGoodItem is { } goods)
            ExchangeController.BuyExchangeItemWithCoupon(goods, "");
    }

    private void ShowMore()
    {
        if (recommendGoodItem is { } goods)
            ViewFirstGoodsLogic.ShowRecommended(goods);
    }
}

/// <summary>One item slot of a recommended goods: its picture on its quality, its count and face value.</summary>
public sealed class RecommendGoodItem(Node item)
{
    public readonly Node item = item;
    public readonly Image? background = item.GetComponent<Image>();
    public readonly Image? icon = AGameTools.FindDeepChild(item, "icon")?.GetComponent<Image>();
    public readonly Label? num = AGameTools.FindDeepChild(item, "num")?.GetComponent<Label>();
    public readonly Node? faceValueItem = AGameTools.FindDeepChild(item, "face_value");
    public readonly Label? faceValue = AGameTools.FindDeepChild(item, "text_face_value")?.GetComponent<Label>();

    public void Refresh(string itemId, string count)
    {
        item.SetActive(true);
        if (ADataAtlasManager.GetDataWithTypeById<Item>(itemId) is not { } row)
            return;
        AGameTools.SetImageSprite(icon, row.iconId);
        num?.Text = count;
        AGameTools.SetFaceValue(row, faceValue, faceValueItem);
        if (CommonItemRewardCell.QualityOf(row) is { } quality)
            AGameTools.SetImageSprite(background, quality.bottom);
        if (item.GetComponent<Button>() is { } button)
            AGameTools.AddListener(button, () => AUIManager.ShowItemMoreInfoDialog(itemId, count));
    }
}
