using static Vorlund.Client.Activities.ActivityInfo;

namespace Vorlund.Client.Activities;

/// <summary>Makes the detail record that an activity type calls for; null for a type without one.</summary>
internal static class ActivityDetailFactory
{
    public static ActivityDetailInfo? Create(string type) => type switch
    {
        SeasonGiftActvt => new SeasonPackageActivityInfo(),
        newServerBuff or newRoleBuff => Pending.Call<ActivityDetailInfo?>("NewServerBuffInfo.new", null),
        newRoleFightScore or RoleFightImprove => Pending.Call<ActivityDetailInfo?>("NewRoleFightScoreInfo.new", null),
        newRoleBuildingLevel => Pending.Call<ActivityDetailInfo?>("NewRoleBuildingLevelInfo.new", null),
        scoreRush or scoreRoleRush => Pending.Call<ActivityDetailInfo?>("ScoreRushInfo.new", null),
        contestCity => Pending.Call<ActivityDetailInfo?>("ContestCityInfo.new", null),
        crystalWarfare => Pending.Call<ActivityDetailInfo?>("CrystalWarfareInfo.new", null),
        scoreRushFightRank => Pending.Call<ActivityDetailInfo?>("ScoreRushFightRankInfo.new", null),
        vigorSupply => Pending.Call<ActivityDetailInfo?>("VigorSupplyInfo.new", null),
        rushSevenDay => Pending.Call<ActivityDetailInfo?>("RushSevenDayInfo.new", null),
        unionOccupyCity => Pending.Call<ActivityDetailInfo?>("UnionOccupyCityInfo.new", null),
        armyRebellion => Pending.Call<ActivityDetailInfo?>("RebelInfo.new", null),
        firstCharge => Pending.Call<ActivityDetailInfo?>("FirstCharge.new", null),
        groupBuy => Pending.Call<ActivityDetailInfo?>("GroupBuy.new", null),
        cumulate => Pending.Call<ActivityDetailInfo?>("TotalCharge.new", null),
        scoreRushUnion => Pending.Call<ActivityDetailInfo?>("ScoreRushUnionInfo.new", null),
        scoreDestUnion => Pending.Call<ActivityDetailInfo?>("ScoreDestUnionInfo.new", null),
        occupyAllCity => Pending.Call<ActivityDetailInfo?>("OccupyAllCity.new", null),
        lanternGather => Pending.Call<ActivityDetailInfo?>("LanternGatherInfo.new", null),
        ScoreRushGame => Pending.Call<ActivityDetailInfo?>("ScoreRushGameInfo.new", null),
        coffeeHouseBuff => Pending.Call<ActivityDetailInfo?>("CoffeeHouseBuffInfo.new", null),
        exchangeActvt => Pending.Call<ActivityDetailInfo?>("ExchangeActvtInfo.new", null),
        cumulateSpecial => Pending.Call<ActivityDetailInfo?>("SpecialCharge.new", null),
        ActivityInfo.GroupBuy2 => Pending.Call<ActivityDetailInfo?>("GroupBuy2.new", null),
        FestivalRamadanTurntableScoreExchange => Pending.Call<ActivityDetailInfo?>("MechaExchangeScoreToItemMgr.new", null),
        SeasonActivity_WishingPool => Pending.Call<ActivityDetailInfo?>("WishingPoolInfo.new", null),
        OperationsActivity_WishingPool => Pending.Call<ActivityDetailInfo?>("NewWishingPoolInfo.new", null),
        ActivityInfo.FightRankUnionWithOutTask => Pending.Call<ActivityDetailInfo?>("FightRankUnionWithOutTask.new", null),
        ActivityInfo.ScoreRoleRushWithOutTask => Pending.Call<ActivityDetailInfo?>("ScoreRoleRushWithOutTask.new", null),
        FestivalActvtRamadanTurntable => Pending.Call<ActivityDetailInfo?>("RamadanActivityInfo.new", null),
        CrossServerWar => Pending.Call<ActivityDetailInfo?>("InterstellarBattlefieldInfo.new", null),
        CrossScoreRush => Pending.Call<ActivityDetailInfo?>("CrossScoreRushActivityInfo.new", null),
        SuperWeaponActvt => Pending.Call<ActivityDetailInfo?>("CrossSuperWeaponActivityInfo.new", null),
        MapUnionRuinsActvt => Pending.Call<ActivityDetailInfo?>("CrossRuinsActivityInfo.new", null),
        SuperRebels => Pending.Call<ActivityDetailInfo?>("CrossSuperRebelsActivityInfo.new", null),
        OperationsExchangeActvtWithScore => Pending.Call<ActivityDetailInfo?>("OperationsExchangeActvtWithScoreInfo.new", null),
        OperationsFeatActvt => Pending.Call<ActivityDetailInfo?>("OperationsFeatActvtInfo.new", null),
        YunyingGiftPackActvt => Pending.Call<ActivityDetailInfo?>("OperationsShopActvtInfo.new", null),
        MechTrials => Pending.Call<ActivityDetailInfo?>("MechTrialsInfo.new", null),
        MechSummon => Pending.Call<ActivityDetailInfo?>("MechSummonInfo.new", null),
        _ => null,
    };

    public static NewActivityDetailInfo? CreateWelfare(string type) => type switch
    {
        newActivity_RechargeSingle => Pending.Call<NewActivityDetailInfo?>("RechargeSingleInfo.new", null),
        newActivity_RechargeDay => Pending.Call<NewActivityDetailInfo?>("RechargeDayInfo.new", null),
        newActivity_RechargeCumulative => Pending.Call<NewActivityDetailInfo?>("RechargeCumulativeInfo.new", null),
        newActivity_RechargeTalent => Pending.Call<NewActivityDetailInfo?>("RechargeTalentInfo.new", null),
        _ => null,
    };
}
