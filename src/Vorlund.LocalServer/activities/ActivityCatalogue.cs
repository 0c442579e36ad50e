/*
 * Holds the fixed table of activities and answers which of their runs a given player sees at this
 * moment. No run is stored: each query asks the plans for their window, worked out from the
 * realm's clock, the realm's opening or the account's creation, so two players can get different
 * answers at the same instant. Activities builds its pushed list and red points from the listed
 * runs, looks up the run that a request names by id, and goes through the whole table to settle
 * ended runs and to time its next change. Table order is therefore also the order of the pushed
 * list.
 */
namespace Vorlund.LocalServer;

/// <summary>The activities of the realm. A new panel's activity is a line here with a kind of its own.</summary>
public static class ActivityCatalogue
{
    /// <summary>
    /// In seconds, the unit of the realm's clock and of a plan's StartsAfter, Lasts and Every. A
    /// negative StartsAfter puts the first start before the realm opens, so the activity is already
    /// running at opening with part of its time used. With -Hour and 5 * Day, 3,600 of the 432,000
    /// seconds have passed by then and 428,400 remain. With Hour / 2 the start is 1,800 seconds
    /// ahead at opening, which is within the plan's lead of 3,600, so the activity is listed as
    /// preparing.
    /// </summary>
    private const long Hour = 3600, Day = 24 * Hour;

    /// <summary>
    /// The red points that the player's login brings, by key: the main screen's entries that lead to activities and the season,
    /// and the welfare centre's tabs, each with what waits to be claimed under it.
    /// </summary>
    public static IEnumerable<(string Key, int Count)> RedPoints(Player player) => [.. Activities.RedPoints(player), Seasons.RedPointOf(player)];

