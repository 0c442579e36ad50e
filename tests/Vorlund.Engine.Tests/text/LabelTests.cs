/*
 * Tests how a Label breaks, measures, fits and draws its text. The helpers of DrawingTest put a
 * label into a scene with a given box, and the tests then read Lines, LaidOut and the measures, or
 * compare pixels. Text keeps what was assigned, while LaidOut holds what is printed after digits
 * are grouped, sizes fitted or an ellipsis added. The last test leaves the label aside and draws
 * GlyphRuns through a Painter directly.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class LabelTests : DrawingTest
{
    /// <summary>
    /// The bar marks where one line ends and the next begins. Spaces and line feeds stay with the
    /// line they end, so joining the lines gives back the whole text. A bracket is a place to break
    /// only when no space serves, and a word without either is cut where the room ends.
    /// </summary>
    [Theory]
    [InlineData("one two three four", "one two |three four")]
    [InlineData("one\n\ntwo\n", "one\n|\n|two\n|")]
    [InlineData("WWWWWWWW", "WWWWW|WWW")]
    [InlineData("Northern(rising)", "Northern|(rising)")]
    [InlineData("ab(c) [d]", "ab(c) [d]")]
    [InlineData("one two(six)", "one |two(six)")]
    [InlineData("<color=#ff0000>one two</color> three", "<color=#ff0000>one two</color> |three")]
    [InlineData("", "")]
    public void LinesBreakBetweenWordsAndKeepEveryUnit(string text, string expected)
    {
        var lines = Add(new Label { Text = text }, width: 160).Lines.Select(line => text[line.Start..line.End]);
        Assert.Equal(expected, string.Join('|', lines));
    }

    /// <summary>
    /// The second value is what a reader should see; null means that the tags are shown as written.
    /// Widths are compared with a plain label, so the tag of size 32 passes only because 32 is also
    /// the size of a new label.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF000080>a</color><color=lime>b</color>", "ab")]
    [InlineData("<size=32><color=\"red\">a</color></size>", "a")]
    [InlineData("<color=nonsense>a</color>", null)]
    [InlineData("</b>a<b>", null)]
    [InlineData("<size=99999>a</size> < b >", null)]
    public void WellFormedTagsTakeNoRoomAndOthersShow(string text, string? shown) =>
        Assert.Equal(new Label { Text = shown ?? text, RichText = false }.PreferredWidth, new Label { Text = text }.PreferredWidth);

    [Theory]
    [InlineData("1252702", "1,252,702")]
    [InlineData("0/27100", "0/27,100")]
    [InlineData("-5191/h", "-5,191/h")]
    [InlineData("35400<color=#008000>+1000</color>", "35,400<color=#008000>+1,000</color>")]
    [InlineData("1100,1150", null)]
    [InlineData("1000.0K", null)]
    [InlineData("00123", null)]
    [InlineData("Lord 2000", null)]
    public void OnlyAmountsArePrintedWithSeparators(string text, string? printed)
    {
        var label = Add(new Label { Text = text, GroupDigits = true }, width: 600);
        // Grouping alters only the printed text; the assigned one stays as it was.
        Assert.Equal((text, printed ?? text), (label.Text, label.LaidOut.Text));
    }

    [Fact]
    public void MeasuresFollowEachChangeAtOnce()
    {
        var label = Add(new Label { Text = "one two three four" }, width: 160, height: 40);
        // The text needs two lines of 40, and the box has room for the first: "one two " is 8
        // characters with its space.
        Assert.Equal((80, 8, true), (label.PreferredHeight, label.VisibleCharacterCount, label.IsCutOff));
        // At its preferred width the text fits on one line, and all 18 characters show.
        label.Node.Width = label.PreferredWidth;
        Assert.Equal((40, 18, false), (label.PreferredHeight, label.VisibleCharacterCount, label.IsCutOff));
        // Bold letters are wider, so the text no longer fits the width measured for the regular
        // weight.
        label.Weight = FontWeight.Bold;
        Assert.True(label.IsCutOff);
    }

    [Fact]
    public void BestFitShrinksNoFurtherThanItMust()
    {
        var label = Add(new Label { Text = "one two three", BestFit = true, Wrap = false }, width: 170, height: 40);
        Assert.False(label.IsCutOff);
        // The lower bound catches a text shrunk more than the box of 170 calls for.
        Assert.InRange(label.LaidOut.Width, 160, 170.5f);
        label.Node.Width = 20;
        // Even the least size is too wide here, so the text stays at that size and is cut off. One
        // line is 1.25 times the font size high.
        Assert.Equal((true, label.MinFontSize * 1.25f), (label.IsCutOff, label.LaidOut.Height));
    }

    [Theory]
    [InlineData(0.85f, 1)]
    [InlineData(0.6f, 2)]
    public void BestFitShrinksAWordThatItWouldBreakUntilItStandsWhole(float share, int lines)
    {
        // Two lines of room: broken, the word fits them at its own size, and whole on one line only smaller. Where no size
        // down to the least keeps it whole, it stays as large as fits.
        var whole = new Label { Text = "Fortifications", FontSize = 30 }.PreferredWidth;
        // The word needs about 30*0.85=25.5 to stand whole in the first case, which is above the
        // least size of 20. In the second it would need 18, so it stays at 30 on two lines, and
        // 2*37.5=75 fits into the height of 80.
        var label = Add(new Label { Text = "Fortifications", FontSize = 30, BestFit = true, Wrap = true, MinFontSize = 20 },
            width: whole * share, height: 80);
        Assert.Equal(lines, label.LaidOut.Lines.Count);
        Assert.False(label.IsCutOff);
        if (lines == 1)
            Assert.InRange(label.LaidOut.FontSize, 20, 29);
        else
            Assert.Equal(30, label.LaidOut.FontSize);
    }

    [Fact]
    public void AnEllipsisKeepsTagsPaired()
    {
        var label = Add(new Label { Text = "<b>one two three</b> four", Overflow = TextOverflow.Ellipsis }, width: 165, height: 40);
        // The cut falls inside the bold part, yet its closing tag is still there. A text ended by
        // an ellipsis does not count as cut off.
        Assert.Equal(("<b>one two…</b>", false), (label.LaidOut.Text, label.IsCutOff));
    }

    [Fact]
    public void CharacterCellsLieWhereTheTextIsDrawn()
    {
        var label =
            Add(new Label { Text = "a\n<color=red>I</color>", FontSize = 150, Alignment = Alignment.BottomRight }, 0, 0, 600, 600);
        var index = label.Text.IndexOf('I');
        var cell = label.CharacterRect(index);
        // The box of 600 is centred on the origin, so its right edge is at 300 and its bottom at
        // -300.
        Assert.Equal(300, cell.Right, 0.01f);
        Assert.Equal(-300, cell.Bottom, 0.01f);
        // A point beyond the last letter gives the end of the text, behind the closing tag and not
        // in front of it.
        Assert.Equal(label.Text.Length, label.CaretIndexAt(cell.Max + new Vector2(5, -5)));
        AssertPixels((cell.Center.X, cell.Center.Y, Color.Red));
    }

    /// <summary>What the renderer reads a label to cover is kept between frames, and must follow each change that moves it.</summary>
    [Theory]
    [InlineData("text")]
    [InlineData("size")]
    [InlineData("alignment")]
    [InlineData("outline")]
    [InlineData("shadow")]
    [InlineData("box")]
    [InlineData("wrap")]
    [InlineData("fit")]
    public void TheAreaThatALabelCoversFollowsEachChange(string change)
    {
        Action<Label> make = change switch
        {
            "text" => label => label.Text = "A much longer text than before",
            "size" => label => label.FontSize = 50,
            "alignment" => label => label.Alignment = Alignment.Right,
            "outline" => label => label.OutlineWidth = 9,
            "shadow" => label => label.ShadowOffset = new Vector2(6, -6),
            "box" => label => label.Node.Size = new Vector2(300, 90),
            "wrap" => label => label.Wrap = false,
            _ => label => (label.BestFit, label.MaxFontSize) = (true, 60),
        };
        var label = Add(new Label { Text = "A text that runs on past the end of its line", FontSize = 32 }, width: 500, height: 200);
        // Read before the change so that there is a kept value that could go stale.
        var before = label.DrawnArea;

        make(label);
        // This label is changed before its area is first read, so it shows the right result
        // without any kept value.
        var fresh = Add(new Label { Text = "A text that runs on past the end of its line", FontSize = 32 }, width: 500, height: 200);
        make(fresh);
        // Makes sure that the change moves the area at all; otherwise a stale value would pass the
        // next check.
        Assert.NotEqual(before, label.DrawnArea);
        Assert.Equal(fresh.DrawnArea, label.DrawnArea);
    }

    [Fact]
    public void TextMovedOnAGpuIsMadeAgainEverySoManyPlacesAndDrawsTheSame()
    {
        using var gpu = new SoftwareGpu();
        var label = Add(new Label { Text = "one <color=red>two</color> three", FontSize = 40 }, width: 400, height: 60);
        var viewport = SKRect.Create(540, 960);
        var origin = new Vector2(-200, 30);
        using var painter = new Painter();
        using var moved = new GlyphRuns(label.LaidOut, 1, 400, 0);
        using var surface = gpu.Surface(0.5f);

        // A list dragged by a fraction of a pixel in each frame, then held still, then drawn on the processor.
        painter.BeginFrame(surface, viewport);
        for (var frame = 0; frame < 40; frame++)
            Draw(moved, new Vector3(frame * 0.37f, frame * 1.61f, 0));
        var afterMoves = moved.Renewals;
        for (var frame = 0; frame < 40; frame++)
            Draw(moved, default);
        var afterRest = moved.Renewals;
        using var raster = SKSurface.Create(new SKImageInfo(540, 960));
        painter.BeginFrame(raster, viewport);
        for (var frame = 0; frame < 40; frame++)
            Draw(moved, new Vector3(frame * 0.37f, 0, 0));
        // Forty moving frames renew the runs twice. Neither the frames at rest nor the moving ones
        // on the processor's surface add to that count.
        Assert.Equal((2, 2, 2), (afterMoves, afterRest, moved.Renewals));

        using var fresh = new GlyphRuns(label.LaidOut, 1, 400, 0);
        using var renewed = PixelsAt(moved);
        using var made = PixelsAt(fresh);
        using var none = PixelsAt(null);
        // The renewed runs must match fresh ones exactly. The comparison with an empty picture
        // guards against both being blank.
        Assert.Equal((0, true), (MostDifference(renewed, made), MostDifference(renewed, none) > 100));

        // Place sets the shift on the painter before Follow is given that painter, and Follow runs
        // before the drawing.
        void Draw(GlyphRuns runs, Vector3 shift)
        {
            painter.Place(new PlaneProjection(Matrix4x4.CreateTranslation(shift) * PlaneProjection.ScreenView), default);
            painter.SetLook(Color.White);
            runs.Follow(painter);
            runs.DrawInColor(painter, origin);
        }

        // Draws on a new surface at a shift that is no whole number; with null only the background
        // is left.
        SKImage PixelsAt(GlyphRuns? runs)
        {
            using var clean = gpu.Surface(0.5f);
            clean.Canvas.Clear(SKColors.Navy);
            painter.BeginFrame(clean, viewport);
            if (runs is not null)
                Draw(runs, new Vector3(3.3f, 1.7f, 0));
            return PixelsOf(clean);
        }
    }
}
