/*
 * Checks the backpack shop's rules for order, buying and price on goods built in place, and its
 * discount push on bytes that Wire writes.
 */
namespace Vorlund.Client.Tests;

public class BackpackStoreTests : UITest
{
    /// <summary>
    /// The sold-out discount d1 is dropped, while b, an ordinary item with a count of 0, keeps its
    /// place.
    /// </summary>
    [Fact]
    public void DiscountsThatCanStillBeBoughtComeBeforeTheOtherGoods()
    {
        GoldShopInfo Goods(string id, int count, bool isDiscount = false) => new() { id = id, count = count, isDiscount = isDiscount };
        var shown = ViewBackpackShopAdapter.Shown(
            [Goods("d1", 0, true), Goods("d2", 3, true)], [Goods("a", -1), Goods("b", 0), Goods("c", 7)]);
        Assert.Equal(["d2", "a", "b", "c"], shown.Select(goods => goods.id));
    }

    [Theory]
    [InlineData(-1, 0, 0, true)] // No limit of stock.
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(5, 3, 2, false)] // Below the goods' VIP level, though stock is left.
    [InlineData(5, 3, 3, true)]
    public void TheBuyButtonWorksWithStockLeftAndTheVipLevelReached(int count, int vipLevel, int playerVip, bool canBuy) =>
        Assert.Equal(canBuy, BackpackShopItemNormal.CanBuy(new GoldShopInfo { count = count, shop = new Shop { vipLevel = vipLevel } }, playerVip));

    /// <summary>
    /// Of the two statuses tried, 2 takes the sale price and 1 the normal one. Gold equal to the
    /// price is enough.
    /// </summary>
    [Fact]
    public void GoodsOnSaleShowTheirSalePriceAndAPriceTurnsRedOnlyBelowIt()
    {
        Assert.Equal(80, BackpackShopItemNormal.PriceOf(new Shop { goodsStatus = 2, normalPrice = 100, saleSprice = 80 }));
        Assert.Equal(100, BackpackShopItemNormal.PriceOf(new Shop { goodsStatus = 1, normalPrice = 100, saleSprice = 80 }));
        Assert.Equal(BackpackShopPrices.Affordable, BackpackShopPrices.PriceColor(100, gold: 100));
        Assert.Equal(BackpackShopPrices.Unaffordable, BackpackShopPrices.PriceColor(100, gold: 99));
    }

    [Fact]
    public void APushOfDiscountsThatBreaksOffLeavesTheShelvesAsTheyWere()
    {
        // Wire writes each field by its C# type, so 0L takes eight bytes and 1 takes four.
        // Changing a literal's type would shift all that is read after it.
        object[] Discounts(params string[] ids) =>
        [
            "discount", 0L, 86_400L, 0L, 1, ids.Length,
            ids.Select(id => new object[] { (byte)BackpackShopCategory.Resources, id, 3, 5, 80 }).ToArray(),
        ];
        List<string> Shelf() => [.. BackpackShopController.GetBackpackShopDiscountItemsWithCategory(BackpackShopCategory.Resources)
            .Select(goods => goods.id)];

        ViewBackpackLogic.BackpackDiscountItemData(Wire.Of(Discounts("a", "b")));
        Assert.Equal(["a", "b"], Shelf());

        // Six bytes less cost the last item its 80 and half of its 5. Item c is therefore whole
        // when d fails, and must still not reach the shelf.
        var cutOff = Wire.Of(Discounts("c", "d")).GetBuffer();
        Assert.ThrowsAny<Exception>(() => ViewBackpackLogic.BackpackDiscountItemData(new NetStream(cutOff[..^6])));
        Assert.Equal(["a", "b"], Shelf());
    }
}
