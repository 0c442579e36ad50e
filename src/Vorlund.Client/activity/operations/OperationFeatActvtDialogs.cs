using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Activities;

/// <summary>The feat pass's points still missing, for gold, with what the levels they reach give. The next details close it.</summary>
public sealed class OperationFeatActvtBuyView : UIViewDataBind
{
    public static OperationFeatActvtBuyView? instance;
    public static OperationsFeatActvtInfo? m_data;

    /// <summary>Counts as texts by item id, in the order shown; set before the dialog opens.</summary>
    public static readonly OrderedDictionary<string, string> showGifts = [];

    public Button btnGetReward = null!;
    public Node m_Grid = null!;

    /// <summary>Buys the missing points of the feat pass whose points the dialog shows.</summary>
    public static void SendBuy()
    {
        var activity = activityInfo.ShownActivityId(m_data);
        ANetManager.SocketGameSend(INSTRUCTION_ACTIVITY_OPERATIONS_FEAT_ACTVT_BUY, stream => stream.WriteInt32(activity));
    }

    public void CloseThisDialog(long _) => AUIManager.CloseDialog(OperationsFeatActvtInfo.BuyView);

    protected override void StartBegin()
    {
        instance = this;
        btnGetReward.OnClick.Set(SendBuy);
        OperationFeatGifts.Fill(m_Grid, showGifts, withTimes: false);
    }

    protected override void Bind(DataBind element)
    {
        if (m_data is not { } data)
            return;
        switch (element.key)
        {
            case "Panel_yuanjia":
                element.SetActive(false);
                break;
            case "text_get":
                element.SetText(Amounts.Format(data.needGoldCount));
                element.Text?.Color = Theme.Color(userInfo.money >= data.needGoldCount ? "good" : "bad");
                break;
            case "tip":
                element.SetLocalized("activity_optimization_29", data.scoreMax - data.curScore);
                break;
        }
    }
}

/// <summary>The special track of the feat pass for money, with the special rewards of every level. The next details close it.</summary>
public sealed class OperationFeatActvtUnlockView : UIViewDataBind
{
    public static OperationFeatActvtUnlockView? instance;
    public static GoldExchangeItem? m_data;

    /// <summary>Counts as texts by item id, in the order shown; set before the dialog opens.</summary>
    public static readonly OrderedDictionary<string, string> showGifts = [];

    public Button btnGetReward = null!;
    public Node m_Grid = null!;

    public void CloseThisDialog(long _) => AUIManager.CloseDialog(OperationsFeatActvtInfo.UnlockView);

    protected override void StartBegin()
    {
        instance = this;
        btnGetReward.OnClick.Set(() =>
        {
            if (m_data is not null)
                ExchangeController.Pay(m_data, "", "");
        });
        OperationFeatGifts.Fill(m_Grid, showGifts, withTimes: true);
    }

    protected override void Bind(DataBind element)
    {
        if (m_data is not { } goods)
            return;
        switch (element.key)
        {
            case "text_get":
                element.SetText(AGameTools.GetPriceDesc(goods.productId, goods.currency, AGameTools.FormatMoney(goods.newPrice)));
                break;
            case "Panel_yuanjia":
                element.SetActive(goods.oldPrice.Length > 0);
                break;
            case "text_goldnum":
                element.SetText(Amounts.Format(goods.gold));
                break;
            case "text_goldnum_old":
                element.SetLocalized("activity_featOldPrice", goods.OldPriceWithCurrency);
                break;
            case "limitTime":
                element.SetActive(goods.hasSalePercent);
                element.SetText(goods.SalePercent);
                break;
        }
    }
}

/// <summary>The rewards that the two dialogs of the feat pass list, a tile each.</summary>
internal static class OperationFeatGifts
{
    public static void Fill(Node grid, OrderedDictionary<string, string> gifts, bool withTimes)
    {
        var shown = gifts.Where(gift => ADataAtlasManager.GetDataWithTypeById<Item>(gift.Key) is not null).ToList();
        GameUtility.SetList<CommonItemRewardCell>(shown.Count, grid, grid.Children[0], (tile, index) =>
        {
            tile.Node.SetActive(true);
            tile.SetData(ADataAtlasManager.GetRow<Item>(shown[index].Key), shown[index].Value);
            if (!withTimes)
                tile.countText?.Text = Amounts.Format(ActivityNumbers.Whole(shown[index].Value));
        });
    }
}
