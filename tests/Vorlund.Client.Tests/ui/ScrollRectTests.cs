/*
 * Checks where scroll views come to rest: lists that snap to cells, pagers, a gallery that shrinks
 * its outer cells, and the city map with its flights to buildings. The constructor makes a window
 * of 400 by 400, and AddList or AddCity put content into it through Add. Drag, MoveTo and the
 * wheel then work through the input feed. Time is advanced until the movement is over, and the
 * content's position is compared with the place expected.
 */
namespace Vorlund.Client.Tests;

public class ScrollRectTests : UITest
{
    private readonly Node window;

    public ScrollRectTests() => window = new Node("Window", AUIManager.instance.uiRoot) { Size = new Vector2(400) };

    /// <summary>
    /// Content of 1000 starts centred in the window of 400, with 300 free on either side, so a drag
    /// of 900 ends at 300. Cells are 100 long: 30 falls back to 0, while 50, half a cell, goes on
    /// to the next border.
    /// </summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(50, 100)]
    [InlineData(-30, 0)]
    [InlineData(-50, -100)]
    [InlineData(900, 300)]
    public void AListComesToRestOnTheBorderOfACell(float dragged, float restingAt)
    {
        var list = AddList(new TickScrollRect { Horizontal = false, Inertia = false });

        Drag(new Vector2(0, dragged));

        Assert.Equal(restingAt, list.Content.LocalPosition.Y, 0.01);
    }

    [Theory]
    [InlineData(1, -100)]
    [InlineData(3, -300)]
    public void TheWheelMovesASnappingListByOneCellATurnUpToItsLastCell(int turns, float restingAt)
    {
        var list = AddList(new TickScrollRect { Vertical = false });

        Input.Feed.MoveMouse(Screen.Center);
        for (var turn = 0; turn < turns; turn++)
        {
            Input.Feed.TurnWheel(new Vector2(0, -1));
            // Each turn gets a second to come to rest, so that the next one starts from a cell's
            // border.
            Advance(1);
        }

        Assert.Equal(restingAt, list.Content.LocalPosition.X, 0.01);
    }

