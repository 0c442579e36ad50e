using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The shop's banners, drawn behind their texts, and the pictures of its packs.</summary>
public sealed class ShopPictures : IGenerator
{
    private const string Folder = "default/Game/Shop/";

    public void Generate(ContentWriter content)
    {
        Banner(content, "shop_starter", 960, 420, Navy, [Hammer, Blueprint, Coin]);
        Banner(content, "shop_commander", 960, 420, Violet, [Swords, Shield, Medal]);
        Banner(content, "shop_thin_gold", 640, 260, Amber, [Coin, Coin]);
        Banner(content, "dvip15@1", 460, 360, Teal, [Crown, Clock]);
        Banner(content, "dvip30@1", 460, 360, Violet, [Crown, GoldStar]);
        Banner(content, "shop_rewards", 960, 200, Navy, [Trophy]);
        Banner(content, "paid_small_month_card@1", 460, 300, Teal, [Coin, Clipboard]);
        Banner(content, "paid_big_month_card@1", 460, 300, Amber, [Coin, Crown]);
        Banner(content, "shop_pack_builder", 420, 260, Navy, [Hammer, Gift]);
        Banner(content, "shop_pack_warlord", 420, 260, Red, [Swords, Gift]);
        Banner(content, "shop_pack_speed", 420, 260, Teal, [Clock, Gift]);
        Banner(content, "shop_pack_harvest", 420, 260, Olive, [Wheat, Gift]);
        Banner(content, "shop_pack_armour", 420, 260, Slate, [Shield, Gift]);
        Banner(content, "shop_pack_growth", 420, 260, Violet, [Medal, Gift]);

        var sheet = new IconSheet(content, "Shop");
        foreach (var (index, coins) in new[] { 1, 2, 3, 4, 5, 6 }.Index())
            sheet.Add($"shop_gold_{index + 1}", svg => Coins(svg, coins));

        // A pack's tile: the gift with what it mostly holds, as its banner shows them.
        foreach (var (name, holds) in new (string, Action<Svg>)[]
                 { ("builder", Hammer), ("warlord", Swords), ("speed", Clock), ("harvest", Wheat), ("armour", Shield), ("growth", Medal) })
            sheet.Add($"shop_pack_icon_{name}", Gift, holds);
    }

    /// <summary>A panel in one colour, lit from the upper left, with its symbols large on the right and a few sparks.</summary>
    internal static void Banner(ContentWriter content, string name, int width, int height, Tint tint, Action<Svg>[] symbols) =>
        content.File($"{Folder}{name}.svg", Svg.Picture(width, height, svg =>
        {
            svg.Fill(Rect(0, 0, width, height, 18), svg.Down(tint.Lighter(0.25), tint.Darker(0.35), tint.Darker(0.7)));
            svg.Glow(width * 0.72, height * 0.5, height * 0.62, tint.Lighter(0.5));
            svg.Fill(Rect(0, 0, width, height * 0.08, 18), new Paint(White.ToString(), 0.08));
            var size = height * 0.62;
            foreach (var (index, symbol) in symbols.Index())
            {
                var x = width - (size * 0.62 * (index + 1)) - (height * 0.12);
                svg.Stamp(symbol, x, (height * 0.52) + (index % 2 == 0 ? 0 : -height * 0.08), size * (index == 0 ? 1.1 : 0.85));
            }

            foreach (var (x, y, r) in new[] { (0.42, 0.22, 0.05), (0.55, 0.78, 0.035), (0.93, 0.18, 0.04) })
                svg.Fill(Star(width * x, height * y, height * r, height * r * 0.35, 4), new Paint(White.ToString(), 0.7));
        }));

    /// <summary>
    /// A heap of coins that grows with the pack: rows of three, each row set back half a coin, the heap centred in its square
    /// and sized to it (a small heap a little larger, a large one smaller), so that a small heap does not sit small in a corner
    /// and a large one keeps within the edges.
    /// </summary>
    private static void Coins(Svg svg, int count)
    {
        const double Size = 58, Room = 116;
        var diameter = Size * 110 / IconSheet.Size;
        var places = Enumerable.Range(0, count).Select(i => (X: (i % 3 * 36.0) + (i / 3 * 18.0), Y: -(i / 3) * 30.0)).ToList();
        var (left, right, top, bottom) = (places.Min(p => p.X), places.Max(p => p.X), places.Min(p => p.Y), places.Max(p => p.Y));
        var scale = Math.Min(1.2, Math.Min(Room / (right - left + diameter), Room / (bottom - top + diameter)));
        var (middleX, middleY) = ((left + right) / 2, (top + bottom) / 2);
        foreach (var (x, y) in places)
            svg.Stamp(Coin, 64 + ((x - middleX) * scale), 64 + ((y - middleY) * scale), Size * scale);
    }
}
