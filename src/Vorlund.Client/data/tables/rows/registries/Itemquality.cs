#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The frame sprites and text colour of one quality level.</summary>
public sealed class Itemquality : DataBase
{
    public string qualityName;
    public string bottom;
    public string corner;
    public string title;
    public string qualitycolor;
    public string mechbottom;
    public string mechName;
}
