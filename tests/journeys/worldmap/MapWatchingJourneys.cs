/*
 * Checks that the client's world map follows camera moves, taps and server-side changes: objects,
 * march lines and labels must appear, react, fade or go as they should. The constructor starts a
 * pilot and enters the world, so the tests begin on the map. They then move the camera or change
 * server records, let time run so the client catches up, and compare Map, the line list or screen
 * rectangles with what is expected. The label tests share helpers that find tags under given
 * rectangles or check their fading, and they count faded tags so that a run in which nothing was
 * covered fails.
 */
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>What the map shows keeps up with the camera and with the server.</summary>
public sealed class MapWatchingJourneys : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so tests do not share a pilot or its
    /// server state, and Dispose ends the one this test used.
    /// </summary>
    private readonly GamePilot pilot = GamePilot.Start();

    public MapWatchingJourneys() => pilot.EnterWorld();

    private static AWorldMapLogic Map => AWorldMapLogic.Instance;

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void AtEitherZoomLimitAllOnTheScreenIsShownAndCanBeTapped()
    {
        foreach (var notches in new[] { -30, 30 })
        {
            pilot.Wheel(notches);
            // A drag runs from the point to its mirror image through the centre, so (300, 0) moves
            // the map by 600. The six points add up to zero, which brings the view back to about
            // where it began before the taps.
            foreach (var (x, y) in new[] { (300, 0), (0, 500), (-300, -500), (-300, 0), (0, -500), (300, 500) })
            {
                pilot.Drag(x, y, -x, -y);
                pilot.WaitForWorld();
                // The server's list decides what should be visible. A record counts when the
                // centre of its tile is on the screen, and it must then have a drawn transform on
                // the client.
                var seen = pilot.OnServer(player => player.Realm.World().All<MapObject>().ToList())
                    .Where(entry => new Rect(Vector2.Zero, Screen.Size).Contains(ScreenPointOf(entry.Tile)));
                Assert.All(seen, entry => Assert.NotNull(Map.worldObejctDic.GetValueOrDefault(entry.Id)?.linkedTransform));
            }

            foreach (var (x, y) in new[] { (-480, 640), (360, 640), (120, 840), (-480, -300), (200, -500) })
            {
                // The expected tile is worked out before the tap, while the view is still the one
                // being tapped. Taps are offsets from the screen's centre, whereas SeenOnPlane
                // takes fractions of the screen, hence the division.
                var under = MapTool.World2Tile(AGameTools.SeenOnPlane((Screen.Center + new Vector2(x, y)) / Screen.Size, 0));
                pilot.TapAt(x, y);
                Assert.Equal(under, ViewWorldObjectLogic.hitCoordinate);
                // A dialog opened by this tap would otherwise lie over the map and could take the
                // next one.
                AGameTools.ClearGameDialog();
                pilot.Run(1);
            }
        }
    }

    [Fact]
    public void ACampIsRemovedATownGivenUpAndTheCityMovedUnasked()
    {
        var (camp, town) = pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            var held = world.All<MapNeutralCity>().First();
            // The town must belong to the player's alliance for the later requests to give it up
            // and to cancel that.
            held.AllianceId = player.Profile().AllianceId;
            return (world.Place(new MapGarrison { OwnerId = player.Id, IsCamp = true }, player.Home()), held);
        });
        pilot.Settle();
        Assert.Equal(WorldBuildingState.Discard, StateAfter(camp, Remove));
        Assert.Equal(WorldBuildingState.Completed, StateAfter(camp, () => Map.RequestCancelBuilding(camp.Tile.Position, camp.Kind)));
        // The cancel put the camp back to Completed, so removal is asked for again; this time it
        // is left to run out, and the tile must then read as empty land.
        StateAfter(camp, Remove);
        pilot.Advance(601);
        Assert.IsType<WorldEmptyLand>(Map.GetWorldObjectByCoord(camp.Tile.X, camp.Tile.Y));

        pilot.LookAt(town.Tile.X, town.Tile.Y);
        // The client object exists once the camera has looked at the town, so this lookup has to
        // follow LookAt.
        var shown = (WorldUnionCity)Map.worldObejctDic[town.Id];
        Assert.Equal(
            WorldBuildingState.Discard, StateAfter(town, () => shown.SendSetUnionMainOrDiscardMessage(WorldUnionCity.GiveUp)));
        Assert.Equal(WorldBuildingState.CanOccupy,
            StateAfter(town, () => shown.SendSetUnionMainOrDiscardMessage(WorldUnionCity.CancelGiveUp)));

        // Taken before the server moves the city, since afterwards the client's home is the new
        // tile.
        var oldHome = AWorldMapLogic.HomeTile;
        // The move starts on the server with no request from the client, which has to learn of it
        // by itself during the run below.
        pilot.OnServer(Relocation.MoveCityAtRandom);
        pilot.Run(1);
        Assert.NotEqual(oldHome, Map.myMainCastle!.tilePos);
        Assert.NotNull(Map.myMainCastle.worldObject!.linkedTransform);
        // The coordinate display must be within one tile of the new home, which shows that the
        // view went along with the city.
        Assert.InRange(int.Parse(pilot.Text("x_num"), CultureInfo.InvariantCulture) - Map.myMainCastle.tilePos.X, -1, 1);
        // The old site must also be free in the physics map, or the tile would still count as
        // occupied.
        Assert.True(AMapPhysic.Instance.IsNonePhysic((int)oldHome.X, (int)oldHome.Y));

        void Remove() => WorldBaseGarrison.SendLevelUpOrDiscardMessage(WorldBaseGarrison.Remove, camp.Tile.X, camp.Tile.Y);
    }

    [Fact]
    public void ThePlacementBarStaysOnTheScreen()
    {
        // Picks a tile close to the screen's edge, at 97% of its width, where a bar placed beside
        // the city would be most likely to run off.
        var tile = MapTool.World2Tile(AGameTools.SeenOnPlane(new Vector2(0.97f, 0.1f), 0));
        // Stays null until the bar's callback answers, so Assert.True fails both for a refusal and
        // for a tap that never reached the button.
        bool? isConfirmed = null;
        WorldFoundtionGestureEvent.Instance.DoContruction(
            WorldContructionObject.ConstructionType.ConstructionType_PlayerCity, 0, null, null, "move", null,
            yes => isConfirmed = yes, tile, tile, "msg_tile_taken");
        pilot.Run(1);
        pilot.Tap("Btn_sure");
        Assert.True(isConfirmed);
    }

    [Fact]
    public void ATapOnAnArmyFollowsItAndADragFromItMovesTheMap()
    {
        pilot.OnServer(player => Neighbourhood.Attack(player));
        pilot.Run(15);
        // Single makes the test depend on the attack producing exactly one red line.
        var line = WorldExpeditionLine.worldExpeditionLineList.Single(entry => entry.lineType == LineType.Line_Red);
        var tile = MapTool.World2Tile(line.currentPosition);
        pilot.LookAt((int)tile.X, (int)tile.Y);

        // The army's place and the camera's centre are both read before the drag, to give the
        // start point and the value to compare with.
        var (army, centre) = (line.lineArmy!.Position, Map.GetCameraCenterPos());
        pilot.Drag(army.X, army.Y, army.X + 200, army.Y);
        pilot.WaitForWorld();
        // Dragging to the right pulls the map along, so the camera's centre moves to a smaller X
        // and the difference is positive.
        Assert.InRange(centre.X - Map.GetCameraCenterPos().X, 10, 40);
        Assert.Null(CameraGestureEvent.followTaget);

        // A ray 100 to the right of the army must hit nothing, so the army's touch area stays near
        // its picture and the tap below has to land on the army itself.
        Assert.Null(AGesturesEventManager.Instance.Node.Require<ScreenRaycaster>()
            .Cast(Screen.Center + line.lineArmy.Position.AsVector2() + new Vector2(100, 0)).Hit2D);
        pilot.TapAt(line.lineArmy.Position.X, line.lineArmy.Position.Y);
        pilot.Run(2);
        Assert.Same(line, ANetModulesDataAtlas.currentWorldObject);
        // Two seconds after the tap the army has marched on, so a centre within 1 of its current
        // position means that the camera is following.
        Assert.InRange(Vector2.Distance(line.currentPosition.AsVector2(), Map.GetCameraCenterPos().AsVector2()), 0, 1);
    }

    [Fact]
    public void MarchLinesThatComeAndGoWithTheCameraShowTheirOwnArmyHeadingAndPath()
    {
        // A limit far below the number of marches makes lines compete for few places, so armies
        // have to be reused as the camera moves.
        Map.pathLimit = 3;
        var home = AWorldMapLogic.HomeTile;
        var (x, y) = ((int)home.X, (int)home.Y);
        Tile[] ends = [new(x - 14, y - 12), new(x + 14, y - 10), new(x - 12, y + 14), new(x + 12, y + 12), new(x, y - 16)];
        pilot.OnServer(player =>
        {
            var realm = player.Realm;
            var owner = realm.Neighbours.First();
            // Pairs each end with the later ones, giving 4 + 3 + 2 + 1 = 10 marches. They began
            // 1800 ago and end 1800 from now, so they are halfway, and the speed is the distance
            // over the whole 3600, which agrees with those times.
            realm.AllMarches().AddRange(ends.SelectMany((from, index) => ends.Skip(index + 1).Select(to => new March
            {
                Id = realm.NextId(),
                OwnerId = owner.Id,
                Order = MarchOrder.Occupy,
                State = Vorlund.LocalServer.MarchState.ToCamp,
                Troops = { [owner.Troops().First().Id] = 100 },
                From = from,
                To = to,
                StartedAt = realm.Now - 1800,
                EndsAt = realm.Now + 1800,
                Speed = from.DistanceTo(to) / 3600,
            })));
        });

        // Records, per army node, the ids of the lines it has served; the last assertion uses this
        // to prove that reuse took place.
        Dictionary<Node, HashSet<long>> armies = [];
        foreach (var (lookX, lookY) in new[] { (-14, -12), (14, 12), (14, -10), (-12, 14), (0, -16), (-14, -12), (12, 12) })
        {
            pilot.LookAt(x + lookX, y + lookY);
            pilot.Run(2);
            var lines = WorldExpeditionLine.worldExpeditionLineList.Where(line => !line.linkExpedition.IsMine).ToList();
            Assert.InRange(lines.Count, 1, Map.pathLimit);
            foreach (var line in lines)
            {
                var army = line.lineArmy!;
                armies.TryAdd(army, []);
                armies[army].Add(line.lineID);
                Assert.True(army.ActiveInHierarchy);
                // The expected heading is computed afresh from the line's ends as one of 16
                // directions, so an army still turned for its previous march is caught.
                var heading = WorldExpeditionLine.GetStateDir(WorldExpeditionLine.GetAngle(
                    MapTool.Tile2World(line.eTiledPos) - MapTool.Tile2World(line.startingCoordinate)), 16);
                // Direction pictures are the children whose key is a number. Inactive ones are
                // fetched too and then filtered by their own Active flag, and exactly one must
                // remain.
                var shown = army.GetComponentsInChildren<DataBind>(includeInactive: true)
                    .Where(bind => bind.Node.Active && int.TryParse(bind.key, CultureInfo.InvariantCulture, out _)).ToList();
                Assert.Equal([heading.ToString(CultureInfo.InvariantCulture)], shown.Select(bind => bind.key));
                var path = army.GetComponentInChildren<WorldUIButton>()!.linkSceneObj!;
                Assert.True(path.ActiveInHierarchy);
                // The path object reached through the army's button must hold this very line, not
                // one from an earlier use.
                Assert.Same(line, path.GetComponent<WorldPathLogic>()!.lInfo);
                var mesh = path.GetComponentInChildren<MeshView>()!;
                Assert.True(mesh.Enabled);
                Assert.Equal(MapTool.Tile2World(line.startingCoordinate), mesh.Node.LocalPosition.AsVector2());
            }
            // Two lines sharing an army would make the distinct count smaller than the number of
            // lines.
            Assert.Equal(lines.Count, lines.Select(line => line.lineArmy).Distinct().Count());
        }
        Assert.Contains(armies.Values, marches => marches.Count > 1);
    }

    /// <summary>
    /// The labels over the map fade under the buttons down the sides of the main screen and their captions, as the city's
    /// names do: a map dragged under Chapter and Search left "[NWD] Fortress" and "Ancient Ruins" showing in part beside their
    /// captions.
    /// </summary>
    [Fact]
    public void NoLabelShowsUnderTheSideButtonsOrTheirCaptionsWhileTheMapIsDragged()
    {
        var faded = 0;
        foreach (var (dx, dy) in new[] { (1, 0), (0, 1), (-1, 0), (0, -1) })
        {
            foreach (var _ in Enumerable.Range(0, 8))
            {
                // Eight drags of 60 shift the map 480 in one direction in small steps, so labels
                // are checked at many places as they pass the buttons. The opposite directions
                // cancel out over the four rounds.
                pilot.Drag(-30 * dx, -30 * dy, 30 * dx, 30 * dy);
                pilot.Run(0.5);
                var sides = CommonSteps.SideButtons();
                // Labels that are gone or hidden are dropped, and the tags directly under the rest
                // are tested one by one, since they fade separately.
                foreach (var tag in Map.worldObejctDic.Values.Select(shown => shown.worldUICompoent.Live()?.Node)
                    .OfType<Node>().Where(label => label.ActiveInHierarchy).SelectMany(label => label.Children)
                    .Where(tag => tag.ActiveInHierarchy))
                {
                    var drawn = tag.GetComponentsInChildren<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy)
                        .Select(graphic => Elements.ScreenRect(graphic.Node)).ToList();
                    faded += FadedOrClear(tag, drawn, sides, $"{tag.Parent!.Name}/{tag.Name}");
                }
            }
        }
        // Without this the test would also pass if no label ever came near the buttons.
        Assert.True(faded > 0, "no label went under the side buttons");
    }

    /// <summary>
    /// The ruins carry their name on their model rather than among the map's labels, and it fades under the buttons down the
    /// sides as the labels do: after a search's way to a rebel beside them, "Ancient Ruins" stood whole under Chapter.
    /// </summary>
    [Fact]
    public void TheRuinsNameFadesUnderTheSideButtonsAsTheLabelsDo()
    {
        var ruins = pilot.OnServer(player => player.Realm.World().All<MapDungeon>().First().Tile);
        var faded = 0;
        foreach (var (dx, dy) in new[] { (-2, -4), (-3, -4), (-2, -5), (-1, -3), (3, 3) })
        {
            pilot.LookAt(ruins.X + dx, ruins.Y + dy);
            pilot.Run(1.5);
            pilot.Look($"ruins-name-{dx}-{dy}.png");
            // The name plate is looked up again after the camera move, and its own rectangle
            // stands for all that is drawn.
            var plate = pilot.Find("feixiu_namebg");
            faded += FadedOrClear(
                plate, [Elements.ScreenRect(plate)], CommonSteps.SideButtons(), $"the ruins' name at {Elements.ScreenRect(plate)}");
        }
        Assert.True(faded > 0, "the ruins' name never faded");
    }

    /// <summary>1 when the element has faded; one still shown stands clear of the side buttons.</summary>
    private static int FadedOrClear(Node element, List<Rect> drawn, List<Rect> sides, string name)
    {
        // Full transparency is required: a tag at alpha 0.2 is still treated as shown and fails if
        // it overlaps a button.
        if (element.GetComponent<CanvasGroup>() is { Alpha: 0 })
            return 1;
        var under = sides.Where(side => drawn.Exists(side.Overlaps)).ToList();
        Assert.True(under.Count == 0, $"{name} under {string.Join(", ", under)}");
        return 0;
    }

    /// <summary>
    /// The ruins' name on their model goes with the map's labels while a dialog over the map has them away, as the placing of a
    /// city does, and comes back with them: "Ancient Ruins" stood alone over the map whose every other name had gone.
    /// </summary>
    [Fact]
    public void TheRuinsNameGoesWithTheLabelsWhileACityIsPlaced()
    {
        var ruins = pilot.OnServer(player => player.Realm.World().All<MapDungeon>().First().Tile);
        // The site is sought near the ruins so that their name is in view when the camera looks at
        // the site.
        var site = pilot.OnServer(player => player.Realm.World().FreeTileNear(ruins.Offset(3, 3), 2));
        pilot.LookAt(site.X, site.Y);
        pilot.Run(1.5);
        var plate = pilot.Find("feixiu_namebg");
        // A plate without a CanvasGroup has nothing to dim it and counts as fully opaque.
        float Alpha() => plate.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        // Confirms that the name is shown beforehand; otherwise the later 0 would prove nothing.
        Assert.Equal(1, Alpha());

        pilot.PlaceCityAt(site);
        Assert.False(ASceneManager.Instance.WorldUIRoot.ActiveInHierarchy);
        Assert.Equal(0, Alpha());

        pilot.Tap("btn_cancel");
        pilot.WaitForWorld();
        pilot.Run(1);
        Assert.True(ASceneManager.Instance.WorldUIRoot.ActiveInHierarchy);
        Assert.Equal(1, Alpha());
    }

    /// <summary>
    /// The labels over the map fade under the arrow that points home, its badge and its pointer, wherever the arrow stands:
    /// its badge with the distance lay over a neighbour's name.
    /// </summary>
    [Fact]
    public void NoLabelShowsUnderTheArrowHome()
    {
        var (home, faded) = (AWorldMapLogic.HomeTile, 0);
        // These offsets take the camera far enough from home for the arrow to appear, and in
        // different directions so that it stands in different places.
        foreach (var (dx, dy) in new[] { (6, 12), (12, 6), (12, 0), (0, -12), (-12, 0) })
        {
            pilot.LookAt((int)home.X + dx, (int)home.Y + dy);
            pilot.Run(1.5);
            pilot.Look($"arrow-home-{dx}-{dy}.png");
            var arrow = ViewHUDLogic.Instance!.distanceLabel;
            Assert.True(arrow.ActiveInHierarchy);
            // The arrow's children are measured separately, so a tag in a gap between them is not
            // taken as covered.
            var parts = arrow.Children.Select(Elements.ScreenRect).ToList();
            foreach (var tag in LabelTagsUnder(parts))
            {
                Assert.True(tag.GetComponent<CanvasGroup>() is { Alpha: 0 }, $"{tag.Parent!.Name}/{tag.Name} under the arrow home");
                faded++;
            }
        }
        Assert.True(faded > 0, "no label went under the arrow home");
    }

    /// <summary>
    /// The labels over the map fade under the plate of the coordinates and the favourites' button beside it at the foot of the
    /// map, as under the buttons down the sides: a mech's level and health showed above the coordinates' plate.
    /// </summary>
    [Fact]
    public void NoLabelShowsUnderTheCoordinatesAtTheFoot()
    {
        var (home, faded) = (AWorldMapLogic.HomeTile, 0);
        var hud = ViewHUDLogic.Instance!;
        foreach (var (dx, dy) in new[] { (0, 0), (2, 2), (-2, 2), (4, 0), (0, 4), (-3, -1) })
        {
            pilot.LookAt((int)home.X + dx, (int)home.Y + dy);
            pilot.Run(1.5);
            // OfType drops a plate that was not found and the filter drops a hidden one; NotEmpty
            // then makes sure there is something left to test against.
            var plates = new[] { hud.uiNode.searchCoordGroup, hud.Node.FindDescendant("CollectionGroup") }
                .OfType<Node>().Where(plate => plate.ActiveInHierarchy).Select(Elements.ScreenRect).ToList();
            Assert.NotEmpty(plates);
            foreach (var tag in LabelTagsUnder(plates))
            {
                Assert.True(tag.GetComponent<CanvasGroup>() is { Alpha: 0 }, $"{tag.Parent!.Name}/{tag.Name} under the coordinates at {dx},{dy}");
                faded++;
            }
        }
        Assert.True(faded > 0, "no label went under the coordinates");
    }

    /// <summary>The tags of the labels over the map that some of the rectangles on the screen lie over.</summary>
    private static IEnumerable<Node> LabelTagsUnder(List<Rect> covers) =>
        Map.worldObejctDic.Values.Select(shown => shown.worldUICompoent.Live()?.Node)
            .OfType<Node>().Where(label => label.ActiveInHierarchy).SelectMany(label => label.Children)
            .Where(tag => tag.ActiveInHierarchy)
            .Where(tag => tag.GetComponentsInChildren<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy)
                .Select(graphic => Elements.ScreenRect(graphic.Node)).Any(drawn => covers.Exists(drawn.Overlaps)));

    /// <summary>
    /// Adding half a tile aims at the tile's centre instead of its corner. The result is in screen
    /// pixels, as the rectangle from zero to Screen.Size needs.
    /// </summary>
    private static Vector2 ScreenPointOf(Tile tile) =>
        CameraGestureEvent.Instance.Camera.WorldToScreen(new Vector3(MapTool.Tile2World(tile.X + 0.5f, tile.Y + 0.5f), 0)).AsVector2();

    /// <summary>
    /// Sends the request, lets client and server settle, then reads the state from the client's
    /// object, looked up anew by id. The object must be known to the map at that moment, or the
    /// lookup throws.
    /// </summary>
    private WorldBuildingState StateAfter(MapObject entry, Action request)
    {
        request();
        pilot.Settle();
        return Map.worldObejctDic[entry.Id].GetBuildingState();
    }
}
