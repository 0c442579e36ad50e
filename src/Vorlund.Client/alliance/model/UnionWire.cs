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

    /// <summary>An int32 flag, and the record when the flag is 1.</summary>
    public static T? ReadOptional<T>(this NetStream stream) where T : class, INetRecord, new() =>
        stream.ReadInt32() == 1 ? stream.Read<T>() : null;

    /// <summary>0 for a text that is no number.</summary>
    public static int NumberOrZero(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
