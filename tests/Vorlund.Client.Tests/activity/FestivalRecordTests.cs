/*
 * Checks the festival readers against bodies written by hand, field by field, in the order the
 * readers take them. The private helpers at the end build those bodies: some return the record
 * just read, while the score and record-page helpers go through RamadanController and leave their
 * result in singletons. Tests on scores and spin records therefore share state through those
 * Instance objects, activityInfo and userInfo, and the order of reads inside such a test matters.
 * The tests of the wheel's angles, the prize lookup and the exchange bar need no stream and
 * compute from plain values.
 */
using Vorlund.Client.Activities;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

using static Vorlund.Client.Tests.ServerBytes;

namespace Vorlund.Client.Tests;

/// <summary>How the festival's records read the wire, leave out a damaged reward alone, and how its wheel turns.</summary>
public sealed class FestivalRecordTests : GameTest
{
    /// <summary>
    /// Eight slots are written and "broken" yields none, so seven remain and the reader appends a
    /// target slot, with id "-1" and index -1, to make eight again. With eight readable slots, as
    /// in the second half, no target slot is added.
    /// </summary>
    [Fact]
    public void SevenSlotsGainTheTargetSlotAndADamagedSlotIsLeftOutAlone()
    {
        // A slot without a count ("item#add_gold_100") or with an unreadable one ("#oops") stays,
        // with a count of 0. Only "broken", which has no parts at all, is dropped, so the third
        // slot kept is the shield with its 5.
        var festival = ReadWheel(target: 9, choices: [(5, 1), (9, 7), (6, 2)],
            slots: ["item#add_gold_100", "item#add_food_10K#oops", "broken", "item#shield_8H#5", "item#a#1", "item#b#1", "item#c#1", "item#d#1"],
            leftMs: 1, freeMs: 999);
        Assert.Equal(8, festival.ramadanAwards.Count);
        Assert.Equal([0, 0, 5], festival.ramadanAwards.Take(3).Select(slot => slot.award.count));
        Assert.Equal(("-1", -1, 0), (festival.ramadanAwards[^1].award.id, festival.ramadanAwards[^1].index, festival.ramadanAwards[^1].randon));
        // The two times round in opposite directions: 1 ms left still counts as 1, while 999 ms
        // until the free refresh already counts as 0.
        Assert.Equal((1L, 0L), (festival.leftTime, festival.freeRefreshTime));
        // The choice whose uid equals the target moves to the front although it was written second
        // and has the highest index. The other two stay as 5 before 6.
        Assert.Equal([9, 5, 6], festival.itemListDatas.Select(choice => choice.uId));

        // Target 0 matches no choice, which is why fixedItemInfo is null at the end.
        var eight = ReadWheel(target: 0, choices: [(5, 1)], slots: [.. Enumerable.Range(0, 8).Select(i => $"item#x{i}#2")], leftMs: 0, freeMs: 0);
        Assert.Equal(8, eight.ramadanAwards.Count);
        Assert.DoesNotContain(eight.ramadanAwards, slot => slot.award.id == Award.TargetSlot);
        Assert.Null(eight.fixedItemInfo);
    }

    /// <summary>
    /// State 0 is the wheel's phase, as ReadWheel writes it, and state 1 is the vote. For 2 and 7
    /// nothing follows the state byte, so a reader that went on would find no more bytes.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    public void APhaseOtherThanTheWheelEndsTheBodyAfterItsVote(byte state, bool votes)
    {
        var festival = new RamadanActivityInfo();
        festival.ReadFromNet(Stream(stream =>
        {
            stream.WriteString16("about");
            stream.WriteByte(state);
            if (!votes)
                return;
            stream.WriteInt64(1500);
            stream.WriteInt32(2);
            stream.WriteInt32(2);
            Candidate(stream, 4, "item#mech_fragment_lancer#20", 12);
            Candidate(stream, 5, "lonely", 3);
        }));
        Assert.Equal(votes, festival.VotingData is not null);
        if (!votes)
            return;
        // A reward that can't be split, such as "lonely", leaves the candidate in the list with an
        // empty item id and its score intact. A damaged wheel slot, by contrast, is dropped.
        Assert.Equal(["mech_fragment_lancer", ""], festival.VotingData!.DataSource.Select(candidate => candidate.ItemId));
        Assert.Equal([12, 3], festival.VotingData.DataSource.Select(candidate => candidate.Score));
    }

