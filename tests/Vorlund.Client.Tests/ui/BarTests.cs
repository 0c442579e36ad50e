/*
 * Checks a bar split into sections, a bar that fills through several levels, and a text typed
 * letter by letter. The last two run over time, so the tests move the clock with Advance and then
 * compare.
 */
namespace Vorlund.Client.Tests;

public class BarTests : GameTest
{
    /// <summary>
    /// Half of the value belongs to each section, but the first fills 0.25 of the bar and the
    /// second 0.75. So 75 gives 0.25 + 0.5 × 0.75 = 0.625.
    /// </summary>
    [Theory]
    [InlineData(50, 0.25f)]
    [InlineData(75, 0.625f)]
    [InlineData(100, 1)]
    public void SectionsFillAtTheirOwnPace(long value, float fill) =>
        Assert.Equal(fill, new BarDefine { m_sections = 2, values = [0.5f, 0.5f], splits = [0.25f, 0.75f] }.Refresh(value, 100));

    /// <summary>
    /// From 50 points, 300 more make 350; levels of 100 and 200 use up 300, leaving 50 of 300. A
    /// null rest stands for a full bar.
    /// </summary>
    [Theory]
    [InlineData(300, "1 2 over", 50)]
    [InlineData(9000, "top over", null)]
    public void AGainOverflowsIntoTheNextLevels(int gain, string ending, int? rest)
    {
        List<string> told = [];
        var bar = new Node("bar").AddComponent<BarAnimation>();
        bar.Init(0, 50, [100, 200, 300], level => told.Add($"{level}"), () => told.Add("top"), () => told.Add("over"));
        Advance(0.1);

        bar.DoAddanimation(gain);
        Advance(2);

        Assert.EndsWith(ending, string.Join(' ', told));
        Assert.Equal(rest / 300f ?? 1, bar.value);
    }

    [Fact]
    public void ATextIsTypedAtItsSpeed()
    {
        var label = new Node("text").AddComponent(new Label { Text = "0123456789" });
        var finished = 0;
        label.Node.AddComponent(new TypewriterEffect { charsPerSecond = 10 }).myEvent.Add(() => finished++);

        // 0.55 s at 10 letters a second is 5.5, and only whole letters show.
        Advance(0.55);
        Assert.Equal("01234", label.Text);
        Advance(1);
        Assert.Equal(("0123456789", 1), (label.Text, finished));
    }
}
