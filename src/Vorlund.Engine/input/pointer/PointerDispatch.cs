namespace Vorlund.Engine;

/// <summary>Finds the handlers of pointer events and calls them.</summary>
public static class PointerDispatch
{
    /// <summary>Calls the enabled handlers on one node; false when it has none.</summary>
    public static bool Send<T>(Node? node, Action<T> call) where T : class, IPointerHandler
    {
        if (!node.Exists())
            return false;

        var handlers = node.GetComponents<T>().FindAll(IsEnabled);
        foreach (var handler in handlers)
        {
            try
            {
                call(handler);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
        return handlers.Count > 0;
    }

    /// <summary>The nearest node, from this one upwards, that has an enabled handler of a kind.</summary>
    public static Node? FindHandler<T>(Node? node) where T : class, IPointerHandler
    {
        while (node is not null && !node.GetComponents<T>().Exists(IsEnabled))
            node = node.Parent;
        return node;
    }

    private static bool IsEnabled<T>(T handler) => handler is Component { IsActiveAndEnabled: true };
}
