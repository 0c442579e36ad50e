using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Vorlund.Pilot;

/// <summary>Sets the static fields of an assembly's types back to their defaults, so that what they held can be collected.</summary>
internal static class StaticFields
{
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The types with statics to clear in each assembly file, found in its first copy. Every copy of a file has the same
    /// metadata, so the next ones find them by token, and need not load all their types to look.
    /// </summary>
    private static readonly ConcurrentDictionary<Guid, Holder[]> HoldersByFile = new();

    /// <summary>
    /// Only for an assembly whose code will not run again: readonly fields are cleared too. A type whose statics were never set
    /// up holds nothing, and is left as it is: running its initialiser only to clear what that made would cost more than the
    /// test itself.
    /// </summary>
    public static void Clear(Assembly assembly)
    {
        var module = assembly.ManifestModule;
        var holders = HoldersByFile.GetOrAdd(module.ModuleVersionId, _ => FindHolders(assembly))
            .Select(holder => (Type: holder.In(module), holder.Fields))
            .Where(holder => TypeInitialization.HasRun(holder.Type))
            .DistinctBy(holder => holder.Type)
            .ToList();
        if (holders.Count == 0)
            return;

        // Reflection refuses to write a readonly static once its type is set up; code that skips the checks may.
        var clear = new DynamicMethod("ClearStatics", null, null, module, skipVisibility: true);
        var code = clear.GetILGenerator();
        foreach (var (type, names) in holders)
        {
            // A type whose initialiser failed has no statics to hold anything.
            code.BeginExceptionBlock();
            foreach (var field in type.GetFields(Declared).Where(field => names.Contains(field.Name)))
            {
                code.Emit(OpCodes.Ldsflda, field);
                code.Emit(OpCodes.Initobj, field.FieldType);
            }

            code.BeginCatchBlock(typeof(TypeInitializationException));
            code.Emit(OpCodes.Pop);
            code.EndExceptionBlock();
        }

        code.Emit(OpCodes.Ret);
        clear.Invoke(null, null);
    }

    private static Holder[] FindHolders(Assembly assembly) =>
    [
        .. from holder in TypesOf(assembly)
           let fields = holder.Type.GetFields(Declared).Where(IsClearable).Select(field => field.Name).ToHashSet()
           where fields.Count > 0
           select new Holder(holder.Derived.MetadataToken, holder.Depth, fields),
    ];

    /// <summary>
    /// The assembly's types, with the forms of its generic classes that they derive from, such as a singleton's: each as a
    /// type of the assembly and how many steps up from it.
    /// </summary>
    private static IEnumerable<(Type Type, Type Derived, int Depth)> TypesOf(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            types = partly.Types;
        }

        var plain = types.OfType<Type>().Where(type => !type.ContainsGenericParameters).ToList();
        var bases =
            from type in plain
            from ancestor in Ancestors(type)
            where ancestor.Type.IsConstructedGenericType && ancestor.Type.Assembly == assembly
                && !ancestor.Type.ContainsGenericParameters
            select (ancestor.Type, type, ancestor.Depth);
        return plain.Select(type => (type, type, 0)).Concat(bases).DistinctBy(type => type.Item1);
    }

    private static IEnumerable<(Type Type, int Depth)> Ancestors(Type type)
    {
        var depth = 0;
        for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
            yield return (ancestor, ++depth);
    }

    /// <summary>
    /// Constants have no storage, initial data lies in the read-only image, and a thread's own statics can be reached only from
    /// that thread.
    /// </summary>
    private static bool IsClearable(FieldInfo field) =>
        !field.IsLiteral
        && !field.Attributes.HasFlag(FieldAttributes.HasFieldRVA)
        && !field.IsDefined(typeof(ThreadStaticAttribute))
        && !field.FieldType.IsPointer
        && !field.FieldType.IsFunctionPointer;

    /// <summary>A type with statics to clear, as the type of the assembly that it is, or that derives from it that many steps down.</summary>
    private sealed record Holder(int Token, int Depth, HashSet<string> Fields)
    {
        public Type In(System.Reflection.Module module)
        {
            var type = module.ResolveType(Token);
            for (var step = 0; step < Depth; step++)
                type = type.BaseType!;
            return type;
        }
    }
}
