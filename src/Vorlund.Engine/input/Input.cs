namespace Vorlund.Engine;

/// <summary>The mouse, touches and keys of the current frame. The mouse is also touch 0, and Escape is the back key.</summary>
public static class Input
{
    /// <summary>Where the host reports input.</summary>
    public static InputFeed Feed => State.Feed;

    /// <summary>A screen point: design units from the lower left corner.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseDelta => State.MouseDelta;

    public static bool MouseHeld => State.MouseHeld;

    /// <summary>Whether the button went down in this frame.</summary>
    public static bool MousePressed => State.MousePressed;

    /// <summary>Whether the button went up in this frame.</summary>
    public static bool MouseReleased => State.MouseReleased;

    /// <summary>Notches turned in this frame: y is positive away from the player, x to the right.</summary>
    public static Vector2 Wheel => State.Wheel;

    /// <summary>A touch is still listed in the frame in which it ends.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static int TouchCount => State.Touches.Count;

    /// <summary>What was typed in this frame, in order.</summary>
    public static IReadOnlyList<Keystroke> Keystrokes => State.Keystrokes;

    /// <summary>The unfinished text of an input method.</summary>
    public static string Composition => State.Composition;

    /// <summary>The screen rectangle of the caret while a field takes text, beside which the host shows an input method.</summary>
    public static Rect? TypingArea => State.TypingArea;

    internal static InputState State => Scene.Current.Service<InputState>();

    public static bool KeyPressed(Key key) => State.PressedKeys.Contains(key);
}
