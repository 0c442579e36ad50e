namespace Vorlund.LocalServer;

/// <summary>Goods of one of the shop's tabs: gold packs, gift packs, cards and goods paid with gold.</summary>
public sealed record ChargegoodsRow : Row
{
    public int Tab { get; init; }

    public string ProductId { get; init; } = "";

    public int Category { get; init; }

    public int GoodType { get; init; }

    public string Name { get; init; } = "";

    public string Icon { get; init; } = "";

    /// <summary>Negative for no limit.</summary>
    public int BuyLimit { get; init; }

    public string OldPrice { get; init; } = "0";

    /// <summary>Dollars as decimal text, or gold for goods paid with gold; "0" is free.</summary>
    public string NewPrice { get; init; } = "0";

    public string Currency { get; init; } = "{0}";

    public string SalePercent { get; init; } = "0";

    public int Color { get; init; }

    public int Gold { get; init; }

    /// <summary>"item:count".</summary>
    public List<string> Items { get; init; } = [];

    /// <summary>The coupon values that may be spent on the goods.</summary>
    public List<string> Coupons { get; init; } = [];

    public int ExtraGold { get; init; }

    /// <summary>The gold of a first purchase is this many times the usual.</summary>
    public int GoldRate { get; init; }

    public string AdsImage { get; init; } = "";

    public string Sale { get; init; } = "";

    /// <summary>A limited offer runs in windows of this many hours.</summary>
    public int Hours { get; init; }

    public int RecommendType { get; init; }

    public bool IsFree => NewPrice == "0";

    public bool IsLimited => BuyLimit >= 0;
}
