using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>One announcement.</summary>
public sealed record NoticeContent(string tittle, string content);

/// <summary>All announcements. A new version makes them unread again.</summary>
public sealed record NoticeText(string version, List<NoticeContent> textNews)
{
    public const string NoVersion = "0";

    /// <summary>Null unless the text is a JSON object.</summary>
    public static NoticeText? Parse(string text) => JsonText.Parse(text) is { } json
        ? new NoticeText(json.TextAt("version") ?? NoVersion, [.. (json["textNews"] as JsonArray ?? []).Select(ReadNotice)])
        : null;

    private static NoticeContent ReadNotice(JsonNode? json) => new(json.TextAt("tittle") ?? "", json.TextAt("content") ?? "");
}
