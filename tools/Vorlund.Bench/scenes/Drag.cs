namespace Vorlund.Bench;

/// <summary>One long drag that ends where it began.</summary>
internal static class Drag
{
    private const int Turns = 7;

    private static readonly Vector2 Radius = new(450, 600);

    /// <param name="progress">The button goes down at 0, and up at 1.</param>
    public static void InLoops(float progress)
    {
        Input.Feed.MoveMouse(Screen.Center + At(progress));
        if (progress == 0)
            Input.Feed.PressMouse();
        else if (progress == 1)
            Input.Feed.ReleaseMouse();
    }

    /// <summary>Where the drag is at a share of its way, from the centre of the screen.</summary>
    public static Vector2 At(float progress)
    {
        var (sin, cos) = MathF.SinCos(progress * Turns * MathF.Tau);
        return Radius * new Vector2(sin, sin * cos * 2);
    }
}
