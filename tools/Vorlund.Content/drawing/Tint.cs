/*
 * Holds a colour as three channels from 0 to 255 with a separate opacity, and derives shades by
 * linear mixing.
 */
namespace Vorlund.Content;

/// <summary>A colour. Light warms it and shade cools it, which keeps pictures from looking grey.</summary>
public readonly record struct Tint(Vector3 Rgb, double Alpha = 1)
{
    private static readonly Tint Sunlight = "#fffdf2";
    private static readonly Tint Shade = "#101a36";

    public static implicit operator Tint(string hex)
    {
        var bytes = Convert.FromHexString(hex.AsSpan(1));
        return new Tint(new Vector3(bytes[0], bytes[1], bytes[2]));
    }

    /// <summary>
    /// The result keeps this colour's opacity; that of the other is ignored.
    /// </summary>
    public Tint Mix(Tint other, double share) => this with { Rgb = Vector3.Lerp(Rgb, other.Rgb, (float)share) };

    public Tint Lighter(double share) => Mix(Sunlight, share);

    public Tint Darker(double share) => Mix(Shade, share);

    public Tint Faded(double alpha) => this with { Alpha = alpha };

    /// <summary>
    /// Fractions are cut off, not rounded, and the opacity is left out, so Paint carries it
    /// separately.
    /// </summary>
    public override string ToString() => $"#{(int)Rgb.X:x2}{(int)Rgb.Y:x2}{(int)Rgb.Z:x2}";
}
