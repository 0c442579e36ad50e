using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>
/// The pictures of the tower-defence game: the beach that the enemy comes down, the player's gun and mortar pointing up the
/// field, the monsters in three facings each, the shots, the burst of a kill, the icons and the activity's banner.
/// </summary>
public sealed class TowerDefenceArt : IGenerator
{
    public const string Atlas = "TowerDefense";
    public const int FieldWidth = 1080, FieldHeight = 1560;

    /// <summary>Screen-up is the scene's -x -y, a turn of 225 degrees from +x.</summary>
    private const double UpTheField = 225;

    /// <summary>The monsters' figures by kind, and the facings: towards the lower left, straight down and the lower right.</summary>
    public static readonly (string Kind, string Unit)[] Monsters =
        [("monster_human", "rifleman"), ("monster_plane", "helicopter"), ("monster_tank", "lightTank"), ("monster_che", "scoutCar")];

    public static readonly double[] Facings = [90, 45, 0];

    public void Generate(ContentWriter content)
    {
        content.Sprite(Atlas, "td_field", Svg.Picture(FieldWidth, FieldHeight, Field));
        content.Sprite(Atlas, "td_gun", new Iso(iso => iso.Place(Turret, (0, 0, 0), 1, UpTheField), hasShadows: false).Fitted(320));
        content.Sprite(Atlas, "td_mortar", new Iso(iso => iso.Place(Mortar, (0, 0, 0), 1, UpTheField), hasShadows: false).Fitted(320));
        content.Sprite(Atlas, "td_icon_gun", new Iso(Turret, hasShadows: false).Fitted(128));
        content.Sprite(Atlas, "td_icon_mortar", new Iso(Mortar, hasShadows: false).Fitted(128));
        content.Sprite(Atlas, "td_ammo_bullet", Svg.Square(128, Cartridge));
        content.Sprite(Atlas, "td_ammo_shell", Svg.Square(128, Shell));
        content.Sprite(Atlas, "td_bullet", Svg.Picture(48, 112, Tracer));
        content.Sprite(Atlas, "td_shell", Svg.Square(72, svg => Shell(svg, 72 / 128.0)));
        content.Sprite(Atlas, "td_explosion", Svg.Square(256, Burst));
        foreach (var (kind, unit) in Monsters)
        {
            foreach (var (index, degrees) in Facings.Index())
            {
                var model = UnitArt.Models[unit];
                content.Sprite(Atlas, $"td_{kind}_{index}", new Iso(iso => iso.Place(model, (0, 0, 0), 1, degrees), hasShadows: false).Fitted(160));
            }
        }

        content.Sprite("Activity", "acicon_towerdefence", Svg.Square(128, svg =>
        {
            svg.Glow(64, 64, 60, Amber.Faded(0.5));
            new Iso(Turret, hasShadows: false).FitOn(svg, 64, 66, 112);
        }));
        content.Sprite(Atlas, "td_banner", Svg.Picture(984, 420, Banner));
    }

    /// <summary>The player's gun: a drum on sandbags with a twin barrel, facing +x.</summary>
    public static void Turret(Iso iso)
    {
        iso.Cylinder((0, 0, 0), 34, 8, Concrete.Darker(0.1)).Band(0.3, 0.7, Iron);
        iso.Cylinder((0, 0, 8), 26, 12, Olive).Band(0.6, 1, Olive.Darker(0.2));
        iso.Box((2, 0, 20), 30, 26, 14, Olive.Lighter(0.1), taper: 3).Hazard(0, 0.3).FlatRoof(Olive.Darker(0.15));
        foreach (var y in new[] { -5.0, 5.0 })
            iso.Gun((14, y, 27), (62, y, 27), 2.6);
        iso.Light((-8, 0, 35), 1.8, Red);
    }

    /// <summary>The mortar: a squat tube on a base plate, steeply raised, facing +x.</summary>
    public static void Mortar(Iso iso)
    {
        iso.Cylinder((0, 0, 0), 36, 6, Iron).Band(0.4, 0.8, Amber);
        iso.Box((0, 0, 6), 34, 34, 10, Slate, taper: 2).Hazard(0.5, 1);
        iso.Rod((0, 0, 14), (40, 0, 40), 9, Olive, 8);
        iso.Rod((40, 0, 40), (46, 0, 44), 10, Iron);
        foreach (var y in new[] { -14.0, 14.0 })
            iso.Rod((8, y, 6), (26, y * 0.4, 30), 2, Steel);
    }

