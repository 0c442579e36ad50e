using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class WorldScreenJourneys
{
    /// <summary>The tutorial finds these by name, and points at their pivots.</summary>
    private static readonly string[] TutorialButtons =
    [
        "hud_task_btn", "ChapterBtn", "btn_world", "btn_city", "btn_searchresandenemy", "btn_heroInfo", "btn_vip", "btn_uni",
        "btn_gold", "btn_chat", "btn_item", "btn_mail", "Btn_special", "btn_acc_1",
    ];

    private static ViewHUDLogic Hud => ViewHUDLogic.Instance!;

    /// <summary>
    /// A victory over rebels is told on the world's screen, in full however long their name; the news opens its report at a tap,
    /// and goes by itself otherwise.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVictoryOverRebelsIsToldOnTheWorldsScreen(bool tapped)
    {
        using var pilot = GamePilot.Start();
        MarchOnRebelsNearHome(pilot);
        pilot.WaitUntil(() => pilot.Has("killEnemyTips_info"), "the news of the victory", seconds: 120);
        pilot.Settle();
        Assert.Equal("Victory over Rebel Outriders!", pilot.Text("killEnemyTips_info"));

        if (tapped)
        {
            pilot.Tap("fightJBbtn");
            pilot.Wait("mail_CombatReportsView");
            Assert.True(pilot.Has("pic_win"));
            Assert.Contains("Rebel Outriders", pilot.Text("mail_CombatReportsView"));
            pilot.BackToMainScreen();
        }
        else
        {
            pilot.Run(10);
        }
        Assert.False(pilot.Has("killEnemyTips_info"));
    }

    /// <summary>
    /// After a long wait the victory's news and the troops' homecoming come in the same frame, and each is read clear of the other.
    /// </summary>
    [Fact]
    public void TheNewsOfAVictoryAndOfTheHomecomingAfterALongWaitLieApart()
    {
        using var pilot = GamePilot.Start();
        MarchOnRebelsNearHome(pilot);
        pilot.Advance(3600);
        Assert.Equal("Victory over Rebel Outriders!", pilot.Text("killEnemyTips_info"));
        var (news, home) = NewsAndTip();
        // The defenders' report comes as a toast in the same frame, and keeps off both.
        Assert.Contains("Casualties", pilot.Text("generalTips"));
        var toast = Elements.ScreenRect(AUIManager.FindDialog("generalTips")!.container.FindDescendant("panel")!);
        Assert.False(toast.Overlaps(home) || toast.Overlaps(news), $"the toast at {toast}, the news at {news} and the tip at {home}");

        // News that comes while a tip stands lifts the tip clear of it.
        pilot.WaitUntil(() => !pilot.Has("fightJBbtn") && !pilot.Has("generalTips"), "the news to go", seconds: 20);
        ViewHUDLogic.ShowTip("get_home_information");
        pilot.Run(0.2);
        Hud.ShowVictoryNews("Victory over Rebel Outriders!");
        pilot.Run(0.6);
        NewsAndTip();

        (Rect News, Rect Tip) NewsAndTip()
        {
            var news = Elements.ScreenRect(pilot.Find("fightJBbtn"));
            var tip = Elements.ScreenRect(pilot.Find("text:Your troops are back in the city.").Parent!);
            Assert.False(news.Overlaps(tip), $"the news at {news} and the tip at {tip}");
            return (news, tip);
        }
    }

    /// <summary>Sends the troops from the world's screen against a band of rebels put down a few tiles from the city.</summary>
    private static void MarchOnRebelsNearHome(GamePilot pilot)
    {
        pilot.EnterWorld();
        var tile = pilot.OnServer(player => player.Realm.World()
            .Add(new MapMonster { RowId = "monster7", Tile = player.Realm.World().FreeTileNear(player.Home().Offset(4, 4), 3) }).Tile);
        pilot.Run(0.5);
        pilot.LookAt(tile.X, tile.Y);
        pilot.TapTile(tile.X, tile.Y);
        pilot.Wait("enemyInfo");
        pilot.Tap("btn_fight");
        pilot.Wait("getWarView2");
        pilot.Tap("btn_getWar");
    }

    [Fact]
    public void TheWorldLayoutFliesToTilesAndPointsHome()
    {
        using var pilot = GamePilot.Start();
        string[] cityOnly = ["btn_world", "hud_task_btn", "moreBtn"];
        string[] worldOnly = ["btn_city", "btn_searchresandenemy", "btn_collection", "btn_coordinateSearch", "littleMap", "smallmapbtn"];

        // The coordinates show through the parting clouds, and must not start from nowhere.
        HashSet<string> shown = [];
        var (map, band) = (Hud.Node.FindDescendant("littleMapGroup")!, Hud.Node.FindDescendant("resourceBand")!);
        var mapCrossedTheBand = false;
        ASceneManager.Instance.Switch2WorldFull();
        pilot.WaitUntil(() =>
        {
            var parting = AUIManager.FindDialog("Cutscenes") is null or { IsOpenCompleteActionCalled: true, IsAtRest: false };
            if (parting && pilot.Has("x_num"))
                shown.Add(pilot.Text("x_num"));
            mapCrossedTheBand |= map.ActiveInHierarchy && map.WorldRect.Overlaps(band.WorldRect);
            return ASceneManager.isInWorld && map.Require<Animator>() is { IsPlaying: false };
        }, "the world and its minimap");
        Assert.DoesNotContain("0", shown);
        // The minimap slides in from beneath the top band, which is drawn over it, so it never passes over the band's gold.
        Assert.True(mapCrossedTheBand);
        Assert.True(map.SiblingIndex < Hud.Node.FindDescendant("topGroup")!.SiblingIndex);
        pilot.WaitForWorld();
        // The coordinates under the centre name the city's own tile, as its popup does, not another of its four.
        var home = AWorldMapLogic.HomeTile;
        Assert.Equal(home, AWorldMapLogic.Instance.myMainCastle!.tilePos);
        Assert.Equal(($"{home.X}", $"{home.Y}"), (pilot.Text("x_num"), pilot.Text("y_num")));
        Assert.Equal(worldOnly, cityOnly.Concat(worldOnly).Where(pilot.Has));
        Assert.False(pilot.Has("btn_mile"));

        // A long flight reports in order, and leaves an arrow that points back to the right.
        List<string> calls = [];
        var far = AWorldMapLogic.HomeTile + new Vector2(-60, 60);
        Hud.onWorldMoveDone = () => calls.Add("done");
        Hud.LetsGoHome(far, needArrow: true, onComplete: () => calls.Add("complete"), offset: false, onEnd: () => calls.Add("end"));
        pilot.Run(0.3);
        Assert.True(Hud.Node.ActiveInHierarchy);
        pilot.WaitForWorld();
        Assert.Equal(["complete", "done", "end"], calls);
        Assert.Equal(($"{far.X}", $"{far.Y}"), (pilot.Text("x_num"), pilot.Text("y_num")));
        Assert.Equal("84", pilot.Text("btn_mile"));
        Assert.InRange(MathF.IEEERemainder(Hud.distanceLabel.Angle, 360), -1, 1);
        Assert.InRange(Hud.distanceLabel.Position.X, 250, 400);
        pilot.Tap("btn_mile");
        pilot.WaitForWorld();
        Assert.False(pilot.Has("btn_mile"));

        // A short flight to bare land must not open the menu of what was selected before.
        var bare = Enumerable.Range(2, 5).Select(step => AWorldMapLogic.HomeTile + new Vector2(step))
            .First(tile => AWorldMapLogic.Instance.worldObejctDic.Values.All(entry => entry.linkedTile.tilePos != tile));
        Assert.NotNull(ANetModulesDataAtlas.currentWorldObject);
        Hud.LetsGoHome(bare, autoOpen: true);
        pilot.WaitForWorld();
        Assert.True(Hud.IsHudOnTop());
        Assert.Equal(3, calls.Count);

        Hud.MoveOut();
        pilot.Run(0.5);
        Assert.False(pilot.Find("btn_mail").WorldRect.Max.Y > -Screen.Height / 2);
        Hud.MoveIn();
        pilot.Run(0.5);
        pilot.GoToCity();
        Assert.Equal(cityOnly, cityOnly.Concat(worldOnly).Where(pilot.Has));
    }

    [Fact]
    public void TheMinimapScrollsWithTheCameraAndOpensTheOverview()
    {
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        var map = WorldLittleMap.Instance!;
        var size = new Vector2(MapTool.worldMapWidth, MapTool.worldMapHeight);

        foreach (var (x, y) in new[] { (600, 600), (120, 1050) })
        {
            pilot.LookAt(x, y);
            var tile = MapTool.World2Tile(AWorldMapLogic.Instance.GetCameraCenterPos());
            Assert.Equal(new Vector2(-tile.X / size.X, tile.Y / size.Y), map.mainUVOffest);
            // The middle of the diamond samples the texture at the camera's tile: column and row run against x and with y.
            var middle = (map.littleMapRender.Mesh.Uvs[0] + map.littleMapRender.Mesh.Uvs[2]) / 2 * size;
            Assert.Equal(size.X - MapTool.circleWidth - tile.X - 0.5f, middle.X, 0.01f);
            Assert.Equal(MapTool.circleWidth + tile.Y + 0.5f, middle.Y, 0.01f);
        }

        // Far from the homeland too, the overview shows the crystals and gold mines around the camera.
        pilot.Tap("littleMap");
        pilot.Wait("smallMapView");
        var overview = ViewSmallMapLogic.Instance!;
        var window = overview["hero_list"].Node.WorldRect;
        pilot.WaitUntil(() => ViewSmallMapLogic.worldGoldList.Count > 0 && overview.goldPanel.Children.Count == ViewSmallMapLogic.worldGoldList.Count,
            "the gold mines drawn");
        Assert.All(new[] { overview.crystalPanel, overview.goldPanel }, panel =>
            Assert.Contains(panel.Children, marker => marker.ActiveInHierarchy && window.Contains(marker.WorldRect.Center)));
        // The layers of sites are drawn in this order, the relics over the rest, and the fields' faint wash over them all.
        Node[] layers =
            [overview.npccityPanel, overview.guankaPanel, overview.crystalPanel, overview.goldPanel, overview.relicPanel, overview["panel_rescolor"].Node];
        Assert.Equal(layers, layers.OrderBy(layer => layer.SiblingIndex));

        // A layer switched off stays off, and opening the overview again shows the stored layers without writing them back.
        pilot.Tap("Toggle_crystal");
        Assert.False(overview.crystalPanel.Active);
        pilot.Back();
        var settings = new FileInfo(Path.Combine(pilot.DataFolder, "settings.json"));
        var written = settings.LastWriteTimeUtc;
        pilot.Tap("littleMap");
        pilot.Wait("smallMapView");
        overview = ViewSmallMapLogic.Instance!;
        Assert.Equal((false, true), (overview.crystalPanel.Active, overview.goldPanel.Active));
        settings.Refresh();
        Assert.Equal(written, settings.LastWriteTimeUtc);
        pilot.Back();
        ASceneManager.Instance.Switch2CityFull();
        pilot.WaitUntil(() => ASceneManager.isInCity, "the city");
        Assert.False(pilot.Has("littleMap"));
    }

    /// <summary>
    /// The alliance's label in the middle of its land stands beside the own city's pin, clear of the places around it, where
    /// the pin covered its name and left the count of alliances there sticking out above it.
    /// </summary>
    [Fact]
    public void TheOverviewsTerritoryLabelStandsClearOfTheOwnCitysPin()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        pilot.Tap("littleMap");
        pilot.Wait("smallMapView");
        pilot.Advance(3);
        pilot.Tap("toggle_unionland");
        pilot.Advance(1);
        var overview = ViewSmallMapLogic.Instance!;
        var pin = overview.Node.GetComponentsInChildren<SmallMapTag>()
            .Single(marker => marker.littleTile is { littleTileOwner: LittleTileOwner.Self, littleTileType: LittleTileType.City })
            .Node.Children.Single(child => child.Active).WorldRect;
        var labels = overview.Node.GetComponentsInChildren<ViewLittleMapUnionLabel>();
        var own = labels.Single(label => label.unionShortName.Text == UnionInfo.UserUnion.shortName);
        Assert.InRange(Vector2.Distance(own.Node.WorldRect.Center, pin.Center), 0, 200); // Beside the pin, not sent away.
        Assert.All(labels, label => Assert.False(label.Node.WorldRect.Overlaps(pin), label.unionShortName.Text));
        // Nor does the plate lie over another place, which shows through it.
        var places = overview.Node.GetComponentsInChildren<SmallMapTag>().SelectMany(marker => marker.Node.Children)
            .Where(look => look.ActiveInHierarchy).Select(look => look.WorldRect);
        Assert.DoesNotContain(places, own.Node.WorldRect.Overlaps);
        // The count of alliances in the cell stands beside the short name, not over its last letter.
        Assert.True(own.unionSizeTag.ActiveInHierarchy);
        Assert.All(labels.Where(label => label.unionSizeTag.ActiveInHierarchy), label =>
            Assert.False(label.unionShortName.Node.WorldRect.Overlaps(label.unionSizeTag.WorldRect), label.unionShortName.Text));
    }

    /// <summary>
    /// Around the veteran's homeland a relic lies beside a gold mine, and his members' cities crowd round it: each mine's level
    /// stands beside its own mine where no relic, drawn over the mines, covers it. The relic beside the homeland's mine covered
    /// the mine's level below it.
    /// </summary>
    [Fact]
    public void TheOverviewLeavesEachGoldMinesLevelInSight()
    {
        using var pilot = GamePilot.Start("veteran");
        var overview = OpenTheOverviewWithItsSites(pilot);

        var relics = overview.relicPanel.Children.Select(relic => Disc(relic.Require<SmallMapTag>().crystalIcon!.Node)).ToList();
        var cities = overview.Node.GetComponentsInChildren<SmallMapTag>()
            .Where(marker => marker.littleTile is { littleTileType: LittleTileType.City or LittleTileType.Fortress or LittleTileType.MovingCity })
            .SelectMany(marker => marker.Node.Children).Where(look => look.ActiveInHierarchy).Select(Disc).ToList();
        var mines = overview.goldPanel.Children.Select(mine => mine.Require<SmallMapTag>()).ToList();
        var relicTiles = overview.relicPanel.Children.Select(relic => Disc(relic).Centre).ToList();
        Assert.Contains(mines, mine => relicTiles.Exists(relic => Vector2.Distance(relic, Disc(mine.Node).Centre) < 44));
        foreach (var mine in mines)
        {
            var (level, at) = (Elements.WordsRect(mine.levelText!), Disc(mine.crystalIcon!.Node).Centre);
            Assert.All(relics, relic => Assert.False(Covers(relic, level), $"A relic at {relic.Centre} covers the level {level} of the mine at {at}."));
            // Against its own mine's picture, not sent off among the others.
            var picture = Disc(mine.crystalIcon!.Node);
            Assert.True(Vector2.Distance(at, Vector2.Clamp(at, level.Min, level.Max)) - picture.Radius < 8, $"The level {level} stands off the mine at {at}.");
        }

        static bool Covers((Vector2 Centre, float Radius) disc, Rect rect) =>
            Vector2.Distance(disc.Centre, Vector2.Clamp(disc.Centre, rect.Min, rect.Max)) < disc.Radius;
    }

    /// <summary>
    /// A newcomer's city stands beside a gold mine, and the frame of what the world camera sees, drawn over every place about
    /// the city's pin, ran through the mine's level below it: each mine's level stands clear of the frame.
    /// </summary>
    [Fact]
    public void TheOverviewKeepsTheMinesLevelsClearOfTheCamerasFrame()
    {
        using var pilot = GamePilot.Start("new");
        var overview = OpenTheOverviewWithItsSites(pilot);

        var frame = Elements.ScreenRect(overview.Node.SelfAndDescendants().First(node => node.Name.StartsWith("smallMapClick", StringComparison.Ordinal)));
        var mines = overview.goldPanel.Children.Select(mine => mine.Require<SmallMapTag>()).ToList();
        Assert.Contains(mines, mine => Vector2.Distance(Disc(mine.crystalIcon!.Node).Centre, frame.Center) < 60);
        Assert.All(mines, mine =>
        {
            var level = Elements.WordsRect(mine.levelText!);
            Assert.False(level.Overlaps(frame), $"The camera's frame {frame} runs through the level {level}.");
        });
    }

    /// <summary>
    /// About the veteran's homeland a relic lies a few tiles from a gold mine, and their pictures lay over each other: the
    /// pictures of the sites in sight stand clear of each other, each beside its own tile, and a tap on one flies to its site.
    /// </summary>
    [Fact]
    public void TheOverviewsSitesStandClearOfEachOtherBesideTheirTiles()
    {
        using var pilot = GamePilot.Start("veteran");
        var overview = OpenTheOverviewWithItsSites(pilot);

        var sites = new[] { overview.crystalPanel, overview.goldPanel, overview.relicPanel }.SelectMany(panel => panel.Children)
            .Select(site => (Marker: site.Require<SmallMapTag>(), Tile: Disc(site).Centre, Look: Disc(site.Require<SmallMapTag>().crystalIcon!.Node)))
            .ToList();
        Assert.Contains(sites, site => sites.Exists(other => other != site && Vector2.Distance(site.Tile, other.Tile) < 44));
        foreach (var (index, (marker, tile, look)) in sites.Index())
        {
            Assert.All(sites.Skip(index + 1), other => Assert.True(Vector2.Distance(look.Centre, other.Look.Centre) >= look.Radius + other.Look.Radius - 0.5f,
                $"The site at {look.Centre} of the tile at {tile} lies on the one at {other.Look.Centre}."));
            Assert.InRange(Vector2.Distance(look.Centre, tile), 0, 2 * look.Radius);
        }

        var (mine, near) = sites.Where(site => site.Marker.levelText is not null)
            .Select(site => (site.Marker.littleTile!.Tile, Away: Vector2.Distance(site.Look.Centre, site.Tile))).MaxBy(site => site.Away);
        Assert.True(near > 1, "No mine's picture stood aside.");
        // Over the alliance's land a tap opens the land's menu; without it, it flies.
        if (overview.littleManorTiled.isInManorArea(mine))
            pilot.Tap("toggle_unionland");
        Assert.False(overview.littleManorTiled.isInManorArea(mine));
        pilot.Tap(sites.Single(site => site.Marker.littleTile!.Tile == mine).Marker.Node.FindDescendant("look")!);
        pilot.Advance(3);
        pilot.WaitForWorld();
        Assert.InRange(Vector2.Distance(mine, MapTool.World2Tilef(AWorldMapLogic.Instance.GetCameraCenterPos())), 0, 3);
    }

    /// <summary>
    /// The veteran's members have cities a few tiles from the gold mine beside his city, whose dots, drawn over the sites at
    /// their tiles, covered the mine's picture: each dot stands clear of every site in sight, beside its tile, and goes back
    /// to its tile when the layer of the site it kept clear of is switched off.
    /// </summary>
    [Fact]
    public void TheOverviewsMemberDotsStandClearOfTheSitesBesideTheirTiles()
    {
        using var pilot = GamePilot.Start("veteran");
        var overview = OpenTheOverviewWithItsSites(pilot);

        var dots = overview.Node.GetComponentsInChildren<SmallMapTag>()
            .Where(marker => marker.littleTile is { littleTileOwner: LittleTileOwner.Comrade })
            .Select(marker => (Tile: Elements.ScreenRect(marker.Node).Center, Dot: marker.Node.Children.Single(look => look.Active)))
            .ToList();
        var mines = Sites(overview.goldPanel);
        var sites = Sites(overview.crystalPanel).Concat(mines).Concat(Sites(overview.relicPanel)).ToList();
        var reach = sites.Max(site => site.Radius) * 2;
        var moved = dots.Where(dot => mines.Exists(mine => Vector2.Distance(mine.Centre, dot.Tile) < mine.Radius + Disc(dot.Dot).Radius)).ToList();
        Assert.NotEmpty(moved);
        foreach (var (tile, dot) in dots)
        {
            var (at, radius) = Disc(dot);
            Assert.All(sites, site => Assert.True(Vector2.Distance(site.Centre, at) >= site.Radius + radius - 0.5f,
                $"The dot at {at} of the tile at {tile} lies on the site at {site.Centre}."));
            Assert.InRange(Vector2.Distance(at, tile), 0, reach + radius);
        }

        // Without the mines in sight, the dots that kept clear of them alone stand at their tiles again.
        pilot.Tap("Toggle_gold");
        var others = Sites(overview.crystalPanel).Concat(Sites(overview.relicPanel)).ToList();
        var home = moved.Where(dot => !others.Exists(site => Vector2.Distance(site.Centre, dot.Tile) < site.Radius + Disc(dot.Dot).Radius + 4)).ToList();
        Assert.NotEmpty(home);
        Assert.All(home, dot => Assert.InRange(Vector2.Distance(Disc(dot.Dot).Centre, dot.Tile), 0, 0.5f));

        static List<(Vector2 Centre, float Radius)> Sites(Node panel) =>
            [.. panel.Children.Select(site => Disc(site.Require<SmallMapTag>().crystalIcon!.Node))];
    }

    /// <summary>Opens the overview from the world map and waits until its sites are drawn, the relics last.</summary>
    private static ViewSmallMapLogic OpenTheOverviewWithItsSites(GamePilot pilot)
    {
        pilot.EnterWorld();
        pilot.WaitForWorld();
        pilot.Tap("littleMap");
        pilot.Wait("smallMapView");
        var overview = ViewSmallMapLogic.Instance!;
        pilot.WaitUntil(() => ViewSmallMapLogic.worldRelicList.Count > 0 && overview.relicPanel.Children.Count == ViewSmallMapLogic.worldRelicList.Count,
            "the sites drawn");
        pilot.Advance(1);
        return overview;
    }

    /// <summary>The round look of an overview's marker on the screen.</summary>
    private static (Vector2 Centre, float Radius) Disc(Node node) => (Elements.ScreenRect(node).Center, Elements.ScreenRect(node).Width / 2);

    [Fact]
    public void TheMarchListFollowsTroopsToAFieldAndBack()
    {
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        var field = AWorldMapLogic.Instance.worldObejctDic.Values.OfType<WorldResourceField>()
            .MaxBy(entry => Vector2.Distance(entry.linkedTile.tilePos, AWorldMapLogic.HomeTile))!;
        var march = pilot.OnServer(player =>
            player.Dispatch(new MarchRequest(MarchOrder.Occupy, Tile.At(field.Position), null, [new Goods("rifleman", 200)], "", "")));
        pilot.Run(1);
        var (tile, before) = (field.linkedTile.tilePos, pilot.Text("event_time_1"));
        Assert.Equal($"March to {tile.X},{tile.Y}", pilot.Text("event_name_1"));
        Assert.Null(ViewHUDExpeditionTroopsAdapter.GetAttackMonsterAccBtn("monster"));
        Assert.Same(pilot.Find("btn_acc_1"), ViewHUDExpeditionTroopsAdapter.GetAttackMonsterAccBtn("resourcefield")?.Node);
        Assert.All(TutorialButtons, name =>
        {
            var button = Hud.Node.FindDescendant(name)!.Require<Button>();
            Assert.Equal(new Vector2(0.5f), button.Node.Pivot);
            Assert.DoesNotContain(button.GetComponentsInChildren<Label>(includeInactive: true), label => label.RaycastTarget);
        });
        pilot.Tap("event_icon_1");
        pilot.Run(2);
        Assert.Same(WorldExpeditionLine.GetPathWithKey(march.Id), CameraGestureEvent.followTaget);
        Assert.NotEqual(before, pilot.Text("event_time_1"));

        // The countdown is right after a stay in the city.
        pilot.GoToCity();
        pilot.Run(3);
        pilot.EnterWorld();
        var left = pilot.OnServer(player => march.EndsAt - player.Realm.Now);
        Assert.InRange(TimeSpan.Parse(pilot.Text("event_time_1"), CultureInfo.InvariantCulture).TotalSeconds, left - 2, left + 2);

        pilot.Advance(left + 1);
        pilot.Run(1);
        Assert.Equal("Gathering", pilot.Text("event_name_1"));
        Assert.Matches(@"\d\d:\d\d:\d\d", pilot.Text("event_time_1"));
        Assert.True(ViewHUDExpeditionTroopsAdapter.IsCollectResourceField("resourcefield", $"none,{field.Row!.id}", out var found));
        Assert.Equal(tile, found);
        pilot.Tap("event_icon_1");
        pilot.Run(2);

        pilot.Advance(pilot.OnServer(player => march.EndsAt - player.Realm.Now) + 1);
        pilot.Run(1);
        Assert.Equal("Returning", pilot.Text("event_name_1"));
        pilot.Advance(pilot.OnServer(player => march.EndsAt - player.Realm.Now) + 1);
        pilot.Run(0.5);
        Assert.False(pilot.Has("event_name_1"));
    }

    /// <summary>An event bar that shows across the top of the map pushes the march rows down below it, and they rise again when it goes.</summary>
    [Fact]
    public void TheMarchRowsStandBelowTheEventBars()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        var window = Hud.expeditionQueueListView.Node.Parent!;
        var restingTop = window.WorldRect.Top;

        pilot.Advance(2 * 24 * 3600 - 1800); // The city battle is announced, and its button shows.
        pilot.Run(0.5);
        var button = pilot.Find("panel_citybattle").WorldRect;
        Assert.True(window.WorldRect.Top < button.Bottom, $"the march rows start at {window.WorldRect.Top}, the button ends at {button.Bottom}");
        pilot.Tap("panel_citybattle");
        Assert.True(window.WorldRect.Top < pilot.Find("cityBattleBar").WorldRect.Bottom);

        // The bar and its button slide away with the rest of the main screen, as a city being placed wants the map clear.
        foreach (var open in new[] { true, false })
        {
            Hud.MoveOut();
            pilot.Run(0.5);
            Assert.True(pilot.Find(open ? "cityBattleBar" : "panel_citybattle").WorldRect.Bottom >= Screen.Height / 2);
            Hud.MoveIn();
            pilot.Run(0.5);
            Assert.True(window.WorldRect.Top < pilot.Find(open ? "cityBattleBar" : "panel_citybattle").WorldRect.Bottom);
            if (open)
                pilot.Tap("cityBattleBar/closeBtn");
        }

        pilot.Advance(3 * 24 * 3600);
        pilot.Run(0.5);
        Assert.False(pilot.Has("panel_citybattle") || pilot.Has("cityBattleBar"));
        Assert.Equal(restingTop, window.WorldRect.Top, 1f);
    }

    /// <summary>
    /// The arrow home keeps away while a city is being placed far from home, as the rest of the main screen does, though the
    /// camera moves under the placement; its badge stood on the map beside the city's footprint. It comes back with the screen.
    /// </summary>
    [Fact]
    public void TheArrowHomeKeepsAwayWhileACityIsPlaced()
    {
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        var site = pilot.OnServer(player => player.Realm.World().FreeTileNear(player.Home().Offset(14, 14), 2));
        pilot.LookAt(site.X, site.Y);
        Assert.True(pilot.Has("btn_mile"));
        pilot.PlaceCityAt(site);
        Assert.False(pilot.Has("btn_mile"));
        CameraGestureEvent.Instance.ReportMove();
        pilot.Run(0.5);
        Assert.False(pilot.Has("btn_mile"));

        pilot.Tap("btn_cancel");
        pilot.WaitForWorld();
        pilot.Run(1);
        Assert.True(pilot.Has("btn_mile"));
    }

    /// <summary>
    /// The main screen sliding back in ends up with its buttons in their places whatever comes with it: a new mail's envelope
    /// flew to where the mail button stood as it popped up, off the screen's edge, and the mail list covering the screen half
    /// way held the slide still for as long as it stayed, the buttons short of their places and never at rest.
    /// </summary>
    [Fact]
    public void TheMainScreenSlidingBackInEndsWithItsButtonsInPlace()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        var (mail, icon, envelope) = (pilot.Find("btn_mail"), Hud.uiNode.mailbtnIcon, Hud.uiNode.mailOpeningIcon);
        var rest = mail.WorldRect.Center;

        SlideBackIn();
        ViewHUDLogic.getNewMail = true;
        ViewHUDLogic.CheckMailShow();
        pilot.WaitUntil(() => Vector3.Distance(envelope.Position, icon.Position) < 1, "the envelope at the mail button");
        pilot.WaitUntil(() => !pilot.Has("mailOpening"));

        SlideBackIn();
        ACustomExpression.DoModule("p_openMailView");
        pilot.Settle();
        Assert.False(AGameTools.IsTopUI_HUD(), "The mail list covers the screen.");
        Assert.DoesNotContain(Hud.Node.GetComponentsInChildren<Animator>(), animator => animator is { IsPlaying: true, Current.Loop: false });
        Assert.Equal(rest, mail.WorldRect.Center);
        pilot.Back();
        Assert.Equal(rest, mail.WorldRect.Center);

        void SlideBackIn()
        {
            Hud.MoveOut();
            pilot.Run(0.5);
            Hud.MoveIn();
        }
    }

    /// <summary>The arrow home stays clear of the march rows over it, however many there are, and goes back when they go.</summary>
    [Fact]
    public void TheArrowHomeKeepsClearOfTheMarchRows()
    {
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        var home = AWorldMapLogic.HomeTile;
        pilot.LookAt((int)home.X + 40, (int)home.Y + 30); // Home lies up the screen and a little to the left.
        var arrow = Hud.distanceLabel;
        Assert.True(arrow.ActiveInHierarchy);
        var alone = arrow.Position;

        foreach (var marches in new[] { 1, 3, 6 })
        {
            pilot.ShowStationedRows(marches);
            var rows = Hud.expeditionQueueListView.GetComponentsInChildren<HUDEventCellMapper>();
            Assert.Equal(marches, rows.Count);
            var parts = arrow.Children.Select(part => part.WorldRect).ToList();
            Assert.All(rows, row => Assert.DoesNotContain(parts, part => part.Overlaps(row.Node.WorldRect)));
            Assert.Equal(alone.X, arrow.Position.X, 1f);
            Assert.True(Hud.uiNode.distanceflagScope.WorldRect.Inflate(1).Contains(arrow.Position.XY()), $"the arrow at {arrow.Position}");
        }

        pilot.ShowStationedRows(0);
        Assert.Equal(alone, arrow.Position);
    }

    [Fact]
    public void ARowSaysWhatItsTroopIsDoing()
    {
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        (string Countdown, WorldObjectType Place, string Text, bool CanRecall)[] cases =
        [
            ("MAPSTATION", WorldObjectType.MAP_CELL_TYPE_CAMP, "Stationed 7,9", true),
            ("MAPGARRISON", WorldObjectType.MAP_CELL_TYPE_ROLE_CITY, "Garrisoned 7,9", true),
            ("MAPGARRISON", WorldObjectType.MAP_CELL_TYPE_WORLD_CRYSTAL, "Capturing", true),
            ("MAPGARRISON", WorldObjectType.MAP_CELL_UNION_GARRISON, "Occupying", true),
            ("CREATE", WorldObjectType.MAP_CELL_TYPE_FORTRESS, "Building", false),
            ("DECLARE_WAR_MAP_MASS", WorldObjectType.MAP_CELL_TYPE_ROLE_CITY, "Rallying for war", false),
        ];
        WorldTroop.myStaticTroops.AddRange(cases.Select((row, index) => new WorldTroop
        {
            dataBaseId = index,
            countdownInfo = new BuildingTimer { type = row.Countdown, start = -index },
            linkedWorldObj = new WorldEmptyLand(7, 9) { objectType = row.Place, linkedTile = new() { tilePos = new(7, 9) } },
        }).Reverse());
        ANotifications.OnOutsideTroopsChanged();
        pilot.Run(0.2);

        var rows = Hud.expeditionQueueListView.GetComponentsInChildren<HUDEventCellMapper>();
        Assert.Equal(cases.Select(row => (row.Text, row.CanRecall)), rows.Select(row => (TextOf(row), row.backButton.Node.Active)));

        static string TextOf(Component row) =>
            string.Join(' ', row.GetComponentsInChildren<Label>().Select(label => label.Text)).Trim().Replace("  ", " ");
    }
}
