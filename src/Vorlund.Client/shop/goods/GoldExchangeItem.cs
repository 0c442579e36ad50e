using static Vorlund.Client.Shops.ShopTabType;

namespace Vorlund.Client.Shops;

/// <summary>One article that the game sells for money, for gold or for nothing.</summary>
public class GoldExchangeItem : INetRecord
{
    /// <summary>Selects the end of the wire format, so it is set before the record is read.</summary>
    public ShopTabType tabType = OTHER;

    /// <summary>Names the goods to the server.</summary>
    public string id = "";

    /// <summary>Names the goods to the store.</summary>
    public string productId = "";
    public SaleCategory saleCategory;
    public GoodType goodType;

    /// <summary>A text id.</summary>
    public string name = "";
    public string icon = "";

    /// <summary>Negative without a limit.</summary>
    public int buyLimit;
    public int boughtCount;
    public string oldPrice = "";

    /// <summary>A decimal number; an amount of gold on the must-buy tab.</summary>
    public string newPrice = "";

    /// <summary>The pattern of a price label, such as "${0}".</summary>
    public string currency = "";
    public string salePercent = "";
    public int color;

    /// <summary>The gold that it contains.</summary>
    public int gold;

    /// <summary>The items that it contains: their counts, as texts, by id.</summary>
    public readonly OrderedDictionary<string, string> itemMapper = [];

    /// <summary>The values of the coupons that may be spent on it.</summary>
    public readonly List<string> availableCoupons = [];
    public int availableCouponCount;

    // Of gift packs: the banner, and for special offers the end in milliseconds since 1970 and the badge.
    public string adsImage = "";
    public long leftEndTime;
    public string sale = "";

    // Of gold packs: the bonus, and the multiplier of the first purchase.
    public int extraGold;
    public bool isFirstCharge;
    public int goldRate;

    public int recommendType;

    public ShopTabType TabTypeField { get => tabType; set => tabType = value; }

    public string Name => name;

    public string Icon => icon;

    public string NewPrice => newPrice;

    public string OldPrice => AGameTools.FormatMoney(oldPrice);

    public bool IsFree => newPrice == "0";

    public string SalePercent => AGameTools.StringToPercentString(salePercent);

    public bool hasSalePercent => salePercent is not ("0" or "");

    public bool CouponAvailable => availableCouponCount > 0 && ExchangeController.Instance.chargeCouponInfo.couponCount > 0;

    /// <summary>The old price in the goods' currency; none for goods that have no old price, which would read "$" alone.</summary>
    public string OldPriceWithCurrency => oldPrice.Length == 0 ? "" : WithCurrency(OldPrice);

    public string NewPriceWithCurrency => IsFree ? "freeofcharge".ToI18NString() : WithCurrency(AGameTools.FormatMoney(newPrice));

    /// <summary>The player's state of this card; null for other goods, and until the server has sent it.</summary>
    public ChargeCardInfo? ChargeCardInfo => goodType switch
    {
        GoodType.MONTH_CARD => ExchangeController.Instance.chargeCards.GetValueOrDefault(ExchangeController.MONTH_CARD_TYPE),
        GoodType.WEEK_CARD => ExchangeController.Instance.chargeCards.GetValueOrDefault(ExchangeController.WEEK_CARD_TYPE),
        _ => null,
    };

    private bool CarriesBoughtCount =>
        tabType is not (SEASON_GOLD_GIFT or SEASON_MONEY_GIFT or WISHING_GOLD_GIFT or WISHING_MONEY_GIFT
        or SKIN_SHOP_RMB or SKIN_SHOP_FRAGMENT or SKIN_OPERATION_SHOP or SKIN_OPERATION_SHOP_SELECT or OTHER);

    public static GoldExchangeItem Read(NetStream stream, ShopTabType tabType)
    {
        var goods = new GoldExchangeItem { tabType = tabType };
        goods.ReadFromNet(stream);
        return goods;
    }

    public string WithCurrency(string amount) => string.Format(CultureInfo.InvariantCulture, currency, amount);

    public virtual void ReadFromNet(NetStream stream)
    {
        id = stream.ReadString16();
        productId = stream.ReadString16();
        saleCategory = (SaleCategory)stream.ReadInt32();
        goodType = (GoodType)stream.ReadInt32();
        name = stream.ReadString16();
        icon = stream.ReadString16();
        buyLimit = stream.ReadInt32();
        oldPrice = stream.ReadString16();
        newPrice = stream.ReadString16();
        currency = stream.ReadString16();
        salePercent = stream.ReadString16();
        color = stream.ReadInt32();
        gold = stream.ReadInt32();
        stream.ReadEach(() => itemMapper.Add(stream.ReadString16(), stream.ReadInt32().ToString(CultureInfo.InvariantCulture)));
        availableCouponCount = stream.ReadStrings(availableCoupons);
        ReadTail(stream);
        boughtCount = CarriesBoughtCount ? stream.ReadInt32() : 0;
    }

    private void ReadTail(NetStream stream)
    {
        switch (tabType)
        {
            case SPECIAL_OFFER:
                (leftEndTime, sale, adsImage) = (stream.ReadInt64(), stream.ReadString16(), stream.ReadString16());
                break;
            case LOW_PRICE:
                adsImage = stream.ReadString16();
                break;
            case MONEY:
                (isFirstCharge, extraGold, goldRate) = (stream.ReadFlag(), stream.ReadInt32(), stream.ReadInt32());
                break;
            case RECOMMEND_GOODS:
                recommendType = stream.ReadInt32();
                break;
        }
    }
}