    [Fact]
    public void TheScoresFillTheFestivalsTargetsAndTheFirstMatchingBandRewardsEachPlace()
    {
        var festival = new RamadanActivityInfo();
        // The score reader finds the festival through this map and fills its activityCellList, so
        // the record must be registered before ReadScores runs.
        activityInfo.activityDetailInfoMapper[ActivityInfo.FestivalActvtRamadanTurntable] = festival;
        userInfo.userName = "Ada";
        var scores = ReadScores(ownRank: 2);
        Assert.Equal([50, 150], festival.activityCellList.Cast<RamadanScoreItem>().Select(target => target.needscore));
        Assert.Equal([0, 1], festival.activityCellList.Cast<RamadanScoreItem>().Select(target => target.index));
        // With a score of 120 the target of 50 is reached and its trigger is false, while the
        // target of 150 is still ahead and its trigger is true.
        Assert.Equal([false, true], festival.activityCellList.Cast<RamadanScoreItem>().Select(target => target.trigger));
        Assert.Equal(2, scores.rankAwardItems.Count);
        // Place 1 lies in both 1-1 and 1-3 and takes the earlier band. Place 2 falls to 1-3. Place
        // 5 lies only in 4-9, whose reward "broken" was left out, so it gets an empty id and a
        // count of 0.
        Assert.Equal([("first", 1), ("band", 3), ("", 0)], scores.rankers.Select(ranker => (ranker.itemid, ranker.count)));
        Assert.Equal(("Ada", 120, "band"), (scores.selfRank!.name, scores.selfRank.score, scores.selfRank.itemid));
        Assert.True(scores.rankers[1].IsSelf);

        UnionInfo.UserUnion.shortName = "NWD";
        // With an alliance short name set, the player's own row gains the tag in brackets, with a
        // space in front of it. Before it was set, the same row read plain "Ada".
        Assert.Equal(" [NWD] Ada", ReadScores(ownRank: 0).selfRank!.name);

        // Without a registered festival the next push must change nothing: 999 is sent, yet the
        // singleton keeps the 120 of the earlier reads.
        activityInfo.activityDetailInfoMapper.Clear();
        ReadScores(ownRank: 1, myScore: 999);
        Assert.Equal(120, RamadanScoresData.Instance.myScore);
    }

    /// <summary>
    /// Page 1 starts the list anew, later pages append to it, and an empty later page only clears
    /// PageMore, leaving the records in place.
    /// </summary>
    [Fact]
    public void RecordPagesAddUpUntilAnEmptyOneAndAreForgottenAtTheReturnToLogin()
    {
        var records = WheelRecords.Instance;
        // Bo's reward has no count part and his record is left out. Cy's count "x" is present but
        // unreadable, so that record stays with 0. This is stricter than the wheel's slots, where
        // a missing count also reads as 0.
        ReadPage(1, ("Ada", "item#add_gold_100#2"), ("Bo", "item#shield_8H"));
        ReadPage(2, ("Cy", "item#add_exp_5K#x"));
        Assert.Equal([("Ada", 2), ("Cy", 0)], records.records.Select(spin => (spin.name, spin.num)));
        Assert.True(records.PageMore);
        ReadPage(3);
        Assert.False(records.PageMore);
        Assert.Equal(2, records.records.Count);
        // An empty first page still counts as a fresh start, so the two records held until now go.
        ReadPage(1);
        Assert.Empty(records.records);

        ReadPage(1, ("Ada", "item#add_gold_100#2"));
        RamadanController.Clear();
        // Instance is fetched again instead of going through the local variable, so the check
        // holds whether Clear empties the object or replaces it.
        Assert.Empty(WheelRecords.Instance.records);
        Assert.Null(RamadanScoresData.Instance.selfRank);
    }

