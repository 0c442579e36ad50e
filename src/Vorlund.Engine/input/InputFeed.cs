namespace Vorlund.Engine;

/// <summary>
/// Where a host reports what the player does. Reports take effect in order from the next frame on, and a press or
/// release ends its frame, so that even the quickest click is seen first down and then up. A press or release that follows
/// keys or text waits for a frame of its own: what was typed goes to the field that had the keyboard, and not to the one
/// that the press gives it, though a window under load hands over both at once.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<(Action<InputState> Apply, bool EndsFrame)> reports = new();

    /// <summary>Whether every report has taken effect.</summary>
    public bool IsIdle => reports.Count == 0;

    /// <summary>Moves the mouse to a screen point: the origin is the lower left corner.</summary>
    public void MoveMouse(Vector2 position) => Report(state => state.MousePosition = position);

    public void PressMouse() => Report(state => state.SetMouseButton(true), endsFrame: true);

    public void ReleaseMouse() => Report(state => state.SetMouseButton(false), endsFrame: true);

    /// <summary>Moves, presses and releases; this takes two frames.</summary>
    public void Click(Vector2 position)
    {
        MoveMouse(position);
        PressMouse();
        ReleaseMouse();
    }

    /// <summary>Turns the wheel by notches: y is positive away from the player, x to the right.</summary>
    public void TurnWheel(Vector2 notches) => Report(state => state.Wheel += notches);

    /// <summary>Places a second finger on a touch screen, or lifts it. The first finger is reported as the mouse.</summary>
    public void SetSecondFinger(Vector2? position) => Report(state => state.SecondFinger = position);

    /// <summary>Reports a key going down, and again each time it repeats.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => Report(state => state.PressKey(key, modifiers));

    public void ReleaseKey(Key key) => Report(state => state.ReleaseKey(key));

    public void HitKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        PressKey(key, modifiers);
        ReleaseKey(key);
    }

    public void Type(string text) => Report(state => state.Type(text));

    /// <summary>Reports the unfinished text of an input method.</summary>
    public void Compose(string text) => Report(state => state.Composition = text);

    internal void ApplyTo(InputState state)
    {
        while (reports.TryPeek(out var report))
        {
            if (report.EndsFrame && state.Keystrokes.Count > 0)
                return;
            reports.Dequeue();
            report.Apply(state);
            if (report.EndsFrame)
                return;
        }
    }

    private void Report(Action<InputState> apply, bool endsFrame = false) => reports.Enqueue((apply, endsFrame));
}
