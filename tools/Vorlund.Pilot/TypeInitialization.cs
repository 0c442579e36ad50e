using System.Reflection;
using System.Runtime.InteropServices;

namespace Vorlund.Pilot;

/// <summary>
/// Tells whether the runtime has set up a loaded type's statics, without setting them up. A type that it has not set up has
/// never stored anything in them.
/// </summary>
/// <remarks>
/// No public call asks this: every read of a static runs the type's initialiser first. So the answer is read where the
/// runtime's own library reads it, through the names and offsets that this library gives for a type's runtime data. Should
/// a runtime name them otherwise, <see cref="IsKnown"/> is false and every type counts as set up.
/// </remarks>
internal static class TypeInitialization
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly (int DataOffset, Type Data, MethodInfo IsSetUp)? Layout = FindLayout();

    public static bool IsKnown => Layout is not null;

    /// <summary>Whether the type's initialiser has run, or it needs none and its statics are there.</summary>
    public static bool HasRun(Type type)
    {
        if (Layout is not var (dataOffset, data, isSetUp))
            return true;

        var runtimeData = Marshal.ReadIntPtr(type.TypeHandle.Value, dataOffset);
        return runtimeData != 0 && (bool)isSetUp.Invoke(Marshal.PtrToStructure(runtimeData, data), null)!;
    }

    private static (int, Type, MethodInfo)? FindLayout()
    {
        var library = typeof(object).Assembly;
        var table = library.GetType("System.Runtime.CompilerServices.MethodTable");
        var data = library.GetType("System.Runtime.CompilerServices.MethodTableAuxiliaryData");
        var dataField = table?.GetField("AuxiliaryData", Members);
        var offset = dataField?.GetCustomAttribute<FieldOffsetAttribute>()?.Value;
        var isSetUp = data?.GetProperty("IsClassInited", Members)?.GetMethod;
        return offset is { } found && data is { IsValueType: true } && isSetUp?.ReturnType == typeof(bool)
            && dataField!.FieldType == data.MakePointerType()
            ? (found, data, isSetUp)
            : null;
    }
}
