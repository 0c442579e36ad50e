namespace Vorlund.Client.Core;

/// <summary>Lends out empty sets, which keep the capacity that they grew to.</summary>
public static class QVHashPool<T>
{
    private static readonly QVObjectPool<HashSet<T>> s_Pool = new(onRelease: container => container.Clear());

    public static HashSet<T> Get() => s_Pool.Get();

    public static void Release(HashSet<T> container) => s_Pool.Release(container);

    /// <summary>Borrows on first use, and gives back at the end of a using block.</summary>
    public ref struct Scope
    {
        private HashSet<T>? m_HashSet;

        public HashSet<T> HashSet => m_HashSet ??= Get();

        public void Dispose()
        {
            if (m_HashSet is not null)
                Release(m_HashSet);
            m_HashSet = null;
        }
    }
}
