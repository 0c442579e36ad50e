using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Client.UI;

/// <summary>The file of atlas colour themes. When it cannot be read, every lookup gives its default.</summary>
public sealed class ThemeConfig : Singleton<ThemeConfig>
{
    private readonly JsonObject? _Config = Load();

    public string GetStrValue(string key, string defaultVal) => JsonDataUtils.GetStr(_Config, key, defaultVal);

    public JsonNode? GetValue(string key) => _Config?[key];

    private static JsonObject? Load()
    {
        try
        {
            return JsonNode.Parse(TextReadUtils.LoadTextForceDir("default/config/ThemeConfig", ".json")) as JsonObject;
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            ADebug.Log("{0}", exception.Message);
            return null;
        }
    }
}
