using SDL;
using SkiaSharp;

namespace Vorlund.Desktop;

/// <summary>
/// Where the system is told that text is typed, so that it stands a composing window beside the caret: the field's caret in
/// the window's units. The same caret lies elsewhere in a window of another size, so a resize tells it again.
/// </summary>
internal sealed class TypingSpot
{
    private (Rect Area, SKSizeI Window)? told;

    /// <summary>What to tell the system now of a caret at this area of the screen, or of none, in a window of this size.</summary>
    public TypingChange Follow(Rect? area, SKSizeI window)
    {
        var now = area is { } caret ? (caret, window) : ((Rect, SKSizeI)?)null;
        if (now == told)
            return TypingChange.None;

        var began = told is null;
        told = now;
        return area is { } shown
            ? new TypingChange(began ? TypingKind.Begin : TypingKind.Move, GameWindow.ScreenToWindow(shown, window))
            : new TypingChange(TypingKind.End, default);
    }
}

internal enum TypingKind
{
    None,
    Begin,
    Move,
    End,
}

/// <summary>Typing begins at the caret, its caret moves, or it ends; the caret in the window's units.</summary>
internal readonly record struct TypingChange(TypingKind Kind, SDL_Rect Caret)
{
    public static TypingChange None => default;
}
