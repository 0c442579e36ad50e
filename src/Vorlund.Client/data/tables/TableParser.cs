using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vorlund.Client.Data;

/// <summary>Turns the text of a table file into rows: a JSON array of row objects, or for texts an object of id to text.</summary>
internal static class TableParser
{
    public static readonly JsonSerializerOptions Options = new()
    {
        // What the tables' reader does not know, such as other records read with these options, is found by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(TableJson.Default, JsonText.Types),
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Builds on the calling thread what the reader needs to know of the document and of every row class, which the first
    /// table read would otherwise wait for. The reader keeps it, whichever thread asks next.
    /// </summary>
    public static void WarmUp()
    {
        _ = Options.GetTypeInfo(typeof(DataAtlas));
        _ = Options.GetTypeInfo(typeof(Dictionary<string, string>));
        foreach (var list in typeof(DataAtlas).GetFields().Where(field => field.FieldType.IsGenericType))
        {
            _ = Options.GetTypeInfo(list.FieldType);
            _ = Options.GetTypeInfo(list.FieldType.GetGenericArguments()[0]);
        }
    }

    /// <exception cref="InvalidDataException">The text does not fit the row class. The message names file and line.</exception>
    public static IReadOnlyList<DataBase> Parse(Type rowType, string text, string fileName)
    {
        try
        {
            return rowType == typeof(Stringcontent) && text.AsSpan().TrimStart().StartsWith('{')
                ? ParseTexts(text)
                : ParseRows(rowType, text, fileName);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{fileName}({error.LineNumber + 1}): {error.Message}", error);
        }
    }

    /// <summary>
    /// A table's file as a document that holds the table's list alone; null for an empty file. The file is read in pieces as
    /// it is parsed: read whole, as a text wrapped in a document, the text was turned back into UTF-8 in a buffer three times
    /// its length, which the thread's pool kept afterwards, a megabyte and more on the main thread for the largest tables.
    /// </summary>
    /// <exception cref="InvalidDataException">The text does not fit the row class. The message names file and line.</exception>
    public static DataAtlas? ParseFile(Type rowType, string file)
    {
        using var json = File.OpenRead(file);
        return json.Length > (StartsWithMark(json) ? Utf8Mark.Length : 0) ? ParseDocument(rowType, json, file) : null;
    }

    /// <summary>A table's JSON as a document that holds the table's list alone.</summary>
    /// <exception cref="InvalidDataException">The text does not fit the row class. The message names file and line.</exception>
    public static DataAtlas ParseDocument(Type rowType, Stream json, string fileName)
    {
        var list = typeof(DataAtlas).GetField(rowType.Name + "List")
            ?? throw new ArgumentException($"{rowType.Name} is no table of the document.", nameof(rowType));
        try
        {
            if (rowType == typeof(Stringcontent) && FirstSign(json) == '{')
                return new DataAtlas { StringcontentList = [.. Texts(JsonSerializer.Deserialize<Dictionary<string, string>>(json, Options))] };

            var document = new DataAtlas();
            list.SetValue(document, JsonSerializer.Deserialize(json, Options.GetTypeInfo(list.FieldType)));
            CheckIds((System.Collections.IList?)list.GetValue(document) ?? Array.Empty<DataBase>(), fileName);
            return document;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{fileName}({error.LineNumber + 1}): {error.Message}", error);
        }
    }

    private static ReadOnlySpan<byte> Utf8Mark => "\uFEFF"u8;

    private static bool StartsWithMark(Stream json)
    {
        Span<byte> start = stackalloc byte[Utf8Mark.Length];
        var read = json.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        json.Position = 0;
        return start[..read].SequenceEqual(Utf8Mark);
    }

    /// <summary>The first byte that is no white space, from a look at the file's start; 0 if there is none there.</summary>
    private static byte FirstSign(Stream json)
    {
        Span<byte> start = stackalloc byte[256];
        var read = json.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        json.Position = 0;
        var text = start[..read];
        text = text.StartsWith(Utf8Mark) ? text[Utf8Mark.Length..] : text;
        var at = text.IndexOfAnyExcept(" \t\r\n"u8);
        return at < 0 ? (byte)0 : text[at];
    }

    private static void CheckIds(System.Collections.IList rows, string fileName)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not DataBase { id: not null })
                throw new InvalidDataException($"{fileName}: row {i + 1} has no id.");
        }
    }

    private static DataBase[] ParseTexts(string text) => [.. Texts(JsonSerializer.Deserialize<Dictionary<string, string>>(text, Options))];

    private static IEnumerable<Stringcontent> Texts(Dictionary<string, string>? texts) =>
        texts!.Select(entry => new Stringcontent { id = entry.Key, content = entry.Value });

    private static DataBase[] ParseRows(Type rowType, string text, string fileName)
    {
        var rows = (DataBase[]?)JsonSerializer.Deserialize(text, rowType.MakeArrayType(), Options) ?? [];
        CheckIds(rows, fileName);
        return rows;
    }
}
