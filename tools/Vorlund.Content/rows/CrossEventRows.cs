using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The icons of the cross-server events: their entrance on the main screen and the score rush's tab.</summary>
public sealed class CrossEventRows : IGenerator
{
    private const string Atlas = "Activity";

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, Atlas);
        sheet.Add("acicon_crossEvents", Globe, Trophy);
        sheet.Add("acicon_scoreRush", Trophy, svg => Forward(svg, Cyan));
    }
}
