namespace Vorlund.Client.Tests;

/// <summary>The base of tests that need a scene. An error, other than a routine one, that is not taken fails the test.</summary>
public abstract class GameTest : IDisposable
{
    private readonly Scene scene = new(new SceneOptions { Assemblies = [typeof(ADebug).Assembly] });
    private readonly List<string> errors = [];

    protected GameTest() => EngineLog.Written += entry =>
    {
        if (entry is { Level: >= LogLevel.Error, IsRoutine: false })
            errors.Add(entry.ToString());
    };

    protected string DataFolder => scene.DataFolder;

    public void Dispose()
    {
        scene.Dispose();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
        GC.SuppressFinalize(this);
    }

    protected void Advance(double seconds) => scene.Run(seconds);

    protected void WriteDataFile(string path, string text) => SafeFile.WriteAllText(Path.Join(DataFolder, path), text);

    protected List<string> TakeErrors()
    {
        List<string> taken = [.. errors];
        errors.Clear();
        return taken;
    }
}
