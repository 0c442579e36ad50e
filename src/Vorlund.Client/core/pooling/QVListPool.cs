namespace Vorlund.Client.Core;

/// <summary>Lends out empty lists, which keep the capacity that they grew to.</summary>
public static class QVListPool<T>
{
    private static readonly QVObjectPool<List<T>> s_Pool = new(onRelease: container => container.Clear());

    public static List<T> Get() => s_Pool.Get();

    public static void Release(List<T> container) => s_Pool.Release(container);

    /// <summary>Borrows on first use, and gives back at the end of a using block.</summary>
    public ref struct Scope
    {
        private List<T>? m_List;

        public List<T> List => m_List ??= Get();

        public void Dispose()
        {
            if (m_List is not null)
                Release(m_List);
            m_List = null;
        }
    }
}
