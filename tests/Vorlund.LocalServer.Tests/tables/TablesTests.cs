namespace Vorlund.LocalServer.Tests;

public sealed class TablesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorlund-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ATableReadAheadIsAtHandAndOneThatCannotBeReadIsLeftToTheRequestThatNeedsIt()
    {
        Table("Ruins", """[{"id": "1", "type": 2}]""");
        Table("Beachlandmonster", """[{"id": "man", "score": """);
        var tables = new Tables([folder]);

        tables.ReadAhead();
        Directory.Delete(Path.Combine(folder, "default/Game/ClientData/Ruins"), recursive: true);
        Table("Ruinsagain", """[{"id": "2", "type": 3}]""");

        Assert.Equal(2, tables.Get<RuinsRow>()["1"].Type);
        Assert.Contains("fixture.json", Assert.Throws<FormatException>(() => tables.Get<BeachlandmonsterRow>()).Message);

        // Read once the reader kept for the read-ahead has been let go.
        Assert.Equal(3, tables.Get<RuinsRow>("Ruinsagain")["2"].Type);
    }

    [Fact]
    public async Task TheWarmUpBuildsTheReaderOfEveryRowClass() => await Tables.WarmUp();

    private void Table(string name, string json)
    {
        var path = Path.Combine(folder, "default/Game/ClientData", name);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "fixture.json"), json);
    }
}
