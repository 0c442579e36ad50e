using System.Runtime;
using Vorlund.Client.Boot;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>Reads input, steps the scene and draws it, at the rate that the game asks for, until it quits.</summary>
internal sealed class GameLoop(Scene scene, GameWindow window, DesktopHost host)
{
    /// <summary>Logged once, after the first frame that shows the game itself.</summary>
    public const string GameShownLine = "The game is on screen.";

    /// <summary>In the lines after <see cref="GameShownLine"/> that tell what the start collected and compiled.</summary>
    public const string UntilThen = "until then:";

    private const int DefaultFrameRate = 60;

    /// <summary>A window that cannot be seen draws nothing, and steps just often enough to stay connected.</summary>
    private const int HiddenFrameRate = 10;

    /// <summary>While the game is in a hurry, its progress is still shown this often.</summary>
    private static readonly TimeSpan LongestUndrawn = TimeSpan.FromMilliseconds(150);

    /// <summary>
    /// While the game is in a hurry, the frames between two that are drawn take at least this many times as long as the
    /// last drawing took: on a busy processor the software drivers take as long to draw a frame as the loading takes
    /// between two, and showing the progress would otherwise double the time that it shows.
    /// </summary>
    private const int StepsToDrawing = 3;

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
        var lastDrawing = TimeSpan.Zero;
        while (!host.QuitRequested)
        {
            var previousStart = frameStart;
            frameStart = time.GetTimestamp();
            events.Pump();
            scene.Step(time.GetElapsedTime(previousStart, frameStart));
            if (Clock.IsInHurry && time.GetElapsedTime(lastDrawn) < UndrawnInHurry(lastDrawing))
            {
                window.Show();
                continue;
            }

            var drawStart = time.GetTimestamp();
            cursor.Update();
            if (IsVisible())
                Draw();
            else
                window.PassUndrawn();
            dialogs.Update();
            lastDrawn = time.GetTimestamp();
            lastDrawing = time.GetElapsedTime(drawStart, lastDrawn);
            if (!Clock.IsInHurry)
                ShowAndRest(TimeSpan.FromSeconds(1.0 / FrameRate), frameStart);
        }
    }

    /// <summary>
    /// Rests for what is left of the frame's time. A frame whose bands still draw it is shown first, unless its time is up:
    /// the next frame then steps while they draw, and shows it as its drawing begins.
    /// </summary>
    private void ShowAndRest(TimeSpan frameTime, long frameStart)
    {
        if (frameTime <= time.GetElapsedTime(frameStart))
            return;
        window.Show();
        Rest(frameTime - time.GetElapsedTime(frameStart));
    }

    private static TimeSpan UndrawnInHurry(TimeSpan lastDrawing) =>
        lastDrawing * StepsToDrawing is var share && share > LongestUndrawn ? share : LongestUndrawn;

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
        // Until the game shows, a frame only tells how far the start has come: one that would wait for new pictures is left
        // undrawn, and they are made on other threads while the start goes on. The game's first frame has them all.
        window.WaitsForPictures = !Global.isLoginGame;
        if (!window.Draw() || wasGameShown || Global.isLoginGame)
            return;
        wasGameShown = true;
        EngineLog.Info(GameShownLine);
        EngineLog.Info($"Collections {UntilThen} {GC.CollectionCount(0)} young, {GC.CollectionCount(1)} middle, " +
            $"{GC.CollectionCount(2)} full, pausing for {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms; " +
            $"{HeapCompaction.YoungestGeneration}.");
        EngineLog.Info($"Compiled {UntilThen} {JitInfo.GetCompiledMethodCount(currentThread: true)} methods on the main " +
            $"thread in {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:0} ms, " +
            $"{JitInfo.GetCompiledMethodCount()} on all threads in {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms.");
        HeapCompaction.Compact("after the start");

        // Writing the notes takes a tenth of a second, which the frames after this one need not wait for.
        _ = Task.Run(() =>
        {
            StartProfile.End();
            EngineLog.Info(StartProfile.WrittenLine);
        });
    }

    private static void Rest(TimeSpan span)
    {
        if (span > TimeSpan.Zero)
            SDL_DelayNS((ulong)span.TotalNanoseconds);
    }
}
