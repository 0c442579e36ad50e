using System.Text.Json;

namespace Vorlund.Client.Chat;

/// <summary>Reads the body of an alliance notice: one the server wrote (type 0), whose title is a text id, or a member's.</summary>
public static class UnionNotices
{
    public const int ByServer = 0;

    /// <summary>The title of the notice that answers the player's application, whether she was taken in or turned down.</summary>
    public const string ApplicationAnswered = "alliance_application_title";

    /// <summary>Null for a text that is no notice.</summary>
    public static UnionNotice? Parse(string text)
    {
        try
        {
            return ChatJson.Read<UnionNotice>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string ShownTitle(this UnionNotice notice) =>
        notice.type == ByServer ? AGameTools.GetStringContentFormat(notice.title) : notice.title;
}
