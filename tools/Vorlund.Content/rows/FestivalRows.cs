/*
 * Writes the festival coin as an item and draws the festival's pictures as SVG. Generate is the
 * entry point and passes the private drawing methods as delegates to the icon sheet and the sprite
 * calls. FestivalCoin and WheelIcon are drawn about (64, 64) and stamped again into the banner, so
 * a change to either shows there too. WheelIcon and WheelDisc both take their wedges from Segment,
 * which divides the circle by Slots.
 */
using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The festival: its coin, the icons of its two activities, its banner, and the wheel with its pointer.</summary>
public sealed class FestivalRows : IGenerator
{
    private const string Atlas = "Activity";
    private const int FirstRank = 21_000;
    private const int PropsType = 0;
    /// <summary>
    /// Shared by the small icon and the large disc. Keep it even: both colour by the parity of the
    /// slot, and with an odd count the last wedge would meet a first wedge of its own tone.
    /// </summary>
    private const int Slots = 8;

    public void Generate(ContentWriter content)
    {
        WelfareRows.Item(content, FirstRank, "festival_coin", PropsType, "item_festivalCoin", "Festival Coin",
            "Spins the festival wheel once. Bought in the festival's coin shop.", quality: 4, effect: "0");

        var sheet = new IconSheet(content, Atlas);
        sheet.Add("item_festivalCoin", FestivalCoin);
        sheet.Add("acicon_festival", WheelIcon, GoldStar);
        sheet.Add("acicon_festivalExchange", FestivalCoin, svg => Forward(svg, Green));
        content.Sprite(Atlas, "activity_festivalbanner", Svg.Picture(984, 420, Banner));
        content.Sprite(Atlas, "festival_wheel", Svg.Square(720, WheelDisc));
        content.Sprite(Atlas, "festival_pointer", Svg.Picture(96, 128, Pointer));
    }

    /// <summary>A gold coin stamped with a lantern.</summary>
    private static void FestivalCoin(Svg svg)
    {
        svg.Shape(Circle(64, 64, 54), Amber);
        svg.Shape(Circle(64, 64, 42), Yellow);
        svg.Shape(Ellipse(64, 66, 18, 22), Red);
        svg.Bar("M64 36V44M64 88V96", Red.Darker(0.3), 5);
    }

    private static void WheelIcon(Svg svg)
    {
        svg.Shape(Circle(64, 64, 54), Red);
        // Only the even slots are painted; the red disc beneath shows through as the odd ones.
        for (var slot = 0; slot < Slots; slot += 2)
            svg.Fill(Segment(64, 64, 46, slot), new Paint(Yellow.ToString()));
        svg.Shape(Circle(64, 64, 12), Amber);
        svg.Shape("M54 2H74L64 22Z", Chalk);
    }

    /// <summary>Eight segments in two tones on a gold rim with lamps, around a hub left clear for the spin button.</summary>
    private static void WheelDisc(Svg svg)
    {
        const double centre = 360, rim = 350, face = 318;
        svg.Glow(centre, centre, 360, Amber.Faded(0.35));
        svg.Shape(Circle(centre, centre, rim), Amber);
        for (var slot = 0; slot < Slots; slot++)
        {
            var tone = slot % 2 == 0 ? Red.Darker(0.15) : Navy;
            svg.Fill(Segment(centre, centre, face, slot), svg.Down(tone.Lighter(0.2), tone.Darker(0.2)));
        }

        // The spokes lie on the borders between wedges, hence the half step: slot 0's runs at 22.5
        // degrees to about (653.8, 481.7). They need a loop of their own, because the next wedge
        // would cover half of a spoke drawn before it.
        for (var slot = 0; slot < Slots; slot++)
        {
            var angle = Math.PI * 2 * (slot + 0.5) / Slots;
            var (x, y) = (centre + Math.Cos(angle) * face, centre + Math.Sin(angle) * face);
            svg.Stroke(FormattableString.Invariant($"M{centre} {centre}L{x:0.#} {y:0.#}"), Yellow.Darker(0.1), 8);
        }

        for (var lamp = 0; lamp < 24; lamp++)
        {
            var angle = Math.PI * 2 * lamp / 24;
            // Radius 334 is the middle of the gold band between the face at 318 and the rim at
            // 350, so a lamp of radius 8 fits inside it.
            svg.Shape(Circle(centre + Math.Cos(angle) * 334, centre + Math.Sin(angle) * 334, 8), lamp % 2 == 0 ? Chalk : Yellow);
        }

        svg.Shape(Circle(centre, centre, 120), Amber.Darker(0.2));
    }

    private static void Pointer(Svg svg)
    {
        svg.Shape("M48 124L8 40Q8 6 48 6Q88 6 88 40Z", Chalk);
        svg.Shape(Circle(48, 42, 18), Red);
    }

    /// <summary>The wedge of one slot, centred on the slot's direction.</summary>
    private static string Segment(double x, double y, double radius, int slot)
    {
        // Slot 0 spans -22.5 to 22.5 degrees and so points right. With radius 46 about (64, 64)
        // its arc runs from (106.5, 46.4) to (106.5, 81.6).
        var from = Math.PI * 2 * (slot - 0.5) / Slots;
        var to = Math.PI * 2 * (slot + 0.5) / Slots;
        return FormattableString.Invariant(
            $"M{x} {y}L{x + Math.Cos(from) * radius:0.#} {y + Math.Sin(from) * radius:0.#}A{radius} {radius} 0 0 1 {x + Math.Cos(to) * radius:0.#} {y + Math.Sin(to) * radius:0.#}Z");
    }

    private static void Banner(Svg svg)
    {
        svg.Fill(Rect(0, 0, 984, 420), svg.Down(Red.Darker(0.6), Ink));
        svg.Glow(740, 200, 260, Amber.Faded(0.4));
        svg.Stamp(WheelIcon, 760, 210, 300, 12);
        (double X, double Y, double Size)[] coins = [(560, 300, 110), (620, 150, 80), (930, 330, 90), (900, 90, 70)];
        foreach (var (x, y, size) in coins)
            svg.Stamp(FestivalCoin, x, y, size);
        svg.Fill("M0 340Q260 300 492 330T984 320V420H0Z", new Paint(Ink.ToString(), 0.85));
    }
}
