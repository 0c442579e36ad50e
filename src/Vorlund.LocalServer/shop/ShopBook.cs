namespace Vorlund.LocalServer;

/// <summary>What the player has bought in the shop, and the orders that wait for a payment.</summary>
public sealed class ShopBook
{
    /// <summary>No purchase yet.</summary>
    public const long NeverCharged = -1;

    /// <summary>By goods id or charge point.</summary>
    public Dictionary<string, int> Bought { get; set; } = [];

    /// <summary>By banner of the charge shop.</summary>
    public Dictionary<string, int> BannersBought { get; set; } = [];

    public List<ShopOrder> Orders { get; set; } = [];

    /// <summary>On the scale of the realm's live time.</summary>
    public long LastChargeTime { get; set; } = NeverCharged;

    public int BoughtCount(string id) => Bought.GetValueOrDefault(id);
}

/// <summary>An order for goods that a store is to pay. It completes or is cancelled once.</summary>
public sealed class ShopOrder
{
    public string Id { get; set; } = "";

    public string GoodsId { get; set; } = "";

    public string ProductId { get; set; } = "";

    public string Extra { get; set; } = "";

    public string Coupon { get; set; } = "";

    /// <summary>In cents.</summary>
    public int Cents { get; set; }

    public ShopOrderState State { get; set; }
}

public enum ShopOrderState
{
    Open,
    Paid,
    Cancelled,
}

/// <summary>Raised once an order has been paid and what it sold has been granted.</summary>
public sealed record GoodsPaid(string GoodsId, string ProductId, string Extra, string Coupon, int Cents)
{
    /// <summary>The price in whole dollars, as the marks and tiers of what counts purchases name them: $4.99 is $5.</summary>
    public int WholeDollars => (int)Math.Round(Cents / 100.0, MidpointRounding.AwayFromZero);
}
