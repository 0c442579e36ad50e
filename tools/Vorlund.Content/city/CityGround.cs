/*
 * Draws the ground of the city as a grid of SVG tiles, one sprite for each. Generate calls
 * DrawTile for each index, and DrawTile sets up a transform from plan coordinates to the tile's
 * pixels, under which the other methods draw in the units of CityPlan. Each layer covers those
 * before it, so the order of the calls in DrawTile counts: the roads must follow the water for the
 * bridge to lie over the river. Meadows drops what is too far from the tile, while the other
 * layers are drawn whole into each tile. Random numbers come from fixed seeds, so that
 * neighbouring tiles agree where they meet.
 */
using static Vorlund.Content.CityPlan;

namespace Vorlund.Content;

/// <summary>The flat ground of the city, cut into tiles so that only those in view are ever rasterised.</summary>
public sealed class CityGround : IGenerator
{
    public const int TilesPerSide = 5;

    /// <summary>Tiles overlap by this much, which hides their seams.</summary>
    private const int Overlap = 4;

    private static readonly Tint Meadow = "#6fa04b";
    private static readonly Tint Lawn = "#76a850";
    private static readonly Tint Water = "#3fa3d6";
    private static readonly Tint Paving = Concrete.Lighter(0.12);

    /// <summary>
    /// A map of 7200 by 5000 gives tiles of 1444 by 1004, while their centres lie 1440 and 1000
    /// apart.
    /// </summary>
    public static Vector2 TileSize => MapSize / TilesPerSide + new Vector2(Overlap);

    /// <summary>
    /// Indices run along a row, then on to the next, with the map's middle at 0. Index 0 gives
    /// (-2880, -2000), index 12 gives (0, 0) and index 24 gives (2880, 2000).
    /// </summary>
    public static Vector2 TileCentre(int index) =>
        (new Vector2(index % TilesPerSide, index / TilesPerSide) + new Vector2(0.5f)) * MapSize / TilesPerSide - MapSize / 2;

    public void Generate(ContentWriter content)
    {
        foreach (var index in Enumerable.Range(0, TilesPerSide * TilesPerSide))
        {
            content.Sprite("CityGround", $"ground_{index}",
                Svg.Picture((int)TileSize.X, (int)TileSize.Y, svg => DrawTile(svg, TileCentre(index))));
        }
    }

    private static void DrawTile(Svg svg, Vector2 centre)
    {
        const double scale = CityArt.Scale;
        // Where the plan's (0, 0) falls in this tile's pixels. Y is turned over because it grows
        // upward on the map and downward in the SVG. For tile 12 this gives (722 - 700, 502 -
        // 1024) = (22, -522), above the top edge.
        var origin = TileSize / 2 + (Origin - centre) * new Vector2(1, -1);
        svg.Fill(Paths.Rect(0, 0, TileSize.X, TileSize.Y), Meadow);
        // The matrix maps a plan point to scale * (x - y) across and scale * (x + y) / 2 down. X
        // thus runs to the lower right and y to the lower left, and a square becomes a diamond
        // twice as wide as it is high.
        svg.Group($"matrix({scale} {scale / 2} {-scale} {scale / 2} {origin.X} {origin.Y})", _ =>
        {
            Meadows(svg, centre);
            Waters(svg);
            Town(svg);
            Array.ForEach(Fields, field => Field(svg, field));
            Drill(svg);
            Roads(svg);
            Plaza(svg);
        });
    }

    private static string Area(Spot centre, double width, double depth, double radius = 0) =>
        Paths.Rect(centre.X - width / 2, centre.Y - depth / 2, width, depth, radius);

