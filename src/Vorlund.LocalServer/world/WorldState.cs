/*
 * Holds the realm's map objects and saves each as its class name and state, so that a list of
 * mixed subclasses comes back with the right types.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlund.LocalServer;

/// <summary>The saved objects of the realm.</summary>
public sealed class WorldState
{
    [JsonConverter(typeof(ByClassName))]
    public List<WorldObject> Objects { get; set; } = [];

    /// <summary>
    /// As State is declared object, it is written by its runtime type, subclass properties
    /// included, and read back as a JsonElement.
    /// </summary>
    private sealed record Saved(string Class, object State);

    internal sealed class ByClassName : JsonConverter<List<WorldObject>>
    {
        public override List<WorldObject> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            (JsonSerializer.Deserialize<List<Saved>>(ref reader, options) ?? []).ConvertAll(
                saved => (WorldObject)((JsonElement)saved.State).Deserialize(KindNamed(saved.Class), options)!);

        public override void Write(Utf8JsonWriter writer, List<WorldObject> objects, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, objects.Select(entry => new Saved(entry.GetType().Name, entry)), options);

        /// <summary>
        /// Looks only in WorldObject's own assembly and namespace, so renaming or moving a kind
        /// makes saves that hold it fail to load.
        /// </summary>
        private static Type KindNamed(string name) =>
            typeof(WorldObject).Assembly.GetType($"{typeof(WorldObject).Namespace}.{name}") is { } kind
            && kind.IsSubclassOf(typeof(WorldObject))
                ? kind
                : throw new JsonException($"{name} is no kind of world object.");
    }
}
