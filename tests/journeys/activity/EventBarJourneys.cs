/*
 * Plays four scenarios through a GamePilot, which starts an account, taps nodes by name and moves
 * the clock on. Each test starts its own pilot and disposes of it at the end, and its steps depend
 * on the hours already advanced, so their order matters. The checks compare three sides: the texts
 * and nodes on screen, the client's static data such as GoldMineActivityInfo.Info and
 * activityInfo, and the server's own state, read through OnServer. The first three tests cross the
 * turns of timed events, while the last follows the stock of a shop through two purchases.
 */
using Vorlund.Client.Activities;
using Vorlund.Client.Hud;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The gold mine event and the city battle with their bars on the main screen, and the season's gift shop.</summary>
public sealed class EventBarJourneys
{
    /// <summary>
    /// In seconds, the unit that Advance takes.
    /// </summary>
    private const double Hour = 3600;

    /// <summary>
    /// Walks one account through the event's states by adding up advances: unopen at 25 h 1 min,
    /// contesting at 26 h 1 min, end at 28 h 1 min. A change to one advance shifts every later
    /// check.
    /// </summary>
    [Fact]
    public void TheGoldMinesAreAnnouncedOpenForTheContestAndVanish()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.False(pilot.Has("btn_goldMine"));
        pilot.Advance(25 * Hour + 60);
        Assert.Equal(GoldMineActivityState.unopen, GoldMineActivityInfo.Info.goldFieldState);
        pilot.Tap("btn_goldMine");
        Assert.Contains("Opens in", pilot.Text("goldMineBar"));
        pilot.Tap("goldMineBar/text:View");
        pilot.Wait(GoldMineOccupy.DialogName);
        Assert.Contains("opens in", pilot.Text("TimerText"));
        pilot.Tap("mineBtn0");
        Assert.Contains("not opened", pilot.Text("generalTips"));

        pilot.Advance(Hour);
        Assert.Equal(GoldMineActivityState.contesting, GoldMineActivityInfo.Info.goldFieldState);
        // Counts only the entries marked as there, so the list itself may be longer than four.
        Assert.Equal(4, GoldMineActivityInfo.Info.goldMineOccupyInfos.Count(mine => mine.IsThere));
        Assert.False(pilot.Has("timerPanel"));
        pilot.Tap("mineBtn1");
        pilot.Wait(GoldMineDetailInfo.DialogName);
        Assert.Contains("Lv. 2", pilot.Text("mineName"));
        Assert.Contains("Guards", pilot.Text("ownerName"));
        pilot.Tap("gotoBtn");
        pilot.WaitForWorld();
        Assert.False(pilot.IsShown(GoldMineOccupy.DialogName));
        // The bar names the contest whole: beside a wide button, its state was cut short with an ellipsis.
        pilot.Tap("btn_goldMine");
        var state = pilot.Find("goldMineBar/stateName").Require<Label>();
        // The last laid-out line ends at the text's full length only when no character was
        // dropped, which comparing the text alone would not show.
        Assert.Equal(("The mines are contested", state.Text.Length), (state.Text, state.Lines[^1].End));

