/*
 * Draws the cross-server battlefield's pictures as SVG, sending the activity icon to the
 * "Activity" atlas and the others to "CrossServer". Generate passes each drawing method to
 * Svg.Picture or Svg.Square, which gives it the canvas to paint on. Shapes are painted back to
 * front, so the order of calls decides what hides what. Nothing varies between builds: the
 * landscapes differ only by their row in Fields and its index, and the stars come from a seeded
 * generator.
 */
using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>
/// The cross-server battlefield's pictures: its banner and activity icon, a landscape for each battlefield, the lights of how full
/// a battlefield is, and the frame that marks the veteran tier.
/// </summary>
public sealed class BattlefieldArt : IGenerator
{
    private const string Atlas = "CrossServer";
    /// <summary>
    /// Shared by the landscapes and the veteran frame, so that the frame keeps the size of the
    /// picture it goes with.
    /// </summary>
    private const int FieldWidth = 240, FieldHeight = 168;

    /// <summary>The battlefields' skies and grounds, in the order in which they are listed.</summary>
    private static readonly (Tint Sky, Tint Planet, Tint Ground, int Peaks)[] Fields =
    [
        (Navy, Amber, Slate, 3), (Violet, Cyan, Iron, 4), (Red, Yellow, Soil, 2),
        (Teal, Chalk, Fir, 5), (Orange, Violet, Brick, 3), (Blue, Red, Asphalt, 4),
    ];

    public void Generate(ContentWriter content)
    {
        new IconSheet(content, "Activity").Add("acicon_interstellar", Globe, Swords);
        content.Sprite(Atlas, "bf_banner", Svg.Picture(984, 300, Banner));
        // The index names the sprite, counting from 1, and also sets the stars, planet position
        // and ridge. Reordering Fields therefore changes the landscapes as well as their numbers.
        foreach (var (index, field) in Fields.Index())
            content.Sprite(Atlas, $"kfzhanchang{index + 1}", Svg.Picture(FieldWidth, FieldHeight, svg => Field(svg, field, index)));
        (string Name, Tint Light)[] states = [("fwqzhuangtai1", Red), ("fwqzhuangtai2", Amber), ("fwqzhuangtai3", Green)];
        foreach (var (name, light) in states)
            content.Sprite(Atlas, name, Svg.Square(64, svg => Lamp(svg, light)));
        content.Sprite(Atlas, "bf_veteranframe", Svg.Picture(FieldWidth, FieldHeight, VeteranFrame));
    }

    private static void Banner(Svg svg)
    {
        svg.Fill(Rect(0, 0, 984, 300), svg.Down(Ink, Navy.Darker(0.5)));
        foreach (var (x, y, r) in Stars(984, 220, 60, 3))
            svg.Fill(Circle(x, y, r), new Paint(Chalk.ToString(), 0.7));
        svg.Glow(760, 120, 220, Violet.Faded(0.35));
        svg.Fill(Circle(760, 120, 86), svg.Down(Violet.Lighter(0.3), Violet.Darker(0.5)));
        svg.Stroke("M640 150Q760 90 880 100", Cyan.Faded(0.6), 6);
        svg.Fill(Circle(560, 60, 22), svg.Down(Amber.Lighter(0.3), Amber.Darker(0.4)));
        svg.Fill("M0 250Q200 200 420 238T984 220V300H0Z", new Paint(Iron.Darker(0.4).ToString()));
        Ship(svg, 470, 150, 1.4);
        Ship(svg, 600, 200, 0.8);
    }

    /// <summary>A wedge of a starship, lit from the upper left.</summary>
    private static void Ship(Svg svg, double x, double y, double scale) => svg.Group(
        $"translate({x} {y}) scale({scale})", ship =>
        {
            ship.Shape("M-60 10L40 -14L70 0L40 14Z", Steel);
            ship.Shape("M-20 0L30 -8L46 0L30 8Z", Slate);
            ship.Fill(Circle(-62, 10, 8), new Paint(Cyan.ToString(), 0.8));
        });

