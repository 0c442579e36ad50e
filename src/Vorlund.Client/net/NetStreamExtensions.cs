namespace Vorlund.Client.Net;

/// <summary>The compound fields that most records share: flags, numbers sent as text, and lists led by an int32 count.</summary>
public static class NetStreamExtensions
{
    /// <summary>One byte, true when it is 1.</summary>
    public static bool ReadFlag(this NetStream stream) => stream.ReadByte() == 1;

    /// <summary>A decimal number sent as a String16.</summary>
    public static float ReadFloatText(this NetStream stream) => float.Parse(stream.ReadString16(), CultureInfo.InvariantCulture);

    /// <summary>Reads a count, runs <paramref name="readEntry"/> that many times, and returns the count.</summary>
    public static int ReadEach(this NetStream stream, Action readEntry)
    {
        var count = stream.ReadInt32();
        for (var i = 0; i < count; i++)
            readEntry();
        return count;
    }

    /// <summary>Reads a count and that many entries. A store that is emptied only afterwards survives a broken message.</summary>
    public static List<T> ReadAll<T>(this NetStream stream, Func<NetStream, T> readEntry)
    {
        List<T> entries = [];
        stream.ReadEach(() => entries.Add(readEntry(stream)));
        return entries;
    }

    /// <summary>Replaces the list's entries by a count and that many entries, and returns the count.</summary>
    public static int ReadList<T>(this NetStream stream, ICollection<T> list, Func<NetStream, T> readEntry)
    {
        var entries = stream.ReadAll(readEntry);
        list.Clear();
        entries.ForEach(list.Add);
        return entries.Count;
    }

    /// <summary>Replaces the table's entries by a count and that many keys with their values.</summary>
    public static void ReadTable<TKey, TValue>(
        this NetStream stream, IDictionary<TKey, TValue> table, Func<NetStream, (TKey Key, TValue Value)> readEntry)
    {
        var entries = stream.ReadAll(readEntry);
        table.Clear();
        entries.ForEach(entry => table[entry.Key] = entry.Value);
    }

    /// <summary>Replaces the table's entries by a count and that many records, which hold their own keys.</summary>
    public static void ReadRecords<TKey, T>(this NetStream stream, IDictionary<TKey, T> table, Func<T, TKey> keyOf)
        where T : INetRecord, new() => stream.ReadTable(table, entry =>
    {
        var record = entry.Read<T>();
        return (keyOf(record), record);
    });

    /// <summary>Replaces the list's entries by a count and that many String16, and returns the count.</summary>
    public static int ReadStrings(this NetStream stream, ICollection<string> list) =>
        stream.ReadList(list, entry => entry.ReadString16());

    /// <summary>Replaces the list's entries by a count and that many records, and returns the count.</summary>
    public static int ReadRecords<T>(this NetStream stream, ICollection<T> list) where T : INetRecord, new() =>
        stream.ReadList(list, Read<T>);

    /// <summary>Reads a count and that many records, handing each to <paramref name="store"/>.</summary>
    public static void ReadEach<T>(this NetStream stream, Action<T> store) where T : INetRecord, new() =>
        stream.ReadEach(() => store(stream.Read<T>()));

    /// <summary>An int32 flag, and the record when the flag is 1.</summary>
    public static T? ReadOptional<T>(this NetStream stream) where T : class, INetRecord, new() =>
        stream.ReadInt32() == 1 ? stream.Read<T>() : null;

    public static void WriteFlag(this NetStream stream, bool value) => stream.WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>Writes the count, and then lets <paramref name="writeEntry"/> write each entry.</summary>
    public static void WriteList<T>(this NetStream stream, IReadOnlyCollection<T> entries, Action<T> writeEntry)
    {
        stream.WriteInt32(entries.Count);
        foreach (var entry in entries)
            writeEntry(entry);
    }

    public static T Read<T>(this NetStream stream) where T : INetRecord, new()
    {
        var record = new T();
        record.ReadFromNet(stream);
        return record;
    }
}
