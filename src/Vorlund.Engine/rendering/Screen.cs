namespace Vorlund.Engine;

/// <summary>The screen as the game sees it, whatever the size of the window. Its points run from the lower left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Dpi = 400;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => Size / 2;

    public static Rect Rect => new(Vector2.Zero, Size);
}
