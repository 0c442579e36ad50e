/*
 * Uses, buys and sells items by working out from the open dialogs which item, count and target are
 * meant. The commands test the dialogs in a fixed order, because several can be open together, and
 * then pass through UseItem, or UseFromList when the item list is open, to SendUseItemMessage.
 * Shop purchases go to the backpack shop controller instead. Selections live in static fields of
 * the dialogs and adapters, and using or selling without one throws.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Expr;

// Using, selling and buying items. Which item is meant depends on the dialog that is open.
public static partial class ACustomExpression
{
    /// <summary>
    /// These are inclusive upper bounds on propType: types 1 to 2 act on a troop, gold use from the
    /// list reaches up to 11, and other list use up to 13.
    /// </summary>
    private const int LastTroopPropType = 2;
    private const int LastGoldPropType = 11;
    private const int LastPropType = 13;

    private static bool IsItemListOpen => ViewUsePropsLogic.Instance is not null;

    private static bool IsItemDetailOpen => ViewItemMoreInfoLogic.instance.Exists();

    private static bool IsResourceItemsOpen => ViewResPropsMainLogic.instance.Exists();

    private static bool IsMarchSpeedUpOpen => ViewAccelerateExpeditionLogic.instance.Exists();

    private static string? BackpackItemId => ViewBackpackItemAdapter.selectedItem?.id;

    private static string? DetailedItemId => ViewItemMoreInfoLogic.fixedItemInfo?.id;

    private static long DetailedItemCount => ViewItemMoreInfoLogic.gameItemInfo?.count ?? 0;

    private static string? ShopItemId => ViewGeneraBuyLogic.selectedShopItem?.itemid;

    private static int BuyCount => ViewGeneraBuyLogic.buyCount;

    [Command]
    public static void UseProp()
    {
        // The item list is tested first and wins over the march dialog. A march speed-up uses one
        // item at a time on the selected troop, while the fallback takes the backpack's item and
        // the chosen count.
        if (IsItemListOpen)
            UseFromList(selectedItem?.id, ViewGeneraUseLogic.useNum, isUseGold: false, LastPropType);
        else if (IsMarchSpeedUpOpen)
            UseItem(selectedItem?.id, 1, isUseGold: false, selectedTroopID);
        else
            UseItem(BackpackItemId, ViewGeneraUseLogic.useNum, isUseGold: false);
    }

    [Command]
    public static void UsePropWithGold()
    {
        // The detail dialog wins even if the list or march dialog is open beneath it, and it also
        // serves as the fallback when neither of them is. The count is 1 on each path.
        if (IsItemDetailOpen || !(IsItemListOpen || IsMarchSpeedUpOpen))
            UseItem(DetailedItemId, 1, isUseGold: true);
        else if (IsItemListOpen)
            UseFromList(selectedItem?.id, 1, isUseGold: true, LastGoldPropType);
        else
            UseItem(selectedItem?.id, 1, isUseGold: true, selectedTroopID);
    }

    [Command]
    public static void ExecuteBuy()
    {
        // The shop test comes first because a resource dialog opened together with a shop must
        // still use the item directly, while a plain shop purchase only buys it.
        var isInShop = AUIManager.IsDialogOpen("backpack") || ExchangeShopView.instance.Exists();
        if (isInShop && IsResourceItemsOpen)
            UseItem(ShopItemId, BuyCount, isUseGold: true, selectedTroopID);
        else if (isInShop)
            BuyFromStore();
        else if (IsItemListOpen)
            UseFromList(ShopItemId, BuyCount, isUseGold: true, LastPropType);
        else if (IsMarchSpeedUpOpen)
            UseItem(ShopItemId, 1, isUseGold: true, selectedTroopID);
        else
            BuyAndUseRes();

        // Reached after each branch that does not throw, including those that send nothing.
        AUIManager.CloseDialog("generaBuyWindow");
    }

    private static void BuyFromStore()
    {
        if (ViewGeneraBuyLogic.selectedShopItem is { } offer)
            BackpackShopController.BuyBackpackShopItem(offer.id, BuyCount, ViewGeneraBuyLogic.selectedGoldShopItem);
    }

    [Command]
    public static void BuyAndUseRes() => UseItem(ShopItemId, BuyCount, isUseGold: true);

    /// <summary>
    /// isUseGold comes as a number, where 0 means no and anything else yes; the current building is
    /// the target.
    /// </summary>
    [Command]
    public static void UseItemToCurrentBuild(string itemName, [Converted] int count, [Converted] int isUseGold) =>
        UseItem(itemName, count, isUseGold != 0, CurrentBuildingId);

    [Command]
    public static void ItemSell() =>
        ViewGeneraUseLogic.SendSellItemMessage(BackpackItemId ?? throw NoSelection(), (int)ViewGeneraUseLogic.useNum);

    /// <summary>
    /// All the ids must be owned. A value that is not a string makes the answer false, and an empty
    /// list makes it true.
    /// </summary>
    [Command(CheckCount = false)]
    public static bool IsHasItem(params object?[] itemIds) =>
        itemIds.All(id => id is string itemId && userInfo.TryGetItemWithItemId<GameItem>(itemId, out _));

    [Command]
    public static bool IsItemSingle() => DetailedItemCount == 1;

    /// <summary>Whether the item is used without asking for a count, which then becomes 1.</summary>
    [Command]
    public static bool IsUseSingle()
    {
        if (IsItemDetailOpen || IsResourceItemsOpen)
            return DetailedItemId is { } detailed && AGameTools.IsUseSingle(detailed);
        // With neither a detail, resource nor list dialog open, no count is asked for.
        if (!IsItemListOpen)
            return true;
        if (propType != LastTroopPropType)
            return selectedItem is { } selected && AGameTools.IsUseSingle(selected.id);

        // Reached only for propType 2 in the item list; UseProp reads this number afterwards, so a
        // count left from an earlier item must not remain.
        ViewGeneraUseLogic.useNum = 1;
        return true;
    }

    [Command]
    public static void OpenBackpackShop() => AGameTools.ShowItemStore();

    [Command]
    public static void ExecuteBuyPower() => ViewBuyPowerLogic.SendBuyStaminaMessage();

    [Command]
    public static void BuyBlackMarketItem()
    {
        if (ViewBlackMarketLogic.selectedBlackMarketItem is { } offer)
            ViewBlackMarketLogic.BuyBlackMarketItem(offer.blackMarketId);
    }

    [Command]
    public static void RefreashBlackMarketItem() => ViewBlackMarketLogic.RefreashBlackMarketItem();

    private static void UseFromList(string? itemId, long count, bool isUseGold, int lastType)
    {
        // A propType outside 1 to lastType sends nothing. For example, type 2 targets the selected
        // troop, type 5 has no target, and type 12 is accepted by UseProp but ignored by
        // UsePropWithGold.
        if (propType >= 1 && propType <= lastType)
            UseItem(itemId, count, isUseGold, propType <= LastTroopPropType ? selectedTroopID : ViewGeneraUseLogic.NoTarget);
    }

    /// <summary>
    /// All item use in this class ends here, so a missing selection is stopped by an exception
    /// before a message is sent.
    /// </summary>
    private static void UseItem(string? itemId, long count, bool isUseGold, long target = ViewGeneraUseLogic.NoTarget) =>
        ViewGeneraUseLogic.SendUseItemMessage(itemId ?? throw NoSelection(), count, isUseGold, target);

    private static InvalidOperationException NoSelection() => new("No item is selected.");
}
