/*
 * Generates everything around mech equipment from the small tables at the top: first the parts
 * with all their tiers and steps, then materials, gems, tokens, shop goods and washing rolls. Rows
 * point to each other through ids, so PieceId, MaterialId and GemId build them for the rows and
 * for the references alike. A single rank runs on through materials, gems and tokens, which makes
 * the order of those steps part of the output. Parts and tiers count from 0 in ids; families,
 * grades and gem levels count from 1.
 */
namespace Vorlund.Content;

/// <summary>
/// Mech equipment, its materials and gems, the tokens of the mech exchange shop and its goods, and the extra attributes that
/// washing can give, with their items and pictures.
/// </summary>
public sealed class MechEquipmentRows : IGenerator
{
    /// <summary>
    /// TierNames needs a name for each tier, and StepCost reaches grade Tiers + 1, so more tiers
    /// also call for more Grades.
    /// </summary>
    public const int Tiers = 4;
    public const int TopEnhancement = 9;
    public const int Grades = 5;
    public const int GemLevels = 5;
    /// <summary>
    /// The gem description spells this number out as Three, so the text has to change with it.
    /// </summary>
    public const int BatchSize = 3;

    private const string Atlas = "Mechs";
    /// <summary>
    /// Materials take 5200 to 5219, gems 5220 to 5239, and the two tokens 5240 and 5250. MechRows
    /// ends at 5070, so the ranges stay apart.
    /// </summary>
    private const int FirstItemRank = 5200;
    /// <summary>
    /// Tier t gets level t × 15, that is 0, 15, 30 and 45. The jjxg_r pictures carry the same
    /// numbers in their names.
    /// </summary>
    private const int TierLevels = 15;

    /// <param name="Families">The two material families that its forging and intensifying take.</param>
    private sealed record Part(string Key, string Name, string Attribute, int Base, int[] Families, Action<Iso> Model);

    private sealed record Family(string Name, string Description, Action<Iso> Model);

    /// <summary>
    /// Parts holds positions in the Parts table, counted from 0, and Step is the value that one
    /// level adds.
    /// </summary>
    private sealed record GemKind(string Key, string Name, Tint Tint, string Buff, double Step, int[] Parts);

    /// <summary>
    /// The position in this table is part of the piece ids, and gems and the washing table refer to
    /// it, so reordering it affects all three. Families count from 1: [1, 2] is Armour Alloy and
    /// Servo.
    /// </summary>
    private static readonly Part[] Parts =
    [
        new("arms", "Rail Cannon", "attack", 90, [1, 2], MechModels.Cannon),
        new("armor", "Plating", "defense", 70, [1, 4], MechModels.Plating),
        new("power", "Reactor", "hitPoints", 600, [4, 3], MechModels.Reactor),
        new("chip", "Targeting Chip", "speed", 4, [3, 2], MechModels.Board),
    ];

    private static readonly string[] TierNames = ["Mk I", "Mk II", "Mk III", "Mk IV"];

    private static readonly Family[] Families =
    [
        new("Armour Alloy", "Plates that armour and cannon barrels are rolled from.", MechModels.Ingot),
        new("Servo", "Drives the joints and turrets of mech equipment.", MechModels.Servo),
        new("Circuit", "Carries the signals of chips and reactors.", MechModels.Circuit),
        new("Power Cell", "Stores the charge of reactors and plating fields.", MechModels.Cell),
    ];

    private static readonly string[] GradeNames = ["Rough", "Refined", "Hardened", "Superior", "Perfect"];

    private static readonly GemKind[] Gems =
    [
        new("ruby", "Ruby", Red, "mech_effect_CritRate", 0.01, [0, 3]),
        new("sapphire", "Sapphire", Blue, "mech_effect_LessDamage", 0.01, [1, 2]),
        new("emerald", "Emerald", Green, "mech_effect_SkillDamage", 0.015, [2, 3]),
        new("topaz", "Topaz", Amber, "mech_effect_MoreDamage", 0.01, [0, 1]),
    ];

    private static readonly string[] Sources = ["0,GoToRuins,()", "0,OpenRobotExchangeShop,()"];

    public static string PieceId(int part, int tier, int enhancement) => $"mechEqu_{part}_{tier}_{enhancement}";

    public static string MaterialId(int family, int grade) => $"mechMat_{family}_{grade}";

