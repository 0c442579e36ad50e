using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>The window. It shows the game's screen as large as fits, in the display's own pixels, with bars around it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Vorlund";
    private const float ShareOfDisplay = 0.9f;
    private const int MinHeight = 480;

    /// <summary>
    /// The processor draws a frame in bands, each on a thread of its own, up to four, and leaves half the processors to the
    /// game and the system. The main thread draws one of the bands, so an odd processor goes to them.
    /// </summary>
    private static int RasterThreads => Math.Clamp((Environment.ProcessorCount + 1) / 2, 1, 4);

    private static readonly SKColor Bars = new(0x05, 0x09, 0x0e);

    /// <summary>Whether a window of this process has drawn on the processor, as the bench's raster window beside its OpenGL one.</summary>
    private static bool hasDrawnOnProcessor;

    private readonly IPresenter presenter;
    private readonly SceneRenderer renderer = new();

    /// <summary>
    /// A frame is left to its bands on the processor, or to the driver's threads on OpenGL, while the next steps only in a run
    /// of at least this many frames drawn one after the other (<see cref="Show"/>).
    /// </summary>
    private const int LeftInRunsOf = 8;

    /// <summary>How many frames asked for in a row were drawn, up to <see cref="LeftInRunsOf"/>.</summary>
    private int drawnInRow;

    /// <exception cref="StartException">There is no display.</exception>
    public GameWindow(bool useOpenGL)
    {
        NativeHeap.Configure();
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw StartException.NoWindow(SDL_GetError());

        // Without a display the library falls back on drivers that show nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw StartException.NoWindow("there is no display");

        presenter = (useOpenGL ? OpenGLPresenter.TryCreate() : null) ?? (IPresenter)new RasterPresenter();
        if (presenter is RasterPresenter)
        {
            renderer.Threads = RasterThreads;
            hasDrawnOnProcessor = true;
        }

        // Pictures are shared by every window of the process, and one drawn on the processor draws a picture of two bytes a
        // pixel converting each pixel in every frame.
        SceneRenderer.PicturesOnGpu = !hasDrawnOnProcessor;
        SDL_SetWindowMinimumSize(Handle, WidthFor(MinHeight), MinHeight);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle => presenter.Window;

    public bool UsesOpenGL => presenter is OpenGLPresenter;

    /// <inheritdoc cref="IPresenter.GpuBytes"/>
    public long GpuBytes => presenter.GpuBytes;

    /// <inheritdoc cref="IPresenter.Programs"/>
    public int Programs => presenter.Programs;

    public bool IsVisible =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    /// <summary>In the units of window events, which on a dense display are larger than pixels.</summary>
    public SKSizeI Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Makes a hidden window of the game's shape; null when that fails.</summary>
    public static SDL_Window* CreateNative(SDL_WindowFlags flags)
    {
        SDL_Rect display;
        var usable = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? display.h * ShareOfDisplay : Screen.Height / 2;
        var height = Math.Clamp((int)usable, MinHeight, Screen.Height);
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(Title, WidthFor(height), height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>Draws and shows the game, unless it would look as the frame last shown. Says whether it drew.</summary>
    public bool Draw() => Count(Draw(recorded: false, out _, out _));

    /// <summary>
    /// Whether a frame waits for the pictures of what is new on the screen; one that does not is left undrawn while they are
    /// made on other threads (<see cref="SceneRenderer.WaitsForPictures"/>).
    /// </summary>
    public bool WaitsForPictures
    {
        get => renderer.WaitsForPictures;
        set => renderer.WaitsForPictures = value;
    }

    /// <summary>
    /// Draws as <see cref="Draw()"/> does, and gives what it drew as a picture, and whether it drew the whole; null when it
    /// drew nothing.
    /// </summary>
    public SKPicture? DrawRecorded(out bool isWhole) => Count(Draw(recorded: true, out var picture, out isWhole)) ? picture : null;

    private bool Count(bool isDrawn)
    {
        drawnInRow = isDrawn ? Math.Min(drawnInRow + 1, LeftInRunsOf) : 0;
        return isDrawn;
    }

    /// <summary>Whether a frame is drawn and not shown yet, for its bands or the driver still draw it (<see cref="Show"/>).</summary>
    public bool IsUnshown { get; private set; }

    /// <summary>
    /// Shows the frame last drawn, if it is not shown yet. On the processor a frame handed on to its bands in pieces is left
    /// to them while the game steps and reads the next, and shown once they have drawn it: as the next frame's drawing
    /// begins, or here, before a loop that rests. On OpenGL a frame of such a run is handed on to the driver, whose threads
    /// draw it while the game steps and reads the next, and the window shows it at the same points.
    /// </summary>
    public void Show()
    {
        if (!IsUnshown)
            return;
        IsUnshown = false;
        renderer.FinishBands();
        Present();
    }

    /// <summary>Plays a frame's picture again on the surface that it was drawn on, and shows it.</summary>
    public void Replay(SKPicture frame, bool isWhole)
    {
        LastShowing = TimeSpan.Zero;
        Show();
        if (PixelSize is { } size)
        {
            renderer.Play(presenter.BeginFrame(size, isWhole), frame);
            Present();
        }
    }

    /// <summary>
    /// How long the window took to show what the last <see cref="Draw()"/>, <see cref="DrawRecorded"/> or <see cref="Replay"/>
    /// drew, with any frame before it that was still unshown; on OpenGL, to hand a frame on to the driver.
    /// </summary>
    public TimeSpan LastShowing { get; private set; }

    private void Present(bool handsOn = false)
    {
        var showing = TimeProvider.System.GetTimestamp();
        if (handsOn)
            presenter.Submit();
        else
            presenter.Present();
        LastShowing += TimeProvider.System.GetElapsedTime(showing);
    }

    private SKSizeI? PixelSize
    {
        get
        {
            int width, height;
            return SDL_GetWindowSizeInPixels(Handle, &width, &height) && width > 0 && height > 0 ? new SKSizeI(width, height) : null;
        }
    }

    private bool Draw(bool recorded, out SKPicture? picture, out bool isWhole)
    {
        (picture, isWhole) = (null, false);
        LastShowing = TimeSpan.Zero;
        if (PixelSize is not { } size)
        {
            Show();
            return false;
        }

        var viewport = SKRectI.Round(ViewportIn(size));
        var reading = TimeProvider.System.GetTimestamp();
        var hasChanged = renderer.HasChanged(viewport);
        LastReading = TimeProvider.System.GetElapsedTime(reading);

        // The frame before is drawn on the same surface.
        Show();
        if (!hasChanged)
            return false;
        isWhole = renderer.CoversViewport;
        var surface = presenter.BeginFrame(size, isWhole, staysWhole: renderer.IsVeiled);
        if (viewport.Size != size)
        {
            // The viewport may keep the last frame, of which only what changed is drawn again.
            surface.Canvas.Save();
            surface.Canvas.ClipRect(viewport, SKClipOperation.Difference);
            surface.Canvas.Clear(Bars);
            surface.Canvas.Restore();
        }
        // A frame is left to its bands, or to the driver, while the next steps only in a run of frames drawn, as in a drag:
        // where frames are drawn now and then, as a screen at rest draws, the next may well draw nothing, and would only
        // wait for the frame before it rests, so the frame is shown at once. A frame recorded to be played again is shown at
        // once, for its playing follows it on the same surface.
        renderer.ReturnsWhileBandsDraw = presenter is RasterPresenter && drawnInRow >= LeftInRunsOf;
        if (recorded)
            picture = renderer.RecordChanges(surface, viewport);
        else if (!renderer.DrawChanges(surface, viewport))
            return false;
        if (renderer.IsBandsDrawing)
        {
            IsUnshown = true;
        }
        else if (presenter is OpenGLPresenter && drawnInRow >= LeftInRunsOf && !recorded)
        {
            Present(handsOn: true);
            IsUnshown = true;
        }
        else
        {
            Present();
        }
        return true;
    }

    /// <inheritdoc cref="SceneRenderer.PassUndrawn"/>
    public void PassUndrawn()
    {
        Show();
        renderer.PassUndrawn();
    }

    /// <inheritdoc cref="SceneRenderer.WasInBands"/>
    public bool WasInBands => renderer.WasInBands;

    /// <inheritdoc cref="SceneRenderer.Walks"/>
    public (int Whole, int Spliced) Walks => renderer.Walks;

    /// <summary>How long the last frame took to read the scene and hold it against the frame shown before.</summary>
    public TimeSpan LastReading { get; private set; }

    /// <summary>Has the next frame drawn even if nothing changed, as when the system may have lost the window's pixels.</summary>
    public void Invalidate()
    {
        Show();
        renderer.Invalidate();
    }

    public Vector2 WindowToScreen(Vector2 point)
    {
        var viewport = ViewportIn(Size);
        return new Vector2(point.X - viewport.Left, viewport.Bottom - point.Y) * (Screen.Width / viewport.Width);
    }

    /// <summary>An area of the screen in a window of that size, in the units of window events.</summary>
    public static SDL_Rect ScreenToWindow(Rect area, SKSizeI size)
    {
        var viewport = ViewportIn(size);
        var scale = viewport.Width / Screen.Width;
        return new SDL_Rect
        {
            x = (int)(viewport.Left + area.Left * scale),
            y = (int)(viewport.Bottom - area.Top * scale),
            w = (int)(area.Width * scale),
            h = (int)(area.Height * scale),
        };
    }

    public void Dispose()
    {
        IsUnshown = false;
        renderer.Dispose();
        presenter.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    private static SKRect ViewportIn(SKSizeI size) => SKRect.Create(size).AspectFit(new SKSize(Screen.Width, Screen.Height));
}
