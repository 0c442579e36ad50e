namespace Vorlund.Client.Activities;

/// <summary>
/// A buff as a cross-server record sends it: its id and its value joined by ",". The id's Buff row names it and says how its
/// value reads: a whole percent, a number with one decimal, or nothing.
/// </summary>
public static class BuffTexts
{
    private const int Percent = 0, Number = 1;

    /// <summary>The id and value of a buff text; null for one without a "," and a number after it.</summary>
    public static (string Id, float Value)? Parse(string text)
    {
        if (text.Split(',', 2) is not [var id, var value]
            || !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return null;
        return (id, number);
    }

    /// <summary>The localized name of a buff; its id where it has no row.</summary>
    public static string Name(string id) =>
        AGameTools.GetStringContentFormat(ADataAtlasManager.GetDataWithTypeById<Buff>(id)?.buffName ?? id);

    /// <summary>The value as the buff's row says it reads: "15%", "2.5", or nothing.</summary>
    public static string Value(string id, float value) =>
        (ADataAtlasManager.GetDataWithTypeById<Buff>(id)?.buffdatatype ?? Number) switch
        {
            Percent => AGameTools.FloatToPercentString(value),
            Number => OneDecimal(value),
            _ => "",
        };

    private static string OneDecimal(float value)
    {
        var text = value.ToString("F1", CultureInfo.InvariantCulture);
        return text.EndsWith(".0", StringComparison.Ordinal) ? text[..^2] : text;
    }
}
