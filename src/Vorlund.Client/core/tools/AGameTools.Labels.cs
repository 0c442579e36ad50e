using System.Text.RegularExpressions;

namespace Vorlund.Client.Core;

// Texts that are written straight into a label.
public static partial class AGameTools
{
    private static string ShortColour => RichTextUtils.KitHex("bad");
    private static string PlainColour => RichTextUtils.KitHex("text");
    private static string EnoughColour => RichTextUtils.KitHex("good");

    /// <summary>The text if it is narrower than <paramref name="length"/>, else its longest such prefix and an ellipsis.</summary>
    public static string GetNormalString(Label text, string str, float length)
    {
        int count = str.Length;
        for (text.Text = str; count > 0 && text.PreferredWidth >= length; text.Text = str[..count])
            count--;
        return count == str.Length ? str : SetSubStringWithEllipsis(str, count);
    }

    /// <summary>Sets and returns as much of the text as the label shows, with an ellipsis if that is not all.</summary>
    public static string SetTextWithEllipsis(Label textComponent, string value)
    {
        string shown = value;
        for (int count = value.Length - 1; !Fits(shown) && count >= 1; count--)
            shown = SetSubStringWithEllipsis(value, count);
        return shown;

        bool Fits(string text)
        {
            textComponent.Text = text;
            return !textComponent.IsCutOff;
        }
    }

    /// <summary>Turns typed emoji into the game's own sign for them, and shortens the text to a limit above 1.</summary>
    public static void KillEmoji(TextField? input, ref string text, int limitNum)
    {
        if (!input.Exists() || text is null)
            return;

        text = Regex.Replace(text, RichTextManager.emojiShield, " /wy/ ");
        while (limitNum > 1 && text.Length > limitNum)
            text = ViewEmojiLogic.DelEmojiFromString(text);
        input.Text = text;
    }

    /// <summary>A gain per hour: "+120/h".</summary>
    public static void SetResText(Label? resText, object content) => SetPerHour(resText, content, "+{0}/{1}", "/{0}+{1}");

    public static void SetResTextNormal(Label? resText, object content) => SetPerHour(resText, content, "{0}/{1}", "/{0}{1}");

    /// <summary>"held/needed", the held amount in red when it falls short.</summary>
    public static void SetUseGoldText(Label? text, long hasCount, long needCount) =>
        SetHeldOfNeeded(text, hasCount, needCount, PlainColour);

    /// <summary>As <see cref="SetUseGoldText"/>, and in green when it is enough.</summary>
    public static void SetUseOtherText(Label? text, long hasCount, long needCount) =>
        SetHeldOfNeeded(text, hasCount, needCount, EnoughColour);

    /// <summary>The needed amount alone, in red when the player has less.</summary>
    public static void SetUseGoldText_SingleNeed(Label? text, double hasCount, double needCount) =>
        text.setColorText(hasCount < needCount ? ShortColour : PlainColour, needCount);

    public static void SetPoorState(Label? text) => SetNormalState(text, Theme.Color("bad"));

    public static void SetNormalState(Label? text, Color normal) => text.Live()?.Color = normal;

    /// <summary>Shows on an item's icon the amount, time or share that it gives, if its row asks for that.</summary>
    public static void SetFaceValue(Item item, Label? faceValueText, Node? panelFaceValue = null)
    {
        if (!faceValueText.Exists())
            return;

        bool showsNumber = item.numberSign == 1;
        (panelFaceValue ?? faceValueText.Node).Active = showsNumber;
        faceValueText.Node.Active = showsNumber; // A panel that lies beside the text, not around it, would leave it showing.
        if (showsNumber && FaceValueOf(item) is { } faceValue)
            faceValueText.Text = faceValue;
    }

    private static string? FaceValueOf(Item item)
    {
        const int SpeedUp = 2, Buff = 3, TimedEffect = 6;
        const string MarchSpeedBuff = "272";
        return item.itemType switch
        {
            SpeedUp when item.buffList == MarchSpeedBuff =>
                FloatToPercentString(float.Parse(item.effectAfterUse, CultureInfo.InvariantCulture)),
            SpeedUp => ToItemFaceTimeString(int.Parse(item.effectAfterUse)),
            Buff or TimedEffect => ToItemFaceTimeString(item.holdTime),

            // The kinds that give an amount of something.
            1 or 7 or (>= 10 and <= 16) or (>= 19 and <= 21) or 24 or 25 or 29 or 97 =>
                ToItemFaceString(long.Parse(item.effectAfterUse)),
            _ => null,
        };
    }

    private static void SetPerHour(Label? label, object content, string format, string rightToLeftFormat) =>
        label.Live()?.Text =
            string.Format(ALocalizeManager.Instance.IsRtl ? rightToLeftFormat : format, content, "hour".ToI18NString());

    private static void SetHeldOfNeeded(Label? label, long held, long needed, string enoughColour) =>
        label.setText(GetStringContentFormat(
            "slash", GameUtility.SetStringColor($"{held}", held < needed ? ShortColour : enoughColour), needed));
}
