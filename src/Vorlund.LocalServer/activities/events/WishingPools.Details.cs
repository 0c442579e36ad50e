/*
 * Writes the pools' details and win lists to the client, in one field layout for the first pool
 * and another for the new one. WriteDetail picks the layout by isNew, and both layouts share the
 * writers for targets and packages. Reading is not free of effects: the first pool's details
 * settle closed batches through Well, and PushWins may seed the neighbours' wins. Fields go out in
 * the order of the calls, so moving one changes what the client reads.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

// What the client is told of the pools: each pool's details with its targets and prizes, and the lists of wins.
public sealed partial class WishingPools
{
    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        if (isNew)
            WriteNewDetail(player, window, writer);
        else
            WriteFirstDetail(player, window, writer);
    }

    /// <summary>Both lists of wins: everyone's, then the player's own.</summary>
    private void PushWins(Player player, ActivityWindow window)
    {
        // Must come before the list is read: on an empty pool it records the neighbours' wins,
        // which the fallback to an empty list would otherwise hide.
        SeedNeighbours(player.Realm, window);
        var wins = player.Realm.State<WishingPoolHall>().Wins.GetValueOrDefault(PoolType) ?? [];
        var module = isNew ? NewRecordModule : OldRecordModule;
        WriteWins(player.Push(module).Byte(AllWins), wins);
        // Filtered from the same list, which Record cuts to the latest 50, so a player's older
        // wins drop out as others win.
        WriteWins(player.Push(module).Byte(OwnWins), [.. wins.Where(win => win.PlayerId == player.Id)]);
    }

    /// <summary>
    /// Also serves the batch winners, whose Id is the batch number instead of the running win
    /// number.
    /// </summary>
    private static void WriteWins(WireWriter writer, List<PoolWin> wins) =>
        writer.List(wins, (entry, win) => entry.Int32(win.Id).String16(win.Alliance).String16(win.Player).String16(win.Item)
            .Int32(win.Count).Int64(win.At));

    /// <summary>
    /// Progress stops at each target's goal: after 73 wishes the target of 50 shows 50 and the
    /// target of 100 shows 73.
    /// </summary>
    private void WriteTargets(Player player, ActivityWindow window, WireWriter writer)
    {
        var uses = player.State<WishingPoolBook>().Uses.GetValueOrDefault(window.Key);
        writer.List(Enumerable.Range(0, Targets.Length), (entry, index) => entry.String16("wishing_target_desc")
            .Int32(StateOf(player, window, index)).Int32(Targets[index].Wishes).Int32(Math.Min(uses, Targets[index].Wishes))
            .String16(Targets[index].Reward));
    }

    private static void WritePackages(Player player, WireWriter writer) =>
        ActivityCoinPackages.Write(writer, player, ActivityCoinPackages.WishingStoreTab, ActivityCoinPackages.WishingGoldTab);

    private void WriteFirstDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var realm = player.Realm;
        var hall = realm.State<WishingPoolHall>();
        var book = player.State<WishingPoolBook>();
        var (state, index, left) = Batch(realm, window);
        // Settles the batches closed by now, which can pay a winner and reset the pot, so it runs
        // before the pot and winners are written.
        var well = Well(realm, window);
        var uses = book.Uses.GetValueOrDefault(window.Key);
        var all = hall.Wishes.GetValueOrDefault(Type);
        // The rate is in hundredths of a percent: 10 wishes of 325 give 307, or 3.07%. The pot is
        // a long, capped to fit the Int32 field.
        writer.Byte(state).Int32(index).Int32(Batches).Int64(player.ItemCount(Stone)).Int32(StonesPerWish).Int32(uses).Int32(all)
            .Int32(WinningRate(uses, all)).Int64(realm.SecondsLeftTo(realm.Now + left)).Int32((int)Math.Min(well.Pot, int.MaxValue));
        // The batches' winners, the latest last.
        WriteWins(writer, well.Winners);
        writer.String16(book.LastRewards.GetValueOrDefault(window.Key) ?? "");
        WriteTargets(player, window, writer);
        writer.List(Prizes.Select((prize, place) => (prize, place)), (entry, pair) =>
            entry.String16(pair.place.ToString(CultureInfo.InvariantCulture)).String16(pair.prize.Item).Int32(pair.prize.Count));
        WritePackages(player, writer);
    }

    private void WriteNewDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var realm = player.Realm;
        var hall = realm.State<WishingPoolHall>();
        var book = player.State<WishingPoolBook>();
        var uses = book.Uses.GetValueOrDefault(window.Key);
        var all = hall.Wishes.GetValueOrDefault(NewType);
        writer.String16(Stone).Int64(player.ItemCount(Stone)).Int32(StonesPerWish).Int32(uses).Int32(all).Int32(WinningRate(uses, all))
            .Int32((int)Math.Min(hall.GoldPot, int.MaxValue)).String16(book.LastRewards.GetValueOrDefault(window.Key) ?? "");
        WriteTargets(player, window, writer);
        writer.String16(book.Targets.GetValueOrDefault(window.Key) ?? "");
        // The place is the index into Prizes that OnSetTarget accepts and Draw looks up, so
        // reordering Prizes changes what a stored target means.
        writer.List(Prizes.Select((prize, place) => (prize, place)), (entry, pair) =>
            entry.String16(pair.place.ToString(CultureInfo.InvariantCulture)).String16(pair.prize.Item).Int32(pair.prize.Count).Int32(pair.place));
        writer.List(GoldKinds, (entry, gold) => entry.String16(gold.Kind).String16(gold.Kind).Int32(gold.Percent));
        // Sent oldest first; the client shows the last received first.
        writer.List(hall.GoldWins.AsEnumerable().Reverse(), (entry, win) => entry.String16(win.Player).String16(win.Kind).Int32(win.Amount)
            .Int64(win.At).String16(win.Kind));
        WritePackages(player, writer);
    }

    /// <summary>The player's share of the wishes made, in hundredths of a percent, as the chance of the next big win.</summary>
    private static int WinningRate(int uses, int all) => all == 0 ? 0 : (int)Math.Min(10_000, uses * 10_000L / all);
}
