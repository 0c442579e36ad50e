/*
 * Runs the settings store and the protected store through restarts on a real folder. Start opens a
 * scene on the folder of the test, disposing that scene ends one run, and a second scene on the
 * same folder has to read back what the first one wrote. Both stores are static, so a scene must
 * be open whenever a test uses them. Other cases put something unreadable where a store expects
 * its file.
 */
namespace Vorlund.Engine.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ValuesOutlastTheProgramAndSecretsStayOutOfThePlainFile()
    {
        using (Start())
        {
            Settings.Set("volume", 3);
            ProtectedStore.Set("password", "hunter2");
        }

        using var second = Start();
        Assert.Equal((3, "hunter2"), (Settings.GetInt("volume"), ProtectedStore.Get("password")));
        Assert.DoesNotContain("hunter2", File.ReadAllText(Path.Join(folder, "settings.json")));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Join(folder, "credentials.json")));
        }
    }

    [Theory]
    [InlineData("settings.json", "{ broken")]
    [InlineData("settings.json", "null")]
    [InlineData("credentials.json", "null")]
    [InlineData("settings.json", null)]
    [InlineData("credentials.json", null)]
    public void ADamagedFileOrAFolderInItsPlaceIsSetAsideWithALineInTheLog(string name, string? content)
    {
        var path = Path.Join(folder, name);
        if (content is null)
        {
            // The inner folder marks the obstacle, so that the check below can tell it was moved
            // whole.
            Directory.CreateDirectory(Path.Join(path, "inside"));
        }
        else
        {
            File.WriteAllText(path, content);
        }

        var log = new List<LogEntry>();
        using (Start())
        {
            // Listening begins only after the start, so the one warning expected below must come
            // from the reads, the writes or the disposal.
            EngineLog.Written += log.Add;
            Assert.Equal((7, "kept"), (Settings.GetInt("volume", 7), ProtectedStore.Get("token", "kept")));
            Settings.Set("volume", 3);
            ProtectedStore.Set("token", "new");
        }

        Assert.Equal(content is null, Directory.Exists(Path.Join(path + ".damaged1", "inside")));
        // With a folder both sides are empty strings, so this line compares something only in the
        // file cases.
        Assert.Equal(content ?? "", content is null ? "" : File.ReadAllText(path + ".damaged1"));
        Assert.Contains($"kept as {path}.damaged1", Assert.Single(log, entry => entry.Level == LogLevel.Warning).Message);
        using var again = Start();
        Assert.Equal((3, "new"), (Settings.GetInt("volume"), ProtectedStore.Get("token")));
    }

    private Scene Start() => new(new SceneOptions { DataFolder = folder });
}
