namespace Vorlund.LocalServer;

/// <summary>What a <see cref="GameServer"/> is started with.</summary>
public sealed record ServerOptions
{
    /// <summary>The folders that hold the game's content, written and generated.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [];

    /// <summary>Where the realm is saved; null keeps it in memory.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>False when the owner moves the clock and calls <see cref="GameServer.Tick"/> itself.</summary>
    public bool TicksItself { get; init; } = true;

    /// <summary>The password that the sample accounts get when a realm is founded.</summary>
    public string SamplePassword { get; init; } = "vorlund";

    /// <summary>Hears of unknown requests, unread bytes, failed handlers and a bad save; on any thread.</summary>
    public Action<string> Report { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Hears the code of each request turned down as one that the game would not send (<see cref="Refusal.Invalid"/>),
    /// though it was whole and its handler ran; on any thread.
    /// </summary>
    public Action<int>? TurnedDown { get; init; }

    /// <summary>What a connection may cost before it is closed.</summary>
    public ConnectionLimits Limits { get; init; } = new();

    /// <summary>New accounts start with the tutorial, its lessons and tips behind them, as the veteran does.</summary>
    public bool NewAccountsSkipTutorial { get; init; }

    /// <summary>
    /// Computer-run neighbours now and then scout and attack the cities of the players who are not shielded, and the rebels'
    /// waves march on the cities that they strike. Tests leave it off, so that no march comes that they did not ask for.
    /// </summary>
    public bool Raids { get; init; }

    /// <summary>How long the battlefield's sign-up, battle and wait for the next round last.</summary>
    public BattlefieldTimes Battlefield { get; init; } = BattlefieldTimes.Standard;

    public FeatureCatalog Features { get; init; } = FeatureCatalog.All;
}
