namespace Vorlund.Content;

/// <summary>The banners that alliances fly, and the flag over a tile that one has marked.</summary>
public sealed class AllianceBanners : IGenerator
{
    private const string Atlas = "Alliance";

    public void Generate(ContentWriter content)
    {
        content.Sprite(Atlas, "hongse", Banner(Red, starPoints: 5));
        content.Sprite(Atlas, "lanse", Banner(Blue, starPoints: 4));
        content.Sprite(Atlas, "alliance_mark", new Iso(Mark).Framed(192, 240, 3, 0.2));
    }

    private static string Banner(Tint cloth, int starPoints) => Svg.Square(128, svg =>
    {
        svg.Shape("M22 14H106V118L64 98L22 118Z", cloth);
        svg.Bar("M14 14H114", Amber, 8);
        svg.Shape(Paths.Star(64, 58, 30, 12, starPoints), Chalk);
    });

    private static void Mark(Iso iso)
    {
        iso.Cylinder((0, 0, 0), 7, 3, Chalk);
        iso.Place(_ => iso.Flag((0, 0, 0), 25, Amber), (0, 0, 3), 2);
    }
}
