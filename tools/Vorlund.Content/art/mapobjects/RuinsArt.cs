/*
 * Draws the ruins' screens as sprites of one atlas, mixing flat vector shapes with small scenes
 * drawn onto the same canvas. Each map is painted from back to front: ground, flagstones, the way,
 * pillars, then the glow and the border. The way follows the public list of levels, so moving a
 * level there moves the painted path too. Randomness is seeded by the map's index, which makes a
 * repeated run lay the same stones.
 */
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>
/// The ruins' screens: a ground for each difficulty with the way through its ten levels, the stone under a level, the mark of
/// a cleared one, the marker of the next, the arrows between cleared levels and the run's chest.
/// </summary>
public sealed class RuinsArt : IGenerator
{
    private const string Atlas = "Ruins";
    private const int MapWidth = 984, MapHeight = 1000;

    /// <summary>The levels' places on the map, from its centre with y up, as the map's template has them.</summary>
    public static readonly (int X, int Y)[] Levels =
        [(-300, -310), (20, -300), (320, -230), (190, -100), (-140, -70), (-330, 60), (-40, 110), (290, 160), (150, 290), (-200, 320)];

    private static readonly Tint Weathered = Cream.Mix(Stone, 0.45);

    /// <summary>Sandstone halls, mossy vaults, iron crypts and the molten core.</summary>
    private static readonly (Tint Ground, Tint Far, Tint Slab, Tint Glow)[] Grounds =
    [
        (Sand.Darker(0.35), Soil.Darker(0.55), Weathered, Amber),
        (Olive.Darker(0.4), Fir.Darker(0.65), Stone.Mix(Leaf, 0.25), Teal),
        (Slate.Darker(0.45), Iron.Darker(0.55), Steel.Darker(0.2), Cyan),
        (Brick.Darker(0.5), Ink.Mix(Red, 0.25), Iron.Lighter(0.1), Orange),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, ground) in Grounds.Index())
            content.Sprite(Atlas, $"ruins_map_{index + 1}", Svg.Picture(MapWidth, MapHeight, svg => Map(svg, ground, index)));
        // The same placing is used in Cleared, so the stone does not shift when one picture takes
        // the other's place.
        content.Sprite(Atlas, "ruins_base", Svg.Picture(256, 160, svg => new Iso(Base).FitOn(svg, 128, 80, 156)));
        content.Sprite(Atlas, "ruins_cleared", Svg.Picture(256, 160, Cleared));
        content.Sprite(Atlas, "ruins_target", Svg.Square(128, Target));
        content.Sprite(Atlas, "ruins_arrow", Svg.Picture(120, 60, svg => svg.Bar("M18 12L46 30L18 48M62 12L90 30L62 48", Amber, 10)));
        content.Sprite(Atlas, "ruins_chest", Svg.Square(160, svg => Chest(svg, open: false)));
        content.Sprite(Atlas, "ruins_chest_open", Svg.Square(160, svg => Chest(svg, open: true)));
    }

    private static void Map(Svg svg, (Tint Ground, Tint Far, Tint Slab, Tint Glow) ground, int seed)
    {
        svg.Fill(Rect(0, 0, MapWidth, MapHeight, 24), svg.Down(ground.Far, ground.Ground, ground.Ground.Darker(0.3)));
        // Each ground has its own seed, 17 to 20, and so its own layout. The loop draws its
        // numbers in a fixed order; a call added or moved changes the stones after it.
        var random = new Random(17 + seed);
        // Sunken flagstones, laid on the same slant as the pillars and the levels' stones.
        for (var i = 0; i < 26; i++)
        {
            var (x, y) = (random.Next(60, MapWidth - 60), random.Next(40, MapHeight - 30));
            var (w, d) = (random.Next(30, 70), random.Next(20, 44));
            // At least half of the ground's colour is mixed in, up to three quarters, so the
            // stones stay faint under the way.
            var tint = ground.Slab.Mix(ground.Ground, 0.5 + random.NextDouble() * 0.25);
            new Iso(model => model.Box((0, 0, 0), w, d, 3, tint), hasShadows: false).DrawOn(svg, x, y, 1);
        }
        // Moves the origin to the upper left and turns y downward: the first level, (-300, -310),
        // lands at (192, 810).
        var way = Levels.Select(level => new Vector2(level.X + MapWidth / 2f, MapHeight / 2f - level.Y)).ToList();
        // The wider dark stroke shows 6 units on each side of the lighter one, as a kerb. The thin
        // glow runs down the middle, with its fill set to none so that the bends are not filled
        // in.
        svg.Stroke(Line(way), ground.Far.Darker(0.4), 46);
        svg.Stroke(Line(way), ground.Slab.Darker(0.25), 34);
        svg.Fill(Line(way), new Paint("none"), ground.Glow.Faded(0.45), 4);
        // The remainder is taken first, so the heights repeat as 30, 52 and 74.
        foreach (var (i, (x, y)) in new[] { (90, 120), (880, 90), (860, 560), (110, 640), (560, 900), (420, 60) }.Index())
            new Iso(model => Pillar(model, ground.Slab, 30 + i % 3 * 22)).DrawOn(svg, x, y, 1);
        svg.Glow(MapWidth / 2.0, 40, 260, ground.Glow.Faded(0.18));
        // Set in by 3, the 4 unit stroke covers 1 to 5 from the edge and is not clipped.
        svg.Stroke(Rect(3, 3, MapWidth - 6, MapHeight - 6, 24), ground.Glow.Faded(0.35), 4);
    }

    /// <summary>
    /// The column starts on top of the block, at 8, and its own foot puts the shaft at 12.
    /// </summary>
    private static void Pillar(Iso iso, Tint tint, double height)
    {
        iso.Box((0, 0, 0), 30, 30, 8, tint.Darker(0.15));
        iso.Column((0, 0, 8), height, tint);
        iso.Rock((26, 14, 0), 8, 8, tint.Darker(0.2));
    }

    private static void Base(Iso iso)
    {
        iso.Box((0, 0, 0), 120, 120, 14, Weathered.Darker(0.1), taper: 6).Ribs(8);
        iso.Box((0, 0, 14), 86, 86, 10, Weathered, taper: 5);
        iso.Column((-52, -52, 24), 30, Weathered);
        iso.Column((52, -52, 24), 18, Weathered);
    }

    private static void Cleared(Svg svg)
    {
        new Iso(Base).FitOn(svg, 128, 80, 156);
        svg.Glow(128, 70, 70, Green.Faded(0.5));
        svg.Bar("M92 74L120 100L168 48", Green, 20);
    }

    /// <summary>
    /// The marker's tip is at the bottom centre, (64, 122), so it points down at what lies below
    /// it.
    /// </summary>
    private static void Target(Svg svg)
    {
        svg.Glow(64, 64, 60, Red.Faded(0.4));
        svg.Shape("M64 122L18 66H44V10H84V66H110Z", Red);
        svg.Fill(Circle(64, 38, 10), new Paint(Chalk.ToString(), 0.85));
    }

    /// <summary>
    /// Both states share the shadow, the body and the band, so the chest keeps its place when it
    /// opens. In the open one the glow is painted before the lid and shines around it, while the
    /// coins come last and lie in front.
    /// </summary>
    private static void Chest(Svg svg, bool open)
    {
        svg.Fill(Ellipse(80, 142, 62, 12), new Paint(Ink.ToString(), 0.45));
        svg.Shape("M24 78H136V136H24Z", Wood.Darker(0.1));
        svg.Shape("M24 96H136V108H24Z", Amber.Darker(0.2));
        if (open)
        {
            svg.Glow(80, 70, 70, Yellow.Faded(0.7));
            svg.Shape("M24 78L34 22H126L136 78Z", Wood.Darker(0.35));
            svg.Fill(Circle(64, 72, 10), new Paint(Yellow.ToString()));
            svg.Fill(Circle(92, 68, 8), new Paint(Yellow.Lighter(0.3).ToString()));
        }
        else
        {
            svg.Shape("M20 80Q80 28 140 80Z", Wood);
            svg.Shape("M70 72H90V100H70Z", Yellow);
        }
    }
}
