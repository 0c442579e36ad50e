/*
 * Feeds the shop's readers pushes built field by field with Wire.Of, then the same kind of push
 * with its last bytes missing, and checks that a failed read leaves the earlier state whole. The
 * pattern is to read a good push, read a broken one whose first part is valid and different, and
 * look for the old values. A reader that stored fields as they arrived would fail here, because
 * the valid first part would show. The builders must write fields in the order the readers take
 * them, with a count ahead of its list.
 */
using Vorlund.Client.Shops;

namespace Vorlund.Client.Tests;

public class ExchangeControllerTests : GameTest
{
    // The fields of every goods record, which is all that goods read outside a tab carry.
    private static object[] Goods(string id, params (string Item, int Count)[] contents) =>
    [
        id, "money_" + id, 0, 0, "name_" + id, "icon", -1, "9.99", "4.99", "${0}", "0", 1, 500,
        contents.Length, contents.Select(entry => new object[] { entry.Item, entry.Count }).ToArray(), 0,
    ];

    // A gold pack: the fields of every goods record, the gold pack's own, and the count bought.
    private static object[] GoldPack(string id, params (string Item, int Count)[] contents) => [Goods(id, contents), (byte)1, 100, 2, 0];

    /// <summary>
    /// The number of goods comes from the array itself, so the count and the records after it
    /// cannot disagree.
    /// </summary>
    private static object[] MoneyTab(params object[][] goods) => [(int)ShopTabType.MONEY, goods.Length, goods];

    [Fact]
    public void APushOfGoodsThatBreaksOffOrHoldsAMalformedRecordChangesNoTab()
    {
        // The controller is a shared instance, so the test first puts in a known pack, "old",
        // whose survival it can then check.
        var shop = ExchangeController.Instance;
        shop.ReadGoods(Wire.Of(1, MoneyTab(GoldPack("old", ("speedup", 2)))));
        Assert.Equal("old", Assert.Single(shop.GoldExchangeListWithTabType(ShopTabType.MONEY)!).id);

        // The first tab is whole; the second repeats an item in one record, which no record may do.
        var malformed = Wire.Of(2, MoneyTab(GoldPack("new")), MoneyTab(GoldPack("bad", ("speedup", 1), ("speedup", 3))));
        Assert.ThrowsAny<ArgumentException>(() => shop.ReadGoods(malformed));
        // Forty bytes are fewer than one gold pack takes, so the cut falls inside "late" while the
        // whole tab with "new" comes before it.
        var cutOff = Wire.Of(2, MoneyTab(GoldPack("new")), MoneyTab(GoldPack("late"))).GetBuffer();
        Assert.ThrowsAny<Exception>(() => shop.ReadGoods(new NetStream(cutOff[..^40])));
        Assert.Equal("old", Assert.Single(shop.GoldExchangeListWithTabType(ShopTabType.MONEY)!).id);

        // A whole push then replaces "old" with "new". The items are sent as b, a, so the last
        // check also shows that they keep the order of the push and are not sorted.
        shop.ReadGoods(Wire.Of(1, MoneyTab(GoldPack("new", ("b", 1), ("a", 2)))));
        var goods = Assert.Single(shop.GoldExchangeListWithTabType(ShopTabType.MONEY)!);
        Assert.Equal(("new", true, 100, 2), (goods.id, goods.isFirstCharge, goods.extraGold, goods.goldRate));
        Assert.Equal(["b", "a"], goods.itemMapper.Keys);
    }

    [Fact]
    public void APushOfCardsThatBreaksOffChangesNoCard()
    {
        var shop = ExchangeController.Instance;
        object[] Card(string type, int days) => ["banner", type, 30, days, 0, 100, 1, "desc"];
        shop.ReadCards(Wire.Of(1, Card(ExchangeController.MONTH_CARD_TYPE, 5)));

        // The month card arrives whole with 4 days before the week card breaks off, so finding 5
        // days afterwards shows that the first card was held back too.
        var cutOff = Wire.Of(2, Card(ExchangeController.MONTH_CARD_TYPE, 4), Card(ExchangeController.WEEK_CARD_TYPE, 7)).GetBuffer();
        Assert.ThrowsAny<Exception>(() => shop.ReadCards(new NetStream(cutOff[..^8])));
        Assert.Equal(5, shop.chargeCards[ExchangeController.MONTH_CARD_TYPE].days);
        Assert.False(shop.chargeCards.ContainsKey(ExchangeController.WEEK_CARD_TYPE));
    }

