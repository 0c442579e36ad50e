/*
 * Draws one goods of the group buy; ViewGroupBuy2.FillCells creates the cells and calls SetData on
 * each. The goods are kept in data, which both button handlers read at the tap.
 */
namespace Vorlund.Client.Activities;

/// <summary>One goods of the group buy: up to three of its contents, the way to all of them, its prices and its badge.</summary>
public sealed class GroupBuy2Cell : Component
{
    private const int ShownContents = 3;

    public List<CommonItemRewardCell> rewardCell = [];
    public Button moreInfoBtn = null!, buyBtn = null!;
    public Label itemName = null!, goldPrize = null!, oldPrize = null!, percent = null!, oldPriceStr = null!, saleStr = null!, moreStr = null!;
    public Node gold = null!, violet = null!, blue = null!;

    public GoldExchangeItem? data;

    public void SetData(GoldExchangeItem goods)
    {
        data = goods;
        var contents = goods.itemMapper.ToList();
        // The loop runs over the cells and not the contents: with 2 contents a third cell is
        // hidden, and contents beyond the last cell are left out.
        foreach (var (index, cell) in rewardCell.Index())
        {
            cell.Node.SetActive(index < contents.Count);
            if (index < contents.Count)
                cell.SetData(CommonItemRewardCell.REWARD_TYPE_ITEM, contents[index].Key, contents[index].Value);
        }

        // The limit is the constant and not rewardCell.Count, so a change in the number of cells
        // needs both changed. Three contents hide the button, four show it.
        moreInfoBtn.Node.SetActive(contents.Count > ShownContents);
        AGameTools.AddListener(moreInfoBtn, ShowMoreInfo);
        itemName.Text = goods.name.ToI18NString();
        goldPrize.Text = goods.NewPriceWithCurrency;
        oldPrize.Text = goods.OldPrice;
        percent.Text = goods.SalePercent;
        // One badge is lit for 1 to 3; other values leave the badges as they were.
        if (goods.color is >= 1 and <= 3)
            (violet.Active, blue.Active, gold.Active) = (goods.color == 1, goods.color == 2, goods.color == 3);
        (oldPriceStr.Text, saleStr.Text, moreStr.Text) = ("shop_original".ToI18NString(), "superValue".ToI18NString(), "moreBtn_text".ToI18NString());
        AGameTools.AddListener(buyBtn, BuyReward);
    }

    private void ShowMoreInfo()
    {
        if (data is { } goods)
            CommonExchangeItemView.ShowView(goods);
    }

    private void BuyReward()
    {
        if (data is { } goods)
            ExchangeController.BuyExchangeItemWithCoupon(goods, "");
    }
}
