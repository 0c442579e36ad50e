/*
 * Builds server records byte by byte, lets the wishing pools read them, and checks the lists,
 * texts and files that come out. The streams carry no field names, so each write must match the
 * reader in order and width. Reading also touches shared state: the first pool starts a countdown
 * in TimerManager, and a wish's reply refills the static gold dictionary. The file test works on
 * the saved text, going through the same chat file reader for both lists.
 */
using System.Text;
using Vorlund.Client.Activities;

using static Vorlund.Client.Tests.ServerBytes;

namespace Vorlund.Client.Tests;

/// <summary>The wishing pools' records, their reward row, the gold a wish wins, and the files of their wins.</summary>
public sealed class WishingPoolTests : GameTest
{
    /// <summary>
    /// These are the numbers sent for a target's state. They are not the display order, which puts
    /// claimable ones first, then unachieved, then received.
    /// </summary>
    private const int NotAchieve = 0, CanReceive = 1, Received = 2;

    [Fact]
    public void TheFirstPoolCountsItsClaimableTargetsListsThemFirstAndReadsAnIdThatIsNoNumberAsNone()
    {
        var pool = Read<WishingPoolInfo>(stream =>
        {
            stream.WriteByte(1);
            foreach (var figure in new[] { 2, 12 })
                stream.WriteInt32(figure);
            stream.WriteInt64(150);
            foreach (var figure in new[] { 1, 3, 40, 250 })
                stream.WriteInt32(figure);
            stream.WriteInt64(600);
            stream.WriteInt32(9_000);
            stream.WriteInt32(0);
            stream.WriteString16("item#add_food_10K#1");
            // The position in this call becomes the target's index, which the sorted list is
            // checked by.
            Targets(stream, NotAchieve, CanReceive, Received, CanReceive);
            stream.WriteInt32(2);
            // Ids travel as text: "7" reads as 7, while "x7" is no number and becomes 0 without
            // costing the entry its item.
            foreach (var (uid, item) in new[] { ("7", "add_food_10K"), ("x7", "shield_8H") })
            {
                stream.WriteString16(uid);
                stream.WriteString16(item);
                stream.WriteInt32(1);
            }
            stream.WriteInt32(0);
        });
        Assert.Equal(2, pool.canRewardCount);
        // Targets 1 and 3 are claimable and keep their sent order, 0 is not achieved and 2 is
        // already received.
        Assert.Equal([1, 3, 0, 2], pool.activityCellList.Cast<ACMyRewardRush>().Select(target => target.index));
        Assert.Equal([7, 0], pool.itemListDatas.Select(entry => entry.uId));
        Assert.Equal("shield_8H", pool.itemListDatas[1].itemId);
        // Reading the record is enough to register the batch countdown; no panel has to be open.
        Assert.NotNull(TimerManager.GetTimerWithType(WishingPoolInfo.TimerKey));
    }

    [Fact]
    public void AFirstPoolRecordThatBreaksOffLeavesTheBatchCountdownThatRuns()
    {
        // Both records are alike except for the time left, so the countdown's length tells which
        // of them set it.
        byte[] Body(long leftTime) => ServerBytes.Stream(stream =>
        {
            stream.WriteByte(1);
            stream.WriteInt32(2);
            stream.WriteInt32(12);
            stream.WriteInt64(150);
            foreach (var figure in new[] { 1, 3, 40, 250 })
                stream.WriteInt32(figure);
            stream.WriteInt64(leftTime);
            stream.WriteInt32(9_000);
            stream.WriteInt32(0);
            stream.WriteString16("");
            Targets(stream, NotAchieve);
            stream.WriteInt32(0);
            stream.WriteInt32(0);
        }).GetBuffer();

        new WishingPoolInfo().ReadFromNet(new NetStream(Body(600)));
        // Only the final number is missing, so the 900 has long been read when the failure comes.
        // The countdown must therefore start after the whole record is in, or it would already run
        // for 900.
        Assert.ThrowsAny<Exception>(() => new WishingPoolInfo().ReadFromNet(new NetStream(Body(900)[..^4])));
        Assert.Equal(600L, TimerManager.GetTimerWithType(WishingPoolInfo.TimerKey)?.last);
    }

