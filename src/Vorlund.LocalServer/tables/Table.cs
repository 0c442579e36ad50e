using System.Collections;

namespace Vorlund.LocalServer;

/// <summary>The base of the server's row records. Each declares only the columns that it needs, in any letter case.</summary>
public abstract record Row
{
    public string Id { get; init; } = "";

    public int NId { get; init; }
}

/// <summary>The rows of one table in table order. A later row replaces an earlier one of the same id.</summary>
public sealed class Table<T> : IReadOnlyCollection<T> where T : Row
{
    private readonly OrderedDictionary<string, T> rows = [];

    internal Table(IEnumerable<T> all)
    {
        foreach (var row in all)
        {
            rows[row.Id] = row;
        }
    }

    public int Count => rows.Count;

    /// <summary>The row of that id. An unknown id refuses the request that named it.</summary>
    public T this[string id] => Find(id) ?? throw new Refusal(Refusal.Invalid);

    public T? Find(string id) => rows.GetValueOrDefault(id);

    public IEnumerator<T> GetEnumerator() => rows.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
