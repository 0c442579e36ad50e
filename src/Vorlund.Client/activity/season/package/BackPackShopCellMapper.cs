using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Activities;

/// <summary>
/// A season gift package: its name, contents and price, the purchases left, and its buy button; once bought up, a button that
/// says so. Packages for gold are bought in the game, the others through the store.
/// </summary>
public sealed class BackPackShopCellMapper : UIViewDataBind
{
    private const int SeasonPackage = ViewBackpackLogic.SEASON_PACKAGE;

    public CommonItemRewardCell[] rewardCells = [];
    public Button? buyBtn, boughtTipsBtn, freeGetBtn;
    public Label? title, limitTips, goldPrize, oldPrize;
    public Node? limitTag;
    public Node? goldIcon;
    public float price;

    /// <summary>The colour of a price in gold: red only when the player has less gold than it.</summary>
    public static Color PriceColour(float price, long gold) => Theme.Color(gold < price ? "bad" : "gold");

    public static void BuySeasonPackageGOLD(string goodsId) =>
        ANetManager.SocketGameSend(INSTRUCTION_SHOP_UI_OPERATE, stream =>
        {
            stream.WriteByte(SeasonPackage);
            stream.WriteString16(goodsId);
        });

    public void SetData(GoldExchangeItem goods, int state, ShopTabType tab)
    {
        if (rewardCells.Length == 0)
            StartBegin();
        price = float.TryParse(goods.NewPrice, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        var items = goods.itemMapper.ToList();
        for (var cell = 0; cell < rewardCells.Length; cell++)
        {
            rewardCells[cell].Node.SetActive(cell < items.Count);
            if (cell < items.Count)
                rewardCells[cell].SetData("item", items[cell].Key, items[cell].Value);
        }

        title.setText(AGameTools.GetStringContentFormat(goods.Name));
        limitTag?.SetActive(state >= 1);
        if (state >= 1)
            limitTips.setText(AGameTools.GetStringContentFormat("Rounds_restriction_once", state));
        var forGold = tab == ShopTabType.SEASON_MONEY_GIFT;
        goldIcon?.SetActive(forGold);
        goldPrize.setText(forGold ? AGameTools.FormatMoney(goods.NewPrice) : goods.NewPriceWithCurrency);
        var oldPrice = forGold ? goods.OldPrice : goods.OldPriceWithCurrency;
        oldPrize.setText(oldPrice);
        oldPrize?.Node.Parent?.SetActive(!string.IsNullOrEmpty(oldPrice)); // "Was" with nothing after it says nothing.
        if (forGold)
            goldPrize?.Color = PriceColour(price, userInfo.money);
        else
            goldPrize?.Color = Theme.Color("text");

        var bought = state == 0;
        freeGetBtn?.Node.SetActive(false);
        boughtTipsBtn?.Node.SetActive(bought);
        buyBtn?.Node.SetActive(!bought);
        AGameTools.AddListener(buyBtn, () => BuyReward(goods, tab));
        AGameTools.AddListener(boughtTipsBtn, ShowBoughtTips);
    }

    /// <summary>Asks first; a package for gold is then bought in the game, any other through the store.</summary>
    public static void BuyReward(GoldExchangeItem goods, ShopTabType tab) =>
        ACommonDialogUtils.Instance.ShowYesDialog("shopping_item_buy", () =>
        {
            if (tab == ShopTabType.SEASON_MONEY_GIFT)
                BuySeasonPackageGOLD(goods.id);
            else
                ExchangeController.Pay(goods, "", "");
        }, isCloseOnFocusOutside: true, btnText: "buy");

    public static void ShowBoughtTips() => AGameTools.ShowTip("txt_AlreadyPurchased");

    protected override void StartBegin()
    {
        rewardCells = Node.GetComponentsInChildren<CommonItemRewardCell>(includeInactive: true).ToArray();
        buyBtn = GetDataBind("buyBtn")?.Button;
        boughtTipsBtn = GetDataBind("boughtTipsBtn")?.Button;
        freeGetBtn = GetDataBind("freeGetBtn")?.Button;
        title = GetDataBind("title")?.Text;
        limitTips = GetDataBind("limitTips")?.Text;
        limitTag = GetDataBind("limitTips")?.Node;
        goldPrize = GetDataBind("goldPrize")?.Text;
        oldPrize = GetDataBind("oldPrize")?.Text;
        goldIcon = GetDataBind("goldIcon")?.Node;
    }
}
