/*
 * Checks that a table read ahead is served without its files, and that a broken one fails only
 * when it is asked for. Each test works in its own temporary folder, deleted on disposal.
 */
namespace Vorlund.LocalServer.Tests;

public sealed class TablesTests : IDisposable
{
    private readonly TableFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ATableReadAheadIsAtHandAndOneThatCannotBeReadIsLeftToTheRequestThatNeedsIt()
    {
        folder.Write("Ruins", """[{"id": "1", "type": 2}]""");
        // This JSON breaks off after a colon, and ReadAhead must get past it without throwing.
        folder.Write("Beachlandmonster", """[{"id": "man", "score": """);
        var tables = new Tables([folder.Root]);

        tables.ReadAhead();
        // With its files gone, Ruins can only come from what ReadAhead kept.
        Directory.Delete(folder.Of("Ruins"), recursive: true);
        folder.Write("Ruinsagain", """[{"id": "2", "type": 3}]""");

        Assert.Equal(2, tables.Get<RuinsRow>()["1"].Type);
        Assert.Contains("fixture.json", Assert.Throws<FormatException>(() => tables.Get<BeachlandmonsterRow>()).Message);

        // Read once the reader kept for the read-ahead has been let go.
        Assert.Equal(3, tables.Get<RuinsRow>("Ruinsagain")["2"].Type);
    }

    [Fact]
    public async Task TheWarmUpBuildsTheReaderOfEveryRowClass() => await Tables.WarmUp();
}
