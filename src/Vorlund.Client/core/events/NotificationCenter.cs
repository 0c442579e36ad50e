namespace Vorlund.Client.Core;

/// <summary>Named notifications, with one observer for each name and target, called in the order of registration.</summary>
public sealed class NotificationCenter
{
    private static readonly NotificationCenter instance = new();
    private static readonly QVObjectPool<NotificationObserver> observers = new(onRelease: observer => observer.Reset());

    private readonly Dictionary<string, List<NotificationObserver>> dict = [];

    public static NotificationCenter Share() => instance;

    /// <summary>A target that observes the name already keeps its first handler.</summary>
    public void AddObserver(string name, object target, NotificationDelegate selector)
    {
        if (Find(name, target) != null)
            return;
        var observer = observers.Get();
        observer.SetAttr(name, target, selector);
        dict.TryAdd(name, []);
        dict[name].Add(observer);
    }

    public void AddObserver(object target, NotificationDelegate selector, string name) => AddObserver(name, target, selector);

    public void RemoveObserver(string name, object target)
    {
        if (Find(name, target) is not { } observer)
            return;
        dict[name].Remove(observer);
        observers.Release(observer);
    }

    public void RemoveObserver(object target, string name) => RemoveObserver(name, target);

    public void RemoveObservers(string name)
    {
        if (dict.Remove(name, out var removed))
            removed.ForEach(observers.Release);
    }

    public void RemoveAllObservers() => dict.Keys.ToList().ForEach(RemoveObservers);

    /// <summary>Observers that a handler removes are skipped, and those that it adds wait for the next post.</summary>
    public void PostNotification(string name, object?[]? arguments = null)
    {
        // A removed record may be lent out again during the post, so it must still stand for the same registration.
        foreach (var (observer, target) in dict.GetValueOrDefault(name, []).ConvertAll(observer => (observer, observer.target)))
        {
            if (observer.target == target && observer.name == name)
                observer.PerformSelector(arguments);
        }
    }

    private NotificationObserver? Find(string name, object target) =>
        dict.GetValueOrDefault(name)?.Find(observer => observer.target == target);
}
