namespace Vorlund.LocalServer.Tests;

/// <summary>
/// The boons that the fortress's panel names for its level: the land tax, two percent a level, the members' gathering, one
/// percent a level, their wounded saved, one percent a level, and their depots' protection, two percent a level, where the
/// fortress gave none of them.
/// </summary>
public sealed class FortressBoonTests : VeteranRealmTests
{
    [Fact]
    public void A_higher_fortress_yields_its_members_more_tax()
    {
        game.AdvanceTo(6 * 3600);
        var alliance = veteran.Alliance()!;
        var fortress = realm.World().FortressOf(alliance.Id)!;
        (double Boon, long Food) At(int level)
        {
            fortress.Level = level;
            return (TerritoryTaxes.TaxBoon(realm, fortress), TerritoryTaxes.Claimable(realm, alliance, veteran)[Goods.Food]);
        }

        var (first, top) = (At(1), At(5));
        Assert.Equal((0.02, 0.1), (first.Boon, top.Boon));
        Assert.InRange(first.Food, 1000, long.MaxValue);
        Assert.Equal(first.Food / 1.02 * 1.1, top.Food, 1.0);
    }

    [Fact]
    public void The_members_gather_faster_and_protect_more_by_the_fortress_from_its_placing_to_their_leaving()
    {
        var alliance = veteran.Alliance()!;
        var fortress = realm.World().FortressOf(alliance.Id)!;
        (double Gathering, double Protection) Boons(Player player) =>
            (Math.Round(player.Bonus(BonusId.GatherSpeed, BonusSource.Fortress), 6), Math.Round(player.Bonus(BonusId.Protection, BonusSource.Fortress), 6));
        var level = fortress.Level;
        Assert.Equal((Math.Round(0.01 * level, 6), Math.Round(0.02 * level, 6)), Boons(veteran));
        var plain = veteran.Protected(0) - (long)Math.Ceiling(veteran.Effect(BuildingKind.Depot, 0) * veteran.Bonus(BonusId.Protection));

        fortress.Level = level + 1;
        TerritoryBuildings.PushToMembers(realm, alliance);
        var member = realm.MembersOf(alliance).First(other => other != veteran);
        Assert.Equal((Math.Round(0.01 * (level + 1), 6), Math.Round(0.02 * (level + 1), 6)), Boons(veteran));
        Assert.Equal(Boons(veteran), Boons(member));
        Assert.Equal(plain + (long)Math.Ceiling(plain * veteran.Bonus(BonusId.Protection)), veteran.Protected(0));

        member.Depart(alliance);
        Assert.Equal((0, 0), Boons(member));
    }

    /// <summary>
    /// With the hospital full, a defence at home and a march's battle wound the fortress's share of the soldiers who would die,
    /// and the march brings its saved home to the hospital; once the fortress is taken back, every one of them dies.
    /// </summary>
    [Fact]
    public void A_members_soldiers_with_no_bed_are_wounded_by_the_fortress_share_while_it_stands()
    {
        var fortress = realm.World().FortressOf(veteran.Alliance()!.Id)!;
        fortress.Level = 5;
        TerritoryBuildings.PushToMembers(realm, veteran.Alliance()!);
        veteran.MoveTroops(null, TroopState.Wounded, [new Goods(Tank, veteran.HospitalBeds())]);
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 4000)]);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, realm.World().FreeTileNear(
            new Tile(veteran.Home().X + 6, veteran.Home().Y + 4)), null, [new(Tank, 1000)], "", ""));
        long Wounded() => veteran.TroopCount(Tank, TroopState.Wounded);

        var before = Wounded();
        Assert.Equal([new Goods(Tank, 950)], veteran.Hospitalise(TroopState.Home, [new Goods(Tank, 1000)]));
        Assert.Equal(before + 50, Wounded());

        Assert.Equal([new Goods(Tank, 950)], march.Suffer(veteran, [new Goods(Tank, 1000)]));
        Assert.Equal(50, march.Wounded[Tank]);
        veteran.SendHome(march);
        game.AdvanceUntil(() => !realm.AllMarches().Contains(march));
        Assert.Equal(before + 100, Wounded());

        realm.World().Remove(fortress);
        TerritoryBuildings.PushToMembers(realm, veteran.Alliance()!);
        Assert.Equal([new Goods(Tank, 1000)], veteran.Hospitalise(TroopState.Home, [new Goods(Tank, 1000)]));
        Assert.Equal(before + 100, Wounded());
    }
}
