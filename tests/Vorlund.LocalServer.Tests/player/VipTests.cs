namespace Vorlund.LocalServer.Tests;

public sealed class VipTests
{
    /// <summary>
    /// While VIP time runs, the outputs, the troops' attack and defence and the gathering speed that the VIP screen lists hold:
    /// the veteran's VIP 6 gave its food and metal output, while the rest stayed at nothing.
    /// </summary>
    [Fact]
    public void An_active_vip_level_gives_each_of_its_bonuses()
    {
        var veteran = new GameRealm().Veteran;
        VipRules.AddPoints(veteran, 4_100 - veteran.State<VipState>().Points);
        var row = veteran.ActiveVip();
        Assert.NotNull(row);
        Assert.True(row.ImpOilProd > 0 && row.ImpAlloyProd > 0 && row.ImpAtk > 0 && row.ImpDef > 0 && row.ImpColl > 0, $"VIP {row.VipLevel}");

        double Vip(string id) => veteran.Bonus(id, BonusSource.Vip);
        Assert.Equal(
            (row.FoodProd / 100.0, row.ImpOilProd / 100.0, row.ImpAlloyProd / 100.0, row.ImpAtk, row.ImpDef, row.ImpColl),
            (Vip(BonusId.Output(Goods.Food)), Vip(BonusId.Output(Goods.Oil)), Vip(BonusId.Output(Goods.Alloy)), Vip(BonusId.Attack),
                Vip(BonusId.Defence), Vip(BonusId.GatherSpeed)));
    }

    /// <summary>
    /// The top level's healing and production speeds, which the VIP screen lists too, hold while VIP time runs: the server gave
    /// neither.
    /// </summary>
    [Fact]
    public void The_top_vip_level_gives_its_healing_and_production_speed()
    {
        var veteran = new GameRealm().Veteran;
        var top = veteran.Realm.Tables.Get<ViplevelRow>().MaxBy(row => row.VipLevel)!;
        VipRules.AddPoints(veteran, top.Exp - veteran.State<VipState>().Points);
        var row = veteran.ActiveVip();
        Assert.NotNull(row);
        Assert.Equal(top.VipLevel, row.VipLevel);
        Assert.True(row.ReduHospTime > 0 && row.ReduProdTime > 0, $"VIP {row.VipLevel}");

        double Vip(string id) => veteran.Bonus(id, BonusSource.Vip);
        Assert.Equal(
            (row.ReduHospTime, row.ReduProdTime),
            (Vip(BonusId.HospitalSpeed), Vip(BonusId.TrainingSpeed)));
    }

