namespace Vorlund.Client.Core;

public delegate void NotificationDelegate(object?[]? arguments);

/// <summary>A target's registration with the <see cref="NotificationCenter"/>. It is live while it has a target.</summary>
public sealed class NotificationObserver
{
    public string name { get; private set; } = "";

    public object? target { get; private set; }

    public NotificationDelegate? selector { get; private set; }

    public void SetAttr(string name, object? target, NotificationDelegate? selector) =>
        (this.name, this.target, this.selector) = (name, target, selector);

    public void Reset() => SetAttr("", null, null);

    public void PerformSelector(object?[]? arguments)
    {
        if (target != null)
            selector?.Invoke(arguments);
    }
}
