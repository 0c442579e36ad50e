/*
 * Draws the pictures of the opening as vector sprites of one atlas. Generate hands a drawing
 * method to Svg for each sprite, and those methods paint back to front, so the order of their
 * calls decides what covers what. The battlefield and the setting scene scatter their details with
 * a seeded Random, which makes each run repeat the same sequence. An added, removed or reordered
 * draw of a number therefore moves everything scattered after it.
 */
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>The opening battle's map, its explosions and muzzle fire, and the setting scene's backdrop.</summary>
public sealed class OpeningArt : IGenerator
{
    private const string Atlas = "Cutscene";

    /// <summary>The map is drawn at a quarter of its size on the screen.</summary>
    private const int Width = 1300, Height = 1200;

    private static readonly Tint Mud = "#4b4a30";
    private static readonly Tint Moss = "#55663a";
    private static readonly Tint Scorch = "#2a2620";

    public void Generate(ContentWriter content)
    {
        content.Sprite(Atlas, "cg_battlefield", Svg.Picture(Width, Height, DrawBattlefield));
        content.Sprite(Atlas, "cg_boom", Svg.Square(256, DrawBoom));
        content.Sprite(Atlas, "cg_flash", Svg.Square(128, DrawFlash));
        content.Sprite(Atlas, "cg_setting", Svg.Picture(540, 960, DrawSetting));
    }

    private static void DrawBattlefield(Svg svg)
    {
        // This one sequence serves the ground's patches, the craters and, passed on to DrawWoods,
        // the trees.
        var random = new Random(11);
        svg.Fill(Rect(0, 0, Width, Height), svg.Down(Moss.Lighter(0.1), Moss, Mud, Moss.Darker(0.2)));
        for (var i = 0; i < 36; i++)
            svg.Fill(Ellipse(random.Next(Width), random.Next(Height), 40 + random.Next(90), 20 + random.Next(40)), Soil.Faded(0.25));

        // The road is stroked twice along the same path: 26 over 34 leaves a darker edge of 4 on
        // each side. Both paths have to change together.
        svg.Stroke("M250 120L411 300 700 690 838 873 1010 1020 1160 1200", Asphalt.Darker(0.1), 34);
        svg.Stroke("M250 120L411 300 700 690 838 873 1010 1020 1160 1200", Asphalt, 26);
        // The two side tracks start at (838, 873) and (700, 690), which are points of the main
        // road, so moving the road means moving them too.
        svg.Stroke("M838 873L1131 575 1300 430", Soil.Darker(0.1), 24);
        svg.Stroke("M700 690L828 474 960 300 1040 120", Soil.Darker(0.1), 18);

        // The enemy's side, shelled: scorched earth, craters and smoke.
        svg.Fill(Ellipse(840, 420, 300, 200), svg.Outward(Scorch.Faded(0.6), Scorch.Faded(0)));
        for (var i = 0; i < 26; i++)
        {
            // The craters' centres keep to x 560 to 1179 and y 220 to 639, around the scorched
            // ellipse.
            var (x, y) = (560 + random.Next(620), 220 + random.Next(420));
            var size = 5 + random.Next(10);
            // The lighter rim goes first, lower and wider than the hole: at size 10 it reaches 15
            // by 8, and the hole then covers 12 by 6 of it.
            svg.Fill(Ellipse(x, y + 1.5, size * 1.5, size * 0.8), Soil.Lighter(0.15).Faded(0.7));
            svg.Fill(Ellipse(x, y, size * 1.2, size * 0.6), svg.Outward(Scorch.Darker(0.3), Scorch, Soil.Darker(0.2)));
        }

        foreach (var (x, y, scale) in new[] { (780.0, 420.0, 0.55), (900.0, 500.0, 0.45), (1000.0, 380.0, 0.5) })
            new Iso(Scenery.Ruins).DrawOn(svg, x, y, scale);
        // Smoke comes after all the ruins, so it drifts over them, and it casts no shadow.
        foreach (var (x, y) in new[] { (760.0, 360.0), (950.0, 440.0), (1180.0, 300.0) })
            new Iso(iso => iso.Smoke((0, 0, 10), 10), hasShadows: false).DrawOn(svg, x, y, 1.5);

        DrawHeadquarters(svg);
        DrawFrontLine(svg);
        DrawWoods(svg, random);
    }