    /// <summary>
    /// The top level's other privileges change the rates and sizes that the server works with: stamina returns sooner, the depot
    /// protects more, a march carries more troops, healing costs less, a batch is larger, the hospital has more beds, research
    /// is faster and a battle's losses are smaller. The server gave none of them, so that each figure stayed as it was.
    /// </summary>
    [Fact]
    public void The_top_vip_levels_privileges_change_what_the_server_computes()
    {
        var veteran = new GameRealm().Veteran;
        var top = veteran.Realm.Tables.Get<ViplevelRow>().MaxBy(row => row.VipLevel)!;
        var (centre, research) = (veteran.FindBuilding(BuildingKind.Research)!, veteran.Realm.Tables.Get<TechupgradeRow>().MaxBy(row => row.ResearchTime)!);
        Dictionary<string, long> patients = new() { ["lightTank"] = 1_000 };
        veteran.SetBonuses(BonusSource.Vip, []);
        var (thrift, researchSpeed) = (veteran.Bonus(BonusId.CheaperHealing),
            veteran.Bonus(BonusId.ResearchSpeed) + veteran.LevelRow(centre).ParamList.FirstOrDefault());
        // The VIP's share of the depot's protection adds to the alliance fortress's, on the depot's own figure.
        var (depot, protection) = ((long)veteran.Effect(BuildingKind.Depot, 0), veteran.Bonus(BonusId.Protection));

        // Whole figures are rounded as the server rounds them; what they are rounded from may differ by one.
        (string Name, Func<double> Figure, Func<double, double> WithVip, double Within)[] figures =
        [
            ("seconds a stamina point", () => veteran.SecondsPerPoint(), plain => (long)(plain / (1 + top.ImpVitSp)), 0),
            ("protected food", () => veteran.Protected(0), _ => depot + Math.Ceiling(depot * (protection + top.SProdLimit / 100.0)), 0),
            ("march size", () => veteran.MarchSize(), plain => plain + top.TroopsLimit, 0),
            ("metal to heal", () => Healing.Bill(veteran, patients).Cost.Single(goods => goods.Id == Goods.Metal).Amount,
                plain => plain * (1 + thrift) / (1 + thrift + top.ReduHospRes), 1),
            ("training batch", () => veteran.TrainingBatch(), plain => (int)(plain * (1 + top.SoldLimit)), 0),
            ("hospital beds", () => veteran.HospitalBeds(), plain => plain + top.AddHospCapa, 0),
            ("research seconds", () => Researches.Seconds(veteran, centre, research),
                plain => plain * (1 + researchSpeed) / (1 + researchSpeed + top.ResSpeed), 1),
            ("share lost", () => Battles.Side(veteran, [], 100, 100).Loss, plain => plain * (1 - top.ReduBearDMGAll), 1e-9),
        ];
        var plain = figures.Select(figure => figure.Figure()).ToList();

        VipRules.AddPoints(veteran, top.Exp - veteran.State<VipState>().Points);
        Assert.Equal(top.VipLevel, veteran.ActiveVip()?.VipLevel);
        var wrong = figures.Zip(plain)
            .Select(pair => (pair.First.Name, Before: pair.Second, Now: pair.First.Figure(), Expected: pair.First.WithVip(pair.Second),
                pair.First.Within))
            .Where(figure => figure.Now == figure.Before || Math.Abs(figure.Now - figure.Expected) > figure.Within)
            .Select(figure => $"{figure.Name}: {figure.Before} became {figure.Now}, not {figure.Expected}");
        Assert.Empty(wrong);
    }

    /// <summary>
    /// A realm saved while VIP time ran, when VIP gave fewer of its privileges, gives them all from the next login: the saved
    /// bonuses stood until the time ran out.
    /// </summary>
    [Fact]
    public void A_login_gives_the_privileges_that_an_older_save_lacks()
    {
        var veteran = new GameRealm().Veteran;
        var row = veteran.ActiveVip()!;
        veteran.State<BonusState>().Sources[BonusSource.Vip] = new() { [BonusId.Output(Goods.Food)] = row.FoodProd / 100.0 };
        FeatureCatalog.All.PushLogin(veteran, afterReply: false);
        Assert.Equal((row.AddHospCapa, row.ImpColl), (veteran.Bonus(BonusId.HospitalBeds, BonusSource.Vip), veteran.Bonus(BonusId.GatherSpeed, BonusSource.Vip)));
    }

    /// <summary>
    /// The troops' hourly meal leaves the food that the depot protects, which VIP time raises: they ate into what VIP added.
    /// </summary>
    [Fact]
    public void The_troops_meal_leaves_the_food_that_the_vip_depot_protects()
    {
        var game = new GameRealm();
        var veteran = game.Veteran;
        var top = veteran.Realm.Tables.Get<ViplevelRow>().MaxBy(row => row.VipLevel)!;
        VipRules.AddPoints(veteran, top.Exp - veteran.State<VipState>().Points);
        var kept = veteran.Protected(0);
        Assert.True(kept > (long)veteran.Effect(BuildingKind.Depot) && veteran.Upkeep() > 0, $"{kept} kept, {veteran.Upkeep()} eaten");
        veteran.Pay(Goods.Food, veteran.Owned(Goods.Food) - kept);

        game.AdvanceTo(veteran.Realm.Now - veteran.Realm.OpenedAt + TimeSpan.SecondsPerHour);
        Assert.True(veteran.Owned(Goods.Food) >= kept, $"{veteran.Owned(Goods.Food)} of {kept} kept");
    }
}
