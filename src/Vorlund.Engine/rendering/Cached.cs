namespace Vorlund.Engine;

/// <summary>The value made for the last key asked for. It is made again, and the old one disposed, when the key changes.</summary>
internal struct Cached<TKey, TValue> where TKey : struct, IEquatable<TKey> where TValue : class
{
    private TKey key;
    private TValue? value;

    public TValue Get(TKey wanted, Func<TKey, TValue> make)
    {
        if (value is not null && key.Equals(wanted))
            return value;
        var made = make(wanted);
        (value as IDisposable)?.Dispose();
        key = wanted;
        return value = made;
    }
}
