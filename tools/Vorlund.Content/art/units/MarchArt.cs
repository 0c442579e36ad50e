/*
 * Draws the sprites for marching columns and their target flag. Generate gives Column a model for
 * each kind; Column turns the whole model to each heading and writes one numbered sprite per turn.
 * Headings are even steps on the screen, so GroundAngle first converts them to turns on the
 * ground.
 */
namespace Vorlund.Content;

/// <summary>Marches on the world map: each kind of column in sixteen headings, and the flag on its target.</summary>
public sealed class MarchArt : IGenerator
{
    private const string Atlas = "Marches";
    private const int Headings = 16;

    public void Generate(ContentWriter content)
    {
        Column(content, "scout", iso => iso.Place(Aircraft.Drone, (0, 0, 16), scale: 1.1));
        Column(content, "army", iso => Wedge(iso, Vehicles.BattleTank, Vehicles.ArmouredCar));
        Column(content, "raiders", iso => Wedge(iso, Raider, Raider));
        content.Sprite(Atlas, "march_flag", Svg.Picture(128, 160, TargetFlag));
    }

    private static void Column(ContentWriter content, string kind, Action<Iso> model)
    {
        for (var heading = 0; heading < Headings; heading++)
        {
            // Steps of 22.5 degrees, counter-clockwise; sprite 1 heads right and sprite 5 straight
            // up.
            var degrees = GroundAngle(heading * Math.Tau / Headings);
            var scene = new Iso(iso => iso.Place(model, (0, 0, 0), degrees: degrees));
            content.Sprite(Atlas, $"march_{kind}_{heading + 1}", scene.Framed(240, 200, scale: 1.25, pivotY: 0.4));
        }
    }

    /// <summary>The turn on the ground that is seen as this angle on the screen, counter-clockwise from the right.</summary>
    private static double GroundAngle(double screenAngle)
    {
        // Undoes the view, which shows depth at half height, hence the 2; the minus is there
        // because down is positive. Right (0 degrees) gives atan2(-1, 1) = -45, and up (90) gives
        // atan2(-2, -2) = -135, the same turn as 225.
        var (right, down) = (Math.Cos(screenAngle), -2 * Math.Sin(screenAngle));
        return double.RadiansToDegrees(Math.Atan2(down - right, down + right));
    }

    private static void Wedge(Iso iso, Action<Iso> leader, Action<Iso> escort)
    {
        iso.Place(escort, (-28, -24, 0), scale: 0.6);
        iso.Place(escort, (-28, 24, 0), scale: 0.6);
        iso.Place(leader, (20, 0, 0), scale: 0.75);
    }

    private static void Raider(Iso iso)
    {
        Vehicles.Lorry(iso, Red);
        iso.Flag((-18, 0, 12), 26, Ink);
    }

    private static void TargetFlag(Svg svg)
    {
        // Twice as wide as high, as a circle on the ground looks in this view.
        svg.Fill(Paths.Ellipse(64, 128, 44, 22), Green.Faded(0.25), Green, 4);
        svg.Bar("M64 128V26", Chalk, 5);
        svg.Shape("M67 24Q82 16 96 26T122 28L110 46 122 64Q108 72 96 62T67 62Z", Green);
        svg.Shape(Paths.Circle(64, 20, 7), Yellow);
    }
}
