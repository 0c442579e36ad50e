namespace Vorlund.Client.Core;

/// <summary>Lends out empty dictionaries, which keep the capacity that they grew to.</summary>
public static class QVDictPool<TKey, TValue> where TKey : notnull
{
    private static readonly QVObjectPool<Dictionary<TKey, TValue>> s_Pool = new(onRelease: container => container.Clear());

    public static Dictionary<TKey, TValue> Get() => s_Pool.Get();

    public static void Release(Dictionary<TKey, TValue> container) => s_Pool.Release(container);

    /// <summary>Borrows on first use, and gives back at the end of a using block.</summary>
    public ref struct Scope
    {
        private Dictionary<TKey, TValue>? m_Dict;

        public Dictionary<TKey, TValue> Dict => m_Dict ??= Get();

        public void Dispose()
        {
            if (m_Dict is not null)
                Release(m_Dict);
            m_Dict = null;
        }
    }
}
