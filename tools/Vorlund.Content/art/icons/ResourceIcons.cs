namespace Vorlund.Content;

/// <summary>The icons of resources, currencies and the commander's figures.</summary>
public sealed class ResourceIcons : IGenerator
{
    public static IReadOnlyDictionary<string, Action<Svg>> Produced { get; } = new Dictionary<string, Action<Svg>>
    {
        ["food"] = Symbols.Wheat,
        ["metal"] = Symbols.Metal,
        ["oil"] = Symbols.Oil,
        ["alloy"] = Symbols.Alloy,
        ["mithral"] = Symbols.Mithral,
    };

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Resources");
        // Flying icons find their counter by sprite name, so both sizes are sprites of their own.
        foreach (var size in new[] { "big", "small" })
        {
            sheet.Add($"power{size}", svg => svg.Shape(Symbols.BoltOutline, Cyan));
            foreach (var (resource, icon) in Produced)
            {
                sheet.Add(resource + size, icon);
            }
        }

        // A battle report's spoils name a resource by its own id, and the reward list shows it by that id.
        foreach (var resource in Produced.Keys)
        {
            content.Icon(resource, "Resources", resource + "big");
        }

        sheet.Add("item73", Symbols.Coin);
        content.Icon("icon_gold", "Resources", "item73");
        sheet.Add("res_khorium", Symbols.Ore);
        sheet.Add("res_silver", Symbols.Girder);
        sheet.Add("res_copper", Symbols.Chip);
        sheet.Add("res_gem", Symbols.GoldChip);
        sheet.Add("icon_Crystal", Symbols.Crystals);
        sheet.Add("icon_might", Symbols.Bolt);
        sheet.Add("icon_stamina", Symbols.Heart);
        sheet.Add("icon_exp", Symbols.Medal);
        sheet.Add("icon_smallclock", Symbols.Clock);
    }
}
