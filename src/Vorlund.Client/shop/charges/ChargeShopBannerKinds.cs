/*
 * Fills four kinds of page banner: one goods large, one goods slim, and two layouts with a pair of
 * goods. Each Setup stores the banner through the base before it wires buttons, because the buy
 * and detail actions use it. The large banner also keeps a countdown: StartCountdown sets endsAt,
 * OnUpdate counts down to it, and at the end it moves the shared game clock and refreshes the
 * page. The paired layouts treat each side alone and hide one that has no goods.
 */
namespace Vorlund.Client.Shops;

/// <summary>The large banner of one goods, with its gold, prices, marks and the countdown of its sale window.</summary>
public sealed class ChargeShopBannerFat : ChargeShopBanner
{
    /// <summary>
    /// The last second of the running window on the game clock, or 0 while nothing is counted down.
    /// </summary>
    private long endsAt;

    public override void Setup(Banner shown)
    {
        base.Setup(shown);
        FillBannerBG("image_banner", "SpinnerSun");
        if (shown.First is not { } goods)
            return;

        Text("coin", Amounts.Format(goods.Amount("goldcoin")));
        Show("pannel_first", goods.isFirstDouble);
        Show("pannel_sale", !IsPlain(goods) && goods.Param(ShopChargeInfo.state).Contains('2'));
        Text("num_multiple", goods.Param(ShopChargeInfo.multiplying));
        ShowOldPrice(goods);
        Text("prize_new", PriceText(goods.chargePrice));
        Buy("btn_buy", goods);
        Detail("btn_check", goods);
        StartCountdown();
    }

    protected override void OnUpdate()
    {
        if (endsAt == 0)
            return;
        var left = endsAt - Global.serverLiveTime;
        Text("limit_time", VLTime.SecondsAsFormattedString(Math.Max(0, left)));
        // Ends at 0, not below it: for a window up to 7200, clock 7200 gives 0 and the clock goes
        // to 7201, which StartCountdown no longer accepts. The clock is global, so other
        // countdowns that read it, such as the gift pack's, move along.
        if (left > 0)
            return;
        // The window has ended: the game clock is put past it, so that the page built anew offers no countdown for it.
        if (Global.serverLiveTime <= endsAt)
            Global.serverLiveTime = endsAt + 1;
        // Reset ahead of the refresh, so the end is handled once and a new window set by the
        // refresh survives.
        endsAt = 0;
        ListViewForChargesShop.instance.Live()?.RefreshDialog();
    }

    /// <summary>A window written "start-end" in durations of the game clock; outside it the countdown hides.</summary>
    private void StartCountdown()
    {
        endsAt = 0;
        // Needs exactly one "-": an empty text or one with three parts leaves endsAt at 0.
        if (banner.limitTime.Split('-') is [var start, var end] && banner.limitTime != "")
        {
            var (from, to) = (AGameTools.ToSecondsLong(start), AGameTools.ToSecondsLong(end));
            // Both ends belong to the window, which is why OnUpdate must push the clock one second
            // past the end.
            if (from <= Global.serverLiveTime && Global.serverLiveTime <= to)
                endsAt = to;
        }

        GetDataBind("limit_time")?.Node.Parent?.SetActive(endsAt > 0);
    }
}

/// <summary>The slim banner of one goods: gold, name, price, slogan and its marks.</summary>
public sealed class ChargeShopBannerThin : ChargeShopBanner
{
    public override void Setup(Banner shown)
    {
        base.Setup(shown);
        FillBannerBG("image_banner", "SpinnerSun");
        if (shown.First is not { } goods)
            return;

        Text("gold_name", goods.chargeName);
        Text("text_tag_give", goods.Param(ShopChargeInfo.slogan));
        Text("text_price", PriceText(goods.chargePrice));
        Text("gold_num", Amounts.Format(goods.Amount("goldcoin")));
        Buy("btn_buy", goods);
        Show("panel_first", goods.isFirstDouble);
        // A "0" in the state hides both marks whatever other digits it has, and leaves the
        // slogan's tag as it is.
        if (IsPlain(goods))
        {
            Show("panel_hot", false);
            Show("panel_sellwell", false);
            return;
        }

        Show("panel_hot", HasState(goods, '3'));
        Show("panel_sellwell", HasState(goods, '4'));
        // The tag needs the digit or a slogan: state "35" shows hot and the tag, while state "4"
        // with a slogan shows the best-seller mark and the tag.
        Show("panel_tag_give", HasState(goods, '5') || goods.Param(ShopChargeInfo.slogan) != "");
    }
}

