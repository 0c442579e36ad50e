/*
 * Maps each event name to one combined delegate whose type is set by the first listener added.
 * Adding and removing check that type and rebuild the delegate, and both TriggerEvent overloads go
 * through Trigger, which calls the listeners one by one. The table has no lock.
 */
namespace Vorlund.Client.Core;

/// <summary>A table of listeners by event name. All listeners of one name take the same argument, or none.</summary>
public sealed class EventController
{
    private readonly Dictionary<string, Delegate> m_theRouter = [];

    public void AddEventListener(string name, Delegate handler)
    {
        if (m_theRouter.TryGetValue(name, out var held) && held.GetType() != handler.GetType())
        {
            throw new EventException($"Try to add not correct event {name}. Current type is {held.GetType().Name}, "
                + $"adding type is {handler.GetType().Name}.");
        }
        // For a new name, held is null and Combine returns the handler itself.
        m_theRouter[name] = Delegate.Combine(held, handler);
    }

    public void RemoveEventListener(string name, Delegate handler)
    {
        if (!m_theRouter.TryGetValue(name, out var held))
            return;
        if (held.GetType() != handler.GetType())
        {
            throw new EventException(
                $"Remove listener {name}\" failed, Current type is {held.GetType()}, adding type is {handler.GetType()}.");
        }

        // Remove yields null once the last listener is gone. Dropping the entry then lets the name
        // be used with another argument type.
        if (Delegate.Remove(held, handler) is { } rest)
            m_theRouter[name] = rest;
        else
            m_theRouter.Remove(name);
    }

    public void TriggerEvent(string name) => Trigger<Action>(name, listener => listener());

    /// <summary>
    /// T comes from the call: passing 5 looks for Action&lt;int&gt;, so listeners added as
    /// Action&lt;long&gt; make it throw; pass 5L for them.
    /// </summary>
    public void TriggerEvent<T>(string name, T value) => Trigger<Action<T>>(name, listener => listener(value));

    private void Trigger<TListener>(string name, Action<TListener> call) where TListener : Delegate
    {
        if (!m_theRouter.TryGetValue(name, out var held))
            return;
        if (held is not TListener listeners)
            throw new EventException($"TriggerEvent {name} error: types of parameters are not match.");

        // Delegates are immutable, so listeners added or removed during this loop count from the
        // next trigger on.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                call(listener);
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure);
            }
        }
    }
}