    /// <summary>
    /// A beach under a dusk sky: the sea along the horizon, the sand in perspective with tracks that meet far off, dunes,
    /// wrecks and sandbags along the near edge where the gun stands.
    /// </summary>
    private static void Field(Svg svg)
    {
        const double horizon = 300;
        svg.Fill(Rect(0, 0, FieldWidth, horizon), svg.Down(Navy.Darker(0.55), Blue.Darker(0.15), Amber.Lighter(0.2)));
        svg.Glow(760, horizon - 10, 260, Amber.Faded(0.45));
        svg.Fill(Rect(0, horizon - 40, FieldWidth, 60), svg.Down(Cyan.Darker(0.45), Navy.Darker(0.2)));
        svg.Stroke($"M0 {horizon - 30}H{FieldWidth}M80 {horizon - 14}H460M600 {horizon - 6}H1000", Cyan.Lighter(0.3).Faded(0.5), 3);
        svg.Fill(Rect(0, horizon + 20, FieldWidth, FieldHeight - horizon - 20), svg.Down(Sand.Lighter(0.15), Sand, Soil.Lighter(0.2)));
        svg.Fill($"M0 {horizon + 20}H{FieldWidth}V{horizon + 46}Q540 {horizon + 70} 0 {horizon + 44}Z", new Paint(Chalk.ToString(), 0.55));

        // Tracks that run down from a point on the horizon, which make the depth read.
        const double vanishX = 540;
        foreach (var bottom in new[] { -500.0, -60, 300, 780, 1140, 1580 })
            svg.Stroke($"M{vanishX} {horizon + 20}L{bottom} {FieldHeight}", Soil.Faded(0.35), 6);
        for (var row = 1; row <= 7; row++)
        {
            var t = Math.Pow(row / 7.0, 1.8);
            var y = horizon + 20 + t * (FieldHeight - horizon - 20);
            svg.Stroke($"M0 {y:0.#}H{FieldWidth}", Soil.Faded(0.12 + 0.1 * t), 2 + 4 * t);
        }

        foreach (var (x, y, rx, ry) in new[] { (150.0, 520.0, 180.0, 40.0), (900, 640, 220, 50), (320, 880, 260, 60), (980, 1060, 240, 70) })
            svg.Fill(Ellipse(x, y, rx, ry), svg.Down(Sand.Lighter(0.3), Sand.Darker(0.1)));

        new Iso(Wreck).DrawOn(svg, 190, 470, 0.9);
        new Iso(Wreck).DrawOn(svg, 930, 600, 1.3);
        new Iso(iso => iso.Rock((0, 0, 0), 18, 14, Stone)).DrawOn(svg, 60, 760, 2.4);
        new Iso(iso => iso.Rock((0, 0, 0), 14, 10, Stone.Darker(0.1))).DrawOn(svg, 1020, 880, 2.6);

        // The near edge: a trench line of sandbags.
        svg.Fill($"M0 {FieldHeight - 230}Q540 {FieldHeight - 300} {FieldWidth} {FieldHeight - 230}V{FieldHeight}H0Z", svg.Down(Soil.Lighter(0.1), Soil.Darker(0.2)));
        for (var x = -20.0; x < FieldWidth + 40; x += 74)
        {
            var y = FieldHeight - 262 + Math.Pow((x - 540) / 540, 2) * 34;
            svg.Fill(Ellipse(x, y, 40, 20), svg.Down(Sand.Lighter(0.2), Sand.Darker(0.3)));
        }
    }

    private static void Wreck(Iso iso)
    {
        iso.Box((0, 0, 0), 40, 22, 10, Iron.Darker(0.1), taper: 2).Ribs(3);
        iso.Rod((6, 0, 12), (30, 10, 20), 2.4, Rubber);
        iso.Smoke((0, 0, 18), 10, Iron.Faded(0.5));
    }

    private static void Cartridge(Svg svg)
    {
        svg.Shape("M48 40H80V108H48Z", Amber);
        svg.Shape("M48 40Q64 4 80 40Z", Soil.Lighter(0.3));
        svg.Bar("M48 96H80", Amber.Darker(0.3), 6);
    }

    private static void Shell(Svg svg) => Shell(svg, 1);

    private static void Shell(Svg svg, double unit)
    {
        svg.Group($"scale({unit:0.####})", _ =>
        {
            svg.Shape("M40 56Q40 14 64 10Q88 14 88 56V96H40Z", Olive);
            svg.Shape("M36 96H92V112H36Z", Iron);
            svg.Bar("M40 60H88", Amber, 6);
        });
    }

    private static void Tracer(Svg svg)
    {
        svg.Fill(Ellipse(24, 56, 22, 54), svg.Outward(Yellow.Faded(0.75), Amber.Faded(0.35), Amber.Faded(0)));
        svg.Fill(Ellipse(24, 40, 6, 30), svg.Down(White, Yellow, Amber.Faded(0.2)));
    }

    private static void Burst(Svg svg)
    {
        svg.Glow(128, 128, 124, Orange.Faded(0.6));
        svg.Fill(Star(128, 128, 110, 58, 11), svg.Outward(Yellow, Orange, Red.Darker(0.2)));
        svg.Fill(Star(128, 128, 70, 36, 9), svg.Outward(White, Yellow, Amber));
        foreach (var (x, y, r) in new[] { (70.0, 80.0, 26.0), (190, 96, 22), (96, 196, 24), (178, 180, 28) })
            svg.Fill(Circle(x, y, r), svg.Outward(Iron.Faded(0.7), Iron.Faded(0.3), Iron.Faded(0)));
    }

    private static void Banner(Svg svg)
    {
        svg.Fill(Rect(0, 0, 984, 420), svg.Down(Navy.Darker(0.5), Blue.Darker(0.2), Amber.Lighter(0.1)));
        svg.Glow(760, 250, 240, Amber.Faded(0.45));
        svg.Fill("M0 260H984V300H0Z", svg.Down(Cyan.Darker(0.4), Navy.Darker(0.2)));
        svg.Fill("M0 300H984V420H0Z", svg.Down(Sand.Lighter(0.1), Sand.Darker(0.2)));
        new Iso(iso => iso.Place(UnitArt.Models["lightTank"], (0, 0, 0), 1, 45)).DrawOn(svg, 560, 300, 0.9);
        new Iso(iso => iso.Place(UnitArt.Models["rifleman"], (0, 0, 0), 1, 60)).DrawOn(svg, 660, 330, 1.1);
        new Iso(iso => iso.Place(UnitArt.Models["helicopter"], (0, 0, 0), 1, 45)).DrawOn(svg, 820, 170, 0.8);
        new Iso(iso => iso.Place(Turret, (0, 0, 0), 1, UpTheField)).DrawOn(svg, 860, 400, 2.2);
    }
}
