/*
 * Turns a type string of ActivityInfo into the object that can read and hold that activity's
 * details. Create serves the ordinary activities and CreateWelfare the recharge ones, whose
 * records have a separate base class. HasRecord answers through Create, building a record and
 * dropping it, so record constructors should stay free of side effects. It tests the score
 * exchange first, which spares that question a touch of the shared instance.
 */
using static Vorlund.Client.Activities.ActivityInfo;

namespace Vorlund.Client.Activities;

/// <summary>Makes the detail record that an activity type calls for; null for a type without one.</summary>
internal static class ActivityDetailFactory
{
    /// <summary>Whether an activity of that type has details of its own, which its panel shows.</summary>
    public static bool HasRecord(string type) => type == FestivalRamadanTurntableScoreExchange || Create(type) is not null;

    /// <summary>
    /// Matches the exact, case-sensitive string. Some types share a class: "NewServerBuff" and
    /// "NewRoleBuff" both give a NewServerBuffInfo, yet a new object each time. The score exchange
    /// alone returns a shared instance, so its state outlives a single push. Where a constant has
    /// the same name as a class of this namespace, as GroupBuy2 does, the ActivityInfo prefix is
    /// needed, because the bare name would mean the class.
    /// </summary>
    public static ActivityDetailInfo? Create(string type) => type switch
    {
        SeasonGiftActvt => new SeasonPackageActivityInfo(),
        newServerBuff or newRoleBuff => new NewServerBuffInfo(),
        newRoleFightScore or RoleFightImprove => new NewRoleFightScoreInfo(),
        newRoleBuildingLevel => new NewRoleBuildingLevelInfo(),
        scoreRush or scoreRoleRush => new ScoreRushInfo(),
        contestCity => new ContestCityInfo(),
        crystalWarfare => new CrystalWarfareInfo(),
        scoreRushFightRank => new ScoreRushFightRankInfo(),
        vigorSupply => new VigorSupplyInfo(),
        rushSevenDay => new RushSevenDayInfo(),
        unionOccupyCity => new UnionOccupyCityInfo(),
        armyRebellion => new RebelInfo(),
        firstCharge => new FirstCharge(),
        groupBuy => new GroupBuy(),
        cumulate => new TotalCharge(),
        scoreRushUnion => new ScoreRushUnionInfo(),
        scoreDestUnion => new ScoreDestUnionInfo(),
        occupyAllCity => new OccupyAllCity(),
        lanternGather => new LanternGatherInfo(),
        ScoreRushGame => new ScoreRushGameInfo(),
        coffeeHouseBuff => new CoffeeHouseBuffInfo(),
        exchangeActvt => new ExchangeActvtInfo(),
        cumulateSpecial => new SpecialCharge(),
        ActivityInfo.GroupBuy2 => new Activities.GroupBuy2(),
        FestivalRamadanTurntableScoreExchange => MechaExchangeScoreToItemMgr.Instance,
        SeasonActivity_WishingPool => new WishingPoolInfo(),
        OperationsActivity_WishingPool => new NewWishingPoolInfo(),
        ActivityInfo.FightRankUnionWithOutTask => new FightRankUnionWithOutTask(),
        ActivityInfo.ScoreRoleRushWithOutTask => new ScoreRoleRushWithOutTask(),
        FestivalActvtRamadanTurntable => new RamadanActivityInfo(),
        CrossServerWar => new InterstellarBattlefieldInfo(),
        CrossScoreRush => new CrossScoreRushActivityInfo(),
        SuperWeaponActvt => new CrossSuperWeaponActivityInfo(),
        MapUnionRuinsActvt => new CrossRuinsActivityInfo(),
        SuperRebels => new CrossSuperRebelsActivityInfo(),
        OperationsExchangeActvtWithScore => new OperationsExchangeActvtWithScoreInfo(),
        OperationsFeatActvt => new OperationsFeatActvtInfo(),
        YunyingGiftPackActvt => new OperationsShopActvtInfo(),
        MechTrials => new MechTrialsInfo(),
        MechSummon => new MechSummonInfo(),
        _ => null,
    };

    /// <summary>
    /// Kept apart from Create because NewActivityDetailInfo does not derive from
    /// ActivityDetailInfo. "RechargeDay" gets its record here but null from Create, so HasRecord is
    /// false for it. The client's own tabs, such as "SignIn", end at null here.
    /// </summary>
    public static NewActivityDetailInfo? CreateWelfare(string type) => type switch
    {
        newActivity_RechargeSingle => new RechargeSingleInfo(),
        newActivity_RechargeDay => new RechargeDayInfo(),
        newActivity_RechargeCumulative => new RechargeCumulativeInfo(),
        newActivity_RechargeTalent => new RechargeTalentInfo(),
        _ => null,
    };
}
