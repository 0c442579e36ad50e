/*
 * Generates the XML templates of the city map and of the things that move or stand on it. Generate
 * writes one file per template, and Map builds the largest, naming several of the others by key,
 * so a file name and its key must change together. Places are given as ground Spots and become map
 * positions through OnMap only when markup is written. Woods, Walls and Furniture yield Placed
 * records, which Map merges and sorts by height on the map, so that props lower down are drawn
 * over those behind them.
 */
using static Vorlund.Content.CityPlan;

namespace Vorlund.Content;

/// <summary>The templates that follow from the city's plan: the map with its layers, the lands, and what moves about.</summary>
public sealed class CityTemplates : IGenerator
{
    private const string Folder = "default/Game/Prefabs/Citymap/";

    /// <summary>
    /// Swapping X and Y mirrors a place left to right on the map, since OnMap takes its x from X -
    /// Y and its y from X + Y. These two are such a pair, and Guards holds two more.
    /// </summary>
    private static readonly Spot[] CaseSpots = [(-50, 118), (118, -50)];
    private static readonly Spot[] Guards = [(128, 22), (22, 128), (100, -110), (-110, 100)];

    public void Generate(ContentWriter content)
    {
        Write("Map", Map());
        // Field 0 gets no land. Map skips it in the same way and numbers its lockArea nodes from
        // the same FirstFieldLand, so the two must stay in step.
        foreach (var index in Enumerable.Range(1, Fields.Length - 1))
        {
            Write($"land_{FirstFieldLand + index}", "<CityLand/>");
        }

        // The suffix of each sprite has to match its route: a rising X moves right and down the
        // map (se), a falling X left and up (nw), and a rising Y left and down (sw).
        Write("zs_car", Group("",
        [
            Drive("lorry_se", (Pitch, 8), (RoadEnd - 400, 8), 36), Drive("van_nw", (RoadEnd - 400, -8), (Pitch, -8), 29),
            Drive("van_sw", (Pitch - 7, -Pitch), (Pitch - 7, Pitch), 9), Drive("lorry_nw", (Pitch, Pitch - 7), (-Pitch, Pitch - 7), 11),
            Drive("warChariot_se", (40 - WallAt, 8), (-Pitch, 8), 10),
        ]));
        Write("zs_dog", Group("", [Drive("dog_se", (-130, 144), (60, 144), 11)]));
        Write("zs_Windmill", Group("", Windmills.Select(mill => $"<CityWindmill {At(mill)}/>")));
        // The soldiers belong to another folder, so this goes past Write, which puts its files
        // under Folder.
        content.File("default/Game/Prefabs/Building/zs_soldier.xml",
            Group("", Guards.Select(guard => Prop("soldier_sw", guard, CityProps.Figure))));

        void Write(string name, string markup) => content.File($"{Folder}{name}.xml", markup);
    }

    internal static string Pos(Vector2 point) => $"pos=\"{point.X:0} {point.Y:0}\"";

    internal static string Group(string attributes, IEnumerable<string> children) =>
        $"<Node {attributes}>\n{string.Join('\n', children)}\n</Node>\n";

    private static string At(Spot spot) => Pos(spot.OnMap);

    private static string Prop(string name, Spot spot, int size, double scale = 1) =>
        $"<CityProp sprite=\"city_{name}\" size=\"{size}\" {At(spot)} scale=\"{scale:0.##}\"/>";

    private static string Points(string attributes, IEnumerable<Spot> spots) =>
        Group(attributes, spots.Select(spot => $"<Node {At(spot)}/>"));