    /// <summary>
    /// Ids must stay unique and stable: with the cycle number they form the key of a run's scores,
    /// claims and settlement, as "101:0". Changing StartsAfter or Every renumbers cycles, so stored
    /// keys may then point to other runs. Every must be above zero, being a divisor, and Lasts no
    /// longer than Every, since a plan looks at one cycle at a time. Where NewcomersFor is set,
    /// runs count from the account's creation and StartsAfter has no effect. The table is built
    /// once, so its kind objects serve all players; 101 and 103 even share one, and only the window
    /// tells them apart.
    /// </summary>
    public static IReadOnlyList<ActivityPlan> Plans { get; } =
    [
        new(101, CrystalWar.Type, CrystalWar.Template, "activity_crystalWar", "acicon_crystal", ActivityPlan.MainEntry,
            StartsAfter: -Hour, Lasts: 5 * Day, Every: 7 * Day, CrystalWar.Standard),
        new(102, CrystalWar.Type, CrystalWar.Template, "activity_crystalSprint", "acicon_crystalSprint", ActivityPlan.MainEntry,
            StartsAfter: -Hour, Lasts: 2 * Hour, Every: Day, CrystalWar.Sprint) { Color = "gold" },
        new(103, CrystalWar.Type, CrystalWar.Template, "activity_crystalRally", "acicon_crystalRally", ActivityPlan.MainEntry,
            StartsAfter: Hour / 2, Lasts: 3 * Day, Every: 7 * Day, CrystalWar.Standard) { Color = "red" },
        new(104, CrystalWar.Type, CrystalWar.Template, "activity_newcomerCrystal", "acicon_newcomer", ActivityPlan.NewcomerEntry,
            StartsAfter: -Hour, Lasts: 7 * Day, Every: 7 * Day, CrystalWar.Newcomer) { NewcomersFor = 7 * Day },
        new(105, GroupBuy.Type, GroupBuy.Template, "activity_groupBuy", "hud_shop", ActivityPlan.MainEntry,
            StartsAfter: -Hour, Lasts: 3 * Day, Every: 7 * Day, GroupBuy.Standard) { Banner = "hud_shop" },
        new(112, VigorSupply.Type, VigorSupply.Template, "activity_vigorSupply", "acicon_vigor", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 30 * Day, Every: 30 * Day, new VigorSupply()),
        new(113, FirstPurchase.Type, FirstPurchase.Template, "activity_firstCharge", "acicon_firstCharge", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 365 * Day, Every: 365 * Day, new FirstPurchase()),
        new(114, Lanterns.Type, Lanterns.Template, "activity_lantern", "acicon_lantern", ActivityPlan.MainEntry,
            StartsAfter: -Hour, Lasts: 3 * Day, Every: 7 * Day, new Lanterns()) { Color = "red" },
        new(115, SevenDayRush.Type, SevenDayRush.Template, "activity_sevenDayRush", "cz_7tian", ActivityPlan.NewcomerEntry,
            StartsAfter: -Day, Lasts: 7 * Day, Every: 7 * Day, new SevenDayRush()) { NewcomersFor = 7 * Day },
        new(116, CoffeeHouse.Type, CoffeeHouse.Template, "activity_coffee", "acicon_coffee", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 14 * Day, Every: 14 * Day, new CoffeeHouse()),
        new(117, NewcomerRace.BuildingType, "activity_NewRoleBuildingLevel", "activity_newcomerBuildings", "acicon_newcomerBuild",
            ActivityPlan.NewcomerEntry, StartsAfter: -Day, Lasts: 7 * Day, Every: 7 * Day, NewcomerRace.Buildings) { NewcomersFor = 7 * Day },
        new(118, NewcomerRace.MightType, "activity_NewRoleFightScore", "activity_newcomerMight", "acicon_newcomerMight",
            ActivityPlan.NewcomerEntry, StartsAfter: -Day, Lasts: 7 * Day, Every: 7 * Day, NewcomerRace.Might) { NewcomersFor = 7 * Day },
        new(201, FeatPass.Type, FeatPass.Template, "activity_featPass", "acicon_featPass", ActivityPlan.OperationsEntry,
            StartsAfter: -Day, Lasts: 14 * Day, Every: 14 * Day, new FeatPass()),
        new(203, GiftShop.Type, GiftShop.Template, "activity_giftShopName", "acicon_giftShop", ActivityPlan.OperationsEntry,
            StartsAfter: -Day, Lasts: 7 * Day, Every: 7 * Day, new GiftShop()),
        new(ScoreExchange.Id, ScoreExchange.Type, ScoreExchange.Template, "activity_scoreExchangeName", "acicon_scoreExchange",
            ActivityPlan.OperationsEntry, StartsAfter: -Day, Lasts: 7 * Day, Every: 7 * Day, new ScoreExchange()),
        new(301, MechSummon.Type, MechSummon.Template, "activity_mechSummon", "acicon_mechSummon", ActivityPlan.MechsEntry,
            StartsAfter: -Day, Lasts: 7 * Day, Every: 7 * Day, new MechSummon()),
        new(302, MechTrials.Type, MechTrials.Template, "activity_mechTrials", "acicon_mechTrials", ActivityPlan.MechsEntry,
            StartsAfter: -Day, Lasts: 5 * Day, Every: 7 * Day, new MechTrials()),
        new(BattlefieldActivity.PlanId, BattlefieldActivity.Type, BattlefieldActivity.Template, "interstellar_war", "acicon_interstellar",
            ActivityPlan.MainEntry, StartsAfter: -Day, Lasts: 14 * Day, Every: 28 * Day, new BattlefieldActivity()),
        new(171, WishingPools.NewType, WishingPools.NewTemplate, "activity_newWishingPool", "acicon_wishingPool", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 7 * Day, Every: 7 * Day, WishingPools.New) { Color = "gold" },
        new(172, WishingPools.Type, WishingPools.Template, "activity_wishingPool", "acicon_wishingPool", ActivityPlan.MainEntry,
            StartsAfter: -Hour, Lasts: 3 * Day, Every: 7 * Day, WishingPools.First),
        new(CityBattle.Id, CityBattle.Type, CityBattle.Template, "activity_cityBattle", "acicon_cityBattle", ActivityPlan.MainEntry,
            StartsAfter: 2 * Day, Lasts: 2 * Day, Every: 7 * Day, new CityBattle()),
        new(SeasonGifts.Id, SeasonGifts.Type, SeasonGifts.Template, "activity_seasonGifts", "acicon_season_gifts", ActivityPlan.MainEntry,
            StartsAfter: SeasonPlan.StartsAfter, Lasts: 4 * SeasonPlan.StageLength, Every: 5 * SeasonPlan.StageLength, new SeasonGifts()),
        new(FestivalWheel.Id, FestivalWheel.Type, FestivalWheel.Template, "activity_festivalWheel", "acicon_festival", FestivalWheel.Entry,
            StartsAfter: -Hour, Lasts: 4 * Day, Every: 7 * Day, new FestivalWheel()) { Color = "gold", Banner = "activity_festivalbanner" },
        new(FestivalExchange.Id, FestivalExchange.Type, FestivalExchange.Template, "activity_festivalExchange", "acicon_festivalExchange",
            FestivalWheel.Entry, StartsAfter: -Hour, Lasts: 4 * Day, Every: 7 * Day, new FestivalExchange()) { Color = "gold" },
        new(137, ExchangeFair.Type, ExchangeFair.Template, "activity_exchangeFair", "acicon_exchange", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 5 * Day, Every: 7 * Day, new ExchangeFair()) { Color = "gold" },
        new(138, RealmBoost.Type, RealmBoost.Template, "activity_realmBoost", "acicon_globalBuff", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 7 * Day, Every: 14 * Day, new RealmBoost()),
        new(133, CommandersRace.Type, CommandersRace.Template, "activity_commandersRace", "acicon_race", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 4 * Day, Every: 7 * Day, new CommandersRace()),
        new(134, PurchaseDrive.Type, PurchaseDrive.Template, "activity_purchaseDrive", "acicon_cumulate", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 5 * Day, Every: 7 * Day, new PurchaseDrive()) { Color = "gold" },
        new(135, RebelAttack.Type, RebelAttack.Template, "activity_rebels", "acicon_rebel", ActivityPlan.MainEntry,
            StartsAfter: -Hour, Lasts: 2 * Day, Every: 7 * Day, new RebelAttack()) { Color = "red" },
        new(SuperRebelsActivity.PlanId, SuperRebelsActivity.Type, SuperRebelsActivity.Template, "activity_superRebels", "acicon_superRebels",
            ActivityPlan.MainEntry, StartsAfter: -Day, Lasts: 7 * Day, Every: 14 * Day, new SuperRebelsActivity()) { Color = "red", Banner = "bf_banner" },
        new(CrossRuinsActivity.PlanId, CrossRuinsActivity.Type, CrossRuinsActivity.Template, "activity_crossRuins", "acicon_crossRuins",
            ActivityPlan.MainEntry, StartsAfter: -Day, Lasts: 7 * Day, Every: 14 * Day, new CrossRuinsActivity()) { Banner = "bf_banner" },
        new(InterstellarActivity.PlanId, BattlefieldActivity.Type, InterstellarActivity.Template, "activity_interstellarWar",
            "acicon_interstellar", ActivityPlan.MainEntry, StartsAfter: -Day, Lasts: 14 * Day, Every: 28 * Day, new InterstellarActivity())
        { Banner = "bf_banner" },
        new(136, SpecialSupply.Type, SpecialSupply.Template, "activity_specialCharge", "acicon_specialCharge", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 5 * Day, Every: 7 * Day, new SpecialSupply()) { Color = "gold" },
        new(CrossScoreRush.PlanId, CrossScoreRush.Type, CrossScoreRush.Template, "activity_crossScoreRush", "acicon_scoreRush",
            ActivityPlan.CrossEntry, StartsAfter: -Day, Lasts: 7 * Day, Every: 14 * Day, new CrossScoreRush()) { Banner = "bf_banner" },
        new(SuperWeapons.PlanId, SuperWeapons.Type, SuperWeapons.Template, "activity_superWeapon", "acicon_superWeapon",
            ActivityPlan.CrossEntry, StartsAfter: -Day, Lasts: 7 * Day, Every: 14 * Day, new SuperWeapons()) { Banner = "bf_banner" },
        new(TowerDefence.PlanId, TowerDefence.Type, TowerDefence.Template, "activity_towerDefence", "acicon_towerdefence",
            ActivityPlan.MainEntry, StartsAfter: -Day, Lasts: 7 * Day, Every: 7 * Day, new TowerDefence()) { Banner = "td_banner" },
        new(161, AllianceCityRace.Type, AllianceCityRace.Template, "activity_unionOccupyCity", "acicon_occupyCity", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 5 * Day, Every: 7 * Day, new AllianceCityRace()),
        new(162, GroupBuyPacks.Type, GroupBuyPacks.Template, "activity_groupBuyPacks", "acicon_groupBuyPacks", ActivityPlan.MainEntry,
            StartsAfter: -Day, Lasts: 4 * Day, Every: 7 * Day, new GroupBuyPacks()) { Color = "gold" },
    ];

    /// <summary>The runs that a player sees now, in the catalogue's order.</summary>
    public static List<ActivityWindow> Listed(Player player) =>
        [.. Plans.Select(plan => plan.WindowAt(player)).OfType<ActivityWindow>()];

    /// <summary>The runs of an activity of that kind that the player sees running now, in the catalogue's order.</summary>
    public static List<ActivityWindow> Running<TKind>(Player player) where TKind : ActivityKind =>
        [.. Listed(player).Where(window => window is { IsRunning: true, Plan.Kind: TKind })];

    /// <summary>
    /// Null means either an unknown id or a plan with no run to show this player now. A run that is
    /// only preparing is returned too, so claims, launches and purchases pass the result through
    /// Activities.MustBeUnderWay, while a request for details accepts it as it is. For 101, which
    /// runs five days in seven from an hour before opening, six days after opening gives null, as
    /// the run has ended and the next is 23 hours off; 22 hours later it gives cycle 1, preparing,
    /// with one hour to go.
    /// </summary>
    public static ActivityWindow? Find(Player player, int id) => Plans.FirstOrDefault(plan => plan.Id == id)?.WindowAt(player);
}
