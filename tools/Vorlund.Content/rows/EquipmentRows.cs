/*
 * Writes the equipment pieces, sets, properties and refined materials, and draws their icons.
 * Generate writes the sprites and Buff rows, then WriteType builds the pieces of one slot as Piece
 * records, which WritePiece turns into Equip rows. Pieces point at one another by ids from Id, so
 * a link holds only if a piece of that type, line and level is written too. The place of a type in
 * Types, counted from 1, is its number in ids, materials and TypeProperties.
 */
using System.Globalization;

namespace Vorlund.Content;

/// <summary>
/// The commander's equipment: for each of the eight slots a ladder of pieces from level 1 to 20, a second level-20 piece to
/// recast into, and the ascendant line above level 20 with its twin; the sets, the properties, the higher qualities of the materials, and
/// the pictures of the equipment lab.
/// </summary>
public sealed class EquipmentRows : IGenerator
{
    /// <summary>The line of ascendant pieces, which every level-20 piece advances into.</summary>
    public const int AscendantLine = 20;

    /// <summary>The line of the ascendant pieces' twins, into which they recast.</summary>
    public const int TwinLine = 21;

    /// <summary>The top level of equipment; the client knows it as the commander's highest equipment level.</summary>
    public const int TopLevel = 30;

    /// <summary>
    /// Must equal the number of names in MaterialName, for Material wraps its numbers at this
    /// count.
    /// </summary>
    private const int MaterialCount = 12;
    private const int MaterialItem = 9;
    /// <summary>
    /// Rank is this plus ten times the material number plus the quality: 5112 for material 1 at
    /// quality 2, 5225 for material 12 at quality 5.
    /// </summary>
    private const int FirstRank = 5100;

    /// <summary>
    /// Runs parallel to TypeProperties: both must keep the same order and length, or a type gets
    /// another's properties.
    /// </summary>
    private static readonly (string Slot, string Icon, Action<Svg> Draw)[] Types =
    [
        ("Rifle", "wuqi", Rifle), ("Armour", "xiongbu", Armour), ("Helmet", "toubu", Helmet), ("Gauntlets", "shoutao", Gauntlets),
        ("Boots", "xiezi", Boots), ("Leg Guards", "yanbushebei", LegGuards), ("Belt", "tongxunshebei", Belt),
        ("Medal", "xunzhang", Medal),
    ];

    /// <summary>A property, whether it is a share (0) or a plain number (1), and the server's bonus that it adds to.</summary>
    private static readonly (string Id, string Name, int DataType, string Target)[] Properties =
    [
        ("equip_attack", "Troop attack", 0, "ATK_ADD"), ("equip_defence", "Troop defence", 0, "DEF_ADD"),
        ("equip_health", "Troop health", 0, "troopHealth"), ("equip_marchSpeed", "March speed", 0, "A_ImpMobi"),
        ("equip_load", "March load", 0, "marchLoad"), ("equip_training", "Training speed", 0, "A_ReduProdTime"),
        ("equip_healing", "Healing speed", 0, "B_ReduHospTime"), ("equip_building", "Construction speed", 0, "buildSpeed"),
        ("equip_food", "Food output", 0, "foodOutput"), ("equip_might", "Might", 1, "might"),
    ];

    /// <summary>The five properties of each type, in the order in which a piece gains them.</summary>
    private static readonly string[][] TypeProperties =
    [
        ["equip_attack", "equip_marchSpeed", "equip_training", "equip_load", "equip_might"],
        ["equip_defence", "equip_health", "equip_healing", "equip_building", "equip_might"],
        ["equip_health", "equip_defence", "equip_attack", "equip_food", "equip_might"],
        ["equip_attack", "equip_training", "equip_load", "equip_marchSpeed", "equip_might"],
        ["equip_marchSpeed", "equip_load", "equip_defence", "equip_health", "equip_might"],
        ["equip_defence", "equip_marchSpeed", "equip_healing", "equip_attack", "equip_might"],
        ["equip_load", "equip_food", "equip_building", "equip_training", "equip_might"],
        ["equip_might", "equip_attack", "equip_defence", "equip_health", "equip_building"],
    ];

