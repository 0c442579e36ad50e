namespace Vorlund.Content;

/// <summary>A place on the city's ground in scene units, counted from the Command Centre.</summary>
public readonly record struct Spot(double X, double Y)
{
    public static implicit operator Spot((double X, double Y) spot) => new(spot.X, spot.Y);

    public static Spot operator +(Spot a, Spot b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>As a step in design units, with y up.</summary>
    public Vector2 Offset => new Vector2((float)(X - Y), (float)(-(X + Y) / 2)) * (float)CityArt.Scale;

    /// <summary>From the middle of the map.</summary>
    public Vector2 OnMap => CityPlan.Origin + Offset;

    public static Spot At(Vector2 onMap)
    {
        var step = (onMap - CityPlan.Origin) / (float)CityArt.Scale;
        return new Spot(step.X / 2 - step.Y, -step.X / 2 - step.Y);
    }
}

/// <summary>
/// Where everything lies: a walled town on a grid of lanes, a road from its gate through the fields and over the river, and
/// a drill ground outside the south wall.
/// </summary>
public static class CityPlan
{
    public const double WallAt = 434;
    public const double Pitch = 130;
    public const double RiverAt = 1045;
    public const double FallsAt = -560;
    public const double RoadEnd = 2300;
    public const int FirstFieldLand = 2;

    public static readonly Vector2 MapSize = new(5600, 4400);

    /// <summary>The Command Centre, where the view rests on entering the city.</summary>
    public static readonly Vector2 Origin = new(-700, 960);

    public static readonly double[] Lanes = [-280, -150, 150, 280];
    public static readonly Spot DrillGround = (120, 590);
    public static readonly Spot Lake = (900, 1330);
    public static readonly Spot Helipad = (345, 345);
    public static readonly Spot Pond = (-215, -215);
    public static readonly Spot[] Parks = [(-345, 345), (-345, -85), (85, -345), (345, -215), (-215, 345), (-345, 215), (215, -345)];
    public static readonly Spot[] Fields = [(760, 185), (760, 520), (760, -185), (1330, 185), (1330, 520), (1330, -185)];
    public static readonly Spot[] TowerBases = [(505, 130), (505, -130), (505, 340)];
    public static readonly Spot[] Windmills = [(560, -470), (720, -480), (880, -490), (1640, 330), (1650, 500)];

    public static readonly IReadOnlyDictionary<string, Spot> Landmarks = new Dictionary<string, Spot>
    {
        ["CityCenter"] = (0, 0),
        ["Fence"] = (WallAt, 0),
        ["NuclearReactor"] = (-345, -345),
        ["Radar"] = (-215, -85),
        ["WelfareCenter"] = (-85, -215),
        ["NewsService"] = (-345, -215),
        ["Billboard"] = (345, 85),
        ["Banner"] = (215, 215),
        ["ArmsDealer"] = (345, -345),
        ["Gundam"] = (-215, -345),
    };

    public static readonly Spot[] TownPlots =
    [
        (85, 215), (215, 85), (215, 345), (85, 345), (-85, 215), (215, -85), (345, 215), (-215, 85),
        (85, -215), (-85, 345), (345, -85), (-215, 215), (215, -215), (-85, -345), (-345, 85),
    ];

    /// <summary>From a field's middle. The sixth cell holds its yard.</summary>
    public static readonly Spot[] FieldPlots = [(-130, -65), (-130, 65), (0, 65), (0, -65), (130, -65)];
    public static readonly Spot FieldYard = (130, 65);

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
        !Within(spot, (30, 0), 580, 540) && !Within(spot, DrillGround + (0, 30), 420, 270) && !Within(spot, (RoadEnd / 2, 20), RoadEnd / 2, 110)
        && !Within(spot, (RiverAt, 350), 135, 1130) && !Fields.Any(field => Within(spot, field + (25, 25), 290, 230))
        && !Windmills.Any(mill => Within(spot, mill + (20, 20), 100, 100))
        && double.Hypot(spot.X - Lake.X, spot.Y - Lake.Y) > 520;

    private static bool Within(Spot spot, Spot centre, double halfX, double halfY) =>
        Math.Abs(spot.X - centre.X) < halfX && Math.Abs(spot.Y - centre.Y) < halfY;
}
