/*
 * Writes the content rows, texts and pictures of the base skins. Generate first writes one buff
 * for each property, then takes each skin through its pictures, its SkinData row and, in
 * WriteGrowth, its level and attribute rows; a skin with a time limit also gets texts for its
 * goods. The rows refer to one another by names built from the same parts, such as "skin_" and the
 * bonus, so a changed id or bonus must reach each place that builds the name. Keep and Spire are
 * called only through the Skins table, which pairs each skin with its model.
 */
namespace Vorlund.Content;

/// <summary>The skins of the Command Centre: their pictures, levels and the properties that they can roll.</summary>
public sealed class BaseSkins : IGenerator
{
    public const string Fragment = "skin_fragment_ordinary";

    private const int TopLevel = 10;
    private const int MostProperties = 9;
    private const int Grades = 6;
    /// <summary>
    /// Goes out as initSeconds for a skin without a time limit, and is tested in Generate to leave
    /// out the timed goods.
    /// </summary>
    private const int Permanent = -1;

    private const int Week = 7 * 86400;

    /// <summary>The keep is kept for good once made; the spire lasts a week, and its goods give it more time.</summary>
    private static readonly (string Id, string Name, Action<Iso> Model, int Seconds)[] Skins =
        [("skin_keep", "Highland Keep", Keep, Permanent), ("skin_spire", "Crystal Spire", Spire, Week)];

    private static readonly (string Suffix, string Time)[] TimeGoods = [("7d", "7 days"), ("30d", "30 days")];

    /// <summary>A property's buff is "skin_" followed by the bonus that it gives.</summary>
    private static readonly (string Bonus, string Name)[] Properties =
        [("ATK_ADD", "Troop attack"), ("DEF_ADD", "Troop defence"), ("A_ImpMobi", "March speed"),
            ("buildSpeed", "Construction speed")];

    public void Generate(ContentWriter content)
    {
        foreach (var (bonus, name) in Properties)
        {
            // WriteGrowth builds the same id again for buffid, so the two must stay alike.
            content.Row("Buff", new { id = $"skin_{bonus}", buffName = content.Text($"skin_{bonus}_name", name), buffdatatype = 0 });
        }

        foreach (var (index, (id, name, model, seconds)) in Skins.Index())
        {
            // One scene serves both pictures, so the city view and the icon show the same model.
            var scene = new Iso(model);
            content.Sprite("City", $"city_{id}", scene.Framed(560, 560, CityArt.Scale, CityArt.PivotY));
            content.Sprite("Buildings", $"building_{id}", scene.Fitted(256));
            // Index counts from 0, so sort starts at 1 and follows the order of the Skins table.
            content.Row("SkinData", new
            {
                id,
                name = content.Text($"{id}_name", name),
                icon = $"city_{id}",
                icon2 = $"building_{id}",
                fragmentId = Fragment,
                composeCostNum = 5,
                initSeconds = seconds,
                washFragmentId = Fragment,
                washCostNum = 1,
                isshow = true,
                sort = index + 1,
            });
            WriteGrowth(content, id);
            if (seconds != Permanent)
            {
                foreach (var (suffix, time) in TimeGoods)
                    content.Text($"skin_goods_{id}_{suffix}", $"{name}, {time}");
            }
        }
    }

    private static void WriteGrowth(ContentWriter content, string skinId)
    {
        foreach (var level in Enumerable.Range(1, TopLevel))
        {
            // attrNum stops at MostProperties while the level goes on: levels 9 and 10 both give
            // 9. The cost still rises, from 2 at level 1 to 20 at level 10.
            content.Row("SkinLevelData",
                new
                {
                    id = $"{skinId}_{level}",
                    level,
                    attrNum = Math.Min(level, MostProperties),
                    fragmentId = Fragment,
                    upgradeCostNum = 2 * level
                });
        }

        foreach (var (bonus, _) in Properties)
        {
            // Each grade becomes a pair whose first number rises as its second falls: grade 1
            // gives "0.005:6", grade 3 "0.015:4" and grade 6 "0.03:1".
            var value = Enumerable.Range(1, Grades).Select(grade => $"{grade * 0.005:0.###}:{Grades + 1 - grade}");
            content.Row("SkinAttributeData", new { id = $"{skinId}_{bonus}", buffid = $"skin_{bonus}", value, weights = 1, skinId });
        }
    }

    private static void Keep(Iso iso)
    {
        var masonry = Cream.Darker(0.12);
        iso.Pad(Grass, 140);
        iso.Patch((0, 58, 0), 24, 22, Sand);
        iso.Box((0, 0, 0), 96, 96, 28, masonry, taper: 2).Band(0, 0.15, Stone).Door(Side.Left, 0.22).FlatRoof(masonry, Stone);
        // The upper storey starts at 29, just over the base's 28, and ends at 75, where the roof
        // adds 30. The flag's foot at 104 is thus just below the tip at 105, which leaves no gap.
        iso.Box((0, -4, 29), 48, 48, 46, masonry).Windows(2, glass: Amber).Hip(30, Red);
        iso.Flag((0, -4, 104), 20, Yellow);
        foreach (var corner in Iso.Circle(default, 70, 4))
        {
            iso.Cylinder(corner, 13, 48, masonry).Windows(0.65, 0.82, Amber, 5);
            // The cap starts at the tower's height of 48, so the two numbers must change together.
            iso.Cylinder(corner with { Z = 48 }, 16, 24, Red, 0.5);
        }
    }

    private static void Spire(Iso iso)
    {
        iso.Pad(Slate, 140);
        iso.Ring(default, 62, 2.5, Cyan);
        // Each tier starts where the one below it ends: 16, then 16 + 52 = 68, then 68 + 6 = 74
        // for the crystal. A new height for one tier means new Z values for those above it.
        iso.Prism(default, 8, 50, 16, Chalk, 44).Band(0.4, 0.65, Violet);
        iso.Prism((0, 0, 16), 8, 30, 52, Chalk, 17).Windows(4, glass: Glass);
        iso.Prism((0, 0, 68), 8, 18, 6, Amber, 27);
        iso.Crystal((0, 0, 74), 50, Violet);
        foreach (var corner in Iso.Circle(default, 76, 4))
        {
            iso.Prism(corner, 6, 10, 20, Chalk, 7).Band(0.8, 1, Amber);
            iso.Crystal(corner with { Z = 20 }, 22, Cyan);
        }
    }
}
