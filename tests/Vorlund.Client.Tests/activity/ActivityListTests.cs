/*
 * Checks what rows an activity's list makes from its record. Apart from the first test, every case
 * goes through Fill, which stores chosen cells in the shared activityInfo, refreshes a new list
 * component from it and hands the list back, so that its nodes can be inspected. Row and Drawn
 * translate between one-letter row kinds, cells and short strings, which keeps the theory data
 * readable. Because activityInfo is static, the ranking tests clear its rank list before they rely
 * on what it holds.
 */
using Vorlund.Client.Activities;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Tests;

/// <summary>What the list of an activity's rows draws from its record, row by row.</summary>
public sealed class ActivityListTests : UITest
{
    /// <summary>
    /// Fill both files its record under this key and names it as the current activity; the two must
    /// agree for the list to find the cells.
    /// </summary>
    private const string Shown = "shownActivity";

    [Fact]
    public void EveryPanelThatTheServerListsIsATemplateOfThisClientAndAnUnknownNameOpensNothing()
    {
        string[] named =
        [
            .. Vorlund.LocalServer.ActivityCatalogue.Plans.Select(plan => plan.Template),
            .. Vorlund.LocalServer.Recharges.Plans.Select(plan => plan.Template),
            ViewNewActivityCenterLogic.SignInPanel, ViewNewActivityCenterLogic.MonthSignPanel, ViewNewActivityCenterLogic.WheelPanel,
        ];
        // Collecting the names without a panel, instead of asserting one by one, makes a failure
        // print all the missing templates together.
        Assert.Equal([], named.Where(name => ActivityPanels.Find(name) is null));

        var panels = new Dictionary<string, Node>();
        Assert.Null(ActivityPanels.Show(panels, new Node("panels"), "activity_ofANewerServer", destroyOthers: false));
        Assert.Null(AUILogic.ShowViewInState("viewOfANewerServer"));
        // Time moves on before the counts are read, so a panel or dialog that opened with a delay
        // would be caught as well.
        Advance(1);
        Assert.Equal((0, 0), (panels.Count, AUIManager.openedDialogs.Count));
    }

    /// <summary>
    /// In SSS the first two rows share a cell and the third stands alone with its right side empty,
    /// hence "ab c+". In SdS the description splits the run, so neither score row finds a partner.
    /// In SxS the middle row, whose class and cellType disagree, yields no node at all, yet still
    /// keeps its neighbours apart.
    /// </summary>
    [Theory]
    [InlineData("S", "a+")]
    [InlineData("SS", "ab")]
    [InlineData("SSS", "ab c+")]
    [InlineData("SSSS", "ab cd")]
    [InlineData("SdS", "a+ - c+")]
    [InlineData("SxS", "a+ c+")]
    public void WaysToScorePairUpSideBySideAndOnlyWithEachOther(string rows, string drawn)
    {
        var list = Fill([.. rows.Select((row, index) => Row(row, (char)('a' + index)))]);
        Assert.Equal(drawn, string.Join(" ", list.Node.Children.Select(Drawn)));
    }

    /// <summary>
    /// The unknown flag 7 expects the same triple as Buyable, because the template itself comes
    /// with only the buy button active.
    /// </summary>
    [Theory]
    [InlineData(ACGroupBuy.Buyable, true, false, false)]
    [InlineData(ACGroupBuy.Claimable, false, true, false)]
    [InlineData(ACGroupBuy.Received, false, false, true)]
    [InlineData(7, true, false, false)]
    public void APackShowsTheButtonOfItsStateAndAnUnknownStateLeavesTheTemplateAsItIs(int flag, bool buy, bool get, bool received)
    {
        var pack = Fill([new ACGroupBuy { cellType = ActivityCellType.ACGroupBuy, flag = flag }]).Node.Children.Single()
            .Require<ActivityInfoCellGroupBuy>();
        Assert.Equal((buy, get, received),
            (pack.btnBuy!.Node.Active, pack.btnGet!.Node.Active, pack.panelReceived!.Active));
    }

