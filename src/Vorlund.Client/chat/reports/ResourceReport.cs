using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Client.Chat;

/// <summary>The JSON body of a gathering report.</summary>
public sealed class ResourceReport
{
    public double collect;

    /// <summary>The resource's row; with "_name" the text of the place.</summary>
    public string key = "";
    public int level;
    public int position;

    /// <summary>Items brought back: item type to item id to count.</summary>
    public JsonObject? packages;
    public string time = "";
    public string resourceBuild = "";
    public int pax;
    public string unionName = "";
    public int unionScore;

    /// <summary>Null for a text that is no report.</summary>
    public static ResourceReport? Parse(string text)
    {
        try
        {
            return ChatJson.Read<ResourceReport>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>One item brought back from gathering.</summary>
public sealed record IdAndNum(string type, string id, int num);
