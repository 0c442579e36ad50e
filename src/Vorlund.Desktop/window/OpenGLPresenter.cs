using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>
/// Draws through OpenGL on a texture that keeps the last frame, so that only what changed need be drawn again, and copies
/// that into the window. A frame drawn whole goes straight into the window, without the copy.
/// </summary>
internal sealed unsafe class OpenGLPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>
    /// Glyphs lie on pages of this many bytes, to which the drawing library adds more while the text needs them. Its own
    /// default, a page of four megabytes, is far more than the game's text takes.
    /// </summary>
    private const int GlyphPages = 1 << 20;

    /// <summary>A texture that has not been drawn for this long is given up; its picture can be sent again.</summary>
    private static readonly TimeSpan TextureLife = TimeSpan.FromSeconds(5);

    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly SDL_GLContextState* glContext;
    private readonly GRGlInterface? functions;
    private readonly GRContext? context;

    /// <summary>
    /// Lets the driver free what its shader compiler keeps between compilations; null where the driver has no such call.
    /// The software driver keeps its library of built-in functions, 6.5 MB, from the first shader that it compiles on, and
    /// builds it again in some 2 ms when the next comes, which only a new kind of draw brings.
    /// </summary>
    private readonly delegate* unmanaged<void> releaseCompiler;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSurface? frame;
    private bool isInWindow;

    /// <summary>Whether the frame drawn has been handed on to the driver and is not shown yet.</summary>
    private bool isSubmitted;

    /// <summary>Has the driver begin on all that it was given, without waiting for it.</summary>
    private readonly delegate* unmanaged<void> flush;
    private long lastTidied = TimeProvider.System.GetTimestamp();

    /// <summary>
    /// Set as a dialog that the player closed goes: the next frame shown tidies, as every five seconds, so that what the
    /// dialog's frames left free is given back before the next screen's frames, whatever the pace of the frames.
    /// </summary>
    public static bool TidiesNextFrame { get; set; }

    private OpenGLPresenter()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Window = GameWindow.CreateNative(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        glContext = Window is null ? null : SDL_GL_CreateContext(Window);
        if (glContext is null)
            return;

        SDL_GL_SetSwapInterval(1);

        // A GLX driver answers to every name, and the drawing library would then call EGL functions that are not there.
        functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : Function(name));
        context = functions is null ? null : GRContext.CreateGl(functions, new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphPages });
        flush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        if (functions?.HasExtension("GL_ARB_ES2_compatibility") == true)
            releaseCompiler = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glReleaseShaderCompiler");
    }

    public SDL_Window* Window { get; }

    /// <summary>
    /// Given each OpenGL function that the drawing library asks for, with the driver's, answers the one to hand it: one
    /// that counts what it is called with before it calls the driver's, say. Set before the window opens.
    /// </summary>
    public static Func<string, nint, nint>? Functions { get; set; }

    /// <summary>Null where there is no usable OpenGL.</summary>
    public static OpenGLPresenter? TryCreate()
    {
        var presenter = new OpenGLPresenter();
        if (presenter.context is not null)
            return presenter;
        presenter.Dispose();
        return null;
    }

    public SKSurface BeginFrame(SKSizeI size, bool isWhole = false, bool staysWhole = false)
    {
        if (surface is null || target?.Size != size)
        {
            ReleaseSurfaces();
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        // While frames go whole into the window, as under the city's rain, the texture that keeps a frame lies unused: a
        // frame's pixels (2 MB in a window of 540 x 960) beside the two layers that the veil keeps. The first frame drawn in
        // parts after them takes a new one, on which the renderer draws the whole, as on any surface new to it.
        if (isWhole && staysWhole)
        {
            frame?.Dispose();
            frame = null;
        }
        else if (!isWhole)
        {
            frame ??= SKSurface.Create(
                context, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888), 0, GRSurfaceOrigin.BottomLeft);
        }
        isInWindow = isWhole;
        return isWhole ? surface : frame!;
    }

    public void Present()
    {
        if (!isSubmitted)
            Submit();
        isSubmitted = false;
        SDL_GL_SwapWindow(Window);
        if (TidiesNextFrame || TimeProvider.System.GetElapsedTime(lastTidied) > TextureLife)
            Tidy();
    }

    public void Submit()
    {
        if (!isInWindow)
            surface!.Canvas.DrawSurface(frame!, 0, 0, copy);
        context!.Flush();
        if (flush is not null)
            flush();
        isSubmitted = true;
    }

    public long GpuBytes
    {
        get
        {
            context!.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>
    /// The drawing library links a program for each kind of draw that it makes, and keeps it while the window lives. Names
    /// are given out from 1, shared with the shaders linked into them, three for each program.
    /// </summary>
    public int Programs
    {
        get
        {
            const uint MostNames = 4096;
            var isProgram = (delegate* unmanaged<uint, byte>)SDL_GL_GetProcAddress("glIsProgram");
            if (isProgram is null)
                return 0;
            var count = 0;
            for (var name = 1u; name <= MostNames; name++)
                count += isProgram(name) != 0 ? 1 : 0;
            return count;
        }
    }

    public void Dispose()
    {
        ReleaseSurfaces();
        copy.Dispose();
        context?.AbandonContext(releaseResources: true);
        context?.Dispose();
        functions?.Dispose();
        if (glContext is not null)
            SDL_GL_DestroyContext(glContext);
        if (Window is not null)
            SDL_DestroyWindow(Window);
    }

    private static nint Function(string name)
    {
        var driver = (nint)SDL_GL_GetProcAddress(name);
        return Functions is { } wrap && driver != 0 ? wrap(name, driver) : driver;
    }

    private void ReleaseSurfaces()
    {
        frame?.Dispose();
        frame = null;
        surface?.Dispose();
        target?.Dispose();
    }

    private void Tidy()
    {
        lastTidied = TimeProvider.System.GetTimestamp();
        TidiesNextFrame = false;
        context!.PurgeUnusedResources((long)TextureLife.TotalMilliseconds);
        if (releaseCompiler is not null)
            releaseCompiler();
        _ = Task.Run(NativeHeap.Trim);
    }
}
