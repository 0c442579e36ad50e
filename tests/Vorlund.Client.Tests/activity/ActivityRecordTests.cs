/*
 * Feeds hand-built bytes to the activity records and handlers and checks what they keep: the order
 * of activityCellList, numbers parsed from text, and countdowns registered with TimerManager under
 * string keys. Several tests read a whole body, then one cut short, and expect an exception with
 * the earlier values and timers untouched, so a reader has to finish the body before it stores
 * anything or starts a timer. The writing helpers at the end follow the readers' field order
 * exactly, since the bytes carry no field names, and Describe turns cells into short strings for
 * comparing orders. The other tests call calculations such as bar fills and group-buy stages
 * directly.
 */
using Vorlund.Client.Activities;

using static Vorlund.Client.Tests.ServerBytes;

namespace Vorlund.Client.Tests;

/// <summary>The orders in which the activity records list their rows, the numbers they read as text, and the score's bar.</summary>
public sealed class ActivityRecordTests : GameTest
{
    /// <summary>
    /// Reward states as they are written to the stream. Their numeric order is not the list order:
    /// received rewards go last although 2 is the highest value, and the rush puts 1 ahead of 0.
    /// </summary>
    private const int NotAchieve = 0, CanReceive = 1, Received = 2;

    [Theory]
    [InlineData(false, AGameConst.CrossServerType.CrossBefore, new[] { 10000 })]
    [InlineData(true, AGameConst.CrossServerType.CrossBefore, new[] { 10000, 66666 })]
    [InlineData(true, AGameConst.CrossServerType.CrossAfter, new[] { 66666 })]
    public void AnEmptyListHoldsTheDailyTasksOutsideTheCrossServerAndTheTestWarForATestAccount(bool test, AGameConst.CrossServerType cross, int[] listed)
    {
        (ANetModulesDataAtlas.userInfo.testCrossServerWar, ANetModulesDataAtlas.isCrossServerWar) = (test, cross);
        // The body is just a count of zero, so whatever the list holds afterwards was added on the
        // client's side.
        Net.AModuleMessageHandlers.ActivitySummaryInfoHandler(Wire.Of(0));
        var summaries = ANetModulesDataAtlas.activityInfo.activitySummaryInfoList;
        Assert.Equal(listed, summaries.Select(summary => summary.id));
        Assert.All(summaries, summary => Assert.Equal(ActivityEntry.Main, summary.hudIndex));
    }

    [Fact]
    public void TheRebelsRecordTheTipsAndTheRedPointsThatBreakOffLeaveWhatWasKnown()
    {
        var rebels = new RebelExtraInfo();
        rebels.ReadFromNet(Wire.Of(1, 7, "rebels_first", 2, 3));
        var cutOff = Wire.Of(1, 8, "rebels_second", 4, 5).GetBuffer();
        // Dropping four bytes removes the last int, btnState. The other three fields are readable
        // by then, so a reader that assigned them as it went would leave a mixture of both bodies.
        Assert.ThrowsAny<Exception>(() => rebels.ReadFromNet(new NetStream(cutOff[..^4])));
        Assert.Equal((7, "rebels_first", 2, 3), (rebels.activityId, rebels.desc, rebels.state, rebels.btnState));

        // Values in stream order. The fifth is the key under which the timer is looked up, and the
        // seventh is the time the timer reports as last.
        object[] Tip(int id, long last) => [id, "GroupBuy2", "group", 0, "tip_" + id, 0L, last, 0L];
        Net.AModuleMessageHandlers.ActivityTipInfoHandler(Wire.Of(1, Tip(1, 600)));
        // The first tip here is complete and carries 900; only the second is cut. Finding 600
        // afterwards proves that no timer is touched until the whole list has been read.
        var cutOffTips = Wire.Of(2, Tip(1, 900), Tip(2, 900)).GetBuffer();
        Assert.ThrowsAny<Exception>(() => Net.AModuleMessageHandlers.ActivityTipInfoHandler(new NetStream(cutOffTips[..^4])));
        Assert.Equal([1], ANetModulesDataAtlas.activityInfo.activityTipInfoList.Select(tip => tip.id));
        Assert.Equal(600L, TimerManager.GetTimerWithType("tip_1")?.last);

        var points = ANetModulesDataAtlas.activityInfo.activityRedHintInfoMapper;
        // Emptied first because the last assertion compares the entire mapper, not one entry.
        points.Clear();
        ActivityRedHintInfo.ActivityRedHintInfoHandler(Wire.Of(1, ActivityRedHintInfo.activityMain, 2, 1));
        // The first entry is whole and would set the main activity's rewardCount to 0, so storing
        // entries while reading would lose the 2.
        var cutOffPoints = Wire.Of(2, ActivityRedHintInfo.activityMain, 0, 0, ActivityRedHintInfo.activityMain_Cross, 3, 1).GetBuffer();
        Assert.ThrowsAny<Exception>(() => ActivityRedHintInfo.ActivityRedHintInfoHandler(new NetStream(cutOffPoints[..^4])));
        Assert.Equal([(ActivityRedHintInfo.activityMain, 2)], points.Values.Select(point => (point.activityId, point.rewardCount)));
    }