    [Fact]
    public void AListOfCellsOfTheirOwnSizesSnapsByThePitchItIsGiven()
    {
        // A cell size of 0 gives the layout no pitch to snap by, which leaves cellWidth.
        var list = AddList(new TickScrollRect { Vertical = false, Inertia = false, cellWidth = 100 }, cellSize: 0);

        Drag(new Vector2(-50, 0));
        Assert.Equal(-100, list.Content.LocalPosition.X, 0.01);

        Input.Feed.MoveMouse(Screen.Center);
        Input.Feed.TurnWheel(new Vector2(0, -1));
        Advance(1);
        Assert.Equal(-200, list.Content.LocalPosition.X, 0.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APagerTurnsOnePageForEachDragAndStopsAtTheEnds(bool byTicks)
    {
        var content = new Node("Pages", window) { Size = window.Size };
        var list = content.AddComponent(new ListView { cellprefab = Define("page", """<Node size="400"/>""") });
        ScrollView pager = byTicks ? new TickScrollRect { switchWithPage = true } : new OneByOneScrollRect();
        pager.Vertical = false;
        Add(pager, content);
        list.Show<ThreePages>();
        Advance(0.2);

        // Traced through three pages: 50 pulls against the start and stays on 0, -50 turns to 1,
        // -500 turns only one page although it is longer than a page, -50 at the end stays on 2,
        // and 50 goes back to 1.
        var pages = Array.ConvertAll([50, -50, -500, -50, 50], distance =>
        {
            Drag(new Vector2(distance, 0));
            return list.GetCurrentIndex();
        });

        Assert.Equal([0, 1, 2, 2, 1], pages);
    }

    [Fact]
    public void SnappingOnBothAxesIsRefused()
    {
        // Both axes are left switched on here; the other tests with this view turn one off.
        AddList(new TickScrollRect());

        Assert.Contains(TakeErrors(), error => error.Contains("Not support vertical and horizontal"));
    }

    [Fact]
    public void AGalleryNamesItsMiddleCellAndShrinksTheOthers()
    {
        var indices = new List<int>();
        var content = new Node("Gallery", window) { Size = new Vector2(2000, 400) };
        // The panel is a child of its cell, so it can be scaled and shifted while the cell keeps
        // its place.
        var panels =
            Array.ConvertAll([0, 200], x => new Node("panel", new Node("Cell", content) { LocalPosition = new Vector3(x, 0, 0) }));
        window.AddComponent(
            new GalleryScrollRect { Content = content, Vertical = false, cellWidth = 200, onCurrentIndexChanged = indices.Add });

        // Brings the second cell, at 200, to the middle. No time has passed since the view was
        // attached, and 1 must be the only index reported.
        content.LocalPosition = new Vector3(-200, 0, 0);
        Advance(0.1);

        Assert.Equal([1], indices);
        Assert.Equal([0.8f, 1], panels.Select(panel => panel.LocalScale.X));
        Assert.Equal(40, panels[0].LocalPosition.Y, 0.01);
    }

    [Fact]
    public void TheCityStandsStillUnderTwoFingersAndGoesOnWithoutAJump()
    {
        var map = AddCity();
        Input.Feed.MoveMouse(Screen.Center);
        Input.Feed.PressMouse();
        MoveTo(new Vector2(20, 0));
        Input.Feed.SetSecondFinger(Vector2.Zero);
        MoveTo(new Vector2(300, 0));
        Input.Feed.SetSecondFinger(null);
        Advance(0.1);
        MoveTo(new Vector2(310, 0));
        MoveTo(new Vector2(340, 0));

        // The map starts at 700. What the mouse covers while the second finger is down does not
        // count, and the step to 310 only sets a new starting point, so 310 to 340 adds 30.
        Assert.Equal(730, map.Content.Position.X, 0.01);
    }

    [Fact]
    public void AFlightToTheCentreStaysOnTheMapAndBlocksInputMeanwhile()
    {
        var map = AddCity();
        var arrivals = 0;

        map.MoveToCenter(Building(map, 2900, 300), window, () => arrivals++, posToCenter: true);
        // During the flight there is no current event system, which is what keeps input out; it
        // must be back after landing.
        Assert.Null(EventSystem.Current);
        Advance(0.6);

        Assert.NotNull(EventSystem.Current);
        // Centring the building would take x to -2900, but the map stops at -2460, 540 short of
        // its half-width of 3000, to keep its edge out of view. The y is free to go all the way to
        // -300.
        Assert.Equal((1, new Vector3(-2460, -300, 0)), (arrivals, map.Content.Position));
    }

    [Fact]
    public void AGuideDoesNotMoveTheMapForANearBuilding()
    {
        var map = AddCity();
        var arrived = false;

        map.GuideMoveToCenter(Building(map, -300, 1024), window, () => arrived = true, posToCenter: true);
        // The callback has to come within the call itself, before any time passes, since there is
        // no flight to wait for.
        Assert.True(arrived);
        Advance(1);

        Assert.Equal(700, map.Content.Position.X);
    }

    [Fact]
    public void ABuildingZoomsToItsDialogsAnchorAndTheWayBackIsReportedOnce()
    {
        var map = AddCity();
        var building = Building(map, -500, 800);
        var anchor = new Node("Anchor", window) { LocalPosition = new Vector3(-250, 500, 0) };
        var returns = 0;

        map.MoveToUI(building, anchor);
        Advance(1);
        // Compared in world space, because building and anchor have different parents.
        Assert.Equal(0, Vector3.Distance(anchor.Position, building.Position), 0.01);

        map.moveBackAction = () => returns++;
        // The second call comes while the first way back is still under way and must not add a
        // second report.
        map.MoveBack();
        map.MoveBack();
        Advance(1);
        Assert.Equal((1, Vector3.One), (returns, map.Content.LocalScale));
    }

    private static Node Building(ScrollView map, float x, float y) =>
        new("Building", map.Content) { LocalPosition = new Vector3(x, y, 0) };

    private MyScrollRect AddCity()
    {
        // Each map gets a new manager, in place before the view is attached, so no state is
        // carried over from another test.
        CityMapManager.instance = new CityMapManager();
        return Add(new MyScrollRect(), new Node("Map", window) { Size = new Vector2(6000) });
    }

    private TickScrollRect AddList(TickScrollRect view, float cellSize = 100)
    {
        var content = new Node("List", window) { Size = new Vector2(1000) };
        content.AddComponent(new GridLayout { CellSize = new Vector2(cellSize) });
        return Add(view, content);
    }

    /// <summary>
    /// Content is assigned before the view joins the window, so the view has it from the start. The
    /// Graphic gives the window a surface the pointer can hit, and the short wait lets the first
    /// layout happen.
    /// </summary>
    private T Add<T>(T view, Node content) where T : ScrollView
    {
        view.Content = content;
        window.AddComponent<Graphic>();
        window.AddComponent(view);
        Advance(0.1);
        return view;
    }

    /// <summary>Drags the content by a distance, counted from where the drag was recognised.</summary>
    private void Drag(Vector2 distance)
    {
        // The first 20 units only get the drag recognised and do not move the content, so they are
        // added in the drag's own direction. The distance must not be zero, as a zero vector has
        // no direction to normalise.
        var recognisedAt = Vector2.Normalize(distance) * 20;
        Input.Feed.MoveMouse(Screen.Center);
        Input.Feed.PressMouse();
        MoveTo(recognisedAt);
        MoveTo(recognisedAt + distance);
        Input.Feed.ReleaseMouse();
        Advance(2);
    }

    /// <summary>
    /// Takes a place counted from the middle of the screen. The pause makes each move a step of its
    /// own, which Drag needs to keep recognition apart from the movement.
    /// </summary>
    private void MoveTo(Vector2 place)
    {
        Input.Feed.MoveMouse(Screen.Center + place);
        Advance(0.05);
    }

    private sealed class ThreePages : ListViewAdapter
    {
        public override int GetCount() => 3;

        public override void FillItemData(Node item, int cellindex) => item.Name = $"Page {cellindex}";
    }
}
