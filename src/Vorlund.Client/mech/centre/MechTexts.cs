namespace Vorlund.Client.Mechs;

/// <summary>How the mech screens write their figures and marks.</summary>
public static class MechTexts
{
    /// <summary>A figure in its shortest exact form, without separators: 123, 0.15.</summary>
    public static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>"+2" for a star of 1 or more, else nothing.</summary>
    public static string Star(int star) => star >= 1 ? $"+{star}" : "";

    /// <summary>An amount of a joined pair, in the reading order of the language: "12/20".</summary>
    public static string Pair(double have, double whole) => AGameTools.NumTotalString("/", whole, have);
}
