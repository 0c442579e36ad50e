/*
 * Turns attribute text into a value of a given type. Parse picks a reader by type, and the readers
 * of vectors, insets and numeric structures come down to ParseNumbers, which passes each word to
 * ParseNumber. Numbers, colours and sprites are looked up in the kit first, so a kit name can
 * stand wherever its value can. The enumeration table is static and shared between instances.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Vorlund.Engine;

/// <summary>Reads the values that are the same for every instance. A faulty text raises a <see cref="FormatException"/>.</summary>
internal sealed class ValueParser(Kit kit)
{
    /// <summary>The values of each enumeration by their names without hyphens and underscores, the first of namesakes.</summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, object>> EnumValues = new();

    public object Parse(string text, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // A primitive may be written as a kit size: if "gap" is "8", then "gap" read as an int
        // gives 8. A number outside the type's range, such as "300" for a byte, raises an
        // OverflowException, which MarkupAttribute.Read reports like a FormatException.
        return type switch
        {
            _ when type == typeof(string) || type == typeof(object) => text,
            _ when type.IsEnum => ParseEnum(text, type),
            _ when type.IsPrimitive => Convert.ChangeType(kit.Sizes.GetValueOrDefault(text, text), type, CultureInfo.InvariantCulture),
            _ when type == typeof(Vector2) => ParseVector2(text),
            _ when type == typeof(Vector3) => ParseVector3(text),
            _ when type == typeof(Insets) => ParseInsets(text),
            _ when type == typeof(Color) => ParseColor(text),
            _ when type == typeof(Sprite) => ParseSprite(text),
            _ when type == typeof(LayerMask) => LayerMask.Parse(text),
            _ => ParseNumericRecord(text, type),
        };
    }

    /// <summary>
    /// The lookup goes one step only, so the text of a size must itself be a number and not the
    /// name of another size.
    /// </summary>
    public float ParseNumber(string text) => float.Parse(kit.Sizes.GetValueOrDefault(text, text), CultureInfo.InvariantCulture);

    public Vector2 ParseVector2(string text) => ParseNumbers(text) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException("expected \"x y\""),
    };

    /// <summary>
    /// The default applies only when exactly two numbers are given. With a missingZ of 1, "2 3"
    /// gives (2, 3, 1), but "2" sets all three to 2.
    /// </summary>
    public Vector3 ParseVector3(string text, float missingZ = 0) => ParseNumbers(text) switch
    {
        [var all] => new Vector3(all),
        [var x, var y] => new Vector3(x, y, missingZ),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw new FormatException("expected \"x y\" or \"x y z\""),
    };

    /// <summary>
    /// "4 8" gives 4 on the left and right and 8 at the top and bottom. Three numbers are refused.
    /// </summary>
    public Insets ParseInsets(string text) => ParseNumbers(text) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var x, var y] => new Insets(x, y, x, y),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw new FormatException("expected \"all\", \"x y\" or \"left top right bottom\""),
    };

    public Color ParseColor(string text)
    {
        // The alpha is set after the colour is resolved, so "accent/0.2" replaces an alpha that
        // the kit's own "accent" carries.
        if (text.Split('/') is [var opaque, var alpha])
            return ParseColor(opaque) with { A = ParseNumber(alpha) };
        // A kit colour is parsed again, so its value may be another kit name or have an alpha of
        // its own.
        if (kit.Colors.TryGetValue(text, out var value))
            return ParseColor(value);
        return text.StartsWith('#') && Color.TryParse(text, out var color)
            ? color
            : throw new FormatException($"the kit has no colour \"{text}\"");
    }

    /// <summary>Letter case, hyphens and underscores do not count.</summary>
    public static object ParseEnum(string text, Type type)
    {
        // Namesakes are dropped before the dictionary is built, since ToDictionary would throw on
        // a repeated key.
        var values = EnumValues.GetOrAdd(type, static type => Enum.GetNames(type)
            .Select(name => (Plain(name), Value: Enum.Parse(type, name)))
            .DistinctBy(entry => entry.Item1, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(entry => entry.Item1, entry => entry.Value, StringComparer.OrdinalIgnoreCase));
        if (values.TryGetValue(Plain(text), out var value))
            return value;
        // Names are tried first; a whole number is then accepted even if no member has that value.
        return int.TryParse(text, out _)
            ? Enum.Parse(type, text)
            : throw new FormatException($"expected one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static string Plain(string name) => name.Contains('-') || name.Contains('_') ? name.Replace("-", "").Replace("_", "") : name;

    /// <summary>
    /// Empty pieces are dropped, so "1, 2" gives two numbers and an empty text gives none, which
    /// the vector and insets readers refuse.
    /// </summary>
    private float[] ParseNumbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(ParseNumber)];

    private Sprite ParseSprite(string path) =>
        Sprite.Load(kit.SpritePath(path)) ?? throw new FormatException("there is no such sprite");

    /// <summary>A rectangle, a range or any other structure that is constructed from as many numbers as are given.</summary>
    private object ParseNumericRecord(string text, Type type)
    {
        if (!type.IsValueType)
            throw new FormatException($"a {type.Name} cannot be written as an attribute");
        var numbers = ParseNumbers(text);
        // The count of numbers alone selects the constructor: "0 10" looks for one that takes two
        // floats.
        var constructor = type.GetConstructor([.. numbers.Select(_ => typeof(float))])
            ?? throw new FormatException($"a {type.Name} is not made of {numbers.Length} numbers");
        return constructor.Invoke([.. numbers.Cast<object>()]);
    }
}
