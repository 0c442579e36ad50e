using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Client.Core;

/// <summary>
/// The product settings that ship with the game as one JSON document: the languages on offer, and the store's payload.
/// </summary>
public sealed class VorlundConfig : Singleton<VorlundConfig>
{
    private JsonObject? _Config;

    public string GetStrValue(string key, string defaultVal = "") => GetValue(key)?.ToString() ?? defaultVal;

    public JsonNode? GetValue(string key) => _Config?[key];

    public void Initalize()
    {
        try
        {
            _Config = JsonNode.Parse(TextReadUtils.LoadTextForceDir("default/config/VorlundConfig", ".json")) as JsonObject;
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            _Config = null;
            ADebug.Log(failure.Message);
        }
    }

    protected override void OnConstructor() => Initalize();
}