    [Fact]
    public void ASpinsTimeIsShownOnATwentyFourHourClock()
    {
        var afternoon = new DateTimeOffset(2026, 6, 1, 13, 5, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // ConvertLongToDateTime may shift its result from the Unix epoch. Subtracting the shift it
        // gives to zero cancels it, so that timeStr should show 13:05:00. A twelve-hour format
        // would give 01:05:00 and fail.
        var spin = new WheelRecords.Record { time = afternoon - (long)(GameUtility.ConvertLongToDateTime(0) - DateTime.UnixEpoch).TotalMilliseconds };
        Assert.EndsWith("13:05:00", spin.timeStr);
    }

    /// <summary>
    /// The resting angle is -45 degrees times (position + 5) % 8. Position 0 gives step 5 and -225,
    /// position 3 gives step 0 and 0, and position 7 gives step 4 and -180.
    /// </summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(0, -225f)]
    [InlineData(7, -180f)]
    public void TheWheelComesToRestWithTheDrawnSlotUnderThePointer(int position, float final)
    {
        // The starting angle may change how far the wheel turns, but not where it stops, so each
        // position is tried from three starts.
        foreach (var start in (float[])[0, 100, 359])
        {
            var wheel = new BigWheelAngle(3, 8, (position + 5) % 8, start, isClockwise: true, offsetAngle: 0);
            Assert.InRange(wheel.mMaxTurn, 3, 4.875f);
            // TimeSplit[2] is the end of the slowing phase, and one second later the wheel must be
            // at rest.
            var rest = wheel.GetAngleAtTime(wheel.TimeSplit[2] + 1);
            Assert.Equal(Normalized(final), Normalized(rest), 0.01f);
            // The pointer stands at 90 degrees. A slot's own angle plus the wheel's rotation must
            // come to that: for position 3 it is 90 + 0, for position 0 it is 315 - 225. A change
            // to the layout in SlotAngle therefore needs a matching change to the + 5 above.
            Assert.Equal(90, Normalized(RamadanMainView.SlotAngle(position, 8) + rest), 0.01f);
        }
    }

    /// <summary>
    /// Three full turns plus 4 of 8 slots make 3.5 turns, or 1260 degrees, negative because the
    /// spin is clockwise. Speeding up takes a quarter of the 1.12 s, cruising half and slowing a
    /// quarter. Cruising covers 840 degrees in 0.56 s, which is 1500 a second. Each ramp averages
    /// half that speed and covers 210 in 0.28 s.
    /// </summary>
    [Fact]
    public void AHalfTurnSpinAcceleratesCruisesAndSlows()
    {
        var wheel = new BigWheelAngle(3, 8, 4, 0, isClockwise: true, offsetAngle: 0);
        Assert.Equal(3.5f, wheel.mMaxTurn, 0.001f);
        Assert.Equal([0.28f, 0.84f, 1.12f], wheel.TimeSplit.Select(time => MathF.Round(time, 3)));
        // The last sample, at 5 s, lies far past the end and shows that the angle holds at -1260
        // and doesn't run on.
        Assert.Equal([-210f, -1050f, -1260f], ((float[])[0.28f, 0.84f, 5f]).Select(t => MathF.Round(wheel.GetAngleAtTime(t), 1)));
        Assert.False(wheel.IsTurnOver(1.1f));
        Assert.True(wheel.IsTurnOver(1.13f));
    }

    /// <summary>
    /// GetIndex returns the position in the array, not the slot's index field: 9 is found at
    /// position 1. An unknown 77 gives 0 and not -1, so the result can be used as a position when
    /// there are slots.
    /// </summary>
    [Fact]
    public void APrizeThatNoSlotNamesTurnsTheWheelToTheFirstSlot()
    {
        RamadanAward[] slots = [new() { index = 4 }, new() { index = 9 }];
        Assert.Equal((1, 0), (RamadanMainView.GetIndex(slots, 9), RamadanMainView.GetIndex(slots, 77)));
    }

    /// <summary>
    /// A score of 150 against 100 is held to a bar of 1, and an offer with nothing left keeps its
    /// full bar but can't be exchanged. A price of 0 must not be divided by: the bar is then 1 for
    /// a score above zero and 0 for none, and the exchange is allowed in both cases.
    /// </summary>
    [Theory]
    [InlineData(150, 100, 5, 1f, true)]
    [InlineData(50, 100, 5, 0.5f, false)]
    [InlineData(150, 100, 0, 1f, false)]
    [InlineData(30, 0, 1, 1f, true)]
    [InlineData(0, 0, 1, 0f, true)]
    public void AnOffersBarIsTheScoreAgainstOneExchangeHeldToOne(int total, int single, int left, float bar, bool can)
    {
        var offer = new ScoreToItemData { TotalScore = total, SingleScore = single, RemainCount = left };
        Assert.Equal((bar, can), (offer.Progress, offer.isCanExchange));
    }

    [Fact]
    public void TheExchangeReadsItsTwoOffersAndLeavesADamagedRewardWithoutItsItem()
    {
        var exchange = MechaExchangeScoreToItemMgr.Instance;
        // No count precedes the offers, so the body must hold exactly two. ExchangeType isn't on
        // the wire either: it comes out as 1 and 2 by position, which is why a damaged offer keeps
        // its place with an empty item.
        exchange.ReadFromNet(Stream(stream =>
        {
            stream.WriteString16("about");
            Offer(stream, "item#mech_fragment_lancer#5");
            Offer(stream, "oops");
        }));
        Assert.Equal([(1, "mech_fragment_lancer", 5), (2, "", 0)], exchange.DataSource.Select(offer => (offer.ExchangeType, offer.ItemId, offer.ItemCount)));
        Assert.Equal("about", exchange.desc);
        Assert.Same(exchange, ActivityDetailFactory.Create(ActivityInfo.FestivalRamadanTurntableScoreExchange));
    }

    /// <summary>
    /// Each push carries the whole of one list, so an empty push of the Own kind empties that list
    /// and leaves the other alone. Wins are put in falling order of winID: 3, 9, 5 becomes 9, 5, 3.
    /// </summary>
    [Fact]
    public void AWishingPoolPushRefillsOnlyItsOwnListNewestFirst()
    {
        var lists = new WishingPoolRecordLists<WishingPoolWinningRecord>();
        lists.ReadFromNet(Wins(WishingRecordKind.All, 3, 9, 5));
        lists.ReadFromNet(Wins(WishingRecordKind.Own, 4));
        Assert.Equal([9, 5, 3], lists.allRecordList.Select(win => win.winID));
        lists.ReadFromNet(Wins(WishingRecordKind.Own));
        Assert.Empty(lists.selfRecordList);
        Assert.Equal(3, lists.allRecordList.Count);

        // A push of kind 2 belongs to neither list: it logs one error and its win 8 shows up
        // nowhere.
        lists.ReadFromNet(Wins((WishingRecordKind)2, 8));
        Assert.Single(TakeErrors());
        Assert.Equal([9, 5, 3], lists.Snapshot(WishingRecordKind.All).Select(win => win.winID));
        // Only the length is compared, because the day shown for the fixed time could depend on
        // the time zone.
        Assert.Equal("yyyy/MM/dd".Length, lists.allRecordList[0].winningTimeYMD.Length);
    }

    /// <summary>
    /// Writes a body in the wheel's phase, with state 0 after the description. Choices and slots
    /// are each preceded by their count, and slots are numbered from 1, so none collides with the
    /// target slot's -1.
    /// </summary>
    private static RamadanActivityInfo ReadWheel(int target, (int Uid, int Index)[] choices, string[] slots, long leftMs, long freeMs)
    {
        var festival = new RamadanActivityInfo();
        festival.ReadFromNet(Stream(stream =>
        {
            stream.WriteString16("about");
            stream.WriteByte(0);
            stream.WriteInt64(leftMs);
            stream.WriteString16("festival_coin");
            stream.WriteInt32(1);
            stream.WriteInt32(target);
            stream.WriteInt32(choices.Length);
            foreach (var (uid, index) in choices)
            {
                stream.WriteInt32(uid);
                stream.WriteString16("add_gold_500");
                stream.WriteInt32(1);
                stream.WriteInt32(index);
            }

            stream.WriteInt32(slots.Length);
            foreach (var (slot, index) in slots.Select((slot, index) => (slot, index)))
            {
                stream.WriteInt32(index + 1);
                stream.WriteString16(slot);
                stream.WriteInt32(0);
            }

            stream.WriteInt32(50);
            stream.WriteInt64(freeMs);
            stream.WriteInt32(0);
        }));
        return festival;
    }

    /// <summary>
    /// Pushes scores through the controller and returns the singleton, so an earlier result is
    /// overwritten, not kept beside the new one. The bands overlap at place 1 and the last is
    /// damaged on purpose; the rankers' places 1, 2 and 5 are picked to meet each of these cases.
    /// </summary>
    private static RamadanScoresData ReadScores(int ownRank, int myScore = 120)
    {
        RamadanController.GetInstance().WheelScoreAwardsGet(Stream(stream =>
        {
            stream.WriteInt32(140);
            stream.WriteInt32(myScore);
            stream.WriteInt32(ownRank);
            stream.WriteInt32(2);
            foreach (var need in (int[])[50, 150])
            {
                stream.WriteInt32(need);
                stream.WriteString16("item#add_gold_100#1");
                stream.WriteInt32(0);
            }

            stream.WriteInt32(1);
            stream.WriteInt32(3);
            (int, int, string)[] bands = [(1, 1, "item#first#1"), (1, 3, "item#band#3"), (4, 9, "broken")];
            foreach (var (min, max, reward) in bands)
            {
                stream.WriteInt32(min);
                stream.WriteInt32(max);
                stream.WriteString16(reward);
            }

            stream.WriteInt32(3);
            foreach (var (rank, name) in (ValueTuple<int, string>[])[(1, "Top"), (2, "Ada"), (5, "Far")])
            {
                stream.WriteInt32(rank);
                stream.WriteString16(name);
                stream.WriteInt32(100);
            }

            stream.WriteInt32(ownRank);
        }));
        return RamadanScoresData.Instance;
    }

    /// <summary>
    /// Calling it with a page number alone writes a count of zero, which is the empty page that
    /// ends the list.
    /// </summary>
    private static void ReadPage(int page, params (string Name, string Reward)[] spins) =>
        RamadanController.GetInstance().WheelRecordGet(Stream(stream =>
        {
            stream.WriteInt32(140);
            stream.WriteInt32(page);
            stream.WriteInt32(spins.Length);
            foreach (var (name, reward) in spins)
            {
                stream.WriteString16(name);
                stream.WriteString16(reward);
                stream.WriteInt64(1_780_300_800_000);
            }
        }));

    /// <summary>
    /// The kind byte at the front decides which list is refilled. The wins share one time, so their
    /// order in a test can come only from their ids.
    /// </summary>
    private static NetStream Wins(WishingRecordKind kind, params int[] ids) => Stream(stream =>
    {
        stream.WriteByte((byte)kind);
        stream.WriteInt32(ids.Length);
        foreach (var id in ids)
        {
            stream.WriteInt32(id);
            stream.WriteString16("NWD");
            stream.WriteString16("Ada");
            stream.WriteString16("add_gold_100");
            stream.WriteInt32(1);
            stream.WriteInt64(1_780_300_800_000);
        }
    });

    private static void Candidate(NetStream stream, int id, string reward, int votes)
    {
        stream.WriteInt32(id);
        stream.WriteString16(reward);
        stream.WriteInt32(votes);
    }

    private static void Offer(NetStream stream, string reward)
    {
        stream.WriteString16("title");
        stream.WriteString16(reward);
        stream.WriteInt32(150);
        stream.WriteInt32(100);
        stream.WriteInt32(5);
        stream.WriteString16("tips");
    }

    /// <summary>
    /// The % operator keeps the sign of its left side, so a negative angle needs the added 360:
    /// -225 becomes 135. The second % brings angles that were already positive back under 360.
    /// </summary>
    private static float Normalized(float degrees) => ((degrees % 360) + 360) % 360;

}
