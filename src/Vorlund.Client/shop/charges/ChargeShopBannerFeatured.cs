/*
 * Fills the banners of the featured strips and of the gold list from a Banner and its goods. Each
 * Setup first calls the base, which keeps the banner that the Buy and Detail actions later pass
 * on, and then writes into widgets found by key, skipping those the template lacks. The gift pack
 * also runs a countdown in OnUpdate and hands its prizes to ChargesShopTreasureListAdapter as
 * text. The month cards and the charge cards share ChargeShopBannerMC.SetRewards, which tells the
 * second card's widgets from the first's by the suffix "b".
 */
namespace Vorlund.Client.Shops;

/// <summary>A gift pack of a featured strip: picture, name, gold, prices, marks, its countdown and the list of its prizes.</summary>
public sealed class ChargeShopBannerTreasure : ChargeShopBanner
{
    /// <summary>
    /// The game clock second at which the sale window ends; 0 means that no countdown runs.
    /// </summary>
    private long endsAt;

    public override void Setup(Banner shown)
    {
        base.Setup(shown);
        ViewRechargeShopLogicY.FillBannerBG(shown, GetDataBind("image_gift")?.Image, GetDataBind("spinner_sun")?.Node);
        // Picture and countdown depend on the banner alone, so they are set before the check for
        // goods.
        StartCountdown();
        if (shown.First is not { } goods)
            return;

        Text("coin", Amounts.Format(goods.Amount("goldcoin")));
        // Without a "state" parameter the mark stays as it is. With one, "2" or "12" shows it,
        // while "02" hides it because a "0" overrules the other digits.
        if (goods.paramMapper.ContainsKey(ShopChargeInfo.state))
            Show("pannel_sale", !IsPlain(goods) && goods.Param(ShopChargeInfo.state).Contains('2'));
        Text("num_multiple", goods.Param(ShopChargeInfo.multiplying));
        Show("pannel_first", goods.isFirstDouble);
        Show("panel_buyonly1", shown.limitNum == 1);
        Text("gift_name", goods.chargeName);
        ShowOldPrice(goods);
        Text("prize_new", PriceText(goods.chargePrice));
        Buy("btn_buy", goods);
        // The prize list scrolls inside another scroll view, so it is told which ScrollView
        // encloses it.
        if (GetDataBind("prize_list")?.Node.GetComponent<VHScrollRect>() is { } across)
            (across.parentScroll, across.isVertical) = (Node.GetComponentInParent<ScrollView>(), true);
        // Each item is packed as "id:count", the form that the adapter's Initialize takes apart
        // again, so the two must change together.
        if (GetDataBind("prize_list")?.Inside<ListView>() is { } prizes)
            prizes.Show<ChargesShopTreasureListAdapter>(adapter => adapter.rewards = [.. goods.Items().Select(item => $"{item.Id}:{item.Count}")]);
    }

    protected override void OnUpdate()
    {
        if (endsAt == 0)
            return;
        var left = endsAt - Global.serverLiveTime;
        // Held at 0, since the refresh waits until the clock is past the end: with endsAt 100,
        // second 100 shows zero time and second 101 gives -1 and goes on to the refresh.
        Text("limit_time", VLTime.SecondsAsFormattedString(Math.Max(0, left)));
        if (left >= 0)
            return;
        // Cleared before the refresh, so that later updates don't ask for it again and a countdown
        // started by the refresh isn't wiped.
        endsAt = 0;
        ViewRechargeShopLogicY.instance.Live()?.RefreshDialog();
    }

    /// <summary>Counts down the sale window that holds now, of the game clock or of dates.</summary>
    private void StartCountdown()
    {
        // The seconds left become a fixed end: 60 left at clock 5000 gives 5060. A null result,
        // for no window that holds now, gives 0 and hides the label's parent below.
        endsAt = AGameTools.ShopWindowSecondsLeft(banner.limitTime) is { } left ? Global.serverLiveTime + left : 0;
        GetDataBind("limit_time")?.Node.Parent?.SetActive(endsAt > 0);
    }
}