    public static string GemId(string kind, int level) => $"mechGem_{kind}_{level}";

    public void Generate(ContentWriter content)
    {
        var rank = FirstItemRank;
        foreach (var (index, part) in Parts.Index())
            WritePart(content, index, part);
        foreach (var (index, family) in Families.Index())
        {
            new IconSheet(content, Atlas).Add($"mech_material_{index + 1}", svg => Symbols.Model(svg, family.Model));
            for (var grade = 1; grade <= Grades; grade++)
                WriteMaterial(content, index + 1, family, grade, rank++);
        }

        foreach (var gem in Gems)
        {
            new IconSheet(content, Atlas).Add($"mech_gem_{gem.Key}", svg => Symbols.Gem(svg, gem.Tint));
            for (var level = 1; level <= GemLevels; level++)
                WriteGem(content, gem, level, rank++);
        }

        WriteTokens(content, rank);
        WriteExchange(content);
        WriteWashing(content);
    }

    private static string Entry(string id, long count) => $"item:{id}:{count}";

    private static void WritePart(ContentWriter content, int index, Part part)
    {
        var icon = $"mech_equip_{part.Key}";
        new IconSheet(content, Atlas).Add(icon, svg => Symbols.Model(svg, part.Model));
        content.Text($"Mechequ_position_{index}", part.Name);
        for (var tier = 0; tier < Tiers; tier++)
        {
            var name = content.Text($"mech_equip_{part.Key}_{tier}", $"{part.Name} {TierNames[tier]}");
            for (var step = 0; step <= TopEnhancement; step++)
            {
                // The pieces form one chain per part: after mechEqu_0_0_9 comes mechEqu_0_1_0, and
                // mechEqu_0_3_9 ends it with an empty id.
                var next = step < TopEnhancement ? PieceId(index, tier, step + 1)
                    : tier + 1 < Tiers ? PieceId(index, tier + 1, 0) : "";
                // holenum grows by integer division: steps 0 to 2 give 1, steps 3 to 5 give 2, and
                // from 6 on it is 3, where the cap holds back the 4 that step 9 would yield.
                // gemtype lists the gems whose Parts name this part.
                content.Row("MechaEquipData", new
                {
                    id = PieceId(index, tier, step),
                    name,
                    beizhuname = name,
                    part = index,
                    level = tier * TierLevels,
                    quality = tier + 2,
                    icon,
                    enhancedlevel = step,
                    maxLevel = TopEnhancement,
                    fightingForce = (300 + 40 * step) * (tier + 1),
                    attributes = new[] { $"{part.Attribute}:{Value(part, tier, step)}" },
                    consumption = StepCost(part, tier, step),
                    rearid = next,
                    initialid = PieceId(index, tier, 0),
                    material = part.Families.Select(family => Entry(MaterialId(family, tier + 1), 2 + step)).ToArray(),
                    attributesNum = 1,
                    forgingConsumption = StepCost(part, tier, step),
                    subscript = $"mech_tier_{tier + 1}",
                    washConsumption = new[] { Entry("beat_stone", 1 + tier) },
                    holenum = Math.Min(3, 1 + step / 3),
                    gemtype = Gems.Where(gem => gem.Parts.Contains(index)).Select(gem => gem.Key).ToArray(),
                });
            }
        }
    }

    /// <summary>
    /// Arms at tier 1 and step 5 give 90 × 2 × 1.4 = 252. With a small base, rounding can hide a
    /// step: a chip of tier 0 has 4, 4 and 5 at steps 0, 1 and 2.
    /// </summary>
    private static int Value(Part part, int tier, int step) => (int)Math.Round(part.Base * (tier + 1) * (1 + 0.08 * step));

    /// <summary>What it takes to reach this row: forging at the first, then each step up, and the evolution to a new tier.</summary>
    private static string[] StepCost(Part part, int tier, int step)
    {
        // Entering a tier above the first takes one grade more than the steps within it: tier 1
        // asks for 8 of grade 3 at step 0, but 5 of grade 2 at step 4. With 4 tiers the highest
        // grade asked is 5, so the cap does not bite.
        var grade = Math.Min(Grades, tier + 1 + (step == 0 && tier > 0 ? 1 : 0));
        var count = step == 0 ? 6 + 2 * tier : 1 + step;
        return [.. part.Families.Select(family => Entry(MaterialId(family, grade), count))];
    }

