using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlund.Client.Data;

/// <summary>
/// The base of every config row. A row's public fields are its JSON keys, and one that the JSON lacks stays null, 0 or
/// false. Rows are shared by all readers, so nobody changes them.
/// </summary>
public class DataBase
{
    /// <summary>The serial number that features sort by.</summary>
    [JsonPropertyOrder(-1)]
    public int nId;

    /// <summary>The row's key within its table, compared as exact text.</summary>
    [JsonPropertyOrder(-1)]
    public string id = null!;

    public virtual string SerializeToJson() => JsonSerializer.Serialize(this, GetType(), TableParser.Options);
}
