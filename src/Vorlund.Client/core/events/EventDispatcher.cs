/*
 * Gives the whole game one shared EventController and forwards every call to it. The overloads
 * accept just Action or Action<T>, so a listener has no more than one argument.
 */
namespace Vorlund.Client.Core;

/// <summary>The game's named events (<see cref="VX3EventName"/>). A listener that throws is logged and the others still run.</summary>
public static class EventDispatcher
{
    private static readonly EventController m_eventController = new();

    public static void AddEventListener(string name, Action handler) => m_eventController.AddEventListener(name, handler);

    public static void AddEventListener<T>(string name, Action<T> handler) => m_eventController.AddEventListener(name, handler);

    public static void RemoveEventListener(string name, Action handler) => m_eventController.RemoveEventListener(name, handler);

    /// <summary>
    /// Pass the same method and target as when adding. A lambda written out again is a different
    /// delegate and removes nothing.
    /// </summary>
    public static void RemoveEventListener<T>(string name, Action<T> handler) =>
        m_eventController.RemoveEventListener(name, handler);

    public static void TriggerEvent(string name) => m_eventController.TriggerEvent(name);

    public static void TriggerEvent<T>(string name, T value) => m_eventController.TriggerEvent(name, value);
}
