namespace Vorlund.LocalServer.Tests;

/// <summary>
/// The land tax grows by the fortress's first figure, which its panel shows as the land tax's share: two percent a level of
/// the fortress, where the land yielded the same whatever the fortress's level.
/// </summary>
public sealed class TerritoryTaxBoonTests : VeteranRealmTests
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
}
