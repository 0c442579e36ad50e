using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vorlund.LocalServer;

/// <summary>
/// What a compiled reader knows of a class, unless it would make the class with its init or required members as arguments: a
/// member missing from the text would then lose the value that the class gives it, and a collection without a setter could
/// not be filled in place. Reflection makes such a class and then sets the members that the text has; a resolver after
/// this one is asked for it.
/// </summary>
internal sealed class CompiledUnlessMadeWithMembers(IJsonTypeInfoResolver compiled) : IJsonTypeInfoResolver
{
    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) =>
        compiled.GetTypeInfo(type, options) is { } info
        && !info.Properties.Any(property => property.AssociatedParameter is { IsMemberInitializer: true })
            ? info
            : null;
}
