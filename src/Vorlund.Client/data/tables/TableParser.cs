using System.Text.Json;

namespace Vorlund.Client.Data;

/// <summary>Turns the text of a table file into rows: a JSON array of row objects, or for texts an object of id to text.</summary>
internal static class TableParser
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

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

    private static DataBase[] ParseTexts(string text) =>
    [
        .. JsonSerializer.Deserialize<Dictionary<string, string>>(text, Options)!
            .Select(entry => new Stringcontent { id = entry.Key, content = entry.Value }),
    ];

    private static DataBase[] ParseRows(Type rowType, string text, string fileName)
    {
        var rows = (DataBase[]?)JsonSerializer.Deserialize(text, rowType.MakeArrayType(), Options) ?? [];
        var withoutId = Array.FindIndex(rows, row => row?.id is null);
        return withoutId < 0 ? rows : throw new InvalidDataException($"{fileName}: row {withoutId + 1} has no id.");
    }
}
