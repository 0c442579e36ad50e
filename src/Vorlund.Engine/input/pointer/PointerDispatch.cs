namespace Vorlund.Engine;

/// <summary>Finds the handlers of pointer events and calls them.</summary>
public static class PointerDispatch
{
    /// <summary>Calls the enabled handlers on one node; false when it has none.</summary>
    public static bool Send<T>(Node? node, Action<T> call) where T : class, IPointerHandler
    {
        // Most nodes that the pointer passes have no handler of the kind, and are passed over without a list.
        if (!node.Exists() || !HasEnabled<T>(node))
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
        while (node is not null && !HasEnabled<T>(node))
            node = node.Parent;
        return node;
    }

    private static bool HasEnabled<T>(Node node) where T : class, IPointerHandler
    {
        foreach (var component in node.Components)
        {
            if (component is T && component.IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    private static bool IsEnabled<T>(T handler) => handler is Component { IsActiveAndEnabled: true };
}
