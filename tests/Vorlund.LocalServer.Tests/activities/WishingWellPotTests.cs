namespace Vorlund.LocalServer.Tests;

/// <summary>The first wishing pool's gold pot: what its wishes put in, and who takes it as a batch closes.</summary>
public sealed class WishingWellPotTests : VeteranRealmTests
{
    private const int Wish = 521, Hundred = 1;
    private const long Hour = 3600;

    private ActivityWindow Well => ActivityCatalogue.Running<WishingPools>(veteran).Single(window => window.Plan.Type == WishingPools.Type);

    /// <summary>The pot, the batch's state, and the winners of the batches closed, as the pool's details tell them.</summary>
    private (int State, long Pot, List<(int Batch, string Player, int Gold)> Winners) Details()
    {
        var writer = new WireWriter();
        WishingPools.First.WriteDetail(veteran, Well, writer);
        var fields = new WireReader(writer.Written.ToArray());
        var state = fields.Byte();
        (_, _, _, _, _, _, _, _) = (fields.Int32(), fields.Int32(), fields.Int64(), fields.Int32(), fields.Int32(), fields.Int32(), fields.Int32(), fields.Int64());
        var pot = fields.Int32();
        var winners = Enumerable.Range(0, fields.Int32()).Select(_ =>
        {
            var (batch, _, player, _, gold, _) = (fields.Int32(), fields.String16(), fields.String16(), fields.String16(), fields.Int32(), fields.Int64());
            return (batch, player, gold);
        }).ToList();
        return (state, pot, winners);
    }

    private void WishAHundredTimes()
    {
        veteran.Grant(WishingPools.Stone, 100);
        var fields = new WireWriter().Int32(Well.Plan.Id).Int32(Hundred);
        Assert.True(realm.Features.Handle(new Request(veteran, Wish, fields.Written.ToArray())));
    }

    /// <summary>
    /// A batch opens with gold in its pot and each wish adds to it; as the batch closes one who wished takes the whole pot,
    /// which the winners list with their batch, and the next batch fills a pot of its own. The pot read 0 all along, and the
    /// winners listed were the wins of items, numbered as no batch.
    /// </summary>
    [Fact]
    public void EachBatchsWishesFillItsPotWhichOneWhoWishedTakesAsItCloses()
    {
        var (_, opening, winners) = Details();
        Assert.True(opening > 0, $"The pot holds {opening} as the batch opens.");
        Assert.Empty(winners);
        WishAHundredTimes();
        WishAHundredTimes();
        var pot = Details().Pot;
        Assert.True(pot > opening, $"Two hundred wishes left the pot at {pot}.");

        // As the batch closes: the winner takes what the pot held, and the player's gold shows whether it was he.
        var close = Well.Start + 5 * Hour - realm.OpenedAt;
        game.AdvanceTo(close - 1);
        var gold = veteran.Owned(Goods.Gold);
        game.AdvanceTo(close + 1);
        var (state, next, won) = Details();
        Assert.Equal(1, state);
        var winner = Assert.Single(won);
        Assert.Equal((1, (int)pot), (winner.Batch, winner.Gold));
        Assert.Equal(winner.Player == veteran.Name ? gold + pot : gold, veteran.Owned(Goods.Gold));
        Assert.Equal(opening, next);

        // The second batch's wishes fill its own pot, and its winner is listed after the first's.
        game.AdvanceTo(close + Hour + 1);
        WishAHundredTimes();
        Assert.Equal(opening + (pot - opening) / 2, Details().Pot);
        game.AdvanceTo(close + 2 * 6 * Hour);
        Assert.Equal([1, 2, 3], Details().Winners.Select(entry => entry.Batch));
    }

    /// <summary>The veteran who made nearly every wish of the run nearly always takes the pot, and gets its gold.</summary>
    [Fact]
    public void TheOneWhoMadeNearlyEveryWishTakesThePot()
    {
        var pot = Details().Pot;
        veteran.State<WishingPoolBook>().Uses[Well.Key] = 1_000_000;
        var gold = veteran.Owned(Goods.Gold);
        game.AdvanceTo(Well.Start + 5 * Hour + 1 - realm.OpenedAt);
        Assert.Equal((veteran.Name, (int)pot), Details().Winners.Select(entry => (entry.Player, entry.Gold)).Single());
        Assert.Equal(gold + pot, veteran.Owned(Goods.Gold));
    }

    /// <summary>
    /// A realm saved before the first pool kept a pot reads back and goes on: its pot fills from the batch under way, and the
    /// batches that closed before are listed with neighbours as their winners.
    /// </summary>
    [Fact]
    public void ARealmSavedBeforeThePotKeptItsRunFillsThePotOfTheBatchUnderWay()
    {
        game.AdvanceTo(Well.Start + 6 * Hour + 3600 - realm.OpenedAt);
        realm.State<WishingPoolHall>().Well.Clear();
        var restarted = game.Restarted(Well.Start + 6 * Hour + 3700 - realm.OpenedAt);
        var back = restarted.Veteran;
        var window = ActivityCatalogue.Running<WishingPools>(back).Single(run => run.Plan.Type == WishingPools.Type);
        var writer = new WireWriter();
        WishingPools.First.WriteDetail(back, window, writer);
        Assert.Equal(0, new WireReader(writer.Written.ToArray()).Byte());
        var well = restarted.Realm.State<WishingPoolHall>().Well[window.Key];
        Assert.Equal(2, well.Batch);
        Assert.True(well.Pot > 0);
        var first = Assert.Single(well.Winners);
        Assert.Contains(restarted.Realm.Neighbours, neighbour => neighbour.Id == first.PlayerId);
    }
}
