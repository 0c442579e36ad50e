using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlund.Client.Data;

/// <summary>
/// The reader of the tables' document and rows, written when the client is compiled. Built from reflection at run time, it
/// compiled some two thousand accessors while the game started, most of them on the main thread as it read its first tables.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(DataAtlas))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class TableJson : JsonSerializerContext;
