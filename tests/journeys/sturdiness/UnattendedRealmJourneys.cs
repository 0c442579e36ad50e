using Vorlund.LocalServer;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>What the computer-run players make of a realm that nobody plays for a long time.</summary>
public sealed class UnattendedRealmJourneys : IDisposable
{
    private const int Days = 60;

    private readonly string folder = Directory.CreateTempSubdirectory("vorlund-").FullName;
    private readonly ManualTime clock = new();
    private readonly List<string> problems = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The computer-run members of an alliance keep raising their command centres and asking for help with it; two months of
    /// that take every one of them to the top level, and none past it, and the realm loads again as it was left.
    /// </summary>
    [Fact]
    public void MonthsOfComputerRunPlayLeaveARealmThatLoadsAgain()
    {
        List<int> centres;
        using (var server = StartServer())
        {
            for (var day = 0; day < Days; day++)
            {
                clock.Advance(TimeSpan.FromDays(1));
                server.Tick();
            }

            centres = server.Run(CentreLevels);
        }

        using var again = StartServer();
        Assert.Null(again.SetAsideRealm);
        Assert.Equal(centres, again.Run(CentreLevels));
        Assert.Contains(30, centres);
        Assert.DoesNotContain(centres, level => level > 30);
        Assert.Empty(problems);
    }

    private static List<int> CentreLevels(Realm realm) =>
        [.. realm.Neighbours.Select(neighbour => neighbour.LevelOf(BuildingKind.Centre))];

    private GameServer StartServer() => new(new ServerOptions
    {
        ContentFolders = ContentFiles.DefaultFolders,
        DataFolder = folder,
        Time = clock,
        TicksItself = false,
        Report = problems.Add,
    });
}