/// <summary>Two goods side by side, each with its picture, price, discount and details.</summary>
public sealed class ChargeShopBannerTwin2 : ChargeShopBanner
{
    public override void Setup(Banner shown)
    {
        base.Setup(shown);
        SetSide(1, shown.First, "leftimage", "dvip15@1");
        SetSide(2, shown.Second, "rightimage", "dvip30@1");
    }

    private void SetSide(int side, ShopChargeInfo? goods, string imageKey, string picture)
    {
        Show($"pannel_side{side}", goods is not null);
        if (goods is null)
            return;
        // If the picture can't be loaded, the image keeps the sprite it has.
        if (GetDataBind(imageKey)?.Image is { } image && AResource.TryLoad<Sprite>("default/Game/Shop/" + picture) is { } sprite)
            image.Sprite = sprite;
        Text($"gold_name{side}", goods.chargeName);
        Text($"text_prizenum{side}", PriceText(goods.chargePrice));
        Show($"pannel_sale{side}", goods.Param(ShopChargeInfo.multiplying) != "");
        Text($"num_multiple{side}", goods.Param(ShopChargeInfo.multiplying));
        Buy($"btn_buy_{side}", goods);
        Detail($"btn_check{side}", goods);
    }
}

/// <summary>The small and the big month card side by side: each buys its card, or claims today's gold once it is owned.</summary>
public sealed class ChargeShopBannerTwin : ChargeShopBanner
{
    public override void Setup(Banner shown)
    {
        base.Setup(shown);
        var cards = ANetModulesDataAtlas.monthCardInfo;
        SetSide(1, shown.First, "leftimage", "paid_small_month_card@1", cards.smallCanReceive == 1, cards.smallDays);
        SetSide(2, shown.Second, "rightimage", "paid_big_month_card@1", cards.bigCanReceive == 1, cards.bigDays);
    }

    /// <summary>
    /// Whether today's gold can be claimed decides which of two buttons shows: the claim button if
    /// so, the details button if not. Both get their actions either way, and the buy button stays
    /// out of this choice.
    /// </summary>
    private void SetSide(int side, ShopChargeInfo? goods, string imageKey, string picture, bool canReceive, int days)
    {
        Show($"pannel_side{side}", goods is not null);
        if (goods is null)
            return;
        if (GetDataBind(imageKey)?.Image is { } image && AResource.TryLoad<Sprite>("default/Game/Shop/" + picture) is { } sprite)
            image.Sprite = sprite;
        Text($"gold_name{side}", goods.chargeName);
        Buy($"btn_buy_{side}", goods);
        Show($"btn_check{side}", !canReceive);
        Show($"btn_get{side}", canReceive);
        Detail($"btn_check{side}", goods);
        // CardOfSide turns the side into the card to claim, so side 1 must stay the small card and
        // side 2 the big one.
        GetDataBind($"btn_get{side}")?.OnClick(() => ViewMonthCardInfoLogic.ReceiveMonthCardReward(ViewMonthCardInfoLogic.CardOfSide(side)));
        Text($"time_get_{side}", AGameTools.GetStringContentFormat(AGameTools.CountedId("monthcardtimesurplus", days), days));
        Text($"text_prizenum{side}", PriceText(goods.chargePrice));
        // Shown on both sides even when "multiplying" is empty, unlike in the other paired layout.
        Show($"pannel_sale{side}", true);
        Text($"num_multiple{side}", goods.Param(ShopChargeInfo.multiplying));
    }
}
