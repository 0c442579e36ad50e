/*
 * Checks the rules behind several event panels, mostly by calling static functions that take plain
 * values and return a text, a state or a fill, so no panel has to be opened. Two tests go further:
 * one feeds replies to the mech draw's handler, which keeps its result and items in static
 * members, and one attaches panel components with a label to read their countdown. Goods and
 * Entries build trade parts and held items from short texts such as "a:3 b:1".
 */
using Vorlund.Client.Activities;

namespace Vorlund.Client.Tests;

/// <summary>What the exchange's trades, the boost's values, the race panels' tabs and states and the special charge show.</summary>
public sealed class EventPanelTests : GameTest
{
    [Fact]
    public void AMechDrawWhoseReplyBreaksOffLeavesTheLastDrawsItemsAndARefusedOneForgetsThem()
    {
        object[] Item(long id) => [id, "general_acc_5M", 1L, (byte)0];
        ActivityMechSummonLogic.sendMechSummonHandler(Wire.Of((byte)0, 1, Item(1)));
        // Item 2 is complete and only item 3 is cut, so a handler that cleared or filled its list
        // while reading would no longer hold just item 1.
        var cutOff = Wire.Of((byte)0, 2, Item(2), Item(3)).GetBuffer();
        Assert.ThrowsAny<Exception>(() => ActivityMechSummonLogic.sendMechSummonHandler(new NetStream(cutOff[..^4])));
        Assert.Equal([1L], ActivityMechSummonLogic.mechSummonItemList.Select(item => item.databaseId));

        // The leading byte is the result. A refusal carries no list, yet it still empties the
        // items of the last draw.
        ActivityMechSummonLogic.sendMechSummonHandler(Wire.Of((byte)1));
        Assert.Equal((1, 0), (ActivityMechSummonLogic.activityResult, ActivityMechSummonLogic.mechSummonItemList.Count));
    }

    [Fact]
    public void TheLanternsAndTheNewcomersRacesCountDownWithTheirHoursShown()
    {
        TimedActivityPanel[] panels =
            [Panel<ViewActivityLampLogic>(), Panel<ViewActivityNewRoleBuildingLevelLogic>(), Panel<ViewActivityNewRoleFightScoreLogic>()];
        foreach (var panel in panels)
        {
            var time = panel.timerText = new Node("time").AddComponent<Label>();
            panel.SetTimer(0, 59);
            Assert.Equal("00:00:59", time.Text);
            // The time left is the second argument less the first: 90061 seconds, which is 86400 +
            // 3600 + 60 + 1.
            panel.SetTimer(1, 90_062);
            Assert.Equal("1D 01:01:01", time.Text);
            // Here the end lies before the current time, and the label stops at zero instead of
            // showing a negative time.
            panel.SetTimer(10, 5);
            Assert.Equal("00:00:00", time.Text);
        }

        static T Panel<T>() where T : TimedActivityPanel, new() => new Node(typeof(T).Name).AddComponent<T>();
    }

    [Fact]
    public void AnExchangesRewardTextNamesEveryRewardWithItsKind() => Assert.Equal("item#1001#5,equip#2002#1",
        ViewActivityExchangeCellMapper.RewardText([Goods("item", "1001", 5), Goods("equip", "2002", 1)]));

    /// <summary>
    /// Held entries are not added up: with 3 wanted, "a:9 a:1" is short because the second entry
    /// alone falls below 3. A state other than running makes a part short however much is held, but
    /// a trade without parts is not short even after the end.
    /// </summary>
    [Theory]
    [InlineData("a:3", "a:3", ActivityState.running, false)]
    [InlineData("a:3", "a:5", ActivityState.running, false)]
    [InlineData("a:3", "a:2", ActivityState.running, true)]
    [InlineData("a:3", "b:9", ActivityState.running, true)]
    [InlineData("a:3 b:1", "a:3", ActivityState.running, true)]
    [InlineData("a:3", "a:9 a:1", ActivityState.running, true)]
    [InlineData("a:3", "a:9", ActivityState.prepare, true)]
    [InlineData("", "", ActivityState.running, false)]
    [InlineData("", "", ActivityState.end, false)]
    public void ATradeIsShortOfAPartThatIsNotHeldOrHeldTooThinOrWhileTheExchangeDoesNotRun(
        string parts, string held, ActivityState state, bool lacking) =>
        Assert.Equal(lacking, ViewActivityExchangeCellMapper.Lacks(
            [.. Entries(parts).Select(entry => Goods("item", entry.Id, entry.Count))],
            [.. Entries(held).Select(entry => new GameItem { id = entry.Id, count = entry.Count })], state));

