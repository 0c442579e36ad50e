/*
 * Tests the list components on the kit's sample dialog, where each test finds a list by its node's
 * name, fills it and checks the cells' positions, counts and texts. The constructor opens that
 * dialog and removes the component that manages the samples, so the tests fill the lists
 * themselves. Rows and Sections are the adapters most tests hang on a list; their numbers can be
 * changed between fills. Click and Drag feed real mouse input and let time pass, so scrolling and
 * tapping run through the same path as in play. World coordinates grow upward, so a row further
 * down has the smaller Top.
 */
namespace Vorlund.Client.Tests;

public sealed class ListTests : GameTest
{
    private readonly Dialog dialog;

    /// <summary>
    /// AUIManager has to be created before a dialog can open, and ScreenPoint relies on its camera
    /// later. The second that passes lets the dialog open and lay itself out before a test measures
    /// anything.
    /// </summary>
    public ListTests()
    {
        AUIManager.Create();
        dialog = AUIManager.OpenDialog("default/Game/Prefabs/Kit/SampleLists");
        dialog.Node.Require<KitListSamples>().DestroyNow();
        Advance(1);
    }

    /// <summary>
    /// Covers both ways of recycling cells: however long the data and however far the scroll, the
    /// content holds no more than 25 child nodes.
    /// </summary>
    [Fact]
    public void TenThousandRowsScrollByDragAndWheelOnAFewCells()
    {
        var item = ItemText(1);
        var pooled = Find<UQVGridListView>("pooled");
        pooled.SetData(Enumerable.Range(0, 10_000).ToList(), (cell, index) => ((IconItemCell)cell).SetCell(ItemText(index)));
        var buffered = Find<AListView>("buffered");
        buffered.Adapter = buffered.Node.AddComponent(new Rows { count = 10_000 });

        // The pooled list keeps its cells under a content node of its own, while the buffered
        // list's node is itself the content and its parent the viewport.
        foreach (var content in new[] { pooled.content, buffered.Node })
        {
            var track = new ListTrack(content, Axis.Vertical);
            Drag(track.Viewport, 300);
            var dragged = track.Offset;
            Assert.True(dragged > 200);
            Input.Feed.MoveMouse(ScreenPoint(track.Viewport));
            Input.Feed.TurnWheel(new Vector2(0, -100));
            Advance(2);
            // A wheel turn of 100 moves the list 18,000 units, 180 for each unit of the wheel,
            // which is far enough for the cells to be reused many times over.
            Assert.Equal(dragged + 18_000, track.Offset, 5f);
            Assert.InRange(content.ChildCount, 4, 25);
        }

        // Each cell was given its index as its count, so the number on the first cell must match
        // the index at which the list says it starts.
        Assert.Equal($"{pooled.GetStartIndex()}", pooled.lstItems[0].Require<IconItemCell>().m_Num!.Text);
        buffered.GotoIndex(9_000);
        Assert.Equal("Row 9000", TextOf(buffered.GameobjectInIndex(9_000)!));
        Assert.Equal(buffered.Node.Parent!.WorldRect.Top, buffered.GameobjectInIndex(9_000)!.WorldRect.Top, 1f);
        // Clearing and refilling must bring back row 0, although the list stood at row 9,000
        // before.
        buffered.ClearAllCell();
        buffered.ReFillData();
        Assert.True(buffered.GameobjectInIndex(0).Exists());
        Assert.Equal("Row 0", TextOf(buffered.GameobjectInIndex(0)!));
        // The data shrinks to one item while the list is scrolled far down, and needPosition is
        // false; the one cell must still lie in sight.
        pooled.SetData(new[] { item }, (cell, _) => ((IconItemCell)cell).SetCell(item), needPosition: false);
        Assert.Single(pooled.lstItems, cell => cell.Active && cell.WorldRect.Overlaps(pooled.Node.WorldRect));
    }