    /// <summary>The ladder of the first line: level, quality and the piece's title.</summary>
    private static readonly (int Level, int Quality, string Title)[] Ladder =
        [(1, 1, "Recruit's"), (5, 2, "Soldier's"), (9, 3, "Veteran's"), (13, 4, "Elite"), (20, 5, "Commander's")];

    private static readonly (string Sprite, Tint Tint)[] SynthesisFrames =
    [
        ("hechenghui", Steel), ("hechengjiemiantubiaodi", Green), ("hechenglan", "#48a8f5"), ("hechengzi", "#b47cf5"),
        ("hechenghuang", "#ff9440"),
    ];

    public void Generate(ContentWriter content)
    {
        var icons = new IconSheet(content, "Equipment");
        foreach (var (_, icon, draw) in Types)
            icons.Add(icon, draw);
        // The frames share one drawing and differ in tint alone.
        foreach (var (sprite, tint) in SynthesisFrames)
            content.Sprite("Equipment", sprite, Svg.Square(IconSheet.Size, svg => SlotFrame(svg, tint)));
        content.Icon("silverBox", "Resources", "res_silver");

        // These ids are the ones TypeProperties refers to, so a property used there without an
        // entry here would have no Buff row from this class. The data type must agree with Value,
        // which gives a plain number for might and a share for the rest.
        foreach (var (id, name, dataType, target) in Properties)
            content.Row("Buff", new { id, buffName = content.Text($"{id}_name", name), buffdatatype = dataType, buffTarget = target });

        foreach (var (index, type) in Types.Index())
            WriteType(content, index + 1, type.Slot, type.Icon);

        WriteSets(content);
        WriteMaterialQualities(content);
    }

    /// <summary>
    /// Writes ten pieces for a slot: five on the ladder, the second level-20 piece, and two on each
    /// of the two ascendant lines.
    /// </summary>
    private static void WriteType(ContentWriter content, int type, string slot, string icon)
    {
        foreach (var (step, (level, quality, title)) in Ladder.Index())
        {
            // Below the top, a piece upgrades to the next rung, as equip1_1_1 to equip1_1_5. The
            // top rung has no Next; instead it advances to equip1_20_25 or recasts to equip1_2_20.
            // The number of properties grows 1, 2, 3, 4 and then stays at 4.
            var isTop = step == Ladder.Length - 1;
            WritePiece(content, new Piece(type, 1, level, quality, $"{title} {slot}", icon, Math.Min(step + 1, 4))
            {
                Next = isTop ? "" : Id(type, 1, Ladder[step + 1].Level),
                Advanced = isTop ? [Id(type, AscendantLine, 25)] : [],
                Recast = isTop ? [Id(type, 2, 20)] : [],
            });
        }

        // This piece and the ladder's top recast into each other, and both advance into the same
        // ascendant piece.
        WritePiece(content, new Piece(type, 2, 20, 5, $"Vanguard {slot}", icon, 4, Rotated: true)
        {
            Advanced = [Id(type, AscendantLine, 25)],
            Recast = [Id(type, 1, 20)],
        });
        // The two lines name each other as twin, so recasting goes both ways. No piece advances
        // into TwinLine; it is reached by recasting from the ascendant line.
        foreach (var (line, twin, title, rotated) in new[] { (AscendantLine, TwinLine, "Ascendant", false), (TwinLine, AscendantLine, "Warden", true) })
        {
            // Both levels of a line can be recast at their own level, but just the one at 25 has a
            // Next, which leads to TopLevel.
            WritePiece(content, new Piece(type, line, 25, 5, $"{title} {slot}", icon, 5, rotated)
            {
                Next = Id(type, line, TopLevel),
                Recast = [Id(type, twin, 25)],
            });
            WritePiece(content, new Piece(type, line, TopLevel, 5, $"{title} {slot} Prime", icon, 5, rotated)
            {
                Recast = [Id(type, twin, TopLevel)],
            });
        }
    }