    /// <summary>
    /// Without a target, entries stand by their place number. With "2" as target, that entry moves
    /// to the front and the others keep their order.
    /// </summary>
    [Theory]
    [InlineData("none", new[] { "0", "1", "2", "3" })]
    [InlineData("2", new[] { "2", "0", "1", "3" })]
    public void TheNewPoolPutsTheItemAimedAtFirstAndItsLatestGoldWinnerFirst(string target, string[] order)
    {
        var pool = Read<NewWishingPoolInfo>(stream =>
        {
            stream.WriteString16("wishing_stone");
            stream.WriteInt64(20);
            foreach (var figure in new[] { 1, 3, 40, 250, 5_000 })
                stream.WriteInt32(figure);
            stream.WriteString16("");
            Targets(stream);
            stream.WriteString16(target);
            stream.WriteInt32(4);
            // Sent out of order so that the sorting shows. The count is place + 1, which is why
            // aiming at "2" expects a fixedItemCount of 3.
            foreach (var place in new[] { 3, 1, 2, 0 })
            {
                stream.WriteString16($"{place}");
                stream.WriteString16("add_food_10K");
                stream.WriteInt32(place + 1);
                stream.WriteInt32(place);
            }
            stream.WriteInt32(2);
            // The same id comes twice on purpose: the first row's rate of 500 must hold against
            // the later 9.
            foreach (var (id, rate) in new[] { ("small", 500), ("small", 9) })
            {
                stream.WriteString16(id);
                stream.WriteString16("wishing_gold_" + id);
                stream.WriteInt32(rate);
            }
            stream.WriteInt32(3);
            // "gone" matches no gold row, so B's record stays in the list with null goldData. The
            // list is turned round, making C, sent last, the first shown.
            foreach (var (name, gold) in new[] { ("A", "small"), ("B", "gone"), ("C", "small") })
            {
                stream.WriteString16(name);
                stream.WriteString16(gold);
                stream.WriteInt32(20);
                stream.WriteInt64(0);
                stream.WriteString16(gold);
            }
            stream.WriteInt32(0);
        });
        Assert.Equal(order, pool.itemListDatas.Select(entry => entry.uIdString));
        Assert.Equal((target == "none", target == "none" ? 0 : 3), (pool.fixedItemInfo is null, pool.fixedItemCount));
        Assert.Equal(["C", "B", "A"], pool.recentGoldRecord.Select(record => record.playerName));
        Assert.Equal((500, true), (pool.recentGoldRecord[0].goldData!.rate, pool.recentGoldRecord[1].goldData is null));
    }

    [Fact]
    public void TheRewardRowShowsAtMostFiveEntriesAndNoneWhileTheRecordHasNone()
    {
        // Six entries against a row of five: the sixth must be dropped.
        var six = string.Join(",", Enumerable.Range(1, 6).Select(n => $"item#i{n}#{n}"));
        Assert.Equal(["i1", "i2", "i3", "i4", "i5"], WishingPoolPanel.Slots(six, six).Select(slot => slot.ItemId));
        // The player's own record only decides whether the row appears. When it is empty nothing
        // shows; otherwise the entries come from the first argument, as "old" and not "new" on the
        // next line proves, where "broken" is also skipped for lacking its fields.
        Assert.Empty(WishingPoolPanel.Slots("item#old#1", myRecord: ""));
        Assert.Equal([("old", "1")], WishingPoolPanel.Slots("item#old#1,broken", "item#new#2"));
        // The two RateText methods use different units: the panel counts hundredths of a percent,
        // so 250 is 2.5%, while the gold target view takes whole percents, so 250 is 250%.
        Assert.Equal(["0%", "2.5%", "100%"], new[] { 0, 250, 10_000 }.Select(WishingPoolPanel.RateText));
        Assert.Equal(["0%", "5%", "250%"], new[] { 0, 5, 250 }.Select(NewWishingPoolGoldTargetView.RateText));
    }

