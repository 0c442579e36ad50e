namespace Vorlund.Content;

/// <summary>The banners that alliances fly, and the flag over a tile that one has marked.</summary>
public sealed class AllianceBanners : IGenerator
{
    private const string Atlas = "Alliance";

    public void Generate(ContentWriter content)
    {
        content.Sprite(Atlas, "hongse", new Iso(iso => Banner(iso, Red)).Fitted(128));
        content.Sprite(Atlas, "lanse", new Iso(iso => Banner(iso, Blue)).Fitted(128));
        content.Sprite(Atlas, "alliance_mark", new Iso(iso => Banner(iso, Amber)).Framed(192, 240, 3, 0.2));
    }

    private static void Banner(Iso iso, Tint tint)
    {
        iso.Cylinder((0, 0, 0), 7, 3, Chalk);
        iso.Place(_ => iso.Flag((0, 0, 0), 25, tint), (0, 0, 3), 2);
    }
}
