namespace Vorlund.Engine;

/// <summary>
/// The listeners of a widget's event. Those wired by the template run first and outlive <see cref="RemoveAll"/>;
/// the others run in the order added. Changes made while the event is being raised count from the next time.
/// </summary>
public abstract class ListenerList<TListener> : IWirable where TListener : Delegate
{
    private TListener[] wired = [];
    private TListener[] added = [];
    private WiredCall[] calls = [];

    public int Count => wired.Length + added.Length;

    IReadOnlyList<WiredCall> IWirable.WiredCalls => calls;

    /// <summary>Adds a listener that belongs to the template and cannot be removed.</summary>
    public void Wire(TListener listener) => wired = [.. wired, listener];

    public void Add(TListener listener) => added = [.. added, listener];

    public void Remove(TListener listener) => added = Array.FindAll(added, other => !other.Equals(listener));

    public void RemoveAll() => added = [];

    /// <summary>Makes that listener the only one added, so that setting it again each time a view is filled is harmless.</summary>
    public void Set(TListener listener) => added = [listener];

    /// <summary>Whether that listener was added and is still there.</summary>
    public bool Contains(TListener listener) => Array.Exists(added, other => other.Equals(listener));

    void IWirable.Wire(WiredCall call)
    {
        calls = [.. calls, call];
        Wire(ListenerFor(call));
    }

    private protected abstract TListener ListenerFor(WiredCall call);

    protected void Raise<TArgument>(Action<TListener, TArgument> call, TArgument argument)
    {
        if (Count == 0)
            return;

        TListener[] listeners = [.. wired, .. added];
        foreach (var listener in listeners)
        {
            try
            {
                call(listener, argument);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}

/// <summary>The listeners of an event that carries nothing, such as a click.</summary>
public sealed class Listeners : ListenerList<Action>
{
    public void Invoke() => Raise(static (listener, _) => listener(), 0);

    private protected override Action ListenerFor(WiredCall call) => () => call.Invoke(null);
}

/// <summary>The listeners of an event that carries a value.</summary>
public sealed class Listeners<T> : ListenerList<Action<T>>
{
    public void Invoke(T value) => Raise(static (listener, argument) => listener(argument), value);

    private protected override Action<T> ListenerFor(WiredCall call) => value => call.Invoke(value);
}
