namespace Vorlund.Pilot;

// What a player does. Points are in design units from the centre of the screen.
public sealed partial class GamePilot
{
    private const double ReachSeconds = 5;
    private const int DragFrames = 12;

    /// <summary>Taps an element, as <see cref="Elements"/> finds it, once it can be reached.</summary>
    [PilotCommand("tap")]
    public void Tap(string name) => Click(Reach(name, () => Elements.Find(name).FirstOrDefault()));

    /// <inheritdoc cref="Tap(string)"/>
    public void Tap(Node element) => Click(Reach(element.Name, () => element.Live()));

    /// <summary>The point at which <see cref="Tap(string)"/> would tap, as "x y".</summary>
    [PilotCommand("where")]
    public string Where(string name)
    {
        var point = Reach(name, () => Elements.Find(name).FirstOrDefault()) - Screen.Center;
        return $"{(int)point.X} {(int)point.Y}";
    }

    /// <summary>Taps whatever lies at a point.</summary>
    [PilotCommand("tap-at")]
    public void TapAt(float x, float y) => Click(Screen.Center + new Vector2(x, y));

    /// <summary>Replaces the text of a field, and ends the edit.</summary>
    [PilotCommand("type")]
    public void Type(string name, string text = "")
    {
        Tap(name);
        if (EventSystem.Current?.Selected?.GetComponent<TextField>() is not { IsFocused: true } field)
        {
            throw new PilotException($"\"{name}\" takes no text.");
        }

        Input.Feed.HitKey(Key.A, KeyModifiers.Control);
        if (text == "")
        {
            Input.Feed.HitKey(Key.Backspace);
        }
        else
        {
            Input.Feed.Type(text);
        }

        Settle();
        field.Live()?.Unfocus();
        Settle();
    }

    /// <summary>Drags from one point to another, and rests there before letting go, so that nothing is flung.</summary>
    [PilotCommand("drag")]
    public void Drag(float fromX, float fromY, float toX, float toY)
    {
        var (from, to) = (Screen.Center + new Vector2(fromX, fromY), Screen.Center + new Vector2(toX, toY));
        Input.Feed.MoveMouse(from);
        Input.Feed.PressMouse();
        for (var frame = 0; frame <= 2 * DragFrames; frame++)
        {
            Step(FrameSeconds);
            Input.Feed.MoveMouse(Vector2.Lerp(from, to, Math.Min(1f, (float)frame / DragFrames)));
        }

        Input.Feed.ReleaseMouse();
        Settle();
    }

    /// <summary>Turns the wheel over a point; positive notches are away from the player.</summary>
    [PilotCommand("wheel")]
    public void Wheel(float notches, float x = 0, float y = 0)
    {
        Input.Feed.MoveMouse(Screen.Center + new Vector2(x, y));
        Input.Feed.TurnWheel(new Vector2(0, notches));
        Run(0.5);
        Settle();
    }

    [PilotCommand("back")]
    public void Back()
    {
        Input.Feed.HitKey(Key.Escape);
        Settle();
    }

    /// <summary>
    /// Clicks at a screen point, which counts from the lower left. A finger that a drag or a hold left down, cut short where
    /// the line broke, is lifted first, as a player lets go of the map before tapping: pressed again while still down, the
    /// click would only end that drag.
    /// </summary>
    private void Click(Vector2 screenPoint)
    {
        StepUntil(() => EventSystem.Current is not null, ReachSeconds);
        if (Input.MouseHeld || Input.Touches.Any(touch => touch.FingerId == 1 && touch.Phase != TouchPhase.Ended))
        {
            Input.Feed.SetSecondFinger(null);
            Input.Feed.ReleaseMouse();
        }

        Input.Feed.Click(screenPoint);
        Settle();
    }

    /// <summary>Steps until a tap would get through to the element, and returns the screen point for it.</summary>
    private Vector2 Reach(string name, Func<Node?> find)
    {
        Settle();
        var approach = default(Approach);
        return StepUntil(() => (approach = Approach.To(find())).Obstacle is null, ReachSeconds)
            ? approach.Point
            : throw new PilotException($"Cannot tap \"{name}\": {approach.Obstacle}. {DescribeDialogs()}");
    }
}