    [Fact]
    public void AWishsGoldListsItsKindsInReplyOrderAddingUpARepeatedKindWithTheTotalLast()
    {
        // Big is won twice, so its amounts add up to 200 + 200 = 400 in the place where it first
        // appeared, and the closing total is 420. The times count wins, so it is 3 although there
        // are two kinds.
        ActivityNewWishingPoolLogic.DoActivityWishingPoolHandler(Reply(("wishing_gold_big", 200), ("wishing_gold_small", 20), ("wishing_gold_big", 200)));
        Assert.Equal(3, ActivityNewWishingPoolLogic.getGoldTimes);
        Assert.Equal(["Big gold prize", "Small gold prize", "Gold won in all"], ActivityNewWishingPoolLogic.getGoldDict.Keys);
        Assert.Equal(["400 gold", "20 gold", "420 gold"], ActivityNewWishingPoolLogic.getGoldDict.Values);

        // A reply without gold must clear the static results of the wish before, or the old wins
        // would show again.
        ActivityNewWishingPoolLogic.DoActivityWishingPoolHandler(Reply());
        Assert.Equal(0, ActivityNewWishingPoolLogic.getGoldTimes);
        Assert.Empty(ActivityNewWishingPoolLogic.getGoldDict);

        static NetStream Reply(params (string Kind, int Gold)[] wins) => Stream(stream =>
        {
            stream.WriteByte(0);
            stream.WriteInt32(wins.Length);
            foreach (var (kind, gold) in wins)
            {
                stream.WriteString16(kind);
                stream.WriteInt32(gold);
            }
            // The total is sent only after at least one win; an empty reply ends with its count of
            // 0.
            if (wins.Length > 0)
                stream.WriteInt32(wins.Sum(win => win.Gold));
        });
    }

    [Fact]
    public async Task BothListsAreWrittenWholeUnderTheNamesOfTheAccountAndServerTakenAtTheWish()
    {
        ANetModulesDataAtlas.userInfo.tavId = 1234;
        ANetManager.GameServerInstanceID = 3;
        var lists = new WishingPoolRecordLists<NewWishingPoolWinningRecord>();
        lists.allRecordList.Add(new NewWishingPoolWinningRecord { winID = 9, playerName = "Astrid", itemID = "shield_8H", itemCount = 1 });
        // Left unawaited so that the account can change while the save may still be under way. The
        // names must be settled during this call, or a file could go under 99.
        var saving = WishingPoolRecordFiles.SaveWishingPoolRecord(lists);
        ANetModulesDataAtlas.userInfo.tavId = 99;
        await saving;

        // Account, server and list name are joined without a separator, and the list name also
        // serves as the folder.
        Assert.Equal("1234" + "3" + "TreviFountainRecord0", WishingPoolRecordFiles.FileName(1234, 3, WishingPoolRecordFiles.AllRecords));
        Assert.Equal(
            """[{"winID":9,"unionName":"","playerName":"Astrid","itemID":"shield_8H","itemCount":1,"winningTimeYMD":"","winningTimeHM":""}]""",
            Saved("12343TreviFountainRecord0", WishingPoolRecordFiles.AllRecords));
        // An empty list is still written, as "[]", so a stale file from earlier cannot pass for
        // the current one.
        Assert.Equal("[]", Saved("12343TreviFountainRecord1", WishingPoolRecordFiles.OwnRecords));
        // Text that does not parse gives an empty list instead of an exception.
        Assert.Empty(WishingPoolRecordFiles.StringToWishingPoolRecord<WishingPoolWinningRecord>("not a list"));
        // Written from the new pool's record type and read back as the other one, which works
        // because both name the id winID.
        Assert.Equal(9, Assert.Single(WishingPoolRecordFiles.StringToWishingPoolRecord<WishingPoolWinningRecord>(Saved("12343TreviFountainRecord0", "TreviFountainRecord0"))).winID);

        // A file that was not found turns into "missing", so the comparison fails with a readable
        // text.
        static string Saved(string name, string folder) =>
            AChatManager.ReadFile(name, out var bytes, folder) ? Encoding.UTF8.GetString(bytes) : "missing";
    }

    /// <summary>
    /// Writes the count and then five fields for each state; without states it writes just a count
    /// of 0, which is a complete empty list.
    /// </summary>
    private static void Targets(NetStream stream, params int[] states)
    {
        stream.WriteInt32(states.Length);
        foreach (var state in states)
        {
            stream.WriteString16("wishing_target_desc");
            stream.WriteInt32(state);
            stream.WriteInt32(10);
            stream.WriteInt32(5);
            stream.WriteString16("item#add_gold_100#1");
        }
    }

}