    /// <summary>A row cut off at either end of the viewport is brought whole into it by the least scroll; one in view stays.</summary>
    [Fact]
    public void ShowingARowWholeScrollsOnlyAsFarAsItsCutOffPart()
    {
        var list = Find<AListView>("buffered");
        list.Show<Rows>();
        Advance(1);
        var (track, view) = (new ListTrack(list.Node, Axis.Vertical), list.Node.Parent!.WorldRect);
        var cell = list.GameobjectInIndex(0)!.WorldRect.Height;
        var last = (int)(view.Height / cell); // the first row that the viewport's foot cuts
        // The division takes no account of gaps between rows, so this first makes sure that the
        // chosen row really is cut off at the foot.
        Assert.True(list.GameobjectInIndex(last)!.WorldRect.Bottom < view.Bottom);

        list.ShowWhole(last);
        // The least scroll puts the row's bottom on the viewport's bottom; bringing its top to the
        // viewport's top would scroll further than needed.
        Assert.Equal(view.Bottom, list.GameobjectInIndex(last)!.WorldRect.Bottom, 1f);

        var offset = track.Offset;
        // The row above is already whole in view, so the offset must stay exactly the same,
        // without any tolerance.
        list.ShowWhole(last - 1);
        Assert.Equal(offset, track.Offset);

        // Row 0 is now cut off at the top, so this covers the other direction as well as the
        // animated scroll; half a second outlasts its 0.3.
        list.ShowWhole(0, duration: 0.3f);
        Advance(0.5);
        Assert.Equal(0, track.Offset, 1f);
        Assert.Equal(view.Top, list.GameobjectInIndex(0)!.WorldRect.Top, 1f);
    }

