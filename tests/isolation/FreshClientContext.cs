using System.Reflection;
using System.Runtime.Loader;

namespace Vorlund.Testing;

/// <summary>
/// A load context with its own copy of the client and of whatever refers to it, so that all their statics start anew.
/// The engine and the local server keep no changing state in statics, and are shared.
/// </summary>
internal sealed class FreshClientContext() : AssemblyLoadContext(isCollectible: true), IDisposable
{
    private static readonly string?[] OwnAssemblies = ["Vorlund.Client", "Vorlund.Pilot", typeof(FreshClientContext).Assembly.GetName().Name];

    public Type Counterpart(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    public MethodInfo Counterpart(MethodInfo method) => (MethodInfo)Counterpart(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    /// <summary>Carries a theory's argument over: enums and types are mapped, and all else must be a framework value.</summary>
    public object? CounterpartOfValue(object? value) => value switch
    {
        Enum => Enum.ToObject(Counterpart(value.GetType()), value),
        Type type => Counterpart(type),
        _ => value,
    };

    public void Dispose() => Unload();

    protected override Assembly? Load(AssemblyName name) =>
        OwnAssemblies.Contains(name.Name) ? LoadFromAssemblyPath(Path.Join(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
