namespace Vorlund.Client.Net;

/// <summary>A message that was announced to arrive in parts, which together are one gzip stream.</summary>
internal sealed class InnerServerData
{
    /// <summary>The most parts of a message, parts held, and messages announced at one time.</summary>
    public const int MaxCount = 2048;

    public readonly Action<NetStream> action;
    private readonly long[] moduleIds;

    public InnerServerData(Action<NetStream> action, NetStream announcement)
    {
        this.action = action;
        moduleIds = new long[CheckCount(announcement.ReadInt32())];
        for (var i = 0; i < moduleIds.Length; i++)
        {
            moduleIds[i] = announcement.ReadInt64();
        }
    }

    public static int CheckCount(int count) =>
        count is >= 0 and <= MaxCount ? count : throw new InvalidDataException($"A count of {count} message parts is out of bounds.");

    public bool IsCompleteIn(Dictionary<long, NetStream> parts) => moduleIds.All(parts.ContainsKey);

    /// <summary>How many messages of one piece had been queued when this one was announced.</summary>
    public long QueuedBefore { get; init; }

    /// <summary>Whether this message names the part of that id, which came in the message of that number.</summary>
    public bool Awaits(long partId, long messageNumber) => QueuedBefore < messageNumber && Array.IndexOf(moduleIds, partId) >= 0;

    /// <summary>Takes this message's parts out of the store and joins them.</summary>
    public byte[] JoinFrom(Dictionary<long, NetStream> parts)
    {
        using var joined = new NetStream();
        foreach (var id in moduleIds)
        {
            if (parts.Remove(id, out var part))
            {
                joined.Merge(part);
                part.Close();
            }
        }

        return joined.GetBuffer();
    }
}
