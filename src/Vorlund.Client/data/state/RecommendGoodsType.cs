namespace Vorlund.Client.Data;

/// <summary>The group of goods that is recommended beside a list of items.</summary>
public enum RecommendGoodsType
{
    None,
    CommandExp,
    VipTime,
    VipCode,
    GoldChip,
    SilverChip,
    Silver,
    PackHotSell,
    PackResources,
    PackSpeedUp,
    PackWar,
    PackCard,
    Titani,
}
