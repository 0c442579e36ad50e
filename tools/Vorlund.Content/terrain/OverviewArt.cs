namespace Vorlund.Content;

/// <summary>
/// The picture of the whole island for the overview map, the texture of the world screen's minimap, and the frames of their
/// markers. They are drawn as maps: lakes, woods, dry ground and hills are smooth shapes with clean edges, lakes have a shore
/// and deepen towards their middle, and the sea runs round the coast, in the world's own colours.
/// </summary>
public static class OverviewArt
{
    private const string Atlas = "Overview";

    /// <summary>The side of the overview's tiles, in pixels: an eighth of its width and a quarter of its height.</summary>
    private const int OverviewTile = 306;

    /// <summary>Each kind of land is averaged over this many tiles to each side, which rounds its shapes.</summary>
    private const int Blur = 2;

    /// <summary>How much of a kind a place needs to count as it, and how softly its edge turns, in shares of that kind.</summary>
    private const double Edge = 0.5, Softness = 0.11, ShoreWidth = 0.17;

    // A little duller than the world's own, so that the markers stand out.
    private static readonly Tint Grass = "#5a8a47", Meadow = "#67944c", Forest = "#3d6c45", Hills = "#8e8a5e", Dry = "#8d9857";
    private static readonly Tint Shore = "#c8bd8e", Shallows = "#5aaab4", OpenWater = "#3d86b0", DeepWater = "#336f9e";
    private static readonly Tint Sea = "#24557e";

    /// <summary>
    /// What the overview dialog lays under the picture (`list_grid` in smallMapView.xml). The island runs into it at its
    /// border and it fills the corners outside the diamond, so that the picture is opaque, and held at half the bytes.
    /// </summary>
    private static readonly Tint Backdrop = "#12304a";

    private static readonly (string Name, Tint Rim)[] Frames =
    [
        ("slt_kuang1", "#c9d6e2"), ("slt_kuang2", "#48c8f0"), ("slt_kuang3", "#ff7a6e"),
        ("jbweizhan", "#c9d6e2"), ("jbchangzhuangtai", "#ffcf5a"),
    ];

    public static void Write(ContentWriter content, Land land)
    {
        // A screen shows a small part of it: only the tiles in view are decoded.
        Png.DrawTiles(content, "default/Game/Textures/overview", 2 * Landscape.Size, Landscape.Size, OverviewTile,
            (column, row) => OverviewPixel(land, column, row));
        // A pixel to a data tile, turned half round: texture points run up from the lower left, and the minimap's offset runs
        // against the tiles' x.
        content.File("default/Game/Textures/littlemap.png", Png.Draw(Landscape.Size, Landscape.Size,
            (column, row) => Coast(land, Landscape.Size - column - 0.5, Landscape.Size - row - 0.5)));
        foreach (var (name, rim) in Frames)
            content.Sprite(Atlas, name, Svg.Square(128, svg => svg.Fill(Paths.Circle(64, 64, 58), (Tint)"#142230", rim, 9)));
        content.Sprite(Atlas, "littlemap_frame", Svg.Picture(360, 180, LittleMapFrame));
        content.Sprite(Atlas, "littlemap_here", Svg.Square(64, Here));
    }

    /// <summary>The shares of each kind of land about every tile.</summary>
    public sealed class Land(Landscape landscape)
    {
        public float[,] Water { get; } = Share((x, y) => landscape.KindAt(x, y) == TerrainKind.Water);

        public float[,] Wood { get; } = Share((x, y) => landscape.KindAt(x, y) == TerrainKind.Tree);

        public float[,] Hills { get; } = Share((x, y) => landscape.KindAt(x, y) is TerrainKind.Hill or TerrainKind.Stone);

        public float[,] Dry { get; } = Share(landscape.IsDry);
    }

    private static Tint OverviewPixel(Land land, int column, int row)
    {
        // The middle of the pixel, in tiles; the picture is the map's diamond, twice as wide as high.
        var across = (column + 0.5 - Landscape.Size) / 2.0;
        var (x, y) = (row + 0.5 + across, row + 0.5 - across);
        var inland = Math.Min(Math.Min(x, y), Landscape.Size - Math.Max(x, y));
        if (inland < 0)
            return Backdrop;

        return Backdrop.Mix(Ground(land, x, y), Math.Clamp(inland / Landscape.Border, 0, 1));
    }