    private static void DrawHeadquarters(Svg svg) => new Iso(iso =>
    {
        iso.Patch((0, 0, 0), 120, 90, Concrete.Darker(0.2));
        iso.Container((-30, -18, 0), Olive);
        iso.Container((-30, 4, 0), Olive.Darker(0.1));
        iso.Crates(20, -20);
        iso.Barrels(28, 12, Red.Darker(0.3));
        iso.Flag((-4, 30, 0), 40, Cyan);
        iso.Antenna((40, -30, 0), 46);
        iso.Sandbags((-55, 42, 0), (55, 42, 0));
    }).DrawOn(svg, 420, 250, 1.2);

    /// <summary>
    /// The first position's two sandbag walls share the corner (60, -40, 0), which makes them one
    /// bent line; the second position guards the lower road.
    /// </summary>
    private static void DrawFrontLine(Svg svg)
    {
        new Iso(iso =>
        {
            iso.Sandbags((-70, -10, 0), (60, -40, 0));
            iso.Sandbags((60, -40, 0), (120, 10, 0));
            iso.Crates(-20, 20);
            iso.Barrels(30, 30, Olive);
        }).DrawOn(svg, 1120, 600, 1.1);
        new Iso(iso =>
        {
            iso.Sandbags((-60, 0, 0), (60, 0, 0));
            iso.Container((0, 20, 0), Sand.Darker(0.2));
        }).DrawOn(svg, 840, 900, 1);
    }

    private static void DrawWoods(Svg svg, Random random)
    {
        (double X, double Y, int Count)[] groves =
            [(150, 420, 9), (300, 700, 8), (160, 1000, 10), (560, 1100, 7), (1230, 820, 6), (600, 150, 6), (1200, 120, 5)];
        // Each grove is a centre and a number of trees, 51 in all. A tree takes three numbers in
        // turn, its height of 30 to 47, then its shift of up to 90 across and 60 down.
        foreach (var (x, y, count) in groves)
        {
            for (var i = 0; i < count; i++)
            {
                var height = random.Next(30, 48);
                new Iso(iso => iso.Pine(0, 0, height), hasShadows: false)
                    .DrawOn(svg, x + random.Next(-90, 90), y + random.Next(-60, 60), 1.3);
            }
        }
    }

    /// <summary>
    /// Layers around the centre of a 256 square: glow, outer star, smaller and brighter star, smoke
    /// puffs, and last the white core, which stays clear of the smoke.
    /// </summary>
    private static void DrawBoom(Svg svg)
    {
        svg.Glow(128, 128, 126, Orange.Faded(0.8));
        svg.Fill(Star(128, 128, 116, 58, 11), svg.Outward(Yellow.Lighter(0.4), Orange, Red.Darker(0.25)));
        svg.Fill(Star(128, 128, 80, 44, 9), svg.Outward(White, Yellow, Orange));
        foreach (var (x, y, r) in new[] { (70.0, 80.0, 30.0), (186.0, 74.0, 26.0), (120.0, 40.0, 24.0) })
            svg.Fill(Circle(x, y, r), svg.Outward(Iron.Faded(0.7), Iron.Faded(0)));
        svg.Fill(Circle(128, 128, 30), White.Faded(0.9));
    }

    /// <summary>
    /// The same build as the explosion on a 128 square, with fewer and sharper points: the star's
    /// inner radius is 18 against an outer 60.
    /// </summary>
    private static void DrawFlash(Svg svg)
    {
        svg.Glow(64, 64, 62, Yellow.Faded(0.8));
        svg.Fill(Star(64, 64, 60, 18, 6), svg.Outward(White, Yellow, Orange));
    }

