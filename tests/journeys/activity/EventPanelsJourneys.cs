using Vorlund.Client.Activities;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The event panels of the main activity centre: stamina supply, first purchase and the lantern festival.</summary>
public sealed class EventPanelsJourneys
{
    [Fact]
    public void TheStaminaSupplyOfTheHourIsClaimedOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_vigorSupply");
        var record = ViewActivityAddStrengthLogic.instance!.vigorSupplyInfo;
        // The words stand below the banner's picture, not over its art.
        var (words, picture) = (Elements.ScreenRect(pilot.Find("activity_info")), Elements.ScreenRect(pilot.Find("bg_down")));
        Assert.False(words.Overlaps(picture), $"The description at {words} runs over the picture at {picture}.");
        Assert.NotEqual(record.rewardState1, record.rewardState2);
        var (open, shut, count) = record.rewardState1 == RewardState.canReceive
            ? ("left", "right", record.count1)
            : ("right", "left", record.count2);
        Assert.False(pilot.Find("btnget_" + shut).Require<Button>().Interactable);

        var stamina = PackMgr.Instance.GetItemCount("add_physicalStrength_10");
        pilot.Tap("btnget_" + open);
        Assert.Equal(stamina + count, PackMgr.Instance.GetItemCount("add_physicalStrength_10"));
        Assert.Equal("Claimed", pilot.Text("text_btnget_" + open));
        Assert.False(pilot.Find("btnget_" + open).Require<Button>().Interactable);

        // The centre opened again, as after a restart, tells the supply claimed: its first drawing read "Claim" over the grey
        // button until a reply drew the panel again.
        pilot.Back();
        pilot.OpenTheActivityCentreOn("activity_vigorSupply");
        Assert.Equal(("Claimed", "Claim"), (pilot.Text("text_btnget_" + open), pilot.Text("text_btnget_" + shut)));
        Assert.False(pilot.Find("btnget_" + open).Require<Button>().Interactable);

        // At noon and at midnight the open panel offers the other supply, where it kept both shut until it was drawn again.
        pilot.Advance(pilot.OnServer(player => TimeSpan.SecondsPerDay / 2 - player.Realm.Now % (TimeSpan.SecondsPerDay / 2)) + 10);
        Assert.True(pilot.Find("btnget_" + shut).Require<Button>().Interactable);
        Assert.False(pilot.Find("btnget_" + open).Require<Button>().Interactable);

