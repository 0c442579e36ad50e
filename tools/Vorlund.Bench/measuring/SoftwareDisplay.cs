using System.Diagnostics;
using SDL;
using Vorlund.Desktop;

namespace Vorlund.Bench;

/// <summary>A window of 540 x 960 on software OpenGL, on a virtual display where there is no real one.</summary>
internal static class SoftwareDisplay
{
    private const string SoftwareSwitch = "LIBGL_ALWAYS_SOFTWARE";
    private const string VirtualDisplay = "xvfb-run";

    /// <summary>The game's window takes nine tenths of this height by itself.</summary>
    private const string VirtualScreen = "-screen 0 800x1067x24";

    private static bool HasDisplay => IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    private static bool HasVirtualDisplay => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Join(folder, VirtualDisplay)));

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

    /// <summary>Null without a display or without OpenGL.</summary>
    public static unsafe GameWindow? OpenWindow()
    {
        try
        {
            var window = new GameWindow(useOpenGL: true);
            if (!window.UsesOpenGL)
            {
                window.Dispose();
                return null;
            }

            SDL3.SDL_GL_SetSwapInterval(0);
            SDL3.SDL_SetWindowSize(window.Handle, Screen.Width / 2, Screen.Height / 2);
            SDL3.SDL_SyncWindow(window.Handle);
            return window;
        }
        catch (StartException)
        {
            return null;
        }
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
