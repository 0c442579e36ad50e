using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class RingNameJourneys
{
    [Theory]
    [InlineData("Smelter")]
    [InlineData("CityCenter")]
    [InlineData("NuclearReactor")]
    public void TheSelectedBuildingsNameStandsOnItsTopAndItsBubblesMakeWay(string kind)
    {
        using var pilot = GamePilot.Start("veteran");
        var widget = ButtonBuilding.FindBB(kind)!;
        var bubbles = Bubbles(widget.Node);

        pilot.TapBuilding(kind);
        var drawn = Elements.ScreenRect(widget.Picture!);
        var plate = Elements.ScreenRect(pilot.Find("namePlate"));

        // The drawing's top, its masts and towers included: not the box that takes taps, nor the whole frame.
        Assert.True(drawn.Height < Elements.ScreenRect(widget.Picture!.Node).Height * 0.95, $"drawn {drawn}");
        Assert.InRange(plate.Bottom - drawn.Top, 0, 40);
        Assert.InRange(plate.Center.X, drawn.Left, drawn.Right);
        Assert.All(bubbles, bubble => Assert.False(bubble.ActiveInHierarchy));
        pilot.Back();
        Assert.All(bubbles, bubble => Assert.True(bubble.ActiveInHierarchy));
    }

    /// <summary>
    /// A bubble that the building has put away, as the free finish of an upgrade that is over, stays away when the ring closes.
    /// The ring brought back every bubble over the building: the centre offered a free finish again, its tap opened the ring,
    /// and a bubble that the building offers later, which waits for none to show, waited behind it.
    /// </summary>
    [Fact]
    public void TheRingBringsBackOnlyTheBubblesThatTheBuildingShows()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player => player.Upgrade(player.FindBuilding("CityCenter")!));
        pilot.TapBubble("CityCenter");
        var centre = ButtonBuilding.FindBB("CityCenter")!;
        Assert.Null(centre.getCurrentPick());

        pilot.TapBuilding("CityCenter");
        pilot.Wait("modulesDialog");
        pilot.Back();
        Assert.False(pilot.IsShown("modulesDialog"));
        Assert.Null(centre.getCurrentPick());
    }

    /// <summary>
    /// An open ring hides the other buildings' names and leaves their level badges. The badge of one that the head or the
    /// buttons down the sides had faded while the city slid to the tapped building stayed faded, its name being off: the
    /// veteran's ring on the barracks left the Command Centre beside it bare of its level.
    /// </summary>
    [Fact]
    public void The_level_badges_beside_an_open_ring_show_where_nothing_covers_them()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.TapBuilding("SoldiersCamp");
        pilot.Run(1);
        var covers = RingButtons(pilot).Concat(CommonSteps.SideButtons()).ToList();
        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        var clear = BuildingMgr.Instance.Buildings
            .Where(building => building.buildingID != "SoldiersCamp")
            .Select(building => building.transform?.FindDescendant("levelBG"))
            .OfType<Node>()
            .Where(level => level.ActiveInHierarchy)
            .Select(level => (level, drawn: Elements.ScreenRect(level)))
            .Where(badge => badge.drawn.Left > ViewHUDLogic.SideWidth && badge.drawn.Right < width - ViewHUDLogic.SideWidth
                && badge.drawn.Bottom > ViewHUDLogic.FootHeight && badge.drawn.Top < height - ViewHUDLogic.HeadHeight
                && !covers.Exists(badge.drawn.Overlaps))
            .ToList();

        Assert.NotEmpty(clear);
        Assert.All(clear, badge => Assert.True(IsReadable(badge.level), $"the level badge at {badge.drawn}"));
        var barracks = BuildingMgr.Instance.GetBuildingByBuildingID("SoldiersCamp")!.dataBaseId;
        Assert.All(ATargetPickManager.instance!.GetBuildingNameTag.Where(tag => tag.Key != barracks),
            tag => Assert.False(tag.Value[0].ActiveInHierarchy));
    }

    /// <summary>
    /// A building's countdown stays on while another building's ring is open, and the ring's buttons lie over the city: the
    /// Command Centre's ring laid Boosts, its caption over the time, across the barracks' training as "00:01:14". Such a
    /// countdown fades while a button or its caption covers it, and comes back with the ring's close.
    /// </summary>
    [Fact]
    public void Another_buildings_countdown_fades_under_a_rings_buttons()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OpenBuilding("SoldiersCamp", "Train", "soldierProduct");
        pilot.Tap("btn_training");
        var bar = BuildingMgr.Instance.GetBuildingByBuildingID("SoldiersCamp")!.transform!.Find(TimerManager.BarParentName)!.Find("TRAIN")!;
        var centre = ButtonBuilding.FindBB("CityCenter")!;
        var map = CityMapManager.myScrollRect!;
        var covered = 0;
        foreach (var (dx, dy) in new[] { (0, 0), (0, -300), (0, -500), (200, 0), (-200, 0), (200, -300), (-200, -300) })
        {
            Centre(map, centre, dx, dy);
            pilot.Run(1);
            pilot.Tap(centre.Node);
            pilot.Run(2);

            var ring = RingButtons(pilot);
            var drawn = Elements.ScreenRect(bar);
            var under = ring.Exists(drawn.Overlaps);
            covered += under ? 1 : 0;
            Assert.False(under && IsReadable(bar), $"the countdown at {drawn} shows under a button of the ring at {string.Join(", ", ring)}");
            pilot.Back();
            pilot.Run(1);
            // Under the buttons down the sides it stays faded, as it does with no ring open.
            if (!CommonSteps.SideButtons().Exists(Elements.ScreenRect(bar).Overlaps))
                Assert.True(IsReadable(bar), $"the countdown at {drawn} after the ring closed");
        }
        Assert.NotEqual(0, covered);
    }

    /// <summary>
    /// A building's countdown slid under the buttons down the sides with the city and peeked out beside them, the barracks'
    /// training as "0…" left of a button and its time under another, where the names faded. A countdown fades while a side
    /// button or its caption covers it, and shows again clear of them.
    /// </summary>
    [Fact]
    public void A_buildings_countdown_fades_under_the_buttons_down_the_sides_and_their_captions()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OpenBuilding("SoldiersCamp", "Train", "soldierProduct");
        pilot.Tap("btn_training");
        pilot.Back();
        pilot.Run(1);
        var bar = BuildingMgr.Instance.GetBuildingByBuildingID("SoldiersCamp")!.transform!.Find(TimerManager.BarParentName)!.Find("TRAIN")!;
        var map = CityMapManager.myScrollRect!;
        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        var covered = 0;
        foreach (var y in new[] { 0.35f, 0.5f, 0.65f })
        {
            foreach (var x in new[] { 0.5f, 0.02f, 0.05f, 0.09f, 0.5f, 0.91f, 0.95f, 0.98f })
            {
                map.StopMovement();
                var centre = Elements.ScreenRect(bar).Center;
                map.Content.Position += new Vector3(x * width - centre.X, y * height - centre.Y, 0);
                pilot.Run(0.5);

                var drawn = Elements.ScreenRect(bar);
                var sides = CommonSteps.SideButtons();
                var under = sides.Exists(drawn.Overlaps);
                covered += under ? 1 : 0;
                Assert.False(under && IsReadable(bar),
                    $"the countdown at {drawn} shows under {string.Join(", ", sides.Where(drawn.Overlaps))}");
                if (x == 0.5f && !under)
                    Assert.True(IsReadable(bar), $"the countdown at {drawn} clear of the sides");
            }
        }
        Assert.NotEqual(0, covered);
    }

    [Theory]
    [InlineData("veteran")]
    [InlineData("new")]
    public void NoNameShowsUnderTheButtonsDownTheSides(string account)
    {
        using var pilot = GamePilot.Start(account);
        pilot.Run(1);
        var sides = CommonSteps.SideButtons();

        Assert.NotEmpty(sides);
        Assert.All(Names(), name => Assert.DoesNotContain(sides, name.Overlaps));
    }

    /// <summary>
    /// The online reward's countdown stands between the task bar and the power dial. A drag of the city to the right slid it
    /// under the dial, where the dial hid its time but for a digit or two, and further on left its clock showing beside the
    /// dial; a drag to the left slid its clock under the task bar while its time still showed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheOnlineRewardsCountdownFadesWhileTheColumnsCoverItsClockOrItsTime(int side)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.WaitUntil(() => ViewDailyOnlineLogic.onlineRewardProgress.Exists(), "the countdown over the city");
        var countdown = ViewDailyOnlineLogic.onlineRewardProgress!;
        var mapper = countdown.GetComponent<ProgressMapper>()!;
        var time = mapper.timeText!;
        var clock = mapper.icon!.Node.Parent!;
        pilot.Run(1);
        Assert.True(IsReadable(), $"the countdown at {Elements.ScreenRect(countdown)}");

        var covered = 0;
        foreach (var _ in Enumerable.Range(0, 12))
        {
            pilot.Drag(-25 * side, 0, 25 * side, 0);
            pilot.Run(0.5);
            var rect = Elements.ScreenRect(time.Node);
            var words = new Rect(rect.Center.X - time.PreferredWidth / 2, rect.Y, time.PreferredWidth, rect.Height);
            var under = ColumnButtons().Where(button => button.Overlaps(words) || button.Overlaps(Elements.ScreenRect(clock)))
                .ToList();
            covered += under.Count > 0 ? 1 : 0;
            Assert.False(under.Count > 0 && IsReadable(), $"the countdown's clock at {Elements.ScreenRect(clock)} or time "
                + $"at {words} under {string.Join(", ", under)}");
        }
        Assert.NotEqual(0, covered);

        foreach (var _ in Enumerable.Range(0, 12))
            pilot.Drag(25 * side, 0, -25 * side, 0);
        pilot.Run(0.5);
        Assert.True(IsReadable(), $"the countdown back at {Elements.ScreenRect(countdown)}");

        bool IsReadable() => RingNameJourneys.IsReadable(countdown);
    }

    /// <summary>
    /// A drag of the city to the right slid the names of the buildings at its foot under the power dial, which left a name's
    /// last letter showing beside it; a drag upwards slid the mech hangar's name and its count under the first button of the
    /// right column, which reaches into the head. The names fade under the buttons at the ends of the columns as under the
    /// others, their counts with them.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "the feet")]
    [InlineData(-1, 0, "the feet")]
    [InlineData(0, 1, "the tops")]
    public void NoNameShowsUnderTheColumnsWhileTheCityIsDragged(int dx, int dy, string ends)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Run(1);
        var atEnds = 0;
        foreach (var _ in Enumerable.Range(0, 12))
        {
            pilot.Drag(-25 * dx, -25 * dy, 25 * dx, 25 * dy);
            pilot.Run(0.5);
            var columns = ColumnButtons();
            var atTheseEnds = columns.Where(rect => dy == 0
                ? rect.Bottom <= ViewHUDLogic.FootHeight
                : rect.Top > Screen.Size.Y - ViewHUDLogic.HeadHeight).ToList();
            atEnds += Names(shownOnly: false).Count(name => atTheseEnds.Exists(name.Overlaps));
            Assert.All(Names(), name => Assert.False(columns.Exists(name.Overlaps), $"a name at {name} under the columns"));
        }
        Assert.True(atEnds > 0, $"no name went under the buttons at {ends} of the columns");
    }

    /// <summary>
    /// The scores under the main screen's entrance to a cross-server battle hang below its button at the foot of the right
    /// column, no button themselves: the city dragged under them left "Supply Office" showing cut at their edge. A name fades
    /// under them as under the buttons.
    /// </summary>
    [Fact]
    public void NoNameShowsUnderTheCrossServerEntrancesScoresWhileTheCityIsDragged()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(pilot.OnServer(player => BattlefieldSeason.PhaseAt(player).Ends - player.Realm.Now) + 60);
        pilot.Tap("giftShowMore/arrow");
        pilot.Run(1);
        var under = 0;
        foreach (var _ in Enumerable.Range(0, 12))
        {
            pilot.Drag(-25, 0, 25, 0);
            pilot.Run(0.5);
            var scores = Elements.ScreenRect(pilot.Find("entranceScores"));
            under += Names(shownOnly: false).Count(scores.Overlaps);
            Assert.All(Names(), name => Assert.False(name.Overlaps(scores), $"a name at {name} under the scores at {scores}"));
        }
        Assert.True(under > 0, "no name went under the scores");
    }

    /// <summary>
    /// The captions of the buttons down the sides hang below them and are wider: a newcomer's city dragged under them left
    /// "Notice Board" and other names showing in part beside "Offers" and "Hire". A name fades under a caption as under its
    /// button.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void NoNameShowsUnderTheCaptionsDownTheSidesWhileTheCityIsDragged(int dx, int dy)
    {
        using var pilot = GamePilot.Start("new");
        pilot.Run(1);
        foreach (var _ in Enumerable.Range(0, 12))
        {
            pilot.Drag(-20 * dx, -20 * dy, 20 * dx, 20 * dy);
            pilot.Run(0.5);
            var sides = CommonSteps.SideButtons();
            Assert.All(Names(), name => Assert.False(sides.Exists(name.Overlaps),
                $"a name at {name} under {string.Join(", ", sides.Where(name.Overlaps))}"));
        }
    }

    /// <summary>
    /// A drag of the city upwards slid the names at its top under the commander's plate, which left the lower half of
    /// "Command Centre" showing beneath it; and the names at the sides of the screen showed cut at its edges, the level badge
    /// of one whose name lay past the edge standing alone; and the arrow of an upgrade above a badge could sit half under the
    /// commander's plate while its name stood clear. Such a name fades with its badge until the city moves it clear.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    public void NoNameOrLevelShowsUnderTheHeadOrCutByTheScreensEdges(int dx, int dy)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Run(1);
        var head = new[] { "resourceBand", "commanderPlate", "clock" }
            .Select(name => Elements.ScreenRect(AUIManager.HUD!.Node.FindDescendant(name)!)).ToList();
        var reached = 0;
        foreach (var _ in Enumerable.Range(0, 12))
        {
            pilot.Drag(-25 * dx, -25 * dy, 25 * dx, 25 * dy);
            pilot.Run(0.5);
            foreach (var (name, shown) in NamesWithLevels())
            {
                var under = head.Exists(name.Overlaps);
                var cut = name.Left < 0 != name.Right < 0 || name.Left > Screen.Size.X != name.Right > Screen.Size.X;
                reached += under || cut ? 1 : 0;
                Assert.False(shown && (under || cut), $"a name at {name} under the head or cut by the screen's edge");
            }
        }
        Assert.True(reached > 0, "no name reached the head or an edge of the screen");
    }

    /// <summary>The count of what waits in the mech hangar stood on the end of its name, over the name's last letter.</summary>
    [Fact]
    public void TheMechHangarsCountStandsClearOfItsName()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Run(1);
        var tag = ATargetPickManager.instance!.GetBuildingNameTag.Values.Select(parts => parts[0])
            .Single(text => text.FindDescendant("redPoint") is { ActiveInHierarchy: true });
        var label = tag.GetComponentInChildren<Label>()!;
        var words = Elements.ScreenRect(label.Node).Center.X + label.PreferredWidth / 2;
        Assert.InRange(Elements.ScreenRect(tag.FindDescendant("redPoint")!).Left, words, words + 40);
    }

    /// <summary>
    /// A ring opened by a building at a side of the screen lay under the buttons down that side, its Details under Marks; and
    /// a ring of five was too wide to lie between them, even in the middle.
    /// </summary>
    [Theory]
    [InlineData("EquipLab", 1)]
    [InlineData("EquipLab", -1)]
    [InlineData("CityCenter", 0)]
    public void A_ring_at_a_side_of_the_screen_keeps_on_it_and_clear_of_the_buttons_down_that_side(string kind, int side)
    {
        using var pilot = GamePilot.Start("veteran");
        var lab = ButtonBuilding.FindBB(kind)!.Node;
        var map = CityMapManager.myScrollRect!;
        map.StopMovement();
        map.Content.Position -= lab.Position with { Z = 0 };
        map.Content.Position += new Vector3(side * (Screen.Size.X / 2 - 120), 0, 0);
        pilot.Run(1);
        pilot.Tap(lab);
        pilot.Run(2);

        var ring = pilot.Wait("modulesDialog").GetComponentsInChildren<ViewModuleBtnInfoMapper>()
            .Select(button => Elements.ScreenRect(button.Node)).ToList();
        Assert.InRange(ring.Count, 4, 5);
        // The round buttons down the sides: the panels beside them that reach into the city are no part of the columns.
        var sides = CommonSteps.SideButtons().Where(rect => rect.Right <= ViewHUDLogic.SideWidth
            || rect.Left >= Screen.Size.X - ViewHUDLogic.SideWidth).ToList();
        Assert.NotEmpty(sides);
        Assert.All(ring, button =>
        {
            Assert.InRange(button.Left, 0, Screen.Size.X - button.Width);
            Assert.DoesNotContain(sides, button.Overlaps);
            Assert.Single(ring, button.Overlaps);
        });
    }

    /// <summary>
    /// The tip of a cross-server war's sign-up is wider than the builders' column and reaches into the city. A ring opened by a
    /// building on the left lay over it: its buttons over the tip's foot, and its name plate over the end of the countdown.
    /// </summary>
    [Theory]
    [InlineData("SoldiersCamp")]
    [InlineData("TechCenter")]
    public void A_rings_buttons_and_name_keep_clear_of_the_war_tip_that_reaches_into_the_city(string kind)
    {
        using var pilot = GamePilot.Start("veteran");
        var tip = pilot.Find("crossServerWaringTip");
        var building = ButtonBuilding.FindBB(kind)!.Node;
        var map = CityMapManager.myScrollRect!;
        var level = 0;
        foreach (var dy in new[] { -300, -200, -100, 0, 100, 200, 300 })
        {
            map.StopMovement();
            map.Content.Position -= building.Position with { Z = 0 };
            map.Content.Position += new Vector3(-380, dy, 0);
            pilot.Run(1);
            pilot.Tap(building);
            pilot.Run(2);

            var face = Elements.ScreenRect(tip.FindDescendant("face")!);
            Assert.True(tip.ActiveInHierarchy, "the war's tip shows");
            var ring = RingButtons(pilot);
            var plate = Elements.ScreenRect(pilot.Find("namePlate"));
            level += ring.Append(plate).Count(rect => rect.Top > face.Bottom && rect.Bottom < face.Top);
            Assert.All(ring, button => Assert.False(button.Overlaps(face), $"a button at {button} over the tip at {face}"));
            Assert.False(plate.Overlaps(face), $"the name at {plate} over the tip at {face}");
            pilot.Back();
            pilot.Run(1);
        }
        Assert.NotEqual(0, level);
    }

    /// <summary>
    /// The ring keeps its building's own name on below the drawing, and a ring that stepped up from the foot of the screen, or
    /// one at a zoom that lowered the name, laid its buttons over it: "Command Centr…" showed cut by Details. The name stays
    /// readable or fades while a button or its caption covers it.
    /// </summary>
    [Fact]
    public void A_rings_buttons_leave_its_buildings_own_name_whole_or_faded()
    {
        using var pilot = GamePilot.Start("new");
        var centre = ButtonBuilding.FindBB("CityCenter")!;
        var map = CityMapManager.myScrollRect!;
        var covered = 0;
        foreach (var dy in new[] { 0, -300, -500, -600, -700 })
        {
            Centre(map, centre, 0, dy);
            pilot.Run(1);
            pilot.Tap(centre.Node);
            pilot.Run(2);

            var ring = RingButtons(pilot);
            var tag = ATargetPickManager.instance!.GetBuildingNameTag[centre.DBID];
            Assert.True(tag[1].ActiveInHierarchy, "the ring's building keeps its name on");
            var name = Elements.ScreenRect(tag[1].Children[0]);
            var under = ring.Exists(name.Overlaps);
            covered += under ? 1 : 0;
            var shown = tag[1].GetComponent<CanvasGroup>() is not { Alpha: 0 };
            Assert.False(under && shown, $"the name at {name} shows under a button of the ring at {string.Join(", ", ring)}");
            pilot.Back();
            pilot.Run(1);
        }
        Assert.NotEqual(0, covered);
    }

    /// <summary>
    /// A neighbour's level badge stays on while a ring is open, whose buttons lie over the city: the lab's Research lay across
    /// the ore purifier's "15". Such a badge fades while a button or its caption covers it, and comes back with the ring's close.
    /// </summary>
    [Fact]
    public void A_neighbours_level_badge_fades_under_a_rings_buttons()
    {
        using var pilot = GamePilot.Start("veteran");
        var centre = ButtonBuilding.FindBB("CityCenter")!;
        var levels = BuildingMgr.Instance.Buildings
            .Where(building => building.buildingID != "CityCenter")
            .Select(building => building.transform.Live()?.FindDescendant("badge")?.FindDescendant("levelBG"))
            .OfType<Node>().ToList();
        Assert.NotEmpty(levels);
        var map = CityMapManager.myScrollRect!;
        var covered = 0;
        foreach (var (dx, dy) in new[] { (0, 0), (0, -300), (0, 300), (200, 0), (-200, 0), (200, -300), (-200, 300) })
        {
            Centre(map, centre, dx, dy);
            pilot.Run(1);
            var (readable, rest) = (levels.Where(IsReadable).ToList(), map.Content.Position);
            pilot.Tap(centre.Node);
            pilot.Run(2);

            var ring = RingButtons(pilot);
            foreach (var level in levels.Where(level => level.ActiveInHierarchy))
            {
                var drawn = Elements.ScreenRect(level);
                var under = ring.Exists(drawn.Overlaps);
                covered += under ? 1 : 0;
                Assert.False(under && IsReadable(level), $"the level badge at {drawn} shows under a button of the ring");
            }
            pilot.Back();
            map.StopMovement();
            map.Content.Position = rest;
            pilot.Run(1);
            Assert.All(readable, level => Assert.True(IsReadable(level), $"the level badge at {Elements.ScreenRect(level)} after the ring closed"));
        }
        Assert.NotEqual(0, covered);
    }

    /// <summary>
    /// Quick clicks on a building pair off. A double click on the lab low on the screen opens its ring and presses none of
    /// its buttons, though the city slid the lab up until Research lay under the pointer; a third click is a click of its
    /// own, which presses what lies there by then, as one click there does. The third was counted with the first two, and
    /// pressed nothing, with the ring open under the pointer.
    /// </summary>
    [Fact]
    public void Quick_clicks_on_a_building_pair_off_and_a_third_is_a_click_of_its_own()
    {
        using var pilot = GamePilot.Start("veteran");
        var lab = ButtonBuilding.FindBB("TechCenter")!;
        var map = CityMapManager.myScrollRect!;
        pilot.WaitUntil(() => !Tweens.IsTweening(map.Content), "the city to come to rest");
        Centre(map, lab, 0, -450);
        pilot.Run(1);
        var (rest, point) = (map.Content.Position, Elements.ScreenRect(lab.Node).Center);
        string[] Clicks(int count)
        {
            map.StopMovement();
            map.Content.Position = rest;
            pilot.Run(1);
            for (var click = 0; click < count; click++)
            {
                Input.Feed.Click(point);
                pilot.Run(0.15);
            }
            pilot.Run(2);
            return [.. AUIManager.openedDialogs.Keys.Where(name => name is "modulesDialog" or "collageView")];
        }

        Assert.Equal(["modulesDialog"], Clicks(1));
        var research = GraphicRaycast.Top(point)?.Node.GetComponentInParent<ViewModuleBtnInfoMapper>();
        Assert.Equal("Research", research?.label.Text);
        pilot.Back();
        Assert.Equal(["modulesDialog"], Clicks(2));
        pilot.Back();
        Assert.Equal(["collageView"], Clicks(3));
    }

    /// <summary>Brings the building to the middle of the screen, and then by the offset.</summary>
    private static void Centre(MyScrollRect map, ButtonBuilding building, float dx, float dy)
    {
        map.StopMovement();
        map.Content.Position -= building.Node.Position with { Z = 0 };
        map.Content.Position += new Vector3(dx, dy, 0);
    }

    /// <summary>The open ring's buttons, each with its caption.</summary>
    private static List<Rect> RingButtons(GamePilot pilot) =>
        [.. pilot.Wait("modulesDialog").GetComponentsInChildren<ViewModuleBtnInfoMapper>()
            .Select(button => Elements.ScreenRect(button.Node).Union(Elements.ScreenRect(button.label.Node)))];

    /// <summary>Whether the node is on and no group above it has faded it out.</summary>
    private static bool IsReadable(Node node)
    {
        for (var part = node; part is not null; part = part.Parent)
        {
            if (part.GetComponent<CanvasGroup>() is { Alpha: 0 })
                return false;
        }
        return node.ActiveInHierarchy;
    }

    /// <summary>
    /// A ring of five opened by a building near the right of the screen, as the Command Centre's or a refinery's, laid Details
    /// over Marks and Help all down that side, caption over caption. The Command Centre's ring while it is upgraded is the
    /// widest that any building shows, six buttons, and keeps on the screen and clear of the columns by either side, and of
    /// the war's tip that reaches into the city: in the middle of the screen it stood as low as it may in two rows, and the left
    /// button of the upper row still lay 29 units over the tip, until the row came down flatter at its ends.
    /// </summary>
    [Theory]
    [InlineData("CityCenter", false, 5)]
    [InlineData("Refinery", false, 5)]
    [InlineData("CityCenter", true, 6)]
    public void A_ring_near_the_right_keeps_its_captions_off_the_buttons_down_that_side(string kind, bool upgrading, int count)
    {
        using var pilot = GamePilot.Start("veteran");
        var building = ButtonBuilding.FindBB(kind)!;
        if (upgrading)
        {
            pilot.OnServer(player => player.Upgrade(player.FindBuilding(kind)!, Vorlund.LocalServer.PayMode.BuyMissing));
            // The first tap on the upgrade asks the alliance for help; the next opens the ring.
            pilot.TapBuilding(kind);
            Assert.False(pilot.IsShown("modulesDialog"));
        }
        var map = CityMapManager.myScrollRect!;
        var places = new[] { (0, 0), (150, 0), (220, 100), (220, -150), (280, 50), (-220, 0) };
        foreach (var (dx, dy) in upgrading ? places.Concat(places.Select(place => (-place.Item1, place.Item2))).Distinct() : places)
        {
            Centre(map, building, dx, dy);
            pilot.Run(1);
            pilot.Tap(building.Node);
            pilot.Run(2);

            var ring = RingButtons(pilot);
            Assert.Equal(count, ring.Count);
            Assert.All(ring, button => Assert.True(button.Left >= 0 && button.Right <= Screen.Size.X,
                $"At {dx},{dy} a button of the ring at {button} leaves the screen"));
            var sides = AUIManager.HUD!.GetComponentsInChildren<Button>()
                .Where(button => button.Node.ActiveInHierarchy)
                .Select(button => button.Node.SelfAndDescendants(includeInactive: false)
                    .Where(node => node.GetComponent<Graphic>() is not null)
                    .Select(Elements.ScreenRect)
                    .Where(rect => !rect.IsEmpty)
                    .Aggregate((reach, rect) => reach.Union(rect)))
                .Where(rect => rect.Left < ViewHUDLogic.SideWidth || rect.Right > Screen.Size.X - ViewHUDLogic.SideWidth)
                .Where(rect => rect.Bottom > ViewHUDLogic.FootHeight && rect.Top < Screen.Size.Y - ViewHUDLogic.HeadHeight)
                .ToList();
            foreach (var button in ring)
                Assert.False(sides.Exists(button.Overlaps),
                    $"At {dx},{dy} a button of the ring at {button} lies over {string.Join(", ", sides.Where(button.Overlaps))}; ring {string.Join(", ", ring)}; sides {string.Join(", ", sides)}");
            pilot.Back();
            pilot.Run(1);
        }
    }

    /// <summary>
    /// A building whose rows offer more functions than its ring has slots shows those that the slots hold, and the rest is
    /// reported: the ring showed no button, only the building's name, until a tap elsewhere closed it.
    /// </summary>
    [Fact]
    public void A_ring_offered_more_functions_than_it_holds_shows_as_many_as_it_holds()
    {
        using var pilot = GamePilot.Start("veteran");
        ADataAtlasManager.GetRow<Building>("CityCenter").moduleList.AddRange(Enumerable.Repeat("build_detail:1", 4));

        pilot.ExpectError("offers 9 functions", () => pilot.TapBuilding("CityCenter"));
        var ring = pilot.Wait("modulesDialog").GetComponent<ViewModulesLogic>()!;
        var shown = ring.modulesButtons.Where(slot => slot.Node.ActiveInHierarchy).ToList();
        Assert.Equal(ring.modulesButtons.Length, shown.Count);
        Assert.All(shown, slot => Assert.NotEqual("", slot.label.Text));
        pilot.Tap(shown[^1].Node);
        pilot.Wait("detailDialog");
    }

    /// <summary>
    /// A ring draws its buttons closer than its captions' boxes are wide, so the words of two neighbours keep apart only while
    /// they are short enough: any two captions that a building's ring names, side by side at the pitch of the most buttons that
    /// it may show, leave room between their words. A ring of as many buttons as the ring holds still fits the screen.
    /// </summary>
    [Fact]
    public void No_two_neighbouring_captions_words_touch_for_the_longest_captions_of_any_ring()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.TapBuilding("CityCenter");
        var dialog = pilot.Wait("modulesDialog");
        pilot.Run(1);
        var ringLogic = dialog.GetComponent<ViewModulesLogic>()!;
        // The words' outlines keep a little air between them.
        var least = 2 * ringLogic.modulesButtons[0].label.OutlineWidth + 4;

        var checkedRings = 0;
        foreach (var row in ADataAtlasManager.GetRows<Building>())
        {
            var captions = (row.moduleList ?? [])
                .Select(entry => entry.Replace("\"", "").Split(':')[0])
                .SelectMany(id => CaptionsOf(id, row.id))
                .Distinct()
                .ToList();
            if (captions.Count < 2)
                continue;
            checkedRings++;
            // The buttons stand the closest in one row of as many as fit between the sides: more stand in rows, further apart.
            var shownAtMost = Math.Min(row.moduleList!.Count, ringLogic.modulesButtons.Length);
            var closest = Enumerable.Range(2, shownAtMost - 1).MinBy(count =>
            {
                ringLogic.AllBtnClose();
                var shown = ringLogic.ShowBtns(count);
                return Elements.ScreenRect(shown[1].Node).Center.X - Elements.ScreenRect(shown[0].Node).Center.X;
            });
            ringLogic.AllBtnClose();
            var slots = ringLogic.ShowBtns(closest);
            var (left, right) = (slots[0].label, slots[1].label);
            foreach (var other in slots[2..])
                other.label.Text = "";
            // Any two of a ring's buttons may stand side by side once the entries between them are hidden.
            foreach (var (first, second) in captions.SelectMany(one => captions.Where(other => other != one), (one, other) => (one, other)))
            {
                left.Text = first;
                right.Text = second;
                var (a, b) = (Measure(left), Measure(right));
                var pitch = Elements.ScreenRect(slots[1].Node).Center.X - Elements.ScreenRect(slots[0].Node).Center.X;
                var gap = pitch - (a.Width + b.Width) / 2;
                Assert.True(gap >= least,
                    $"{row.id}, a ring of {slots.Length}: \"{first}\" ({a.Lines}, {a.Width:0}) beside \"{second}\" ({b.Lines}, {b.Width:0}) at a pitch of {pitch:0} leave {gap:0} between them");
                Assert.True(a.Height <= left.Node.Rect.Height, $"{row.id}: \"{first}\" is {a.Height:0} high in a caption of {left.Node.Rect.Height:0}: {a.Lines}");
            }
        }
        Assert.True(checkedRings > 10, $"{checkedRings} rings");

        var most = Math.Min(ADataAtlasManager.GetRows<Building>().Max(row => row.moduleList?.Count ?? 0), ringLogic.modulesButtons.Length);
        var ring = ringLogic.ShowBtns(most)
            .Select(slot => Elements.ScreenRect(slot.Node).Union(Elements.ScreenRect(slot.label.Node))).ToList();
        var reach = ring.Aggregate((all, rect) => all.Union(rect));
        Assert.True(reach.Left >= 0 && reach.Right <= Screen.Size.X, $"a ring of {most} spans {reach}");

        // The caption as the ring fits it: its widest line on the screen, its height and its lines.
        (float Width, float Height, string Lines) Measure(Label label)
        {
            ringLogic.FitCaptions();
            var layout = label.LaidOut;
            var scale = Elements.ScreenRect(label.Node).Width / label.Node.Rect.Width;
            return (layout.Lines.Max(line => line.Width) * scale, layout.Height,
                string.Join(" / ", layout.Lines.Select(line => label.Text[line.Start..Math.Min(line.End, label.Text.Length)])));
        }
    }

    /// <summary>What a ring's button for the entry may read: its name, or the boost's countdown in its place.</summary>
    private static IEnumerable<string> CaptionsOf(string id, string building)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Module>(id) is not { moduleName: { Length: > 0 } name })
            yield break;
        yield return (id, building) switch
        {
            ("training_busy" or "training_free", not "SoldiersCamp") => "ring_produce".ToI18NString(),
            ("train_detail", not "SoldiersCamp") => "Module_production_detail_name".ToI18NString(),
            _ => name.ToI18NString(),
        };
        if (id.EndsWith("_acc_gold", StringComparison.Ordinal))
            yield return VLTime.SecondsAsFormattedString(86_399);
    }

    /// <summary>
    /// The buttons down the sides with those at their ends: the power dial and the task bar at their feet, the first of each
    /// column, which reaches into the head, at their tops.
    /// </summary>
    private static List<Rect> ColumnButtons() =>
        [.. AUIManager.HUD!.GetComponentsInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy)
            .Select(button => Elements.ScreenRect(button.Node))
            .Where(rect => rect.Left < ViewHUDLogic.SideWidth || rect.Right > Screen.Size.X - ViewHUDLogic.SideWidth)
            .Where(rect => rect.Bottom < Screen.Size.Y - ViewHUDLogic.HeadHeight)];

    /// <summary>The plates of the names that are on, or of those that show too, faded by nothing, with the counts beside them.</summary>
    private static IEnumerable<Rect> Names(bool shownOnly = true) =>
        ATargetPickManager.instance!.GetBuildingNameTag.Values
            .Where(parts => parts[1].ActiveInHierarchy && !(shownOnly && parts[1].GetComponent<CanvasGroup>() is { Alpha: 0 }))
            .Select(parts => parts[0].FindDescendant("redPoint") is { ActiveInHierarchy: true } count
                ? Elements.ScreenRect(parts[1].Children[0]).Union(Elements.ScreenRect(count))
                : Elements.ScreenRect(parts[1].Children[0]));

    /// <summary>The plates of the names that are on with their counts and level badges, and whether any of them shows.</summary>
    private static IEnumerable<(Rect Drawn, bool Shown)> NamesWithLevels() =>
        ATargetPickManager.instance!.GetBuildingNameTag.Values
            .Where(parts => parts[1].ActiveInHierarchy)
            .Select(parts =>
            {
                var drawn = Elements.ScreenRect(parts[1].Children[0]);
                var shown = parts[1].GetComponent<CanvasGroup>() is not { Alpha: 0 };
                if (parts[0].FindDescendant("redPoint") is { ActiveInHierarchy: true } count)
                    drawn = drawn.Union(Elements.ScreenRect(count));
                if (parts[1].GetComponent<FollowTarget>()!.target!.FindDescendant("badge") is { } badge
                    && badge.FindDescendant("levelBG") is { ActiveInHierarchy: true } level)
                {
                    drawn = drawn.Union(Elements.ScreenRect(level));
                    shown |= badge.GetComponent<CanvasGroup>() is not { Alpha: 0 };
                    // The arrow of an upgrade that can begin stands above the level.
                    if (badge.FindDescendant("lvArrow") is { ActiveInHierarchy: true } arrow)
                        drawn = drawn.Union(Elements.ScreenRect(arrow));
                }
                return (drawn, shown);
            });

    private static List<Node> Bubbles(Node building) =>
        [.. ATargetPickManager.instance!.panel_pick.GetComponentsInChildren<FollowTarget>()
            .Where(follow => follow.target?.IsUnder(building) == true).Select(follow => follow.Node)];
}
