using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorlund.Client.Chat;

/// <summary>The JSON form of chat records: their public fields, by name. It only ever makes the type that it is asked for.</summary>
public static partial class ChatJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = JsonText.Types,
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Builds what reading the saved chats needs, which the first login waits a tenth of a second for otherwise.</summary>
    public static void WarmUp() => _ = Options.GetTypeInfo(typeof(List<ChatInfo.Chat?>));

    /// <summary>Null for an empty text. Single-quoted strings are accepted, and what follows the value is ignored.</summary>
    /// <exception cref="JsonException">The text is malformed, or a value is of the wrong kind.</exception>
    public static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text = text?.TrimEnd('\0')))
            return null;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(QuotedText().Replace(text, DoubleQuoted)));
        return JsonSerializer.Deserialize<T>(ref reader, Options);
    }

    /// <summary>The form in which a battle or scout report is shared with other players.</summary>
    public static byte[] ToPortable<T>(T report) =>
        SVZip.ConvertBytesZlib(Encoding.UTF8.GetBytes(Write(report)), System.IO.Compression.CompressionMode.Compress);

    /// <exception cref="JsonException">The bytes hold no such report.</exception>
    /// <exception cref="InvalidDataException">The bytes cannot be inflated.</exception>
    public static T FromPortable<T>(byte[] bytes) where T : class =>
        Read<T>(Encoding.UTF8.GetString(SVZip.ConvertBytesZlib(bytes, System.IO.Compression.CompressionMode.Decompress)))
        ?? throw new JsonException("The shared report is empty.");

    private static string DoubleQuoted(Match quoted) => quoted.ValueSpan[0] == '"'
        ? quoted.Value
        : $"\"{EscapeOrQuote().Replace(quoted.Value[1..^1], Requoted)}\"";

    private static string Requoted(Match mark) => mark.Value switch
    {
        "\"" => "\\\"",
        "\\'" => "'",
        var escape => escape,
    };

    [GeneratedRegex("""
        "(?:[^"\\]|\\.)*"|'(?:[^'\\]|\\.)*'
        """, RegexOptions.NonBacktracking)]
    private static partial Regex QuotedText();

    [GeneratedRegex("\\\\.|\"")]
    private static partial Regex EscapeOrQuote();
}
