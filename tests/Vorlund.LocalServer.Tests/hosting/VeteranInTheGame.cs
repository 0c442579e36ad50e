using System.Collections.Concurrent;

namespace Vorlund.LocalServer.Tests;

/// <summary>A server on the game's own content and a clock that the test moves, with the veteran logged in and in the game.</summary>
public sealed class VeteranInTheGame : IDisposable
{
    private const int EnterGame = 1, Heartbeat = 4096, TipModule = 20000;

    private VeteranInTheGame()
    {
        Server = new GameServer(new ServerOptions
        {
            ContentFolders = CompiledJsonTests.ContentFolders(),
            Time = Clock,
            Report = Problems.Enqueue,
            TurnedDown = TurnedDown.Enqueue,
        });
    }

    public SetClock Clock { get; } = new();

    public ConcurrentQueue<string> Problems { get; } = [];

    /// <summary>The requests that the server turned down as ones that the game would not send.</summary>
    public ConcurrentQueue<int> TurnedDown { get; } = [];

    public GameServer Server { get; }

    public WireClient Client { get; private set; } = null!;

    /// <summary>What the server pushed as the veteran entered the game.</summary>
    public List<(int Module, WireReader Fields)> EntryPushes { get; private set; } = [];

    public static async Task<VeteranInTheGame> Start()
    {
        var game = new VeteranInTheGame();
        try
        {
            game.Client = await WireClient.LoggedIn(game.Server, "veteran");
            var (pushes, reply) = game.Client.AskWithPushes(EnterGame);
            Assert.Equal(0, reply.Byte());
            game.EntryPushes = pushes;
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks that the veteran was told that, his troops on their way home, with nothing turned down and nothing gone wrong.
    /// </summary>
    public void AssertTurnedHome(March march, string tip)
    {
        var (pushes, _) = Client.AskWithPushes(Heartbeat);
        Assert.Contains(tip, pushes.Where(push => push.Module == TipModule).Select(push => (push.Fields.Byte(), push.Fields.String16()).Item2));
        Assert.True(OnVeteran(_ => march.IsReturning), $"The troops are {OnVeteran(_ => march.State)}, not on their way home");
        Assert.Empty(TurnedDown);
        Assert.Empty(Problems);
    }

    /// <summary>Runs work on the veteran, on the server's thread.</summary>
    public T OnVeteran<T>(Func<Player, T> work) =>
        Server.Run(realm => work(realm.Players.Single(player => player.Kind == AccountKind.Veteran)));

    public void Dispose()
    {
        Client?.Dispose();
        Server.Dispose();
    }

    public sealed class SetClock : TimeProvider
    {
        public long Seconds { get; set; } = 1_700_000_000;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);
    }
}