    private static void WriteMaterial(ContentWriter content, int family, Family kind, int grade, int rank)
    {
        var id = MaterialId(family, grade);
        // Grade 1 has nothing below it and gets an empty list. Otherwise combining and breaking up
        // share one list, three of the next lower grade.
        var lower = grade > 1 ? new[] { Entry(MaterialId(family, grade - 1), BatchSize) } : [];
        // consume grows with the square of the grade, from 40 at grade 2 to 250 at grade 5.
        // frontid points one grade up and is empty at the top.
        content.Row("MechaMaterialData", new
        {
            id,
            name = $"item_{id}_name",
            des = $"item_{id}_description",
            icon = $"mech_material_{family}",
            type = family,
            quality = grade,
            syntheticmaterial = lower,
            decomposematerial = lower,
            consume = grade > 1 ? new[] { $"resource:money:{10 * grade * grade}" } : [],
            frontid = grade < Grades ? MaterialId(family, grade + 1) : "",
            syntheticnum = BatchSize,
            jumptoicon = new[] { "hud_fuben", "hud_shop" },
            jumptodes = new[] { "mech_source_ruins", "mech_source_exchange" },
            jumpto = Sources,
            wardisplay = Array.Empty<string>(),
            beizhuname = id,
        });
        content.Row("Jumpto", new
        {
            id,
            name = id,
            jumptoicon = new[] { "hud_fuben", "hud_shop" },
            jumptodes = new[] { "mech_source_ruins", "mech_source_exchange" },
            jumpto = Sources,
        });
        ItemRows.WriteItem(content, new ItemKind(id, ItemType.MechMaterial, $"mech_material_{family}",
            $"{GradeNames[grade - 1]} {kind.Name}", kind.Description)
        { Quality = grade }, rank);
    }

    private static void WriteGem(ContentWriter content, GemKind gem, int level, int rank)
    {
        var id = GemId(gem.Key, level);
        // Rounding to four places drops the binary tail that a product of doubles can carry; an
        // emerald of level 3 gives 0.015 × 3 = 0.045.
        var value = Math.Round(gem.Step * level, 4);
        // nextid is empty at the top level, and beforNeed is 0 at the first, which is not combined
        // from anything.
        content.Row("MechaGemData", new
        {
            id,
            baseid = GemId(gem.Key, 1),
            nextid = level < GemLevels ? GemId(gem.Key, level + 1) : "",
            name = $"item_{id}_name",
            type = Array.IndexOf(Gems, gem) + 1,
            level,
            maxLevel = GemLevels,
            quality = level,
            icon = $"mech_gem_{gem.Key}",
            littleIcon = $"mech_gem_{gem.Key}",
            fightingForce = 120 * level,
            attributes = new[] { $"buff:{gem.Buff}:{Figures.Text(value)}" },
            beforNeed = level > 1 ? BatchSize : 0,
            upgradeNeed = BatchSize,
            jumptoicon = new[] { "hud_fuben", "hud_shop" },
            jumptodes = new[] { "mech_source_ruins", "mech_source_exchange" },
            jumpto = Sources,
            consume = new[] { $"resource:money:{50 * level}" },
            beizhuname = id,
            parttpye = gem.Parts.Select(part => $"{part}").ToArray(),
            namecolor = "",
        });
        var parts = string.Join(" and ", gem.Parts.Select(part => Parts[part].Name.ToLowerInvariant()));
        ItemRows.WriteItem(content, new ItemKind(id, ItemType.MechGem, $"mech_gem_{gem.Key}",
            $"{gem.Name} Lv.{level}", $"Inlaid in a mech's {parts}. Three of them combine into one of the next level.")
        {
            Quality = level,
        }, rank);
    }

