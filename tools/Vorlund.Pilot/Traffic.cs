namespace Vorlund.Pilot;

/// <summary>A glance at the traffic between client and server, to tell a slow exchange from one that has stopped.</summary>
internal readonly record struct Traffic(
    (int Port, long Sent, long Received)? Client, (long Handled, long Sent)? Server, long? ServerWritten,
    (long Handled, long Sent)? ServerOnLastOne)
{
    public override string ToString() =>
        $"Client on port {Client?.Port}: sent {Client?.Sent}, received {Client?.Received}; server: handled {Server?.Handled}, "
        + $"sent {Server?.Sent}, of which {ServerWritten} went into the socket; the connection before: "
        + $"{(ServerOnLastOne is { } last ? $"handled {last.Handled}, sent {last.Sent}" : "gone")}";
}
