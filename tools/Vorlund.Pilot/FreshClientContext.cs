using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Vorlund.Pilot;

/// <summary>
/// A load context with its own copy of the client and of whatever refers to it, so that all their statics start anew.
/// The engine and the local server keep no changing state in statics, and are shared. The assertion library is copied
/// too: it caches the types it compares in statics, which would otherwise hold this context's types for good.
/// </summary>
/// <remarks>
/// The context is never unloaded. Under compacting collections the runtime crashed in collectible contexts: generic code over
/// their types read per-type statics that the collector had already moved or reclaimed. So once its run is over, the context
/// clears its copies' statics instead, which lets go of the client that they held, and only its code stays loaded.
/// </remarks>
public sealed class FreshClientContext(Assembly user) : AssemblyLoadContext("fresh client"), IDisposable
{
    private readonly string?[] ownAssemblies = ["Vorlund.Client", "Vorlund.Pilot", "xunit.assert", user.GetName().Name];

    public Type Counterpart(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    public MethodInfo Counterpart(MethodInfo method) =>
        (MethodInfo)Counterpart(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    /// <summary>Carries a theory's argument over: enums and types are mapped, and all else must be a framework value.</summary>
    public object? CounterpartOfValue(object? value) => value switch
    {
        Enum => Enum.ToObject(Counterpart(value.GetType()), value),
        Type type => Counterpart(type),
        _ => value,
    };

    /// <summary>The same lambda in this context, with copies of what it has captured.</summary>
    public Action<object> Counterpart<T>(Action<T> action)
    {
        var target = action.Target is { } captured ? CopyOfClosure(captured) : null;
        var method = Counterpart(action.Method);
        return argument => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [argument], null);
    }

    /// <summary>Lets go of all that the copies' statics hold. Nothing of this context may run afterwards.</summary>
    public void Dispose()
    {
        foreach (var assembly in Assemblies)
            StaticFields.Clear(assembly);
    }

    private object CopyOfClosure(object closure)
    {
        var copy = RuntimeHelpers.GetUninitializedObject(Counterpart(closure.GetType()));
        foreach (var field in copy.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var value = CounterpartOfValue(closure.GetType().GetField(field.Name)!.GetValue(closure));
            field.SetValue(copy, field.FieldType.IsInstanceOfType(value) ? value : null);
        }

        return copy;
    }

    protected override Assembly? Load(AssemblyName name) =>
        ownAssemblies.Contains(name.Name) && Path.Join(AppContext.BaseDirectory, name.Name + ".dll") is var path && File.Exists(path)
            ? LoadFromAssemblyPath(path)
            : null;
}
