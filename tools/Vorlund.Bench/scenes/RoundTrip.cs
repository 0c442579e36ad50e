using System.Text.RegularExpressions;
using Vorlund.Desktop;
using Thread = System.Threading.Thread;

namespace Vorlund.Bench;

/// <summary>The resident peak that the system counted for the real program after each part of a round trip, in megabytes.</summary>
internal sealed record Trip(
    double City, double World, double Back, double Resident, (double Own, double Files, double Shared)? Parts,
    (int Width, int Height) Window)
{
    public override string ToString() => $"city {City:0}, world {World:0}, back {Back:0} (resident {Resident:0}"
        + (Parts is var (own, files, shared) ? $": its own {own:0}, files {files:0}, shared {shared:0})" : ")");
}

/// <summary>
/// The real program as `veteran` on a saved realm, played with the display's pointer as a player plays it: the city dragged,
/// the world entered through the main screen's button and dragged, and the city again through its button. It shows on a
/// display of a common desktop's size where one can be had, and on the bench's otherwise.
/// </summary>
internal static partial class RoundTrip
{
    private const int Runs = 3;
    private const string Account = "veteran";

    /// <summary>A drag's steps, a frame's time apart: as many as the frames of each drag in the visit of every feature.</summary>
    private const int DragSteps = 200;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>What is loading or flying in after a switch has time to end, as it has for a player who looks at it.</summary>
    private static readonly TimeSpan Looking = TimeSpan.FromSeconds(3);

    /// <summary>A button takes a click only once the game lets it, and a click that came too early is made again after this.</summary>
    private static readonly TimeSpan ClickAgain = TimeSpan.FromSeconds(5);

    /// <summary>The runs on OpenGL, each from its start; empty where the display cannot be played or there is no OpenGL.</summary>
    public static IReadOnlyList<Trip> Measure()
    {
        if (!WindowPointer.IsAvailable)
            return [];
        var (world, city) = Buttons();
        using var screen = PlainScreen.Open();
        var data = Directory.CreateTempSubdirectory("vorlund-");
        try
        {
            using (var founding = RealProgram.Start(data, Account, screen?.Name))
                WaitForCity(founding);
            List<Trip> trips = [];
            for (var run = 0; run < Runs && Play(data, screen?.Name, world, city) is { } trip; run++)
                trips.Add(trip);
            return trips;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Where the main screen's buttons to the world and back lie, as the pilot finds them.</summary>
    private static (Vector2 World, Vector2 City) Buttons()
    {
        using var pilot = GamePilot.Start(Account);
        var world = Point(pilot.Where("btn_world"));
        pilot.EnterWorld();
        return (world, Point(pilot.Where("btn_city")));

        static Vector2 Point(string where) => where.Split(' ') is [var x, var y]
            ? new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
            : throw new InvalidOperationException($"The pilot gave no point: {where}");
    }

    /// <summary>Null if the program does not draw through OpenGL.</summary>
    private static Trip? Play(DirectoryInfo data, string? display, Vector2 worldButton, Vector2 cityButton)
    {
        using var game = RealProgram.Start(data, Account, display);
        WaitForCity(game);
        if (!game.Log.Contains(DesktopGame.OpenGLLine, StringComparison.Ordinal))
            return null;
        var pointer = WindowPointer.Of(game.Id, display) ?? throw new InvalidOperationException("The program shows no window.");

        pointer.Drag(DragPath());
        Thread.Sleep(Looking);
        var city = game.PeakMegabytes ?? double.NaN;

        Switch(game, pointer, worldButton, switches: 1);
        Thread.Sleep(Looking);
        pointer.Drag(DragPath());
        Thread.Sleep(Looking);
        var world = game.PeakMegabytes ?? double.NaN;

        Switch(game, pointer, cityButton, switches: 2);
        Thread.Sleep(Looking);
        return new Trip(city, world, game.PeakMegabytes ?? double.NaN, game.ResidentMegabytes, game.Parts, pointer.Size);
    }

    /// <summary>Waits for the city, and for the start's notes, which a program stopped sooner leaves unwritten.</summary>
    private static void WaitForCity(RealProgram game)
    {
        game.WaitFor(GameLoop.GameShownLine, Patience, "The game did not reach the city.");
        game.WaitFor(StartProfile.WrittenLine, Patience, "The game did not note what its start compiled.");
    }

    /// <summary>Clicks the button until the log tells of a switch's cut-scene, and waits until this many have ended.</summary>
    private static void Switch(RealProgram game, WindowPointer pointer, Vector2 button, int switches)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            if (patience.Elapsed > Patience)
                throw new InvalidOperationException($"The game did not switch after clicks at {button}.");
            pointer.Click(button);
        }
        while (!game.WaitUntil(log => CutscenesBegun().Count(log) >= switches, ClickAgain));

        if (!game.WaitUntil(log => CutscenesEnded().Count(log) >= switches, Patience))
            throw new InvalidOperationException("The switch's cut-scene did not end.");
    }

    private static Vector2[] DragPath() =>
        [.. Enumerable.Range(0, DragSteps + 1).Select(step => Drag.At(step / (float)DragSteps) * new Vector2(1, -1))];

    /// <summary>The one line that the log writes for each cut-scene that began: shown at rest, or closed before that.</summary>
    [GeneratedRegex(@"Showing (?:\S*/)?Cutscenes\.|Closed (?:\S*/)?Cutscenes before")]
    private static partial Regex CutscenesBegun();

    [GeneratedRegex(@"Closed (?:\S*/)?Cutscenes\b")]
    private static partial Regex CutscenesEnded();
}
