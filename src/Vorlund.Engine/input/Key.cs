namespace Vorlund.Engine;

/// <summary>The keys that the game tells apart. Typed characters arrive as text instead.</summary>
public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete, Backquote,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The key of shortcuts: Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}

/// <summary>One step of typing: a key that went down or repeated, or text that the keyboard produced.</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, string Text = "")
{
    public bool Shift => Modifiers.HasFlag(KeyModifiers.Shift);

    public bool Control => Modifiers.HasFlag(KeyModifiers.Control);
}
