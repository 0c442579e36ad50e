namespace Vorlund.Client.Net;

public static partial class AGameConst
{
    /// <summary>A value that suffices, or the player's own side.</summary>
    public static readonly Color ColorRGB_Green = new(0, 1, 0, 1);

    /// <summary>A value that falls short, or another side.</summary>
    public static readonly Color ColorRGB_Red = new(1, 0, 0, 1);

    /// <summary>A neutral entry, such as an object without an alliance.</summary>
    public static readonly Color ColorRGB_Gray = new(138 / 255f, 194 / 255f, 257 / 255f, 1);
}