    /// <summary>
    /// A width below one cell would give zero cells to a line; the list reports an error and falls
    /// back to one.
    /// </summary>
    [Fact]
    public void AGridNarrowerThanOneCellShowsOneToALine()
    {
        var pooled = Find<UQVGridListView>("pooled");
        // Without this the layout would set the node's size again and undo the narrow width given
        // next.
        pooled.Node.Require<LayoutElement>().Ignore = true;
        pooled.Node.Size = new Vector2(40, 400);
        pooled.SetData(Enumerable.Range(0, 50).ToList(), (cell, index) => ((IconItemCell)cell).SetCell(ItemText(index + 1)));
        Advance(0.1);

        Assert.Contains("ScrollRect size is too small to contain even one item", Assert.Single(TakeErrors()));
        Assert.Equal(1, pooled.numPerRow);
        var shown = pooled.lstItems.Where(cell => cell.Active).ToList();
        Assert.InRange(shown.Count, 2, 10);
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.First.WorldRect.Top > pair.Second.WorldRect.Top));
    }

    /// <summary>
    /// Invalid updates the list in place, keeping its cells and scroll position, whereas
    /// RefreshData destroys the cells and starts at the top. Both must hold whether cells are built
    /// at once or one in each frame.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInvalidationKeepsCellsAndPositionAndARefreshStartsOver(bool cellAFrame)
    {
        var list = Find<ListView>("plain");
        list.isUseCoroutine = cellAFrame;
        var rows = list.Show<Rows>();
        Advance(1);
        list.GotoIndex(5);
        Advance(1);
        var sixth = list.Node.Children[5];
        Assert.Equal(list.Node.Parent!.WorldRect.Top, sixth.WorldRect.Top, 1f);

        rows.count = 15;
        list.Invalid();
        Advance(1);
        // Fifteen cells of 120 with a gap of 16 between them: 15 × 136 less the gap that the last
        // one does not need, 2,024 in all.
        Assert.Equal((15, 15 * 136 - 16f), (list.Node.ChildCount, list.Node.Height));
        Assert.Equal(list.Node.Parent.WorldRect.Top, sixth.WorldRect.Top, 1f);

        var (fills, completions) = (0, 0);
        list.OnDataFillCompleted = () => fills++;
        list.RefreshData(() => completions++);
        // Asked twice in a row, a list that fills at once completes both times. One that fills a
        // cell a frame drops the first run for the second, so only one fill and one completion are
        // told.
        list.RefreshData(() => completions++);
        Advance(1);
        Assert.False(sixth.Exists());
        Assert.Equal((15, cellAFrame ? 1 : 2, fills), (list.Node.ChildCount, fills, completions));
        Assert.Equal(list.Node.Parent.WorldRect.Top, list.Node.WorldRect.Top, 1f);
    }

    /// <summary>Shown again, a list keeps its adapter and what was set on it; shown anew, it loads from a fresh one alone.</summary>
    [Fact]
    public void AListShownAnewLoadsFromAFreshAdapterWhereShownAgainItKeepsItsOwn()
    {
        var list = Find<ListView>("plain");
        var rows = list.Show<Rows>();
        rows.count = 4;
        // A second Show finds the adapter already there, so the count of 4 set on it survives.
        Assert.Same(rows, list.Show<Rows>());
        Advance(1);
        Assert.Equal(4, list.Node.ChildCount);

        var fresh = list.ShowAnew<Rows>();
        Advance(1);
        Assert.NotSame(rows, fresh);
        // The old adapter must be gone from the node, not merely unused; the 20 cells below come
        // from the default count of the fresh one.
        Assert.Same(fresh, Assert.Single(list.Node.GetComponents<Rows>()));
        Assert.Same(fresh, list.Adapter);
        Assert.Equal(20, list.Node.ChildCount);
    }

    [Fact]
    public void PullingPastTheEndLoadsOnePage()
    {
        var list = Find<DynamicListView>("growing");
        list.Show<DynamicListAdpater>();
        Advance(0.2);
        // A vertical position of 0 is the end of the list and 1 its beginning, so the drag starts
        // where only the pull past the end is left.
        list.Node.Parent!.Require<ScrollView>().VerticalPosition = 0;
        Drag(list.Node.Parent, 150);
        // Drag lets a second pass after the release, and the page is still on its way then, so the
        // footer can be read here.
        Assert.Equal("Loading…", TextOf(list.FooterLabel!));
        Advance(3);
        Assert.Equal((30, false), (list.Node.ChildCount, list.FooterLabel!.Active));
    }

    /// <summary>Pages that come in are added cell by cell to a list with no adapter: the list is as long as they are, scrolls to
    /// the last, and a pull past it asks for the next.</summary>
    [Fact]
    public void CellsAddedOneByOneLengthenTheList()
    {
        var list = Find<DynamicListView>("growing");
        foreach (var page in new[] { 4, 16 })
        {
            for (var row = 0; row < page; row++)
                list.AddNewItem(row, needRecalculate: false);
            list.RecalculateSize();
            Advance(0.1);
            Assert.Equal(list.Node.Children[^1].WorldRect.Bottom, list.Node.WorldRect.Bottom, 1f);
        }

        var track = new ListTrack(list.Node, Axis.Vertical);
        track.ScrollTo(track.MaxOffset);
        Advance(0.1);
        Assert.Equal(track.Viewport.WorldRect.Bottom, list.Node.Children[^1].WorldRect.Bottom, 1f);
        Drag(list.Node.Parent!, 150);
        Assert.Equal("Loading…", TextOf(list.FooterLabel!));
    }

    /// <summary>
    /// Three lists in one test: cells of different kinds stacked without overlap, groups whose rows
    /// open under their heading, and sections that fold away.
    /// </summary>
    [Fact]
    public void MixedCellsStackAndGroupsFold()
    {
        var mixed = Find<ListViewDiff>("mixed");
        mixed.Show<Rows>();
        var groups = Find<ListViewPro>("groups");
        var rows = groups.Node.AddComponent<Rows>();
        groups.Adapter = rows;
        groups.Initialize();
        var folding = Find<SimpleListView>("folding");
        folding.SetAdapter(folding.Node.AddComponent<Sections>());
        folding.Fill();
        // Cells of type 0 become the headings that fold what follows them, up to the next cell of
        // that type.
        folding.SetCollapsible(0);
        Advance(0.2);
        Assert.Equal(mixed.Node.WorldRect.Bottom, mixed.Node.Children[^1].WorldRect.Bottom, 1f);
        Assert.Equal(mixed.Node.Children[0].WorldRect.Bottom - 16, mixed.Node.Children[1].WorldRect.Top, 1f);

        Click(groups.itemMainList[1]);
        Click(folding.Node.Children[0]);
        // Opening a group also scrolls its heading to the top of the viewport.
        Assert.Equal(groups.Node.Parent!.WorldRect.Top, groups.itemMainList[1].WorldRect.Top, 1f);
        Assert.Equal(groups.minorItemList[1][^1].WorldRect.Bottom - 16, groups.itemMainList[2].WorldRect.Top, 1f);
        // Cells 1 and 2 belong to the heading at 0, so once it is folded cell 3 follows it
        // directly, one gap of 16 below.
        Assert.Equal(folding.Node.Children[0].WorldRect.Bottom - 16, folding.Node.Children[3].WorldRect.Top, 1f);

        rows.childCount = 1;
        groups.RefreshMinorCells();
        groups.OnItemExtendChange = (_, _, _) => false;
        // An open group's height takes in its rows, so a click on its centre could miss the
        // heading; its first child is clicked instead. The handler's false refuses the change, and
        // the group stays open with its single row.
        Click(groups.itemMainList[1].Children[0]);
        Assert.Equal(104 + 88, groups.itemMainList[1].Height);
        ShowTheRest();
    }

    /// <summary>
    /// Rows far from the window are marked out of view to spare work, but one in the window must
    /// never be. Rows outside it by up to half its height may be either, so they are not checked.
    /// </summary>
    [Fact]
    public void AGroupedListPutsOutOfViewOnlyRowsFarFromItsWindow()
    {
        var groups = Find<ListViewPro>("groups");
        groups.Adapter = groups.Node.AddComponent<Rows>();
        groups.Initialize();
        for (var group = 0; group < groups.mainCount; group++)
            groups.SwitchMinorGroup(group, isOn: true);
        groups.RecalculateSizeAndGoBegin();
        var track = new ListTrack(groups.Node, Axis.Vertical);
        var rows = groups.minorItemList.SelectMany(group => group).ToList();

        // Scrolled down a third of the window at a time, every row in it is in view and none far from it.
        for (var step = 0; step < 12; step++)
        {
            Advance(0.05);
            var view = track.Viewport.WorldRect;
            foreach (var row in rows)
            {
                var rect = row.WorldRect;
                if (rect.Overlaps(view))
                    Assert.False(row.IsOutOfView, $"{row.Name} is in the window and out of view, step {step}");
                else if (Math.Max(view.Bottom - rect.Top, rect.Bottom - view.Top) > view.Height / 2)
                    Assert.True(row.IsOutOfView, $"{row.Name} lies far from the window and is in view, step {step}");
            }
            track.Offset += view.Height / 3;
        }
        // Shows that the marking happens at all: at least half the rows are out of view at the
        // end, but not every one.
        Assert.InRange(rows.Count(row => row.IsOutOfView), rows.Count / 2, rows.Count - 1);

        // A group closed far down and opened again at the top shows its rows in the frame that opens it.
        groups.SwitchMinorGroup(0, isOn: false);
        track.ScrollTo(0);
        Advance(0.05);
        groups.SwitchMinorGroup(0, isOn: true);
        track.ScrollTo(0);
        // So short a step allows no later pass to correct the rows; they have to be in view
        // straight from the opening.
        Advance(0.02);
        Assert.All(groups.minorItemList[0], row => Assert.False(row.IsOutOfView, $"{row.Name} is out of view"));
    }

    /// <summary>
    /// A hold uses one item each time the gap passes: 0.5 seconds with a gap of 0.2 gives two, at
    /// about 0.2 and 0.4, and the release adds none.
    /// </summary>
    [Fact]
    public void ATapUsesOneItemAndAHoldOneForEachGap()
    {
        var (cell, used) = (Find<ItemIconExpCell>("usable"), 0);
        cell.SetCell(ItemText(4), _ => ItemIconExpCell.Allowed, (_, count) => used += count, gapTime: 0.2f);
        Input.Feed.MoveMouse(ScreenPoint(cell.Node));
        Input.Feed.PressMouse();
        Advance(0.5);
        Input.Feed.ReleaseMouse();
        Advance(0.1);
        Assert.Equal(2, used);
        Click(cell.Node);
        Assert.Equal(3, used);
        Click(cell.Node);
        Click(cell.Node);
        // The two taps before this find only one item left, so the second has no effect and the
        // count stops at 0.
        Assert.Equal((4, "0"), (used, cell.itemCell.m_Num!.Text));
    }

    /// <summary>
    /// While a confirmation is needed, a tap uses nothing until OverApply brings the answer. A yes
    /// uses the item; a no uses none and must leave the cell able to repeat on a later hold.
    /// </summary>
    [Fact]
    public void AnAnsweredQuestionTakesTheItemOffTheCountAndAHoldRepeatsAfterANo()
    {
        var (cell, used, asks) = (Find<ItemIconExpCell>("usable"), 0, true);
        cell.SetCell(ItemText(4), _ => asks ? ItemIconExpCell.NeedsConfirmation : ItemIconExpCell.Allowed,
            (_, count) => used += count, gapTime: 0.2f);
        Click(cell.Node);
        Assert.Equal(0, used);
        cell.OverApply(true);
        Assert.Equal((1, "3"), (used, cell.itemCell.m_Num!.Text));

        Click(cell.Node);
        cell.OverApply(false);
        asks = false;
        Input.Feed.MoveMouse(ScreenPoint(cell.Node));
        Input.Feed.PressMouse();
        Advance(0.5);
        Input.Feed.ReleaseMouse();
        Advance(0.1);
        // One item from the yes and two from the hold make 3 of the 4.
        Assert.Equal((3, "1"), (used, cell.itemCell.m_Num!.Text));
    }

    /// <summary>
    /// Multiplying by 7 spreads neighbouring counts over the first 40 items, and since 7 and 40
    /// share no factor, 40 counts in a row give 40 different ones. Count 12, for example, gives 84
    /// % 40 = row 4.
    /// </summary>
    private static string ItemText(int count) =>
        $"item:{ADataAtlasManager.GetRows<Item>().ElementAt(count * 7 % 40).id}:{count}";

    private static string? TextOf(Node cell) => cell.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    private static Vector2 ScreenPoint(Node node) => AUIManager.instance.uiCamera.WorldToScreen(node.WorldRect.Center.WithZ()).XY();

    /// <summary>
    /// The component may sit on the named node or anywhere beneath it, and inactive nodes are
    /// searched too.
    /// </summary>
    private T Find<T>(string name) where T : Component => dialog.Node.FindDescendant(name)!.GetComponentInChildren<T>(true)!;

    private void Click(Node node)
    {
        Input.Feed.Click(ScreenPoint(node));
        Advance(0.5);
    }

    /// <summary>
    /// Moves the pointer up in ten even steps, which carries the list towards its end. It then
    /// holds still for a second before the release, so that little speed is left to carry the list
    /// on, and waits another second for it to settle.
    /// </summary>
    private void Drag(Node viewport, float up)
    {
        Input.Feed.MoveMouse(ScreenPoint(viewport));
        Input.Feed.PressMouse();
        for (var step = 0; step <= 10; step++)
        {
            Input.Feed.MoveMouse(ScreenPoint(viewport) + new Vector2(0, up * step / 10));
            Advance(0.05);
        }
        Advance(1);
        Input.Feed.ReleaseMouse();
        Advance(1);
    }

    /// <summary>Fills the other lists too, so that one picture in VORLUND_SHOTS shows them all.</summary>
    private void ShowTheRest()
    {
        Find<ListView>("plain").Show<Rows>();
        Find<AListView>("buffered").Show<Rows>();
        Find<IconItemCell>("usable").SetCell(ItemText(12));
        Find<ListView>("growing").Show<DynamicListAdpater>();
        Find<IUListView>("pooled").SetData(new int[40], (cell, index) => ((IconItemCell)cell).SetCell(ItemText(index + 1)));
        // Set before the table is shown, since its adapter takes the building from here.
        ANetModulesDataAtlas.currentBuilding =
            new BuildingInfo { buildingID = ADataAtlasManager.GetRows<Building>().First().id, level = 2 };
        Find<ListView>("table").Show<ListDataAdapter>();
        // The changes to show are held in a static field and have to be there before Initialized
        // runs.
        AttributesChangeView.m_attrs = [new("lv", "12", AttrChangeType.Add), new("lv", "3", AttrChangeType.Sub)];
        var changes = Find<AttributesChangeView>("changes");
        changes.Initialized();
        Advance(0.6);
        // Taken before the wait below, because the view of changes has hidden itself by the end of
        // it.
        if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is { } folder)
            Screenshot.Save(Path.Join(folder, "FilledLists.png"), 0.6f);
        Advance(2);
        Assert.False(changes.Node.Active);
    }

    /// <summary>
    /// Serves every list that takes a ListViewAdapter. The counts are plain fields read at each
    /// call, so a test changes them and then has the list invalidate or refresh.
    /// </summary>
    private sealed class Rows : ListViewAdapter
    {
        public int count = 20;
        public int childCount = 3;

        public override int GetCount() => count;

        public override int GetChildCount(int mainIndex) => childCount;

        /// <summary>
        /// Only the mixed list gets two kinds of cell, in turn; the others use the first prefab
        /// throughout.
        /// </summary>
        public override int GetCellPrefabIndex(int index) => listview is ListViewDiff ? index % 2 : 0;

        public override void FillItemData(Node item, int cellindex) => item.GetComponentInChildren<Label>()!.Text = $"Row {cellindex}";

        /// <summary>
        /// A row may be filled while its group is still closed, so the label is looked for among
        /// inactive nodes too.
        /// </summary>
        public override void FillMinorItemData(Node item, int mainIndex, int cellIndex) =>
            item.GetComponentInChildren<Label>(includeInactive: true)!.Text = $"Row {mainIndex}.{cellIndex}";
    }

    private sealed class Sections : SimpleListViewAdapter
    {
        public override int GetCellCount() => 9;

        /// <summary>
        /// Makes three sections of a heading and two cells: indices 0, 3 and 6 are of type 0, the
        /// rest of type 1.
        /// </summary>
        public override int GetCellType(int cellIndex) => cellIndex % 3 == 0 ? 0 : 1;

        public override void FillCell(Node cell, int cellIndex) => cell.GetComponentInChildren<Label>()!.Text = $"Cell {cellIndex}";
    }
}
