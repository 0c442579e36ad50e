using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>Draws on the processor and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterPresenter : IPresenter
{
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

    public SKSurface BeginFrame(SKSizeI size)
    {
        if (surface is null || size != new SKSizeI(pixels->w, pixels->h))
        {
            ReleaseSurface();
            pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
        }
        return surface;
    }

    public void Present()
    {
        var shown = SDL_GetWindowSurface(Window);
        if (shown is null)
            throw StartException.NoWindow(SDL_GetError());
        SDL_BlitSurface(pixels, null, shown, null);
        SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        SDL_DestroyWindow(Window);
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
    }
}
