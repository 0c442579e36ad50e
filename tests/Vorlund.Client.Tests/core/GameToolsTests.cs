/*
 * Checks shared game helpers: prices for waiting, shop windows, the choice of a building, timer
 * bars, text shortening, scrolling, the confirmation dialog and a polygon test. Many of them read
 * global state such as GameConfig, Global, ANetModulesDataAtlas and BuildingMgr, so a test fills
 * that in before it calls. Tests with something on screen put it below the UI root and let scene
 * time pass with Advance or Click.
 */
using static Vorlund.Client.Core.AGameTools;

namespace Vorlund.Client.Tests;

public sealed class GameToolsTests : UITest
{
    [Theory]
    [InlineData(300, 0)]
    [InlineData(361, 1)]
    [InlineData(3900, 178)]
    [InlineData(4000, 182)]
    public void WaitsBeyondTheFreeTimeCostGoldByTheCurve(long seconds, int gold)
    {
        (GameConfig.TIME_RANGE_1, GameConfig.TIME_MIN_1, GameConfig.TIME_RATE_1) = (60, 1, 0.05f);
        (GameConfig.TIME_RANGE_2, GameConfig.TIME_MIN_2, GameConfig.TIME_RATE_2) = (3600, 178, 0.04f);
        // Puts the later ranges out of reach: the longest row bills only 3700 seconds.
        GameConfig.TIME_RANGE_3 = GameConfig.TIME_RANGE_4 = 86400;
        // Only time beyond the free 300 seconds is billed, as minimum + (billed - range) * rate.
        // 361 bills 61: 1 + 1 * 0.05, shown as 1. 3900 bills 3600 and costs 178; 4000 bills 3700:
        // 178 + 100 * 0.04 = 182.
        Assert.Equal(gold, TimeChgMoney(seconds, freeTime: 300));
    }

    /// <summary>
    /// The digit before ";" selects the kind: 0 measures windows from serverLiveTime, 1 compares
    /// dates with serverTime, and 2 is refused. "#" separates alternatives, of which one open
    /// window is enough. At 600 seconds of live time "0S~6H" has 21,600 - 600 seconds left. An
    /// empty limit is valid without a countdown; malformed ones are not on offer.
    /// </summary>
    [Theory]
    [InlineData("", true, null)]
    [InlineData("0;1D~2D#0S~6H", true, 6 * 3600 - 600)]
    [InlineData("0;1D~2D", false, null)]
    [InlineData("1;2000-01-01~2000-02-01#2001-01-01 08:00:00~2026-06-01 08:00:00", true, 8 * 3600)]
    [InlineData("1;2026-05-31 00:00:00~2026-06-01 01:00:00", true, 3600)]
    [InlineData("1;2026-06-01 00:00:01~2026-06-02 00:00:00", false, null)]
    [InlineData("2;0S~6H", false, null)]
    [InlineData("0", false, null)]
    [InlineData("0;1D", false, null)]
    [InlineData("0;xD~2D", false, null)]
    [InlineData("1;someday~2026-07-01", false, null)]
    public void BannersAreOnOfferWithinTheirWindowsAndCountDownToTheirEnd(string limit, bool valid, int? secondsLeft)
    {
        (Global.serverTime, Global.serverLiveTime) = (new DateTime(2026, 6, 1), 600);
        Assert.Equal((valid, secondsLeft), (ShopItemTimeValidOneType(limit), (int?)ShopWindowSecondsLeft(limit)));
    }

    [Fact]
    public void TheBuildingBeingWorkedOnComesBeforeTheHighest()
    {
        var (low, high) = (AddBuilding(1, "FoodFact", 5), AddBuilding(2, "FoodFact", 7));
        var city = ANetModulesDataAtlas.cityDic[ANetModulesDataAtlas.currentCityId] = new CityInfo();
        // With nothing in the build queue the higher level wins, 7 over 5.
        Assert.Same(high, GetBuidlingOrMaxLevelBuildingInfo("FoodFact"));

        city.buildQueueList.Add(new BuildQueueData { buildingDataBaseID = low.dataBaseId });
        Assert.Same(low, GetBuidlingOrMaxLevelBuildingInfo("FoodFact"));
        Assert.Null(GetBuidlingOrMaxLevelBuildingInfo("Hospital"));
    }

