using System.Collections.Concurrent;
using System.Reflection;

namespace Vorlund.Engine;

/// <summary>
/// Passes over every type of an assembly, each made once for an assembly file in a process. What a pass finds is kept as
/// metadata tokens, which every copy of the file shares: the tests load the client anew for each test, and a later copy
/// resolves only what was found, without loading its thousands of types to look.
/// </summary>
public static class TypeScan
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Guid File, string Question), int[]> Found = new();

    /// <summary>The classes of the assembly that derive from the base class, in the assembly's order.</summary>
    public static IReadOnlyList<Type> Subclasses(Assembly assembly, Type baseClass) => Scan(
        assembly, $"subclasses of {baseClass.AssemblyQualifiedName}",
        () => assembly.GetTypes().Where(type => type.IsSubclassOf(baseClass)),
        (module, token) => module.ResolveType(token));

    /// <summary>
    /// The static methods of the assembly's types that carry the mark, in the order of their types in the assembly and of the
    /// methods in each type. The mark may be a type of the assembly itself.
    /// </summary>
    public static IReadOnlyList<MethodInfo> StaticMethodsMarked(Assembly assembly, Type mark) => Scan(
        assembly, $"static methods marked {mark.FullName}",
        () => assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)).Where(method => method.IsDefined(mark)),
        (module, token) => (MethodInfo)module.ResolveMethod(token)!);

    private static List<T> Scan<T>(Assembly assembly, string question, Func<IEnumerable<T>> pass, Func<Module, int, T> resolve)
        where T : MemberInfo
    {
        var module = assembly.ManifestModule;
        if (Found.TryGetValue((module.ModuleVersionId, question), out var tokens))
            return [.. tokens.Select(token => resolve(module, token))];

        List<T> found = [.. pass()];
        Found.TryAdd((module.ModuleVersionId, question), [.. found.Select(member => member.MetadataToken)]);
        return found;
    }
}