    [Fact]
    public void APushOfCouponsThatBreaksOffLeavesTheBalanceOffersAndMarkAsTheyWere()
    {
        var coupons = ExchangeController.Instance.chargeCouponInfo;
        // The state decides what follows the four common fields: a received offer carries a long,
        // an UNVALID one a whole goods record, and the others nothing. A wrong tail would shift
        // the fields read after it.
        object[] Offer(CouponState state, int type) => state switch
        {
            CouponState.RECEIVED => [(int)state, 500, "${0}", type, 1_700_000_000_000L],
            CouponState.UNVALID => [(int)state, 500, "${0}", type, Goods("offer" + type)],
            _ => [(int)state, 500, "${0}", type],
        };
        coupons.ReadFromNet(Wire.Of(500, Offer(CouponState.VALID, 1), Offer(CouponState.RECEIVED, 2)));
        // The same push is read again, so it brings nothing new and the red mark is expected to be
        // off. The changed push at the end turns it on.
        coupons.ReadFromNet(Wire.Of(500, Offer(CouponState.VALID, 1), Offer(CouponState.RECEIVED, 2)));

        // The balance of 1500 and the first offer are complete here; only the goods record of the
        // second offer lacks its last ten bytes.
        var cutOff = Wire.Of(1500, Offer(CouponState.RECEIVED, 1), Offer(CouponState.UNVALID, 2)).GetBuffer();
        Assert.ThrowsAny<Exception>(() => coupons.ReadFromNet(new NetStream(cutOff[..^10])));
        Assert.Equal((500, CouponState.VALID, CouponState.RECEIVED),
            (coupons.couponCount, coupons.sliverCoupon.couponState, coupons.diamondCoupon.couponState));
        Assert.False(coupons.GetRedHintState());

        // The same bytes uncut are accepted, so the missing end alone caused the failure. Type 1
        // lands in sliverCoupon and type 2 in diamondCoupon.
        coupons.ReadFromNet(new NetStream(cutOff));
        Assert.Equal((1500, CouponState.RECEIVED, "offer2"),
            (coupons.couponCount, coupons.sliverCoupon.couponState, coupons.diamondCoupon.couponItem?.id));
        Assert.True(coupons.GetRedHintState());
    }

    [Fact]
    public void APushOfMonthCardsThatBreaksOffChangesNeitherCard()
    {
        var cards = new MonthCardInfo();
        object[] Card(int days) => ["card", days, 0, 100, 1, "desc"];
        // No count precedes the two cards: the first is the big one, the second the small one.
        cards.ReadFromNet(Wire.Of(Card(20), Card(10)));

        var cutOff = Wire.Of(Card(19), Card(9)).GetBuffer();
        Assert.ThrowsAny<Exception>(() => cards.ReadFromNet(new NetStream(cutOff[..^6])));
        Assert.Equal((20, 10), (cards.bigDays, cards.smallDays));
    }

    [Fact]
    public void AFirstPurchaseOfferThatBreaksOffLeavesTheOfferAsItWas()
    {
        (FirstGiftOffer.canGetGift, FirstGiftOffer.m_data) = (false, null);
        // The stream ends after one byte and one string, so the handler runs out of data. Both
        // static fields were set by hand above, which keeps the result independent of what ran
        // before.
        Assert.ThrowsAny<Exception>(() => FirstGiftOffer.NewActivityGiftFristInfoHandler(Wire.Of((byte)1, "gift")));
        Assert.False(FirstGiftOffer.canGetGift);
        Assert.Null(FirstGiftOffer.m_data);
    }
}
