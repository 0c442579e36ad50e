using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The activity icons of the super rebels and of the alliance ruins across servers.</summary>
public sealed class CrossPanelArt : IGenerator
{
    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Activity");
        sheet.Add("acicon_superRebels", Radiation, Swords);
        sheet.Add("acicon_crossRuins", Tent, Crown);
    }
}
