namespace Vorlund.LocalServer;

/// <summary>How long, how slowly and how much a connection may keep the server busy before it is closed.</summary>
public sealed record ConnectionLimits
{
    /// <summary>The game socket's longest silence between two frames. The client beats every 30 seconds.</summary>
    public TimeSpan SocketSilence { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>The longest that a frame of the game socket may take, from its first byte to its last.</summary>
    public TimeSpan UnfinishedFrame { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The clock of the game socket's limits. The web side's run on the machine's clock.</summary>
    public TimeProvider SocketTime { get; init; } = TimeProvider.System;

    /// <summary>The longest that a web request's headers may take to arrive.</summary>
    public TimeSpan WebHeaders { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How long a web connection may wait for its next request.</summary>
    public TimeSpan WebKeepAlive { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>The slowest that a web request's body may arrive, once <see cref="WebBodyGrace"/> has passed.</summary>
    public double WebBodyBytesPerSecond { get; init; } = 240;

    public TimeSpan WebBodyGrace { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The largest body of a web request; a larger one is refused before it is read.</summary>
    public long WebBodySize { get; init; } = 8 << 20;

    /// <summary>The most bytes that the headers of one web request may have together.</summary>
    public int WebHeadersSize { get; init; } = 32 << 10;
}