    private static void Field(Svg svg, (Tint Sky, Tint Planet, Tint Ground, int Peaks) field, int index)
    {
        svg.Fill(Rect(0, 0, FieldWidth, FieldHeight, 12), svg.Down(field.Sky.Darker(0.55), field.Sky.Darker(0.2)));
        foreach (var (x, y, r) in Stars(FieldWidth, 90, 14, index))
            svg.Fill(Circle(x, y, r), new Paint(Chalk.ToString(), 0.6));
        // Multiplication and remainder bind before the addition, so the planet stays between x 60
        // and 179. Index 4 gives 60 + 108 = 168, and index 5 wraps to 60 + 135 % 120 = 75.
        var planetX = 60 + index * 27 % 120;
        svg.Glow(planetX, 46, 44, field.Planet.Faded(0.3));
        svg.Fill(Circle(planetX, 46, 24), svg.Down(field.Planet.Lighter(0.3), field.Planet.Darker(0.4)));
        // The outline starts at the bottom left corner, zigzags to the right edge and ends at the
        // bottom right corner, so that the polygon fills down to the ground.
        var ridge = new List<Vector2> { new(0, FieldHeight) };
        for (var peak = 0; peak <= field.Peaks; peak++)
        {
            // Peaks must be above zero because it divides here. Three peaks give four high points,
            // at x 0, 80, 160 and 240, since both edges get one.
            var x = (double)FieldWidth * peak / field.Peaks;
            // Smaller y is higher. Index 0 with three peaks gives heights 96, 110, 124 and 96,
            // with dips of 120, 138 and 132 between them.
            ridge.Add(new((float)x, (float)(96 + (peak + index) % 3 * 14)));
            // The last high point lies on the right edge, so a dip after it would fall outside the
            // picture.
            if (peak < field.Peaks)
                ridge.Add(new((float)(x + FieldWidth / (2.0 * field.Peaks)), (float)(120 + (peak * 7 + index) % 4 * 6)));
        }
        ridge.Add(new(FieldWidth, FieldHeight));
        svg.Fill(Polygon(ridge), svg.Down(field.Ground.Lighter(0.2), field.Ground.Darker(0.45)));
        svg.Fill($"M0 {FieldHeight - 30}Q120 {FieldHeight - 50} {FieldWidth} {FieldHeight - 28}V{FieldHeight}H0Z",
            new Paint(field.Ground.Darker(0.6).ToString()));
        // Painted last to cover the edges of the layers below. The inset of 2 keeps the 3-wide
        // stroke inside the picture.
        svg.Stroke(Rect(2, 2, FieldWidth - 4, FieldHeight - 4, 12), field.Sky.Lighter(0.3), 3);
    }

    private static void Lamp(Svg svg, Tint light)
    {
        svg.Glow(32, 32, 30, light.Faded(0.4));
        svg.Fill(Circle(32, 32, 20), svg.Down(light.Lighter(0.4), light.Darker(0.3)), light.Darker(0.6), 3);
        svg.Fill(Ellipse(26, 25, 8, 5), new Paint(White.ToString(), 0.6));
    }

    private static void VeteranFrame(Svg svg)
    {
        // Only stroked, so the middle stays open for a landscape to show through.
        svg.Stroke(Rect(4, 4, FieldWidth - 8, FieldHeight - 8, 12), Amber, 6);
        svg.Fill("M4 40V16Q4 4 16 4H40Z", new Paint(Amber.ToString()));
        svg.Fill(Star(22, 22, 12, 5, 5), new Paint(Chalk.ToString()));
    }

    /// <summary>Stars scattered the same way in every build.</summary>
    private static IEnumerable<(double X, double Y, double R)> Stars(int width, int height, int count, int seed)
    {
        // A fixed seed repeats the same sequence, and each enumeration starts it afresh. The draws
        // go x, y, radius for each star, so adding or reordering a draw moves the stars. Radii run
        // from 0.8 to just under 2.4.
        var random = new Random(seed + 71);
        for (var i = 0; i < count; i++)
            yield return (random.NextDouble() * width, random.NextDouble() * height, 0.8 + random.NextDouble() * 1.6);
    }
}
