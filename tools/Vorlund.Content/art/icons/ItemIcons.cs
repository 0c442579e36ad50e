/*
 * Draws the item icons into the "Items" atlas, in four groups that share one IconSheet made by
 * Generate. Icons are mostly assembled from Symbols: a main drawing says what the item concerns,
 * and a badge says what it does. Pack, Heap, Canister and Teleporter are reusable compositions
 * that take or stamp other drawings, while Model lets isometric models such as Hauler serve as
 * flat icons. Speed-up and resource names are built from table entries, so those strings become
 * part of the sprite names.
 */
using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The icons of the basic items.</summary>
public sealed class ItemIcons : IGenerator
{
    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Items");
        AddSpeedUps(sheet);
        AddPacks(sheet);
        AddBuffs(sheet);
        AddSpecials(sheet);
    }

    private static void AddSpeedUps(IconSheet sheet)
    {
        // Kept out of the table because its arrow is yellow, where those of the single queues are
        // cyan.
        sheet.Add("item_speedup_general", Clock, svg => Forward(svg, Yellow));
        (string Queue, Action<Svg> Job)[] queues =
        [
            ("build", Hammer), ("research", Flask), ("produce", Helmet), ("cure", Cross), ("forge", Anvil),
            ("march", svg => Model(svg, Vehicles.ScoutCar)), ("rally", svg => Pennant(svg, Red)),
        ];
        foreach (var (queue, job) in queues)
        {
            // The queue's own symbol is the main picture and the arrow its badge, so "build"
            // yields item_speedup_build with a hammer.
            sheet.Add($"item_speedup_{queue}", job, svg => Forward(svg, Cyan));
        }
    }

    private static void AddPacks(IconSheet sheet)
    {
        // Each produced resource yields two icons from one drawing: the goods in front of a crate,
        // and the bare symbol with a green arrow for its boost. An entry added to Produced gets
        // both here.
        foreach (var (resource, icon) in ResourceIcons.Produced)
        {
            sheet.Add($"item_{resource}", svg => Pack(svg, icon));
            sheet.Add($"item_boost_{resource}", icon, Raise);
        }

        sheet.Add("item_khorium", svg => Pack(svg, Ore));
        sheet.Add("item_silver", svg => Pack(svg, Girder));
        sheet.Add("item_copper", svg => Heap(svg, Chip));
        sheet.Add("item_gem", svg => Heap(svg, GoldChip));
        sheet.Add("item_gold", svg => Heap(svg, Coin));
        sheet.Add("item_exp", Medal);
        sheet.Add("item_physicalStrength", svg => Canister(svg, Teal, Heart));
        sheet.Add("item_vipPoint", Crown, GoldStar);
        sheet.Add("item_chest", Box);
        sheet.Add("item_gift", Gift);
    }

    private static void AddBuffs(IconSheet sheet)
    {
        sheet.Add("item_shield", svg =>
        {
            // The base is stamped before the dome so that it shows through the dome's faded fill.
            svg.Stamp(Base, 64, 72, 76);
            // Two half ellipses meet at (6, 88) and (122, 88): the upper, 72 high, forms the dome,
            // and the lower, 28 high, its rounded foot.
            svg.Fill("M6 88A58 72 0 0 1 122 88A58 28 0 0 1 6 88Z",
                svg.Outward(Cyan.Faded(0), Cyan.Faded(0.15), Glass.Faded(0.65)), Glass, 3);
            svg.Stroke("M22 62Q30 34 54 27", White, 4);
        });
        sheet.Add("item_attack", Swords, Raise);
        sheet.Add("item_defence", Shield, Raise);
        sheet.Add("item_gather", svg => Model(svg, Hauler), Raise);
        sheet.Add("item_marchSize", People, Raise);
        sheet.Add("item_antiScout", Eye, Ban);
        sheet.Add("item_upkeep", svg => Canister(svg, Olive, Wheat));
        sheet.Add("item_vipTime", Crown, Clock);
    }

    private static void AddSpecials(IconSheet sheet)
    {
        // The relocation items share the teleporter, so only the badge tells them apart.
        sheet.Add("item_relocate", Teleporter, svg => Pin(svg, Red));
        sheet.Add("item_relocate_random", Teleporter, Question);
        sheet.Add("item_relocate_alliance", Teleporter, Shield);
        sheet.Add("item_recall", svg => Turn(svg, Amber));
        sheet.Add("item_recall_rally", svg => Pennant(svg, Red), svg => Turn(svg, Amber));
        sheet.Add("item_reset_skills", Medal, svg => Turn(svg, Green));
        sheet.Add("item_reset_troops", Helmet, svg => Turn(svg, Green));
        sheet.Add("item_repair", svg => Model(svg, DefenceBuildings.WallPiece), Wrench);
        sheet.Add("item_permit", Blueprint);
        sheet.Add("item_skinFragment", SkinShards);
        sheet.Add("item_charter", Charter);
        sheet.Add("item_fuel", svg => Canister(svg, Green, Radiation));
        sheet.Add("item_rename", svg =>
        {
            svg.Shape(Rect(8, 26, 112, 78, 10), Chalk);
            svg.Stamp(People, 40, 64, 50);
            svg.Stroke("M74 50H108M74 66H108M74 82H96", Slate, 6);
        });
    }

    /// <summary>
    /// Fixes the arrow's tint so that it can be passed as a plain Action&lt;Svg&gt;, giving the
    /// boosts in this class the same badge.
    /// </summary>
    private static void Raise(Svg svg) => Arrow(svg, Green);

    /// <summary>Broken pieces of a painted plate, a command centre showing on the largest.</summary>
    private static void SkinShards(Svg svg)
    {
        svg.Glow(60, 62, 58, Violet);
        svg.Fill("M14 30L70 12 88 58 54 74 22 70Z", svg.Down(Violet.Lighter(0.45), Violet, Violet.Darker(0.3)), Violet.Darker(0.6), 3);
        // Reuses three corners of the largest piece to lighten one facet, so it must follow any
        // change to that outline.
        svg.Fill("M70 12L88 58 54 74", White.Faded(0.18));
        svg.Fill("M94 48L120 66 110 110 72 100 80 70Z", svg.Down(Cyan.Lighter(0.3), Violet, Violet.Darker(0.35)), Violet.Darker(0.6), 3);
        svg.Fill("M20 80L50 84 58 116 26 112Z", svg.Down(Violet.Lighter(0.3), Violet.Darker(0.2)), Violet.Darker(0.6), 3);
        svg.Stamp(Base, 50, 44, 58);
        svg.Stroke("M100 64L96 80M36 92L40 104", White.Faded(0.55), 3);
    }

    /// <summary>A rolled charter under the alliance's pennant, sealed in red.</summary>
    private static void Charter(Svg svg)
    {
        svg.Fill(Rect(22, 30, 84, 80, 4), svg.Down(Cream.Lighter(0.3), Cream, Cream.Darker(0.15)), Wood.Darker(0.3), 3);
        // The rollers are painted over the sheet, whose upper and lower edges at y 30 and 110 they
        // hide.
        svg.Shape(Rect(14, 22, 100, 14, 7) + Rect(14, 104, 100, 14, 7), Wood);
        svg.Stroke("M36 86H92M36 96H78", Wood.Darker(0.2), 4);
        svg.Stamp(pennant => Pennant(pennant, Blue), 56, 60, 44);
        svg.Fill(Circle(92, 94, 15), svg.Outward(Red.Lighter(0.4), Red, Red.Darker(0.35)), Red.Darker(0.6), 3);
        svg.Fill(Star(92, 94, 8, 4), Amber.Lighter(0.3));
    }

    /// <summary>
    /// The goods are stamped second and nearly as large as the crate, covering its lower right so
    /// that they stay readable at small sizes.
    /// </summary>
    private static void Pack(Svg svg, Action<Svg> goods)
    {
        svg.Stamp(box => Box(box, Wood), 52, 50, 100);
        svg.Stamp(goods, 80, 80, 94);
    }

    /// <summary>
    /// Later pieces overlap earlier ones, so the heap is stacked from the top one at the back to
    /// the slightly larger one in front.
    /// </summary>
    private static void Heap(Svg svg, Action<Svg> piece)
    {
        svg.Stamp(piece, 64, 42, 76);
        svg.Stamp(piece, 38, 82, 76);
        svg.Stamp(piece, 88, 86, 80);
    }

    /// <summary>
    /// The caps overlap the body's ends by 8 and 10 units. The label, 58 wide around the centre,
    /// fits within the body's width of 68.
    /// </summary>
    private static void Canister(Svg svg, Tint tint, Action<Svg> label)
    {
        svg.Fill(Rect(30, 18, 68, 94, 8), svg.Across(tint, tint.Lighter(0.5), tint, tint.Darker(0.4)), tint.Darker(0.68), 3);
        svg.Shape(Rect(26, 8, 76, 18, 6) + Rect(26, 102, 76, 18, 6), Steel);
        svg.Stamp(label, 64, 64, 58);
    }

    /// <summary>
    /// The glow is laid over the pad but under the base, so the base stands out against the light.
    /// </summary>
    private static void Teleporter(Svg svg)
    {
        svg.Fill(Ellipse(64, 98, 60, 26), svg.Outward(White, Violet, Violet.Darker(0.3)), Violet.Lighter(0.5), 4);
        svg.Glow(64, 64, 64, Violet);
        svg.Stamp(Base, 64, 56, 92);
    }

    /// <summary>
    /// The crates are placed after the lorry, on top of it, at height 11. Their positions are 17
    /// apart along the first axis, just over the first crate's size of 16.
    /// </summary>
    private static void Hauler(Iso iso)
    {
        Vehicles.Lorry(iso, Amber);
        iso.Crate((-18, 0, 11), 16);
        iso.Crate((-1, 0, 11), 15);
    }
}
