using System.Collections;
using System.Reflection;

namespace Vorlund.Engine;

/// <summary>Calls a component's method by name, public or not, with one argument or none.</summary>
internal static class NamedCall
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Calls the method if there is one; a routine that it returns is started.</summary>
    public static bool Send(Component target, string name, object? argument)
    {
        if (Find(target.GetType(), name, argument) is not { } method)
        {
            return false;
        }

        if (Invoke(method, target, argument) is IEnumerator routine)
        {
            target.StartRoutine(routine);
        }

        return true;
    }

    public static object? Require(Component target, string name, object? argument) =>
        Invoke(Find(target.GetType(), name, argument) ?? throw new MissingMethodException(target.GetType().Name, name),
            target, argument);

    private static object? Invoke(MethodInfo method, Component target, object? argument) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length == 0 ? [] : [argument], null);

    private static MethodInfo? Find(Type? type, string name, object? argument)
    {
        if (type is null)
        {
            return null;
        }

        var named = type.GetMember(name, MemberTypes.Method, OwnMethods).Cast<MethodInfo>().ToList();
        return named.Find(method => method.GetParameters() is [var only] && only.ParameterType.IsInstanceOfType(argument))
            ?? named.Find(method => method.GetParameters().Length == 0)
            ?? named.Find(method => argument is null && method.GetParameters().Length == 1)
            ?? Find(type.BaseType, name, argument);
    }
}
