/*
 * Paints the tall title picture and the logo as SVG and passes both to the ContentWriter. The
 * picture is built back to front: sky, hills and pines, then roads, city models from
 * CityArt.Models, vehicles and aircraft, and last a dark fade over the foot. SVG paints in call
 * order, so moving a call changes what covers what. The roads, buildings and vehicles share one
 * anchor and scale, which keeps their coordinates in one common space.
 */
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>The picture behind the loading and login screens, and the game's logo.</summary>
public sealed class TitleArt : IGenerator
{
    private const int Width = 1080;
    private const int Height = 1920;
    private const double BaseY = 1170;
    private const double Scale = 1.75;
    /// <summary>
    /// Distance between neighbouring lot centres in design units, so grid cell (-1, 1) lands at
    /// (-136, 136).
    /// </summary>
    private const double Lot = 136;

    private static readonly Tint Night = "#0d1722";
    private static readonly Tint Dawn = "#ffc98a";

    /// <summary>Back to front, on a grid of lots around the Command Centre.</summary>
    private static readonly (string Kind, int X, int Y)[] Skyline =
    [
        ("NuclearReactor", -1, 0), ("Radar", 0, -1), ("TankFact", -1, 1), (BuildingKinds.Centre, 0, 0), ("TechCenter", 1, -1),
        ("SoldiersCamp", 0, 1), ("AirCom", 1, 0),
    ];

    /// <summary>The name in pen strokes, each letter on a grid 70 wide and 100 high.</summary>
    private static readonly string[] Letters =
    [
        "M0 0L35 100 70 0", "M18 0H52L70 18V82L52 100H18L0 82V18Z", "M0 100V0H50L68 16V40L50 56H0M38 56L70 100", "M4 0V100H66",
        "M0 0V82L18 100H52L70 82V0", "M0 100V0L70 100V0", "M0 0H46L70 24V76L46 100H0Z",
    ];

    public void Generate(ContentWriter content)
    {
        content.Sprite("Title", "title_picture", Svg.Picture(Width, Height, svg =>
        {
            DrawLandscape(svg);
            DrawBase(svg);
            svg.Fill(Rect(0, 1440, Width, Height - 1440), svg.Down(Night.Faded(0), Night.Faded(0.85), Night));
        }));
        content.Sprite("Title", "title_logo", Svg.Picture(840, 300, DrawLogo));
    }

    private static void DrawLandscape(Svg svg)
    {
        // The fixed seed repeats the same landscape on each run. Stars, ridges and pines draw from
        // this one sequence in turn, so an extra draw early on reshapes what follows.
        var random = new Random(7);
        svg.Fill(Rect(0, 0, Width, 900), svg.Down(Night, "#16335c", "#3a6ea5", "#c79aa0", Dawn));
        var stars = Enumerable.Range(0, 60).Select(_ => Circle(random.Next(Width), random.Next(420), 1 + random.NextDouble() * 1.4));
        svg.Fill(string.Concat(stars), White.Faded(0.55));
        svg.Glow(230, 700, 420, Dawn);
        svg.Fill(Circle(230, 700, 62), Cream.Lighter(0.6));
        (int Foot, int Height, Tint Tint)[] ranges = [(790, 170, "#8a86ad"), (840, 130, "#56688f"), (880, 70, "#3c6470")];
        foreach (var (foot, height, tint) in ranges)
        {
            // Thirteen points 90 apart span 0 to 1080, the full Width. Odd points get at least
            // half the height and even points at most half, which makes a zigzag: with foot 790
            // and height 170, peaks lie at 620 to 705 and dips at 705 to 790.
            var ridge = Enumerable.Range(0, 13)
                .Select(i => new Vector2(i * 90, foot - height * (i % 2 * 0.5f + random.NextSingle() * 0.5f)));
            // The ridge closes at 960, below the top of the meadow painted next, so its straight
            // lower edge stays hidden.
            svg.Fill(Polygon([.. ridge, new(Width, 960), new(0, 960)]), svg.Down(tint, tint.Mix(Dawn, 0.4)));
        }

        svg.Fill($"M0 900Q540 830 {Width} 900V{Height}H0Z", svg.Down("#8fae5c", "#5f9048", "#35663f", "#1d4038"));
        for (var x = 10; x < Width; x += 44)
        {
            new Iso(iso => iso.Pine(0, 0, random.Next(34, 52)), hasShadows: false).DrawOn(svg, x, 890 + random.Next(36), 1.1);
        }
    }

    private static void DrawBase(Svg svg)
    {
        new Iso(Roads).DrawOn(svg, Width / 2, BaseY, Scale);
        foreach (var (kind, x, y) in Skyline)
        {
            // One Iso per building leaves the overlap between buildings to the order of Skyline,
            // which runs by rising x + y. The kind must be a key of CityArt.Models, or the lookup
            // throws.
            new Iso(iso => iso.Place(CityArt.Models[kind], (x * Lot, y * Lot, 0))).DrawOn(svg, Width / 2, BaseY, Scale);
        }

        new Iso(Vanguard).DrawOn(svg, Width / 2, BaseY, Scale);
        foreach (var (x, y, size) in new[] { (850, 660, 2.3), (660, 600, 1.4), (950, 540, 1.1) })
        {
            new Iso(iso => iso.Place(Aircraft.Fighter, (0, 0, 0), degrees: 12), hasShadows: false).DrawOn(svg, x, y, size);
        }
    }

    private static void Roads(Iso iso)
    {
        // The patch is centred on its point: 110 plus or minus 310 gives -200 to 420, the same
        // ends as the dashes below.
        iso.Patch((110, 78, 0), 620, 15, Asphalt);
        iso.Patch((78, 110, 0), 15, 620, Asphalt);
        iso.Dashes((-200, 78, 0), (420, 78, 0), 36, Cream);
        iso.Dashes((78, -200, 0), (78, 420, 0), 36, Cream);
    }

    private static void Vanguard(Iso iso)
    {
        iso.Place(Vehicles.HeavyTank, (140, 140, 0), 1.15);
        iso.Place(Vehicles.BattleTank, (130, 215, 0), 1);
        iso.Place(Vehicles.RocketTruck, (215, 120, 0), 0.9);
        iso.Place(Scenery.PineGrove, (10, 270, 0), 1.3);
        iso.Place(Scenery.PineGrove, (275, 10, 0), 1.3);
    }

    private static void DrawLogo(Svg svg)
    {
        svg.Stroke("M60 70H340M500 70H780", Amber, 5);
        svg.Stamp(Symbols.Shield, 420, 66, 128);
        svg.Stamp(Symbols.GoldStar, 420, 62, 60);
        foreach (var (index, letter) in Letters.Index())
        {
            // Seven letters at a pitch of 112 run from 49 to 49 + 672 + 70 = 791, leaving 49 free
            // on both sides of the 840 canvas.
            svg.Group($"translate({49 + 112 * index} 162)", pen =>
            {
                // The passes narrow from 36 to 25 to 18, so a rim of the earlier ones shows around
                // the white letter.
                pen.Stroke(letter, Night, 36);
                pen.Fill(letter, new Paint("none"), Cyan, 25);
                pen.Stroke(letter, White, 18);
            });
        }
    }
}
