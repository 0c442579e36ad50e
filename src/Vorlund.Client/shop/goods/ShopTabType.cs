namespace Vorlund.Client.Shops;

/// <summary>The shop tab or the feature that sells a goods record.</summary>
public enum ShopTabType
{
    VIP_CARD = 0,
    SPECIAL_OFFER = 1,
    LOW_PRICE = 2,
    MONEY = 3,
    BLACK_MARKET = 4,
    RECOMMEND_GOODS = 5,
    MUST_BUY = 6,
    ONLY_ONE = 10,
    REFERRAL_GOODS = 11,
    COUPON_SPONSOR = 12,
    COUPON_GROUPBUY = 13,
    SEASON_GOLD_GIFT = 14,
    SEASON_MONEY_GIFT = 15,
    WISHING_GOLD_GIFT = 16,
    WISHING_MONEY_GIFT = 17,
    WASHING_MATERIAL_MONEY = 18,
    RAMADAN_MATERIAL_COIN = 20,
    SKIN_SHOP_RMB = 21,
    SKIN_SHOP_FRAGMENT = 22,
    SKIN_FRAGMENT_SHOP_RMB = 23,
    SKIN_OPERATION_SHOP = 24,
    SKIN_OPERATION_SHOP_SELECT = 25,
    MECH_SUMMON_ITEM_MONEY_GIFT = 26,
    MECH_SUMMON_ITEM_GOLD_GIFT = 27,
    BACKPACK_SHOP = 99,
    OTHER = 100,
}

/// <summary>The toggle under which the gift pack tabs list a goods record.</summary>
public enum SaleCategory { NONE, LIMITD_TIME, ACC, RESOURCE, EQUIPMENT, GROWUP }

/// <summary>The kind of a goods record. Each card has a gift pack that belongs to it.</summary>
public enum GoodType { COMMON, MONTH_CARD, WEEK_CARD, MONTH_GIFT, WEEK_GIFT, SLIVER_SPONSOR, DIAMOND_SPONSOR }