    /// <summary>Dusk over the lost borderlands: stars and a moon, and outposts burning along the ridge.</summary>
    private static void DrawSetting(Svg svg)
    {
        var random = new Random(5);
        svg.Fill(Rect(0, 0, 540, 960), svg.Down("#0d1722", "#1f3245", "#3a2a22"));
        for (var i = 0; i < 48; i++)
        {
            var y = random.Next(500);
            // Stars fade towards the horizon. At the top the opacity lies between 0.5 and 0.7; at
            // y 499 it is 0.201 less up to 0.2, so it stays just above zero. Raising the range of
            // y or the random share would take it below.
            svg.Fill(Circle(random.Next(540), y, 0.6 + random.NextDouble() * 1.3), White.Faded(0.7 - y / 1000.0 - random.NextDouble() * 0.2));
        }

        Tint moon = "#dfe6ee";
        svg.Glow(432, 160, 90, moon.Faded(0.18));
        svg.Fill(Circle(432, 160, 30), svg.Outward(moon, moon.Darker(0.12)));
        // The fire's glow is laid before the skyline, so the ridge stands dark against it.
        svg.Glow(270, 700, 300, Orange.Faded(0.5));

        // The outposts stand on two shoulders of the far ridge.
        var skyline = Polygon([new(0, 760), new(60, 700), new(104, 712), new(112, 666), new(204, 666), new(222, 652), new(260, 600),
            new(330, 650), new(352, 678), new(446, 678), new(470, 664), new(500, 650), new(540, 700), new(540, 960), new(0, 960)]);
        svg.Fill(skyline, svg.Down(Iron, Ink));
        // Each base lies 2 below its shoulder of the ridge, here 668 against 666, so no gap shows
        // under the wall. The walls, 80 and 78 wide, fit on the shoulders' 92 and 94.
        DrawBurningOutpost(svg, 118, 668, [(0, -56), (14, -62), (20, -50), (32, -68), (46, -58), (52, -70), (66, -60), (80, -66)], 2.4);
        DrawBurningOutpost(svg, 360, 680, [(0, -42), (12, -48), (20, -38), (32, -54), (44, -44), (54, -56), (68, -48), (78, -52)], 2);

        var near = Polygon([new(0, 836), new(70, 806), new(150, 826), new(236, 786), new(306, 806), new(384, 776), new(462, 812),
            new(540, 792), new(540, 960), new(0, 960)]);
        svg.Fill(near, svg.Down(Ink.Darker(0.2), "#05080c"));
        // Conifers as plain triangles: the one at x 40 with height 46 has its tip at y 776 and its
        // foot at 828, 6 below the given point, so that it is rooted in the ridge.
        foreach (var (x, y, height) in new[] { (40f, 822f, 46f), (58f, 816f, 34f), (418f, 796f, 52f), (440f, 802f, 38f) })
            svg.Fill(Polygon([new(x - height * 0.3f, y + 6), new(x, y - height), new(x + height * 0.3f, y + 6)]), Ink.Darker(0.35));

        // A raiders' camp fire on the near ridge, and embers rising from it.
        svg.Glow(300, 800, 34, Orange.Faded(0.7));
        svg.Fill("M300 784Q309 796 305 803Q300 808 295 803Q291 796 300 784Z", svg.Outward(Yellow.Lighter(0.4), Orange));
        // The embers rise from y 770 to 711 at most, and fade from 0.8 for the first to 0.32 for
        // the seventh.
        for (var i = 0; i < 7; i++)
            svg.Fill(Circle(292 + random.Next(18), 770 - random.Next(60), 1.2), Yellow.Faded(0.8 - i * 0.08));
    }

    /// <summary>A broken wall on the ridge, lit from within, with its smoke rising from the rubble.</summary>
    private static void DrawBurningOutpost(Svg svg, double left, double bottom, (double X, double Y)[] roof, double smoke)
    {
        // The last roof point gives the width, so the roof must run from left to right and end at
        // the wall's right side.
        var width = roof[^1].X;
        svg.Glow(left + width / 2, bottom - 40, 80, Orange.Faded(0.55));
        // Roof points are relative to the wall's lower left corner, with y negative upwards.
        Vector2 At(double x, double y) => new((float)(left + x), (float)(bottom + y));
        svg.Fill(Polygon([At(0, 0), .. roof.Select(point => At(point.X, point.Y)), At(width, 0)]), svg.Down(Iron.Darker(0.25), Ink));
        // The windows are the same for every wall, with tops as high as 42 above the base, so a
        // roof has to stay above them where they stand.
        foreach (var (x, y) in new[] { (8.0, -36.0), (36.0, -42.0), (62.0, -34.0) })
            svg.Fill(Rect(left + x, bottom + y, 7, 9), svg.Down(Yellow.Lighter(0.3), Orange));
        // Y grows downwards, so the minimum is the roof's highest point: for a roof reaching -70
        // on a base at 668, the smoke starts from 598.
        new Iso(iso => iso.Smoke((0, 0, 10), 14), hasShadows: false).DrawOn(svg, left + width / 2, bottom + roof.Min(point => point.Y), smoke);
    }
}