    /// <summary>The ground of a place, running into the sea at the border.</summary>
    private static Tint Coast(Land land, double x, double y)
    {
        var inland = Math.Min(Math.Min(x, y), Landscape.Size - Math.Max(x, y));
        return Sea.Mix(Ground(land, x, y), Math.Clamp(inland / Landscape.Border, 0, 1));
    }

    private static Tint Ground(Land land, double x, double y)
    {
        var ground = Grass.Mix(Meadow, Noise.Smooth(x / 40, y / 40, seed: 3))
            .Mix(Dry, Cover(Sample(land.Dry, x, y)) * 0.75)
            .Mix(Hills, Cover(Sample(land.Hills, x, y)) * 0.85)
            .Mix(Forest, Cover(Sample(land.Wood, x, y)));
        var wet = Sample(land.Water, x, y);
        var lake = Shallows.Mix(OpenWater, Noise.Step(Edge, 0.75, wet)).Mix(DeepWater, Noise.Step(0.8, 1, wet));
        var shore = ground.Mix(Shore, Cover(wet + ShoreWidth));
        return shore.Mix(lake, Cover(wet));
    }

    /// <summary>A diamond rim with a glassy edge, open in the middle, that frames the minimap.</summary>
    private static void LittleMapFrame(Svg svg)
    {
        const string Outer = "M180 3L357 90L180 177L3 90Z", Inner = "M180 13L23 90L180 167L337 90Z";
        svg.Fill(Outer + Inner, (Tint)"#142230");
        svg.Stroke(Outer, (Tint)"#3b566e", 4);
        svg.Stroke(Inner, ((Tint)"#48c8f0").Faded(0.7), 3);
    }

    /// <summary>The mark of the middle of the view.</summary>
    private static void Here(Svg svg)
    {
        svg.Fill(Paths.Circle(32, 32, 26), ((Tint)"#48c8f0").Faded(0.28), (Tint)"#eaf2f8", 4);
        svg.Fill(Paths.Circle(32, 32, 8), (Tint)"#48c8f0", (Tint)"#0d1722", 3);
    }

    /// <summary>How far a place lies inside a shape whose edge is at <see cref="Edge"/>, from 0 to 1 with a soft step.</summary>
    private static double Cover(double share) => Noise.Step(Edge - Softness, Edge + Softness, share);

    /// <summary>The share of a kind around a place, between the middles of the four tiles nearest it.</summary>
    private static double Sample(float[,] share, double x, double y)
    {
        var (left, top) = (Math.Floor(x - 0.5), Math.Floor(y - 0.5));
        var (u, v) = (x - 0.5 - left, y - 0.5 - top);
        return double.Lerp(
            double.Lerp(At((int)left, (int)top), At((int)left + 1, (int)top), u),
            double.Lerp(At((int)left, (int)top + 1), At((int)left + 1, (int)top + 1), u), v);

        double At(int tx, int ty) => share[Math.Clamp(tx, 0, Landscape.Size - 1), Math.Clamp(ty, 0, Landscape.Size - 1)];
    }

    /// <summary>For each tile, the share of its neighbourhood that is of a kind.</summary>
    private static float[,] Share(Func<int, int, bool> isOfKind)
    {
        const int Size = Landscape.Size, Width = 2 * Blur + 1;
        var (rows, shares) = (new float[Size, Size], new float[Size, Size]);
        Parallel.For(0, Size, x =>
        {
            for (var y = 0; y < Size; y++)
            {
                var count = 0;
                for (var d = -Blur; d <= Blur; d++)
                    count += isOfKind(x, Math.Clamp(y + d, 0, Size - 1)) ? 1 : 0;
                rows[x, y] = count / (float)Width;
            }
        });
        Parallel.For(0, Size, x =>
        {
            for (var y = 0; y < Size; y++)
            {
                var sum = 0f;
                for (var d = -Blur; d <= Blur; d++)
                    sum += rows[Math.Clamp(x + d, 0, Size - 1), y];
                shares[x, y] = sum / Width;
            }
        });
        return shares;
    }
}
