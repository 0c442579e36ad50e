/*
 * Fills one offer cell from a banner and starts its purchase. SetData finds the cell's nodes
 * through Gather, splits the first goods' charge text with Rewards and lets FillSlot draw a tile
 * for each reward; it also sets the price and the buy button's listener. SetButtonActive picks
 * which of the two buttons shows, and may come before or after SetData, since both gather the
 * nodes first. The tile arrays share one slot index.
 */
namespace Vorlund.Client.Activities;

/// <summary>
/// An offer of the special charge: the rewards of a charge-shop banner (six at most), its price and its purchase, which
/// goes through the shop's store like any other.
/// </summary>
public sealed class ActivitySpExchangeCellMapper : UIViewDataBind
{
    public const int Slots = 6;
    private const string GoldKind = "goldcoin", ItemKind = "item";
    private const int CanBuy = 1, CannotBuy = 0;

    public Image?[] rewardIcons = new Image?[Slots];
    public Label?[] nums = new Label?[Slots];
    public Node?[] faceBgs = new Node?[Slots];
    public Label?[] faceValues = new Label?[Slots];
    public Node?[] items = new Node?[Slots];
    public Label? limitTime;
    public Node? tag;
    public Button? btn_buy;
    public Button? no_buy;
    public Label? priceText;
    public Label? priceTextNoBuyButton;
    /// <summary>
    /// Set by SetData and read when the buy button is clicked, so a cell filled again with another
    /// banner buys the latest one.
    /// </summary>
    public Banner? banner;

    /// <summary>The rewards of a charge entry, six at most, each "goldcoin:count" or "item:id:count".</summary>
    public static string[][] Rewards(string chargeData) =>
        [.. chargeData.Split(',', StringSplitOptions.RemoveEmptyEntries).Take(Slots).Select(reward => reward.Split(':'))];

    public void SetData(Banner shown)
    {
        Gather();
        banner = shown;
        var goods = shown.First;
        var rewards = Rewards(goods?.chargeData ?? "");
        // All six slots are visited, so a cell refilled with fewer rewards hides the tiles left
        // over: with two rewards, slots 0 and 1 show and 2 to 5 are hidden.
        for (var slot = 0; slot < Slots; slot++)
        {
            items[slot]?.SetActive(slot < rewards.Length);
            if (slot < rewards.Length)
                FillSlot(slot, rewards[slot]);
        }

        var multiplying = goods?.Param(ShopChargeInfo.multiplying) ?? "";
        limitTime?.Text = multiplying;
        tag?.SetActive(multiplying.Length > 0);
        var price = AGameTools.GetStringContentFormat("price_shop", goods?.chargePrice ?? "");
        priceText?.Text = price;
        priceTextNoBuyButton?.Text = price;
        AGameTools.AddListener(btn_buy, BuyBtnClick);
    }

    /// <summary>
    /// State 1 shows the buy button and 0 the other one; any other value leaves both as they are.
    /// </summary>
    public void SetButtonActive(int state)
    {
        Gather();
        if (state is not (CanBuy or CannotBuy))
            return;
        btn_buy?.Node.SetActive(state == CanBuy);
        no_buy?.Node.SetActive(state == CannotBuy);
    }

    public void BuyBtnClick()
    {
        if (banner is not null)
            ListViewForChargesShop.BuyShopEntry(banner);
    }

    private void FillSlot(int slot, string[] fields)
    {
        // Gold is no item, and an item's card has nothing to show of it: its tile opens none.
        (string Id, string Count)? detail = null;
        // A gold reward needs two fields and an item three; further fields are ignored.
        // "goldcoin:500" shows 500 as its count, with the icon of the resource row.
        if (fields is [GoldKind, var gold, ..] && ADataAtlasManager.GetDataWithTypeById<Resourcestype>(GoldKind) is { } row)
        {
            AGameTools.SetImageSprite(rewardIcons[slot], row.iconId);
            nums[slot]?.Text = gold;
            faceBgs[slot]?.SetActive(false);
        }
        else if (fields is [ItemKind, var id, var count, ..] && ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } item)
        {
            CommonItemRewardCell.ShowItem(item, rewardIcons[slot], items[slot]?.GetComponent<Image>(), faceBgs[slot]?.GetComponent<Image>(),
                faceValues[slot], faceBgs[slot]);
            nums[slot]?.Text = count;
            detail = (item.id, count);
        }

        if (items[slot]?.GetComponent<Button>() is { } details)
            AGameTools.AddListener(details, detail is { } target ? () => AUIManager.ShowItemMoreInfoDialog(target.Id, target.Count) : null);
    }

    /// <summary>
    /// Node names count from 1 while slots count from 0, so slot 0 takes "itemicon1" and slot 5
    /// "itemicon6". A field already found is kept, and one still null is looked up again at the
    /// next call.
    /// </summary>
    private void Gather()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            var n = (slot + 1).ToString(CultureInfo.InvariantCulture);
            rewardIcons[slot] ??= GetDataBind("itemicon" + n)?.Image;
            nums[slot] ??= GetDataBind("itemnum" + n)?.Text;
            faceBgs[slot] ??= GetDataBind("cell_valuable" + n)?.Node;
            faceValues[slot] ??= GetDataBind("face_value" + n)?.Text;
            items[slot] ??= GetDataBind("itembg" + n)?.Node;
        }

        limitTime ??= GetDataBind("num_multiple_yk1")?.Text;
        tag ??= GetDataBind("pannel_sale_yk1")?.Node;
        btn_buy ??= GetDataBind("btnbuy")?.Button;
        no_buy ??= GetDataBind("btnnobuy")?.Button;
        priceText ??= GetDataBind("text_btnbug")?.Text;
        priceTextNoBuyButton ??= GetDataBind("text_btnnobug")?.Text;
    }
}
