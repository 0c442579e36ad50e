namespace Vorlund.Client.Expr;

/// <summary>The conversions between the language's values. Each fails on a value that does not convert.</summary>
public static class ExpressionValue
{
    public static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static int ToInt32(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static long ToInt64(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    public static float ToSingle(object? value) => Convert.ToSingle(value, CultureInfo.InvariantCulture);

    public static double ToDouble(object? value) => Convert.ToDouble(value, CultureInfo.InvariantCulture);

    public static string TypeName(object? value) => value?.GetType().Name ?? "null";

    /// <summary>The result of a condition, which must be a truth value already.</summary>
    public static bool AsCondition(object? value) =>
        value as bool? ?? throw new InvalidCastException($"Expected a truth value, but got {TypeName(value)}.");
}
