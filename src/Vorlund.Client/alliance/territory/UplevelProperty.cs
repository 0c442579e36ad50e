namespace Vorlund.Client.Alliances;

/// <summary>One figure of a building's level, and what the next level adds to it.</summary>
public sealed class UplevelProperty
{
    public string name = "";
    public string iconId = "";

    /// <summary>A sprite, the text id of the figure's name and that of its format, joined by ":".</summary>
    public string propertyname = "";
    public string currNum = "";
    public string? upNum;
}
