namespace Vorlund.LocalServer;

/// <summary>Switches that make a running server misbehave, to see what the client makes of it.</summary>
public sealed class Outages
{
    /// <summary>Web requests are answered with status 503.</summary>
    public bool WebIsDown { get; set; }

    /// <summary>When set, every web request is answered with this text.</summary>
    public string? WebAnswer { get; set; }

    /// <summary>Files break off halfway.</summary>
    public bool DownloadsAreCut { get; set; }

    /// <summary>Frames are taken and thrown away.</summary>
    public bool SocketIsDeaf { get; set; }

    /// <summary>Heartbeats are heard and never answered, so the client learns no clock of the server from them.</summary>
    public bool HeartbeatsGoUnanswered { get; set; }

    /// <summary>
    /// The next instruction of this code (for <see cref="AnyInstruction"/>, of any in the game but the heartbeat) is handled,
    /// and its connection is cut before anything that it sent leaves: the server has answered and holds what the answer
    /// changed, and the client never reads it. The switch turns itself off.
    /// </summary>
    public int? AnswerLostOf { get; set; }

    public const int AnyInstruction = -1;
}