/// <summary>The prizes of a gift pack: the items of its contents that the table knows.</summary>
public sealed class ChargesShopTreasureListAdapter : ListViewAdapter
{
    /// <summary>
    /// The "id:count" texts; they must be set before Initialize, which turns them into rewardList.
    /// </summary>
    public List<string> rewards = [];
    public readonly List<TaskRewardItem> rewardList = [];

    public override void Initialize()
    {
        // Emptied first, so that a second Initialize doesn't double the prizes.
        rewardList.Clear();
        foreach (var reward in rewards.Select(text => text.Split(':')))
        {
            // An entry is dropped if it has not exactly two parts, its id is not in the table or
            // its count is no whole number. Cells are counted from rewardList, so a dropped entry
            // leaves no empty cell.
            if (reward is [var id, var count] && ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } item
                && int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
                rewardList.Add(TaskRewardItem.Of(item, amount));
        }
    }

    public override int GetCount() => rewardList.Count;

    public override void FillItemData(Node item, int cellindex) => item.Require<ViewTaskPrizeCellMapper>().Show(rewardList[cellindex]);
}

/// <summary>The small and the big month card of a featured strip: their rewards, prices, days left and today's claim.</summary>
public sealed class ChargeShopBannerMC : ChargeShopBanner
{
    /// <summary>
    /// The slots of one card; SetRewards forms its keys from 1 up to this number, so the templates'
    /// slot names must keep to it.
    /// </summary>
    public const int showItemLength = 6;

    public override void Setup(Banner shown)
    {
        base.Setup(shown);
        var cards = ANetModulesDataAtlas.monthCardInfo;
        SetCard(1, shown.First, "", cards.smallCanReceive == 1, cards.smallDays, cards.smallGold);
        SetCard(2, shown.Second, "b", cards.bigCanReceive == 1, cards.bigDays, cards.bigGold);
    }

    /// <summary>
    /// The side number goes into the button and text keys, the suffix into the reward slot keys:
    /// the second card has "btn_buy_2" but "itembg1b". Without goods the side is left as it stands.
    /// </summary>
    private void SetCard(int side, ShopChargeInfo? goods, string suffix, bool canReceive, int days, int gold)
    {
        if (goods is null)
            return;
        Show($"pannel_sale_yk{side}", goods.Param(ShopChargeInfo.multiplying) != "");
        Text($"num_multiple_yk{side}", goods.Param(ShopChargeInfo.multiplying));
        Buy($"btn_buy_{side}", goods);
        if (GetDataBind($"btn_get{side}")?.Button is { } claim)
            AGameTools.MakeButtonGrayOrNormal(claim, gray: !canReceive);
        GetDataBind($"btn_get{side}")?.OnClick(() => ViewMonthCardInfoLogic.ReceiveMonthCardReward(ViewMonthCardInfoLogic.CardOfSide(side)));
        Detail($"btn_check{side}", goods);
        // With no day left the text offers the card and its gold; from one day on it tells the
        // days left, and CountedId picks the text id by their number.
        Text($"time_get_{side}", days < 1
            ? AGameTools.GetStringContentFormat("MCard_btnbuyinfo", gold, "30")
            : AGameTools.GetStringContentFormat(AGameTools.CountedId("monthcardtimesurplus", days), days));
        Text($"text_prizenum{side}", PriceText(goods.chargePrice));
        SetRewards(this, goods, suffix);
    }

