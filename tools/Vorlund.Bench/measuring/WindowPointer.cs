using System.Diagnostics;

namespace Vorlund.Bench;

/// <summary>
/// Moves the display's pointer over another program's window, and clicks and drags there, as a player does (`xdotool`, on X).
/// Points are in design units from the centre of the screen, y up, as the pilot gives them.
/// </summary>
internal sealed class WindowPointer
{
    private const string Tool = "xdotool";

    /// <summary>Between two steps of a drag about a frame, so that the game sees the pointer move and not jump.</summary>
    private const string StepPause = "0.02";

    private readonly string window;
    private readonly string? display;

    private WindowPointer(string window, string? display) => (this.window, this.display) = (window, display);

    /// <summary>Whether an X display can be played from outside here.</summary>
    public static bool IsAvailable => OperatingSystem.IsLinux() && SoftwareDisplay.IsInstalled(Tool);

    /// <summary>The shown window of the process; null while it has none.</summary>
    /// <param name="display">The X display on which it shows, if not this program's.</param>
    public static WindowPointer? Of(int process, string? display = null) =>
        Run(display, "search", "--onlyvisible", "--pid", process.ToString(CultureInfo.InvariantCulture)).Split('\n')
            .FirstOrDefault(line => line.Length > 0) is { } found ? new WindowPointer(found, display) : null;

    public void Click(Vector2 point)
    {
        var toPixel = Pixels();
        Run(display, [.. MoveTo(toPixel(point)), "click", "1"]);
    }

    /// <summary>Presses at the first point, moves through the others a step at a time, and lets go at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> path)
    {
        var toPixel = Pixels();
        List<string> steps = [.. MoveTo(toPixel(path[0])), "mousedown", "1"];
        foreach (var point in path.Skip(1))
            steps.AddRange(["sleep", StepPause, .. MoveTo(toPixel(point))]);
        Run(display, [.. steps, "mouseup", "1"]);
    }

    private string[] MoveTo((int X, int Y) pixel) =>
        ["mousemove", "--window", window, pixel.X.ToString(CultureInfo.InvariantCulture), pixel.Y.ToString(CultureInfo.InvariantCulture)];

    /// <summary>The window's size now, in pixels.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            var size = Run(display, "getwindowgeometry", "--shell", window).Split('\n')
                .Select(line => line.Split('='))
                .Where(pair => pair is ["WIDTH" or "HEIGHT", _])
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            return (size["WIDTH"], size["HEIGHT"]);
        }
    }

    /// <summary>Gives the window's pixel for a point, at the window's size now: the game fills its height, in its own shape.</summary>
    private Func<Vector2, (int X, int Y)> Pixels()
    {
        var (width, height) = Size;
        var scale = height / (float)Screen.Height;
        return point => ((int)MathF.Round(width / 2f + point.X * scale), (int)MathF.Round(height / 2f - point.Y * scale));
    }

    private static string Run(string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(Tool, arguments) { RedirectStandardOutput = true };
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
