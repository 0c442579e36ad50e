namespace Vorlund.Client.Shops;

/// <summary>Says which category of the item store a toggle shows.</summary>
public sealed class BackpackShopCategorySerialization : Component
{
    public BackpackShopCategory backpackShopCategory = BackpackShopCategory.HotSell;
}
