using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>The plates that the shop's goods cells change between: the buttons and backgrounds of their two looks.</summary>
public sealed class ShopPlates : IGenerator
{
    private const string Atlas = "Shop";

    public void Generate(ContentWriter content)
    {
        Plate(content, "anniulan", 256, 96, Blue, 14, depth: 0);
        Plate(content, "anniugold", 256, 96, Amber, 14, depth: 0);
        Plate(content, "anniulv", 256, 96, Green, 14, depth: 0);
        Plate(content, "1213lb_dizi", 512, 200, Violet, 20, depth: 0.5);
        Plate(content, "1213lb_dijin", 512, 200, Amber, 20, depth: 0.5);
    }

    /// <summary>A rounded plate in one colour, lit from above, with a thin bright rim; a panel lies deeper, so that text reads on it.</summary>
    private static void Plate(ContentWriter content, string name, int width, int height, Tint tint, double radius, double depth) =>
        content.Sprite(Atlas, name, Svg.Picture(width, height, svg =>
        {
            var top = depth > 0 ? tint.Darker(depth) : tint.Lighter(0.15);
            var fill = svg.Down(top, tint.Darker(0.25 + (depth * 0.5)), tint.Darker(0.55 + (depth * 0.35)));
            svg.Fill(Rect(0, 0, width, height, radius), fill, tint.Lighter(0.4), 3);
            svg.Fill(Rect(4, 4, width - 8, height * 0.4, radius), new Paint(White.ToString(), 0.12));
        }));
}
