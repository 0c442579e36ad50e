namespace Vorlund.Client.Alliances;

/// <summary>The encodings that the alliance's records share.</summary>
internal static class UnionWire
{
    private const string TextIdKind = "0";

    /// <summary>A title sent as "kind|text": a text id for kind 0, and otherwise a player's own words.</summary>
    public static string ReadTitle(this NetStream stream) => stream.ReadString16().Split('|', 2) switch
    {
        [TextIdKind, var textId] => AGameTools.GetStringContentFormat(textId),
        var parts => parts[^1],
    };
}
