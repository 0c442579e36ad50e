/*
 * Holds a colour as four floats and converts it to and from packed integers, hex text and names.
 * Text goes through TryParse, which picks a reader by the number of digits; Parse wraps it and
 * throws where it returns false. Construction does not clamp the channels, so arithmetic may leave
 * the 0 to 1 range until ToByte clamps them for Argb and ToString.
 */
using System.Globalization;

namespace Vorlund.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Cyan => new(0, 1, 1);

    /// <summary>The channels packed as 0xAARRGGBB.</summary>
    public uint Argb => ToByte(A) << 24 | ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromRgba(rgb << 8 | 0xff);

    public static Color FromRgba(uint rgba) => FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>Reads #rgb, #rgba, #rrggbb, #rrggbbaa or a web colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits])
        {
            // FromName ignores case and does not throw on an unknown name but yields zero
            // channels, so IsKnownColor has to decide the result.
            var named = System.Drawing.Color.FromName(text.ToString());
            color = FromBytes(named.R, named.G, named.B, named.A);
            return named.IsKnownColor;
        }

        if (digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Three digits carry no alpha, so an opaque nibble is appended: #f80 becomes 0xf80f, which
        // reads as 1, 8/15, 0 and 1.
        color = digits.Length switch
        {
            3 => FromNibbles(value << 4 | 0xf),
            4 => FromNibbles(value),
            6 => FromRgb(value),
            _ => FromRgba(value),
        };
        return true;
    }

    /// <summary>
    /// Values of t outside 0 to 1 extrapolate beyond the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour as #rrggbbaa.</summary>
    public override string ToString() => $"#{Argb << 8 | Argb >> 24:x8}";

    /// <summary>
    /// Dividing by 15 equals doubling the hex digit, since 8/15 is 0x88/255.
    /// </summary>
    private static Color FromNibbles(uint rgba) =>
        new((rgba >> 12 & 15) / 15f, (rgba >> 8 & 15) / 15f, (rgba >> 4 & 15) / 15f, (rgba & 15) / 15f);

    /// <summary>
    /// The added half rounds to the nearest byte where the cast alone would cut off: 0.5 gives 128,
    /// not 127.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
