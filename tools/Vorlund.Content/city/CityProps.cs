/*
 * Draws the sprites of the city map that are not buildings: figures, scenery, plots, weather and
 * small signs. Generate renders the solid models through Iso, chiefly with its local Prop, which
 * gives them one scale and one pivot, and leaves the flat pictures to WriteFlatThings. The figures
 * are rendered once for each heading, under names that BuildingTemplates builds again, so a
 * renamed figure or suffix must change there too. The model methods only add shapes to the Iso
 * they are given, and their parts are placed by hand, so a changed height usually means new Z
 * values for what stands on it.
 */
namespace Vorlund.Content;

/// <summary>The pictures of the city map other than its buildings: plots, landscape, and all that moves.</summary>
public sealed class CityProps : IGenerator
{
    public const int Small = 240;
    public const int Medium = 400;
    public const int Large = 1300;
    public const int Figure = 160;

    /// <summary>The troops that parade and walk, each with its scale.</summary>
    private static readonly (string Name, Action<Iso> Model, double Scale)[] Figures =
    [
        ("soldier", Infantry.Rifleman, 0.26), ("rocketeer", Infantry.JetTrooper, 0.28), ("warChariot", Vehicles.ArmouredCar, 0.4),
        ("tank", Vehicles.BattleTank, 0.38), ("helicopter", Aircraft.Helicopter, 0.42), ("airship", Aircraft.Airship, 0.5),
        ("lorry", iso => Vehicles.Lorry(iso, Orange), 0.42), ("van", iso => Vehicles.Lorry(iso, Blue), 0.36), ("dog", Dog, 1),
    ];

    /// <summary>
    /// Degrees turn the model, and 0 must show it facing "se". Walkers in BuildingTemplates uses
    /// all three suffixes.
    /// </summary>
    private static readonly (string Suffix, int Degrees)[] Headings = [("se", 0), ("sw", 90), ("nw", 180)];

    public void Generate(ContentWriter content)
    {
        foreach (var (name, model, scale) in Figures)
        {
            foreach (var (suffix, degrees) in Headings)
            {
                // The scale belongs to the figure, so it applies before the common scale of the
                // map, and each heading of a figure has the same size.
                Prop($"{name}_{suffix}", Figure, iso => iso.Place(model, default, scale, degrees));
            }
        }

        Prop("park", Medium, Park);
        Prop("fountain", Small, Fountain);
        Prop("camp", Small, Camp);
        Prop("yard", Medium, Yard);
        Prop("helipad", Medium, Helipad);
        Prop("lamp", Figure, iso => iso.Place(_ => iso.Lamp(0, 0), default, 1.4));
        Prop("blossom", Small, iso => iso.Tree(0, 0, 30, "#f2a9c4"));
        Prop("sapling", Small, iso => iso.Tree(0, 0, 28));
        Prop("mast", Medium, iso => iso.Cylinder(default, 5, 86, Chalk, 2.2).Band(0, 0.12, Red));
        Prop("case", Figure, iso => iso.Crate(default, 22, Amber));
        Prop("cliff", Large, Cliff);
        // Fire and smoke are drawn without shadows. Smoke has its own pivot of 0.12 in place of
        // the common one.
        content.Sprite("City", "city_fire", new Iso(Scenery.Fire, hasShadows: false).Framed(Small, Small, CityArt.Scale, CityArt.PivotY));
        content.Sprite("City", "city_smoke", new Iso(Scenery.Smoke, hasShadows: false).Framed(Small, Small, CityArt.Scale, 0.12));
        Prop("wilds", Large, Wilds);
        content.Sprite("City", "plot", Plot(Scenery.EmptyPlot));
        content.Sprite("City", "defbg", Plot(TowerBase));
        content.Sprite(
            "City", "city_plane", new Iso(iso => iso.Place(Aircraft.Bomber, default, degrees: 90), hasShadows: false).Fitted(256));
        content.Sprite("City", "city_dealer", new Iso(Aircraft.Airship, hasShadows: false).Fitted(256));
        WriteFlatThings(content);

        // Adds the "city_" prefix, so callers pass the bare name. Sprites that need another pivot,
        // size or name call content.Sprite themselves.
        void Prop(string name, int frame, Action<Iso> model) =>
            content.Sprite("City", $"city_{name}", new Iso(model).Framed(frame, frame, CityArt.Scale, CityArt.PivotY));

        // A plot lies flat, so its frame is twice as wide as high, like a square of ground in this
        // view, and its pivot is in the middle.
        static string Plot(Action<Iso> model) => new Iso(model).Framed(400, 200, CityArt.Scale, 0.5);
    }

