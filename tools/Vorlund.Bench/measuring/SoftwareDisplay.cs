using System.Diagnostics;
using SDL;
using Vorlund.Desktop;

namespace Vorlund.Bench;

/// <summary>A window on each way of drawing, software OpenGL and the raster fallback, on a virtual display where there is no real one.</summary>
internal static class SoftwareDisplay
{
    /// <summary>The height of the window in which most figures are taken, and of the larger one.</summary>
    public const int Height = 960;

    public const int LargeHeight = 1280;

    private const string SoftwareSwitch = "LIBGL_ALWAYS_SOFTWARE";
    private const string VirtualDisplay = "xvfb-run";

    /// <summary>The game's window takes nine tenths of this height by itself: the larger of the two.</summary>
    private const string VirtualScreen = "-screen 0 1500x1423x24";

    private static bool HasDisplay => IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    private static bool HasVirtualDisplay => IsInstalled(VirtualDisplay);

    /// <summary>Whether a program of that name lies on the path.</summary>
    public static bool IsInstalled(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Join(folder, program)));

    /// <summary>Runs this program again with the driver and display set; gives its exit code, or null if this run will do.</summary>
    public static int? RunAgainOnIt(string[] arguments)
    {
        if (!OperatingSystem.IsLinux() || IsSet(SoftwareSwitch))
            return null;

        string[] self = ["dotnet", typeof(SoftwareDisplay).Assembly.Location, .. arguments];
        string[] line = !HasDisplay && HasVirtualDisplay ? [VirtualDisplay, "-a", "-s", VirtualScreen, .. self] : self;
        using var again = Process.Start(new ProcessStartInfo(line[0], line[1..]) { Environment = { [SoftwareSwitch] = "1" } })!;
        again.WaitForExit();
        return again.ExitCode;
    }

    /// <summary>The windows that this machine can show, OpenGL first; none without a display.</summary>
    public static List<Display> OpenWindows(bool onlyOpenGL = false)
    {
        List<Display> displays = [];
        if (Open(useOpenGL: true) is { UsesOpenGL: true } openGL)
            displays.Add(new Display("OpenGL", openGL));
        if (!onlyOpenGL && Open(useOpenGL: false) is { } raster)
            displays.Add(new Display("raster", raster));
        return displays;
    }

    /// <summary>Gives the window this height in pixels, and the game's shape; says whether it took it.</summary>
    public static unsafe bool Resize(GameWindow window, int height)
    {
        window.Show();
        SDL3.SDL_SetWindowSize(window.Handle, height * Screen.Width / Screen.Height, height);
        SDL3.SDL_SyncWindow(window.Handle);
        int width, taken;
        return SDL3.SDL_GetWindowSizeInPixels(window.Handle, &width, &taken) && taken == height;
    }

    private static unsafe GameWindow? Open(bool useOpenGL)
    {
        try
        {
            var window = new GameWindow(useOpenGL);
            if (window.UsesOpenGL)
                SDL3.SDL_GL_SetSwapInterval(0);
            Resize(window, Height);
            return window;
        }
        catch (StartException)
        {
            return null;
        }
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}

/// <summary>A window, named by the way it draws.</summary>
internal sealed record Display(string Name, GameWindow Window) : IDisposable
{
    public bool IsOpenGL => Window.UsesOpenGL;

    public void Dispose() => Window.Dispose();
}
