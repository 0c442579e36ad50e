/*
 * Checks the welfare rules by calling static logic methods and comparing their results, so no
 * screen is opened. The sign-in tests first put a calendar into the shared signInRewardMapper,
 * which the logic reads for itself; the wheel, chest and bar tests pass all their figures as
 * arguments. The last two tests feed a record through ReadFromNet whole and then cut short, and
 * check that the failed read left the earlier values, and in one case the running countdown, in
 * place.
 */
using Vorlund.Client.Activities;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Tests;

/// <summary>When a sign-in day can be claimed, how the wheel lays out and stops, and what the chest's turns cost.</summary>
public sealed class WelfareRulesTests : GameTest
{
    [Theory]
    [InlineData(3, 0, 7, true)]
    [InlineData(3, 1, 7, false)]
    [InlineData(7, 0, 7, false)]
    [InlineData(0, 0, 0, false)]
    public void ADayCanBeSignedOnlyWhileTodayIsOpenAndDaysAreLeft(int signed, int today, int days, bool expected)
    {
        // The rule takes no arguments: it looks up the Week entry. An isChecked of 0 means today
        // is still open, so 3 of 7 signed is claimable, while 7 of 7 has no day left and an empty
        // calendar has none to give.
        signInRewardMapper[NewActivitySignInLogic.Week] = Calendar(signed, today, days);
        Assert.Equal(expected, NewActivitySignInLogic.GetCanReceive());
    }

    [Fact]
    public void TheMonthNeedsItsOwnCalendarAndNothingCanBeSignedOnACrossServer()
    {
        // Only the week is filled here, so the month must answer false without borrowing the
        // week's calendar.
        signInRewardMapper[NewActivitySignInLogic.Week] = Calendar(0, 0, 7);
        Assert.False(ViewMonthSignLogic.GetCanReceive());
        signInRewardMapper[NewActivitySignInLogic.Month] = Calendar(4, 0, 30);
        Assert.True(ViewMonthSignLogic.GetCanReceive());
        // Set last, when both calendars have an open day (0 of 7 and 4 of 30), so that the flag
        // alone can turn both answers to false.
        isCrossServerWar = AGameConst.CrossServerType.CrossAfter;
        Assert.False(NewActivitySignInLogic.GetCanReceive() || ViewMonthSignLogic.GetCanReceive());
    }

    /// <summary>
    /// Steps are counted forward and wrap: 5 to 3 is 10 and 11 to 10 is 11, which fits a ring of
    /// 12. The gaps 0 (4 to 4) and 9 (11 to 8) both expect 22 steps with one extra round, so 22 is
    /// not simply the gap plus a lap.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, 0)]
    [InlineData(0, 11, 11, 0)]
    [InlineData(5, 3, 10, 0)]
    [InlineData(4, 4, 22, 1)]
    [InlineData(11, 8, 22, 1)]
    [InlineData(11, 10, 11, 0)]
    public void TheLightGoesRoundOnceMoreWhenTheStopIsNineSlotsAheadOrLess(int lit, int stop, int steps, int rounds) =>
        Assert.Equal((steps, rounds), ViewLuckyTurnTabelLogic.SlowDown(lit, stop));

    [Fact]
    public void TheWheelsFirstEntryAlwaysEndsInTheLastSlot()
    {
        // The slot number makes each entry distinct, so finding entries[0] in the last slot cannot
        // be mistaken for an equal prize.
        string[] entries = [.. Enumerable.Range(0, ViewLuckyTurnTabelLogic.Slots).Select(slot => $"item,prize{slot},1:10")];
        // Fixed seeds try twenty different shuffles yet let a failure be repeated exactly.
        for (var seed = 0; seed < 20; seed++)
        {
            var slots = ViewLuckyTurnTabelLogic.Shuffled(entries, new Random(seed));
            Assert.Equal(entries[0], slots[^1]);
            // Comparing both sides sorted shows that the shuffle only reorders: an entry lost or
            // doubled would differ here.
            Assert.Equal(entries.Order(), slots.Order());
        }
    }

    /// <summary>
    /// From 1 to 8 opened the price is 2 to the power of opened - 1, so 8 gives 128. Outside that
    /// range, at 0 and 9, there is no price, which is null and not 0.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 1L)]
    [InlineData(2, 2L)]
    [InlineData(8, 128L)]
    [InlineData(9, null)]
    public void EachTurnOfTheChestAfterTheFirstCostsTwiceTheOneBefore(int opened, long? price) =>
        Assert.Equal(price, ViewLuckyChestLogic.PriceAfter(opened));

    [Fact]
    public void TheChestsDrawsPairEqualPrizesWithTheirDrawsInOrderOfBoxAndOfDraw()
    {
        string[] prizes = ["1|add_gold_100", "2|general_acc_1H", "1|add_gold_100", "1|lucky_double", "1|add_gold_100"];
        // The list stands in order of draw. Pairing goes by prize text and not by the number in
        // each record: the first draw carries 4 but lands on the first add_gold_100 at index 0,
        // and the third draw takes the next equal prize at index 2. The third add_gold_100 stays
        // 0, which means not drawn.
        LuckTable.SudokuItemInfo[] opened = [new(4, "1|add_gold_100"), new(1, "2|general_acc_1H"), new(0, "1|add_gold_100")];
        Assert.Equal([1, 2, 3, 0, 0], ViewLuckyChestRecordLogic.DrawsOf(prizes, opened));
        Assert.Equal([0, 0, 0, 0, 0], ViewLuckyChestRecordLogic.DrawsOf(prizes, []));
    }

