namespace Vorlund.Client.Boot;

/// <summary>
/// The multi-store channel's own price texts. Each inventory that the store reports carries its product list, and the last list
/// that was not empty is kept for the whole process, so that the shop shows what the store will charge.
/// </summary>
public static class IapUdp
{
    private static Dictionary<string, string> _productList = [];

    /// <summary>Takes the product list of an inventory, product id to the store's price text; an empty list keeps the last.</summary>
    public static void OnQueryInventory(IReadOnlyDictionary<string, string> productList)
    {
        if (productList.Count > 0)
            _productList = new Dictionary<string, string>(productList);
    }

    /// <summary>The store's price text of a product it listed; otherwise the price as the game shows it.</summary>
    public static string GetPriceDesc(string productId, string currency, string price) =>
        _productList.GetValueOrDefault(productId) is { Length: > 0 } listed ? listed : AGameTools.PriceInCurrency(currency, price);
}