    [Fact]
    public void TheCoffeeHouseTheMechTrialsAndTheCityContestThatBreakOffLeaveTheirRunningCountdowns()
    {
        // The item name does double duty: with the prefix CoffeeHouseBuff it forms the timer's
        // key, so coffee_1 in both bodies addresses the same countdown.
        object[] Drink(string item, long last) => [item, "drink", (byte)1, "", 0L, last, 0L];
        new CoffeeHouseBuffInfo().ReadFromNet(Wire.Of("explain", "help", 3, 50, 1, Drink("coffee_1", 600)));
        var cutOffDrinks = Wire.Of("explain", "help", 3, 50, 2, Drink("coffee_1", 900), Drink("coffee_2", 900)).GetBuffer();
        Assert.ThrowsAny<Exception>(() => new CoffeeHouseBuffInfo().ReadFromNet(new NetStream(cutOffDrinks[..^8])));
        Assert.Equal(600L, TimerManager.GetTimerWithType("CoffeeHouseBuff" + "coffee_1")?.last);

        // The third value is the timer's key and the fifth its last. The zeros fill the remaining
        // fields and must keep their widths, 0L for a long and 0 for an int, or everything behind
        // them would shift.
        object[] Stage(int id, long last) =>
            [id, 1, "trials_stage_" + id, 1L, last, 1L, "", 0L, 0L, 0L, 0L, 0L, 0, 0, 0, 0, 0, 0, 0, 0];
        // The stage count stands directly before the stages and has to match the number passed in
        // listed.
        object[] Trials(int stages, params object[] listed) => [0, 0, 0, 0, 0, 0, 0, 0, "mech", 0, 0L, 0L, 0, stages, listed];
        new MechTrialsInfo().ReadFromNet(Wire.Of(Trials(1, Stage(1, 600))));
        var cutOffTrials = Wire.Of(Trials(2, Stage(1, 900), Stage(2, 900))).GetBuffer();
        Assert.ThrowsAny<Exception>(() => new MechTrialsInfo().ReadFromNet(new NetStream(cutOffTrials[..^4])));
        Assert.Equal(600L, TimerManager.GetTimerWithType("trials_stage_1")?.last);

        object[] City(string id, int time) => [id, 10, 1, "city", 1, time, "holder"];
        new ContestCityInfo().ReadFromNet(Wire.Of(1, 600, 1, City("city_1", 300)));
        // The outer time 900 and the whole of city_1 with 700 come before the break, so both the
        // view's timer and the city's would change if either were started early.
        var cutOffCities = Wire.Of(1, 900, 2, City("city_1", 700), City("city_2", 700)).GetBuffer();
        Assert.ThrowsAny<Exception>(() => new ContestCityInfo().ReadFromNet(new NetStream(cutOffCities[..^10])));
        Assert.Equal((600L, 300L), (TimerManager.GetTimerWithType(ContestCityInfo.ViewTimer)?.last,
            TimerManager.GetTimerWithType("ContestCity_CityInfo_city_1")?.last));
    }

