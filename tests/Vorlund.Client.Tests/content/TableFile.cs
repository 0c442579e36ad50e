using System.Text.Json;

namespace Vorlund.Client.Tests;

/// <summary>One text of a row's field, or one element of a list field, with the line where it stands and the id of its row.</summary>
internal sealed record TableValue(string Field, string Text, SourceLine Source)
{
    public string Row { get; init; } = "";
}

/// <summary>Finds the line of every value in a table file, which the game's own parser does not keep.</summary>
internal static class TableFile
{
    private const int RowFieldDepth = 2;

    /// <summary>A file that is an object of id to text gives its ids alone.</summary>
    public static List<TableValue> Scan(string path)
    {
        var json = ContentFiles.ReadBytes(path)!;
        var reader = new Utf8JsonReader(json, new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var values = new List<TableValue>();
        var (line, counted, field, rowStart) = (1, 0, "", 0);
        while (json.Length > 0 && reader.Read())
        {
            line += json.AsSpan(counted..(int)reader.TokenStartIndex).Count((byte)'\n');
            counted = (int)reader.TokenStartIndex;
            if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth < RowFieldDepth)
            {
                var id = reader.GetString()!;
                rowStart = values.Count;
                values.Add(new TableValue("id", id, new SourceLine(path, line)) { Row = id });
            }
            else if (reader.TokenType == JsonTokenType.PropertyName)
            {
                field = reader.GetString()!;
            }
            else if (reader.CurrentDepth >= RowFieldDepth)
            {
                values.Add(new TableValue(
                    field, reader.TokenType == JsonTokenType.String ? reader.GetString()! : "", new SourceLine(path, line)));
            }
            else if (reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth == RowFieldDepth - 1)
            {
                // A row's fields may stand before its id: each learns the id once the row has closed.
                var id = values.Skip(rowStart).FirstOrDefault(value => value.Field == "id")?.Text ?? "";
                for (var index = rowStart; index < values.Count; index++)
                    values[index] = values[index] with { Row = id };
                rowStart = values.Count;
            }
        }
        return values;
    }
}
