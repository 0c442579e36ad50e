using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vorlund.Client.Core;

/// <summary>Query texts, JSON paths, file digests and zip extraction.</summary>
public static partial class GameUtils
{
    /// <summary>The address with a query of alternating names and values, each encoded once (see <see cref="UrlEncoded"/>).</summary>
    public static string MergeHttpParam(string url, params object?[]? args) =>
        args is null or [] ? url : $"{url}?{JoinPairs(args, "=", "&")}";

    public static string MergeHttpParam(IEnumerable<KeyValuePair<string, string>> postData) =>
        string.Join('&', postData.Select(pair => $"{Escape(pair.Key)}={Escape(pair.Value)}"));

    public static string IllegalChatParam(string url, params object?[]? args) =>
        args is null or [] ? url : url + "[{" + JoinPairs(args, ":", ",") + "}]";

    /// <summary>Escapes every byte, letters and digits too: the servers expect that form.</summary>
    public static string UrlEncode(string value) => string.Concat(Encoding.UTF8.GetBytes(value).Select(each => $"%{each:x2}"));

    /// <summary>An address or a form body with its secrets hidden, fit for a log.</summary>
    public static string RedactUrl(string text) => SecretValue().Replace(text, "***");

    public static string byteToHexStr(byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    /// <summary>The node reached by following the keys, or null as soon as one is missing.</summary>
    public static JsonNode? GetChildJson(JsonNode? json, params string[] childKeyArray) =>
        childKeyArray.Aggregate(json, (node, key) => (node as JsonObject)?[key]);

    public static string GetStringContentSafe(string id) => id;

    public static T GetComponentSafe<T>(Node node) where T : Component, new() => node.GetOrAddComponent<T>();

    private static string JoinPairs(object?[] args, string equals, string separator)
    {
        if (args.Length % 2 != 0)
            throw new ArgumentException($"The parameter \"{args[^1]}\" has no value.", nameof(args));
        return string.Join(separator, args.Chunk(2).Select(pair => Escape(pair[0]) + equals + Escape(pair[1])));
    }

    private static string Escape(object? value) =>
        value is UrlEncoded encoded ? encoded.Text : Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    [GeneratedRegex(@"(?<=\b\w*(password|passwd|pwd|psd|token|secret)\w*=|\bv?code=)[^&\s]+", RegexOptions.IgnoreCase)]
    private static partial Regex SecretValue();
}
