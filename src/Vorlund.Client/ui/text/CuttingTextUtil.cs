namespace Vorlund.Client.UI;

/// <summary>Cuts a text to a width by trying it in a label, which keeps the last text tried.</summary>
public static class CuttingTextUtil
{
    /// <summary>
    /// The lowest index, not below <paramref name="end"/>, from which the text through <paramref name="start"/> fits.
    /// </summary>
    public static int Do(Label? uiText, string? context, int start, int end, float maxWidth)
    {
        ADebug.Assert(
            end >= 0 && !string.IsNullOrEmpty(context) && start >= end && context.Length >= start
                && uiText.Exists() && uiText.FontSize <= maxWidth,
            "please check cutiing text param");
        var upToStart = context[..Math.Min(start + 1, context.Length)];
        return StringInfo.ParseCombiningCharacters(upToStart)
            .FirstOrDefault(index => index >= end && getTextWidth(uiText, upToStart[index..]) < maxWidth, start);
    }

    public static float getTextWidth(Label uiText, string context)
    {
        RtlTextUtil.SetBaseText(uiText, context);
        return uiText.PreferredWidth;
    }
}
