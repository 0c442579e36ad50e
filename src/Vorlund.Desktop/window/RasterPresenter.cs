using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>
/// Draws on the processor, for machines without OpenGL: straight into the window's own pixels where they have the
/// surface's form, and otherwise on pixels of its own that each frame copies into the window.
/// </summary>
internal sealed unsafe class RasterPresenter : IPresenter
{
    private SDL_Surface* shown;
    private nint shownPixels;
    private SDL_Surface* pixels;
    private SKSurface? surface;

    public RasterPresenter()
    {
        // Left to itself the library would copy the frames through OpenGL, which X11 can do without.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        Window = GameWindow.CreateNative(0);
        if (Window is null)
            throw StartException.NoWindow(SDL_GetError());
    }

    public SDL_Window* Window { get; }

    public SKSurface BeginFrame(SKSizeI size, bool isWhole = false, bool staysWhole = false)
    {
        // The window's pixels are made again when its size changes, and then lose what they showed.
        var window = SDL_GetWindowSurface(Window);
        if (window is null)
            throw StartException.NoWindow(SDL_GetError());
        if (surface is null || window != shown || window->pixels != shownPixels || size != SizeOf(pixels is null ? shown : pixels))
        {
            ReleaseSurface();
            shown = window;
            shownPixels = window->pixels;
            if (!IsDrawable(window, size))
                pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var drawn = pixels is null ? window : pixels;
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), drawn->pixels, drawn->pitch)!;
        }
        return surface;
    }

    public void Present()
    {
        if (pixels is not null)
            SDL_BlitSurface(pixels, null, shown, null);
        SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        SDL_DestroyWindow(Window);
    }

    /// <summary>Whether the window's own pixels are those of a frame of this size, blue first and four bytes each.</summary>
    private static bool IsDrawable(SDL_Surface* window, SKSizeI size) =>
        SizeOf(window) == size && window->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    private static SKSizeI SizeOf(SDL_Surface* pixels) => new(pixels->w, pixels->h);

    private void ReleaseSurface()
    {
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(pixels);
        pixels = null;
    }
}
