using static Vorlund.Content.Palette;
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>The head that stands beside the lines that the game itself writes into chat: a signal mast.</summary>
public sealed class ChatIcons : IGenerator
{
    private const string Atlas = "Chat";
    private const int Size = 128;

    public void Generate(ContentWriter content)
    {
        content.Sprite(Atlas, "systemNpchead", Svg.Square(Size, svg =>
        {
            svg.Fill(Rect(0, 0, 128, 128), svg.Down(Navy.Darker(0.1), Navy.Darker(0.6)));
            svg.Glow(64, 44, 44, Blue.Lighter(0.5).Faded(0.7));
            svg.Shape("M58 40H70L84 112H44Z", Steel);
            svg.Bar("M50 84H78", Chalk, 5);
            svg.Bar("M54 62H74", Chalk, 5);
            svg.Shape(Circle(64, 36, 10), Amber);
            svg.Bar("M40 22Q30 36 40 50M88 22Q98 36 88 50", Teal, 5);
        }));
    }
}
