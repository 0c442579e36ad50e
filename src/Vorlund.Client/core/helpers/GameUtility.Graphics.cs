/*
 * Sets text, colour, greying and bar length on widgets that may be missing or destroyed. Most
 * methods go through Live(), so that a missing widget is skipped, and several build on each other:
 * setColorText on setColor and setText, the channel string on setGraphicColor32ToColor, and
 * setScaleX_Y on setScaleX.
 */
namespace Vorlund.Client.Core;

public static partial class GameUtility
{
    private const int KeepChannel = -1;

    private static readonly Color GreyText = Color.FromBytes(64, 64, 64);

    /// <summary>Shows a text. An empty one hides the label's node.</summary>
    public static void setText(this Label? label, string? text)
    {
        // An empty text is not written, so the hidden label still holds its former string.
        if (label.Exists() && !string.IsNullOrEmpty(text))
            (label.Text, label.Enabled) = (text, true);
        setActive(label, !string.IsNullOrEmpty(text));
    }

    public static void setColorText(this Label? label, string? hexColor, object? value)
    {
        label.Live()?.RichText = true;
        label.setColor(hexColor);
        // Without a colour the text becomes null, which hides the label even when there is a
        // value.
        label.setText(string.IsNullOrEmpty(hexColor) ? null : value?.ToString());
    }

    public static void setColor(this Visual? visual, string? hexColor)
    {
        if (!string.IsNullOrEmpty(hexColor))
            visual.Live()?.Color = RichTextUtils.HexToColor(hexColor);
    }

    public static string SetStringColor(string text, string hexColor) => RtlTextUtil.CreateColorLabel($"<color=#{hexColor}>", text);

    /// <summary>Shows an icon. An id without a row leaves the image as it is.</summary>
    public static void setSprite(this Image? image, string? iconId) =>
        AGameTools.SetImageSprite(image, ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId));

    public static void SetTransformGrey(Node? node, bool grey, bool includeText = false)
    {
        foreach (var graphic in node.Live()?.GetComponentsInChildren<Graphic>() ?? [])
        {
            // Labels are skipped unless includeText is set. They are recoloured instead of greyed,
            // and ungreying makes them white whatever colour they had before.
            if (graphic is not Label)
                graphic.Grey = grey;
            else if (includeText)
                graphic.Color = grey ? GreyText : Color.White;
        }
    }

    /// <summary>Channels run from 0 to 255; -1 keeps a channel.</summary>
    public static void setGraphicColor32ToColor(this Visual? visual, int r, int g, int b, int a = KeepChannel)
    {
        // For example, (255, -1, 0) gives red 1, keeps green, gives blue 0 and keeps alpha, which
        // defaults to -1.
        if (visual.Live()?.Color is { } old)
            visual!.Color = new Color(Channel(r, old.R), Channel(g, old.G), Channel(b, old.B), Channel(a, old.A));

        static float Channel(int value, float old) => value == KeepChannel ? old : value / 255f;
    }

    public static void setGraphicColor3(this Visual? visual, uint rgba) => visual.Live()?.Color = Color.FromRgba(rgba);

    /// <summary>
    /// The rgb value has no alpha, so the current one is kept; setGraphicColor3 takes alpha from
    /// its argument.
    /// </summary>
    public static void setGraphicColor2(this Visual? visual, uint rgb) =>
        visual.Live()?.Color = Color.FromRgb(rgb).WithAlpha(visual!.Alpha);

    /// <summary>Takes "r,g,b,a" as <see cref="setGraphicColor32ToColor"/> does.</summary>
    public static void setGraphicColor_RGBA_String(this Visual? visual, string channels)
    {
        // Fewer than four parts change nothing and further parts are ignored, but a part that is
        // no integer makes int.Parse throw.
        if (channels.Split(',') is [var r, var g, var b, var a, ..])
            visual.setGraphicColor32ToColor(int.Parse(r), int.Parse(g), int.Parse(b), int.Parse(a));
    }

    /// <summary>Sets a bar, by its scale or by its fill.</summary>
    public static void setScaleX(this FilledGraphic? bar, float value, bool useScale = true)
    {
        // Only the scale is clamped here: 1.5 becomes 1, while the fill amount is passed on as
        // given.
        if (useScale)
            bar.SetLocalScaleX(Math.Clamp(value, 0, 1));
        else
            bar.Live()?.FillAmount = value;
    }

    public static void setScaleX_Y(this FilledGraphic? bar, float value)
    {
        bar.setScaleX(value);
        // Reads the width back so that the height gets the clamped value: 1.3 gives 1 for both.
        bar.SetLocalScaleY(bar.GetLocalScaleX());
    }
}
