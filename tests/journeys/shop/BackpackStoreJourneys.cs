using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The backpack's item store: its categories, goods bought for gold, the day's discounts and a chest's contents.</summary>
public sealed class BackpackStoreJourneys
{
    private const string Buy = ViewGeneraBuyLogic.DialogName;

    [Fact]
    public void GoodsAreBoughtAtTheirPriceOrTheDaysDiscountAndAChestShowsWhatItHolds()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_item");
        pilot.Wait("backpack");
        pilot.Tap("store");
        var page = ViewBackpackShopAdapter.instance!;
        Assert.Equal(BackpackShopCategory.HotSell, page.Category);
        Assert.NotEmpty(BackpackShopController.GetBackpackShopItemsWithCategory(BackpackShopCategory.HotSell));
        // Each goods' description stands whole, on two lines where it is long: on one, a building speed-up's was cut short.
        var descriptions = Cells(page).Select(cell => cell.normalPanel).Where(panel => panel.Node.Active).Select(panel => panel.desc!).ToList();
        Assert.Contains(descriptions, desc => desc.Lines.Count == 2);
        Assert.All(descriptions, desc => Assert.True(desc.Lines[^1].End == desc.Text.Length, $"\"{desc.Text}\" is shortened."));

        // A normal goods: two hour-long speed-ups at 130 gold each, and the tip that names them.
        var (gold, speedUps) = (Gold, PackMgr.Instance.GetItemCount("general_acc_1H"));
        pilot.Tap(Normal(page, "general_acc_1H").btnBuy!.Node);
        pilot.Wait(Buy);
        pilot.Type("training_num", "2");
        pilot.Tap("btn_buy");
        Assert.Equal((gold - 260, speedUps + 2), (Gold, PackMgr.Instance.GetItemCount("general_acc_1H")));
        Assert.False(pilot.IsShown(Buy));
        Assert.Contains("x2", ViewTipsAfterUseItemLogic.textContent, StringComparison.Ordinal);

        // As many as the gold pays for: the server turned down more than 9999 at once, which the count offers to a rich player.
        pilot.OnServer(player => player.Grant(Goods.Gold, 1_400_000));
        pilot.Run(1);
        (gold, speedUps) = (Gold, PackMgr.Instance.GetItemCount("general_acc_1H"));
        pilot.Tap(Normal(page, "general_acc_1H").btnBuy!.Node);
        pilot.Wait(Buy);
        pilot.Type("training_num", "10001");
        pilot.Tap("btn_buy");
        pilot.Run(1);
        Assert.Equal((gold - (10_001 * 130), speedUps + 10_001), (Gold, PackMgr.Instance.GetItemCount("general_acc_1H")));

        // The first discount of the day comes first, at its own price; buying lowers what is left of it.
        var discount = BackpackShopController.GetBackpackShopDiscountItemsWithCategory(BackpackShopCategory.HotSell)[0];
        var first = pilot.Find("parentTransform").Children.First(child => child.Active).GetComponent<ViewBackpackShopNewCellMapper>()!;
        Assert.True(first.discountPanel.Node.Active);
        gold = Gold;
        pilot.Tap(first.discountPanel.discountBuyBtn!.Node);
        pilot.Wait(Buy);
        pilot.Tap("btn_buy");
        Assert.Equal(gold - discount.currentPrice, Gold);
        Assert.Equal(4, BackpackShopController.GetBackpackShopDiscountItemsWithCategory(BackpackShopCategory.HotSell)[0].count);

        // A chest unfolds its contents under its cell, and folds again.
        var asked = BackpackShopController.backpackShopCategoryMapper.Count;
        pilot.Tap("category1");
        Assert.Equal(asked + 1, BackpackShopController.backpackShopCategoryMapper.Count);
        var chest = Cells(page).First(cell => cell.normalPanel.item?.id == "chest_supplies");
        pilot.Tap(chest.moreButton!.Node);
        Assert.Equal(3, chest.contents.Children.Count(child => child.Active));
        Assert.True(chest.panelClose!.Active);
        pilot.Tap(chest.moreButton.Node);
        Assert.False(chest.contents.Active);

        // Back on the first category, the list already received is shown without asking again.
        pilot.Tap("category0");
        Assert.Equal(asked + 1, BackpackShopController.backpackShopCategoryMapper.Count);
        Assert.True(Normal(page, "general_acc_1H").Node.Active);
    }

    private static IEnumerable<ViewBackpackShopNewCellMapper> Cells(ViewBackpackShopAdapter page) =>
        page.backpackShopItemCellPool.Where(cell => cell.used);

    private static BackpackShopItemNormal Normal(ViewBackpackShopAdapter page, string goodsId) =>
        Cells(page).Select(cell => cell.normalPanel).First(panel => panel.Node.Active && panel.item?.id == goodsId);
}
