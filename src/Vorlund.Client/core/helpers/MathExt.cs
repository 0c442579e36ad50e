/*
 * Setters return changed copies, since Vector3 is a value type, and the ground-plane forms drop
 * height through SetY(0). Equals allows a small difference in each component, whereas IsZero and
 * IsZero2D demand exact zeros. RandomValue and TryGet have a fallback for an empty list.
 */
namespace Vorlund.Client.Core;

/// <summary>Small helpers for vectors and lists. "2D" means the ground plane, x and z.</summary>
public static class MathExt
{
    private const float Tolerance = 0.00001f;
    private const string Numerals = "零一二三四五六七八九";

    public static Vector3 SetX(this Vector3 vector, float value) => vector with { X = value };

    public static Vector3 SetY(this Vector3 vector, float value) => vector with { Y = value };

    public static Vector3 SetZ(this Vector3 vector, float value) => vector with { Z = value };

    /// <summary>Measured on the ground plane.</summary>
    public static bool distanceLess(Vector3 p, Vector3 q, float range) => (p - q).SetY(0).Length() < range;

    /// <summary>
    /// The length of range is the radius: (3, 0, 4) allows distances below 5, height included.
    /// </summary>
    public static bool distanceLess(Vector3 p, Vector3 q, Vector3 range) => Vector3.Distance(p, q) < range.Length();

    /// <summary>
    /// Clearing y in a alone is enough, as its zero cancels b's y in the dot product. Perpendicular
    /// vectors give 0 and so false.
    /// </summary>
    public static bool IsSameDirection(Vector3 a, Vector3 b) => Vector3.Dot(a.SetY(0), b) > 0;

    public static bool Equals(Vector3 a, Vector3 b) => Vector3.LessThanAll(Vector3.Abs(a - b), new Vector3(Tolerance));

    public static bool Equals2D(Vector3 a, Vector3 b) => Equals(a.SetY(0), b.SetY(0));

    public static bool IsZero(this Vector3 a) => a == Vector3.Zero;

    public static bool IsZero2D(this Vector3 a) => a.SetY(0).IsZero();

    public static string RandomValue(this IReadOnlyList<string>? texts) =>
        texts is { Count: > 0 } ? texts[Dice.Range(0, texts.Count)] : "";

    /// <summary>The Chinese numeral of a single digit; any other number in decimal.</summary>
    public static string ChangeMAXNum(int number) => number is >= 0 and <= 9 ? $"{Numerals[number]}" : $"{number}";

    public static bool TryAdd<T>(this List<T> list, T value)
    {
        if (list.Contains(value))
            return false;
        list.Add(value);
        return true;
    }

    public static T? TryGet<T>(this IReadOnlyList<T> list, int index, T? defaultValue = default) =>
        index < list.Count ? list[index] : defaultValue;
}
