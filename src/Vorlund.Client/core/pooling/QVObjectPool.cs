namespace Vorlund.Client.Core;

/// <summary>Lends out objects and takes them back for reuse. Main thread only.</summary>
public sealed class QVObjectPool<T>(
    Action<T>? onGet = null, Action<T>? onRelease = null, Func<object?, object?, object?, T>? factory = null)
    where T : class, new()
{
    private readonly Stack<T> m_Stack = new();

    /// <summary>How many elements this pool has made.</summary>
    public int Count { get; private set; }
    public int CountInactive => m_Stack.Count;
    public int CountActive => Count - CountInactive;

    /// <summary>A free element, or a new one that the factory makes from the three arguments.</summary>
    public T Get(object? first = null, object? second = null, object? third = null)
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = factory?.Invoke(first, second, third) ?? new T();
            Count++;
        }
        onGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (m_Stack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            EngineLog.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }
        onRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
