using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine;

/// <summary>A public field, a settable property or an event's listener list.</summary>
internal sealed record TemplateMember(string Name, Type Type, bool IsField, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public bool IsEvent => Type.IsAssignableTo(typeof(IWirable));

    private static readonly ConditionalWeakTable<Assembly, StrongBox<MetadataReader?>> Metadata = new();

    public static IEnumerable<TemplateMember> DeclaredBy(Type type)
    {
        var names = DeclaredNames(type);
        var fields = names is null ? type.GetFields(Declared)
            : names.Value.Fields.Select(name => type.GetField(name, Declared)).OfType<FieldInfo>();
        var properties = names is null ? type.GetProperties(Declared)
            : names.Value.Properties.SelectMany(name => type.GetMember(name, MemberTypes.Property, Declared)).Cast<PropertyInfo>();
        foreach (var field in fields)
            yield return new TemplateMember(field.Name, field.FieldType, true, field.GetValue, field.SetValue);
        foreach (var property in properties)
        {
            var isSettable = property.SetMethod is { IsPublic: true } || property.PropertyType.IsAssignableTo(typeof(IWirable));
            if (isSettable && property.CanRead && property.GetIndexParameters().Length == 0)
                yield return new TemplateMember(property.Name, property.PropertyType, false, Getter(property), Setter(property));
        }
    }

    /// <summary>
    /// The names of the public instance fields and of the properties that the class declares, in their order, read from the
    /// metadata that the runtime has loaded; null where it has none to give. Reflection asked for all of a class's fields or
    /// properties makes and keeps an object for every one of them and of its bases, each property with its accessors, for as
    /// long as any member of the class lives: every component class kept those of its bases again, some 20,000 objects more
    /// after a visit of every dialog. Asked by name, it makes only the member named.
    /// </summary>
    private static (List<string> Fields, List<string> Properties)? DeclaredNames(Type type)
    {
        if (type.HasElementType || type.IsGenericParameter || MetadataOf(type.Assembly) is not { } reader)
            return null;
        var handle = MetadataTokens.EntityHandle(type.MetadataToken);
        if (handle.Kind != HandleKind.TypeDefinition)
            return null;
        var definition = reader.GetTypeDefinition((TypeDefinitionHandle)handle);
        List<string> fields = [];
        foreach (var field in definition.GetFields().Select(reader.GetFieldDefinition))
        {
            if ((field.Attributes & (FieldAttributes.FieldAccessMask | FieldAttributes.Static)) == FieldAttributes.Public)
                fields.Add(reader.GetString(field.Name));
        }
        List<string> properties = [];
        foreach (var property in definition.GetProperties().Select(reader.GetPropertyDefinition))
        {
            var name = reader.GetString(property.Name);
            // Indexers share one name.
            if (!properties.Contains(name))
                properties.Add(name);
        }
        return (fields, properties);
    }

    private static unsafe MetadataReader? MetadataOf(Assembly assembly) =>
        Metadata.GetValue(assembly, static assembly =>
            new(assembly.TryGetRawMetadata(out var blob, out var length) ? new MetadataReader(blob, length) : null)).Value;

    /// <summary>
    /// Reads the property through a delegate of its own types, made when it is first read. Reflection would compile a method
    /// for each property that it reads or sets more than once, and a dialog copied for the first time reads hundreds.
    /// </summary>
    private static Func<object, object?> Getter(PropertyInfo property)
    {
        if (AccessorsOf(property) is not { } accessors)
            return property.GetValue;
        Func<object, object?>? typed = null;
        return owner => (typed ??= accessors.Getter(property.GetMethod!))(owner);
    }

    /// <summary>As <see cref="Getter"/>, for a public setter. Values of other types go to reflection, which converts them.</summary>
    private static Action<object, object?> Setter(PropertyInfo property)
    {
        if (property.SetMethod is not { IsPublic: true } || AccessorsOf(property) is not { } accessors)
            return property.SetValue;
        Action<object, object?>? typed = null;
        return (owner, value) => (typed ??= accessors.Setter(property))(owner, value);
    }

    /// <summary>
    /// Null where a delegate cannot take the owner or the value: a structure, whose copy a delegate would change, or a type
    /// that cannot be a type argument.
    /// </summary>
    private static IAccessors? AccessorsOf(PropertyInfo property)
    {
        var (owner, value) = (property.DeclaringType!, property.PropertyType);
        if (owner.IsValueType || owner.ContainsGenericParameters || value.IsByRefLike || value.IsPointer || value.IsByRef
            || value.ContainsGenericParameters)
            return null;
        return (IAccessors)Activator.CreateInstance(typeof(Accessors<,>).MakeGenericType(owner, value))!;
    }

    private interface IAccessors
    {
        Func<object, object?> Getter(MethodInfo get);

        Action<object, object?> Setter(PropertyInfo property);
    }

    /// <summary>
    /// What the property's own code throws comes wrapped as reflection wraps it, so that a template's fault is still told
    /// with its line.
    /// </summary>
    private sealed class Accessors<TOwner, TValue> : IAccessors where TOwner : class
    {
        public Func<object, object?> Getter(MethodInfo get)
        {
            var read = get.CreateDelegate<Func<TOwner, TValue>>();
            return owner =>
            {
                var typed = (TOwner)owner;
                try
                {
                    return read(typed);
                }
                catch (Exception error)
                {
                    throw new TargetInvocationException(error);
                }
            };
        }

        public Action<object, object?> Setter(PropertyInfo property)
        {
            var write = property.SetMethod!.CreateDelegate<Action<TOwner, TValue>>();
            return (owner, value) =>
            {
                // As reflection does, null stands for the default of a structure.
                if (value is not TValue && value is not null)
                {
                    property.SetValue(owner, value);
                    return;
                }
                var typed = (TOwner)owner;
                try
                {
                    write(typed, value is null ? default! : (TValue)value);
                }
                catch (Exception error)
                {
                    throw new TargetInvocationException(error);
                }
            };
        }
    }
}