    /// <summary>
    /// Derives the whole Equip row from the piece's type, line and level, so the costs, materials
    /// and power of all lines follow the same formulas.
    /// </summary>
    private static void WritePiece(ContentWriter content, Piece piece)
    {
        var (type, level) = (piece.Type, piece.Level);
        var properties = TypeProperties[type - 1];
        // Swaps the first with the second and the third with the fourth. Since Value favours early
        // positions, a twin has the same properties with other strengths: the level-20 rifle has
        // attack 0.05 and march speed 0.0333, its rotated twin the reverse. A new array is made,
        // so the shared table stays unchanged.
        if (piece.Rotated)
            properties = [properties[1], properties[0], properties[3], properties[2], properties[4]];
        // A flat list in which id and value alternate, so its length is twice the number of
        // properties.
        var buffs = properties.Take(piece.Properties).SelectMany((buff, position) => new[] { buff, Value(buff, level, position) });
        // Steps of four give type 1 the materials 1, 5 and 9. Type 5 gets 5, 9 and, as 13 wraps
        // round, 1: the same three in another order.
        var (first, second, third) = (Material(type), Material(type + 4), Material(type + 8));
        // Integer division: levels 1, 5, 9, 13, 20, 25 and 30 give 1, 2, 2, 3, 5, 6 and 7.
        var scale = 1 + level / 5;
        // The number of materials grows with the level: level 1 takes 2 of the first, level 5
        // takes 3 and 2, level 20 takes 7, 6 and 5 of all three. The sorting number overlaps
        // between types: type 1's twin at level 25 gets 3125, just after type 3's ladder, 3101 to
        // 3120. Numbers stay distinct because the ladder has no piece at level 25 or 30.
        content.Row("Equip", new
        {
            id = Id(type, piece.Line, level),
            // The name carries its level, for rewards, drops, gifts and shops show the name's text as it stands.
            equipName = content.Text($"{Id(type, piece.Line, level)}_name", $"{piece.Name} +{level}"),
            beizhuname = piece.Name,
            equipType = type,
            equipQuality = piece.Quality,
            useLimitation = level,
            buffList = buffs,
            equipMaterial = level < 5 ? [$"{first}:2"] : level < 9 ? [$"{first}:3", $"{second}:2"]
                : (string[])[$"{first}:{scale + 2}", $"{second}:{scale + 1}", $"{third}:{scale}"],
            upgradeMaterial = (string[])[$"{first}_q2:2", $"{second}_q2:2", $"{third}_q3:1"],
            resetMaterial = (string[])[$"{second}:4", $"{third}:4"],
            cost = new[] { 300, 200, 1200, 800 }.Select(baseCost => $"silver:{baseCost * scale}"),
            time = 60 + 30 * level,
            upgradeEquipID = piece.Next,
            advancedEquipID = piece.Advanced,
            resetEquipID = piece.Recast,
            fuseMaterial = (string[])[$"{first}:{1 + level / 4}", $"{second}:{1 + level / 8}"],
            fuseNumber = 2,
            power = 40 * level,
            iconId = piece.Icon,
            number = type * 1000 + piece.Line * 100 + level,
        });
    }

    /// <summary>
    /// The sets take their pieces from the first line at levels 1 and 20, so both levels must
    /// remain in Ladder or the sets would name pieces that are not written.
    /// </summary>
    private static void WriteSets(ContentWriter content)
    {
        content.Row("Setequip", new
        {
            id = "1",
            setequip_id = "1",
            setequip_content = Enumerable.Range(1, Types.Length).Select(type => Id(type, 1, 1)),
            setequip_name = content.Text("setequip_1_name", "Recruit's Kit"),
            setequip_des = content.Text("setequip_1_des", "A first piece for every slot, made from common materials."),
        });
        content.Row("Setequip", new
        {
            id = "2",
            setequip_id = "2",
            setequip_content = Enumerable.Range(1, Types.Length).Select(type => Id(type, 1, 20)),
            setequip_name = content.Text("setequip_2_name", "Commander's Regalia"),
            setequip_des = content.Text("setequip_2_des", "Level 20 pieces for every slot, ready to recast or advance."),
        });
    }

