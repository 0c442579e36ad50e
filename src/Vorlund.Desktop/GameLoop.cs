using Vorlund.Client.Boot;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>Reads input, steps the scene and draws it, at the rate that the game asks for, until it quits.</summary>
internal sealed class GameLoop(Scene scene, GameWindow window, DesktopHost host)
{
    /// <summary>Logged once, after the first frame that shows the game itself.</summary>
    public const string GameShownLine = "The game is on screen.";

    private const int DefaultFrameRate = 60;

    /// <summary>A window that cannot be seen draws nothing, and steps just often enough to stay connected.</summary>
    private const int HiddenFrameRate = 10;

    /// <summary>While the game is in a hurry, its progress is still shown this often.</summary>
    private static readonly TimeSpan LongestUndrawn = TimeSpan.FromMilliseconds(150);

    private readonly TimeProvider time = scene.Options.Time;
    private readonly EventPump events = new(window, host);
    private readonly MouseCursor cursor = new();
    private readonly DialogLog dialogs = new();
    private bool wasGameShown;
    private bool wasVisible;

    private int FrameRate =>
        !window.IsVisible ? HiddenFrameRate : Clock.TargetFrameRate > 0 ? Clock.TargetFrameRate : DefaultFrameRate;

    public void Run()
    {
        var frameStart = time.GetTimestamp();
        var lastDrawn = 0L;
        while (!host.QuitRequested)
        {
            var previousStart = frameStart;
            frameStart = time.GetTimestamp();
            events.Pump();
            scene.Step(time.GetElapsedTime(previousStart, frameStart));
            if (Clock.IsInHurry && time.GetElapsedTime(lastDrawn) < LongestUndrawn)
                continue;

            cursor.Update();
            if (IsVisible())
                Draw();
            dialogs.Update();
            lastDrawn = time.GetTimestamp();
            if (!Clock.IsInHurry)
                Rest(TimeSpan.FromSeconds(1.0 / FrameRate) - time.GetElapsedTime(frameStart));
        }
    }

    /// <summary>A window that shows again may have lost its pixels.</summary>
    private bool IsVisible()
    {
        var isVisible = window.IsVisible;
        if (isVisible && !wasVisible)
            window.Invalidate();
        wasVisible = isVisible;
        return isVisible;
    }

    private void Draw()
    {
        if (!window.Draw() || wasGameShown || Global.isLoginGame)
            return;
        wasGameShown = true;
        StartProfile.End();
        EngineLog.Info(GameShownLine);
    }

    private static void Rest(TimeSpan span)
    {
        if (span > TimeSpan.Zero)
            SDL_DelayNS((ulong)span.TotalNanoseconds);
    }
}
