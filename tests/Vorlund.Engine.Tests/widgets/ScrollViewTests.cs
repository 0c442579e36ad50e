/*
 * Checks a vertical scroll view moved by drag, wheel and code. The constructor gives each test a
 * window 400 high over content 2400 high, resting at the top, with a button on the content that
 * records any click. Tests read the result as Scrolled, in units from the top, or as
 * VerticalPosition, which runs the other way: 1 at the top and 0 at the end.
 */
namespace Vorlund.Engine.Tests;

public class ScrollViewTests : UITest
{
    private readonly ScrollView view;
    private readonly Node content;

    public ScrollViewTests()
    {
        var window = Box(400, 400);
        // Offset by (2400 - 400) / 2 = 1000 down, the content has its top at the window's top.
        // Scrolled adds that 1000 back, so it goes from 0 to 2000.
        content = Box(400, 2400, window, y: -1000);
        view = window.AddComponent(new ScrollView { Content = content, Horizontal = false });
        content.AddComponent<Button>().OnClick.Add(() => Heard.Add("click"));
        Step();
    }

    private float Scrolled => content.AnchoredPosition.Y + 1000;

    [Fact]
    public void ADragFollowsThePointerCancelsTheClickAndCoastsToRest()
    {
        Press(0, -100);
        MoveTo(0, -80);
        MoveTo(50, -30);
        Release();
        Assert.InRange(Scrolled, 50, 70);

        Run(5);

        // The pointer itself moved 70 up, so anything beyond that is coasting; its 50 sideways
        // must not show, as Horizontal is off.
        Assert.InRange(Scrolled, 150, 400);
        Assert.Equal((0, Vector2.Zero), (content.AnchoredPosition.X, view.Velocity));
        AssertHeard();
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, -199, -50)]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    public void ContentPulledPastTheTopResistsAndComesBack(ScrollMovement movement, float least, float most)
    {
        view.Movement = movement;
        Press(0, 100);
        MoveTo(0, 80);
        MoveTo(0, -120);
        // The pointer went 220 down from the top: elastic content gives way by less than that,
        // clamped content not at all.
        Assert.InRange(Scrolled, least, most);

        Release();
        Run(1);

        Assert.Equal(0, Scrolled, 0.01);
    }

    [Fact]
    public void MovesByCodeAreReportedOnceAndShownOnTheBar()
    {
        view.VerticalScrollbar = Box(10, 400, x: 300).AddComponent<Scrollbar>();
        view.OnValueChanged.Add(position => Heard.Add($"{position.Y}"));
        Assert.Equal(1, view.VerticalPosition);

        content.AnchoredPosition = Vector2.Zero;
        Run(0.2);
        view.VerticalPosition = 0;
        Run(0.2);

        // Content at zero is scrolled 1000 of 2000, hence 0.5. The bar's size is the visible
        // share, 400 / 2400.
        AssertHeard("0.5", "0");
        Assert.Equal((2000, 1 / 6f), (Scrolled, view.VerticalScrollbar.Size));
    }

    [Fact]
    public void ContentBelowTheViewportIsMoreBelowUntilItIsScrolledUpOrFits()
    {
        Assert.True(view.HasMoreBelow);
        view.VerticalPosition = 0.5f;
        Assert.True(view.HasMoreBelow);
        view.VerticalPosition = 0;
        Assert.False(view.HasMoreBelow);

        content.Height = 300;
        Step();
        Assert.False(view.HasMoreBelow);
    }

    [Fact]
    public void ACopyScrollsItsOwnContentAndOneWithoutContentCanBeCopied()
    {
        view.VerticalPosition = 0.25f;
        Box(10, 10, content).AddComponent<ScrollView>();

        var copy = Template.Instantiate(view, Root);
        Assert.Equal(0.25f, copy.VerticalPosition);
        copy.VerticalPosition = 1;

        Assert.Equal(0.25f, view.VerticalPosition);
    }

    [Fact]
    public void ScaledContentIsMeasuredAsItIsShown()
    {
        content.SetScale(0.5f);

        view.VerticalPosition = 0;

        // At half scale the content shows 1200 high, so its end meets the window's at (1200 - 400)
        // / 2 = 400, not at 1000.
        Assert.Equal(400, content.AnchoredPosition.Y);
    }

    [Fact]
    public void TheWheelReachesThroughASidewaysListAndStopsAtTheEnd()
    {
        var strip = Box(400, 2400, content);
        strip.AddComponent(new ScrollView { Content = Box(900, 2400, strip), Vertical = false });
        MoveTo(0, 0);

        Input.Feed.TurnWheel(new Vector2(0, -2));
        Run(1);
        Assert.Equal(2 * view.WheelStep, Scrolled, 0.01);

        // Far more than the way back to the top, so the content has to stop at 0.
        Input.Feed.TurnWheel(new Vector2(0, 50));
        Run(1);
        Assert.Equal(0, Scrolled, 0.01);
    }
}
