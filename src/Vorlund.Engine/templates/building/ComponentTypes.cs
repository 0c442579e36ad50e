using System.Reflection;

namespace Vorlund.Engine;

/// <summary>The component classes that templates can name, and what can be set on any type.</summary>
internal sealed class ComponentTypes(IEnumerable<Assembly> assemblies)
{
    private readonly ILookup<string, Type> byName = assemblies.Append(typeof(Component).Assembly).Distinct()
        .SelectMany(assembly => TypeScan.Subclasses(assembly, typeof(Component))
            .Concat(TypeScan.Subclasses(assembly, typeof(ClipHook))))
        .ToLookup(type => type.Name);

    private readonly Dictionary<Type, Dictionary<string, TemplateMember>> members = [];
    private readonly Dictionary<Type, TemplateMember[]> referenceFields = [];

    /// <summary>Of two classes with one name, that of the assembly listed first.</summary>
    public Type? Find(string name) => Find(name, typeof(Component));

    public Type? Find(string name, Type baseType) => byName[name].FirstOrDefault(baseType.IsAssignableFrom);

    /// <summary>By name, in any letter case. A derived class's member hides that of its base.</summary>
    public Dictionary<string, TemplateMember> MembersOf(Type type)
    {
        if (members.TryGetValue(type, out var found))
            return found;
        found = new Dictionary<string, TemplateMember>(StringComparer.OrdinalIgnoreCase);
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var member in TemplateMember.DeclaredBy(level))
                found.TryAdd(member.Name, member);
        }
        return members[type] = found;
    }

    /// <summary>The fields of <see cref="MembersOf"/> that hold a node or a component, in the same order.</summary>
    public TemplateMember[] ReferenceFieldsOf(Type type)
    {
        if (!referenceFields.TryGetValue(type, out var found))
            referenceFields[type] = found = [.. MembersOf(type).Values.Where(member => member.IsField && ValueCompiler.IsReference(member.Type))];
        return found;
    }
}