    private static void WriteTokens(ContentWriter content, int rank)
    {
        var sheet = new IconSheet(content, Atlas);
        sheet.Add("mech_token_salvage", svg => Symbols.Model(svg, MechModels.Salvage));
        sheet.Add("mech_token_stone", svg => Symbols.Model(svg, iso =>
        {
            iso.Crystal((0, 0, 0), 44, Violet);
            iso.Crystal((6, -4, 0), 28, Glass, 10);
        }));
        ItemRows.WriteItem(content, new ItemKind("materials_beat", ItemType.Special, "mech_token_salvage", "Salvage Token",
            "Paid in the mech exchange shop for materials and gems.")
        { Quality = 3 }, rank);
        ItemRows.WriteItem(content, new ItemKind("beat_stone", ItemType.Special, "mech_token_stone", "Refit Stone",
            "Paid in the mech exchange shop for rare gems and mech experience.")
        { Quality = 4 }, rank + 10);
        for (var tier = 1; tier <= Tiers; tier++)
        {
            // The closures get their own copy, because a for loop has one tier variable for all
            // its turns, and a drawing that ran later would see its final value.
            var level = tier;
            sheet.Add($"mech_tier_{tier}", svg => Bars(svg, level));
            sheet.Add($"jjxg_r{(tier - 1) * TierLevels}", svg =>
            {
                svg.Shape("M64 6L118 26V70Q118 104 64 124Q10 104 10 70V26Z", Navy);
                svg.Fill("M64 18L106 34V70Q106 96 64 112Q22 96 22 70V34Z", Ink.Faded(0.35));
                Bars(svg, level);
            });
        }
    }

    /// <summary>
    /// Neighbouring bars start 22 apart and each spans 26 with its slant, so the row is count × 22
    /// + 4 wide and centred on x = 64: one bar runs from 51 to 77, four from 18 to 110.
    /// </summary>
    private static void Bars(Svg svg, int count)
    {
        var left = 64 - (count * 22 + 4) / 2;
        for (var bar = 0; bar < count; bar++)
            svg.Shape($"M{left + bar * 22} 96L{left + bar * 22 + 14} 96L{left + bar * 22 + 26} 36L{left + bar * 22 + 12} 36Z", Amber);
    }

    /// <summary>
    /// The experience item is named by its literal id, which MechRows builds from the pack code
    /// 10K.
    /// </summary>
    private static void WriteExchange(ContentWriter content)
    {
        (string Item, int Price, int Tab)[] goods =
        [
            (MaterialId(1, 2), 6, 1), (MaterialId(2, 2), 6, 1), (MaterialId(3, 2), 6, 1), (MaterialId(4, 2), 6, 1),
            (MaterialId(1, 3), 15, 1), (MaterialId(4, 3), 15, 1), (GemId("ruby", 1), 10, 1), (GemId("sapphire", 1), 10, 1),
            (GemId("emerald", 2), 10, 2), (GemId("topaz", 2), 10, 2), (GemId("ruby", 3), 25, 2), ("add_mechEXP_10K", 4, 2),
        ];
        // The position gives both id and sort, so a good inserted in the middle renumbers those
        // after it.
        foreach (var (index, (item, price, tab)) in goods.Index())
        {
            var currency = tab == 1 ? "materials_beat" : "beat_stone";
            content.Row("ExchangeShopData", new
            {
                id = $"mechExchange_{index + 1}",
                itemid = item,
                itemneed = new[] { Entry(currency, price) },
                sort = index + 1,
                type = tab,
            });
        }
    }

    /// <summary>The extra attributes that each tier and part can roll, at most two to a pair.</summary>
    private static void WriteWashing(ContentWriter content)
    {
        // The outer order follows Parts, and the ids have to exist among the effects of
        // MechBuffRows.
        string[][] byPart =
        [
            ["mech_effect_CritDamage", "mech_effect_ToTanks"], ["mech_effect_FromTanks", "mech_effect_FromSoldiers"],
            ["mech_effect_LessDamage", "mech_effect_FromPlanes"], ["mech_effect_SkillDamage", "mech_effect_RepeatChance"],
        ];
        for (var tier = 0; tier < Tiers; tier++)
        {
            foreach (var (part, buffs) in byPart.Index())
            {
                foreach (var (index, buff) in buffs.Index())
                {
                    // Tier 2 rolls from 0.03 to 0.09 with 0.06 as the middle value. The first buff
                    // of a pair weighs 10, the second 7.
                    var (low, high) = (0.01 * (tier + 1), 0.03 * (tier + 1));
                    content.Row("MechaAdditionalAttribute", new
                    {
                        id = $"mechWash_{tier}_{part}_{index}",
                        buffid = buff,
                        type = 1,
                        value = new[] { Figures.Text(low), Figures.Text(Math.Round((low + high) / 2, 4)), Figures.Text(high) },
                        maxvalue = high,
                        weights = 10 - 3 * index,
                        level = tier * TierLevels,
                        part,
                    });
                }
            }
        }
    }
}
