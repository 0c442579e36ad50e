using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vorlund.Client.Core;

/// <summary>Reads the JSON of servers and plug-ins, which send a number as a text as readily as the other way round.</summary>
public static class JsonText
{
    /// <summary>
    /// The resolver of every set of options that the client makes. The framework shares its cache of type metadata among
    /// equal options that share a resolver, even across load contexts; with one of its own, that cache holds this client's
    /// types only, and is freed with it when a test lets its client go.
    /// </summary>
    public static readonly DefaultJsonTypeInfoResolver Types = new();

    /// <summary>The framework's default options, for the client's own types.</summary>
    public static readonly JsonSerializerOptions Plain = new() { TypeInfoResolver = Types };

    private static readonly JsonSerializerOptions Lenient = new()
    {
        TypeInfoResolver = Types,
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new AnyValueAsText() },
    };

    /// <summary>Fills a record's fields by name; null when the text does not fit it.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Lenient);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Null unless the text is a JSON object.</summary>
    public static JsonObject? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The value at that path of keys as text; null when it is missing.</summary>
    public static string? TextAt(this JsonNode? json, params string[] keys) => GameUtils.GetChildJson(json, keys)?.ToString();

    public static int? IntAt(this JsonNode? json, params string[] keys) =>
        int.TryParse(json.TextAt(keys), CultureInfo.InvariantCulture, out var value) ? value : null;

    public static long? LongAt(this JsonNode? json, params string[] keys) =>
        long.TryParse(json.TextAt(keys), CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>The JSON text without any member "password" or "token", fit for a log.</summary>
    public static string WithoutSecrets(this JsonNode? json) => Strip(json)?.ToJsonString() ?? "";

    private static JsonNode? Strip(JsonNode? json) => json switch
    {
        JsonObject members => new JsonObject(members
            .Where(member => member.Key is not ("password" or "token"))
            .Select(member => KeyValuePair.Create(member.Key, Strip(member.Value)))),
        JsonArray items => new JsonArray([.. items.Select(Strip)]),
        _ => json?.DeepClone(),
    };

    private sealed class AnyValueAsText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonElement.ParseValue(ref reader).ToString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
