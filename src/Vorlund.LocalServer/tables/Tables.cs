using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Vorlund.LocalServer;

/// <summary>Reads the same table files as the client. A table is read once in a process, however many servers it starts.</summary>
public sealed class Tables(IReadOnlyList<string> contentFolders)
{
    private const string TableFolder = "default/Game/ClientData";

    private static readonly ConcurrentDictionary<(string Content, string Name, Type Row), object> Cache = [];

    /// <summary>
    /// The options that read rows keep what reading each row class needs, built by reflection with a method emitted for each
    /// member, for as long as they live: these are kept from the warm-up until every table has been read ahead, and a table
    /// read after that is read with options of its own, which go with it.
    /// </summary>
    private static JsonSerializerOptions? warmReader = NewReader();

    private readonly string content = string.Join(Path.PathSeparator, contentFolders);

    private static readonly Lazy<Type[]> RowClasses =
        new(() => [.. OwnTypes.Subclasses(typeof(Row)).Where(type => !type.IsAbstract)]);

    private static readonly MethodInfo GetNamedAfterRow = typeof(Tables).GetMethod(nameof(Get), 1, Type.EmptyTypes)!;

    private static readonly Lazy<Task> Warming = new(() => Task.Run(() =>
    {
        var reader = Reader;
        foreach (var row in RowClasses.Value)
            _ = reader.GetTypeInfo(typeof(List<>).MakeGenericType(row));
    }));

    /// <summary>
    /// The serializer keeps each method that it emitted in a cache of its own as well, which lets go of those unused for a
    /// second only as it emits the next: a class read this long after the read-ahead sweeps the tables' methods out.
    /// </summary>
    private static readonly TimeSpan SweepAfter = TimeSpan.FromSeconds(2);

    private static JsonSerializerOptions Reader => Volatile.Read(ref warmReader) ?? NewReader();

    /// <summary>
    /// Builds in the background, once in a process, what reading each kind of row needs, which the reader keeps: the first
    /// login reads some dozens of tables, and would otherwise wait a fifth of a second for it.
    /// </summary>
    public static Task WarmUp() => Warming.Value;

    /// <summary>
    /// Reads on the calling thread the table that each row class is named after, unless it has been read: entering the game
    /// reads some forty tables, which a server that reads them while the player logs in has at hand. Then the reader warmed
    /// for them is let go.
    /// </summary>
    public void ReadAhead()
    {
        foreach (var row in RowClasses.Value)
        {
            try
            {
                GetNamedAfterRow.MakeGenericMethod(row).Invoke(this, null);
            }
            catch (TargetInvocationException)
            {
                // Nothing is kept of a table that cannot be read: the request that needs it reads it again, and says why it fails.
            }
        }

        Volatile.Write(ref warmReader, null);
        _ = Task.Delay(SweepAfter).ContinueWith(
            _ => NewReader().GetTypeInfo(typeof(Sweep)), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>The table that the record is named after: <c>BuildingRow</c> reads "Building".</summary>
    public Table<T> Get<T>() where T : Row => Get<T>(TableName<T>.Value);

    /// <summary>
    /// All files of the table's folder joined in the order of their names; empty when there is no such folder. Asked many
    /// times a tick, so that a table found allocates nothing.
    /// </summary>
    public Table<T> Get<T>(string name) where T : Row =>
        (Table<T>)Cache.GetOrAdd(
            (content, name, typeof(T)), static (key, tables) => new Table<T>(tables.FilesOf(key.Name).SelectMany(ReadRows<T>)), this);

    /// <summary>
    /// Throws a <see cref="MissingContentException"/> when content folders are named and none of them holds any table: a
    /// game installed without its content. Without its tables every saved realm would read as impossible.
    /// </summary>
    public void CheckPresent()
    {
        if (contentFolders.Count == 0
            || contentFolders.Any(folder => Directory.Exists(Path.Combine(folder, TableFolder))
                && Directory.EnumerateDirectories(Path.Combine(folder, TableFolder)).Any()))
            return;
        throw new MissingContentException(
            $"The game's content is missing: no tables were found in {string.Join(" or ", contentFolders)}. Install the game again.");
    }

    /// <summary>The full path of any other content file, given with its extension; null when no content folder has it.</summary>
    public string? FindFile(string path) => contentFolders.Select(folder => Path.Combine(folder, path)).FirstOrDefault(File.Exists);

    private static List<T> ReadRows<T>(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return JsonSerializer.Deserialize<List<T>>(stream, Reader) ?? [];
        }
        catch (JsonException error)
        {
            throw new FormatException($"{file}:{error.LineNumber + 1}: {error.Message}", error);
        }
    }

    /// <summary>The resolver is named: options without one tell nothing of a type until they have read something.</summary>
    private static JsonSerializerOptions NewReader() => new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = JsonSerializerOptions.Default.TypeInfoResolver,
    };

    private IEnumerable<string> FilesOf(string name) => contentFolders
        .Select(folder => Path.Combine(folder, TableFolder, name))
        .Where(Directory.Exists)
        .SelectMany(folder => Directory.GetFiles(folder, "*.json"))
        .OrderBy(Path.GetFileName, StringComparer.Ordinal);

    private sealed class Sweep
    {
        public int At { get; set; }
    }

    private static class TableName<T>
    {
        public static readonly string Value = typeof(T).Name[..^nameof(Row).Length];
    }
}

/// <summary>The game's tables are missing or cannot be read, so that no realm can be judged or founded.</summary>
public sealed class MissingContentException(string message, Exception? inner = null) : Exception(message, inner);
