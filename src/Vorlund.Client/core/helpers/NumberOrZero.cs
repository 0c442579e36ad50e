namespace Vorlund.Client.Core;

/// <summary>Reads the numbers that rows and messages hold as text. A text that is missing or no such number reads as 0.</summary>
public static class NumberOrZero
{
    public static int Int(string? text) => Read<int>(text);

    public static long Long(string? text) => Read<long>(text);

    public static float Float(string? text) => Read<float>(text);

    public static double Double(string? text) => Read<double>(text);

    private static T Read<T>(string? text) where T : INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;
}
