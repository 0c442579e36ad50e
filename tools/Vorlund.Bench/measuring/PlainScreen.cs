using System.Diagnostics;

namespace Vorlund.Bench;

/// <summary>
/// A virtual display of a common desktop's size, on which the real program takes the window that it takes on most screens
/// (nine tenths of the height: 547 x 972), where the bench's own display is made tall for its larger window.
/// </summary>
internal sealed class PlainScreen : IDisposable
{
    private const string Server = "Xvfb";

    private readonly Process server;

    private PlainScreen(Process server, string name) => (this.server, Name) = (server, name);

    /// <summary>The display's name, for `DISPLAY`.</summary>
    public string Name { get; }

    /// <summary>Null where there is no virtual display to be had.</summary>
    public static PlainScreen? Open()
    {
        if (!OperatingSystem.IsLinux() || !SoftwareDisplay.IsInstalled(Server))
            return null;

        // The server chooses a free display, and writes its number once it takes clients.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"];
        var server = Process.Start(new ProcessStartInfo(Server, arguments) { RedirectStandardOutput = true })!;
        if (server.StandardOutput.ReadLine() is { Length: > 0 } number)
            return new PlainScreen(server, $":{number.Trim()}");
        server.Kill();
        server.Dispose();
        return null;
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