    [Fact]
    public void ABoostShowsAGainWithItsSignALossAsItIsOrByItsOwnTextAndNoValueForNothing()
    {
        Assert.Equal("+10%", ViewActivityGlobalBuffLogic.ValueText(10, ""));
        // Zero is decided before the text is looked at, so "anything" is not shown.
        Assert.Null(ViewActivityGlobalBuffLogic.ValueText(0, "anything"));
        Assert.Equal("-5%", ViewActivityGlobalBuffLogic.ValueText(-5, ""));
        Assert.Equal(AGameTools.GetStringContentFormat("notstart"), ViewActivityGlobalBuffLogic.ValueText(-5, "notstart"));
    }

    /// <summary>
    /// A null tab counts as not chosen, and the alliance's tab is decisive when both are on.
    /// </summary>
    [Theory]
    [InlineData(null, null, RaceInfoType.isTarget)]
    [InlineData(false, false, RaceInfoType.isTarget)]
    [InlineData(true, null, RaceInfoType.isRank)]
    [InlineData(false, true, RaceInfoType.isRank1)]
    [InlineData(true, true, RaceInfoType.isRank1)]
    public void TheRacesListFollowsItsRankingTabsTheAlliancesWinning(bool? personal, bool? alliance, RaceInfoType kind) =>
        Assert.Equal(kind, ViewActivityPersonalRaceLogic.Kind(personal, alliance));

    /// <summary>
    /// With no tab chosen the result is isOther, the same as for the information tab, whereas the
    /// personal race falls back to isTarget.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, RaceInfoType.isOther)]
    [InlineData(false, true, false, RaceInfoType.isRank)]
    [InlineData(false, false, true, RaceInfoType.isRank1)]
    [InlineData(false, false, false, RaceInfoType.isOther)]
    public void TheRebelsInformationTabListsNothingAndTheRankingTabsTheirBands(bool info, bool personal, bool alliance, RaceInfoType kind) =>
        Assert.Equal(kind, ViewActivityRebelMainLogic.Kind(info, personal, alliance));

    /// <summary>
    /// NotYetBegun and CanOpen share one display; each state turns on exactly one of the three.
    /// </summary>
    [Theory]
    [InlineData(ArmyRebelState.NotYetBegun, true, false, false)]
    [InlineData(ArmyRebelState.CanOpen, true, false, false)]
    [InlineData(ArmyRebelState.OpenIn, false, true, false)]
    [InlineData(ArmyRebelState.End, false, false, true)]
    public void TheRebelPanelShowsOneStateAtATime(ArmyRebelState state, bool notOpened, bool conduct, bool over) =>
        Assert.Equal((notOpened, conduct, over), ViewActivityRebelMainLogic.Shows(state));

    /// <summary>
    /// The index equals the number of treasures reached less two, but not below 0: 450 reaches all
    /// four and gives 2, while 250 reaches two and gives 0.
    /// </summary>
    [Theory]
    [InlineData(250, 0)]
    [InlineData(450, 2)]
    [InlineData(0, 0)]
    public void TheTreasureTrackScrollsToTwoBeforeTheLastTreasureReached(float totalScore, int index) =>
        Assert.Equal(index, ActivitySpChargeViewLogic.DistanceOf(
            [.. new[] { 100, 200, 300, 400 }.Select(score => new SpecialChargeTreasure { score = score })], totalScore));

    /// <summary>
    /// The fill is (total - front) / (score - front), so 250 between 200 and 300 gives 50/100. A
    /// total short of front gives 0, and so does a track of no width.
    /// </summary>
    [Theory]
    [InlineData(250, 200, 300, 0.5f)]
    [InlineData(150, 200, 300, 0f)]
    [InlineData(50, 0, 100, 0.5f)]
    [InlineData(250, 300, 300, 0f)]
    public void TheTrackToATreasureNotReachedFillsByTheWayFromTheOneBefore(long total, int front, int score, float fill) =>
        Assert.Equal(fill, ActivitySpChargeRewardCell.TrackFill(total, front, score), 3);

    [Fact]
    public void AnOfferShowsSixRewardsAtMost() =>
        Assert.Equal(6, ActivitySpExchangeCellMapper.Rewards(string.Join(",", Enumerable.Repeat("item:add_gold_100:1", 8))).Length);

    private static ExchangePart Goods(string type, string id, int count) => new() { type = type, id = id, count = count };

    /// <summary>
    /// Empty pieces are removed so that an empty text yields no entries; otherwise Split would
    /// return one empty piece and fields[1] would throw. Pairs rather than a dictionary allow the
    /// same id twice.
    /// </summary>
    private static IEnumerable<(string Id, int Count)> Entries(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(':'))
            .Select(fields => (fields[0], int.Parse(fields[1], CultureInfo.InvariantCulture)));
}
