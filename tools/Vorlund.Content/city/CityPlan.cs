namespace Vorlund.Content;

/// <summary>
/// Where everything lies: a walled town on a grid of lanes, a road from its gate through the fields and over the river, and
/// a drill ground outside the south wall.
/// </summary>
public static class CityPlan
{
    /// <summary>From plot to plot: wide enough that no name tag reaches the building in front of it.</summary>
    public const double Pitch = 170;
    public const double WallAt = 3 * Pitch + 38;
    public const double RiverAt = 1330;
    public const double FallsAt = -580;
    public const double RoadEnd = 2850;
    public const int FirstFieldLand = 2;

    public static readonly Vector2 MapSize = new(7200, 5000);

    /// <summary>The Command Centre, where the view rests on entering the city.</summary>
    public static readonly Vector2 Origin = new(-700, 1024);

    public static readonly double[] Lanes = [-2 * Pitch, -Pitch, Pitch, 2 * Pitch];
    public static readonly Spot DrillGround = (120, WallAt + 166);
    public static readonly Spot Lake = (RiverAt - 145, 1330);
    public static readonly Spot Helipad = Block(3, 2);
    public static readonly Spot Pond = Block(-2, -2);
    public static readonly Spot[] Parks =
        [Block(-3, 3), Block(-3, -2), Block(1, -3), Block(3, -2), Block(2, 3), Block(-3, 2), Block(2, -3)];
    public static readonly Spot[] Fields = [(980, 224), (980, 624), (980, -224), (1680, 224), (1680, 624), (1680, -224)];
    public static readonly Spot[] TowerBases = [(WallAt + 80, 170), (WallAt + 80, -170), (WallAt + 80, 400)];
    public static readonly Spot[] Windmills = [(780, -570), (940, -580), (1100, -590), (2060, 400), (2070, 570)];

    public static readonly IReadOnlyDictionary<string, Spot> Landmarks = new Dictionary<string, Spot>
    {
        ["CityCenter"] = (0, 0),
        ["Fence"] = (WallAt, 0),
        ["NuclearReactor"] = Block(-3, -3),
        ["Radar"] = Block(-2, -1),
        ["WelfareCenter"] = Block(-1, -2),
        ["NewsService"] = Block(-3, -1),
        ["Billboard"] = Block(3, 1),
        ["Banner"] = Block(1, 3),
        ["ArmsDealer"] = Block(3, -3),
        ["Gundam"] = Block(-2, -3),
    };

    public static readonly Spot[] TownPlots =
    [
        Block(1, 2), Block(2, 1), Block(2, 2), Block(-2, 3), Block(-1, 2), Block(2, -1), Block(3, 3), Block(-2, 1),
        Block(1, -2), Block(-1, 3), Block(3, -1), Block(-2, 2), Block(2, -2), Block(-1, -3), Block(-3, 1),
    ];

    /// <summary>From a field's middle. The sixth cell holds its yard.</summary>
    public static readonly Spot[] FieldPlots = [Cell(-1, -1), Cell(-1, 1), Cell(0, 1), Cell(0, -1), Cell(1, -1)];
    public static readonly Spot FieldYard = Cell(1, 1);

    public static IEnumerable<Spot> StandPoints =>
        from row in new[] { -55, 55 } from column in Enumerable.Range(0, 6) select DrillGround + (275 - column * 110, row);

    /// <summary>The way from a town plot down its lane and out to the drill ground.</summary>
    public static Spot[] WayFrom(Spot plot)
    {
        var lane = plot.X + Math.Sign(plot.X) * Pitch / 2;
        return [(lane, plot.Y + Pitch / 2), (lane, WallAt - 24), (0, WallAt - 24), (0, WallAt + 70)];
    }

    /// <summary>Every point of every way, in the order in which the slot rows count them.</summary>
    public static List<Spot> PathPoints => field ??= [.. TownPlots.SelectMany(WayFrom).Distinct()];

    /// <summary>Whether a wood may grow there.</summary>
    public static bool IsWild(Spot spot) =>
        !Within(spot, (30, 0), WallAt + 150, WallAt + 106) && !Within(spot, DrillGround + (0, 30), 420, 270)
            && !Within(spot, (RoadEnd / 2, 20), RoadEnd / 2, 110)
        && !Within(spot, (RiverAt, 350), 135, 1130) && !Fields.Any(field => Within(spot, field + (25, 25), 350, 270))
        && !Windmills.Any(mill => Within(spot, mill + (20, 20), 100, 100))
        && double.Hypot(spot.X - Lake.X, spot.Y - Lake.Y) > 520;

    /// <summary>The middle of a block of the town, counted outward from 1 on each side of the two avenues.</summary>
    private static Spot Block(int x, int y) => ((x - Math.Sign(x) / 2.0) * Pitch, (y - Math.Sign(y) / 2.0) * Pitch);

    private static Spot Cell(int column, int side) => (column * Pitch, side * Pitch / 2);

    private static bool Within(Spot spot, Spot centre, double halfX, double halfY) =>
        Math.Abs(spot.X - centre.X) < halfX && Math.Abs(spot.Y - centre.Y) < halfY;
}