    /// <summary>
    /// Keys are time:value pairs. Both axes run linearly over the same seconds, which gives a
    /// straight line at constant speed. The figure fades in during the first half second and out
    /// during the last (35.5 to 36 for a 36-second drive), which hides the jump back to the start
    /// when the clip loops.
    /// </summary>
    private static string Drive(string figure, Spot from, Spot to, int seconds) => $"""
        <CityProp sprite="city_{figure}" size="{CityProps.Figure}" default="drive">
          <clip name="drive" loop="true">
            <track property="x" keys="0:{from.OnMap.X:0} {seconds}:{to.OnMap.X:0}" ease="linear"/>
            <track property="y" keys="0:{from.OnMap.Y:0} {seconds}:{to.OnMap.Y:0}" ease="linear"/>
            <track property="alpha" keys="0:0 0.5:1 {seconds - 0.5}:1 {seconds}:0"/>
          </clip>
        </CityProp>
        """;

    /// <summary>The layers, from the back to the front.</summary>
    private static string Map() => Group($"size=\"{MapSize.X} {MapSize.Y}\"",
    [
        Group("name=\"ground\"", Enumerable.Range(0, CityGround.TilesPerSide * CityGround.TilesPerSide).Select(index =>
            $"<Image sprite=\"ground_{index}\" size=\"{CityGround.TileSize.X} {CityGround.TileSize.Y}\" {Pos(CityGround.TileCentre(index))}/>")),
        "<Node key=\"zs_car\"/>",
        "<Node key=\"zs_dog\"/>",
        Group("name=\"scenery\"", Woods().Concat(Walls()).Concat(Furniture())
            .OrderByDescending(prop => prop.Spot.OnMap.Y).Select(prop => Prop(prop.Name, prop.Spot, prop.Size, prop.Scale))),
        $"<Node key=\"zs_pubu\" {At((RiverAt, FallsAt))}/>",
        "<Node key=\"zs_Windmill\"/>",
        Points("name=\"stayPose\"", StandPoints),
        Group("name=\"lockArea\"", Fields.Index().Skip(1)
            .Select(field => $"<Node name=\"land_{FirstFieldLand + field.Index}\" {At(field.Item)}/>")),
        Group("name=\"buildArea\"", CitySlotRows.Slots.Select(slot =>
            $"<CitySlot name=\"slot_{slot.Id}\" sprite=\"{(slot.Id < CitySlotRows.FirstTowerBase ? "plot" : "defbg")}\" {At(slot.Spot)}/>")),
        Points("name=\"pathLayer\"", PathPoints),
        Group("name=\"fireState\" active=\"false\"",
            new Spot[] { (WallAt, 200), (WallAt, -220), (220, WallAt), (-90, 60), (70, -80), (-200, WallAt) }
            .Select(spot => $"<CityFlame {At(spot)}/>")),
        $"<Node name=\"onlineReward\" {At(Helipad)}/>",
        $"<Node name=\"radar\" {At(Landmarks["Radar"])}/>",
        $"<Node name=\"welfareCenter\" {At(Landmarks["WelfareCenter"])}/>",
        $"<CityDealer {At(Landmarks["ArmsDealer"])}/>",
        Points("with=\"CityMapBox\"", CaseSpots),
        Group("with=\"ASceneEventManager AEventProcessManager\" planesPoints=\"plane\"",
            [Points("name=\"plane\"", [(0, -1000), (300, -1000)])]),
        $"<Node key=\"zs_bird\" {At(default)}/>",
        "<Node key=\"zs_cloud\"/>",
    ]);

