using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Shops;

// Asking for a category's goods, once, and buying them.
public static partial class BackpackShopController
{
    private const byte ListOperation = ViewBackpackLogic.SHOP_UI_NORMAL_LIST, BuyOperation = ViewBackpackLogic.SHOP_UI_NORMAL_BUY;
    private const int IsDiscount = 1, IsNormal = 0;

    /// <summary>What a category shows until its goods arrive.</summary>
    public static readonly List<GoldShopInfo> empty = [];

    /// <summary>The goods and count of the last purchase sent, which its tip names.</summary>
    public static string buyItemID = "";
    public static int buyItemCount;

    public static List<GoldShopInfo> GetBackpackShopItemsWithCategory(BackpackShopCategory category) =>
        backpackShopCategoryMapper.GetValueOrDefault(category) ?? empty;

    public static List<GoldShopInfo> GetBackpackShopDiscountItemsWithCategory(BackpackShopCategory category) =>
        backpackDiscountCategoryMapper.GetValueOrDefault(category) ?? empty;

    /// <summary>Shows a category: the goods already received, or asks for them.</summary>
    public static void GetBackpackShopList(BackpackShopCategory category)
    {
        selectCategory = category;
        if (backpackShopCategoryMapper.ContainsKey(category))
        {
            ViewBackpackShopAdapter.Refresh();
            return;
        }

        ANetManager.SocketGameSend(INSTRUCTION_SHOP_UI_OPERATE, stream =>
        {
            stream.WriteByte(ListOperation);
            stream.WriteByte((byte)category);
        });
    }

    /// <summary>Buys goods of the store; a discount is sent with its figures, so that the server sells at the price shown.</summary>
    public static void BuyBackpackShopItem(string goodsId, int count, GoldShopInfo? discount)
    {
        (buyItemID, buyItemCount) = (goodsId, count);
        ANetManager.SocketGameSend(INSTRUCTION_SHOP_UI_OPERATE, stream =>
        {
            stream.WriteByte(BuyOperation);
            stream.WriteString16(goodsId);
            stream.WriteInt32(count);
            if (discount is null)
            {
                stream.WriteInt32(IsNormal);
                return;
            }

            stream.WriteInt32(IsDiscount);
            stream.WriteInt32(discount.discount);
            stream.WriteInt32(discount.currentPrice);
        });
    }

    public static void OnGetBackpackShopList() => ViewBackpackShopAdapter.Refresh();

    /// <summary>Names what was bought in a tip, and closes the count picker.</summary>
    public static void OnBuyBackpackShopItemComplete()
    {
        var itemId = ADataAtlasManager.GetDataWithTypeById<Shop>(buyItemID)?.itemid;
        var name = ADataAtlasManager.GetDataWithTypeById<Item>(itemId)?.itemName ?? "";
        ViewTipsAfterUseItemLogic.Show(AGameTools.GetStringContentFormat("backpack_shop_buy", name.ToI18NString(), buyItemCount));
        AUIManager.CloseDialog(ViewGeneraBuyLogic.DialogName);
    }
}
