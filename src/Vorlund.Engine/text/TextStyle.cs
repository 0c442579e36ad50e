namespace Vorlund.Engine;

public enum FontWeight { Regular, SemiBold, Bold }

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn beyond the box.</summary>
    Show,

    /// <summary>Lines below the box are left out; the first line always shows.</summary>
    Truncate,

    /// <summary>The text ends in "…" where the box ends.</summary>
    Ellipsis,
}

/// <summary>All that decides how a text is measured, apart from its box.</summary>
public readonly record struct TextStyle(
    float Size,
    FontWeight Weight = FontWeight.Regular,
    bool Italic = false,
    bool RichText = true,
    float LineSpacing = 1,
    Font? Font = null);

/// <summary>One laid-out line. Indices count the 16-bit units of the text, tags included; y runs down from the text's top.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline)
{
    public float Bottom => Top + Height;
}
