/*
 * Draws one SVG sheet of woods, hills and rocks, and lists in Stamps where each piece lies on it.
 * DrawStamps furnishes an Iso scene for each stamp and skews it onto the stamp's square. Landscape
 * picks from the same list and stores the tiles' ids, so the picture and the map share one layout.
 * A scene's random numbers are seeded with its stamp's index and drawn in sequence, so moving a
 * stamp or adding a draw changes the pieces or details that follow.
 */
namespace Vorlund.Content;

/// <summary>What blocks a tile. The values are those of the obstruction file.</summary>
public enum TerrainKind : byte { None = 0, Water = 1, Tree = 2, Hill = 3, Stone = 11 }

/// <summary>A piece of scenery on a square of tiles, and its place on the sheet. It stays inside the square's diamond.</summary>
public sealed record Stamp(TerrainKind Kind, int Size, int Column, int Row);

/// <summary>The forests, hills and rocks of the world map, drawn askew so that they stand upright on its diamonds.</summary>
public sealed class SceneryArt : IGenerator
{
    public static readonly TileSheet Sheet = new("scenery", 12, 8, 176);

    /// <summary>
    /// The pieces fill the 12 by 8 sheet without overlap: size 3 takes rows 0 to 2, size 2 rows 3
    /// to 6 and size 1 row 7. For example, i = 7 of size 2 starts at column 2, row 5.
    /// </summary>
    public static readonly Stamp[] Stamps =
    [
        .. Enumerable.Range(0, 4).Select(i => new Stamp(i < 2 ? TerrainKind.Tree : TerrainKind.Hill, 3, 3 * i, 0)),
        .. Enumerable.Range(0, 12).Select(i => new Stamp(i < 7 ? TerrainKind.Tree : TerrainKind.Hill, 2, 2 * (i % 6), 3 + 2 * (i / 6))),
        .. Enumerable.Range(0, 12).Select(i => new Stamp(i < 8 ? TerrainKind.Tree : TerrainKind.Stone, 1, i, 7)),
    ];

    /// <summary>Scene units to a tile's side.</summary>
    private const double Side = 100;

    private static readonly Tint Crag = "#9d9a8c";
    private static readonly Tint Foothill = "#93a45c";

    public void Generate(ContentWriter content) =>
        content.File($"{TileSheet.Folder}{Sheet.Name}.svg", Svg.Picture(Sheet.Width, Sheet.Height, DrawStamps));

    private static void DrawStamps(Svg svg)
    {
        var unit = Sheet.TileSize / Side;
        foreach (var (index, stamp) in Stamps.Index())
        {
            var (x, y) = ((stamp.Column + stamp.Size / 2.0) * Sheet.TileSize, (stamp.Row + stamp.Size / 2.0) * Sheet.TileSize);
            var scene = new Iso(iso => Furnish(iso, stamp, new Random(index)));
            // Turns a diamond twice as wide as high into an upright square about the stamp's
            // centre: for size 1, its right corner (100, 0) goes to (88, -88) and its bottom (0,
            // 50) to (88, 88), half of 176 each way. Whatever stands up in the scene therefore
            // leans to the sheet's upper left.
            svg.Group($"matrix({unit / 2} {-unit / 2} {unit} {unit} {x} {y})", _ => scene.DrawOn(svg, 0, 0, 1));
        }
    }

    private static void Furnish(Iso iso, Stamp stamp, Random random)
    {
        var half = stamp.Size * Side / 2;
        if (stamp.Kind == TerrainKind.Tree)
            Wood(iso, half, random);
        else if (stamp.Kind == TerrainKind.Hill)
            Mountain(iso, half, random);
        else
            iso.Place(Scenery.Rocks, (6, 6, 0), scale: 0.6 + 0.35 * random.NextDouble(), degrees: 90 * random.Next(4));
    }

    private static void Wood(Iso iso, double half, Random random)
    {
        var broadleaves = random.Next(3) == 0 ? 0.7 : 0.12;
        List<Vector2> trunks = [];
        // Attempts grow with the area, 50, 200 or 450 for sizes 1 to 3. Crowded ones are skipped,
        // so fewer trees may stand, but the first attempt always plants one.
        for (var attempt = 0; attempt < half * half / 50; attempt++)
        {
            var height = 27 + 17 * random.NextDouble();

            // A top appears as far toward the back corner as it is high, and a shadow falls along x.
            var back = -half + Iso.Rise * height + 6;
            var spot = new Vector2(Between(back, half - 24), Between(back, half - 13));
            if (trunks.Exists(other => Vector2.Distance(other, spot) < 23))
                continue;

            trunks.Add(spot);
            if (random.NextDouble() < broadleaves)
                iso.Tree(spot.X, spot.Y, height * 0.9, Leaf.Mix(random.Next(5) == 0 ? Amber : Grass, 0.45 * random.NextDouble()));
            else
                iso.Pine(spot.X, spot.Y, height);
        }

        float Between(double least, double most) => (float)double.Lerp(least, most, random.NextDouble());
    }

    private static void Mountain(Iso iso, double half, Random random)
    {
        Peak(0.08, 0.1, 0.6, 0.7);
        Peak(0.42, -0.3, 0.34, 0.38);
        Peak(-0.34, 0.52, 0.36, 0.36);
        iso.Rock((0.66 * half, 0.4 * half, 0), 11, 8, Stone);
        iso.Pine(0.25 * half, 0.82 * half, 26);
        iso.Pine(0.55 * half, 0.74 * half, 20 + random.Next(12));

        void Peak(double x, double y, double radius, double height)
        {
            Point3 centre = ((x + Jitter()) * half, (y + Jitter()) * half, 0);
            var top = centre with { X = centre.X + Jitter() * half, Z = (height + Jitter()) * half };
            Point3[] foot = [.. Iso.Circle(centre, radius * half, 9).Select(point => centre.Toward(point, 0.92 + 3 * Jitter()))];
            Point3[] shoulder = [.. foot.Select(point => point.Toward(top, 0.3 + 2 * Jitter()))];
            // Jitter stays within 0.05 of 0, so shoulders lie 0.2 to 0.4 of the way up and crests
            // 0.6 to 0.8: the bands cannot cross.
            Point3[] crest = [.. foot.Select(point => point.Toward(top, 0.7 + 2 * Jitter()))];
            iso.Loft(foot, shoulder, Foothill);
            iso.Loft(shoulder, crest, Crag);
            // Only the main peak of a size 3 hill passes 80, at 0.65 to 0.75 of 150; on size 2 it
            // ends at 75 or below.
            iso.Loft(crest, [.. crest.Select(point => point.Toward(top, 0.97))], top.Z > 80 ? Chalk : Crag.Lighter(0.2));
        }

        double Jitter() => 0.1 * (random.NextDouble() - 0.5);
    }
}
