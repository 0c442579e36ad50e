using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorlund.Content;

/// <summary>What one generator writes: files at resource paths, table rows, texts and sprites.</summary>
public sealed class ContentWriter(OutputFolder output, string generatorName)
{
    private const string TableFolder = "default/Game/ClientData";
    private const string AtlasFolder = "default/Game/Prefabs/SpritesEtc";

    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Dictionary<string, List<string>> tables = [];
    private readonly Dictionary<string, string> texts = [];

    public void File(string path, byte[] bytes) => output.Write(path, bytes);

    public void File(string path, string text) => File(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds a row, usually an anonymous object, to this generator's file of the table.</summary>
    public void Row(string table, object row)
    {
        if (!tables.TryGetValue(table, out var rows))
        {
            tables[table] = rows = [];
        }

        rows.Add(JsonSerializer.Serialize(row, Json));
    }

    /// <summary>Adds an English text and returns its id. The same text may be given more than once.</summary>
    public string Text(string id, string english)
    {
        if (!texts.TryAdd(id, english) && texts[id] != english)
        {
            throw new InvalidOperationException($"The text {id} is given two wordings.");
        }

        return id;
    }

    /// <summary>Writes a sprite into an atlas, with an icon row whose id is the sprite's name.</summary>
    public void Sprite(string atlas, string name, string svg)
    {
        File($"{AtlasFolder}/{atlas}/{name}.svg", svg);
        Icon(name, atlas, name);
    }

    /// <summary>Gives a sprite a further icon id.</summary>
    public void Icon(string id, string atlas, string sprite) => Row("Iconlist", new { id, uID = sprite, foldername = atlas });

    internal void WriteTables()
    {
        foreach (var (id, content) in texts)
        {
            Row("Stringcontent", new { id, content });
        }

        foreach (var (table, rows) in tables)
        {
            File($"{TableFolder}/{table}/{generatorName}.json", $"[\n{string.Join(",\n", rows)}\n]\n");
        }
    }
}
