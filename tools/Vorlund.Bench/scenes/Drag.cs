namespace Vorlund.Bench;

/// <summary>One long drag that ends where it began.</summary>
internal static class Drag
{
    private const int Turns = 7;

    private static readonly Vector2 Radius = new(450, 600);

    /// <param name="progress">The button goes down at 0, and up at 1.</param>
    public static void InLoops(float progress)
    {
        var (sin, cos) = MathF.SinCos(progress * Turns * MathF.Tau);
        Input.Feed.MoveMouse(Screen.Center + Radius * new Vector2(sin, sin * cos * 2));
        if (progress == 0)
            Input.Feed.PressMouse();
        else if (progress == 1)
            Input.Feed.ReleaseMouse();
    }
}
