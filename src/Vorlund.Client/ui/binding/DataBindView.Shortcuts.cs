namespace Vorlund.Client.UI;

public abstract partial class DataBindView
{
    private Action? onDestroyed;

    /// <summary>An element that the template is known to have: <c>this["title"].SetText(name)</c>.</summary>
    public DataBind this[string key] =>
        GetDataBind(key) ?? throw new KeyNotFoundException($"{Node.Name} has no element with the key \"{key}\".");

    /// <summary>Listens to a named event for as long as the view lives.</summary>
    protected void Listen(string eventName, Action handler)
    {
        EventDispatcher.AddEventListener(eventName, handler);
        WhenDestroyed(() => EventDispatcher.RemoveEventListener(eventName, handler));
    }

    /// <inheritdoc cref="Listen(string, Action)"/>
    protected void Listen<T>(string eventName, Action<T> handler)
    {
        EventDispatcher.AddEventListener(eventName, handler);
        WhenDestroyed(() => EventDispatcher.RemoveEventListener(eventName, handler));
    }

    /// <summary>Keeps a subscription and its undoing side by side: <c>X += Refresh; WhenDestroyed(() => X -= Refresh);</c></summary>
    public void WhenDestroyed(Action undo) => onDestroyed += undo;

    /// <summary>An override must call this one.</summary>
    protected override void OnDestroy()
    {
        onDestroyed?.Invoke();
        onDestroyed = null;
    }
}
