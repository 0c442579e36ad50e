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

    /// <summary>The table's text as a document that holds the table's list alone.</summary>
    /// <exception cref="InvalidDataException">The text does not fit the row class. The message names file and line.</exception>
    public static DataAtlas ParseDocument(Type rowType, string text, string fileName)
    {
        var list = typeof(DataAtlas).GetField(rowType.Name + "List")
            ?? throw new ArgumentException($"{rowType.Name} is no table of the document.", nameof(rowType));
        try
        {
            if (rowType == typeof(Stringcontent) && text.AsSpan().TrimStart().StartsWith('{'))
                return new DataAtlas { StringcontentList = [.. ParseTexts(text).Cast<Stringcontent>()] };

            // The text goes in unchanged, so that the line numbers of errors stay those of the file.
            var document = JsonSerializer.Deserialize<DataAtlas>($"{{\"{list.Name}\":{text}\n}}", Options) ?? new();
            CheckIds((System.Collections.IList?)list.GetValue(document) ?? Array.Empty<DataBase>(), fileName);
            return document;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{fileName}({error.LineNumber + 1}): {error.Message}", error);
        }
    }

    private static void CheckIds(System.Collections.IList rows, string fileName)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not DataBase { id: not null })
                throw new InvalidDataException($"{fileName}: row {i + 1} has no id.");
        }
    }

    private static DataBase[] ParseTexts(string text) =>
    [
        .. JsonSerializer.Deserialize<Dictionary<string, string>>(text, Options)!
            .Select(entry => new Stringcontent { id = entry.Key, content = entry.Value }),
    ];

    private static DataBase[] ParseRows(Type rowType, string text, string fileName)
    {
        var rows = (DataBase[]?)JsonSerializer.Deserialize(text, rowType.MakeArrayType(), Options) ?? [];
        CheckIds(rows, fileName);
        return rows;
    }
}
