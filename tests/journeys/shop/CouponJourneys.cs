using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>Coupons: the weekly claims of the sponsorships, a sponsorship bought, and a coupon spent on a purchase or kept.</summary>
public sealed class CouponJourneys
{
    private const string Shop = ExchangeShopView.DialogName;
    private const string Confirmation = "generalTips_yesORno";

    private static ChargeCouponInfo Coupons => ExchangeController.Instance.chargeCouponInfo;

    /// <summary>
    /// As the week turns the open coupon page offers the sponsorship's claim again, where its countdown stopped at 00:00:00 over a
    /// grey claim until the next login.
    /// </summary>
    [Fact]
    public void ASponsorshipsClaimComesBackAsTheWeekTurns()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenShopOn("btn_coupons");
        pilot.Wait(ChargeCouponView.ViewId);
        pilot.Tap("sliverCoupon/getBtn");
        pilot.Advance(2);
        Assert.Equal(CouponState.RECEIVED, Coupons.sliverCoupon.couponState);

        // The week turns on Monday at midnight.
        var turn = DateTimeOffset.FromUnixTimeMilliseconds(Coupons.sliverCoupon.countdown);
        Assert.Equal((DayOfWeek.Monday, TimeSpan.Zero), (turn.UtcDateTime.DayOfWeek, turn.UtcDateTime.TimeOfDay));
        pilot.Advance(pilot.OnServer(player => turn.ToUnixTimeSeconds() - player.Realm.Now) + 10);
        Assert.Equal(CouponState.VALID, Coupons.sliverCoupon.couponState);
        Assert.True(pilot.Find("sliverCoupon/getBtn").GetComponent<Button>()!.Interactable);
        pilot.Tap("sliverCoupon/getBtn");
        pilot.Advance(2);
        Assert.Equal(("$25.00", CouponState.RECEIVED), (pilot.Text("couponCount"), Coupons.sliverCoupon.couponState));
    }

    [Fact]
    public void TheWeeklyCouponsAreClaimedOnceAndASponsorshipIsBought()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("btn_coupons");
        pilot.Wait(ChargeCouponView.ViewId);
        Assert.Equal("$15.00", pilot.Text("couponCount"));

        pilot.Tap("sliverCoupon/getBtn");
        pilot.Advance(2);
        Assert.Equal(2000, Coupons.couponCount);
        Assert.Equal("$20.00", pilot.Text("couponCount"));
        Assert.Equal(CouponState.RECEIVED, Coupons.sliverCoupon.couponState);
        Assert.Matches(@"\d+:\d\d:\d\d", pilot.Text("sliverCoupon/countDownText"));
        Assert.False(pilot.Find("sliverCoupon/getBtn").GetComponent<Button>()!.Interactable);
        // The balance grew before the player's eyes: the shop's coupon button has nothing more to point out.
        Assert.Equal(0, Coupons.GetRedHintCount());
        Assert.False(ExchangeShopView.instance!.couponRedHint!.Active);
        pilot.Tap("btn_couponInfo");
        pilot.Wait("chargeCouponInfoView");
        Assert.Equal("$20.00", pilot.Text("chargeCouponInfoView/couponCount"));
        pilot.Tap("chargeCouponInfoView/close");

        // The diamond sponsorship is bought through the store, and can then be claimed.
        pilot.Tap("diamondCoupon/buyBtn");
        pilot.AnswerYes();
        Assert.Equal(CouponState.VALID, Coupons.diamondCoupon.couponState);
        pilot.Tap("diamondCoupon/getBtn");
        pilot.Advance(2);
        Assert.Equal(3500, Coupons.couponCount);
        Assert.Equal("$35.00", pilot.Text("couponCount"));
        Assert.Equal(3500, pilot.OnServer(player => player.State<CouponBook>().Balance));

        // The strip of special offers pages by itself, and comes back on its first page in the next dialog that shows it.
        var strip = pilot.Find("shopBanner").GetComponentInChildren<ShopBannerLogic>()!;
        pilot.Tap("chargeCouponView/close");
        pilot.Tap("btn_coupons");
        pilot.Wait(ChargeCouponView.ViewId);
        pilot.Advance(1);
        Assert.Same(strip, pilot.Find("shopBanner").GetComponentInChildren<ShopBannerLogic>());
        Assert.Equal(0, strip.listView.GetCurrentIndex());
        Assert.True(strip.toggleArray[0].IsOn);
        pilot.Run(ShopBannerAdapter.delay);
        Assert.Equal(1, strip.listView.GetCurrentIndex());
        Assert.True(strip.toggleArray[1].IsOn);
        strip.IsDraging = true; // A drag holds the strip.
        pilot.Run(2 * ShopBannerAdapter.delay);
        Assert.Equal(1, strip.listView.GetCurrentIndex());
        strip.IsDraging = false;
        pilot.Tap("text:Warlord's offer");
        Assert.False(pilot.IsShown(ChargeCouponView.ViewId));
        Assert.Equal(ShopTabType.SPECIAL_OFFER, ExchangeShopView.instance!.CurrentTab);

        // A claim sent again in the same week, or for no sponsorship, is refused with the balance as it was.
        foreach (var type in new[] { Coupons.sliverCoupon.couponType, 9 })
        {
            ExchangeController.ReceiveChargeCouponReward(type);
            pilot.Wait("generalTips");
            Assert.Equal(3500, pilot.OnServer(player => player.State<CouponBook>().Balance));
            Assert.Equal(3500, Coupons.couponCount);
        }
    }

    [Fact]
    public void ACouponComesOffThePriceOnceTheOrderIsPaidAndACancelledOrderKeepsIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("tab_gold");
        pilot.Tap("gold_btn[2]"); // The sack of gold takes coupons of $1 and $2.
        pilot.Wait(ChargeCouponUseView.ViewId);
        Assert.Equal("Coupon used: $2", pilot.Text("selcectedCouponText")); // The largest that the balance covers.
        Assert.Equal("$7.99", pilot.Text("finalPriceText"));

        // Unchosen, the price is whole again; a cancelled payment keeps the balance.
        pilot.Tap("selectBtn[1]");
        Assert.Equal("$9.99", pilot.Text("finalPriceText"));
        pilot.Tap("selectBtn[0]");
        Assert.Equal("$8.99", pilot.Text("finalPriceText"));
        pilot.Tap("buyBtn");
        pilot.Wait(Confirmation);
        Assert.False(pilot.IsShown(ChargeCouponUseView.ViewId));
        pilot.Tap("btn_cancel");
        Assert.Equal(1500, Coupons.couponCount);

        var gold = Gold;
        pilot.Tap("gold_btn[2]");
        pilot.Wait(ChargeCouponUseView.ViewId);
        pilot.Tap("buyBtn");
        pilot.AnswerYes();
        Assert.Equal(gold + 2000, Gold); // A first purchase of the sack doubles its gold.
        Assert.Equal(1300, Coupons.couponCount);
        Assert.Equal(799, pilot.OnServer(player => player.State<ShopBook>().Orders.Single(order => order.State == ShopOrderState.Paid).Cents));

        // A coupon that the goods do not take is refused by the server, whatever the client sends.
        ExchangeController.Pay("money_999", "vorlund.money.999", "9.99", "shop_gold_sack", "", "5");
        pilot.Wait("generalTips");
        Assert.Contains("cannot be used", pilot.Text("generalTips"), StringComparison.Ordinal);
        Assert.Equal(1300, pilot.OnServer(player => player.State<CouponBook>().Balance));
    }
}
