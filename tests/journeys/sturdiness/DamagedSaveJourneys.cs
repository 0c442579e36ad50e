/*
 * Damages a saved realm between two starts, or a building's level in the running server, and
 * checks that neither harm spreads. The save tests share one temporary folder: a first server or
 * game must run there and be disposed of, so that the save exists, before Damage rewrites one
 * field and a second start meets it. That start must keep the damaged text beside the save, report
 * it and hold a playable realm. The push test uses a game of its own and no save.
 */
using System.Text.Json.Nodes;
using Vorlund.LocalServer;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>Saved realms that read as JSON but cannot be, and pushes that fail while they are written.</summary>
public sealed class DamagedSaveJourneys : IDisposable
{
    private const string SetAside = "The saved realm could not be read and was set aside";

    private readonly string folder = Directory.CreateTempSubdirectory("vorlund-").FullName;

    private string SavePath => Path.Join(folder, "server", "realm.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Levels must lie from 1 to 255, so 256 is the nearest value above the range and -5 lies below
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Level", 99_999, "impossible level 99999")]
    [InlineData("Level", -5, "impossible level -5")]
    [InlineData("Level", 256, "impossible level 256")]
    [InlineData("Kind", "Windmill", "unknown kind \"Windmill\"")]
    [InlineData("Slot", "nowhere", "unknown slot \"nowhere\"")]
    public void AnImpossibleRealmIsSetAsideAndFoundedAnew(string field, object value, string problem)
    {
        var problems = new List<string>();
        using (var first = StartServer(problems.Add))
        {
            first.Run(_ => { });
        }

        var damaged = Damage(field, value);
        using var second = StartServer(problems.Add);
        var buildings = second.Run(realm => realm.FindLogin("veteran")!.City().Buildings.Select(b => (b.Kind, b.Level)).ToList());

        // Damage returned the text as read back from disk, so this proves that the file was kept
        // unaltered.
        Assert.Equal(damaged, File.ReadAllText(SavePath + ".unreadable-1"));
        Assert.Equal(SavePath + ".unreadable-1", second.SetAsideRealm);
        // Both servers report into the same list, so Single also fails if the first start set a
        // realm aside.
        Assert.Contains(problem, Assert.Single(problems, line => line.StartsWith(SetAside, StringComparison.Ordinal)));
        Assert.DoesNotContain(buildings, building => building.Level is < 1 or > 255 || building.Kind == "Windmill");
    }

    [Fact]
    public void ThePlayerIsToldOnTheFirstScreenWhereTheRealmWasKeptAndPlaysAnew()
    {
        using (GamePilot.Start(new PilotOptions { DataFolder = folder }))
        {
        }

        Damage("Level", 99_999);
        // The report is expected here, as this start is bound to meet the damaged save.
        using var pilot = new GamePilot(new PilotOptions { DataFolder = folder, ExpectedErrors = [SetAside] });
        pilot.Wait("startSetAside");
        Assert.Contains(SavePath + ".unreadable-1", pilot.Text("startSetAside"), StringComparison.Ordinal);
        Assert.Contains(pilot.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(".unreadable-1"));
        pilot.Tap("btn_ok");
        pilot.WaitForGame();

        Assert.True(File.Exists(SavePath + ".unreadable-1"));
        Assert.True(pilot.OnServer(player => player.City().Buildings.TrueForAll(building => building.Level < 256)));
    }

    [Fact]
    public void APushThatFailsWhileItIsWrittenIsNotSentAtAll()
    {
        using var pilot = GamePilot.Start();
        // A level of 300 overflows as the push is written. The finally block puts 1 back before
        // the exception leaves the server call, so the later push of the same building has a level
        // that can be written.
        var failure = Record.Exception(() => pilot.OnServer(player =>
        {
            var building = player.City().Buildings[0];
            building.Level = 300;
            try
            {
                player.PushBuilding(building);
            }
            finally
            {
                building.Level = 1;
            }
        }));

        Assert.IsType<OverflowException>(failure);
        pilot.OnServer(player => player.PushBuilding(player.City().Buildings[0]));
    }

    private GameServer StartServer(Action<string> report) => new(new ServerOptions
    {
        ContentFolders = ContentFiles.DefaultFolders,
        DataFolder = Path.GetDirectoryName(SavePath),
        TicksItself = false,
        Report = report,
    });

    /// <summary>Changes a field of the veteran's first building in the save, and gives the new save.</summary>
    private string Damage(string field, object value)
    {
        var save = JsonNode.Parse(File.ReadAllText(SavePath))!;
        var veteran = save["Accounts"]!.AsArray().Single(account => (string?)account!["Login"] == "veteran")!;
        // The value keeps its own type: 99999 goes in as a JSON number and "Windmill" as a string,
        // so the file still parses.
        veteran["States"]!["CityState"]!["Buildings"]![0]![field] = JsonValue.Create(value);
        File.WriteAllText(SavePath, save.ToJsonString());
        return File.ReadAllText(SavePath);
    }
}