    [Fact]
    public void TheMainScreensEventTipsThatBreakOffLeaveTheTipAndItsCountdown()
    {
        var battle = new CityBattle_HUD_Tip();
        battle.ReadFromNet(Wire.Of(7, 0, 600));
        // Two bytes less leaves half of the last int, which is the time; actId and state have
        // already been read when the reader fails.
        Assert.ThrowsAny<Exception>(() => battle.ReadFromNet(new NetStream(Wire.Of(8, 1, 900).GetBuffer()[..^2])));
        Assert.Equal((7, 0, 600L), (battle.actId, battle.state, TimerManager.GetTimerWithType(CityBattle_HUD_Tip.timeKey)?.last));

        var entrance = new CrossEntrance_HUD();
        entrance.ReadFromNet(Wire.Of(5, 6, 0, 600, 10L, 2, 20L, 4));
        // Here the time stands in the middle and the break comes at the last int, personalRank.
        // The timer may therefore start only after the ranks are in, not as soon as its time is
        // known.
        Assert.ThrowsAny<Exception>(() => entrance.ReadFromNet(new NetStream(Wire.Of(3, 9, 1, 900, 30L, 1, 40L, 8).GetBuffer()[..^2])));
        Assert.Equal((5, 6, 0, 10L, 4), (entrance.actType, entrance.actId, entrance.state, entrance.unionScroe, entrance.personalRank));
        Assert.Equal(600L, TimerManager.GetTimerWithType(CrossEntrance_HUD.timeKey)?.last);

        var warning = new CrossServerWaring_HUD_Tip();
        warning.ReadFromNet(Wire.Of(6, 0, 600, 3));
        // As with the entrance, the time 900 is complete and only the count behind it is broken.
        Assert.ThrowsAny<Exception>(() => warning.ReadFromNet(new NetStream(Wire.Of(9, 1, 900, 5).GetBuffer()[..^2])));
        Assert.Equal((6, 0, 3, 600L), (warning.actId, warning.state, warning.redhintCount,
            TimerManager.GetTimerWithType(CrossServerWaring_HUD_Tip.timeKey)?.last));
    }

    [Fact]
    public void TheRechargeRewardRecordIndexesItsTiersAndABodyCutOffLeavesTheLastOneWhole()
    {
        var record = new ChargeRewardActivityInfo();
        // Announces two tiers either way. With whole set to false it stops after the first, so the
        // reader runs out of bytes while it still expects another tier.
        void Write(NetStream stream, string score, bool whole)
        {
            stream.WriteInt32(134);
            stream.WriteString16("1000");
            stream.WriteString16(score);
            stream.WriteString16("tip");
            stream.WriteInt32(2);
            stream.WriteString16("item#add_gold_100#3");
            stream.WriteInt32(50);
            stream.WriteInt32(CanReceive);
            if (!whole)
                return;
            stream.WriteString16("item#add_gold_500#2");
            stream.WriteInt32(200);
            stream.WriteInt32(NotAchieve);
        }

        record.ReadFromNet(Stream(stream => Write(stream, "79", whole: true)));
        Assert.Equal((134, "1000", "79", "tip"), (record.activityId, record.target, record.score, record.tips));
        // A tier's index is its place in the body, counted from 0.
        Assert.Equal([(0, 50, RewardState.canReceive), (1, 200, RewardState.notAchieve)],
            record.chargeRewardInnerInfos.Select(tier => (tier.index, tier.target, tier.rewardState)));

        Assert.ThrowsAny<Exception>(() => record.ReadFromNet(Stream(stream => Write(stream, "500", whole: false))));
        // The score comes before the tiers in the body, so 79 instead of 500 shows that even the
        // early fields wait for the last tier.
        Assert.Equal(("79", 2), (record.score, record.chargeRewardInnerInfos.Count));
    }

    [Fact]
    public void AnAllianceRaceListsItsGoalsInClaimOrderThenItsScoreThenItsDescription()
    {
        var record = Read<ScoreDestUnionInfo>(stream =>
        {
            stream.WriteString16("about");
            Score(stream, 500);
            Goals(stream, Received, NotAchieve, CanReceive);
        });
        // Goals are numbered by arrival. The received goal 0 drops to the end, while 1 and 2 keep
        // their order although 2 is already claimable; a race does not move claimable goals to the
        // front as the rush does.
        Assert.Equal(["goal 1", "goal 2", "goal 0", "score", "desc"], record.activityCellList.Select(Describe));
    }

