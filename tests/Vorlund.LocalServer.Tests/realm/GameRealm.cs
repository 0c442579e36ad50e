using System.Text.Json;

namespace Vorlund.LocalServer.Tests;

/// <summary>A realm on the game's own tables and content, on a clock that the test moves.</summary>
public sealed class GameRealm
{
    private readonly Clock clock = new();

    /// <param name="opens">When the realm opens; a day of November 2023 unless given.</param>
    /// <param name="raids">Whether others march on the players' cities, as in the game.</param>
    public GameRealm(DateTimeOffset? opens = null, bool raids = false)
    {
        if (opens is { } time)
            clock.Seconds = time.ToUnixTimeSeconds();
        Realm = new Realm(Options(raids), saved: null);
        Veteran = Realm.Players.Single(player => player.Kind == AccountKind.Veteran);
    }

    private GameRealm(RealmSave saved, long now, bool raids)
    {
        clock.Seconds = now;
        Realm = new Realm(Options(raids), saved);
        Veteran = Realm.Players.Single(player => player.Kind == AccountKind.Veteran);
    }

    public Realm Realm { get; }

    public Player Veteran { get; }

    /// <summary>Moves the clock to so many seconds after the realm opened, and ends the timers that are due by then.</summary>
    public void AdvanceTo(long afterOpening)
    {
        clock.Seconds = Realm.OpenedAt + afterOpening;
        Realm.CatchUp(error => throw error);
    }

    /// <summary>
    /// The realm as the server reads it back from its save when it starts again, so many seconds after the realm opened, and
    /// as it catches up: each timer that fell due while it was down ends at its own moment.
    /// </summary>
    public GameRealm Restarted(long afterOpening)
    {
        var saved = SaveFile.Read(JsonSerializer.SerializeToUtf8Bytes(Realm.Save, SaveFile.Json), SaveFile.Json);
        var restarted = new GameRealm(saved, Realm.OpenedAt + afterOpening, Realm.Raids);
        restarted.Realm.CatchUp(error => throw error);
        return restarted;
    }

    /// <summary>Moves on five seconds at a time, for an hour at most, until the condition holds.</summary>
    public void AdvanceUntil(Func<bool> done)
    {
        for (var step = 0; step < 720 && !done(); step++)
            AdvanceTo(Realm.Now - Realm.OpenedAt + 5);
        Assert.True(done());
    }

    private ServerOptions Options(bool raids)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(root.FullName, "Vorlund.slnx")))
            root = root.Parent!;
        return new ServerOptions { ContentFolders = [Path.Join(root.FullName, "content"), Path.Join(root.FullName, "artifacts", "content")], Time = clock, Raids = raids };
    }

    private sealed class Clock : TimeProvider
    {
        public long Seconds { get; set; } = 1_700_000_000;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);
    }
}
