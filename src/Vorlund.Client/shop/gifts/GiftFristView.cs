/*
 * Shows the first-purchase pack held in FirstGiftOffer.m_data, which is read anew at each step and
 * not stored here. StartBegin publishes the open dialog in instance, Bind fills each keyed
 * element, and StartEnd builds the item grid, wires the button and logs the showing. A push that
 * ends the offer closes the dialog through CloseThisDialog, while RefreshDialog repeats the three
 * steps on the open one.
 */
namespace Vorlund.Client.Shops;

/// <summary>The gift of the first purchase: its price, the old price, the gold and the items it holds, and one button to buy it.</summary>
public sealed class GiftFristView : UIViewDataBind
{
    public const string ViewId = "giftFristView";

    public static GiftFristView? instance;

    public Button btnGetReward = null!;
    public Template? defaultItem;
    public Node m_Grid = null!;

    private static GoldExchangeItem? Offer => FirstGiftOffer.m_data;

    /// <summary>The building id is not read: the dialog closes whatever asked.</summary>
    public static void CloseThisDialog(long buildingId = 0)
    {
        if (instance.Live() is { } view)
            view.Close();
    }

    public static void RefreshDialog()
    {
        if (instance.Live() is not { } view)
            return;
        // StartEnd runs again too, so each refresh with an offer rebuilds the grid and logs once
        // more.
        view.StartBegin();
        view.RefreshDataBind();
        view.StartEnd();
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        var goods = Offer;
        switch (element.key)
        {
            case "text_get":
                element.SetText(goods is null ? "" : AGameTools.GetPriceDesc(goods.productId, goods.currency, AGameTools.FormatMoney(goods.newPrice)));
                break;
            case "Panel_yuanjia":
                element.SetActive(goods is not null && !SDKMsg.Instance.IsUDPChannel);
                break;
            case "text_goldnum":
                element.SetText(Amounts.Format(goods?.gold ?? 0));
                break;
            case "text_goldnum_old":
                element.SetLocalized("first_gift_oldPrice", goods?.OldPriceWithCurrency ?? "");
                break;
            case "limitTime":
                element.SetText(goods?.SalePercent ?? "");
                break;
            case "panel_offer":
                element.SetActive(goods is not null);
                break;
            case "panel_empty":
                element.SetActive(goods is null);
                break;
        }
    }

    protected override void StartEnd()
    {
        UpdataDialog();
        if (Offer is { } goods)
            ServerLogManager.ServerLog("首冲礼包", ServerLogManager.details, goods.id, goods.productId);
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the field, so a newer dialog that has taken it stays
        // reachable.
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }

    private void UpdataDialog()
    {
        // Emptied first, or a refresh would add the items a second time; without an offer the grid
        // stays empty.
        GameUtility.RemoveAllChildren(m_Grid);
        if (Offer is not { } goods)
            return;
        // Wired before the template check, so the pack can be bought even where no items can be
        // drawn.
        AGameTools.AddListener(btnGetReward, () => ExchangeController.BuyExchangeItemWithCoupon(goods, ""));
        if (defaultItem is null)
            return;
        foreach (var (id, count) in goods.itemMapper)
        {
            // An id without an Item row is skipped, and the others still show.
            if (ADataAtlasManager.GetDataWithTypeById<Item>(id) is null)
                continue;
            var widget = defaultItem.Instantiate(m_Grid).Require<NewItemReward>();
            widget.Fill(id, count, "x" + count);
            widget.Node.SetActive(true);
        }
    }
}
