using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine;

/// <summary>
/// A component class may keep the one of it that is open in a static field named <c>instance</c> (or <c>Instance</c>, as a
/// public field or property). Once that component is
/// destroyed, the field lets go of it and reads null, so that a closed dialog does not stay in memory, with every node and
/// text below it, until the next one of its kind opens.
/// </summary>
internal static class InstanceField
{
    private static readonly string[] Names =
        ["instance", "<instance>k__BackingField", "Instance", "<Instance>k__BackingField"];
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConditionalWeakTable<Type, FieldInfo[]> fields = new();

    public static void Release(Component component)
    {
        foreach (var field in fields.GetValue(component.GetType(), Find))
        {
            if (ReferenceEquals(field.GetValue(null), component))
                field.SetValue(null, null);
        }
    }

    /// <summary>The fields of the class and of those it derives from that could hold one of it.</summary>
    private static FieldInfo[] Find(Type type)
    {
        var found = new List<FieldInfo>();
        for (var declaring = type; declaring is not null && declaring != typeof(Component); declaring = declaring.BaseType)
        {
            foreach (var name in Names)
            {
                if (declaring.GetField(name, Statics) is { IsInitOnly: false, IsLiteral: false } field && field.FieldType.IsAssignableFrom(type))
                    found.Add(field);
            }
        }
        return [.. found];
    }
}
