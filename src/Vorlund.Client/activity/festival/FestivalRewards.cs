namespace Vorlund.Client.Activities;

/// <summary>
/// The festival's reward texts: fields joined by "#", a reward type, an item id and a count. A text with too few fields
/// is logged and its entry left out; a count that is no number counts as 0.
/// </summary>
public static class FestivalRewards
{
    private const char Fields = '#';

    /// <summary>The fields of a reward text, or null, logged, when it has fewer than <paramref name="least"/>.</summary>
    public static string[]? Split(string? reward, int least, string what)
    {
        var fields = (reward ?? "").Split(Fields);
        if (fields.Length >= least)
            return fields;
        ADebug.LogWarning("The {0} reward \"{1}\" is left out: it has too few fields.", what, reward);
        return null;
    }

    /// <summary>A count as the server writes it, 0 when it is no whole number.</summary>
    public static int Count(string field) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count) ? count : 0;

    public static Item? ItemOf(string? id) => ADataAtlasManager.GetDataWithTypeById<Item>(id);
}