    private static void WriteFlatThings(ContentWriter content)
    {
        var sheet = new IconSheet(content, "City");
        sheet.Add("city_flame", Scenery.Flame);
        sheet.Add("city_cog", Symbols.Cog);
        sheet.Add("city_bird", svg => svg.Stroke("M8 52Q40 36 64 76Q88 36 120 52", White, 11));
        sheet.Add("city_sleep", svg => svg.Bar("M20 68H56L20 108H56M72 22H104L72 56H104", White, 8));
        sheet.Add("city_puff", svg => svg.Fill(Paths.Circle(64, 64, 64), svg.Outward(White, White.Faded(0.8), White.Faded(0))));
        // One blade, drawn upward from the hub, is turned about (64, 64) to make three at equal
        // angles.
        sheet.Add("city_rotor", svg => Array.ForEach([0, 120, 240], degrees =>
            svg.Group($"rotate({degrees} 64 64)", _ => svg.Fill("M62 66L60 48 63.4 1 65 1 68 50 66 66Z", Chalk, Slate, 0.6))));
        // The picture is higher than it is wide to hold the tail: the circle ends at 64 + 61 = 125
        // and the tail goes on to 145.
        content.Sprite("City", "city_bubble", Svg.Picture(128, 148, svg =>
        {
            svg.Fill("M48 118L64 145 80 118Z" + Paths.Circle(64, 64, 61), White, Ink.Faded(0.35), 3);
            svg.Fill(Paths.Circle(64, 64, 54), svg.Down(Navy, Ink.Mix(Navy, 0.3)));
        }));
        content.Sprite("City", "city_cloud", Svg.Picture(400, 200, svg =>
        {
            // Each puff stays inside the 400 by 200 picture, so that no soft edge is cut. The
            // second, the largest, reaches from 3 to 187 in height; keep to this when moving or
            // growing one.
            foreach (var (x, y, radius) in new[] { (90, 115, 70), (170, 95, 92), (250, 105, 85), (320, 120, 66) })
            {
                svg.Glow(x, y, radius, White);
            }
        }));
        content.Sprite("City", "city_rain", Svg.Square(600, svg =>
        {
            var random = new Random(5);
            // A drop runs 8 to the left and 40 down. The ranges allow for it: x starts at 12 or
            // more and ends at 4 or more, and y ends at 595 at most, so no drop is cut off by the
            // edge of 600.
            var drops = Enumerable.Range(0, 26).Select(_ => $"M{random.Next(12, 596)} {random.Next(4, 556)}l-8 40");
            svg.Stroke(string.Concat(drops), White.Faded(0.3), 2);
        }));
        content.Icon("hud_effect_zdl", "Resources", "icon_might");
        content.Icon("help", "Menu", "menu_help");
        content.Icon("fbtubiao", "Glyphs", "people");
        content.Icon("fbtubiao2", "Glyphs", "person");
        content.Icon("fbtubiao3", "Glyphs", "mail");
    }

    private static void TowerBase(Iso iso)
    {
        iso.Prism(default, 8, 42, 3, Stone).Deck(Concrete);
        // The ring and the cross lie at 3.1, just above the base's height of 3, so that they do
        // not share a plane with the deck.
        iso.Ring((0, 0, 3.1), 30, 2, Yellow);
        iso.Decal((0, 0, 3.1), 26, svg => svg.Fill(Symbols.CrossOutline, Chalk));
    }

    private static void Dog(Iso iso)
    {
        foreach (var (x, y) in new[] { (-4, -1.2), (-4, 1.2), (3, -1.2), (3, 1.2) })
        {
            iso.Box((x, y, 0), 1.2, 1.2, 4, Soil);
        }

        // The body rests on legs of 4. The head is at positive x and the tail at negative x, which
        // makes the dog face "se" when it is not turned.
        iso.Box((0, 0, 4), 10, 3.6, 3.6, Wood);
        iso.Box((6, 0, 6.5), 5, 3, 3, Soil);
        iso.Rod((-5, 0, 7), (-8, 0, 10), 0.6, Soil);
    }

    private static void Park(Iso iso)
    {
        iso.Tree(-14, -16, 40);
        iso.Tree(20, -8, 30, "#f2a9c4");
        iso.Pine(-16, 18, 36);
        iso.Bush(14, 20, 6);
        iso.Bush(26, 14, 4);
    }

