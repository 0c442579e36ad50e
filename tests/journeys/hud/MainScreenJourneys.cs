using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class MainScreenJourneys
{
    private static ViewHUDLogic Hud => ViewHUDLogic.Instance!;

    /// <summary>
    /// The veteran's entries on the right outgrow their column: an arrow at its foot says that more lie below, the season's
    /// merge among them, and a tap on it brings them into sight; the arrow goes once nothing more is below.
    /// </summary>
    [Fact]
    public void AnArrowUnderTheEntriesBringsThoseOutOfSightIntoView()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait("HUD");
        var window = pilot.Find("giftShowScroll").WorldRect;
        bool InSight(string entry) => pilot.Find(entry).WorldRect is var rect && rect.Bottom >= window.Bottom && rect.Top <= window.Top;
        Assert.False(InSight("btn_activity_hequ"));
        Assert.True(pilot.Has("giftShowMore/arrow"));

        pilot.Tap("giftShowMore/arrow");
        Assert.True(InSight("btn_activity_hequ"));
        Assert.True(InSight("panel_hequ"));
        Assert.False(pilot.Has("giftShowMore/arrow"));

        // At the end the window's top meets the top of an entry: no caption stands at the column's head without the button
        // that it hangs from, as the first gift's did over the merge's countdown.
        pilot.Run(0.5);
        // The share of a rect's height that the window shows.
        float Seen(Rect rect) => Math.Max(0, Math.Min(rect.Top, window.Top) - Math.Max(rect.Bottom, window.Bottom)) / rect.Height;
        foreach (var button in pilot.Find("giftShow").GetComponentsInChildren<Button>())
        {
            var captions = button.Node.GetComponentsInChildren<Label>()
                .Where(label => label.Node.Parent is { } plate && plate != button.Node && plate.GetComponent<Shape>() is not null)
                .Select(label => label.Node.Parent!.WorldRect);
            Assert.False(captions.Any(caption => Seen(caption) > 0.5f) && Seen(button.Node.WorldRect) < 0.5f,
                $"a caption of {button.Node.Name} without its button");
        }
    }

    /// <summary>
    /// A drag that leaves the entries on the right part way down one of them, forward or back, glides them on to an entry's
    /// top: the window's foot cut no caption away from its button, where the first gift's stood whole over its caption cut in
    /// half, under the arrow. A list that the game scrolls to an entry stays where that put it.
    /// </summary>
    [Fact]
    public void TheEntriesOnTheRightComeToRestOnAnEntrysTop()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait("HUD");
        var window = pilot.Find("giftShowScroll").WorldRect;
        float Seen(Rect rect) => Math.Max(0, Math.Min(rect.Top, window.Top) - Math.Max(rect.Bottom, window.Bottom)) / rect.Height;
        foreach (var (from, to) in new[] { (300f, 420f), (300f, 530f), (420f, 345f) })
        {
            pilot.Drag(450, from, 450, to);
            // Thrown, the list coasts a few seconds before it comes to rest.
            pilot.Run(6);
            var buttons = pilot.Find("giftShow").GetComponentsInChildren<Button>().Where(button => button.Node.ActiveInHierarchy).ToList();
            Assert.True(buttons.Any(button => Math.Abs(Top(button.Node) - window.Top) < 1),
                $"{window.Top}: " + string.Join(" ", buttons.Select(button => $"{button.Node.Name}={Top(button.Node)}")));
            foreach (var button in buttons)
            {
                var captions = button.Node.GetComponentsInChildren<Label>()
                    .Where(label => label.Node.Parent is { } plate && plate != button.Node && plate.GetComponent<Shape>() is not null)
                    .Select(label => label.Node.Parent!.WorldRect);
                Assert.False(captions.Any(caption => Seen(caption) is > 0 and < 0.99f) && Seen(button.Node.WorldRect) > 0.99f,
                    $"the window's foot cuts the caption of {button.Node.Name} under its whole button, after a drag from {from} to {to}");
            }
        }

        // Scrolled to an entry by the game, as a lesson does before it puts its hole over the entry, the list stays there.
        var list = pilot.Find("giftShowScroll").Require<ScrollView>();
        list.VerticalPosition = 1;
        pilot.Run(2);
        var merge = pilot.Find("btn_activity_hequ");
        Assert.True(merge.WorldRect.Top < window.Bottom);
        list.ScrollIntoView(merge);
        var shown = merge.WorldRect;
        pilot.Run(2);
        Assert.Equal(shown, merge.WorldRect);

        // The highest part of an entry, its badge among them.
        static float Top(Node node) => node.Children.Where(child => child.Active).Select(Top).Append(node.WorldRect.Top).Max();
    }

    /// <summary>
    /// The wheel turned over the gap between two of the entries on the right scrolls them, as it does over an entry, and leaves
    /// the city as it was, where the gap let the wheel through to zoom the city.
    /// </summary>
    [Fact]
    public void TheWheelOverAGapBetweenTheEntriesOnTheRightScrollsThem()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait("HUD");
        var list = pilot.Find("giftShowScroll").Require<ScrollView>();
        var window = Elements.ScreenRect(list.Node);
        var entries = pilot.Find("giftShow").GetComponentsInChildren<Button>().Where(button => button.Node.ActiveInHierarchy)
            .Select(button => button.Node.GetComponentsInChildren<Node>().Where(node => node.ActiveInHierarchy)
                .Aggregate(Elements.ScreenRect(button.Node), (whole, part) => whole.Union(Elements.ScreenRect(part))))
            .Where(entry => entry.Top < window.Top && entry.Bottom > window.Bottom).OrderByDescending(entry => entry.Top).ToList();
        var (upper, lower) = entries.Zip(entries.Skip(1)).First(pair => pair.First.Bottom - pair.Second.Top > 6);
        var gap = new Vector2(window.Center.X, (upper.Bottom + lower.Top) / 2);
        Assert.DoesNotContain(entries, entry => entry.Contains(gap));

        var (camera, shown) = (Camera.Main!, list.VerticalPosition);
        var (at, size, sight) = (camera.Node.Position, camera.OrthographicSize, camera.FieldOfView);
        var point = gap - Screen.Center;
        pilot.Wheel(-2, point.X, point.Y);
        pilot.Run(1);
        Assert.NotEqual(shown, list.VerticalPosition);
        Assert.Equal((at, size, sight), (camera.Node.Position, camera.OrthographicSize, camera.FieldOfView));
    }

    /// <summary>
    /// While a rally gathers the buttons on the right stand five high, the war's on top: the arrow under the entries keeps
    /// clear of it, where the war's button covered the arrow and took its taps.
    /// </summary>
    [Fact]
    public void TheArrowUnderTheEntriesStandsClearOfTheWarButton()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait("HUD");
        Hud.updateAllianceWarButton([new UnionBattleInfo { type = UnionBattleInfo.UnionBattleType.JI_JIE, state = UnionBattleInfo.Gathering }]);
        pilot.Settle();
        var arrow = pilot.Find("giftShowMore/arrow").WorldRect;
        foreach (var button in pilot.Find("rightGroup").GetComponentsInChildren<Button>().Where(button => button.Node.ActiveInHierarchy))
            Assert.False(arrow.Overlaps(button.Node.WorldRect), $"the arrow under the entries lies over {button.Node.Name}");

        pilot.Tap("giftShowMore/arrow");
        Assert.False(pilot.IsShown("AllianceWarView"));
        var window = pilot.Find("giftShowScroll").WorldRect;
        Assert.True(pilot.Find("btn_activity_hequ").WorldRect is var merge && merge.Bottom >= window.Bottom && merge.Top <= window.Top);
    }

    [Fact]
    public void TheMainScreenFollowsThePlayersState()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Wait("HUD");
        Assert.Matches(@"^\d\d:\d\d:\d\d\s\(UTC \+0\)$", pilot.Text("num_time"));
        Assert.False(pilot.Has("btn_addoil"));

        pilot.OnServer(player => player.Grant(new Goods("money", 77), new Goods("shield_3D", 1)));
        Assert.Equal("577", pilot.Text("gold_num_HUD"));
        Assert.True(pilot.Has("btn_item_numbg"));

        // The resource bar grows with the city centre, and with nothing else.
        foreach (var (kind, level,
            shown) in new[] { ("Fence", 30, 2), ("CityCenter", 9, 2), ("CityCenter", 15, 4), ("CityCenter", 30, 5) })
        {
            Hud.RefreshResourceBar(new BuildingInfo { buildingID = kind, level = level });
            Assert.Equal(shown, new[] { "food", "metal", "oil", "alloy", "mithral" }.Count(name => pilot.Has("btn_add" + name)));
        }

        // With all five, gold still shows in full below a million, and the resources in their widest short forms.
        pilot.OnServer(player => player.Grant(new Goods("money", 999_999 - 577), new Goods("food", 888_800_000),
            new Goods("mithral", 888_800)));
        string Shown(string counter) => pilot.Find(counter).GetComponent<Label>()!.Text;
        Assert.Equal(("999999", "888.8M", "888.8K"), (Shown("gold_num_HUD"), Shown("food_num"), Shown("mithral_num")));
        pilot.Tap("btn_addmithral");
        pilot.Wait("resPropsMain");
        Assert.Equal(4, ViewResPropsMainLogic.toggleIndex);
        pilot.BackToMainScreen();

        // A power in the billions, grouped in threes, fits beside the portrait.
        var power = pilot.OnServer(player =>
        {
            player.StartBuff(BonusId.Might, 3600, 2_345_678_901);
            player.PushMight();
            return player.Might();
        });
        pilot.Run(2);
        Assert.Equal($"{power}", pilot.Text("fighting_num1"));
        Assert.InRange(power, 2_000_000_000, 9_999_999_999);

        // One beyond ten digits is shortened, and fits as well.
        pilot.OnServer(player => player.Push(ANetCode.MODULE_ROLE_FREQUENT_VARIABLES).Int64(140_737_488_410_330));
        pilot.Run(2);
        Assert.Equal("140.7T", pilot.Text("fighting_num1"));
        pilot.OnServer(player => player.PushMight());
        pilot.Run(2);
        Assert.Equal($"{power}", pilot.Text("fighting_num1"));

        // However often hunger is reported, the warning answers once; it goes when there is food again.
        foreach (var state in new[] { 1, 1 })
            pilot.OnServer(player => player.Push(ANetCode.MODULE_FIGHT_REDUCE_BY_NO_FOOD).Int32(state));
        ViewHUDLogic.ShowTip("get_home_information");
        ViewHUDLogic.ShowTip("troops_expedition", 4, 2);
        pilot.Run(0.6);
        Assert.True(pilot.Find("text:Your troops are back in the city.").Position.Y > pilot.Find("text:March to 4,2").Position.Y);
        pilot.Tap("btn_fightdown");
        Assert.Contains("food", pilot.Text("generalTips"));
        pilot.OnServer(player => player.Push(ANetCode.MODULE_FIGHT_REDUCE_BY_NO_FOOD).Int32(0));
        pilot.Run(4);
        Assert.False(pilot.Has("btn_fightdown") || pilot.Has("text:March to 4,2") || pilot.Has("generalTips"));

        // The war button shows while a rally of the alliance gathers, and leads to the alliance's wars.
        Hud.updateAllianceWarButton([new UnionBattleInfo { type = UnionBattleInfo.UnionBattleType.PVP, state = UnionBattleInfo.Gathering }]);
        Assert.False(pilot.Has("allianceWarButton"));
        Hud.updateAllianceWarButton([new UnionBattleInfo { type = UnionBattleInfo.UnionBattleType.JI_JIE, state = UnionBattleInfo.Gathering }]);
        pilot.Tap("allianceWarButton");
        pilot.Wait("AllianceWarView");
        pilot.Back();
        pilot.Run(3);
        Hud.updateAllianceWarButton([new UnionBattleInfo { type = UnionBattleInfo.UnionBattleType.DeclaredWar, state = UnionBattleInfo.Marching }]);
        Assert.False(pilot.Has("allianceWarButton"));

        ViewHUDLogic.getNewMail = true;
        ViewHUDLogic.CheckMailShow();
        Assert.True(pilot.Has("mailOpening"));
        pilot.WaitUntil(() => !pilot.Has("mailOpening"));

        // A recommendation counts on the "more" button, and comes last in its menu.
        var waiting = ViewHudMoreLogic.GetMoreUnreadNum();
        pilot.OnServer(player => player.Push(ANetCode.NTC_DTCD_UNION_RECC_ACTIVE_UNION_POINT).Byte(1));
        Assert.Equal($"{waiting + 1}", pilot.Text("moreBtn_num"));
        pilot.Tap("moreBtn");
        var entries = pilot.Wait("HUD_more").GetComponentInChildren<ViewHudMoreListAdapter>()!.btns;
        Assert.Equal("allianceRecommendbtn", entries[^1]);
        Assert.True(entries.IndexOf("notice") < entries.IndexOf("settings"));
        Assert.False(pilot.Has("HUD_more/facebook"));
        pilot.Back();

        // The notices come from the web, and may come after the main screen has counted its badges: they count when they come.
        ViewGameNoticeLogic.noticeText = ViewGameNoticeLogic.noticeText with { textNews = [] };
        Hud.RefreshMoreUnread();
        var beforeNotices = ViewHudMoreLogic.GetMoreUnreadNum();
        LoginManager.GetGameNotice();
        pilot.WaitUntil(() => ViewGameNoticeLogic.noticeText.textNews.Count > 0);
        Assert.Equal($"{beforeNotices + ViewGameNoticeLogic.GetNoticeUnreadNum()}", pilot.Text("moreBtn_num"));

        pilot.Tap("openbtn");
        pilot.Run(3);
        pilot.Tap("closebtn");
        pilot.WaitUntil(() => pilot.Has("openbtn"));
    }

    /// <summary>
    /// With every button that the main screen has for a veteran, none above the bars at the foot covers another: the builders'
    /// column with the tip of a war between servers at its end, the overview's tab, the buttons below them, and the events'
    /// column on the right, of which a list shows some.
    /// </summary>
    [Fact]
    public void TheVeteransMainScreenLeavesEachButtonInSight()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait("HUD");
        Assert.True(pilot.Has("crossServerWaringTip") && pilot.Has("openbtn") && pilot.Has("leaderCheck"));
        var bars = Elements.ScreenRect(pilot.Find("btn_chat")).Top;
        var buttons = Hud.Node.GetComponentsInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy && button.Node.Parent?.GetComponentInParent<Button>() is null)
            .Select(button => (button.Node, Rect: InSight(button.Node)))
            .Where(button => !button.Rect.IsEmpty && button.Rect.Bottom >= bars)
            .ToList();
        var overlaps = buttons.SelectMany((one, index) => buttons.Skip(index + 1)
                .Where(other => one.Rect.Overlaps(other.Rect))
                .Select(other => $"{one.Node.Name} at {one.Rect} and {other.Node.Name} at {other.Rect}"))
            .ToList();
        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps));
    }

    /// <summary>
    /// A caption that hangs below a round button of the main screen answers as the button does, in the city and on the map,
    /// down to its foot: a tap on the lower half of "Events" or "Mechs" went through to the tile or the building beneath.
    /// </summary>
    [Fact]
    public void ATapOnAButtonsCaptionPressesTheButton()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait("HUD");
        var missed = new List<string>();
        foreach (var place in new[] { "city", "world" })
        {
            if (place == "world")
                pilot.EnterWorld();
            var captions = Hud.Node.GetComponentsInChildren<Button>()
                .Where(button => button.Node.ActiveInHierarchy)
                .SelectMany(button => button.Node.GetComponentsInChildren<Label>()
                    .Where(label => label.Node.ActiveInHierarchy && label.Text != "")
                    .Select(label => (Button: button.Node, Label: label, Rect: InSight(label.Node))))
                .Where(caption => !caption.Rect.IsEmpty && caption.Rect.Center.Y < Elements.ScreenRect(caption.Button).Bottom)
                .ToList();
            Assert.Contains(captions, caption => caption.Label.Text == "Events");
            foreach (var (button, label, rect) in captions)
            {
                var point = new Vector2(rect.Center.X, rect.Bottom + 3);
                if (GraphicRaycast.Top(point)?.Node is not { } hit || !hit.IsUnder(button))
                    missed.Add($"{place}: \"{label.Text}\" of {button.Name} reaches {GraphicRaycast.Top(point)?.Node.Name ?? "nothing"}");
            }
        }

        Assert.True(missed.Count == 0, string.Join("; ", missed));

        // A tap there presses the button, which shrinks as it is pressed and so draws the caption's foot away from the finger.
        var events = Elements.ScreenRect(pilot.Find("text:Events"));
        var foot = new Vector2(events.Center.X, events.Bottom + 3) - Screen.Center;
        pilot.TapAt(foot.X, foot.Y);
        pilot.Wait(ViewMainActivityCenterLogic.MainView);
    }

    /// <summary>What the screen and the lists around it show of an element.</summary>
    private static Rect InSight(Node element)
    {
        var shown = Elements.ScreenRect(element).Intersect(Screen.Rect);
        for (var list = element.Parent?.GetComponentInParent<ScrollView>(); list is not null; list = list.Node.Parent?.GetComponentInParent<ScrollView>())
            shown = shown.Intersect(Elements.ScreenRect(list.Node));
        return shown;
    }

    [Fact]
    public void TheQueueStripShowsWhatIsBeingBuilt()
    {
        using var pilot = GamePilot.Start();
        pilot.Wait("HUD");
        Assert.Equal("Idle", pilot.Text("permanentQueue"));
        Assert.True(pilot.Has("special_unlock"));

        pilot.OnServer(player =>
        {
            player.LeaseExtraQueue(seconds: 200_000);
            player.Upgrade(player.FindBuilding("Hospital")!);
        });
        pilot.Run(2);
        Assert.Matches(@"\d\d:\d\d:\d\d", pilot.Text("permanentQueue"));
        Assert.Equal("Idle", pilot.Text("Btn_special"));

        // A countdown of days fits on its slot, which grows to the right for it.
        pilot.OnServer(player => player.Demolish(player.FindBuilding("Radar")!, 6 * 24 * 3600));
        pilot.Run(2);
        Assert.Matches(@"^5D 23:59:\d\d$", pilot.Text("Btn_special"));
        pilot.Tap("btn_normal");
        pilot.Run(1);
        var hospital = BuildingMgr.Instance.GetBuildingByBuildingID("Hospital")!;
        Assert.InRange(hospital.transform!.Position.Length(), 0, 300);
        // The leased slot moves the city to its own work.
        pilot.Tap("Btn_special");
        pilot.Run(1);
        Assert.InRange(BuildingMgr.Instance.GetBuildingByBuildingID("Radar")!.transform!.Position.Length(), 0, 300);
        Assert.True(hospital.transform.Position.Length() > 300);

        // The work goes on across a restart, until it is free to finish.
        pilot.Restart(again =>
        {
            again.Wait("HUD");
            again.Run(2);
            Assert.Matches(@"\d\d:\d\d:\d\d", again.Text("permanentQueue"));
            var left = again.OnServer(player => player.TimersOf(player.FindBuilding("Hospital")!).Single().EndsAt - player.Realm.Now);
            again.Advance(left - 30);
            Assert.Contains("FREE", again.Text("permanentQueue"));
            again.Advance(40);
            again.Run(3);
            Assert.Equal("Idle", again.Text("permanentQueue"));
            Assert.Equal($"{again.OnServer(player => player.Might())}", again.Text("fighting_num1"));

            again.Tap("btn_normal");
            again.Wait("modulesDialog");
        });
    }

    /// <summary>
    /// A change of might flies from under the middle of its counter: a gain rises from 80 below it by 40, a loss falls from it.
    /// Flown from the corner that pins the counter, a gain rose onto the number and stood over its left half.
    /// </summary>
    [Theory]
    [InlineData(500, -40)]
    [InlineData(-500, 0)]
    public void AChangeOfMightFliesFromTheMiddleOfItsCounter(long change, float highest)
    {
        using var pilot = GamePilot.Start("veteran");
        var counter = Elements.ScreenRect(pilot.Find("fighting_num1"));
        pilot.Push(Vorlund.Client.Net.ANetCode.MODULE_ROLE_FREQUENT_VARIABLES,
            push => push.Int64(Vorlund.Client.Data.ANetModulesDataAtlas.userInfo.fightingForce + change));
        pilot.WaitUntil(() => Elements.Find("FlyText").Count > 0, "the change to fly");
        var flying = Elements.Find("FlyText").Single();
        Assert.Equal(change.ToString("+0;-0", CultureInfo.InvariantCulture), flying.Require<Label>().Text);
        while (flying.Exists())
        {
            var box = Elements.ScreenRect(flying);
            Assert.Equal(counter.Center.X, box.Center.X, 1);
            Assert.True(box.Center.Y <= counter.Center.Y + highest + 0.5f, $"{flying.Require<Label>().Text} at {box}, the counter at {counter}");
            pilot.Run(0.1);
        }
    }

    /// <summary>
    /// After a day and a night away the troops' meals, one an hour, show on the food counter as one loss of all that they ate,
    /// and the counter holds what the server holds: each meal flew a number of its own from the same spot, 25 stacked there.
    /// </summary>
    [Fact]
    public void TheMealsOfALongAbsenceFlyFromTheFoodCounterAsOneLoss()
    {
        const int meals = 25;
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait("HUD");
        var (upkeep, spare) = pilot.OnServer(player => (player.Upkeep(), player.Owned(Goods.Food) - player.Protected(0)));
        Assert.True(upkeep > 0 && spare >= meals * upkeep, $"{upkeep} eaten an hour, {spare} to eat from");

        pilot.Advance(meals * TimeSpan.SecondsPerHour);
        Assert.Equal(upkeep, pilot.OnServer(player => player.Upkeep()));
        var flown = Hud.CounterOf(Goods.Food)!.Children.Where(node => node.Name == "FlyText")
            .Select(node => node.Require<Label>().Text);
        Assert.Equal([$"-{meals * upkeep}"], flown);
        Assert.Equal(pilot.OnServer(player => player.Owned(Goods.Food)), Holdings.Food);
    }

    /// <summary>
    /// A gain that the counter has shown, as the might of a commander's new level after a battle, is not held back for the next
    /// building: a heal's might of 14 flew from the hospital as 112, with the battle's 98 that the counter had shown already.
    /// </summary>
    [Fact]
    public void ABuildingsMightFliesAloneAfterAGainThatTheCounterHasShown()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player =>
        {
            player.StartBuff(BonusId.Might, 3600, 500);
            player.PushMight();
        });
        pilot.WaitUntil(() => Elements.Find("FlyText").Count > 0, "the gain to show on the counter");
        pilot.Run(3);
        var before = pilot.OnServer(player => player.Might());
        Assert.Equal($"{before}", pilot.Text("fighting_num1"));

        pilot.OpenBuilding("CityCenter", "Upgrade", "levelUpDialog");
        pilot.Tap("btn_training");
        string? flown = null;
        pilot.WaitUntil(() => (flown = FlyingMight()) is not null, "the centre's might to fly", 60);
        var gain = pilot.OnServer(player => player.Might()) - before;
        Assert.True(gain > 0);
        Assert.Equal($"+{gain}", flown);

        static string? FlyingMight() => Scene.Current.Roots.SelectMany(root => root.SelfAndDescendants(includeInactive: false))
            .FirstOrDefault(node => node.Name.StartsWith("Doober_", StringComparison.Ordinal))
            ?.FindDescendant("num")?.GetComponent<Label>() is { Node.Active: true } label ? label.Text : null;
    }

    [Fact]
    public void AmountsThatFlyToTheCountersAreInTheKitsColoursAndStayOnTheScreen()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OpenBuilding("CityCenter", "Upgrade", "levelUpDialog");
        pilot.Tap("btn_training");
        ASceneEventManager.instance!.FlyMoneyText(2);
        var flying = Elements.Find("FlyText").Select(node => node.Require<Label>()).ToList();
        Assert.Equal(
            [("+2", "gold"), ("-1100", "bad"), ("-880", "bad")],
            flying.Select(label => (label.Text, Kit(label.Color))).Order().ToArray());
        Assert.All(flying, label => Assert.True(label.GroupDigits && label.Outline.A > 0));

        // The glyphs hang from the top of the box, and must not leave the screen on the way.
        while (flying.Any(label => label.Exists()))
        {
            foreach (var label in flying.Where(label => label.Exists()))
            {
                var box = Elements.ScreenRect(label.Node);
                Assert.True(box.Max.Y <= Screen.Height && box.Max.Y - label.PreferredHeight >= 0, $"{label.Text} at {box}");
            }
            pilot.Run(0.1);
        }

        static string Kit(Color colour) => new[] { "good", "bad", "gold" }.Single(name => Theme.Color(name) == colour);
    }

    [Fact]
    public void TheMechShopsPointThatTheMoreButtonCountsShowsOnAnEntryOfItsMenu()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.True(ANetModulesDataAtlas.userInfo.robotExchangeShop_redHint_tab1 || ANetModulesDataAtlas.userInfo.robotExchangeShop_redHint_tab2);
        var counted = int.Parse(pilot.Text("moreBtn_num"), CultureInfo.InvariantCulture);
        pilot.Tap("moreBtn");
        pilot.Wait("HUD_more");
        Assert.True(pilot.Has("robotShopRedHint"));
        var numbers = new[] { "notice_num", "certification_num", "officialaccounts_num" }.Where(pilot.Has)
            .Sum(badge => int.Parse(pilot.Text(badge), CultureInfo.InvariantCulture));
        var dots = new[] { "WeekCalendarTag", "robotShopRedHint" }.Count(pilot.Has);
        Assert.Equal(counted, numbers + dots);
        pilot.Tap("robotShop");
        pilot.Wait(RobotExchangeShopView.DialogName);
    }

    /// <summary>
    /// The phone's verification opens over the More sheet, whose close cross stood out beside the popup's corner: a popup hides
    /// a sheet beneath it as it hides another popup, and the sheet shows again once the popup closes.
    /// </summary>
    [Fact]
    public void A_popup_over_the_more_sheet_hides_the_sheet_until_it_closes()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("moreBtn");
        var more = pilot.Wait("HUD_more");
        pilot.Tap("certification");
        pilot.Wait("certificationView");
        Assert.Equal(Layers.UIHide, AUIManager.FindDialog("HUD_more")!.container.Layer);
        pilot.Tap("certificationView/close");
        pilot.Run(1);
        Assert.False(pilot.IsShown("certificationView"));
        Assert.True(more.Exists());
        Assert.NotEqual(Layers.UIHide, more.container.Layer);
        pilot.Tap("HUD_more/certification");
        pilot.Wait("certificationView");
    }

    /// <summary>
    /// The tips above the task bar reached over the column down the left: "Aria has helped you." lay over Search as it came and
    /// over Chapter as the next tips pushed it up. They stand clear of the buttons down either side.
    /// </summary>
    [Fact]
    public void The_tips_over_the_task_bar_stand_clear_of_the_buttons_down_the_sides()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Wait("HUD");
        foreach (var helper in new[] { "Aria", "Brann", "Cato" })
        {
            ViewHUDLogic.ShowTip("get_union_help_information", helper);
            pilot.Run(0.6);
        }
        pilot.Look("hud-tips.png");
        var sides = CommonSteps.SideButtons();
        Assert.NotEmpty(sides);
        foreach (var helper in new[] { "Aria", "Brann", "Cato" })
        {
            var tip = Elements.ScreenRect(pilot.Find($"text:{helper} has helped you.").Parent!.Find("Image")!);
            Assert.False(sides.Exists(tip.Overlaps), $"{helper}'s tip at {tip} over {string.Join(", ", sides.Where(tip.Overlaps))}");
        }
    }
}
