using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>
/// The pictures of the chat: each kind of red packet, sealed and opened. A packet's opened picture is named after its sealed
/// one, which its item's row gives.
/// </summary>
public sealed class ChatIcons : IGenerator
{
    public const string Opened = "_open";

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Chat");
        sheet.Add("redpacket", Sealed);
        sheet.Add("redpacket" + Opened, Open);
        sheet.Add("redpacket_golden", GoldenSealed);
        sheet.Add("redpacket_golden" + Opened, GoldenOpen);
    }

    /// <summary>An upright red envelope whose flap is held by a gold seal.</summary>
    private static void Sealed(Svg svg)
    {
        svg.Fill(Rect(22, 8, 84, 112, 10), svg.Down(Red.Lighter(0.2), Red.Darker(0.3)), Red.Darker(0.6), 3);
        svg.Shape("M22 18Q64 62 106 18V28Q64 72 22 28Z", Red.Darker(0.35));
        svg.Fill(Circle(64, 50, 15), svg.Down(Amber.Lighter(0.3), Amber.Darker(0.2)), Amber.Darker(0.5), 3);
        svg.Stroke("M58 50H70M64 44V56", Amber.Darker(0.55), 3);
    }

    /// <summary>The envelope with its flap up and a gold coin standing out of it.</summary>
    private static void Open(Svg svg)
    {
        svg.Shape("M22 50L64 14L106 50Z", Red.Darker(0.4));
        svg.Fill(Circle(64, 48, 24), svg.Down(Amber.Lighter(0.35), Amber.Darker(0.2)), Amber.Darker(0.5), 3);
        svg.Fill(Rect(22, 50, 84, 70, 10), svg.Down(Red.Lighter(0.2), Red.Darker(0.3)), Red.Darker(0.6), 3);
        svg.Shape("M22 56Q64 86 106 56V64Q64 94 22 64Z", Red.Darker(0.35));
    }

    /// <summary>A deeper red envelope in a gold frame, its flap of beaten gold held by a star, and glinting.</summary>
    private static void GoldenSealed(Svg svg)
    {
        svg.Glow(64, 60, 62, Yellow.Faded(0.45));
        svg.Fill(Rect(22, 8, 84, 112, 10), svg.Down(Red, Red.Darker(0.45)), Amber.Darker(0.45), 4);
        svg.Stroke(Rect(30, 16, 68, 96, 6), Yellow.Darker(0.1), 3);
        svg.Fill("M22 18Q22 8 32 8H96Q106 8 106 18V28Q64 72 22 28Z", svg.Down(Yellow.Lighter(0.45), Amber, Amber.Darker(0.25)),
            Amber.Darker(0.55), 3);
        svg.Fill(Circle(64, 50, 17), svg.Down(Red.Lighter(0.15), Red.Darker(0.35)), Yellow.Darker(0.2), 4);
        svg.Fill(Star(64, 51, 12, 5), svg.Down(White, Yellow), Amber.Darker(0.4), 1.5);
        Glints(svg, (92, 92), (34, 100));
    }

    /// <summary>The golden envelope with its flap up and a fan of gold coins standing out of it.</summary>
    private static void GoldenOpen(Svg svg)
    {
        svg.Glow(64, 48, 56, Yellow.Faded(0.45));
        svg.Fill("M22 50L64 12L106 50Z", svg.Down(Amber.Darker(0.3), Amber.Darker(0.55)), Amber.Darker(0.7), 3);
        foreach (var (x, y, radius) in new[] { (43.0, 42.0, 15.0), (85.0, 42.0, 15.0), (64.0, 34.0, 20.0) })
        {
            svg.Fill(Circle(x, y, radius), svg.Down(Yellow.Lighter(0.3), Amber.Darker(0.1)), Amber.Darker(0.6), 3);
            svg.Fill(Star(x, y + 1, radius * 0.55, radius * 0.24), White.Faded(0.85));
        }

        svg.Fill(Rect(22, 50, 84, 70, 10), svg.Down(Red, Red.Darker(0.45)), Amber.Darker(0.45), 4);
        svg.Stroke(Rect(30, 70, 68, 42, 6), Yellow.Darker(0.1), 3);
        svg.Fill("M22 56Q64 86 106 56V64Q64 94 22 64Z", svg.Down(Yellow.Lighter(0.3), Amber.Darker(0.2)), Amber.Darker(0.55), 2);
        Glints(svg, (104, 24), (20, 30));
    }

    /// <summary>Small four-pointed glints of light.</summary>
    private static void Glints(Svg svg, params (double X, double Y)[] at)
    {
        foreach (var (x, y) in at)
            svg.Fill(Star(x, y, 9, 2.5, points: 4), White.Faded(0.9));
    }
}
