/*
 * Lists the gold packs and starts their purchase. The page shows its list through GoldItemAdapter,
 * which takes the packs from ExchangeController, and each GoldItemCell fills itself from one pack.
 * A click first leaves the pack with the open shop, for the flight of gold after payment, and then
 * goes on to the purchase.
 */
namespace Vorlund.Client.Shops;

/// <summary>The gold packs.</summary>
public sealed class GoldItemTab : ExchangeTab
{
    public ListView list = null!;

    public override void RefreshData()
    {
        CurrentTab = ShopTabType.MONEY;
        list.Show<GoldItemAdapter>();
    }
}

/// <summary>
/// A missing list of packs counts as an empty one, so the page shows no cells.
/// </summary>
public sealed class GoldItemAdapter : ItemsAdapter<GoldExchangeItem>
{
    protected override IEnumerable<GoldExchangeItem> LoadItems() =>
        ExchangeController.Instance.GoldExchangeListWithTabType(ShopTabType.MONEY) ?? [];
}

/// <summary>One gold pack: its gold, the bonus, and the price in the store's own words.</summary>
public sealed class GoldItemCell : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var goods = (GoldExchangeItem)data;
        this["gold_count"].SetText(Amounts.Format(goods.gold));
        this["gold_price"].SetText(AGameTools.GetPriceDesc(goods.productId, goods.currency, AGameTools.FormatMoney(goods.newPrice)));
        this["gold_name"].SetLocalized(goods.name);
        if (goods.isFirstCharge)
        {
            this["gold_tag"].SetLocalized("first_gold", Amounts.Format(goods.goldRate));
            // The pack's own gold stands in gold_count, so only the part above it goes here: 500
            // at rate 3 gives a bonus of 500 * 2 = 1000.
            this["gold_extra"].SetText("+" + Amounts.Format(goods.gold * (goods.goldRate - 1)));
        }
        else
        {
            this["gold_tag"].SetLocalized("text_GiftOffer");
            this["gold_extra"].SetText("+" + Amounts.Format(goods.extraGold));
        }

        this["gold_btn"].OnClick(() => BuyGold(goods));
    }

    private void BuyGold(GoldExchangeItem goods)
    {
        // Stored before the purchase starts, so that both are ready when payment is reported.
        // Without a live shop the purchase still goes ahead, just with no flight.
        if (ExchangeShopView.instance.Live() is { } shop)
            (shop.selectGoldTransform, shop.goldData) = (Node, goods);
        ExchangeController.BuyExchangeItemWithCoupon(goods, "");
    }
}
