using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorlund.Engine;

/// <summary>Calls a component's method by name, public or not, with one argument or none.</summary>
internal static class NamedCall
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The method found for each type, name and type of argument, or none. The runtime holds what reflection finds of a type
    /// only as long as something else does, so a search made again after a full collection, as after every return to login,
    /// gave new method objects, and each built and compiled again the code by which it is called.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name, Type? Argument), Found?> Methods = new();

    /// <summary>Calls the method if there is one; a routine that it returns is started.</summary>
    public static bool Send(Component target, string name, object? argument)
    {
        if (Find(target.GetType(), name, argument) is not { } found)
        {
            return false;
        }

        if (found.Invoke(target, argument) is IEnumerator routine)
        {
            target.StartRoutine(routine);
        }

        return true;
    }

    public static object? Require(Component target, string name, object? argument) =>
        (Find(target.GetType(), name, argument) ?? throw new MissingMethodException(target.GetType().Name, name))
            .Invoke(target, argument);

    /// <summary>The method that a call of this name with this argument reaches on this type, the same object every time.</summary>
    internal static MethodInfo? MethodFor(Type type, string name, object? argument) => Find(type, name, argument)?.Method;

    private static Found? Find(Type type, string name, object? argument) =>
        Methods.GetOrAdd((type, name, argument?.GetType()),
            static key => Search(key.Type, key.Name, key.Argument) is { } method ? new Found(method) : null);

    private static MethodInfo? Search(Type? type, string name, Type? argument)
    {
        if (type is null)
        {
            return null;
        }

        var named = type.GetMember(name, MemberTypes.Method, OwnMethods).Cast<MethodInfo>().ToList();
        return named.Find(method => argument is not null && method.GetParameters() is [var only]
                && only.ParameterType.IsAssignableFrom(argument))
            ?? named.Find(method => method.GetParameters().Length == 0)
            ?? named.Find(method => argument is null && method.GetParameters().Length == 1)
            ?? Search(type.BaseType, name, argument);
    }

    private sealed class Found(MethodInfo method)
    {
        private readonly bool takesArgument = method.GetParameters().Length == 1;

        public MethodInfo Method => method;

        public object? Invoke(Component target, object? argument) =>
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, takesArgument ? [argument] : [], null);
    }
}
