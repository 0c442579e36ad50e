using System.Reflection;

namespace Vorlund.Engine;

/// <summary>A public field, a settable property or an event's listener list.</summary>
internal sealed record TemplateMember(string Name, Type Type, bool IsField, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public bool IsEvent => Type.IsAssignableTo(typeof(IWirable));

    public static IEnumerable<TemplateMember> DeclaredBy(Type type)
    {
        foreach (var field in type.GetFields(Declared))
            yield return new TemplateMember(field.Name, field.FieldType, true, field.GetValue, field.SetValue);
        foreach (var property in type.GetProperties(Declared))
        {
            var isSettable = property.SetMethod is { IsPublic: true } || property.PropertyType.IsAssignableTo(typeof(IWirable));
            if (isSettable && property.CanRead && property.GetIndexParameters().Length == 0)
                yield return new TemplateMember(property.Name, property.PropertyType, false, property.GetValue, property.SetValue);
        }
    }
}
