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
        foreach (var (id, stars, tint) in RankInsignia)
            content.Sprite(Atlas, id, Insignia(stars, tint));
    }

    /// <summary>The insignia of the ranks, the leader's first: a shield with a star for each step above the members.</summary>
    private static readonly (string Id, int Stars, Tint Tint)[] RankInsignia =
        [("zsl", 4, Amber), ("wxsj", 3, Orange), ("sj2", 2, Cyan), ("sj", 1, Blue), ("zj", 0, Slate)];

    private static string Insignia(int stars, Tint tint) => Svg.Square(128, svg =>
    {
        svg.Shape("M64 10L112 26V62C112 92 90 110 64 120C38 110 16 92 16 62V26Z", tint);
        svg.Shape("M64 22L100 34V62C100 84 84 98 64 106C44 98 28 84 28 62V34Z", Iron);
        if (stars == 0)
            svg.Bar("M44 64H84", Chalk, 10);
        for (var star = 0; star < stars; star++)
        {
            var (x, y) = stars switch
            {
                1 => (64.0, 62.0),
                2 => (48.0 + 32 * star, 62.0),
                3 => (star == 0 ? 64.0 : 46.0 + 36 * (star - 1), star == 0 ? 46.0 : 76.0),
                _ => (48.0 + 32 * (star % 2), 46.0 + 32 * (star / 2)),
            };
            svg.Shape(Paths.Star(x, y, 13, 5.5, 5), Chalk);
        }
    });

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