    private static void Meadows(Svg svg, Vector2 tileCentre)
    {
        Tint[] tones = [Fir.Faded(0.4), Grass.Lighter(0.25).Faded(0.5), Sand.Faded(0.35), Leaf.Faded(0.5)];
        // Both Scatter calls share this generator, so the tufts depend on how many numbers the
        // glows used. Scatter draws all of a spot's numbers before its filter and fills a list
        // before it returns, so the count is the same for each tile. Filtering earlier would make
        // the tiles differ at their seams.
        var random = new Random(7);
        foreach (var (at, tone, radius) in Scatter(560, 420))
        {
            svg.Glow(at.X, at.Y, 90 + radius * 130, tones[tone]);
        }

        foreach (var tufts in Scatter(3400, 20).GroupBy(tuft => tuft.Tone))
        {
            // Three blades meet at the tuft's foot. The step of (-5, -5) in the plan points
            // straight up in the picture.
            var blades = string.Concat(
                tufts.Select(tuft => $"M{tuft.At.X - 5:0} {tuft.At.Y - 2:0}l5 2-5-5M{tuft.At.X:0} {tuft.At.Y:0}l-2-5"));
            svg.Stroke(blades, tufts.Key == 2 ? Cream.Faded(0.6) : tones[tufts.Key].Faded(0.7), 1.2);
        }

        // Every tile draws the same dice, and keeps what reaches into it.
        List<(Spot At, int Tone, double Size)> Scatter(int count, float reach) =>
        [
            .. from _ in Enumerable.Range(0, count)
               let onMap = (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * MapSize
               let look = (Tone: random.Next(tones.Length), Size: random.NextDouble())
               where Vector2.LessThanAll(Vector2.Abs(onMap - tileCentre), TileSize / 2 + new Vector2(1.4f, 0.7f) * reach)
               select (Spot.At(onMap), look.Tone, look.Size),
        ];
    }

    private static void Waters(Svg svg)
    {
        var river = $"M{RiverAt} {FallsAt}c-34 170 30 300 0 470s30 320 0 520s50 380-90 700";
        // The two waves repeat every 20 and every 12 points. Both divide 60, so the outline closes
        // without a step.
        var shore = Enumerable.Range(0, 60).Select(i =>
            Paths.Around(Lake.X, Lake.Y, 380 + 42 * Math.Sin(i * Math.PI / 10) + 20 * Math.Sin(i * Math.PI / 6 + 1), i * 6));
        var pools = Paths.Polygon(shore) + Paths.Circle(RiverAt, FallsAt + 30, 30);
        (Tint Tint, double Width)[] bands =
            [(Fir.Faded(0.25), 132), (Sand, 112), (Sand.Darker(0.2), 90), (Water.Lighter(0.4), 84),
                (Water.Lighter(0.15), 72), (Water, 46)];
        // Tints go from the widest band to the narrowest, leaving a rim of each. River and pools
        // get each tint together, so that no bank is left across the river's mouth, which ends
        // inside the lake.
        foreach (var (tint, width) in bands)
        {
            svg.Stroke(river, tint, width);
            svg.Fill(pools, tint, tint, width - 40);
        }

        svg.Glow(Lake.X, Lake.Y, 370, Navy.Faded(0.7));
        var random = new Random(3);
        // The first 36 ripples lie in the lake, 60 to 319 from its middle. The other 24 follow the
        // river, 52 apart, from y = -528 to y = 668.
        var ripples = Enumerable.Range(0, 60).Select(i => i < 36
            ? Paths.Around(Lake.X, Lake.Y, 60 + random.Next(260), random.Next(360))
            : new Vector2((float)RiverAt + random.Next(-8, 14), (float)FallsAt + (i - 35) * 52));
        svg.Stroke(string.Concat(ripples.Select(at => $"M{at.X - 6:0} {at.Y + 6:0}q9-3 12-12")), White.Faded(0.45), 1.6);
    }

    private static void Town(Svg svg)
    {
        svg.Fill(Area((6, 0), 2 * WallAt + 60, 2 * WallAt + 50, 30), Fir.Faded(0.22));
        svg.Fill(Area(default, 2 * WallAt + 24, 2 * WallAt + 24), Paving.Darker(0.14));
        svg.Fill(Area(default, 2 * WallAt - 64, 2 * WallAt - 64, 8), Lawn);
        var mown = Enumerable.Range(-7, 15).Select(i => Area((i * 68, 0), 34, 2 * WallAt - 64));
        svg.Fill(string.Concat(mown), White.Faded(0.04));
        foreach (var park in Parks)
        {
            svg.Fill(Paths.Circle(park.X, park.Y, 52), Lawn.Darker(0.07), Cream.Darker(0.08), 6);
        }

        svg.Fill(Paths.Circle(Pond.X, Pond.Y, 52), svg.Outward(Water, Water, Water.Lighter(0.35)), Paving, 7);
    }

    private static void Field(Svg svg, Spot field)
    {
        const double half = Pitch / 2;
        var (track, toRoad) = (Sand.Darker(0.08), -Math.Sign(field.Y));
        svg.Fill(Area(field, 3 * Pitch + 8, 2 * Pitch + 8, 22), Lawn, track, 13);
        svg.Stroke($"M{field.X - 3 * half} {field.Y}h{6 * half}" + Area(field, Pitch, 2 * Pitch + 8), track, 11);
        // The spur leaves the field on the side nearer the avenue. At y = 224 it runs from 50 to
        // -6 and so meets the road; at y = 624 it runs from 450 to 394 and meets the edge of the
        // field before it, at 398.
        svg.Stroke($"M{field.X + half} {field.Y + toRoad * (Pitch + 4)}v{toRoad * 56}", track, 16);
    }

    private static void Drill(Svg svg)
    {
        svg.Fill(Area(DrillGround, 690, 250, 12), Lawn.Darker(0.05), Sand.Darker(0.08), 10);
        svg.Stroke(string.Concat(StandPoints.Select(point => Area(point, 94, 94))), Chalk.Faded(0.55), 1.6);
        // Runs from the wall to the near edge of the ground, whose depth of 250 puts that edge 125
        // before its middle.
        svg.Stroke($"M0 {WallAt}V{DrillGround.Y - 125}", Sand.Darker(0.08), 30);
    }

    private static void Roads(Svg svg)
    {
        const double inside = WallAt - 30;
        // Lanes are stroked before the avenues, which therefore cover the crossings. The avenues
        // stop at Pitch from the middle, where the square road round the plaza takes over.
        var lanes = string.Concat(Lanes.Select(at => $"M{at} {-inside}V{inside}M{-inside} {at}H{inside}"));
        var avenues = $"M{-inside} 0H{-Pitch}M{Pitch} 0H{RoadEnd}M0 {-inside}V{-Pitch}M0 {Pitch}V{WallAt + 14}"
            + Area(default, 2 * Pitch, 2 * Pitch);
        svg.Fill(Area((RiverAt + 6, 12), 150, 56), Ink.Faded(0.3));
        svg.Fill(Area((RiverAt, 0), 160, 58), Paving, Stone.Darker(0.2), 3);
        svg.Stroke(lanes, Paving.Mix(Lawn, 0.5), 10);
        // The wider stroke below leaves a kerb of 3 on each side of the asphalt.
        svg.Stroke(avenues, Paving, 36);
        svg.Stroke(avenues, Asphalt.Lighter(0.06), 30);

        // Each dash is 12 long and centred on a multiple of 24, hence the 6. The filter drops
        // multiples up to 185 from the middle, so the first on either side is at 192, clear of the
        // road round the plaza.
        var along = Enumerable.Range(-20, 133).Select(i => i * 24 - 6).Where(at => Math.Abs(at + 6) > Pitch + 15).ToList();
        var aroundPlaza =
            from side in new[] { -Pitch, Pitch }
            from i in Enumerable.Range(-6, 13)
            select $"M{i * 24 - 6} {side}h12M{side} {i * 24 - 6}v12";
        var dashes = along.Select(at => $"M{at} 0h12").Concat(along.Where(at => at < inside).Select(at => $"M0 {at}v12"));
        svg.Stroke(string.Concat(dashes.Concat(aroundPlaza)), Cream.Faded(0.7), 1.4);
    }

    private static void Plaza(Svg svg)
    {
        // The paths start 18 inside Pitch, which is the inner edge of the avenue's stroke of 36.
        svg.Stroke($"M{18 - Pitch} 0H{Pitch - 18}M0 {18 - Pitch}V{Pitch - 18}", Paving, 26);
        svg.Fill(Area(default, 168, 168, 10), Paving);
    }
}
