/*
 * Drives buttons, toggles and sliders by simulated pointer and key input, or by setting their
 * properties, and checks what their listeners are told. Listeners append to Heard, and each
 * AssertHeard lists only what came since the one before, so the order of actions and checks
 * matters. Pointer positions use the same coordinates as the boxes, whose middle is at the given x
 * and y.
 */
namespace Vorlund.Engine.Tests;

public class ControlTests : UITest
{
    [Fact]
    public async Task TheButtonBeingClickedIsEachFlowsOwnAndNoneIsLeftOnceTheClicksEnd()
    {
        var first = Box(100, 40, x: -200).AddComponent<Button>();
        var second = Box(100, 40, x: 200).AddComponent<Button>();
        using var secondIn = new ManualResetEventSlim();
        using var firstDone = new ManualResetEventSlim();
        Task? elsewhere = null;
        Button? seenBySecond = null;
        // This listener holds the first click open until the second is inside its own listener, so
        // that both run at once. The waits give up after five seconds instead of hanging the test.
        first.OnClick.Add(() =>
        {
            elsewhere = Task.Run(() => second.OnPointerClick(new PointerEvent()));
            Assert.True(secondIn.Wait(TimeSpan.FromSeconds(5)));
            Assert.Same(first, Button.Clicking);
        });
        second.OnClick.Add(() =>
        {
            seenBySecond = Button.Clicking;
            secondIn.Set();
            Assert.True(firstDone.Wait(TimeSpan.FromSeconds(5)));
        });

        // The second click begins inside the first and ends after it, as two games side by side may click.
        first.OnPointerClick(new PointerEvent());
        firstDone.Set();
        await elsewhere!.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Same(second, seenBySecond);
        Assert.Null(Button.Clicking);
    }

    [Fact]
    public void InAGroupOffPrecedesOnAndOneStaysOn()
    {
        var group = Root.AddComponent<ToggleGroup>();
        var left = AddToggle("left", -200, group);
        AddToggle("right", 200, group);

        left.IsOn = true;
        left.IsOn = true;
        AssertHeard("left True");
        Click(200, 0);
        AssertHeard("left False", "right True");
        // Clicking the toggle that is already on reports nothing, as the group keeps one on;
        // SetAllTogglesOff turns even that one off.
        Click(200, 0);
        AssertHeard();
        group.SetAllTogglesOff();
        AssertHeard("right False");
    }

    [Fact]
    public void ASliderFollowsThePointerAndAListenerMaySetItBack()
    {
        var track = Box(400, 40);
        var slider = track.AddComponent(new Slider { MaxValue = 100, WholeNumbers = true, Fill = Box(0, 40, track) });
        slider.OnValueChanged.Add(value =>
        {
            Heard.Add($"{value}");
            slider.Value = Math.Min(value, 80);
        });

        // The track runs from -200 to 200, so -99 lies 101 / 400 along it: 25.25, held to the
        // whole number 25.
        Press(-99, 0);
        Assert.Equal(100, slider.Fill!.Width);
        MoveTo(500, 0);
        Release();
        slider.MaxValue = 60;

        // Dragging past the end gives 100, the listener's own change to 80 is heard as well, and
        // the lowered maximum cuts 80 to 60.
        AssertHeard("25", "100", "80", "60");
    }

    /// <summary>A pressed slider has the keyboard until a press elsewhere: arrows step it, the page keys by a tenth, Home and End.</summary>
    [Theory]
    [InlineData(TrackDirection.LeftToRight, "26 25 24 34 0 100 90 91")]
    [InlineData(TrackDirection.RightToLeft, "74 75 74 84 0 100 90 91")]
    public void APressedSliderTakesTheKeys(TrackDirection direction, string heard)
    {
        var track = Box(400, 40);
        var slider = track.AddComponent(new Slider { MaxValue = 100, WholeNumbers = true, Direction = direction });
        slider.OnValueChanged.Add(value => Heard.Add($"{value}"));
        Press(-99, 0);
        Release();
        Heard.Clear();

        // Starting from 25, or 75 when mirrored, only Left and Right swap with the direction; Down
        // still lowers the value and PageUp still adds 10.
        foreach (var key in new[] { Key.Right, Key.Left, Key.Down, Key.PageUp, Key.Home, Key.End, Key.PageDown, Key.Up })
            Hit(key);
        Assert.False(Input.KeyPressed(Key.Up));
        // Once the press lands elsewhere, Up adds nothing to what was heard.
        Click(0, 300);
        Hit(Key.Up);
        Hit(Key.Escape);

        Assert.Equal(heard.Split(' '), Heard);
        Assert.True(Input.KeyPressed(Key.Escape));
    }

    private Toggle AddToggle(string name, float x, ToggleGroup group)
    {
        var toggle = Box(100, 100, x: x).AddComponent(new Toggle { Group = group });
        toggle.OnValueChanged.Add(isOn => Heard.Add($"{name} {isOn}"));
        return toggle;
    }

    private void Hit(Key key)
    {
        Input.Feed.HitKey(key);
        Step();
    }
}
