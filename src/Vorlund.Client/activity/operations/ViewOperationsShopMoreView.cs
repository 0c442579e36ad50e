/*
 * Shows one pack, held in the static goodsInfo, which must be set before the dialog opens.
 * StartBegin derives the colour from it, Bind fills each named element, and StartEnd lays out the
 * contents. OnLateUpdate counts down on the label that Bind caught and closes the dialog at the
 * end of the sale. While goodsInfo is null, these steps draw nothing.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;
using Pack = Vorlund.Client.Activities.OperationsShopActvtInfo.OperationShopItem;

namespace Vorlund.Client.Activities;

/// <summary>A pack's whole contents, with its prices, countdown and purchase. A purchase made closes it.</summary>
public sealed class ViewOperationsShopMoreView : UIViewDataBind
{
    private static readonly Color[] bgColors = [Rgb(101, 134, 243), Rgb(146, 109, 254), Rgb(255, 200, 136)];

    public static Pack? goodsInfo;
    public static Color? seleceColor;

    public Node parentTransform = null!;

    public Label? time;

    /// <summary>
    /// Clears the pack before closing, so a frame that still runs finds nothing to count down. It
    /// is static because it touches only static state.
    /// </summary>
    public static void PaySuccessProcess()
    {
        goodsInfo = null;
        AUIManager.CloseDialog(ViewOperationsShopView.ContentsView);
    }

    /// <summary>The pack's colour, 1 to 3; another has none, and the coloured parts hide.</summary>
    public static Color? ColorOf(int color) => color is >= 1 and <= 3 ? bgColors[color - 1] : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventDispatcher.AddEventListener("PaySuccess", PaySuccessProcess);
        WhenDestroyed(() => EventDispatcher.RemoveEventListener("PaySuccess", PaySuccessProcess));
    }

    protected override void StartBegin() => seleceColor = goodsInfo is null ? null : ColorOf(goodsInfo.Goods.color);

    protected override void StartEnd()
    {
        ADebug.Log(" serverTime : {0}", (long)Global.ServerSecondsNow);
        if (goodsInfo is not { } pack)
            return;
        // Entries whose id has no Item row are dropped before counting, so three entries with one
        // unknown make two tiles and no gap.
        var contents = pack.Goods.itemMapper.Where(entry => ADataAtlasManager.GetDataWithTypeById<Item>(entry.Key) is not null).ToList();
        GameUtility.SetList<CommonItemRewardCell>(contents.Count, parentTransform, parentTransform.Children[0], (tile, index) =>
        {
            tile.Node.SetActive(true);
            tile.SetData(ADataAtlasManager.GetRow<Item>(contents[index].Key), contents[index].Value);
        });
    }

    protected override void OnLateUpdate()
    {
        if (goodsInfo is not { } pack)
            return;
        if (Global.SecondsUntil(pack.lastTime / 1000) is not { } remaining)
            return;
        // The end of the sale is checked before the label, so the dialog closes even where the
        // layout has no countdown element.
        if (remaining < 1)
        {
            AUIManager.CloseDialog(ViewOperationsShopView.ContentsView);
            return;
        }

        if (time is null)
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(time);
        time.Text = VLTime.SecondsAsFormattedString(remaining, showZeroHour: true);
    }

    protected override void Bind(DataBind element)
    {
        if (goodsInfo?.Goods is not { } goods)
            return;
        switch (element.key)
        {
            case "prize_num_old" or "num_yuanjia":
                element.SetText(goods.OldPriceWithCurrency);
                break;
            // Only remembers the label; OnLateUpdate writes the text.
            case "num_buytime":
                time = element.Text;
                break;
            case "btn_get":
                // The tap buys the goods caught at binding, whatever goodsInfo holds by then.
                element.OnClick(() => ExchangeController.BuyExchangeItemWithCoupon(goods, goods.id));
                break;
            case "limitTime":
                // Despite its key, this element carries the sale percentage, and it hides when
                // there is no sale.
                element.SetActive(goods.hasSalePercent);
                element.SetText(goods.SalePercent);
                break;
            case "giftname":
                element.SetText(AGameTools.GetStringContentFormat(goods.Name));
                break;
            case "bgm":
                // Reads the colour that StartBegin works out, so StartBegin must have run for this
                // pack before the element is bound.
                element.SetActive(seleceColor is not null);
                if (seleceColor is { } color)
                    element.Image.Color = color;
                break;
            case "prize_num":
                element.SetText(AGameTools.GetPriceDesc(goods.productId, goods.currency, AGameTools.FormatMoney(goods.newPrice)));
                break;
            case "libaopic":
                AGameTools.SetImageSprite(element.Image, goods.Icon);
                break;
            case "text_goldnum":
                element.SetText(Amounts.Format(goods.gold));
                break;
            // "Was" with no old price after it says nothing.
            case "Panel_yuanjia":
                if (SDKMsg.Instance.IsUDPChannel || goods.oldPrice.Length == 0)
                    element.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Dividing by a float matters: 101 / 255f is about 0.396, where whole-number division would
    /// give 0. Alpha is 1, fully opaque.
    /// </summary>
    private static Color Rgb(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f, 1);
}
