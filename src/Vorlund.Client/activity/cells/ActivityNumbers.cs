namespace Vorlund.Client.Activities;

/// <summary>Numbers that the activity records receive as text. What does not parse counts as 0.</summary>
public static class ActivityNumbers
{
    /// <summary>A whole number, with or without "," between its groups of digits.</summary>
    public static long Whole(string? text) =>
        long.TryParse(text?.Replace(",", ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A decimal number with "." as its point.</summary>
    public static float Decimal(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0;

    /// <summary>A share of a bar, 0 to 1, for any part and whole, a whole of 0 included.</summary>
    public static float Fill(double part, double whole) =>
        whole > 0 && double.IsFinite(part / whole) ? (float)Math.Clamp(part / whole, 0, 1) : part > 0 && whole <= 0 ? 1 : 0;
}
