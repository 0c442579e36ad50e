using System.Reflection;
using System.Reflection.Emit;

namespace Vorlund.Pilot;

/// <summary>Sets the static fields of an assembly's types back to their defaults, so that what they held can be collected.</summary>
internal static class StaticFields
{
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Only for an assembly whose code will not run again: readonly fields are cleared too. A type whose statics were never set
    /// up holds nothing, and is left as it is: running its initialiser only to clear what that made would cost more than the
    /// test itself.
    /// </summary>
    public static void Clear(Assembly assembly)
    {
        foreach (var type in TypesOf(assembly).Where(TypeInitialization.HasRun))
        {
            var fields = type.GetFields(Declared).Where(IsClearable).ToArray();
            if (fields.Length == 0)
                continue;

            // Reflection refuses to write a readonly static once its type is set up; code that skips the checks may.
            var clear = new DynamicMethod("Clear" + type.Name, null, null, type.Module, skipVisibility: true);
            var code = clear.GetILGenerator();
            foreach (var field in fields)
            {
                code.Emit(OpCodes.Ldsflda, field);
                code.Emit(OpCodes.Initobj, field.FieldType);
            }

            code.Emit(OpCodes.Ret);
            try
            {
                clear.Invoke(null, null);
            }
            catch (TargetInvocationException)
            {
                // A type whose initialiser failed has no statics to hold anything.
            }
        }
    }

    /// <summary>The assembly's types, with the forms of its generic classes that they derive from, such as a singleton's.</summary>
    private static IEnumerable<Type> TypesOf(Assembly assembly)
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
        var bases = plain
            .SelectMany(type => Ancestors(type).Where(ancestor => ancestor.IsConstructedGenericType && ancestor.Assembly == assembly))
            .Where(ancestor => !ancestor.ContainsGenericParameters);
        return plain.Concat(bases).Distinct();
    }

    private static IEnumerable<Type> Ancestors(Type type)
    {
        for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
            yield return ancestor;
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
}