    private static void Fountain(Iso iso)
    {
        // The parts are stacked: the basin ends at 4, the stem at 4 + 9 = 13 and the bowl at 13 +
        // 2 = 15, where the dome sits.
        iso.Cylinder(default, 17, 4, Chalk).Lid(0.84, Cyan);
        iso.Cylinder((0, 0, 4), 2.5, 9, Steel);
        iso.Cylinder((0, 0, 13), 6, 2, Chalk, 8).Lid(0.8, Glass);
        iso.Dome((0, 0, 15), 3.5, Glass, 8);
    }

    private static void Camp(Iso iso)
    {
        iso.Box((-6, 0, 0), 40, 26, 9, Olive).Door(Side.Right).Gable(13, Olive.Lighter(0.1));
        iso.Flag((24, -14, 0), 34, Blue);
        iso.Crates(28, 10);
    }

    private static void Yard(Iso iso)
    {
        iso.Patch((12, 12, 0), 74, 74, Soil);
        foreach (var row in Enumerable.Range(0, 6))
        {
            // Rows lie 11.6 apart and are 7 deep, which leaves furrows of 4.6. Their middles run
            // from y = -17 to y = 41, centred on 12 like the soil, and the two crops take turns.
            iso.Box((12, -17 + row * 11.6, 0), 68, 7, 3, row % 2 == 0 ? Yellow.Darker(0.08) : Leaf.Lighter(0.15), taper: 1);
        }

        iso.Tree(-40, -38, 32);
        iso.Cylinder((-40, 0, 0), 6, 8, Sand);
        iso.Cylinder((-40, 18, 0), 6, 8, Sand);
        iso.Crates(8, -40);
    }

    private static void Helipad(Iso iso)
    {
        iso.Pad(Asphalt.Lighter(0.2), 92);
        iso.Helipad((4, 4, 0), 34);
        iso.Crates(-36, -34);
        iso.Barrels(30, -38, Red);
    }

    /// <summary>The crags from which the river falls, toward the lower left.</summary>
    private static void Cliff(Iso iso)
    {
        foreach (var (x, y, radius,
            height) in new[] { (-60, -150, 110, 190), (90, -130, 100, 150), (-150, -70, 80, 110), (170, -50, 60, 70) })
        {
            iso.Rock((x, y, 0), radius, height, Stone.Darker(0.08));
        }

        // The water comes in two pieces that must meet: a panel down the middle half of the left
        // face, and a patch on top at 84.2, just over the grass at 84.
        iso.Box((0, -50, 0), 90, 90, 84, Stone, taper: 4).Deck(Grass).Panel(Side.Left, 0.25, 0.75, 0, 1, Glass);
        iso.Patch((0, -48, 84.2), 41, 80, Glass.Darker(0.1));
        iso.Rock((-66, -12, 0), 38, 78, Stone);
        iso.Rock((72, -14, 0), 34, 56, Stone.Lighter(0.08));
        iso.Pine(-120, 20, 50);
        iso.Pine(130, 20, 44);
    }

    /// <summary>What grows on a field until it is bought.</summary>
    private static void Wilds(Iso iso)
    {
        iso.Patch(default, 414, 284, Fir.Mix(Olive, 0.55));
        // The seed fixes the wood. Each plant uses numbers from the same sequence, so one more or
        // one fewer call changes all that come after it.
        var random = new Random(11);
        foreach (var (column, row) in from column in Enumerable.Range(0, 7) from row in Enumerable.Range(0, 5) select (column, row))
        {
            // Spots form a grid of 7 by 5, each shifted a little. With the largest shifts x stays
            // within -182 to 181 and y within -120 to 119, inside the railings at 205 and 140.
            var (x, y) = (column * 56 - 168 + random.Next(-14, 14), row * 54 - 108 + random.Next(-12, 12));
            // One spot in five becomes a rock, and so does each one less than 70 from (20, 20) on
            // both axes, which keeps the middle low. Elsewhere a third of what is left are trees
            // and the rest pines. The random test comes first, so it uses a number for each spot.
            if (random.Next(5) == 0 || (Math.Abs(x - 20) < 70 && Math.Abs(y - 20) < 70))
            {
                iso.Rock((x, y, 0), random.Next(7, 15), random.Next(6, 12), Stone);
            }
            else if (random.Next(3) == 0)
            {
                iso.Tree(x, y, random.Next(30, 42));
            }
            else
            {
                iso.Pine(x, y, random.Next(34, 52));
            }
        }

        // Only the two sides nearest the viewer are fenced, those at the greatest y and the
        // greatest x.
        iso.Railing((-205, 140, 0), (205, 140, 0), Wood);
        iso.Railing((205, -140, 0), (205, 140, 0), Wood);
    }
}
