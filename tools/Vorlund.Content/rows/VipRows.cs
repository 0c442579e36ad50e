/*
 * Writes two tables from one list of privileges. Generate first gives each privilege a Vipbufftype
 * row, then writes a Viplevel row for each level from 1 to TopVipLevel. The Key of a privilege
 * links the two: it is the id of the first row and a column name in the second. A new entry in
 * Privileges therefore reaches both tables without further code.
 */
namespace Vorlund.Content;

/// <summary>The VIP levels with their privileges, and the kinds of privilege that the VIP screen compares.</summary>
public sealed class VipRows : IGenerator
{
    /// <summary>
    /// Also the number of Viplevel rows, since levels start at 1. Raising it extends each privilege
    /// by its own formula, with no cap.
    /// </summary>
    public const int TopVipLevel = 12;

    /// <summary>Each privilege in the order that the VIP screen lists them, with its picture, name and the value at a level.</summary>
    private static readonly (string Key, string Icon, string Name, Func<int, double> At)[] Privileges =
    [
        ("FreeBuildSpeed", "menu_upgrade", "Free build time (s)", level => 60 * level),
        ("FoodProd", "foodsmall", "Food output (%)", level => 2 * level),
        ("MetalProd", "metalsmall", "Metal output (%)", level => 2 * level),
        ("ImpVitSp", "icon_stamina", "Stamina recovery", level => From(level, 3, 0.05)),
        ("phybuynumber", "item_physicalStrength", "Stamina buys a day", level => 2 + level),
        ("FreeResearchSpeed", "menu_research", "Free research (s)", level => 60 * level),
        ("ImpColl", "menu_gather", "Gathering speed", level => From(level, 2, 0.03)),
        ("SProdLimit", "item_boost_food", "Depot protection (%)", level => From(level, 4, 5)),
        ("TroopsLimit", "menu_troops", "March capacity", level => From(level, 5, 1_000)),
        ("ImpMobi", "item_speedup_march", "March speed", level => From(level, 3, 0.02)),
        ("ImpOilProd", "oilsmall", "Oil output (%)", level => From(level, 3, 2)),
        ("ImpAtk", "menu_attack", "Troop attack", level => From(level, 6, 0.02)),
        ("ImpDef", "menu_defence", "Troop defence", level => From(level, 6, 0.02)),
        ("ReduHospTime", "menu_heal", "Healing speed", level => From(level, 4, 0.03)),
        ("ReduHospRes", "item_speedup_cure", "Healing cost cut", level => From(level, 7, 0.04)),
        ("SoldLimit", "menu_train", "Training batch", level => From(level, 8, 0.05)),
        ("ImpAlloyProd", "alloysmall", "Alloy output (%)", level => From(level, 5, 2)),
        ("AddHospCapa", "item_repair", "Hospital beds", level => From(level, 4, 500)),
        ("BuildSpeed", "menu_build", "Build speed", level => From(level, 4, 0.02)),
        ("ResSpeed", "item_speedup_research", "Research speed", level => From(level, 3, 0.02)),
        ("ReduProdTime", "item_speedup_produce", "Production speed", level => From(level, 9, 0.03)),
        ("ReduBearDMGAll", "item_shield", "Damage taken cut", level => From(level, 10, 0.02)),
    ];

    /// <summary>
    /// Only key, icon and name matter in the first pass; the value function is left for WriteLevel.
    /// </summary>
    public void Generate(ContentWriter content)
    {
        foreach (var (key, icon, name, _) in Privileges)
        {
            content.Row("Vipbufftype", new
            {
                id = key,
                vipBufftype = key,
                buffTarget = Array.Empty<string>(),
                buffID = "",
                icon,
                vipBuffname = content.Text($"vipbuff_{key}", name),
            });
        }

        // The second argument of Range is a count, not an upper bound; starting from 1, the two
        // come to the same, 1 to 12.
        foreach (var level in Enumerable.Range(1, TopVipLevel))
            WriteLevel(content, level);
    }

    /// <summary>Nothing below the level at which a privilege opens, then a step more at each level.</summary>
    private static double From(int level, int opens, double step) => level < opens ? 0 : step * (level - opens + 1);

    /// <summary>
    /// Uses a dictionary because the privilege columns are known only from the list. A privilege
    /// whose key equalled a fixed column, such as "exp", would silently overwrite it. The
    /// experience curve starts at 0 for level 1, and is 100 for level 2 and about 492 for level 3
    /// before Figures.Tidy.
    /// </summary>
    private static void WriteLevel(ContentWriter content, int level)
    {
        var row = new Dictionary<string, object>
        {
            ["nId"] = level,
            ["id"] = $"{level}",
            ["vipLevel"] = level,
            ["exp"] = Figures.Tidy(100 * Math.Pow(level - 1, 2.3)),
            ["name"] = content.Text($"vip_level{level}_name", $"VIP {level}"),
            ["description"] = content.Text($"vip_level{level}_description", $"The privileges of VIP level {level}."),
        };
        // Rounding removes binary noise: at level 5, From(5, 3, 0.05) gives 0.05 * 3, which a
        // double holds as 0.15000000000000002, and 0.15 is written. A step finer than four
        // decimals would be lost.
        foreach (var (key, _, _, at) in Privileges)
            row[key] = Math.Round(at(level), 4);
        content.Row("Viplevel", row);
    }
}
