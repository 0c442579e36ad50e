using System.Text.Json;

namespace Vorlund.LocalServer.Tests;

/// <summary>The compiled reader of the saved realm must read and write what reflection reads and writes, to the byte.</summary>
public sealed class CompiledJsonTests
{
    private const int EnterGame = 1;

    private static readonly string[] Content = ContentFolders();

    [Fact]
    public async Task ARealmThatWasEnteredIsWrittenAndReadAsReflectionWritesAndReadsIt()
    {
        var problems = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var server = new GameServer(new ServerOptions { ContentFolders = Content, Report = problems.Enqueue });
        using (var client = await WireClient.LoggedIn(server, "veteran"))
        {
            Assert.Equal(0, client.Ask(EnterGame).Byte());
        }

        Assert.Empty(problems);

        var (save, reflected) = server.Run(realm => (realm.Save, JsonSerializer.SerializeToUtf8Bytes(realm.Save, SaveFile.ReflectedJson)));
        Assert.Equal(reflected, JsonSerializer.SerializeToUtf8Bytes(save, SaveFile.Json));

        foreach (var reader in new[] { SaveFile.Json, SaveFile.ReflectedJson })
        {
            var read = SaveFile.Read(reflected, reader);
            Assert.Equal(reflected, JsonSerializer.SerializeToUtf8Bytes(read, SaveFile.ReflectedJson));
            Assert.Equal(reflected, JsonSerializer.SerializeToUtf8Bytes(read, SaveFile.Json));
        }

        // Every state that the realm and its accounts hold, and every kind of world object, is read by the compiled reader.
        var states = save.States.Values.Concat(save.Accounts.SelectMany(account => account.States.Values)).ToList();
        Assert.True(states.Count > 100, $"Only {states.Count} states were saved.");
        var worldObjects = typeof(WorldObject).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(WorldObject)) && !type.IsAbstract);
        Assert.All(
            states.Select(state => state.GetType()).Concat(worldObjects),
            type => Assert.IsType<RealmJson>(SaveFile.Json.GetTypeInfo(type).OriginatingResolver));
    }

    /// <summary>The written and the generated content of the source tree that the tests were built from.</summary>
    internal static string[] ContentFolders()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Vorlund.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the source tree.");
        }

        return [Path.Combine(root.FullName, "content"), Path.Combine(root.FullName, "artifacts", "content")];
    }
}
