/*
 * Turns queued input reports into one frame's view of mouse, fingers and keys. In the input phase,
 * BeginFrame clears what lasts one frame, lets the feed call the setters here, then derives the
 * mouse delta and touches; only then does the current event system process them. Held keys, button
 * state and composition carry over between frames.
 */
namespace Vorlund.Engine;

/// <summary>What the mouse, the fingers and the keyboard do in the current frame.</summary>
internal sealed class InputState
{
    public InputState() => Scene.Current.EachFrame(FramePhase.Input, () =>
    {
        BeginFrame();
        EventSystem.Current?.Process();
    });

    public List<EventSystem> EventSystems { get; } = [];
    public InputFeed Feed { get; } = new();
    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; private set; }
    public bool MouseHeld { get; private set; }
    public bool MousePressed { get; private set; }
    public bool MouseReleased { get; private set; }
    public Vector2 Wheel { get; set; }
    public Vector2? SecondFinger { get; set; }
    public List<Touch> Touches { get; } = [];
    public HashSet<Key> HeldKeys { get; } = [];
    public HashSet<Key> PressedKeys { get; } = [];
    public List<Keystroke> Keystrokes { get; } = [];
    public string Composition { get; set; } = "";
    public Rect? TypingArea { get; set; }

    private void BeginFrame()
    {
        var mouseBefore = MousePosition;
        var fingerBefore = SecondFinger;
        MousePressed = false;
        MouseReleased = false;
        Wheel = Vector2.Zero;
        PressedKeys.Clear();
        // Must precede ApplyTo, which holds back a press or release while keystrokes are present;
        // left uncleared, they would block it for good.
        Keystrokes.Clear();

        Feed.ApplyTo(this);

        MouseDelta = MousePosition - mouseBefore;
        Touches.Clear();
        // A null start marks a new touch, so a press gives Began with zero delta, even if the
        // mouse moved in the same frame.
        AddTouch(0, MouseReleased || (MouseHeld && !MousePressed) ? mouseBefore : null, MousePosition, MouseHeld);
        // A lifted finger has no position left, so it ends where it last was.
        AddTouch(1, fingerBefore, SecondFinger ?? fingerBefore ?? default, SecondFinger is not null);
    }

    public void SetMouseButton(bool down)
    {
        MousePressed = down && !MouseHeld;
        MouseReleased = !down && MouseHeld;
        MouseHeld = down;
    }

    public void PressKey(Key key, KeyModifiers modifiers)
    {
        // A repeat while the key is held adds a keystroke but no new press.
        if (HeldKeys.Add(key))
            PressedKeys.Add(key);
        Keystrokes.Add(new Keystroke(key, modifiers));
    }

    public void ReleaseKey(Key key) => HeldKeys.Remove(key);

    public void Type(string text)
    {
        Composition = "";
        Keystrokes.Add(new Keystroke(Key.None, Text: text));
    }

    private void AddTouch(int finger, Vector2? before, Vector2 position, bool isDown)
    {
        if (before is null && !isDown)
            return;

        var delta = position - (before ?? position);
        // Ended is tested before Stationary, since a lifted second finger has zero delta.
        var phase = before is null ? TouchPhase.Began
            : !isDown ? TouchPhase.Ended
            : delta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        Touches.Add(new Touch(finger, phase, position, delta));
    }
}