    /// <summary>Woods grow in clumps, and thicken toward the map's edge.</summary>
    private static IEnumerable<Placed> Woods()
    {
        // The fixed seed makes each run yield the same woods. Adding, removing or reordering a
        // draw moves all the trees after it.
        var random = new Random(2);
        for (var y = -MapSize.Y / 2 - 100; y < MapSize.Y / 2; y += 125)
        {
            for (var x = -MapSize.X / 2; x < MapSize.X / 2 + 100; x += 220)
            {
                // Jitter stays below half the grid step (80 of 220, 45 of 125), so neighbours
                // never swap places.
                var point = new Vector2(x + random.Next(-80, 80), y + random.Next(-45, 45));
                // This is 0 at the middle of the map, 1 at its border and more beyond it.
                var edge = Math.Max(Math.Abs(point.X) / MapSize.X, Math.Abs(point.Y) / MapSize.Y) * 2;
                // The waves make the clumps. The fifth power leaves the middle alone and takes
                // over near the border: it adds about 0.04 halfway out, 0.71 at 0.9 and 1.2 at 1.
                var density = Math.Sin(point.X / 390 + 1) * Math.Cos(point.Y / 270) + Math.Pow(edge, 5) * 1.2;
                // Both are drawn before the test below, so a point that is turned down uses up as
                // many numbers as one that is kept, and a change to IsWild does not shift the
                // rest.
                var (roll, scale) = (random.Next(12), 0.85 + random.NextDouble() * 0.3);
                if (IsWild(Spot.At(point)) && (density > 0.2 || roll < 3))
                {
                    // Dense points are always planted, two thirds of them as pines. Sparse ones
                    // get here only with a roll of 0, 1 or 2, a quarter of them, so the last case
                    // of the switch means 2.
                    yield return density > 0.2
                        ? new Placed(roll < 8 ? "pines" : "grove", Spot.At(point), CityProps.Medium, scale)
                        : new Placed(roll switch { 0 => "rocks", 1 => "tree", _ => "pine" }, Spot.At(point), Scale: scale);
                }
            }
        }
    }

    /// <summary>The gate is a building, and stands in the gap of the east wall.</summary>
    private static IEnumerable<Placed> Walls()
    {
        // Nineteen pieces, 57 apart, run from -513 to 513 along each of the four walls.
        foreach (var (side, along) in from side in new[] { -WallAt, WallAt }
                                      from i in Enumerable.Range(-9,
            19)
                                      select (side, i * 57.0))
        {
            var isNear = side > 0;
            // The near wall_x side lacks only its middle piece, and the towers at -34 and 34 flank
            // that opening.
            if (!isNear || along != 0)
            {
                yield return new Placed("wall_x", (along, side));
            }

            // The near wall_y side lacks three pieces, at -57, 0 and 57. The others move 10 toward
            // the gap, so 114 becomes 104, which narrows it around the gate.
            if (!isNear || Math.Abs(along) > 60)
            {
                yield return new Placed("wall_y", (side, isNear ? along - 10 * Math.Sign(along) : along));
            }
        }

        Spot[] towers =
        [
            (-WallAt, -WallAt), (WallAt, -WallAt), (-WallAt, WallAt), (WallAt, WallAt), (0, -WallAt), (-WallAt, 0),
                (-34, WallAt), (34, WallAt),
        ];
        foreach (var tower in towers)
        {
            yield return new Placed("wall_tower", tower);
        }
    }

    /// <summary>
    /// The order here matters only between props at equal height, as Map sorts them. Field 0 does
    /// get a yard, though it has no land. The lamps stand in a row from WallAt + 130 to WallAt +
    /// 1450, and the five camps spread from -260 to 260 about the drill ground.
    /// </summary>
    private static IEnumerable<Placed> Furniture() =>
    [
        .. Parks.Select(park => new Placed("park", park, CityProps.Medium)),
        .. Fields.Select(field => new Placed("yard", field + FieldYard, CityProps.Medium)),
        .. new Spot[] { (-128, 128), (128, -128) }.Select(spot => new Placed("blossom", spot)),
        .. new Spot[] { (-124, 56), (56, -124) }.Select(spot => new Placed("sapling", spot)),
        .. Enumerable.Range(0, 13).Select(i => new Placed("lamp", (WallAt + 130 + i * 110, -25), CityProps.Figure)),
        .. Enumerable.Range(-2, 5).Select(i => new Placed("camp", DrillGround + (i * 130, 160))),
        new("fountain", Pond),
        new("helipad", Helipad, CityProps.Medium),
        new("cliff", (RiverAt, FallsAt), CityProps.Large),
    ];

    private sealed record Placed(string Name, Spot Spot, int Size = CityProps.Small, double Scale = 1);
}
