using SDL;
using SkiaSharp;

namespace Vorlund.Desktop;

/// <summary>Owns a window, and gets drawn frames into it.</summary>
internal unsafe interface IPresenter : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>
    /// The surface for the next frame, of the window's size in pixels. One on which the whole frame is drawn need not keep
    /// the frame before.
    /// </summary>
    /// <param name="staysWhole">
    /// Whether the frames after this one are drawn whole as well for now, as those under a veil are: what keeps a frame for
    /// the next may then be let go, and made again for the first frame drawn in parts.
    /// </param>
    SKSurface BeginFrame(SKSizeI size, bool isWhole = false, bool staysWhole = false);

    /// <summary>Shows the frame drawn, once it is drawn; first handing it on to the driver, unless <see cref="Submit"/> did.</summary>
    void Present();

    /// <summary>
    /// Hands the frame drawn on to the GPU's driver, which draws it while the game goes on; <see cref="Present"/> then shows it.
    /// Without a GPU the frame is drawn already.
    /// </summary>
    void Submit()
    {
    }

    /// <summary>The bytes of textures and buffers that the drawing library holds on the GPU; none without one.</summary>
    long GpuBytes => 0;

    /// <summary>The programs that the GPU's driver holds for the drawing library; none without one.</summary>
    int Programs => 0;
}
