namespace Vorlund.Client.World;

/// <summary>The colour of a march line, by whom the march concerns.</summary>
public enum LineType
{
    /// <summary>Others against others.</summary>
    Line_White = 0,

    /// <summary>The player takes part.</summary>
    Line_Green = 1,

    /// <summary>Led by an ally.</summary>
    Line_Blue = 2,

    /// <summary>Against the player's side.</summary>
    Line_Red = 3,

    /// <summary>A rally.</summary>
    Line_JiJie = 4,
    Line_Max = 5,

    /// <summary>The target is unknown, and no line is drawn.</summary>
    Line_falure = 6,
}
