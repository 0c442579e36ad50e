namespace Vorlund.Content;

/// <summary>The banners that alliances fly, and the flag over a tile that one has marked.</summary>
public sealed class AllianceBanners : IGenerator
{
    private const string Atlas = "Alliance";

    /// <summary>The flags that an alliance may choose, in the chooser's order: an id, its cloth and the points of its star.</summary>
    public static readonly (string Id, string Name, Tint Cloth, int StarPoints)[] Flags =
    [
        ("lanse", "Blue Star", Blue, 4),
        ("hongse", "Red Star", Red, 5),
        ("lvse", "Green Star", Fir, 6),
        ("zise", "Violet Star", Violet, 5),
        ("huangse", "Golden Star", Orange, 4),
        ("heise", "Night Star", Iron, 6),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (rank, (id, name, cloth, starPoints)) in Flags.Index())
        {
            content.Sprite(Atlas, id, Banner(cloth, starPoints));
            content.Row("Flageffects", new
            {
                nId = rank + 1,
                id,
                uID = id,
                rank = rank + 1,
                description = content.Text($"flag_{id}_name", name),
            });
        }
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