    /// <summary>
    /// The first six entries of the contents in their slots; the slots after the last are hidden. A banner that lists its
    /// contents in rows ("itemrow") names each entry beside its tile ("itemname").
    /// </summary>
    public static void SetRewards(UIViewDataBind view, ShopChargeInfo goods, string suffix)
    {
        // For "goldcoin:500,item:12:3", slot 1 shows 500 gold, slot 2 shows 3 of item 12, and
        // slots 3 to 6 are hidden.
        var entries = goods.Contents().Take(showItemLength).ToList();
        for (var slot = 1; slot <= showItemLength; slot++)
        {
            var background = view.GetDataBind($"itembg{slot}{suffix}");
            background?.SetActive(slot <= entries.Count);
            view.GetDataBind($"itemrow{slot}{suffix}")?.SetActive(slot <= entries.Count);
            if (slot > entries.Count)
                continue;
            var name = view.GetDataBind($"itemname{slot}{suffix}");
            switch (entries[slot - 1])
            {
                case ["goldcoin", var amount]:
                    var gold = ADataAtlasManager.GetDataWithTypeById<Resourcestype>("goldcoin");
                    view.GetDataBind($"itemicon{slot}{suffix}")?.SetIcon(gold?.iconId ?? "item73");
                    view.GetDataBind($"itemnum{slot}{suffix}")?.SetText(amount);
                    // Gold has no face value, so both marks are hidden in case the slot showed an
                    // item with one before.
                    view.GetDataBind($"face_value{slot}{suffix}")?.SetActive(false);
                    view.GetDataBind($"face_plate{slot}{suffix}")?.SetActive(false);
                    name?.SetText(gold is null ? amount : amount + " " + gold.name.ToI18NString());
                    break;
                case ["item", var id, var count] when ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } item:
                    if (CommonItemRewardCell.QualityOf(item) is { } quality && background?.Image is { } frame)
                        AGameTools.SetImageSprite(frame, quality.bottom);
                    view.GetDataBind($"itemicon{slot}{suffix}")?.SetIcon(item.iconId);
                    view.GetDataBind($"itemnum{slot}{suffix}")?.SetText(count);
                    AGameTools.SetFaceValue(
                        item, view.GetDataBind($"face_value{slot}{suffix}")?.Text, view.GetDataBind($"face_plate{slot}{suffix}")?.Node);
                    name?.SetText(item.itemName.ToI18NString());
                    break;
            }
        }
    }
}

/// <summary>Two charge cards side by side, each with its rewards, price, discount and details.</summary>
public sealed class ChargeShopBannerCard : ChargeShopBanner
{
    public override void Setup(Banner shown)
    {
        base.Setup(shown);
        // Unlike a month card, a side without goods is hidden as a whole.
        foreach (var (side, goods, suffix) in new[] { (1, shown.First, ""), (2, shown.Second, "b") })
        {
            Show($"pannel_card{side}", goods is not null);
            if (goods is null)
                continue;
            Buy($"btn_buy_{side}", goods);
            Detail($"btn_check{side}", goods);
            Text($"text_prizenum{side}", PriceText(goods.chargePrice));
            // The key that holds the days left on a month card carries the goods' name here.
            Text($"time_get_{side}", goods.chargeName);
            Show($"pannel_sale_yk{side}", goods.Param(ShopChargeInfo.multiplying) != "");
            Text($"num_multiple_yk{side}", goods.Param(ShopChargeInfo.multiplying));
            ChargeShopBannerMC.SetRewards(this, goods, suffix);
        }
    }
}

/// <summary>A gold offer of the gold list: its picture, gold and bonus, price and slogan.</summary>
public sealed class ChargeShopBannerGold : ChargeShopBanner
{
    public override void Setup(Banner shown)
    {
        base.Setup(shown);
        // The icon changes only if the icon table knows the banner's image; otherwise the one in
        // place stays.
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(shown.bannerImage) is not null)
            GetDataBind("itemicon1")?.SetIcon(shown.bannerImage);
        if (shown.First is not { } goods)
            return;
        Text("text_price", PriceText(goods.chargePrice));
        Text("text_goldnum1", Amounts.Format(goods.Amount("goldcoin")));
        // The key is spelled as in the contents and must stay so, or Amount finds no entry and the
        // bonus reads as 0.
        Text("text_goldnum_add", "+" + Amounts.Format(goods.Amount("additongoldcoin")));
        Text("gold_name", goods.chargeName);
        Buy("btn_buy", goods);
        // A "0" in the state hides the tag, a "1" without it writes the slogan, and any other
        // state leaves the tag alone.
        if (IsPlain(goods))
            Show("panel_tag_give", false);
        else if (goods.Param(ShopChargeInfo.state).Contains('1'))
            Text("text_tag_give", goods.Param(ShopChargeInfo.slogan));
    }
}
