/*
 * Checks right-to-left text, from helpers that work on plain strings (brackets, colour spans,
 * cutting) to labels that wrap, shape and underline. The string tests compare results directly.
 * The label tests let time pass where the work is put off to a later frame, and shaping depends on
 * the language set beforehand unless it is asked for explicitly.
 */
namespace Vorlund.Client.Tests;

public class RtlTextTests : GameTest
{
    private const string Red = "<color=#FF0000>";
    private const string End = "</color>";
    private const string One = "واحد";
    private const string Two = "اثنان";

    /// <summary>
    /// A reversed pair is turned and a correct one kept, a pair split by a line break is turned
    /// outwards, and a bracket without a partner changes nothing.
    /// </summary>
    [Theory]
    [InlineData(")a( (b)", "(a) (b)")]
    [InlineData("(a\nb)", ")a\nb(")]
    [InlineData("((a)", "((a)")]
    public void BracketsAreTurnedToFaceTheirText(string text, string expected) =>
        Assert.Equal(expected, UPersianUtils.RepairBrackets(text, UPersianUtils.MinorBracketPatterns));

    /// <summary>
    /// The second line's start counts visible characters only: in "ab cd" the c is 3, and \r\n
    /// counts as two. In the third case the tags come in reversed order, so the closing one opens
    /// the span. &lt;color=red&gt; is not taken for a tag, so its 11 characters count too: 11 + 3 =
    /// 14.
    /// </summary>
    [Theory]
    [InlineData($"{Red}ab cd{End}", 3, $"{Red}ab {End}\n{Red}cd{End}")]
    [InlineData($"{Red}ab\r\ncd{End}", 4, $"{Red}ab{End}\r\n{Red}cd{End}")]
    [InlineData($"{End}{One} {Two}{Red}", 5, $"{End}{One} {Red}\n{End}{Two}{Red}")]
    [InlineData($"<color=red>ab cd{End}", 14, $"<color=red>ab \ncd{End}")]
    public void SpansAreClosedAndReopenedAtABreak(string text, int secondLine, string expected) =>
        Assert.Equal(expected, RtlTextUtil.InsertColorLabelWhenNewLine(text, RtlTextUtil.InitalizeStr(text), [0, secondLine]));

    [Fact]
    public void ArabicIsWrappedThenShapedAFrameLater()
    {
        ALocalizeManager.Instance.SetLanguage(ASystemLanguage.Arabic);
        var label = new Node("label") { Width = 110 }.AddComponent<RtlText>();
        label.Text = "replaced within the frame";
        label.Text = RtlTextUtil.CreateColorLabel(Red, One) + " " + Two;
        // The label stays invisible until the shaped text is ready, so raw text is not seen.
        Assert.Equal(0, label.Opacity);

        Advance(0.1);
        // The space that followed the first word now stands before it, since each line is turned
        // into display order.
        var expected = $" {Red}{ArabicShaper.Shape(One)}{End}\n{ArabicShaper.Shape(Two)}";
        Assert.Equal((1, expected), (label.Opacity, label.Text));

        // A copy starts with text already shaped, which must not be shaped a second time.
        var copy = Template.Instantiate(label);
        Advance(0.1);
        Assert.Equal(expected, copy.Text);
    }

    [Fact]
    public void UnderEnglishOnlyAnExplicitRequestShapes()
    {
        var label = new Node("label").AddComponent(new RtlText { setTextUseCoroutine = false });
        label.Text = One;
        Assert.Equal(One, label.Text);
        label.SetTextByTextChar("أ (" + Two + ")");
        Assert.Equal($"({ArabicShaper.Shape(Two)}) أ", label.Text);
    }

    [Fact]
    public void CoordinatesAreUnderlinedOnEveryLineTheyCover()
    {
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1200;
        var label =
            new Node("label") { Size = new(100, 200) }.AddComponent(new PositionUnderline { Text = "at 120,455", Dirty = true });
        Advance(0.1);
        // At width 100 the coordinate breaks over two lines and gets one underline for each.
        Assert.Equal(["u0_0", "u0_1"], label.Node.Children.Select(line => line.Name));
        label.Node.Width = 400;
        Advance(0.1);
        // Character 3 is the 1 of 120, after "at ".
        Assert.Equal(label.CharacterRect(3).Left, Assert.Single(label.Node.Children).WorldRect.Left, 0.01f);
    }

    [Fact]
    public void ATextIsCutToItsLongestEndThatFits()
    {
        var label = new Node("label").AddComponent<RtlText>();
        // Room for four letters and a little more: counting back from f at 5, the longest piece
        // that fits is "cdef", which begins at 2.
        var width = CuttingTextUtil.getTextWidth(label, "cdef") + 1;
        Assert.Equal(2, CuttingTextUtil.Do(label, "abcdefgh", start: 5, end: 0, width));
        Assert.ThrowsAny<Exception>(() => CuttingTextUtil.Do(label, "abc", start: 1, end: 2, width));
    }
}
