namespace Vorlund.Engine;

// The components of a node, and messages to them.
public sealed partial class Node
{
    // Replaced and never changed, so that a loop over it survives callbacks that add or remove components.
    private Component[] components = [];

    /// <summary>The components in the order added.</summary>
    public ReadOnlySpan<Component> Components => components;

    /// <summary>
    /// How many of the components take a part in drawing (<see cref="Component.DrawRole"/>): the walks for drawing and hit
    /// tests pass over those of a node without any, which are most nodes.
    /// </summary>
    internal int DrawingComponents { get; private set; }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component whose fields are already set. On an active node it is created and enabled at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        components = [.. components, component];
        if (component.DrawRole != DrawRole.None)
        {
            DrawingComponents++;
            NoteBranchChanged();
        }
        if (component is Graphic { RaycastTarget: true })
            CountPointerTargets(1);
        if (IsDestroyed)
        {
            component.MarkDestroyed();
        }

        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type) => Array.Find(components, type.IsInstanceOfType);

    /// <summary>A component that the node's template is known to have.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetComponents<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first match on this node or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].active ? children[i].GetComponentInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every match on this node and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var node in SelfAndDescendants(includeInactive))
        {
            foreach (var component in node.components)
            {
                if (component is T match)
                {
                    found.Add(match);
                }
            }
        }

        return found;
    }

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>Calls the named method on each component that has it, and says whether any did.</summary>
    public bool SendMessage(string methodName, object? argument = null)
    {
        var received = false;
        Notify(component => received |= NamedCall.Send(component, methodName, argument));
        return received;
    }

    internal void Remove(Component component)
    {
        if (!Holds(component))
            return;
        components = Array.FindAll(components, other => other != component);
        if (component.DrawRole != DrawRole.None)
        {
            DrawingComponents--;
            NoteBranchChanged();
        }
        if (component is Graphic { RaycastTarget: true })
            CountPointerTargets(-1);
    }

    internal bool Holds(Component component) => Array.IndexOf(components, component) >= 0;

    private void ForEachComponent(Action<Component> action) => Array.ForEach(components, action);

    private void Notify(Action<Component> callback)
    {
        foreach (var component in components)
        {
            if (!component.IsDestroyed)
            {
                component.Guard(callback);
            }
        }
    }
}