        pilot.Advance(2 * Hour);
        Assert.Equal(GoldMineActivityState.end, GoldMineActivityInfo.Info.goldFieldState);
        Assert.False(pilot.Has("btn_goldMine") || pilot.Has("goldMineBar"));
        // The server must have dropped its mines too; a hidden button alone would not prove that.
        Assert.Empty(pilot.OnServer(player => player.Realm.State<GoldMineEventState>().Mines.ToList()));
    }

    /// <summary>
    /// The two advances straddle the start: 47.5 hours in, the tip's state is 0, and 48.5 hours in
    /// it is 1.
    /// </summary>
    [Fact]
    public void TheCityBattleCountsDownOnItsBarAndListsTheContestedCities()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.False(pilot.Has("panel_citybattle"));
        pilot.Advance(2 * 24 * Hour - Hour / 2);
        Assert.Equal(0, ViewHUDLogic.cityBattle_HUD_Tip.state);
        pilot.Tap("panel_citybattle");
        Assert.True(pilot.Has("cityBattleBar/timeText"));
        pilot.Tap("cityBattleBar/text:View");
        pilot.Wait(ViewMainActivityCenterLogic.MainView);
        var panel = ActivityCityBattleView.instance!;
        Assert.False(panel.actInfo.isStart);
        Assert.Equal([1, 3, 3], new[] { panel.actInfo.cityLv3_CellList.Count, panel.actInfo.cityLv2_CellList.Count, panel.actInfo.cityLv1_CellList.Count });
        // City buttons are named by level and then by a position counted from 1, so with three
        // cities of level 2 there is no fourth button.
        Assert.False(pilot.Has("btn_cityinfo_2_4"));
        pilot.Tap("btn_cityinfo_3_1");
        pilot.Wait(ActivityCityBattleView.CityInfoDialog);
        Assert.Equal("Vorlund", pilot.Text("cityname"));
        Assert.Contains("Waiting", pilot.Text("cityinfonum2"));
        Assert.True(pilot.Has("num_food"));
        pilot.Back();
        pilot.Back();

        pilot.Advance(Hour);
        Assert.Equal(1, ViewHUDLogic.cityBattle_HUD_Tip.state);
        pilot.Tap("panel_citybattle");
        Assert.Contains("Contested", pilot.Text("cityBattleBar"));
    }

    /// <summary>
    /// A machine that sleeps past the city battle's start, and later past the season's next stage, counts each down from the
    /// waking to its real end, where each counted from the turn as if it came at the waking: the battle's bar and the stage's
    /// tile three hours past their ends.
    /// </summary>
    [Fact]
    public void TheCityBattleAndTheSeasonsStageCountDownToTheirEndsAfterASleepPastTheirTurns()
    {
        using var pilot = GamePilot.Start("veteran");
        // One jump of 51 hours, with no stop at the start, makes the client miss the turn; split
        // in two, it would no longer test the sleep.
        pilot.Advance(2 * 24 * Hour + 3 * Hour);
        var battleLeft = pilot.OnServer(player => ActivityCatalogue.Find(player, CityBattle.Id)!.End - player.Realm.Now);
        Assert.Equal(1, ViewHUDLogic.cityBattle_HUD_Tip.state);
        // The timer may read up to two seconds less than the server's remaining time, but not
        // more.
        Assert.InRange(TimerManager.GetTimerWithType(CityBattle_HUD_Tip.timeKey)!.leftSeconds, battleLeft - 2, battleLeft);

        const int Muster = 2;
        // The server is asked for the time left before the clock moves, so the jump lands three
        // hours into the second stage however long the first one lasts.
        pilot.Advance(pilot.OnServer(player => SeasonPlan.EndOf(player.Realm, SeasonPlan.Stages[0]) - player.Realm.Now) + 3 * Hour);
        var stageLeft = pilot.OnServer(player => SeasonPlan.EndOf(player.Realm, SeasonPlan.Stages[1]) - player.Realm.Now);
        var muster = activityInfo.seasonActivitySummaryInfoList.Single(season => season.id == Muster);
        Assert.Equal(SeasonActivityStateType.SeasonState_processing, muster.activityState);
        Assert.InRange(TimerManager.GetTimerWithType(SeasonActivitySummaryInfo.TimerName(Muster))!.leftSeconds, stageLeft - 2, stageLeft);
    }

    /// <summary>
    /// In this shop moneyGoods are paid from userInfo.money in the game, and goldGoods at the
    /// store.
    /// </summary>
    [Fact]
    public void TheSeasonsGiftPacksAreReachedFromTheSeasonAndBoughtForGoldAndAtTheStore()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("panel_CompetitionSeason");
        pilot.Wait(ViewSeasonActivityCenterLogic.SeasonView);
        pilot.Tap("_giftBtn");
        pilot.Wait(SeasonActivity_GiftInfoView.DialogName);
        pilot.Tap("btn_goSee");
        pilot.Wait(ViewMainActivityCenterLogic.MainView);
        Assert.Equal(SeasonGifts.Id, activityInfo.curActivityId);
        Assert.Equal((3, 2), (activityInfo.seasonPackage.moneyGoods.Count, activityInfo.seasonPackage.goldGoods.Count));
        // The cells run through moneyGoods first and goldGoods after them: with three and two,
        // cells[0] is moneyGoods[0] and cells[4] is goldGoods[1], as 4 - 3 = 1.
        var cells = ViewActivitySeasonPackageLogic.instance!.backPackShopCellAdapter!.objs;
        Assert.Equal(5, cells.Count(cell => cell.Node.Active));

        // Both amounts are taken before the purchase, to measure the 300 spent and the 2 items
        // gained.
        var (gold, food) = (userInfo.money, PackMgr.Instance.GetItemCount("add_food_50K"));
        Assert.Equal("3 left", cells[0].limitTips!.Text);
        Assert.True(cells[0].limitTag!.ActiveInHierarchy && !cells[2].limitTag!.ActiveInHierarchy);
        pilot.Tap(cells[0].buyBtn!.Node);
        pilot.Tap("btn_ok");
        Assert.Equal((gold - 300, food + 2), (userInfo.money, PackMgr.Instance.GetItemCount("add_food_50K")));
        // Here state holds the purchases left: 3 before, 2 after.
        Assert.Equal(2, activityInfo.seasonPackage.moneyGoods[0].state);
        Assert.Equal("2 left", ViewActivitySeasonPackageLogic.instance!.backPackShopCellAdapter!.objs[0].limitTips!.Text);

        // A package for money is paid at the store, and the panel counts the purchase as the payment completes.
        Assert.Equal("2 left", cells[4].limitTips!.Text);
        pilot.Tap(cells[4].buyBtn!.Node);
        pilot.Tap("btn_ok");
        pilot.AnswerYes();
        Assert.Equal(1, activityInfo.seasonPackage.goldGoods[1].state);
        Assert.Equal("1 left", ViewActivitySeasonPackageLogic.instance!.backPackShopCellAdapter!.objs[4].limitTips!.Text);
    }
}
