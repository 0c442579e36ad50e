using System.Text.Json.Nodes;

namespace Vorlund.Client.UI;

/// <summary>Reads members of a JSON object that may be missing.</summary>
public static class JsonDataUtils
{
    public static string GetStr(JsonNode? json, string key, string defaultVal) => (json as JsonObject)?[key]?.ToString() ?? defaultVal;

    /// <summary>Only a JSON integer counts, not a text that holds one.</summary>
    public static int GetInt(JsonNode? json, string key, int defaultVal) =>
        (json as JsonObject)?[key] is JsonValue value && value.TryGetValue(out int number) ? number : defaultVal;
}
