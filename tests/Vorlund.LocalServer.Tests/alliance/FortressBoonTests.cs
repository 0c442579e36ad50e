namespace Vorlund.LocalServer.Tests;

/// <summary>
/// The boons that the fortress's panel names for its level: the land tax, two percent a level, the members' gathering, one
/// percent a level, and their depots' protection, two percent a level, where the fortress gave none of them.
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
}
