/*
 * Checks where row, column and grid layouts put their children, and how a SizeFitter sizes the
 * parent around them. Each test builds a tree of boxes, lets a frame or Layout.Flush lay it out,
 * and compares the rectangles that Places reads back. Several then change the tree and lay it out
 * again, since a second pass must not mistake sizes written by the first for the nodes' own.
 */
namespace Vorlund.Engine.Tests;

public class LayoutTests : UITest
{
    private const string LongText = "A text that is a good deal too long to fit on one line of a narrow card.";

    [Fact]
    public void ARowKeepsOwnSizesAndSharesTheRestByWeight()
    {
        var row = Box(1000, 100);
        row.AddComponent(new RowLayout { Padding = new Insets(20, 10, 20, 10), Spacing = 30, Alignment = Alignment.Left });
        var icon = Box(60, 40, row);
        var one = Growing(row, 1);
        var two = Growing(row, 2);

        Step();
        // Of 1000, padding takes 40, the two gaps 60 and the icon 60; the remaining 840 is shared
        // 1 to 2 as 280 and 560. The icon keeps its height of 40, centred at y 30, while the
        // others fill the 80 inside the padding.
        Assert.Equal([new Rect(20, 30, 60, 40), new Rect(110, 10, 280, 80), new Rect(420, 10, 560, 80)], Places(icon, one, two));

        two.Require<LayoutElement>().MaxWidth = 100;
        icon.Active = false;
        Step();
        // The hidden icon takes its gap with it: 960 less one gap of 30 leaves 930, and what the
        // second may not take beyond 100 goes to the first, 830.
        Assert.Equal([new Rect(20, 10, 830, 80), new Rect(880, 10, 100, 80)], Places(one, two));
    }

    [Theory]
    [InlineData(Alignment.TopRight, false, false, 300, 400)]
    [InlineData(Alignment.Top, false, true, 250, 150)]
    [InlineData(Alignment.TopLeft, true, false, 0, 400)]
    public void SpareRoomFollowsTheAlignment(Alignment alignment, bool spread, bool reverse, float firstX, float secondX)
    {
        var row = Box(500, 100);
        row.AddComponent(new RowLayout { Alignment = alignment, Spread = spread, Reverse = reverse });
        Node[] boxes = [Box(100, 100, row), Box(100, 100, row)];

        Step();

        // Two boxes of 100 leave 300 of the 500 spare: all before them at the right, 150 on each
        // side in the middle, where Reverse puts the first box second, or all between them when
        // spread.
        Assert.Equal([firstX, secondX], Places(boxes).Select(place => place.X));
    }

    [Fact]
    public void NestedGroupsFollowAWrappingTextBothWays()
    {
        var card = Box(400, 0);
        card.AddComponent(new ColumnLayout { Padding = new Insets(10, 10, 10, 10) });
        card.AddComponent(new SizeFitter { Vertical = true });
        var row = Box(0, 0, card);
        row.AddComponent<RowLayout>();
        var caption = new Node("Caption", row).AddComponent(new Label { Text = "Note" });
        var text = new Node("Text", row).AddComponent(new Label { Text = LongText });

        Step();
        // The card's 400 less its padding of 20. The caption keeps its one line, and the long text
        // wraps in what is left.
        Assert.Equal(380, caption.Node.Width + text.Node.Width, 0.01);
        Assert.Single(caption.Lines);
        Assert.True(text.Lines.Count > 2);
        Assert.Equal(text.PreferredHeight + 20, card.Height);

        text.Text = "Short";
        // Lays out at once, without a frame. The card must shrink again with its text, to one line
        // of 40 and the padding of 20.
        Layout.Flush();
        Assert.Equal((text.PreferredWidth, 60), (text.Node.Width, card.Height));
    }

    [Fact]
    public void ASizeSetByCodeBecomesTheNodesOwn()
    {
        var column = Box(300, 500);
        column.AddComponent<ColumnLayout>();
        var first = Box(0, 50, column);
        var second = Box(0, 50, column);
        // This pass writes widths of 300 into the boxes; they must not count as own widths, or the
        // boxes would not follow the column to 200 below.
        Step();

        first.Height = 120;
        column.Width = 200;
        Step();

        Assert.Equal([new Rect(0, 0, 200, 120), new Rect(0, 120, 200, 50)], Places(first, second));
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 100, Corner.TopLeft, 110, 60, 110)]
    [InlineData(GridConstraint.FixedColumnCount, 100, Corner.TopRight, 110, 120, 170)]
    [InlineData(GridConstraint.FixedColumnCount, 0, Corner.TopLeft, 0, 120, 170)]
    [InlineData(GridConstraint.FixedRowCount, 100, Corner.BottomLeft, 110, 0, 110)]
    public void AGridPlacesItsFifthCell(GridConstraint constraint, float cellWidth, Corner corner, float x, float y, float height)
    {
        var grid = Box(330, 0);
        grid.AddComponent(new SizeFitter { Vertical = true });
        grid.AddComponent(new GridLayout
        {
            CellSize = new Vector2(cellWidth, 50),
            Spacing = new Vector2(10),
            Constraint = constraint,
            ConstraintCount = 2,
            StartCorner = corner,
        });
        var cells = Enumerable.Range(0, 5).Select(_ => Box(0, 0, grid)).ToArray();

        Step();

        // The fifth cell, with gaps of 10: three columns of 100 fit into 330, so Flexible puts it
        // second in the second row, at (110, 60). Two fixed columns put it first in the third row,
        // at y 120; from TopRight that is x 110, as the corner mirrors the block of cells and not
        // the whole grid. A cell width of 0 shares the room, (330 - 10) / 2 = 160. Two fixed rows
        // need three columns, and from the bottom its second row is the upper one, y 0.
        Assert.Equal(new Rect(x, y, cellWidth > 0 ? cellWidth : 160, 50), Places(cells)[4]);
        Assert.Equal(height, grid.Height);
    }

    [Fact]
    public void ManyChangesCostOnePassAndIdleFramesNone()
    {
        var column = Box(300, 0).AddComponent<CountingColumn>();
        column.Node.AddComponent(new SizeFitter { Vertical = true });
        for (var i = 0; i < 10; i++)
            new Node("Line", column.Node).AddComponent(new Label { Text = LongText });

        Run(1);

        // Adding ten labels and the fitter before the first frame must end in one shared pass,
        // with none in the later frames of that second.
        Assert.Equal(1, column.Passes);
    }

    /// <summary>
    /// Has no size of its own, so its width in a row comes from the weight alone.
    /// </summary>
    private Node Growing(Node parent, float weight) => Box(0, 0, parent).AddComponent(new LayoutElement { Grow = weight }).Node;

    /// <summary>Rectangles measured from the parent's top left corner, downwards.</summary>
    private static Rect[] Places(params Node[] nodes) =>
        Array.ConvertAll(nodes, node => new Rect(node.OffsetMin.X, -node.OffsetMax.Y, node.Width, node.Height));

    private sealed class CountingColumn : ColumnLayout
    {
        public int Passes { get; private set; }

        public override void SetLayoutVertical()
        {
            Passes++;
            base.SetLayoutVertical();
        }
    }
}