    /// <summary>The purifier makes each material at the first quality; four of one quality make one of the next.</summary>
    private static void WriteMaterialQualities(ContentWriter content)
    {
        // Indexed by quality - 1; the empty first entry stands for quality 1 and keeps the others
        // in place, for the loop below starts at 2.
        string[] grades = ["", "Refined", "Pure", "Flawless", "Perfect"];
        foreach (var number in Enumerable.Range(1, MaterialCount))
        {
            // The second argument is a count, so this gives qualities 2 to 5.
            foreach (var quality in Enumerable.Range(2, 4))
            {
                // WritePiece builds the same ids by adding _q2 or _q3 to a material's id, so the
                // two spellings must change together.
                var id = $"material_{number}_q{quality}";
                // The icon is that of the plain material at each quality. Quality 5 gets synthesis
                // 0 because there is no higher one to make from it.
                content.Row("Item", new
                {
                    id,
                    itemName = content.Text($"item_{id}_name", $"{grades[quality - 1]} {MaterialName(number)}"),
                    itemDescription = content.Text($"item_{id}_description",
                        "A material for equipment, made from four of the quality below it."),
                    itemType = MaterialItem,
                    itemLevel = quality,
                    iconId = $"material_{number}",
                    materialType = number,
                    effectAfterUse = "0",
                    buffList = "",
                    useLimitation = Array.Empty<string>(),
                    pileMax = 99_999,
                    ranknumber = FirstRank + number * 10 + quality,
                    synthesis = quality < 5 ? 1 : 0,
                });
            }
        }
    }

    /// <summary>
    /// Takes 1 to 12; any other number throws.
    /// </summary>
    private static string MaterialName(int number) => new[]
    {
        "Quartz", "Copper Ingot", "Graphite", "Amber", "Cobalt Ingot", "Jade", "Amethyst", "Iridium", "Ruby", "Sunstone",
        "Platinum Ingot", "Thorium",
    }[number - 1];

    /// <summary>
    /// The one place that spells a piece's id, used for rows, links, sets and name texts alike.
    /// </summary>
    private static string Id(int type, int line, int level) => $"equip{type}_{line}_{level}";

    /// <summary>
    /// Subtracting 1 before the remainder and adding it after keeps the result within 1 to 12: 12
    /// stays 12 and 16 becomes 4.
    /// </summary>
    private static string Material(int number) => $"material_{(number - 1) % MaterialCount + 1}";

    /// <summary>A share grows with the level and is smaller for later positions; might is a plain number.</summary>
    private static string Value(string buff, int level, int position) => buff == "equip_might"
        ? $"{50 * level}"
        : Math.Round((0.01 + 0.002 * level) / (1 + position * 0.5), 4).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A plate with a margin of 6 units on a side, then a fainter ring 10 units further in.
    /// </summary>
    private static void SlotFrame(Svg svg, Tint tint)
    {
        svg.Fill(Paths.Rect(6, 6, 116, 116, 18), svg.Outward(tint.Darker(0.45), tint.Darker(0.75)), tint, 4);
        svg.Stroke(Paths.Rect(16, 16, 96, 96, 12), tint.Faded(0.4), 2);
    }

    /// <summary>
    /// As in the other pictures, later shapes cover earlier ones; the pale strip comes last to lie
    /// on the body as a highlight.
    /// </summary>
    private static void Rifle(Svg svg)
    {
        svg.Shape("M8 70H84L96 60H120V74H104L96 82H60L50 104H30L38 82H8Z", Slate);
        svg.Shape("M20 56H80V66H20Z", Iron);
        svg.Shape("M58 82H74L68 100H54Z", Wood);
        svg.Fill("M84 64H118V68H84Z", Chalk.Faded(0.5));
    }

    private static void Armour(Svg svg)
    {
        svg.Shape("M40 14L64 24 88 14 114 30 104 58 96 54V114H32V54L24 58 14 30Z", Olive);
        svg.Shape("M44 60H84V100H44Z", Olive.Darker(0.25));
        svg.Fill("M50 66H78V72H50ZM50 80H78V86H50Z", Chalk.Faded(0.35));
    }

