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

    [Fact]
    public void ADamagedFileIsSetAside()
    {
        File.WriteAllText(Path.Join(folder, "settings.json"), "{ broken");
        using var scene = Start();

        Assert.Equal(7, Settings.GetInt("volume", 7));
        Assert.Equal("{ broken", File.ReadAllText(Path.Join(folder, "settings.json.damaged1")));
    }

    private Scene Start() => new(new SceneOptions { DataFolder = folder });
}
