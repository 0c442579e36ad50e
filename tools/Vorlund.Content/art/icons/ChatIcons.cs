using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>The pictures of the chat: the red packet, sealed and opened.</summary>
public sealed class ChatIcons : IGenerator
{
    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Chat");
        sheet.Add("redpacket", Sealed);
        sheet.Add("redpacket_open", Opened);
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
    private static void Opened(Svg svg)
    {
        svg.Shape("M22 50L64 14L106 50Z", Red.Darker(0.4));
        svg.Fill(Circle(64, 48, 24), svg.Down(Amber.Lighter(0.35), Amber.Darker(0.2)), Amber.Darker(0.5), 3);
        svg.Fill(Rect(22, 50, 84, 70, 10), svg.Down(Red.Lighter(0.2), Red.Darker(0.3)), Red.Darker(0.6), 3);
        svg.Shape("M22 56Q64 86 106 56V64Q64 94 22 64Z", Red.Darker(0.35));
    }
}
