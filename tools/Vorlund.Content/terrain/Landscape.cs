namespace Vorlund.Content;

/// <summary>An island of plains, lakes, forests and hills. Coordinates include the border, which is sea.</summary>
public sealed class Landscape
{
    public const int Playable = 1200;
    public const int Border = 12;
    public const int Size = Playable + 2 * Border;

    private const int Seed = 20;
    private const byte Dry = 0;
    private const byte Plain = 1;
    private const byte Wooded = 2;

    /// <summary>Kept open, in playable tiles: the middle of the players' homeland, and the capital.</summary>
    private static readonly (Vector2 Centre, float Radius)[] Clearings = [(new(414, 414), 3), (new(600, 600), 11)];

    // By the tiles' corners.
    private readonly byte[,] depth = new byte[Size + 1, Size + 1];
    private readonly byte[,] soil = new byte[Size + 1, Size + 1];

    private readonly byte[,] scenery = new byte[Size, Size];
    private readonly TerrainKind[,] kinds = new TerrainKind[Size, Size];

    public Landscape()
    {
        Parallel.For(0, Size + 1, ShapeColumn);
        Parallel.For(1, Size, DrainPuddles);
        Plant(size: 3, chance: 0.3);
        Plant(size: 2, chance: 0.65);
        Plant(size: 1, chance: 0.6);
    }

    public int WaterTile(int x, int y) => CornerTile(depth, x, y, blank: 0);

    public int SoilTile(int x, int y) => CornerTile(soil, x, y, blank: Plain);

    public int SceneryTile(int x, int y) => scenery[x, y];

    public TerrainKind KindAt(int x, int y) => IsUnderWater(x, y) ? TerrainKind.Water : kinds[x, y];

    /// <summary>
    /// Whether the middle of a tile lies past the water's edge, which the art draws where the depth between the corners
    /// reaches a half: a tile with a single wet corner shows mostly grass and beach, and stays land.
    /// </summary>
    private bool IsUnderWater(int x, int y) => depth[x, y] + depth[x + 1, y] + depth[x, y + 1] + depth[x + 1, y + 1] >= 2;

    /// <summary>Whether the ground of a tile is the bare, dry kind from which hills rise.</summary>
    public bool IsDry(int x, int y) => soil[x, y] == Dry && soil[x + 1, y + 1] == Dry;

    private static int CornerTile(byte[,] levels, int x, int y, int blank)
    {
        var id = GroundArt.CornerTile(levels[x, y], levels[x + 1, y], levels[x, y + 1], levels[x + 1, y + 1]);
        return id == GroundArt.CornerTile(blank, blank, blank, blank) ? 0 : id;
    }

    /// <summary>0 in a clearing, rising to 1 around it.</summary>
    private static double Wildness(int x, int y)
    {
        var outside = double.MaxValue;
        foreach (var (centre, radius) in Clearings)
            outside = Math.Min(outside, Vector2.Distance(new Vector2(x - Border, y - Border), centre) - radius);
        return Noise.Step(-1, 2, outside);
    }

    /// <summary>Patches some tiles across, on a turned lattice so that they do not line up with the tiles.</summary>
    private static double Patches(int x, int y, double size, int seed)
    {
        var (u, v) = ((0.8 * x + 0.6 * y) / size, (0.8 * y - 0.6 * x + Size) / size);
        return 0.72 * Noise.Smooth(u, v, Seed + seed) + 0.28 * Noise.Smooth(2.3 * u, 2.3 * v, Seed + seed + 1);
    }

    private void ShapeColumn(int x)
    {
        for (var y = 0; y <= Size; y++)
        {
            var wildness = Wildness(x, y);
            var inland = Math.Min(Math.Min(x, y), Size - Math.Max(x, y)) - Border;
            var wet = wildness * Patches(x, y, 8, seed: 0) + Noise.Step(6, -3, inland);
            var growth = 0.5 + wildness * (Patches(x, y, 5.5, seed: 2) - 0.5);
            depth[x, y] = (byte)(wet > 0.79 ? 2 : wet > 0.735 ? 1 : 0);
            soil[x, y] = growth > 0.65 ? Wooded : growth < 0.3 ? Dry : Plain;
        }
    }

    /// <summary>A wet corner on its own would be a square pond.</summary>
    private void DrainPuddles(int x)
    {
        for (var y = 1; y < Size; y++)
        {
            if (depth[x - 1, y] + depth[x + 1, y] + depth[x, y - 1] + depth[x, y + 1] == 0)
                depth[x, y] = 0;
        }
    }

    /// <summary>Woods grow on the shaded soil and hills rise from the dry; the plains get a lone tree or rock.</summary>
    private void Plant(int size, double chance)
    {
        const double LoneChance = 0.03;
        var stamps = SceneryArt.Stamps.Where(stamp => stamp.Size == size).ToArray();
        var woods = Array.FindAll(stamps, stamp => stamp.Kind == TerrainKind.Tree);
        var hills = Array.FindAll(stamps, stamp => stamp.Kind != TerrainKind.Tree);
        for (var x = 0; x < Size - size; x++)
        {
            for (var y = 0; y < Size - size; y++)
            {
                var (choice, odds) = soil[x + (size + 1) / 2, y + (size + 1) / 2] switch
                {
                    Wooded => (woods, chance),
                    Dry => (hills, chance / 4),
                    _ => (stamps, size == 1 ? LoneChance : 0),
                };
                if (Noise.At(x, y, Seed + size) < odds && Wildness(x, y) > 0.5 && IsOpen(x, y, size))
                    Put(choice[(int)(Noise.At(x, y, Seed - size) * (choice.Length - 0.001))], x, y);
            }
        }
    }

    /// <summary>Free of scenery and of any water's art, even the beach of a shore that leaves a tile land.</summary>
    private bool IsOpen(int x, int y, int size)
    {
        for (var tile = 0; tile < size * size; tile++)
        {
            var (column, row) = (x + tile % size, y + tile / size);
            if (WaterTile(column, row) != 0 || KindAt(column, row) != TerrainKind.None)
                return false;
        }

        return true;
    }

    private void Put(Stamp stamp, int x, int y)
    {
        for (var tile = 0; tile < stamp.Size * stamp.Size; tile++)
        {
            var (row, column) = Math.DivRem(tile, stamp.Size);
            scenery[x + column, y + row] = (byte)SceneryArt.Sheet.Id(stamp.Column + column, stamp.Row + row);
            kinds[x + column, y + row] = stamp.Kind;
        }
    }
}
