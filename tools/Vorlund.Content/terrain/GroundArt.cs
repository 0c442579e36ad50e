namespace Vorlund.Content;

/// <summary>The flat layers of the terrain: grass, soil, water, and the land of alliances and neutral cities.</summary>
public sealed class GroundArt : IGenerator
{
    /// <summary>One picture that repeats, cut into tiles.</summary>
    public static readonly TileSheet Meadow = new("meadow", 8, 8, 128);

    /// <summary>One tile for each way of giving its four corners one of three levels.</summary>
    public static readonly TileSheet Soils = new("soil", 9, 9, 48, Gutter: 2);

    /// <inheritdoc cref="Soils"/>
    public static readonly TileSheet Waters = new("water", 9, 9, 144, Gutter: 2);

    public static readonly TileSheet Territory = new("unionland", 8, 4, 64, Gutter: 2);

    private const int TerritoryFill = 13;

    private static readonly Tint DarkGrass = "#5f9444";
    private static readonly Tint LightGrass = "#82b054";
    private static readonly Tint DryGrass = "#b5ad68";
    private static readonly Tint ForestFloor = "#35683c";
    private static readonly Tint Beach = "#e0cf96";
    private static readonly Tint Shallows = "#6fd0d2";
    private static readonly Tint OpenWater = "#3fa2d0";

    /// <summary>The world camera's background has this colour too, so that the sea goes on beyond the map.</summary>
    private static readonly Tint DeepWater = "#2f80bd";

    // The sides that a piece has a line on: Left, Top, Right, Bottom. A corner piece has one only where two sides meet.
    private static readonly Dictionary<int, string> Borders = new()
    {
        [1] = "LT",
        [2] = "T",
        [3] = "TR",
        [4] = "R",
        [5] = "RB",
        [6] = "B",
        [7] = "LB",
        [8] = "L",
        [25] = "LTR",
        [26] = "TRB",
        [27] = "LRB",
        [28] = "LTB",
        [29] = "TB",
        [30] = "LR",
        [31] = "LTRB",
    };

    private static readonly Dictionary<int, string[]> Corners = new()
    {
        [9] = ["LT"],
        [10] = ["TR"],
        [11] = ["RB"],
        [12] = ["LB"],
        [14] = ["LB", "TR"],
        [15] = ["LT", "RB"],
    };

    private static readonly string[] BlackLandPieces = ["TR", "T", "LT", "R", "", "L", "RB", "B", "LB"];

    /// <summary>The tile whose corners have these levels, each from 0 to 2.</summary>
    public static int CornerTile(int top, int right, int left, int bottom) => 1 + top + 3 * right + 9 * left + 27 * bottom;

    public void Generate(ContentWriter content)
    {
        Meadow.Paint(content, (id, u, v) =>
            GrassAt(((id - 1) % Meadow.Columns + u) / Meadow.Columns, ((id - 1) / Meadow.Columns + v) / Meadow.Rows));
        Soils.Paint(content, (id, u, v) => SoilAt(Level(id, u, v) - 1, Ripple(u, v)));
        Waters.Paint(content, (id, u, v) => WaterAt(Level(id, u, v), Ripple(u, v)));
        Territory.Paint(content, TerritoryAt);
        new TileSheet("blackland", 8, 2, 64).Paint(content, BlackLandAt);
    }

    private static double Level(int id, double u, double v)
    {
        // Eased a little, which rounds a shore's corners without making its straight runs wave.
        (u, v) = (double.Lerp(u, Noise.Step(0, 1, u), 0.3), double.Lerp(v, Noise.Step(0, 1, v), 0.3));
        var levels = id - 1;
        return double.Lerp(double.Lerp(levels % 3, levels / 3 % 3, u), double.Lerp(levels / 9 % 3, levels / 27, u), v);
    }

    /// <summary>About 0; the same on every tile, so that it matches across their sides.</summary>
    private static double Ripple(double u, double v) =>
        0.7 * Noise.Smooth(2 * u, 2 * v, seed: 5, period: 2) + 0.3 * Noise.Smooth(5 * u, 5 * v, seed: 6, period: 5) - 0.5;

    private static Tint GrassAt(double u, double v)
    {
        var grass = DarkGrass.Mix(LightGrass, 0.45 * Octave(4) + 0.3 * Octave(11) + 0.15 * Octave(29) + 0.1 * Octave(90));
        var worn = Noise.Step(0.64, 0.8, 0.65 * Octave(7) + 0.25 * Octave(23) + 0.1 * Octave(61));
        var clover = Noise.Step(0.74, 0.8, 0.35 * Octave(13) + 0.65 * Octave(110));
        return grass.Mix(DryGrass, 0.3 * worn).Mix(ForestFloor, 0.22 * clover);

        double Octave(int cells) => Noise.Smooth(u * cells, v * cells, seed: cells, period: cells);
    }

    /// <summary>Dry below 0, shaded above.</summary>
    private static Tint SoilAt(double level, double ripple) =>
        (level < 0 ? DryGrass : ForestFloor).Faded(0.55 * Noise.Step(0.1, 0.9, Math.Abs(level) + 0.2 * ripple));

    private static Tint WaterAt(double level, double ripple)
    {
        var depth = level + 0.16 * ripple;
        var sand = Beach.Mix(Soil, 0.22 * Noise.Step(0.38, 0.5, depth));
        var water = Shallows.Mix(OpenWater, Noise.Step(0.5, 1.05, depth)).Mix(DeepWater, Noise.Step(0.9, 1.9, depth));
        var foam = 0.75 * Noise.Step(0.56, 0.52, depth) + 0.22 * Noise.Step(0.025, 0, Math.Abs(depth - 0.68));
        return sand.Mix(water.Mix(White, foam), Noise.Step(0.49, 0.505, depth)).Faded(Noise.Step(0.17, 0.29, depth));
    }

    /// <summary>White, to be tinted with the alliance's colour.</summary>
    private static Tint TerritoryAt(int id, double u, double v)
    {
        if (id == TerritoryFill)
            return White.Faded(0.2);

        var distance = Corners.TryGetValue(id, out var corners)
            ? corners.Min(corner => corner.Max(side => DistanceTo(side, u, v)))
            : DistanceTo(Borders.GetValueOrDefault(id, ""), u, v);
        return White.Faded(Math.Max(0.95 * Noise.Step(0.06, 0.04, distance), 0.35 * Noise.Step(0.3, 0, distance)));
    }

    private static Tint BlackLandAt(int id, double u, double v)
    {
        var distance = DistanceTo(BlackLandPieces.ElementAtOrDefault(id - 1) ?? "", u, v);
        var line = Noise.Step(0.04, 0.02, Math.Abs(distance - 0.09));
        return Ink.Mix(Amber, line).Faded(Math.Max(0.8 * line, 0.34 * Noise.Step(0.06, 0.1, distance)));
    }

    private static double DistanceTo(string sides, double u, double v) => sides == "" ? 1 : sides.Min(side => DistanceTo(side, u, v));

    private static double DistanceTo(char side, double u, double v) => side switch { 'L' => u, 'T' => v, 'R' => 1 - u, _ => 1 - v };
}
