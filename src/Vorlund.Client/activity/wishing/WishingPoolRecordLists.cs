namespace Vorlund.Client.Activities;

/// <summary>Which list of wins a push refills.</summary>
public enum WishingRecordKind : byte
{
    All = 0,
    Own = 1,
}

/// <summary>
/// The two lists of wins of one pool, the player's own and everyone's, as the server pushes them, newest first. A list is
/// changed and read only while its own lock is held, for the pool's records are written to files from another thread.
/// </summary>
public sealed class WishingPoolRecordLists<T> where T : WishingPoolWinningRecord, new()
{
    private static readonly Comparison<T> NewestFirst = (a, b) => b.winID.CompareTo(a.winID);

    public readonly List<T> selfRecordList = [];
    public readonly List<T> allRecordList = [];

    /// <summary>The list of a kind; null for a kind that the pool does not know.</summary>
    public List<T>? Of(WishingRecordKind kind) => kind switch
    {
        WishingRecordKind.Own => selfRecordList,
        WishingRecordKind.All => allRecordList,
        _ => null,
    };

    /// <summary>
    /// Reads a push: its kind, then the wins that replace that list. A kind that is unknown is logged and its wins are
    /// skipped, so the other list and this one stay as they were; so does a list whose push breaks off.
    /// </summary>
    /// <param name="logShape">Logs the kind and the number of wins, as the new pool's push does.</param>
    public void ReadFromNet(NetStream stream, bool logShape = false)
    {
        var kind = (WishingRecordKind)stream.ReadByte();
        var count = stream.ReadInt32();
        if (logShape)
        {
            ADebug.Log("-------type > {0}", (byte)kind);
            ADebug.Log("-------size > {0}", count);
        }

        if (Of(kind) is not { } list)
        {
            ADebug.LogError("许愿池记录 类型错误 ：{0}", (byte)kind);
            stream.ReadToEnd();
            return;
        }

        List<T> read = [];
        for (var index = 0; index < count; index++)
            read.Add(stream.Read<T>());
        read.Sort(NewestFirst);
        lock (list)
        {
            list.Clear();
            list.AddRange(read);
        }
    }

    /// <summary>A copy of a list, taken under its lock.</summary>
    public List<T> Snapshot(WishingRecordKind kind)
    {
        var list = Of(kind) ?? [];
        lock (list)
            return [.. list];
    }

    /// <summary>Forgets both lists, for the return to login.</summary>
    public void Clear()
    {
        lock (selfRecordList)
            selfRecordList.Clear();
        lock (allRecordList)
            allRecordList.Clear();
    }
}
