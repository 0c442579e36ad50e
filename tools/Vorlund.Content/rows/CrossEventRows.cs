/*
 * Draws the cross-event icons and writes the data of the super weapons. For a weapon, Generate
 * first adds its part icon, tab icon and large picture, then writes the part as an item, where to
 * get it, the buff, and a chain of level rows. These are tied together by strings built from the
 * weapon's number: the part id is item, Jumpto row and donateItem at once, and sprite names must
 * match those the rows give.
 */
using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>
/// The cross-server events: the icons of their entrance and tabs, and the four super weapons with their levels, buffs, parts,
/// tab icons and pictures.
/// </summary>
public sealed class CrossEventRows : IGenerator
{
    private const string Atlas = "Activity";
    private const int FirstRank = 23_400;
    private const int PropsType = 0;
    private const int Picture = 320;

    /// <summary>The experience that reaching each level takes; level 1 takes none.</summary>
    private static readonly int[] LevelExperience = [0, 100, 200, 400, 800];

    /// <summary>
    /// The order gives the numbers 1 to 4 used in ids, sprites and ranks, so a new weapon belongs
    /// at the end. Step is the buff gained per level: the lance gives 0.02 at level 1 and 0.1 at
    /// level 5.
    /// </summary>
    private static readonly (string Key, string Name, string Buff, string BuffName, float Step, Tint Tint, Action<Svg> Symbol)[] Weapons =
    [
        ("lance", "Orbital Lance", "superweapon_attack", "Troop attack", 0.02f, Red, Bolt),
        ("aegis", "Aegis Array", "superweapon_defence", "Troop defence", 0.02f, Blue, Shield),
        ("storm", "Storm Engine", "superweapon_march", "March speed", 0.03f, Cyan, svg => Forward(svg, Cyan)),
        ("harvest", "Harvest Beacon", "superweapon_gather", "Gathering speed", 0.04f, Green, Atom),
    ];

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, Atlas);
        sheet.Add("acicon_crossEvents", Globe, Trophy);
        sheet.Add("acicon_scoreRush", Trophy, svg => Forward(svg, Cyan));
        sheet.Add("acicon_superWeapon", Radiation, GoldStar);

        foreach (var (index, weapon) in Weapons.Index())
        {
            var type = index + 1;
            var part = $"superweapon_part_{type}";
            sheet.Add($"item_swPart{type}", svg => Part(svg, weapon.Tint, weapon.Symbol));
            sheet.Add($"sw_tab{type}", svg => Emblem(svg, weapon.Tint, weapon.Symbol));
            content.Sprite(Atlas, $"sw_big{type}", Svg.Square(Picture, svg => Big(svg, weapon.Tint, weapon.Symbol)));
            WelfareRows.Item(content, FirstRank + type, part, PropsType, $"item_swPart{type}", $"{weapon.Name} Part",
                $"Donated to the {weapon.Name}, one of the cross-server super weapons.", quality: 4, effect: "0");
            content.Row("Jumpto", new
            {
                id = part,
                name = part,
                jumptoicon = new[] { "acicon_scoreRush" },
                jumptodes = new[] { "superWeapon_source_scoreRush" },
                jumpto = new[] { "OpenCrossEvents()" },
            });
            // Written once per weapon, outside the level loop, since its five level rows share
            // this buff id and differ in the value alone.
            content.Row("Buff", new { id = weapon.Buff, buffName = content.Text($"buff_{weapon.Buff}", weapon.BuffName), buffdatatype = 0 });
            var name = content.Text($"superWeapon_{weapon.Key}_name", weapon.Name);
            // The length of LevelExperience sets the number of levels, so another entry there adds
            // a level to each weapon.
            for (var level = 1; level <= LevelExperience.Length; level++)
            {
                // The rows form a chain: sw1_1 names sw1_2 as nextid, and sw1_5 ends it with an
                // empty one. The format with three decimals hides float noise, and the invariant
                // culture keeps a point as decimal sign, for a comma already parts id and value.
                content.Row("SuperWeaponData", new
                {
                    id = $"sw{type}_{level}",
                    type,
                    name,
                    buff = new[] { FormattableString.Invariant($"{weapon.Buff},{weapon.Step * level:0.###}") },
                    icon = $"sw_tab{type}",
                    moduleicon = $"sw_big{type}",
                    level,
                    donateItem = part,
                    levelnum = LevelExperience[level - 1],
                    nextid = level < LevelExperience.Length ? $"sw{type}_{level + 1}" : "",
                });
            }
        }
    }

    /// <summary>A machined part: a hexagonal nut of the weapon's colour with its symbol.</summary>
    private static void Part(Svg svg, Tint tint, Action<Svg> symbol)
    {
        // The darker inner hexagon leaves a steel rim, and the symbol is stamped last so that
        // nothing covers it.
        svg.Shape("M64 8L112 36V92L64 120L16 92V36Z", Steel);
        svg.Shape("M64 20L102 42V86L64 108L26 86V42Z", tint.Darker(0.25));
        svg.Stamp(symbol, 64, 64, 60);
    }

    private static void Emblem(Svg svg, Tint tint, Action<Svg> symbol)
    {
        svg.Shape(Circle(64, 64, 56), tint.Darker(0.45));
        svg.Stroke(Circle(64, 64, 52), tint.Lighter(0.2), 6);
        svg.Stamp(symbol, 64, 64, 76);
    }

    /// <summary>The weapon on its platform under the stars, its symbol glowing at its heart.</summary>
    private static void Big(Svg svg, Tint tint, Action<Svg> symbol)
    {
        // Dividing by 2.0 keeps the centre a double, 160. The paths below hold fixed coordinates
        // for a 320 picture, so changing Picture alone would not scale them.
        const double centre = Picture / 2.0;
        svg.Glow(centre, centre, 150, tint.Faded(0.4));
        // Painted from back to front: the platform's two ellipses, the tower, then the disc that
        // covers its middle and carries the symbol.
        svg.Fill(Ellipse(centre, 262, 120, 30), new Paint(Iron.ToString()));
        svg.Fill(Ellipse(centre, 254, 104, 22), svg.Down(Slate, Iron.Darker(0.3)));
        svg.Shape("M130 250L146 120H174L190 250Z", Steel.Darker(0.15));
        svg.Shape("M150 120L160 44L170 120Z", Steel);
        svg.Shape(Circle(centre, 132, 58), Iron);
        svg.Fill(Circle(centre, 132, 50), svg.Down(tint.Lighter(0.2), tint.Darker(0.4)));
        svg.Stamp(symbol, centre, 132, 70);
        svg.Stroke("M60 210Q160 170 260 210", tint.Faded(0.5), 4);
    }
}
