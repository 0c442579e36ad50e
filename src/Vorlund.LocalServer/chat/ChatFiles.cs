using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorlund.LocalServer;

/// <summary>
/// The file service of chat: keeps what players upload (voice clips, shared reports) under the name they give it, and serves it
/// back. It keeps the files while it runs, and only plain names of letters, digits and dashes, of a bounded size.
/// </summary>
public static partial class ChatFiles
{
    private const string Base = "/files";
    private const int LargestFile = 1 << 20;
    private const int MostFiles = 200;
    private const int LongestName = 64;

    private static readonly ConditionalWeakTable<Realm, Dictionary<string, byte[]>> Stores = [];

    /// <summary>A clip's name: its id, seconds, samples, channels and frequency, joined by "_".</summary>
    public static bool IsVoiceName(string text) => text.Split('_') is [var id, .. { Length: 4 } numbers]
        && IsPlainId(id) && Array.TrueForAll(numbers, number => number.Length is > 0 and < 10 && number.All(char.IsAsciiDigit));

    public static bool IsPlainId(string id) => id.Length is > 0 and <= LongestName && PlainId().IsMatch(id);

    [Web(Base + "/sendfile.php", ConfigKey = "resourcesVoiceServer", ConfigPath = Base)]
    private static string Upload(WebCall call)
    {
        var (name, bytes) = FilePart(call.Body) ?? throw new Refusal(Refusal.Invalid);
        Refusal.Unless(IsPlainId(name) && bytes.Length is > 0 and <= LargestFile);
        var store = Stores.GetOrCreateValue(call.Realm);
        if (store.Count >= MostFiles && !store.ContainsKey(name))
            store.Remove(store.Keys.First());
        store[name] = bytes;
        return "ok";
    }

    [Web(Base + "/uploads/")]
    private static byte[] Download(WebCall call)
    {
        var name = call.Path[(call.Path.LastIndexOf('/') + 1)..];
        return IsPlainId(name) && Stores.GetOrCreateValue(call.Realm).TryGetValue(name, out var bytes)
            ? bytes
            : throw new Refusal("There is no such file.");
    }

    /// <summary>The name and bytes of the first file in a multipart form, or null when there is none.</summary>
    private static (string Name, byte[] Bytes)? FilePart(byte[] body)
    {
        var span = body.AsSpan();
        var firstLineEnd = span.IndexOf("\r\n"u8);
        if (firstLineEnd < 3 || !span.StartsWith("--"u8))
            return null;
        var delimiter = ("\r\n"u8.ToArray()).Concat(span[..firstLineEnd].ToArray()).ToArray();
        var rest = span[(firstLineEnd + 2)..];
        while (true)
        {
            var headersEnd = rest.IndexOf("\r\n\r\n"u8);
            if (headersEnd < 0)
                return null;
            var headers = Encoding.UTF8.GetString(rest[..headersEnd]);
            var content = rest[(headersEnd + 4)..];
            var end = content.IndexOf(delimiter);
            if (end < 0)
                return null;
            if (FileName().Match(headers) is { Success: true } file)
                return (file.Groups[1].Value, content[..end].ToArray());
            rest = content[(end + delimiter.Length)..];
            if (!rest.StartsWith("\r\n"u8))
                return null;
            rest = rest[2..];
        }
    }

    [GeneratedRegex("^[A-Za-z0-9-]+$")]
    private static partial Regex PlainId();

    [GeneratedRegex("""filename="?([^";\r\n]*)"?""")]
    private static partial Regex FileName();
}