    [Fact]
    public void TheCrystalWarInterleavesItsTwoGoalSetsByPlaceAndPutsReceivedGoalsLast()
    {
        var record = Read<CrystalWarfareInfo>(stream =>
        {
            stream.WriteString16("about");
            Score(stream, 700);
            // This value belongs to the goal set written right after it, whereas the 700 from
            // Score becomes the curGoal of the second set.
            stream.WriteInt64(9_000);
            Goals(stream, Received, NotAchieve, NotAchieve);
            Goals(stream, NotAchieve, NotAchieve, NotAchieve);
            stream.WriteInt32(1);
            stream.WriteInt32(1);
            stream.WriteInt32(3);
            stream.WriteString16("top");
            stream.WriteString16("item#gold#1");
        });
        var cells = record.activityCellList;
        // At each place the first set's goal comes before the second's: 1, 1, 2, 2. The first
        // set's goal 0 is received and moves behind them all, which leaves the second set's goal 0
        // in front. The rank band follows the goals.
        Assert.Equal(["goal 0", "goal 1", "goal 1", "goal 2", "goal 2", "goal 0", "band 1-3"], cells.Select(Describe));
        Assert.Equal(
            [ActivityCellType.ACScoreTarget1Cell, ActivityCellType.ACScoreTargetCell, ActivityCellType.ACScoreTarget1Cell],
            cells.Take(3).Select(cell => cell.cellType));
        Assert.Equal([700L, 9_000L], cells.Take(2).Cast<ACMyRewardRace>().Select(goal => goal.curGoal));
        Assert.Equal(ActivityCellType.ACScoreTargetCell, cells[5].cellType);
    }

    [Fact]
    public void ACityRaceWithOneGoalKeepsTheOrderReceived()
    {
        var record = Read<UnionOccupyCityInfo>(stream =>
        {
            stream.WriteString16("about");
            foreach (var figure in (int[])[3, 4, 5])
                stream.WriteInt32(figure);
            // The number of goals is written out here, unlike in the bodies that use Goals.
            stream.WriteInt32(1);
            Goal(stream, "7", CanReceive);
            stream.WriteInt32(0);
            stream.WriteInt32(0);
        });
        Assert.Equal(["desc", "union", "goal 0", "title"], record.activityCellList.Select(Describe));
        Assert.Equal(7, ((ACMyRewardRace)record.activityCellList[2]).goal_long);
    }

