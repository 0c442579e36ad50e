namespace Vorlund.Client.Shops;

/// <summary>The pages of the backpack's item store.</summary>
public enum BackpackShopCategory { HotSell, Resources, Buff, War, Other }
