/*
 * Names the type strings that ActivityDetailFactory matches to choose a detail record and that key
 * the detail dictionaries. The values are compared exactly, case included, so they must stay as
 * the server sends them, while a constant's name may differ freely from its value. A new type with
 * details needs a constant here and an arm in Create or CreateWelfare; without the arm the factory
 * returns null.
 */
namespace Vorlund.Client.Activities;

// The type strings by which the server tells the activities apart.
public sealed partial class ActivityInfo
{
    public const string newServerBuff = "NewServerBuff";
    public const string newRoleBuff = "NewRoleBuff";
    public const string newRoleFightScore = "NewRoleFightScore";
    public const string newRoleBuildingLevel = "NewRoleBuildingLevel";
    public const string scoreRoleRush = "ScoreRoleRush";
    public const string contestCity = "ContestCity";
    /// <summary>
    /// The value differs from the name, so search for "ScoreUnionCrystal" when tracing a push of
    /// this type.
    /// </summary>
    public const string crystalWarfare = "ScoreUnionCrystal";
    public const string scoreRushFightRank = "ScoreRushFightRank";
    public const string vigorSupply = "VigorSupply";
    public const string scoreRush = "ScoreRush";
    public const string rushSevenDay = "RushSevenDay";
    public const string unionOccupyCity = "UnionOccupyCity";
    public const string armyRebellion = "ArmyRebellion";
    public const string firstCharge = "FirstCharge";
    public const string groupBuy = "GroupBuy";
    public const string cumulate = "Cumulate";
    public const string scoreRushUnion = "ScoreRushUnion";
    public const string scoreDestUnion = "ScoreDestUnion";
    public const string occupyAllCity = "OccupyAllCity";
    public const string lanternGather = "LanternGather";
    public const string ScoreRushGame = "ScoreRushGame";
    public const string coffeeHouseBuff = "CoffeeHouseBuff";
    public const string exchangeActvt = "ExchangeActvt";
    public const string cumulateSpecial = "CumulateSpecial";
    /// <summary>
    /// Differs from groupBuy by the final 2 alone and has its own record class; GetGroupBuy2TipInfo
    /// also finds its tip by this value.
    /// </summary>
    public const string GroupBuy2 = "GroupBuy2";
    public const string FestivalRamadanTurntableScoreExchange = "FestivalRamadanTurntableScoreExchange";
    public const string SeasonGiftActvt = "SeasonGiftActvt";
    public const string SeasonActivity_WishingPool = "WishingPool";
    public const string OperationsActivity_WishingPool = "NewWishingPool";
    /// <summary>
    /// Has no arm in the factory, so Create returns null for it, unlike the two wishing pools
    /// above.
    /// </summary>
    public const string SeasonActivity_WishingPool_Package = "WishingPoolPackage";
    public const string FightRankUnionWithOutTask = "FightRankUnionWithOutTask";
    public const string ScoreRoleRushWithOutTask = "ScoreRoleRushWithOutTask";
    public const string RoleFightImprove = "RoleFightImprove";
    public const string FestivalActvtRamadanTurntable = "FestivalActvtRamadanTurntable";
    /// <summary>
    /// The built-in test tab has the type "activity_CrossServerWar", which is not this value, so
    /// the factory makes no record for that tab.
    /// </summary>
    public const string CrossServerWar = "CrossSignUpAct";
    public const string CrossScoreRush = "CrossScoreRush";
    public const string SuperWeaponActvt = "SuperWeaponActvt";
    public const string MapUnionRuinsActvt = "MapUnionRuinsActvt";
    public const string SuperRebels = "SuperRebels";
    public const string OperationsExchangeActvtWithScore = "ExchangeActvtWithScore";
    public const string OperationsFeatActvt = "FeatActvt";
    public const string YunyingGiftPackActvt = "YunyingGiftPackActvt";
    public const string MechTrials = "MechTrials";
    public const string MechSummon = "MechSummon";
    /// <summary>
    /// The newActivity_ prefix is in the name only: the value is "RechargeSingle". The four
    /// constants with this prefix are matched by CreateWelfare, not by Create.
    /// </summary>
    public const string newActivity_RechargeSingle = "RechargeSingle";
    public const string newActivity_RechargeDay = "RechargeDay";
    public const string newActivity_RechargeCumulative = "RechargeCumulative";
    public const string newActivity_RechargeTalent = "RechargeTalent";
}
