/*
 * Packs a colour's four channels into one int and back, truncating fractions: 0.5 is stored as
 * 127.
 */
namespace Vorlund.Client.UI;

/// <summary>Colours packed as 0xAARRGGBB.</summary>
public static class MapperUtility
{
    public static int ColorToInt(Color color) =>
        (int)(color.A * 255) << 24 | (int)(color.R * 255) << 16 | (int)(color.G * 255) << 8 | (int)(color.B * 255);

    /// <summary>
    /// The byte casts drop the sign bits of a negative int.
    /// </summary>
    public static Color IntToColor(int color) =>
        Color.FromBytes((byte)(color >> 16), (byte)(color >> 8), (byte)color, (byte)(color >> 24));
}