    /// <summary>
    /// Each segment runs from the mark before it, or from 0 for the first, to its own mark. A
    /// charge of 40 fills the first two, and the third gets (40 - 30) / (60 - 30) = 1/3; 75 is past
    /// the last mark and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(40f, new[] { 1f, 1f, 1f / 3 })]
    [InlineData(0f, new[] { 0f, 0f, 0f })]
    [InlineData(75f, new[] { 1f, 1f, 1f })]
    public void TheBarOfTheAmountBoughtFillsItsSegmentsFromMarkToMark(float charge, float[] expected)
    {
        float[] marks = [10, 30, 60];
        Assert.Equal(expected, marks.Select((_, index) => ViewActivityRechargeCumulativeLogic.Segment(charge, marks, index)),
            new FloatComparer());
    }

    [Fact]
    public void AMarkEqualToTheOneBeforeLeavesItsSegmentEmptyOrFullNeverUndefined()
    {
        // Two segments here have no width, where dividing would give 0 / 0. With a charge of 5,
        // the mark at 0 is reached and gives 1, the next gives 5 / 10, and the second mark at 10
        // is not reached and gives 0.
        float[] marks = [0, 10, 10];
        Assert.Equal([1f, 0.5f, 0f], marks.Select((_, index) => ViewActivityRechargeCumulativeLogic.Segment(5, marks, index)));
    }

    [Fact]
    public void AMissingRaceIsAskedForAgainAtMostOnceInFiveSecondsEach()
    {
        // The calls depend on their order, because a granted request is remembered under its first
        // argument together with the time in the second. After 110 is granted at 100, it is
        // refused at 104.9, while 111 has a wait of its own. The grant at 105 also shows that a
        // refusal does not restart the five seconds.
        Assert.True(NewRoleRacePanel<NewRoleFightScoreInfo>.MayAskAgain(110, 100));
        Assert.False(NewRoleRacePanel<NewRoleFightScoreInfo>.MayAskAgain(110, 104.9f));
        Assert.True(NewRoleRacePanel<NewRoleFightScoreInfo>.MayAskAgain(111, 104.9f));
        Assert.True(NewRoleRacePanel<NewRoleFightScoreInfo>.MayAskAgain(110, 105));
    }

    /// <summary>
    /// The share is clamped at both ends: 3 of 2 gives 1, and 0 of 0 gives an empty bar instead of
    /// a division by zero.
    /// </summary>
    [Theory]
    [InlineData(6, 10, 0.6f)]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 2, 1f)]
    public void TheRushsBarIsTheShareOfGoalsReachedAndEmptyWithoutGoals(int reached, int all, float expected) =>
        Assert.Equal(expected, ViewActivity7DaysRushLogic.Progress(reached, all), 5);

    [Fact]
    public void AnOnlineRewardThatBreaksOffLeavesTheRewardAndItsWaitAlone()
    {
        var online = new DailyOnlineRewardInfo();
        online.ReadFromNet(Wire.Of("online_1", "onlineReward", 0L, 600L, 0L, (byte)0));

        // Dropping one byte removes just the closing flag, so the new id and the 900 seconds have
        // been read by the time it fails. Had the reader stored values as it went, they would show
        // below.
        var cutOff = Wire.Of("online_2", "onlineReward", 0L, 900L, 0L, (byte)1).GetBuffer();
        Assert.ThrowsAny<Exception>(() => online.ReadFromNet(new NetStream(cutOff[..^1])));
        Assert.Equal(("online_1", 0, 600L), (online.onlineRewardId, online.isOver, online.timer.last));
        // The countdown is registered outside the record, so it needs its own check that 900 did
        // not replace 600.
        Assert.Equal(600L, TimerManager.GetTimerWithType("onlineReward")?.last);
    }

    [Fact]
    public void ALuckyWheelThatBreaksOffLeavesTheWheelAndTheChestAlone()
    {
        var wheel = new LuckTable();
        wheel.ReadFromNet(Wire.Of(1, "wheel", 1, 2, 2, "1|gem", "2|gold", 1, 4, "gem"));

        // The last 7 bytes reach into the second opened box, so the numbers, both prizes and the
        // first opened box are readable before the failure.
        var cutOff = Wire.Of(2, "wheel", 0, 2, 2, "3|wood", "4|iron", 2, 4, "gem", 7, "wood").GetBuffer();
        Assert.ThrowsAny<Exception>(() => wheel.ReadFromNet(new NetStream(cutOff[..^7])));
        Assert.Equal((1, 1, 2), (wheel.turntableNum, wheel.turnNums, wheel.turntableState));
        Assert.Equal(["1|gem", "2|gold"], wheel.sudokuItems);
        Assert.Equal([new LuckTable.SudokuItemInfo(4, "gem")], wheel.alreadyOpenItems);
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        /// <summary>
        /// Quotients such as 10 / 30 need not match the literal bit for bit, hence the tolerance.
        /// </summary>
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-5;

        /// <summary>
        /// Values that count as equal must share a hash code, and under a tolerance a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    /// <summary>
    /// Days are keyed from 0, and their number is what the logic compares with checkCount; 0 days
    /// leaves the mapper empty.
    /// </summary>
    private static SignInRewardInfo Calendar(int signed, int today, int days)
    {
        var calendar = new SignInRewardInfo { checkCount = signed, isChecked = today };
        for (var day = 0; day < days; day++)
            calendar.checkMapper[day] = $"day{day}";
        return calendar;
    }
}