    private static void Helmet(Svg svg)
    {
        svg.Shape("M14 82C14 40 36 16 64 16S114 40 114 82H104V94H24V82Z", Olive);
        svg.Shape("M24 82H104V98H24Z", Iron);
        svg.Shape("M34 56H94V70H34Z", Glass);
        svg.Fill("M40 30Q64 20 88 30", White.Faded(0.3));
    }

    /// <summary>
    /// The hand with its fingers is one path; the cuff is drawn over its lower end, and the light
    /// strip over the cuff.
    /// </summary>
    private static void Gauntlets(Svg svg)
    {
        svg.Shape("M34 118V70L24 40Q22 30 32 30L40 56V22Q40 14 48 14T56 22V52V16Q56 8 64 8T72 16V52V20Q72 12 80 12T88 20V56V34Q88 26 96 26T104 34V78L94 118Z", Rubber.Lighter(0.25));
        svg.Shape("M34 96H94V118H34Z", Slate);
        svg.Fill("M44 102H84V108H44Z", Cyan.Faded(0.8));
    }

    /// <summary>
    /// The sole starts at 100, above the boot's lower edge at 112, so the two overlap without a
    /// gap.
    /// </summary>
    private static void Boots(Svg svg)
    {
        svg.Shape("M30 12H70V70L110 84Q118 88 116 100V112H22V86Z", Soil);
        svg.Shape("M22 100H116V114H22Z", Rubber);
        svg.Fill("M34 30H66V36H34ZM34 46H66V52H34Z", Sand.Faded(0.6));
    }

    /// <summary>
    /// The right guard mirrors the left about x = 64, each x becoming 128 - x, as 28 becomes 100.
    /// Change both halves together.
    /// </summary>
    private static void LegGuards(Svg svg)
    {
        svg.Shape("M28 10H56L60 62 54 118H32L24 62Z", Slate);
        svg.Shape("M72 10H100L104 62 96 118H74L68 62Z", Slate);
        svg.Shape("M26 52H58V70H26ZM70 52H102V70H70Z", Iron);
        svg.Fill("M34 20H50V44H34ZM78 20H94V44H78Z", Chalk.Faded(0.3));
    }

    /// <summary>
    /// The strap comes first, so that buckle and pouches cover it; the pouches mirror each other
    /// about x = 64.
    /// </summary>
    private static void Belt(Svg svg)
    {
        svg.Shape("M6 50H122V78H6Z", Soil);
        svg.Shape("M46 40H82V88H46Z", Steel);
        svg.Shape("M56 50H72V78H56Z", Iron);
        svg.Shape("M14 44H34V84H14ZM94 44H114V84H94Z", Olive);
    }

    /// <summary>
    /// The ribbons end at y = 56, inside the disc, whose top is at 46, so the disc must follow them
    /// to hide their ends.
    /// </summary>
    private static void Medal(Svg svg)
    {
        svg.Shape("M36 6H56L70 56H50ZM92 6H72L58 56H78Z", Red);
        svg.Shape(Paths.Circle(64, 82, 36), Amber);
        svg.Shape(Paths.Star(64, 82, 24, 10), Yellow);
    }

    /// <summary>
    /// Type counts from 1. Properties is how many of the type's five properties the piece has, and
    /// Rotated changes their order before they are counted off.
    /// </summary>
    private sealed record Piece(
        int Type, int Line, int Level, int Quality, string Name, string Icon, int Properties, bool Rotated = false)
    {
        /// <summary>
        /// The id of the piece this one upgrades to within its line; empty at the end of a line.
        /// </summary>
        public string Next { get; init; } = "";

        /// <summary>
        /// Filled for the two level-20 pieces, which leave their line for the ascendant one, and
        /// empty for the rest.
        /// </summary>
        public string[] Advanced { get; init; } = [];

        public string[] Recast { get; init; } = [];
    }
}
