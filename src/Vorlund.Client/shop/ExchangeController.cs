namespace Vorlund.Client.Shops;

/// <summary>Holds everything that the shop sells, and the player's coupons and cards. Only the server changes it.</summary>
public sealed partial class ExchangeController : Singleton<ExchangeController>
{
    public const string MONTH_CARD_TYPE = "0";
    public const string WEEK_CARD_TYPE = "1";

    private static bool isSpecialSaleItemMapperNeedRefresh = true;

    public readonly Dictionary<ShopTabType, GoldExchangeTabInfo> goldExchangeMapper = [];
    public readonly ChargeCouponInfo chargeCouponInfo = new();

    /// <summary>By card type.</summary>
    public readonly Dictionary<string, ChargeCardInfo> chargeCards = [];

    private readonly Dictionary<SaleCategory, List<GoldExchangeItem>> specialSaleItemMapper = [];

    /// <summary>Raised after each push of goods.</summary>
    public static event Action? updateAdsBanner;

    public GoldExchangeTabInfo? GoldExchangeTabInfoWithTabType(ShopTabType tab) => goldExchangeMapper.GetValueOrDefault(tab);

    /// <summary>Null for a tab that the server has never sent.</summary>
    public List<GoldExchangeItem>? GoldExchangeListWithTabType(ShopTabType tab) =>
        GoldExchangeTabInfoWithTabType(tab)?.goldExchangeItemList;

    public bool AnyGiftWithType(ShopTabType tab) => GoodsOf(tab).Count > 0;

    public bool HasExchangeCard() => AnyGiftWithType(ShopTabType.VIP_CARD);

    public GoldExchangeItem? GetChargeCardItem(GoodType kind) => GoodsOf(ShopTabType.VIP_CARD).Find(goods => goods.goodType == kind);

    /// <summary>The gift pack that belongs to a card.</summary>
    public GoldExchangeItem? GetChargeCardInnerGift(GoodType card) => card switch
    {
        GoodType.WEEK_CARD => GetChargeCardItem(GoodType.WEEK_GIFT),
        GoodType.MONTH_CARD => GetChargeCardItem(GoodType.MONTH_GIFT),
        _ => null,
    };

    public List<GoldExchangeItem> GetExchangeItemsWithCategory(SaleCategory category) =>
        GetSpecialSaleItemMapper().GetValueOrDefault(category) ?? [];

    /// <summary>The gift packs by category, special offers first.</summary>
    public Dictionary<SaleCategory, List<GoldExchangeItem>> GetSpecialSaleItemMapper()
    {
        if (isSpecialSaleItemMapperNeedRefresh)
        {
            specialSaleItemMapper.Clear();
            AddItems2SpecialSaleItemMapper(ShopTabType.SPECIAL_OFFER);
            AddItems2SpecialSaleItemMapper(ShopTabType.LOW_PRICE);
            isSpecialSaleItemMapperNeedRefresh = false;
        }

        return specialSaleItemMapper;
    }

    /// <summary>An amount in the currency of the gold packs; empty until they have arrived.</summary>
    public string PriceWithCurrency(string amount) => GoodsOf(ShopTabType.MONEY).FirstOrDefault()?.WithCurrency(amount) ?? "";

    public int CountOfExchangeCardReward() => GoodsOf(ShopTabType.VIP_CARD).Count(goods => goods.ChargeCardInfo?.canReceive == 1);

    /// <summary>No limited offer is ever free.</summary>
    public int CountOfLimitFreeReward() => 0;

    public int CountOfMustBuyFreeReward() =>
        GoodsOf(ShopTabType.MUST_BUY).Count(goods => goods.IsFree && goods.boughtCount < goods.buyLimit);

    private List<GoldExchangeItem> GoodsOf(ShopTabType tab) => GoldExchangeListWithTabType(tab) ?? [];

    private void AddItems2SpecialSaleItemMapper(ShopTabType tab)
    {
        foreach (var category in GoodsOf(tab).GroupBy(goods => goods.saleCategory))
        {
            if (specialSaleItemMapper.TryGetValue(category.Key, out var listed))
                listed.AddRange(category);
            else
                specialSaleItemMapper[category.Key] = [.. ALocalizeManager.Instance.IsRtl ? category.Reverse() : category];
        }
    }
}
