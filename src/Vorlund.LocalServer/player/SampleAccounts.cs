/*
 * Seeds an account in three steps, whose order matters. The profile comes first and needs only
 * CentreLevel, which all three steps use as the measure of growth. The city follows, with its
 * starting buildings and, unless the account is new, the grown ones. Belongings come last, because
 * the troops granted depend on the levels of the buildings that then stand.
 */
namespace Vorlund.LocalServer;

/// <summary>What accounts start with. A beginner gets the rows' first buildings; the veteran and the neighbours are grown.</summary>
internal static class SampleAccounts
{
    private const int VeteranLevel = 16;
    private const int Portraits = 8;
    private const long Day = TimeSpan.SecondsPerDay;

    private static readonly string[] BeginnerItems =
        ["build_acc_1M:5", "build_acc_5M:3", "general_acc_5M:5", "produce_acc_5M:2", "add_food_1K:5", "add_metal_1K:5", "Random_Chronosphere:1"];

    [Seed(LoginOrder.Profile)]
    private static void SeedProfile(Player player)
    {
        var profile = player.Profile();
        // Runs from 1 to 8 and starts over: id 8 gets 8, id 9 gets 1.
        profile.Portrait = 1 + (int)((player.Id - 1) % Portraits);
        // Whole-number division: centre level 16 gives 24, and 1 stays 1.
        profile.Level = CentreLevel(player) * 3 / 2;
        // Two fifths of the row's experience, or none for a new account or a missing row.
        // Multiplying comes first, since 2 / 5 alone would be 0.
        profile.Experience = (player.CommanderRow()?.Experience ?? 0) * (player.Kind == AccountKind.New ? 0 : 2) / 5;
        // The points that the levels reached would have earned, still to be spent.
        profile.SkillPoints = player.Realm.Tables.Get<UserlevelRow>()
            .Where(row => row.Level > 1 && row.Level <= profile.Level).Sum(row => row.Skillpoints);
    }

    [Seed(LoginOrder.City)]
    private static void SeedCity(Player player)
    {
        var level = CentreLevel(player);

        // The last land that could be bought is left for the player.
        player.City().Lands.AddRange(
            player.Realm.Tables.Get<BaselandRow>()
                .Where(land => land.InitUnlock || land.UnlockCondition < level - 1).Select(land => land.Id));
        // The slots are listed before any is filled, so that placing a building can't disturb the
        // enumeration.
        foreach (var slot in player.FreeSlots().Where(slot => !string.IsNullOrEmpty(slot.InitBuilding)).ToList())
            player.PlaceBuilding(slot.InitBuilding, slot.Id, slot.InitBuildingLevel);

        if (player.Kind != AccountKind.New)
            GrowCity(player, level);
    }

    [Seed(LoginOrder.Belongings)]
    private static void SeedBelongings(Player player)
    {
        var level = CentreLevel(player);
        // Grows with the square of the level: 20,000 at level 1, 5,120,000 at level 16.
        var stock = 20_000L * level * level;
        player.Grant(new Goods(Goods.Food, stock), new Goods(Goods.Metal, stock));
        // Only troops whose every required building stands high enough. At level 16 a kind of star
        // level 4 gets 800 and a fortification 160; the maximum keeps a star level of 0 from
        // dividing by zero.
        player.Grant(
            from row in player.Realm.Tables.Get<ArmyRow>()
            where row.TrainedAt is not null
                && Goods.Parse(row.UnlockLimitation).All(need => player.LevelOf(need.Id) >= need.Amount)
            select new Goods(row.Id, IsFortification(row) ? 10 * level : 200 * level / Math.Max(1, row.StarLevel)));

        if (player.Kind == AccountKind.New)
            EquipBeginner(player);
        else if (player.Kind == AccountKind.Veteran)
            EquipVeteran(player);
    }

    private static bool IsFortification(ArmyRow row) => row.TrainedAt == BuildingKind.DefenceWorks;

    /// <summary>
    /// Neighbours range from 3 to 18 by id, the same each time: id 5 gives 35 % 16 = 3, so level 6.
    /// </summary>
    private static int CentreLevel(Player player) => player.Kind switch
    {
        AccountKind.New => 1,
        AccountKind.Veteran => VeteranLevel,
        _ => 3 + (int)(player.Id * 7 % 16),
    };

    private static void GrowCity(Player player, int centreLevel)
    {
        var buildings = player.City().Buildings;
        foreach (var kind in player.Realm.Tables.Get<BuildingRow>())
        {
            // At most two of a kind; the veteran gets one even where the centre's level allows
            // none, if a slot is free.
            var wanted = Math.Clamp(kind.AllowedAt(centreLevel), player.Kind == AccountKind.Veteran ? 1 : 0, 2);
            // May be negative when more already stand; Take then yields nothing.
            var missing = wanted - buildings.Count(building => building.Kind == kind.Id);
            foreach (var slot in player.FreeSlots().Where(slot => slot.BuildLimitation.Contains(kind.Id)).Take(missing).ToList())
                player.PlaceBuilding(kind.Id, slot.Id);
        }

        // The centre's own prerequisites are met, and everything else lags a little, so that all of it can be upgraded.
        var nextCentre = player.Realm.Tables.Get<BuildinglevelRow>().Find(BuildingKind.Centre + (centreLevel + 1));
        // Empty when no further centre level exists, so only the centre leads.
        var leading = nextCentre?.NeedBuildingIDList ?? [];
        foreach (var building in buildings)
        {
            var leads = building.Kind == BuildingKind.Centre || leading.Contains(building.Kind + centreLevel);
            // The others trail by one to three levels: at centre level 16, by id, 15, 14 or 13.
            var level = leads ? centreLevel : centreLevel - 1 - (int)(building.Id % 3);
            // At centre level 3 the lag can reach 0, which is raised to 1.
            building.Level = Math.Clamp(level, 1, player.Realm.Tables.Get<BuildingRow>()[building.Kind].MaxLevel);
            building.StoredAt -= TimeSpan.SecondsPerHour * (building.Id % 2);
        }
    }

    private static void EquipBeginner(Player player)
    {
        player.Grant(Goods.Gold, 500);
        // Items that the table lacks are dropped, as a new stack needs its item's row.
        player.Grant(Goods.Parse(BeginnerItems).Where(item => player.Realm.Tables.Get<ItemRow>().Find(item.Id) is not null));
        player.StartBuff(BonusId.Shield, 3 * Day);
        player.State<TimedBuffState>().IsBeginnerShield = true;
    }

    private static void EquipVeteran(Player player)
    {
        player.Grant(
            new(Goods.Oil, 900_000), new(Goods.Alloy, 180_000), new(Goods.Mithral, 5000), new(Goods.Gold, 50_000),
            new(Goods.Titanium, 8000), new(Goods.Steel, 60_000), new(Goods.LuckyChips, 20_000), new(Goods.VipPoints, 2500));
        player.Grant(player.Realm.Tables.Get<ItemRow>().Select(item => new Goods(item.Id, 10)));
        player.AddVipTime(7 * Day);
        // Relies on SeedBelongings having granted troops before this call.
        player.MoveTroops(null, TroopState.Wounded, player.Troops().Take(3).Select(troops => new Goods(troops.Id, 120)));
    }
}
