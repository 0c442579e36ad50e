using static Vorlund.Client.Data.GameConfig;

namespace Vorlund.Client.Core;

// What things cost in gold, by the curves that the server sends, and how store prices read.
public static partial class AGameTools
{
    /// <summary>The gold that buys an amount of a resource.</summary>
    public static int ResourceChgMoney(string resourceId, long num)
    {
        if (resourceId is "food" or "metal" or "oil" or "alloy" or "mithral")
            num *= ADataAtlasManager.GetRow<Resourcestype>(resourceId).weight;

        return CostOnCurve(num,
        [
            new(RES_RANGE_1, RES_MIN_1, RES_RATE_1), new(RES_RANGE_2, RES_MIN_2, RES_RATE_2),
            new(RES_RANGE_3, RES_MIN_3, RES_RATE_3), new(RES_RANGE_4, RES_MIN_4, RES_RATE_4),
            new(RES_RANGE_5, RES_MIN_5, RES_RATE_5),
        ]);
    }

    /// <summary>The gold that skips a wait, of which <paramref name="freeTime"/> seconds cost nothing.</summary>
    public static int TimeChgMoney(long time, long freeTime) => TimeChgMoney(time - freeTime);

    public static int TimeChgMoney(float time) => time <= 0 ? 0 : CostOnCurve(time,
    [
        new(TIME_RANGE_1, TIME_MIN_1, TIME_RATE_1), new(TIME_RANGE_2, TIME_MIN_2, TIME_RATE_2),
        new(TIME_RANGE_3, TIME_MIN_3, TIME_RATE_3), new(TIME_RANGE_4, TIME_MIN_4, TIME_RATE_4),
    ]);

    /// <summary>One gold for each whole minute, and at least one.</summary>
    public static int ConvertTime2Money(int leftSeconds) => Math.Max(leftSeconds / Minute, 1);

    public static bool IsGoldSufficient(long requiredGold) => ANetModulesDataAtlas.userInfo.money >= requiredGold;

    public static bool IsResourceSufficient(string resourceType, long requiredResourceCount) =>
        ANetModulesDataAtlas.CurrentCity?.resouceDic[resourceType] >= requiredResourceCount;

    public static long GetFreeBuildingTime() => ANetModulesDataAtlas.freeTime.freeBuilding;

    public static long GetFreeResearchTime() => ANetModulesDataAtlas.freeTime.freeResearch;

    /// <summary>A discount, given as the percentage of the full price that is still to pay.</summary>
    public static string Geti18nSaleOffText(int saleOffInChina) =>
        GetCountry(ALocalizeManager.Instance.CurrentLanguage) == "zh"
            ? string.Format("shop_sale_off".ToI18NString("{0}折"), saleOffInChina / 10m)
            : string.Format("shop_sale_off".ToI18NString("{0}% off"), 100 - saleOffInChina);

    /// <summary>
    /// A store price: the store's own text on the multi-store channel, else the price in <paramref name="currency"/>, a format
    /// such as "${0}".
    /// </summary>
    public static string GetPriceDesc(string productId, string currency, string price) =>
        SDKMsg.Instance.IsUDPChannel ? IapUdp.GetPriceDesc(productId, currency, price) : PriceInCurrency(currency, price);

    /// <summary>"Free" for the price "0", else the price in the currency's format.</summary>
    public static string PriceInCurrency(string currency, string price) =>
        price == "0" ? "freeofcharge".ToI18NString() : string.Format(CultureInfo.InvariantCulture, currency, price);

    public static float DolorConvert2Toman(float dolorValue) =>
        SDKMsg.Instance.IsPersiaChannel ? dolorValue * SDKMsg.Instance.DolorConvert2Toman : dolorValue;

    private static int CostOnCurve(float amount, ReadOnlySpan<CostSegment> curve)
    {
        float cost = curve[0].BaseCost;
        if (amount <= curve[0].From)
            return (int)cost;

        foreach (var segment in curve)
        {
            if (amount > segment.From)
                cost = segment.BaseCost + segment.Rate * (amount - segment.From);
        }
        return (int)cost;
    }

    private readonly record struct CostSegment(float From, float BaseCost, float Rate);
}
