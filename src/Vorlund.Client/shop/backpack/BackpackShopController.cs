namespace Vorlund.Client.Shops;

/// <summary>The goods of the item store, by category.</summary>
public static partial class BackpackShopController
{
    public static readonly Dictionary<BackpackShopCategory, List<GoldShopInfo>> backpackShopCategoryMapper = [];
    public static readonly Dictionary<BackpackShopCategory, List<GoldShopInfo>> backpackDiscountCategoryMapper = [];

    /// <summary>The category asked for last.</summary>
    public static BackpackShopCategory selectCategory;

    public static void ReadFromNet(NetStream stream)
    {
        var category = (BackpackShopCategory)stream.ReadByte();
        List<GoldShopInfo> goods = [];
        stream.ReadList(goods, record => new GoldShopInfo().ReadFromNet(record, isDiscount: false));
        backpackShopCategoryMapper[category] = [.. goods.OrderBy(offer => offer.shop?.rank)];
    }
}
