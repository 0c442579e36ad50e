/*
 * Writes one Resourcestype row, with a name and a description text, for each entry of Kinds. The
 * row's numbers come from the entry's position in the table, while its texts are found by its id.
 */
namespace Vorlund.Content;

/// <summary>The kinds of resource and currency. A kind's id is also the id of its name's text.</summary>
public sealed class ResourceRows : IGenerator
{
    /// <summary>
    /// Order matters: food is 1 and gem is 13, and an entry inserted between others renumbers those
    /// after it, so add new kinds at the end. goldcoin and money look the same to the player but
    /// are separate kinds with their own ids and numbers.
    /// </summary>
    private static readonly (string Id, string Name, string Icon, int Weight, string Description)[] Kinds =
    [
        ("food", "Food", "foodbig", 1, "Grown on farms. Feeds your workers and your army."),
        ("metal", "Metal", "metalbig", 1, "Made in smelters. Goes into every building and vehicle."),
        ("oil", "Oil", "oilbig", 4, "Made in refineries. Fuels advanced buildings and troops."),
        ("alloy", "Alloy", "alloybig", 16, "Made in alloy plants. Needed for the best buildings and troops."),
        ("mithral", "Mithral", "mithralbig", 32, "The rarest metal known."),
        ("power", "Power", "powerbig", 1, "Electricity from your power plants and reactor."),
        ("goldcoin", "Gold", "item73", 1, "Finishes jobs at once and buys items."),
        ("money", "Gold", "item73", 1, "Finishes jobs at once and buys items."),
        ("khorium", "Titanium", "res_khorium", 8, "Raw ore that the Ore Purifier refines into materials."),
        ("silver", "Steel", "res_silver", 1, "Ingots for forging equipment."),
        ("copper", "Lucky Chips", "res_copper", 1, "Each spin of the lucky wheel takes some."),
        ("crystal", "Crystal", "icon_Crystal", 10, "Gathered from crystal fields for your alliance."),
        ("gem", "Gold Chips", "res_gem", 1, "Each box of the lucky chest after the first takes some."),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, kind) in Kinds.Index())
        {
            // The position counts from 0, so 1 is added, and nId and resourceType stay equal. Both
            // icon fields take the same picture.
            content.Row("Resourcestype", new
            {
                nId = index + 1,
                id = kind.Id,
                resourceType = index + 1,
                name = content.Text(kind.Id, kind.Name),
                description = content.Text($"resource_{kind.Id}_description", kind.Description),
                iconId = kind.Icon,
                newiconId = kind.Icon,
                weight = kind.Weight,
            });
        }
    }
}
