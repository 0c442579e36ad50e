/*
 * Checks the list widgets by what can be seen and scrolled to, not by their inner state. A test
 * builds a dialog from markup with Open, hands the list an adapter or a cell callback, and lets
 * simulated time pass before it looks. Wheel turns travel through the input feed, so TurnWheel
 * first puts the mouse over the view. Items.Fill writes an index into a cell and Shows looks for
 * that index, which lets one check serve both ways of filling a list.
 */
namespace Vorlund.Client.Tests;

public sealed class ListVariantTests : UITest
{
    private const int Count = 50;

    [Theory]
    [InlineData("List", "")]
    [InlineData("MixedList", "")]
    [InlineData("BufferedList", "")]
    [InlineData("PooledList", "UQVSimpleListView")]
    [InlineData("PooledList", "USimpleListView")]
    [InlineData("PooledList", "USimpleDiffSizeListView")]
    [InlineData("PooledList", "UQVGridListView")]
    public void AListShowsItsFirstAndLastItemAtItsEndsOnEitherAxis(string widget, string type)
    {
        // The axis also serves as the dialog's name, so the two passes define two separate
        // dialogs.
        foreach (var horizontal in new[] { "false", "true" })
        {
            var view = Open($"""
                <{widget} {(type == "" ? "" : $"type='{type}'")} horizontal="{horizontal}"><IconItem/></{widget}>
                """, horizontal);
            // The widgets differ in the component that drives them: each lookup is tried, and ?.
            // passes over those the widget lacks.
            view.GetComponentInChildren<ListView>()?.Show<Items>();
            view.GetComponentInChildren<AListView>()?.Show<Items>();
            view.GetComponentInChildren<IUListView>()?.SetData(new int[Count], (cell, index) => Items.Fill(cell.Node, index));
            Advance(1);
            Assert.True(Shows(view, 0), $"first, horizontal {horizontal}");
            Assert.False(Shows(view, Count - 1));

            // 200 notches are far more than 50 items need, so the list is sure to be against its
            // end.
            TurnWheel(view, -200);
            Assert.True(Shows(view, Count - 1), $"last, horizontal {horizontal}");
            Assert.False(Shows(view, 0));
            AUIManager.DestroyAllDialogs();
            Advance(0.1);
        }
    }

    [Fact]
    public void TheWheelAtTheEndAsksForMore()
    {
        var view = Open("<PooledList><IconItem/></PooledList>", "pooled");
        var pooled = view.Node.Require<UQVSimpleListView>();
        List<int> edges = [];
        pooled.onEndDragRefeash = edges.Add;
        pooled.SetData(new int[Count], (cell, index) => Items.Fill(cell.Node, index));
        // One turn to the end and one more notch there must together report the edge exactly once.
        TurnWheel(view, -200);
        TurnWheel(view, -1);
        Assert.Equal([UQVSimpleListView.BottomEnd], edges);

        view = Open("<GrowingList><IconItem/></GrowingList>", "growing");
        var rows = view.GetComponentInChildren<DynamicListView>()!.Show<DynamicListAdpater>();
        Advance(0.2);
        TurnWheel(view, -200);
        TurnWheel(view, -1);
        Assert.Equal(30, rows.count);
    }

    [Fact]
    public void AMixedListKnowsWhichOfItsCellsOfDifferentLengthsItShows()
    {
        // Widths of 700 and 400 alternate with gaps of 16, so cells 0 to 3 start at 0, 716, 1132
        // and 1848, and no single pitch leads from offset to index.
        Define("wide", "<Card size='700 0'/>");
        Define("narrow", "<Card size='400 0'/>");
        var view = Open("<MixedList horizontal='true' gap='16' cell='test/wide test/narrow'/>", "mixed");
        var list = view.GetComponentInChildren<ListView>()!;
        list.Show<Alternating>();
        Advance(1);
        foreach (var index in new[] { 3, 2, 0 })
        {
            list.GotoIndex(index);
            Advance(1);
            Assert.Equal(index, list.GetCurrentIndex());
        }
    }

    /// <summary>
    /// A cell cut by the view's edge counts as shown as long as its centre is inside; cells that
    /// exist beyond the edge do not count.
    /// </summary>
    private static bool Shows(ScrollView view, int index) => view.GetComponentsInChildren<IconItemCell>().Exists(cell =>
        cell.m_Num!.Text == $"{index}" && view.Node.WorldRect.Contains(cell.Node.WorldRect.Center));

    private ScrollView Open(string list, string name)
    {
        var dialog =
            AUIManager.OpenDialog(Define(name, $"""<Dialog dialogName="{name}"><Column size="700 600">{list}</Column></Dialog>"""));
        Advance(1);
        return dialog.GetComponentInChildren<ScrollView>()!;
    }

    /// <summary>
    /// World positions count from the middle of the screen and mouse positions do not, hence the
    /// added Screen.Center. The three seconds let the scrolling settle.
    /// </summary>
    private void TurnWheel(ScrollView view, float notches)
    {
        Input.Feed.MoveMouse(view.Node.WorldRect.Center + Screen.Center);
        Input.Feed.TurnWheel(new Vector2(0, notches));
        Advance(3);
    }

    private sealed class Items : ListViewAdapter
    {
        public static void Fill(Node cell, int index) => cell.Require<IconItemCell>().m_Num!.Text = $"{index}";

        public override int GetCount() => Count;

        public override void FillItemData(Node item, int cellindex) => Fill(item, cellindex);
    }

    private sealed class Alternating : ListViewAdapter
    {
        public override int GetCount() => 6;

        /// <summary>
        /// Picks from the two names in the markup's cell attribute: index 3 gives 1, the narrow
        /// card.
        /// </summary>
        public override int GetCellPrefabIndex(int index) => index % 2;

        public override void FillItemData(Node item, int cellindex) { }
    }
}