        // Half a day on, the turn after brings back the first supply, for a new day if the claim was yesterday's.
        pilot.Advance(TimeSpan.SecondsPerDay / 2);
        Assert.True(pilot.Find("btnget_" + open).Require<Button>().Interactable);
        Assert.False(pilot.Find("btnget_" + shut).Require<Button>().Interactable);
    }

    [Fact]
    public void TheFirstPurchaseLeadsToTheShopUntilAPurchaseReachesATierWhichIsThenClaimed()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OpenTheActivityCentreOn("activity_firstCharge");
        var screen = ViewFirstChargeLogic.instance!;
        Assert.Equal(0, screen.firstCharge!.rewardIndex);
        Assert.True(pilot.Has("btn_goto") && !pilot.Has("btn_get"));
        Assert.Equal("1/5", pilot.Text("text_fristbuy1"));
        Assert.True(pilot.Has("itembg3"));
        pilot.Tap("Toggle_2");
        Assert.True(pilot.Has("itembg2") && !pilot.Has("itembg3"));
        pilot.Tap("Toggle_3");
        Assert.True(pilot.Has("itembg3"));
        Assert.Equal("add_gold_1K", screen.rewardId[0]);

        // The way to the shop opens on its page of charges, where it opened on whatever tab the shop had shown last (the
        // cards, at a first opening).
        pilot.Tap("btn_goto");
        Assert.Equal(ShopTabType.OTHER, pilot.Wait(ExchangeShopView.DialogName).Node.Require<ExchangeShopView>().CurrentTab);
        Assert.True(pilot.Has("page_recharge"));
        pilot.Back();
        Assert.False(pilot.IsShown(ExchangeShopView.DialogName));

        pilot.OnServer(player => player.Raise(new GoodsPaid("pack", "pack", "", "", 1999)));
        pilot.OpenActivityTab("activity_vigorSupply");
        pilot.OpenActivityTab("activity_firstCharge");
        Assert.Equal(2, ViewFirstChargeLogic.instance!.firstCharge!.rewardIndex);
        Assert.True(pilot.Has("btn_get") && !pilot.Has("btn_goto"));
        var gold = PackMgr.Instance.GetItemCount("add_gold_500");
        pilot.Tap("btn_get");
        Assert.Equal(gold + 2, PackMgr.Instance.GetItemCount("add_gold_500"));
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        Assert.Equal(-1, ViewFirstChargeLogic.instance!.firstCharge!.rewardIndex);
        Assert.False(pilot.Has("btn_get") || pilot.Has("btn_goto"));
    }

    [Fact]
    public void ALanternLitOpensABoxWithThePrizeThatTheServerTold()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_lantern");
        var lanterns = int.Parse(pilot.Text("lamp_num"));
        Assert.InRange(lanterns, 3, 5);
        Assert.False(pilot.Has("boxBtn"));
        var events = HudCount(pilot);
        Assert.Equal(lanterns, LanternsWaiting());

        pilot.Tap("btn_lamp");
        var prize = ViewActivityLampLogic.itemId;
        Assert.Contains(prize, new[] { "add_gold_100", "general_acc_1H", "add_food_10K", "add_metal_10K", "build_acc_1H", "add_copper_1K", "shield_8H" });
        Assert.True(pilot.Has("boxBtn"));
        Assert.Equal("Tap the prize", pilot.Text("lamp_hint"));
        Assert.Equal((lanterns - 1).ToString(), pilot.Text("lamp_num"));
        Assert.False(pilot.IsShown(DialogNames.RewardList));
        pilot.Tap("boxBtn");
        pilot.Run(1.5);
        Assert.False(pilot.Has("boxBtn"));
        Assert.True(ViewActivityLampLogic.instance!.lanternBtn!.Interactable);
        Assert.Equal("Tap the lantern", pilot.Text("lamp_hint"));

        for (var left = lanterns - 1; left > 0; left--)
        {
            pilot.Tap("btn_lamp");
            pilot.Tap("boxBtn");
            pilot.Run(1.5);
        }

        Assert.Equal("0", pilot.Text("lamp_num"));
        Assert.Equal((0, events - lanterns), (LanternsWaiting(), HudCount(pilot)));
        pilot.Tap("btn_lamp");
        Assert.Contains("no lantern", pilot.Text("generalTips"));

        // The next hour brings a lantern to the open panel, which lights it; ten hours bring five, no more, and each one lit
        // leaves one less.
        pilot.Advance(pilot.OnServer(player => 3600 - (player.Realm.Now - ActivityCatalogue.Running<Lanterns>(player)[0].Start) % 3600) + 1);
        Assert.Equal("1", pilot.Text("lamp_num"));
        Assert.Equal(1, LanternsWaiting());
        pilot.Tap("btn_lamp");
        Assert.Equal(("0", true), (pilot.Text("lamp_num"), pilot.Has("boxBtn")));
        pilot.Tap("boxBtn");
        pilot.Run(1.5);
        pilot.Advance(10 * 3600);
        pilot.OpenActivityTab("activity_coffee");
        pilot.OpenActivityTab("activity_lantern");
        Assert.Equal("5", pilot.Text("lamp_num"));
        pilot.Tap("btn_lamp");
        Assert.Equal("4", pilot.Text("lamp_num"));
        Assert.Equal(4, LanternsWaiting());
    }

    /// <summary>The red point of the lantern festival's tab: the lanterns that wait to be lit, each a prize.</summary>
    private static int LanternsWaiting() =>
        activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main).Single(summary => summary.name == "activity_lantern").rewardCount;

    private static int HudCount(GamePilot pilot)
    {
        pilot.Settle();
        var bubble = ViewHUDLogic.Instance!.hudActivityCenter!;
        return bubble.panelTag!.Active ? int.Parse(bubble.rewardCount!.Text, System.Globalization.CultureInfo.InvariantCulture) : 0;
    }

    [Fact]
    public void TheSevenDayRushClaimsAReachedGoalAndTheGiftBagOfTheDay()
    {
        using var pilot = OpenTheSevenDayRush();
        var rush = ViewActivity7DaysRushLogic.instance!;
        Assert.Equal(1, rush.rushSevenDayInfo!.dayIndex); // The account's week starts with it, on the first day.
        Assert.True(rush.processCur >= 2);
        Assert.Equal($"Goals reached: {rush.processCur} / 8", pilot.Text("task_num_recommend"));
        Assert.True(pilot.Has("btn_giftbag1") && !pilot.Has("btn_giftbag2") && pilot.Has("panle_suo2") && !pilot.Has("panle_suo1"));
        Assert.True(pilot.Has("panl_ready1") && !pilot.Has("iconbg1"));
        Assert.True(pilot.Has("iconbg2") && pilot.Has("iconbg5")); // Other days keep their plain gift, under a lock.

        // Another day only says when it will be, and today's tab stays on.
        pilot.Tap("Toggle_4");
        Assert.Contains("opens in 3 days", pilot.Text("generalTips"));
        Assert.True(pilot.Find("Toggle_1").Require<Toggle>().IsOn);

        var claimable = rush.rushSevenDayInfo.activityCellList.OfType<ACMyRewardRush>().Count(goal => goal.rewardState == RewardState.canReceive);
        pilot.Tap("scrollrect/btnget");
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        rush = ViewActivity7DaysRushLogic.instance!;
        Assert.Equal(claimable - 1,
            rush.rushSevenDayInfo!.activityCellList.OfType<ACMyRewardRush>().Count(goal => goal.rewardState == RewardState.canReceive));

        pilot.WaitUntil(() => !pilot.IsShown(DialogNames.RewardList), "the rewards to go");
        var food = PackMgr.Instance.GetItemCount("add_food_10K");
        pilot.Tap("btn_giftbag1");
        pilot.Wait("getitemInfo");
        pilot.Tap("btn_get");
        Assert.Equal(food + 3, PackMgr.Instance.GetItemCount("add_food_10K"));
        Assert.Equal(RewardState.received, ViewActivity7DaysRushLogic.instance!.rushSevenDayInfo!.rushSevenDayRewardList[0].rewardState);
        Assert.True(pilot.Has("iconselect1") && !pilot.Has("panl_ready1"));
    }

    /// <summary>
    /// An open rush turns to its next day as the day begins, and offers that day's gift bag, where it kept the day before until
    /// it was opened again, and told the player that the new day's bag opened in a day.
    /// </summary>
    [Fact]
    public void AnOpenSevenDayRushTurnsToItsNextDay()
    {
        using var pilot = OpenTheSevenDayRush();
        Assert.Equal((1, false), (ViewActivity7DaysRushLogic.instance!.rushSevenDayInfo!.dayIndex, pilot.Has("btn_giftbag2")));

        pilot.Advance(TimeSpan.SecondsPerDay + 10);
        Assert.Equal((2, true), (ViewActivity7DaysRushLogic.instance!.rushSevenDayInfo!.dayIndex, pilot.Has("btn_giftbag2")));
        var metal = PackMgr.Instance.GetItemCount("add_metal_10K");
        pilot.Tap("btn_giftbag2");
        pilot.Wait("getitemInfo");
        pilot.Tap("btn_get");
        Assert.Equal(metal + 3, PackMgr.Instance.GetItemCount("add_metal_10K"));
    }

    [Fact]
    public void TheCoffeeGalleryTurnedWhileItShowsTheWayComesToRestOnACoffee()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_coffee");
        var coffee = ViewActivityCoffeeLogic.instance!;
        var gallery = coffee.galleryScrollRect!;

        // The first opening sways the coffees to show that they move; a wheel turned meanwhile takes the gallery one coffee
        // along, and the sway must not carry it back off that coffee once the wheel's glide has ended.
        Assert.True(coffee.guideAnimator!.IsPlaying);
        var middle = Elements.ScreenRect(gallery.Node).Center - Screen.Center;
        pilot.Wheel(-1, middle.X, middle.Y);
        pilot.Run(2);
        pilot.Settle();
        Assert.Equal(1, gallery.CurrenIndex);
        Assert.Equal(0, gallery.Content.LocalPosition.X + gallery.Content.Children[gallery.CurrenIndex].LocalPosition.X, 0.5f);
    }

    [Fact]
    public void ACoffeeStartsItsBoostAndASecondCupAsksFirst()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_coffee");
        var coffee = ViewActivityCoffeeLogic.instance!;
        Assert.Equal(5, coffee.coffeeHouseBuffInfo!.buffs.Count);
        Assert.Equal(2, coffee.galleryScrollRect!.CurrenIndex);
        Assert.Equal("100", pilot.Text("price_DrinkCoffee"));
        var picked = coffee.galleryScrollRect!.CurrenIndex;
        Assert.Equal(AGameTools.GetStringContentFormat(coffee.coffeeHouseBuffInfo.buffs[picked].desc), pilot.Text("coffee_tips"));

        var gold = userInfo.money;
        pilot.Tap("btn_DrinkCoffee");
        Assert.Equal(gold - 100, userInfo.money);
        Assert.Equal(CoffeeBuffTimerInfo.Running, ViewActivityCoffeeLogic.instance!.coffeeHouseBuffInfo!.buffs[picked].state);
        // The cup shows the time of its boost with it, not a blank plate until its timer next ticks.
        var cup = ViewActivityCoffeeLogic.instance.galleryListview!.cellsTransform[picked];
        Assert.Matches("^(12:00:00|11:59:5[0-9])$", cup.FindDescendant("buff_time1")!.Require<Label>().Text);

        pilot.Tap("btn_DrinkCoffee");
        pilot.Wait("secondConfirmation_normal");
        Assert.Equal(gold - 100, userInfo.money);

        // Two cups along, the one drunk has shrunk out of the gallery's sight with its time left.
        pilot.Tap("secondConfirmation_normal/close");
        var middle = Elements.ScreenRect(coffee.galleryScrollRect.Node).Center - Screen.Center;
        pilot.Drag(middle.X + 320, middle.Y, middle.X - 320, middle.Y);
        pilot.Advance(1);
        Assert.Equal(picked - 2, coffee.galleryScrollRect.CurrenIndex);

        // Wherever a drag lets go, the gallery comes to rest with a coffee in the very middle, and its neighbours' times large
        // enough to read (the texts are looked at once it rests: on its way the cells shrink as they leave the middle).
        var centre = Elements.ScreenRect(coffee.galleryScrollRect.Node).Center;
        foreach (var (from, to) in new[] { (-320f, 180f), (100f, -60f), (-400f, 400f) })
        {
            Input.Feed.MoveMouse(centre + new Vector2(from, 0));
            Input.Feed.PressMouse();
            foreach (var step in Enumerable.Range(1, 6))
            {
                pilot.Run(0.025);
                Input.Feed.MoveMouse(centre + new Vector2(from + (to - from) * step / 6, 0));
            }
            Input.Feed.ReleaseMouse();
            pilot.Run(2);
            pilot.Settle();
            var gallery = coffee.galleryScrollRect.Content;
            Assert.Equal(0, gallery.LocalPosition.X + gallery.Children[coffee.galleryScrollRect.CurrenIndex].LocalPosition.X, 0.5f);
        }
    }

    [Fact]
    public void ANewcomersRaceClaimsTheTargetsReached()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("newPlayerActivity");
        pilot.Wait(ViewMainActivityCenterLogic.NewPlayerView);
        pilot.Tap("text:Newcomer Might");
        Assert.Equal(5, ViewActivityNewRoleFightScoreLogic.instance!.scoreInfo!.activityCellList.Count);
        Assert.Contains("Reach a might of 50,000", pilot.Text("scrollrect"));

        pilot.Tap("text:Newcomer Builder");
        var targets = ViewActivityNewRoleBuildingLevelLogic.instance!.scoreInfo!.activityCellList.OfType<ACMyRewardRush>().ToList();
        Assert.Equal(6, targets.Count);
        Assert.Equal(RewardState.canReceive, targets[0].rewardState);
        var speedUps = PackMgr.Instance.GetItemCount("build_acc_1H");
        pilot.Tap("scrollrect/btnget");
        Assert.Equal(speedUps + 2, PackMgr.Instance.GetItemCount("build_acc_1H"));
        Assert.Contains(ViewActivityNewRoleBuildingLevelLogic.instance!.scoreInfo!.activityCellList.OfType<ACMyRewardRush>(),
            target => target.desc == "race_centre6" && target.rewardState == RewardState.received);
    }

    /// <summary>
    /// The newcomers' centre left open as their week ends, with its last activities, closes, where it kept the builders' race's
    /// page, with its claims and a countdown, beside no tabs.
    /// </summary>
    [Fact]
    public void TheNewcomersCentreOpenAsTheirWeekEndsCloses()
    {
        using var pilot = GamePilot.Start("new");
        OpenNewcomersTab(pilot, "Newcomer Builder");
        pilot.Advance(7 * 24 * 3600 + 10);
        Assert.False(activityInfo.Lists(ActivityEntry.NewPlayer));
        Assert.False(pilot.IsShown(ViewMainActivityCenterLogic.NewPlayerView));
        Assert.False(pilot.Has("newPlayerActivity"));
    }

    /// <summary>
    /// A building that is finished while the builders' race is open shows there at once at its new level, where the panel kept
    /// the levels of its opening until its tab was chosen again.
    /// </summary>
    [Fact]
    public void AnOpenNewcomersRaceShowsTheLevelOfABuildingFinishedMeanwhile()
    {
        using var pilot = GamePilot.Start("new");
        var level = FinishTheCentreOnAnOpenTab(pilot, "Newcomer Builder", () => ViewActivityNewRoleBuildingLevelLogic.instance,
            () => ViewActivityNewRoleBuildingLevelLogic.instance!.scoreInfo!.activityCellList, "race_centre6");
        Assert.Contains($"({level}/6)", pilot.Text("scrollrect"));
    }

    /// <summary>
    /// Troops trained while the might race is open raise the might that it measures there at once, where the panel kept the
    /// might of its opening until its tab was chosen again.
    /// </summary>
    [Fact]
    public void AnOpenNewcomersMightRaceShowsTheMightGainedMeanwhile()
    {
        using var pilot = GamePilot.Start("new");
        OpenNewcomersTab(pilot, "Newcomer Might");
        var panel = ViewActivityNewRoleFightScoreLogic.instance!;
        ACMyRewardRush Target() => panel.scoreInfo!.activityCellList.OfType<ACMyRewardRush>().Single(target => target.desc == "race_might1M");
        var before = pilot.OnServer(player => player.Might());
        Assert.Equal(before, Target().processCur);

        pilot.OnServer(player => player.MoveTroops(null, TroopState.Home, new Goods("lightTank", 2000)));
        pilot.Settle();
        var after = pilot.OnServer(player => player.Might());
        Assert.True(after > before, "the troops added no might");
        Assert.Same(panel, ViewActivityNewRoleFightScoreLogic.instance);
        Assert.Equal(after, Target().processCur);
    }

    /// <summary>
    /// The Command Centre finished while the seven-day rush is open offers the goal of its new level there at once, where the
    /// panel kept the level of its opening until its tab was chosen again.
    /// </summary>
    [Fact]
    public void AnOpenSevenDayRushOffersTheCentreLevelReachedMeanwhile()
    {
        using var pilot = GamePilot.Start("new");
        FinishTheCentreOnAnOpenTab(pilot, "Seven-Day Rush", () => ViewActivity7DaysRushLogic.instance,
            () => ViewActivity7DaysRushLogic.instance!.rushSevenDayInfo!.activityCellList, "rush_centre5");
    }

    /// <summary>
    /// A day signed in the week's calendar counts for the rush's goals of signing in at once: the open panel shows it, and
    /// offers the goal that it reaches, and the newcomers' red point counts that goal, where both waited for the next login.
    /// A goal reached stays reached when the calendar's week starts again, where it went back to the new week's count.
    /// </summary>
    [Fact]
    public void ADaySignedCountsAtOnceForTheRushsSignInGoals()
    {
        using var pilot = OpenTheSevenDayRush();
        var rush = ViewActivity7DaysRushLogic.instance!;
        ACMyRewardRush Goal() => rush.rushSevenDayInfo!.activityCellList.OfType<ACMyRewardRush>().Single(goal => goal.desc == "rush_signIn5");
        int Waiting() => activityInfo.activityRedHintInfoMapper[ActivityRedHintInfo.activityMain_NewPlayer].rewardCount;
        Assert.Equal((3, RewardState.notAchieve), (Goal().processCur, Goal().rewardState));

        ViewSignInLogic.GetSignInReward(NewActivitySignInLogic.Week);
        pilot.Settle();
        Assert.Same(rush, ViewActivity7DaysRushLogic.instance);
        Assert.Equal((4, RewardState.notAchieve), (Goal().processCur, Goal().rewardState));

        pilot.Advance(TimeSpan.SecondsPerDay);
        var waiting = Waiting();
        ViewSignInLogic.GetSignInReward(NewActivitySignInLogic.Week);
        pilot.Settle();
        Assert.Equal((5, RewardState.canReceive), (Goal().processCur, Goal().rewardState));
        Assert.Equal(waiting + 1, Waiting());

        // A week of seven days signed starts its count again on the next day; the goals that it reached stay reached.
        for (var day = 6; day <= 7; day++)
        {
            pilot.Advance(TimeSpan.SecondsPerDay);
            ViewSignInLogic.GetSignInReward(NewActivitySignInLogic.Week);
            pilot.Settle();
        }
        pilot.Advance(TimeSpan.SecondsPerDay);
        Assert.Equal(0, signInRewardMapper[NewActivitySignInLogic.Week].checkCount);
        Assert.Equal((5, RewardState.canReceive), (Goal().processCur, Goal().rewardState));
    }

    /// <summary>The veteran's newcomers' centre, on its seven-day rush.</summary>
    private static GamePilot OpenTheSevenDayRush()
    {
        var pilot = GamePilot.Start("veteran");
        OpenNewcomersTab(pilot, "Seven-Day Rush");
        return pilot;
    }

    /// <summary>Opens a tab of the newcomers' centre from the main screen.</summary>
    private static void OpenNewcomersTab(GamePilot pilot, string tab)
    {
        pilot.Tap("newPlayerActivity");
        pilot.Wait(ViewMainActivityCenterLogic.NewPlayerView);
        pilot.Tap("text:" + tab);
    }

    /// <summary>
    /// Finishes the Command Centre's next level while a tab of the newcomers' centre is open: the goal of that tab that counts
    /// the centre's level reads the level of the tab's opening, and the new one at once, on the panel that stayed open. Gives
    /// the level reached.
    /// </summary>
    private static int FinishTheCentreOnAnOpenTab(GamePilot pilot, string tab, Func<object?> panel, Func<IEnumerable<object>> goals,
        string goal)
    {
        var (centre, level) = StartTheCentre(pilot);
        OpenNewcomersTab(pilot, tab);
        var open = panel();
        ACMyRewardRush Goal() => goals().OfType<ACMyRewardRush>().Single(entry => entry.desc == goal);
        Assert.Equal(level, Goal().processCur);

        FinishTheCentre(pilot, centre, level);
        Assert.Same(open, panel());
        Assert.Equal(level + 1, Goal().processCur);
        return level + 1;
    }

    /// <summary>Starts the Command Centre's next level, paying what is missing; gives the centre and its level now.</summary>
    private static (CityBuilding Centre, int Level) StartTheCentre(GamePilot pilot)
    {
        var centre = pilot.OnServer(player => player.FindBuilding(BuildingKind.Centre)!);
        var level = pilot.OnServer(player => centre.Level);
        pilot.OnServer(player => player.Upgrade(centre, Vorlund.LocalServer.PayMode.BuyMissing));
        return (centre, level);
    }

    /// <summary>Lets the time of the centre's work go by, until it stands at the next level.</summary>
    private static void FinishTheCentre(GamePilot pilot, CityBuilding centre, int level)
    {
        pilot.Advance(pilot.OnServer(player => player.TimersOf(centre).First().EndsAt - player.Realm.Now) + 1);
        Assert.Equal(level + 1, pilot.OnServer(player => centre.Level));
    }
}
