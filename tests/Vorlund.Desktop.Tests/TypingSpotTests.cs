using SkiaSharp;

namespace Vorlund.Desktop.Tests;

public sealed class TypingSpotTests
{
    private static readonly SKSizeI Tall = new(540, 960), Wide = new(1200, 960);
    private static readonly Rect Field = new(100, 800, 400, 60);

    /// <summary>
    /// Typing begins at the caret and ends with it, and the system hears again where the caret stands whenever it stands
    /// elsewhere in the window: when it moves in the field, and when the window takes another size with the field unmoved.
    /// </summary>
    [Fact]
    public void TheCaretIsToldAgainWhenTheWindowTakesAnotherSize()
    {
        var spot = new TypingSpot();
        Assert.Equal(TypingKind.None, spot.Follow(null, Tall).Kind);

        var begun = spot.Follow(Field, Tall);
        Assert.Equal(TypingKind.Begin, begun.Kind);
        Assert.Equal((50, 530, 200, 30), Parts(begun));
        Assert.Equal(TypingKind.None, spot.Follow(Field, Tall).Kind);

        // The wider window shows the screen at the same height, with bars at its sides.
        var resized = spot.Follow(Field, Wide);
        Assert.Equal(TypingKind.Move, resized.Kind);
        Assert.Equal((380, 530, 200, 30), Parts(resized));
        Assert.Equal(TypingKind.None, spot.Follow(Field, Wide).Kind);

        Assert.Equal(TypingKind.Move, spot.Follow(Field with { X = 140 }, Wide).Kind);
        Assert.Equal(TypingKind.End, spot.Follow(null, Wide).Kind);
        Assert.Equal(TypingKind.Begin, spot.Follow(Field, Tall).Kind);
    }

    private static (int X, int Y, int Width, int Height) Parts(TypingChange change) =>
        (change.Caret.x, change.Caret.y, change.Caret.w, change.Caret.h);
}
