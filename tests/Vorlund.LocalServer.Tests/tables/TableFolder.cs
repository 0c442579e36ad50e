namespace Vorlund.LocalServer.Tests;

/// <summary>A content folder of a test's own, which holds the tables that the test writes; deleted when the test ends.</summary>
internal sealed class TableFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("vorlund-").FullName;

    /// <summary>The folder of a table's files.</summary>
    public string Of(string table) => Path.Combine(Root, "default/Game/ClientData", table);

    /// <summary>Writes a file of a table, as a feature gives its part of it.</summary>
    public void Write(string table, string json)
    {
        Directory.CreateDirectory(Of(table));
        File.WriteAllText(Path.Combine(Of(table), "fixture.json"), json);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
