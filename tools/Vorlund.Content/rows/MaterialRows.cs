/*
 * Gives each material its texts, an Item row and a Materialfactory row, and adds the pictures to
 * one icon sheet. Generate walks Materials in order and takes a number from the position; Write
 * derives the id, rank, level, time and titanium from that number. Generate adds the icon under
 * the same id that Write puts in iconId, so the two must change together.
 */
namespace Vorlund.Content;

/// <summary>The twelve materials that the ore purifier makes, with their items and pictures, and its other icons.</summary>
public sealed class MaterialRows : IGenerator
{
    private const int MaterialItem = 9;
    private const int FirstRank = 5000;
    private const int FreeFromStart = 4;

    /// <summary>
    /// Position is identity: the first entry becomes material_1 and the last material_12. Inserting
    /// or moving one shifts the ids, levels, costs and times of those after it.
    /// </summary>
    private static readonly (string Name, Action<Svg> Icon)[] Materials =
    [
        ("Quartz", svg => Cluster(svg, Glass)),
        ("Copper Ingot", svg => Ingots(svg, Orange)),
        ("Graphite", svg => Rods(svg, Slate)),
        ("Amber", svg => Symbols.Gem(svg, Amber)),
        ("Cobalt Ingot", svg => Ingots(svg, Blue)),
        ("Jade", svg => Symbols.Gem(svg, Green)),
        ("Amethyst", svg => Cluster(svg, Violet)),
        ("Iridium", svg => Rods(svg, Teal)),
        ("Ruby", svg => Symbols.Gem(svg, Red)),
        ("Sunstone", svg => Cluster(svg, Yellow)),
        ("Platinum Ingot", svg => Ingots(svg, Chalk)),
        ("Thorium", svg => Rods(svg, Grass)),
    ];

    public void Generate(ContentWriter content)
    {
        var icons = new IconSheet(content, "Materials");
        icons.Add("facility_finger", Finger);
        icons.Add("facility_fire", Fire);
        foreach (var (index, (name, icon)) in Materials.Index())
        {
            icons.Add($"material_{index + 1}", icon);
            Write(content, index + 1, name);
        }
    }

    private static void Write(ContentWriter content, int number, string name)
    {
        var id = $"material_{number}";
        var nameId = content.Text($"item_{id}_name", name);
        // Numbers 1 to 4 come out at 0 or below and are raised to 1. After them the level climbs
        // by 3: number 5 needs 3, number 12 needs 24.
        var level = Math.Max(1, 3 * (number - FreeFromStart));
        content.Text($"{id}_unlock", $"Commander level {level}");
        content.Row("Item", new
        {
            id,
            itemName = nameId,
            itemDescription = content.Text($"item_{id}_description", "A material for equipment, refined in the Ore Purifier."),
            itemType = MaterialItem,
            itemLevel = 1,
            iconId = id,
            materialType = number,
            effectAfterUse = "0",
            buffList = "",
            useLimitation = Array.Empty<string>(),
            pileMax = 99_999,
            ranknumber = FirstRank + number,
            synthesis = 1,
        });
        // Time and titanium grow in a straight line: number 1 takes 600 and 100, number 12 takes
        // 3900 and 650.
        content.Row("Materialfactory", new
        {
            id = $"{number}",
            materialType = number,
            unlockuserlevel = level,
            materialid = id,
            materialname = nameId,
            producetime = 300 * (number + 1),
            titaniumnumber = 50 * (number + 1),
        });
    }

    private static void Cluster(Svg svg, Tint tint)
    {
        svg.Shape("M44 116L10 70 12 44 36 52 64 104Z", tint.Darker(0.15));
        svg.Shape("M84 116L118 76 118 50 94 56 66 104Z", tint.Darker(0.2));
        svg.Shape("M48 118L40 38 64 8 88 38 80 118Z", tint);
        svg.Fill("M64 10L42 38 50 116H64Z", White.Faded(0.35));
    }

    private static void Ingots(Svg svg, Tint tint)
    {
        // The upper ingot is listed last so that it covers the lower two where they meet: its
        // front ends at y 70, and their tops start at 68.
        foreach (var (x, y) in new[] { (6, 68), (64, 68), (35, 28) })
        {
            svg.Shape($"M{x} {y + 42}l8 -28h42l8 28Z", tint);
            svg.Shape($"M{x + 8} {y + 14}l6 -14h30l6 14Z", tint.Lighter(0.4));
        }
    }

    private static void Rods(Svg svg, Tint tint)
    {
        // Bodies end at the same y of 108, so the rods stand level though their tops differ. The
        // lid is drawn after its body to hide the straight upper edge.
        foreach (var (x, y) in new[] { (14, 36), (82, 28), (48, 16) })
        {
            svg.Shape($"M{x} {y}V108a16 9 0 0 0 32 0V{y}Z", tint);
            svg.Shape($"M{x} {y}a16 9 0 0 0 32 0a16 9 0 0 0 -32 0Z", tint.Lighter(0.45));
        }
    }

    /// <summary>
    /// The closing Z draws the raised finger's left edge, from 42,78 up to 42,16.
    /// </summary>
    private static void Finger(Svg svg) => svg.Shape(
        "M42 16a10 10 0 0 1 20 0V50q14 -8 18 4q14 -6 16 6q14 -4 14 10V92q0 14 -10 28H52L20 80q-4 -16 12 -12l10 10Z", Chalk);

    /// <summary>A fire on the wall: the city's own isometric flames, with their smoke rising.</summary>
    private static void Fire(Svg svg) => Symbols.Model(svg, iso =>
    {
        Scenery.Fire(iso);
        iso.Place(Scenery.Smoke, (-2, 2, 34), scale: 0.5);
    });
}
