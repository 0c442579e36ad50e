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
}
