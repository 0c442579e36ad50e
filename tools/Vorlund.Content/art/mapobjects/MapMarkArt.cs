/*
 * Draws the marks that lie over the map and writes them to the same atlas as the objects. Small
 * marks go through an icon sheet, while those that need their own size, pivot or slicing are built
 * as whole pictures and added as sprites. Positions inside each drawing are fixed numbers that fit
 * its canvas, so a canvas and its drawing have to change together.
 */
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>What is laid over the map's objects: shields, pins, name plates and the borders of ranges.</summary>
public sealed class MapMarkArt : IGenerator
{
    private const int Piece = 64;

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, MapObjectArt.Atlas);
        foreach (var (side, tint) in new[] { ("own", Green), ("ally", Blue), ("enemy", Red) })
        {
            sheet.Add($"mark_gather_{side}", svg => Pin(svg, tint, Symbols.Box));
            sheet.Add($"mark_hold_{side}", svg => Symbols.Pennant(svg, tint));
        }
        sheet.Add("mark_garrison", svg => Pin(svg, Slate, Symbols.Shield));
        sheet.Add("mark_battle", svg => Pin(svg, Red, Symbols.Swords));
        sheet.Add("mark_leader", Symbols.Crown);
        sheet.Add("mark_flame", Scenery.Flame);
        sheet.Add("mark_spark", svg => svg.Glow(64, 64, 64, White));

        // Counted from the bottom, a pivot of 0.3 falls at y 280 (400 - 0.3 * 400), the middle of
        // the dome's base.
        Add("mark_shield", Svg.Picture(480, 400, Shield, "data-pivot=\"0.5 0.3\""));
        Add("mark_pole",
            Svg.Picture(12, 96, svg => svg.Fill(Rect(4, 6, 4, 90) + Circle(6, 5, 4), Chalk, Iron, 1), "data-pivot=\"0.5 0\""));
        Add("mark_fire_ring", Svg.Picture(480, 250, FireRing));
        // Twelve rows come from three colours, two widths and two rows for each pair; another
        // colour needs four more.
        Add("mark_range", Svg.Picture(4 * Piece, 12 * Piece, RangePieces));
        Add("daditutankuangzidi2", Plate(Steel.Darker(0.3)));
        Add("daditutankuangzidime", Plate(Green));
        Add("xz_wanjiadi", Plate(Red));

        void Add(string name, string svg) => content.Sprite(MapObjectArt.Atlas, name, svg);
    }

    /// <summary>
    /// The arc of radius 46 has its centre near (64, 51), so the dark disc of 36 leaves an even rim
    /// of about 10 and the symbol sits in the middle of the head.
    /// </summary>
    private static void Pin(Svg svg, Tint tint, Action<Svg> symbol)
    {
        svg.Shape("M64 124L40 90A46 46 0 1 1 88 90Z", tint);
        svg.Fill(Circle(64, 51, 36), Ink.Faded(0.85));
        svg.Stamp(symbol, 64, 51, 56);
    }

    private static void Shield(Svg svg)
    {
        const string dome = "M6 280A234 270 0 0 1 474 280A234 115 0 0 1 6 280Z";
        svg.Fill(dome, svg.Outward(Cyan.Faded(0.02), Cyan.Faded(0.08), Cyan.Faded(0.42)), Cyan.Lighter(0.5).Faded(0.85), 3);
        svg.Stroke("M22 184A226 92 0 0 0 458 184M240 10Q380 130 372 374M240 10Q100 130 108 374", Cyan.Lighter(0.5).Faded(0.22), 2);
        svg.Stroke("M62 150A200 230 0 0 1 170 44", White.Faded(0.6), 9);
    }

    /// <summary>
    /// Strokes go from wide and faint to narrow and bright, so that each lies on the last. The
    /// widest reaches 13 beyond the ellipse, to x 477 and y 248, just inside the 480 by 250
    /// picture.
    /// </summary>
    private static void FireRing(Svg svg)
    {
        foreach (var (tint, width) in new[] { (Red.Faded(0.3), 26), (Orange.Faded(0.7), 12), (Yellow, 4) })
            svg.Stroke(Ellipse(240, 125, 224, 110), tint, width);
    }

    /// <summary>
    /// The cut corner takes up 10 units and lies within the 16 unit slice margin, so stretching the
    /// middle leaves its slant alone.
    /// </summary>
    private static string Plate(Tint edge) =>
        Svg.Picture(64, 44, svg => svg.Fill("M1 1H63V33L53 43H1Z", Ink.Faded(0.84), edge, 2), "data-slice=\"16 16 16 16\"");

    /// <summary>
    /// Two rows of four pieces for each colour, broad borders first. A piece's square becomes a tile's diamond: its left side
    /// is the diamond's upper left edge, and its bottom the upper right one.
    /// </summary>
    private static void RangePieces(Svg svg)
    {
        string[] sidesOfPiece = ["LT", "T", "TR", "R", "BR", "B", "LB", "L"];
        Tint[] tints = [Red, Green, Yellow];
        for (var colour = 0; colour < 2 * tints.Length; colour++)
        {
            // The first pass over the tints is 7 wide and the second 3. For example, colour 4 is
            // narrow green, and its piece "B" (index 5) lands at x 64, y 576.
            var (tint, width) = (tints[colour % tints.Length].Faded(0.75), colour < tints.Length ? 7 : 3);
            foreach (var (index, sides) in sidesOfPiece.Index())
            {
                var (x, y) = (index % 4 * Piece, (2 * colour + index / 4) * Piece);
                foreach (var side in sides)
                    svg.Fill(Strip(side, x, y, width), tint);
            }
        }
    }

    /// <summary>A strip along one side, a little inside it so that it does not bleed into the next piece.</summary>
    private static string Strip(char side, int x, int y, int width) => side switch
    {
        'L' => Rect(x + 2, y, width, Piece),
        'R' => Rect(x + Piece - 2 - width, y, width, Piece),
        'T' => Rect(x, y + 2, Piece, width),
        _ => Rect(x, y + Piece - 2 - width, Piece, width),
    };
}