    /// <summary>
    /// Commas are dropped before parsing, so "12,000,000" gives 12000000. Twenty nines exceed the
    /// range of a long, which ends near 9.2 × 10^18, and give 0 just as words and empty text do,
    /// without an exception.
    /// </summary>
    [Theory]
    [InlineData("1,000", 1000)]
    [InlineData("12,000,000", 12_000_000)]
    [InlineData("0", 0)]
    [InlineData("-40", -40)]
    [InlineData("ten", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999999999999", 0)]
    public void AGoalIsAWholeNumberWithOrWithoutSeparatorsAndZeroOtherwise(string goal, long expected)
    {
        var cell = new ACMyRewardRace();
        cell.ReadFromNet(Stream(stream =>
        {
            stream.WriteString16("desc");
            stream.WriteString16(goal);
            stream.WriteString16("");
            stream.WriteInt32(0);
        }));
        // The text itself is kept as received, separators included; only goal_long holds the
        // parsed number.
        Assert.Equal((goal, expected), (cell.goal, cell.goal_long));
    }

    [Fact]
    public void TheRushPutsClaimableTargetsFirstAndReceivedOnesLast()
    {
        var record = Read<NewRoleFightScoreInfo>(stream =>
        {
            stream.WriteInt32(3);
            foreach (var state in (int[])[Received, NotAchieve, CanReceive])
            {
                stream.WriteString16("target");
                stream.WriteInt32(state);
                stream.WriteInt32(10);
                stream.WriteInt64(5);
                stream.WriteString16("");
            }
        });
        // The states arrive as received, not achieved, claimable with indexes 0, 1, 2, and
        // claimable before not achieved before received turns them round exactly.
        Assert.Equal([2, 1, 0], record.activityCellList.Cast<ACMyRewardRush>().Select(target => target.index));
    }

    [Fact]
    public void TheComparersOfGoalsAndTargetsAreOrdersThatPutOtherCellsLast()
    {
        // The ACDesc stands second in the input, so its last place in the result comes from the
        // comparer and not from the order it was given.
        ActivityCell[] targets = [Rush(Received, 1), new ACDesc(), Rush(NotAchieve, 2), Rush(CanReceive, 3)];
        var sorted = targets.OrderBy(cell => cell, Comparer<ActivityCell>.Create(ActivityDetailInfo.SortACMyRewardRush));
        Assert.Equal(["3", "2", "1", "ACDesc"], sorted.Select(cell => (cell as ACMyRewardRush)?.index.ToString() ?? cell.GetType().Name));
        var goal = new ACMyRewardRace();
        // A sort needs 0 for an element compared with itself and opposite signs when the arguments
        // swap. A comparer that breaks this can make List.Sort throw or leave the list in an
        // arbitrary order.
        Assert.Equal(0, ActivityDetailInfo.SortACMyRewardRace(goal, goal));
        Assert.True(ActivityDetailInfo.SortACMyRewardRace(goal, new ACDesc()) < 0);
        Assert.True(ActivityDetailInfo.SortACMyRewardRace(new ACDesc(), goal) > 0);
    }

    [Fact]
    public void PurchaseTiersNotYetReceivedComeFirstAndAnUnreadableAmountIsZero()
    {
        var record = new RechargeCumulativeInfo();
        record.ReadFromNet(Stream(stream =>
        {
            // Two decimal points make this unreadable as a number, so curCharge is expected to be
            // 0.
            stream.WriteString16("12.5.3");
            stream.WriteInt32(3);
            // Float parsing accepts the text "NaN" as a valid number, so falling back to 0 only
            // when parsing fails would let it through.
            foreach (var (target, state) in new[] { ("9.99", Received), ("NaN", CanReceive), ("30", NotAchieve) })
            {
                stream.WriteString16(target);
                stream.WriteInt32(state);
                stream.WriteString16("");
            }

            WriteTimer(stream);
        }));
        Assert.Equal(0, record.curCharge);
        Assert.Equal([1, 2, 0], record.activityCellList.Cast<AC_RechargeCumulative>().Select(tier => tier.index));
        // Only the cells are sorted; targetDict stays in order of arrival, with 0 in place of the
        // NaN.
        Assert.Equal([9.99f, 0, 30], record.targetDict);
    }

    /// <summary>
    /// The first goal ends at a quarter of the bar, the second at half and the third at its end. So
    /// 150 gives 0.25 + 0.25 × 50/100 = 0.375, and 300 gives 0.5 + 0.5 × 100/200 = 0.75. Values
    /// below zero or beyond the third goal are held at 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 200, 400, 0f)]
    [InlineData(100, 100, 200, 400, 0.25f)]
    [InlineData(150, 100, 200, 400, 0.375f)]
    [InlineData(300, 100, 200, 400, 0.75f)]
    [InlineData(401, 100, 200, 400, 1f)]
    [InlineData(0, 0, 0, 0, 0f)]
    [InlineData(5, 0, 0, 0, 1f)]
    [InlineData(50, 0, 100, 100, 0.375f)]
    [InlineData(-5, 100, 200, 400, 0f)]
    public void TheScoresBarFillsByStagesAndIsNeverNaN(long value, long first, long second, long third, float expected)
    {
        // Equal goals make a stage of no width, where a plain division of 0 by 0 would give NaN;
        // hence the rows with repeated goals.
        var fill = ListViewForActivityPersonalRaceInfo.StagedFill(value, first, second, third);
        Assert.Equal(expected, fill, 0.0001f);
    }

    /// <summary>
    /// Each of the three goals gets an equal third, however far apart they lie: 50 is half of the
    /// first, 1/6, and 150 is the first third plus half of the second, 0.5.
    /// </summary>
    [Theory]
    [InlineData(50, 1 / 6f)]
    [InlineData(150, 0.5f)]
    [InlineData(400, 1f)]
    [InlineData(-10, 0f)]
    public void AStagesProgressSharesTheBarAmongItsGoals(long value, float expected) =>
        Assert.Equal(expected, MechTrialsStage.GetProgress([100, 200, 400], value), 0.0001f);

    [Fact]
    public void GoalsOfNoWidthOrNoneAtAllGiveNoNaN()
    {
        Assert.Equal(0, MechTrialsStage.GetProgress([], 5));
        // Goals of 0 count as reached by a value of 0, so the bar is full. StagedFill differs here
        // and gives 0 for the same figures.
        Assert.Equal(1, MechTrialsStage.GetProgress([0, 0, 0], 0));
        Assert.Equal(0, new MechSummonInfo().getProgress());
    }

    /// <summary>
    /// The front index stays between 0 and the last but one, so a rear stage exists at front + 1. A
    /// total of 12000 is past all three stages, yet front remains 1 while the percent is already
    /// the last stage's 9. Exactly 1000 still gives 0 percent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1000, 0, 0)]
    [InlineData(6000, 1, 5)]
    [InlineData(12000, 1, 9)]
    public void AGroupBuysFrontStageBracketsTheTotal(long total, int front, int percent)
    {
        var buy = new GroupBuy2 { totalChargeCount = total };
        buy.groupBuy2StageInfoList.AddRange([new(1000, 2), new(5000, 5), new(10000, 9)]);
        Assert.Equal((front, percent), (buy.GetFrontStageIndex(), buy.GetCurrentRevertPercentInt()));
        Assert.Same(buy.groupBuy2StageInfoList[front + 1], buy.RearStageInfo);
    }

    [Fact]
    public void AGroupBuyPastItsOnlyStageHasNoFrontStage()
    {
        var buy = new GroupBuy2 { totalChargeCount = 2000 };
        buy.groupBuy2StageInfoList.Add(new(1000, 3));
        // With a single stage there is no pair to bracket the total, so the front is null, but the
        // percent still comes from the stage that was passed.
        Assert.Null(buy.FrontStageInfo);
        Assert.Equal(3, buy.GetCurrentRevertPercentInt());
    }

    /// <summary>
    /// The second name contains a format placeholder and something shaped like a text key;
    /// formatting or looking up the name would change it or throw.
    /// </summary>
    [Theory]
    [InlineData("Ironside", "Ironside")]
    [InlineData("Smith, {0} of activity_claim", "Smith, {0} of activity_claim")]
    public void ARankedNameIsShownAsItStands(string name, string shown) =>
        Assert.Equal(shown, ListViewForActivityPersonalRaceInfo.RankedName(name));

    [Fact]
    public void ASeasonPairsTheAlliancesThatCompletedItAndKeepsItsCountdownWhileItRuns()
    {
        var running = ReadSeason(SeasonActivityStateType.SeasonState_processing, "First", "Second", "Third");
        Assert.Equal(
            [ActivityCellType.ACSeason_TargetProgress, ActivityCellType.ACSeason_reward, ActivityCellType.ACSeason_Description,
                ActivityCellType.ACSeason_completeAllinace_title, ActivityCellType.ACSeason_completeAllinace_info,
                ActivityCellType.ACSeason_completeAllinace_info],
            running.activityCellList.Select(cell => cell.cellType));
        // Names fill the cells two at a time, so three alliances make First with Second, then
        // Third with an empty partner.
        Assert.Equal(("Third", ""), running.activityCellList.OfType<Season_CompleteAllinace_Cell>().Select(pair => (pair.name1, pair.name2)).Last());
        Assert.Equal(ActivityCellType.ACSeason_picTitle_processing, running.bigPic.cellType);
        // The key ends in 7, the first int that ReadSeason writes.
        Assert.NotNull(TimerManager.GetTimerWithType("SeasonState_processing7"));

        // A season that breaks off neither starts its new countdown nor stops the running one.
        Assert.ThrowsAny<Exception>(() => ReadSeason(SeasonActivityStateType.SeasonState_processing, 900, 4, "First"));
        Assert.ThrowsAny<Exception>(() => ReadSeason(SeasonActivityStateType.SeasonState_completed, 900, 4));
        Assert.Equal(600L, TimerManager.GetTimerWithType("SeasonState_processing7")?.last);

        ReadSeason(SeasonActivityStateType.SeasonState_completed);
        Assert.Null(TimerManager.GetTimerWithType("SeasonState_processing7"));
    }

    /// <summary>
    /// Whole body with a time of 600, the value that the running countdown is checked against after
    /// the broken reads.
    /// </summary>
    private static SeasonInfo ReadSeason(SeasonActivityStateType state, params string[] alliances) => ReadSeason(state, 600, 0, alliances);

    /// <param name="cut">How many bytes the body lacks at its end.</param>
    private static SeasonInfo ReadSeason(SeasonActivityStateType state, long time, int cut, params string[] alliances)
    {
        var season = new SeasonInfo();
        // The bytes are sliced before reading; a cut of 0 keeps them all, so whole and broken
        // bodies take the same path.
        season.ReadFromNet(new NetStream(Stream(stream =>
        {
            stream.WriteInt32(7);
            stream.WriteInt32(3);
            foreach (var text in (string[])["picture", "season"])
                stream.WriteString16(text);
            stream.WriteInt32((int)state);
            stream.WriteInt64(time);
            stream.WriteString16("");
            stream.WriteString16("target");
            stream.WriteInt64(5);
            stream.WriteInt64(10);
            stream.WriteString16("");
            stream.WriteInt32(1);
            stream.WriteString16("reward");
            stream.WriteInt32(1);
            stream.WriteInt32(3);
            stream.WriteString16("item#gold#1");
            stream.WriteInt32(0);
            stream.WriteString16("about");
            stream.WriteInt32(1);
            stream.WriteInt32(alliances.Length);
            foreach (var alliance in alliances)
                stream.WriteString16(alliance);
            // These are the body's last four bytes and so exactly what a cut of 4 removes: state,
            // time and alliances have all been read when the reader fails.
            stream.WriteInt32(0);
        }).GetBuffer()[..^cut]));
        return season;
    }

    private static ACMyRewardRush Rush(int state, int index) => new() { rewardState = (RewardState)state, index = index };

    /// <summary>
    /// Goals are told apart by index, their place of arrival, so an expected list shows directly
    /// how sorting moved them. Types without an arm of their own appear under their class name.
    /// </summary>
    private static string Describe(ActivityCell cell) => cell switch
    {
        ACMyRewardRace goal => $"goal {goal.index}",
        ACMyScore => "score",
        ACDesc => "desc",
        ACUnionScore => "union",
        ACTitle => "title",
        ACRankReward band => $"band {band.rankMin}-{band.rankMax}",
        _ => cell.GetType().Name,
    };

    private static void Score(NetStream stream, long value)
    {
        stream.WriteString16("points");
        stream.WriteString16("place");
        stream.WriteInt64(value);
        // The number of stages, which must match the three values written next.
        stream.WriteInt32(3);
        foreach (var stage in (int[])[100, 200, 400])
            stream.WriteInt32(stage);
    }

    /// <summary>
    /// Writes no count in front, so the reader must already know how many goals to expect; the
    /// callers pass three states per set.
    /// </summary>
    private static void Goals(NetStream stream, params int[] states)
    {
        foreach (var state in states)
            Goal(stream, "1,000", state);
    }

    /// <summary>
    /// Same field order as the body in the goal parsing test: description, goal as text, reward,
    /// state.
    /// </summary>
    private static void Goal(NetStream stream, string goal, int state)
    {
        stream.WriteString16("reach");
        stream.WriteString16(goal);
        stream.WriteString16("item#gold#1");
        stream.WriteInt32(state);
    }

    /// <summary>
    /// A key and three longs, the middle one being the time, as in the tips' bodies.
    /// </summary>
    private static void WriteTimer(NetStream stream)
    {
        stream.WriteString16("recharge");
        stream.WriteInt64(0);
        stream.WriteInt64(60);
        stream.WriteInt64(0);
    }
}
