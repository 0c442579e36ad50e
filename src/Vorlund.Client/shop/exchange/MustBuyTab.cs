namespace Vorlund.Client.Shops;

/// <summary>The goods paid with gold, each up to its daily limit; a free one marks the tab.</summary>
public sealed class MustBuyTab : ExchangeTab
{
    public ListView list = null!;

    public override int GetRedHintCount() => Shop.CountOfMustBuyFreeReward();

    public override void RefreshData()
    {
        CurrentTab = ShopTabType.MUST_BUY;
        list.Show<MustBuyAdapter>();
        SetRedHint();
    }
}

public sealed class MustBuyAdapter : ItemsAdapter<GoldExchangeItem>
{
    protected override IEnumerable<GoldExchangeItem> LoadItems() =>
        ExchangeController.Instance.GoldExchangeListWithTabType(ShopTabType.MUST_BUY) ?? [];
}

/// <summary>One goods for gold: what it holds, its price in the warning colour when the gold does not cover it, and one button.</summary>
public sealed class MustBuyCell : ListViewCell
{
    public List<CommonItemRewardCell> rewardCell = [];

    private GoldExchangeItem data = null!;
    private int price;

    public override void FillData(object goods, int cellIndex)
    {
        data = (GoldExchangeItem)goods;
        price = int.TryParse(data.newPrice, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold) ? gold : 0;
        var contents = data.itemMapper.ToList();
        for (var i = 0; i < rewardCell.Count; i++)
        {
            rewardCell[i].Node.SetActive(i < contents.Count);
            if (i < contents.Count)
                rewardCell[i].SetData(CommonItemRewardCell.REWARD_TYPE_ITEM, contents[i].Key, contents[i].Value);
        }

        this["itemName"].SetLocalized(data.name);
        this["limitTips"].SetLocalized("day_restriction_once", Amounts.Format(data.buyLimit - data.boughtCount));
        // A gift for nothing says so, without a coin and a price of 0 beside it.
        var goldPrize = this["goldPrize"];
        goldPrize.SetText(data.IsFree ? "freeofcharge".ToI18NString() : AGameTools.FormatMoney(data.newPrice));
        goldPrize.Text!.Color = Theme.Color(data.IsFree ? "good" : ANetModulesDataAtlas.userInfo.money >= price ? "gold" : "bad");
        this["goldIcon"].SetActive(!data.IsFree);
        var oldPrize = this["oldPrize"];
        oldPrize.SetText(data.OldPrice);
        // "Was 0" beside a free gift, or a former price no higher than today's, tells of no saving.
        oldPrize.Node.Parent?.SetActive(int.TryParse(data.oldPrice, NumberStyles.Integer, CultureInfo.InvariantCulture, out var was) && was > price);
        ShowButtons();
    }

    private void ShowButtons()
    {
        var canBuy = data.boughtCount < data.buyLimit;
        this["boughtTipsBtn"].SetActive(!canBuy);
        this["freeGetBtn"].SetActive(canBuy && data.IsFree);
        this["buyBtn"].SetActive(canBuy && !data.IsFree);
        this["boughtTipsBtn"].OnClick(() => ACommonDialogUtils.Instance.ShowInternationalTip("txt_AlreadyPurchased"));
        this["freeGetBtn"].OnClick(() => ExchangeController.BuyMustBuyItemWithGold(data.id));
        this["buyBtn"].OnClick(BuyReward);
    }

    private void BuyReward()
    {
        if (ANetModulesDataAtlas.userInfo.money < price)
        {
            AGameTools.ShowSeconConfirm(AGameTools.GetStringContentFormat("gold_shopbuy"), () => ExchangeShopView.GotoTab(ShopTabType.MONEY));
            return;
        }

        var goods = data;
        ACommonDialogUtils.Instance.ShowYesDialog(
            "shopping_item_buy", () => ExchangeController.BuyMustBuyItemWithGold(goods.id), isCloseOnFocusOutside: true, btnText: "buy");
    }
}
