namespace Vorlund.Client.Shops;

/// <summary>How the black market reads its figures: amounts sent as text, and the discount bands of its offers.</summary>
public static class BlackMarketCounts
{
    public const double FullPrice = 10;
    private const double SuperValueBelow = 6;

    /// <summary>The amount of an offer sent as text; 0 for text that is no whole number, so that one bad offer spoils nothing.</summary>
    public static int Amount(string goodsData) =>
        int.TryParse(goodsData, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    /// <summary>The shine of a discount, from the least (0, 8 tenths or more paid) to the most (3, below 6 tenths).</summary>
    public static int EffectPanel(double discount) => discount switch
    {
        >= 8 => 0,
        >= 7 => 1,
        >= 6 => 2,
        _ => 3,
    };

    public static bool IsSuperValue(Blackshop row) => row.randomtype == 1 || row.discount < SuperValueBelow;
}