    [Fact]
    public void ABuildingsBarCountsDownHintsAtTheFreeFinishAndGoes()
    {
        var farm = AddBuilding(12, "FoodFact", 1);
        // The bar is placed below a child of the building with this name, so the node must exist
        // before the timer is set.
        var bars = new Node(TimerManager.BarParentName, farm.transform = new Node("farm", AUIManager.instance.uiRoot));
        farm.TimerArray.Add(new BuildingTimer { type = "LEVEL", last = 1000, now = 300 });
        ANetModulesDataAtlas.freeTime.freeBuilding = 95;

        TimerManager.SetBuildingTimer(farm);
        // A second call for the same timer must not add a second bar.
        TimerManager.SetBuildingTimer(farm);
        var bar = Assert.Single(bars.Children).Require<ProgressMapper>();
        // 300 of 1000 seconds have passed: 700 are left, which is 00:11:40, and the slider stands
        // at 0.3.
        Assert.Equal(("00:11:40", 0.3f, false), (bar.timeText!.Text, bar.slider!.Value, IsActive(bar.speTimeTextbg)));

        Advance(10.5);
        // The free finish comes 95 seconds before the end: 700 - 10.5 - 95 = 594.5 seconds, shown
        // as 09:54.
        Assert.Equal(("Free in 09:54", true), (bar.speTimeText!.Text, IsActive(bar.speTimeTextbg)));
        Assert.Contains(bar, AEventProcessManager.ProcessMapperList);

        // The bar that went is forgotten with it, where the list of bars kept it until the next came.
        farm.TimerArray.Clear();
        // The key is the building's database id followed by the timer's type. The bar has to leave
        // the scene and both static collections.
        farm.RemoveTimerArray.Add("12LEVEL");
        TimerManager.SetBuildingTimer(farm);
        Assert.Empty(bars.Children);
        Assert.Empty(TimerManager.timerMapper);
        Assert.Empty(AEventProcessManager.ProcessMapperList);
    }

    [Fact]
    public void OnlyATextThatDoesNotFitIsShortened()
    {
        const string Long = "The Northern Expeditionary Alliance";
        var label = new Node("label") { Size = new Vector2(200, 44) }.AddComponent(new Label { FontSize = 32 });

        Assert.Equal(["Fits", "Fits"], [GetNormalString(label, "Fits", 200), SetTextWithEllipsis(label, "Fits")]);
        // The pattern leaves the exact cut open, since it depends on the width of the font's
        // letters.
        Assert.Matches(@"^The North\w*\.\.\.$", GetNormalString(label, Long, 200));
        Assert.Matches(@"^The North\w*\.\.\.$", SetTextWithEllipsis(label, Long));
        Assert.False(label.IsCutOff);
    }

    /// <summary>
    /// Ten cells of 100 in a view of 200 leave 800 to scroll, and position 1 is the top. Cell 4
    /// gives 1 - 400/800 = 0.5; cell 9 would need 900 and stops at the bottom, 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 0.5f)]
    [InlineData(9, 0f)]
    public void ScrollingBringsACellToTheTop(int index, float position)
    {
        var list = Define("list", """
            <Scroll size="100 200"><Repeat i="1..10"><Node size="100"/></Repeat></Scroll>
            """).Instantiate(AUIManager.instance.uiRoot).Require<ScrollView>();
        Advance(0.1);

        SetLocationTop(list, new Node("layout").AddComponent<ColumnLayout>(), index, spacing: 0, cellw: 100, cellH: 100);

        Assert.Equal(position, list.VerticalPosition, 0.001f);
    }

    [Fact]
    public void TheOkOnlyConfirmationRunsItsActionAndCloses()
    {
        bool confirmed = false;
        ShowSeconConfirm("Shall we?", () => confirmed = true);
        var view = Opened<ViewSecondConfirmMapper>("secondConfirmation");
        Assert.Equal("Shall we?", view.info.Text);

        // The dialog gets a second of scene time to close before it is looked for.
        Click(view["btn_ok"], thenWait: 1);

        Assert.True(confirmed);
        Assert.False(AUIManager.IsDialogOpen("secondConfirmation"));
    }

    /// <summary>
    /// The offset (10, 0) moves the square to x 10 to 12 and y 0 to 2. (11, 0) lies on its lower
    /// edge and (11, 2) on its upper; (1, 1) would be inside only if the offset were ignored.
    /// </summary>
    [Theory]
    [InlineData(11, 0, true)]
    [InlineData(11, 2, false)]
    [InlineData(1, 1, false)]
    public void APolygonHoldsItsLowerEdgeButNotItsUpper(float x, float y, bool inside) =>
        Assert.Equal(inside, Contains([new(0, 0), new(2, 0), new(2, 2), new(0, 2)], new Vector2(10, 0), new Vector2(x, y)));

    private static BuildingInfo AddBuilding(long id, string kind, int level)
    {
        var building = new BuildingInfo { dataBaseId = id, buildingID = kind, level = level };
        BuildingMgr.Instance.AddBuilding(building);
        return building;
    }
}
