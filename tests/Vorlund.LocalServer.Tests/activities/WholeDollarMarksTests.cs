namespace Vorlund.LocalServer.Tests;

public sealed class WholeDollarMarksTests
{
    /// <summary>
    /// The marks of the amount bought in all are whole dollars and the packs cost a cent less: the $4.99 pack read 4.99 / 5 and
    /// met no mark, and no pack or set of packs met the one that the player meant it for.
    /// </summary>
    [Theory]
    [InlineData(new[] { 299 }, 0)]
    [InlineData(new[] { 499 }, 1)]
    [InlineData(new[] { 1999 }, 2)]
    [InlineData(new[] { 499, 499, 499, 499 }, 2)]
    [InlineData(new[] { 1999, 1999, 999 }, 3)]
    [InlineData(new[] { 9999 }, 4)]
    public void A_pack_meets_the_marks_of_its_dollars(int[] cents, int tiersReached)
    {
        var player = SpenderOf(cents);
        Assert.Equal(tiersReached, Recharges.RewardsWaitingByType(player).Single(kind => kind.Type == "RechargeCumulative").Count);
    }

    /// <summary>The talent fund counts whole dollars too, and its $10 mark was met by no $9.99 pack, which counted as $9.</summary>
    [Theory]
    [InlineData(new[] { 499 }, 0)]
    [InlineData(new[] { 999 }, 1)]
    [InlineData(new[] { 999, 999, 999 }, 2)]
    [InlineData(new[] { 9999 }, 4)]
    public void A_pack_meets_the_talent_funds_marks_of_its_dollars(int[] cents, int tiersReached)
    {
        var player = SpenderOf(cents);
        Assert.Equal(tiersReached, Recharges.TalentRewardsWaiting(player));
    }

    /// <summary>
    /// The first purchase's tiers start at whole dollars too: the $9.99 pack fell in the $1 tier below the $10 one, and the
    /// $29.99 pack in the $10 tier below the $30 one.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(499, 1)]
    [InlineData(999, 2)]
    [InlineData(1999, 2)]
    [InlineData(2999, 3)]
    [InlineData(9999, 4)]
    public void A_first_purchase_reaches_the_tier_of_its_dollars(int cents, int tier)
    {
        var player = SpenderOf(cents);
        Assert.Equal(tier, player.State<FirstPurchaseState>().Tier);
    }

    /// <summary>
    /// The purchase drive earns ten points for each dollar at the price in whole dollars, as it reads: the $4.99 pack earned 49
    /// points where the drive and the Big Spender counted it as $5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 99 }, 10)]
    [InlineData(new[] { 499 }, 50)]
    [InlineData(new[] { 499, 999, 1999 }, 350)]
    public void A_pack_earns_the_purchase_drives_points_of_its_dollars(int[] cents, long points)
    {
        var player = SpenderOf();
        var drive = ActivityCatalogue.Running<PurchaseDrive>(player).Single();
        var before = player.State<ActivityBook>().Score(drive);
        foreach (var price in cents)
            player.Raise(new GoodsPaid("pack", "pack", "", "", price));
        Assert.Equal(points, player.State<ActivityBook>().Score(drive) - before);
    }

    /// <summary>A new player who has bought one pack at each of the prices, in cents.</summary>
    private static Player SpenderOf(params int[] cents)
    {
        var player = new GameRealm().Realm.Register("spender", "secret-words");
        foreach (var price in cents)
            player.Raise(new GoodsPaid("pack", "pack", "", "", price));
        return player;
    }
}
