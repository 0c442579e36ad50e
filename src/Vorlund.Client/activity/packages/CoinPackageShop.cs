using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Activities;

/// <summary>
/// The goods of an activity's own currency: one tab paid through the store, the other with gold by a shop operation of its own.
/// Each cell shows one goods: how much of the currency, its price, its picture and its sale badge.
/// </summary>
public abstract class CoinPackageShopCell : ListViewCell
{
    public GoldExchangeItem? data;
    public Label? goldCount, price, gamePrice, salePercent;
    public Node? priceObj, gamePriceObj, iconPanel, panelTag;
    public Button? buyBtn;

    /// <summary>The tab paid through the store, the tab paid with gold, and the shop operation of the latter.</summary>
    protected abstract ShopTabType StoreTab { get; }

    protected abstract ShopTabType GoldTab { get; }

    protected abstract byte GoldOperation { get; }

    protected abstract string OneItemError { get; }

    /// <summary>Shows a goods; the state is not used.</summary>
    public virtual void SetData(GoldExchangeItem? goods, int state, ShopTabType tabType)
    {
        data = goods;
        if (goods is null)
            return;
        if (goods.itemMapper.Count == 1)
            goldCount?.Text = Amounts.Format(ActivityNumbers.Whole(goods.itemMapper.Values.First()));
        else
            ADebug.LogWarning("{0}{1}", OneItemError, goods.itemMapper.Count);
        ShowPrice(goods, tabType);
        ShowIcon(goods.Icon);
        panelTag?.SetActive(goods.hasSalePercent);
        salePercent?.Text = goods.SalePercent;
        buyBtn?.OnClick.Set(() => BuyReward(goods, tabType));
    }

    /// <summary>Asks first; gold goods then go by the shop operation, store goods by the store's payment.</summary>
    public void BuyReward(GoldExchangeItem goods, ShopTabType tabType) =>
        ACommonDialogUtils.Instance.ShowYesDialog("shopping_item_buy", () => Buy(goods, tabType), isCloseOnFocusOutside: true, null, "buy");

    protected virtual void ShowPrice(GoldExchangeItem goods, ShopTabType tabType)
    {
        if (tabType == StoreTab)
        {
            priceObj?.SetActive(true);
            gamePriceObj?.SetActive(false);
            price?.Text = goods.NewPriceWithCurrency;
        }
        else if (tabType == GoldTab)
        {
            gamePriceObj?.SetActive(true);
            priceObj?.SetActive(false);
            gamePrice?.Text = AGameTools.FormatMoney(goods.newPrice);
        }
    }

    private void Buy(GoldExchangeItem goods, ShopTabType tabType)
    {
        if (tabType == GoldTab)
        {
            ANetManager.SocketGameSend(INSTRUCTION_SHOP_UI_OPERATE, stream =>
            {
                stream.WriteByte(GoldOperation);
                stream.WriteString16(goods.id);
            });
        }
        else if (tabType == StoreTab)
        {
            ExchangeController.Pay(goods, "", "");
        }
    }

    /// <summary>Of the pictures of the cell, the one named as the goods' icon.</summary>
    private void ShowIcon(string icon)
    {
        if (iconPanel is null)
            return;
        foreach (var picture in iconPanel.Children)
            picture.SetActive(picture.Name == icon);
    }
}

/// <summary>The cells of a shop of packages, made once and reused from one fill to the next.</summary>
public abstract class CoinPackageShopCellAdapter<TCell> : Component where TCell : CoinPackageShopCell
{
    public Template cell = null!;
    public Node content = null!;
    public readonly List<Node> objs = [];

    public void SetData(IReadOnlyList<GoldExchangeItem> goods)
    {
        for (var entry = 0; entry < goods.Count; entry++)
        {
            var node = GetCell(entry);
            node.SetActive(true);
            node.Require<TCell>().SetData(goods[entry], 0, goods[entry].tabType);
        }

        clearDatas(goods.Count);
    }

    /// <summary>Hides the cells from that place on.</summary>
    public void clearDatas(int from)
    {
        for (var rest = from; rest < objs.Count; rest++)
            objs[rest].SetActive(false);
    }

    public Node GetCell(int index)
    {
        while (objs.Count <= index)
            objs.Add(cell.Instantiate(content));
        return objs[index];
    }
}
