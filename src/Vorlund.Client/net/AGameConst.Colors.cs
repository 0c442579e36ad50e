namespace Vorlund.Client.Net;

public static partial class AGameConst
{
    /// <summary>A value that suffices, or the player's own side.</summary>
    public static Color ColorRGB_Green => Theme.Color("good");

    /// <summary>A value that falls short, or another side.</summary>
    public static Color ColorRGB_Red => Theme.Color("bad");

    /// <summary>A neutral entry, such as an object without an alliance.</summary>
    public static Color ColorRGB_Gray => Theme.Color("dim");
}