    /// <summary>
    /// Both ends of a band are inclusive: 10 lies in 4 to 10 and 11 does not. A rank of 0 is marked
    /// in no band.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(1, 1, 2, false)]
    [InlineData(4, 10, 10, true)]
    [InlineData(4, 10, 11, false)]
    [InlineData(4, 10, 0, false)]
    [InlineData(1, 1, 0, false)]
    public void ARankBandMarksThePlayersPlaceOnlyWhenItLiesInTheBand(int min, int max, int myRank, bool marked)
    {
        activityInfo.activityRankInfoList.Clear();
        activityInfo.activityRankInfoList.Add(new ActivityRankInfo { myRank = myRank });
        var band = new ACRankReward { cellType = ActivityCellType.ACRankRewardCell, rankMin = min, rankMax = max };
        ACRankReward.FillRankList(band.rankList, min, max);
        var row = Fill([band], RaceInfoType.isRank).Node.Children.Single().Require<ActivityInfoCellRankReward>();
        Assert.Equal(marked, row.GetDataBind("Panel_my")!.Node.Active);
    }

    [Fact]
    public void BandsOfTheSecondRankingLeaveTheFirstsTablesAndWithoutARankingNoPlaceIsMarked()
    {
        activityInfo.activityRankInfoList.Clear();
        ActivityCell[] bands =
        [
            new ACRankReward { cellType = ActivityCellType.ACRankRewardCell1, rankList = { 1 } },
            new ACRankReward { cellType = ActivityCellType.ACRankRewardCell, rankList = { 1 } },
            new ACRankReward { cellType = ActivityCellType.ACRankReward, rankList = { 1 } },
        ];
        // Cell1 belongs to the second ranking, so isRank draws the other two bands and isRank1
        // draws that one alone.
        Assert.Equal(2, Fill([.. bands], RaceInfoType.isRank).Node.ChildCount);
        var second = Fill([.. bands], RaceInfoType.isRank1).Node.Children.Single().Require<ActivityInfoCellRankReward>();
        Assert.False(second.GetDataBind("Panel_my")!.Node.Active);
    }

    /// <summary>
    /// The record must be stored before RefreshData, which is given only the mode and takes the
    /// cells from the shared state. Time is advanced between attaching and refreshing, so the
    /// refresh does not meet a component attached in the same instant.
    /// </summary>
    private ListViewForActivityPersonalRaceInfo Fill(List<ActivityCell> cells, RaceInfoType mode = RaceInfoType.isTarget)
    {
        activityInfo.curActivityTypeStr = Shown;
        activityInfo.activityDetailInfoMapper[Shown] = new ActivityDetailInfo { type = Shown, activityCellList = cells };
        var list = new Node("list").AddComponent<ListViewForActivityPersonalRaceInfo>();
        Advance(0.1);
        list.RefreshData(mode);
        return list;
    }

    /// <summary>S a way to score, x a way to score under another row's type, d a description.</summary>
    private static ActivityCell Row(char kind, char name) => kind switch
    {
        'S' => new ACScoreType { cellType = ActivityCellType.ACScoreType, desc1 = name.ToString(), score1 = "1" },
        'x' => new ACScoreType { cellType = ActivityCellType.ACDesc, desc1 = name.ToString(), score1 = "1" },
        _ => new ACDesc { cellType = ActivityCellType.ACDesc, desc = name.ToString() },
    };

    /// <summary>"ab" for a row with both sides, "a+" for one with its right side empty, "-" for another row.</summary>
    private static string Drawn(Node cell) => cell.GetComponent<ActivityInfoCellScoreType>() is { } pair
        ? pair.desc1!.Text + (pair.desc2!.Text.Length > 0 ? pair.desc2.Text : "+")
        : "-";
}
