using System.Collections;

namespace Vorlund.Engine;

/// <summary>Copies a tree as it now is: rectangles, public fields and properties, and the listeners that a template wired.</summary>
internal sealed class NodeCloner
{
    private readonly ComponentTypes types = Scene.Current.Service<TemplateLibrary>().Types;
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>The copy is not alive yet.</summary>
    public static Node Clone(Node original, string name)
    {
        var cloner = new NodeCloner();
        var root = cloner.CopyTree(original, null);
        root.Name = name;
        foreach (var (component, copy) in cloner.components)
            cloner.CopyMembers(component, copy);
        return root;
    }

    private Node CopyTree(Node original, Node? parent)
    {
        var copy = parent is null ? Node.CreateDormant(original.Name) : new Node(original.Name, parent);
        copies[original] = copy;
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.AnchorMin = original.AnchorMin;
        copy.AnchorMax = original.AnchorMax;
        copy.Pivot = original.Pivot;
        copy.SizeDelta = original.OwnSizeDelta;
        copy.LocalPosition = original.LocalPosition;
        copy.AnchoredPosition = original.AnchoredPosition;
        copy.LocalScale = original.LocalScale;
        copy.LocalEulerAngles = original.LocalEulerAngles;
        copy.SetActive(original.Active);
        foreach (var component in original.Components)
        {
            var twin = copy.AddComponent(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in original.Children)
            CopyTree(child, copy);
        return copy;
    }

    private void CopyMembers(object original, object copy)
    {
        foreach (var member in types.MembersOf(original.GetType()).Values)
        {
            var value = member.Get(original);
            if (value is IWirable wirable)
            {
                foreach (var call in wirable.WiredCalls)
                    ((IWirable)member.Get(copy)!).Wire(
                        new WiredCall(Copy(call.Target)!, call.Method, (object?[]?)Copy(call.Arguments)));
            }
            else if (value is not (Delegate or IDictionary) && !Equals(value, member.Get(copy)))
                member.Set(copy, Copy(value));
        }
    }

    /// <summary>
    /// Lists and records marked serializable are copied; any other object is shared. Callbacks and maps start afresh.
    /// </summary>
    private object? Copy(object? value)
    {
        if (value is null or string or ValueType)
            return value;
        if (copies.TryGetValue(value, out var known))
            return known;
        if (value is IList list)
            return CopyList(list);
        if (!value.GetType().IsDefined(typeof(SerializableAttribute), false)
            || value.GetType().GetConstructor(Type.EmptyTypes) is null)
            return value;
        var record = copies[value] = Activator.CreateInstance(value.GetType())!;
        CopyMembers(value, record);
        return record;
    }

    /// <remarks>
    /// A list is made empty and then filled where it can be: made through its constructor that takes the items, reflection
    /// compiles a stub for that constructor on the main thread, the second time it is called, for every type of list.
    /// </remarks>
    private IList CopyList(IList list)
    {
        if (list is not Array && list.GetType().GetConstructor(Type.EmptyTypes) is not null)
        {
            var filled = (IList)Activator.CreateInstance(list.GetType())!;
            foreach (var item in list)
                filled.Add(Copy(item));
            return filled;
        }
        var copy = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(list.GetType(), list)!);
        for (var i = 0; i < copy.Count; i++)
            copy[i] = Copy(copy[i]);
        return copy;
    }
}
