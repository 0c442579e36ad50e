/*
 * Produces an SVG file, a "Flag" data row and a text entry for each flag in the Flags table. Rows,
 * Columns and Nordic don't paint at once but return an Action<Svg>, and the table joins such
 * actions with + to lay an emblem over a field. Generate then adds Sheen to each, runs the result
 * on a 144 by 96 canvas and writes it. Flags too irregular for these builders have methods of
 * their own.
 */
namespace Vorlund.Content;

/// <summary>The flags that players and alliances may fly: their pictures, rows and names.</summary>
public sealed class CountryFlags : IGenerator
{
    private const int Width = 144;
    private const int Height = 96;

    /// <summary>
    /// These tints must stay above Flags: static fields are initialised in the order they are
    /// written, and the table reads the tints while it is being built.
    /// </summary>
    private static readonly Tint Scarlet = "#d52b2e";
    private static readonly Tint Gold = "#fcd116";
    private static readonly Tint Royal = "#14479e";
    private static readonly Tint Emerald = "#109447";
    private static readonly Tint Black = "#1c1c1c";

    /// <summary>
    /// Repeating a tint widens its band: Colombia's four rows are 24 high each, so its gold covers
    /// 48. The id serves as file name, icon and text key, so it has to be unique.
    /// </summary>
    private static readonly (string Id, string Name, Action<Svg> Draw)[] Flags =
    [
        ("UN", "International", Globe),
        ("AT", "Austria", Rows(Scarlet, White, Scarlet)),
        ("BE", "Belgium", Columns(Black, Gold, Scarlet)),
        ("BG", "Bulgaria", Rows(White, Emerald, Scarlet)),
        ("CN", "China", China),
        ("CO", "Colombia", Rows(Gold, Gold, Royal, Scarlet)),
        ("DK", "Denmark", Nordic(Scarlet, White)),
        ("EE", "Estonia", Rows(Blue, Black, White)),
        ("FI", "Finland", Nordic(White, Royal)),
        ("FR", "France", Columns(Royal, White, Scarlet)),
        ("DE", "Germany", Rows(Black, Scarlet, Gold)),
        ("HU", "Hungary", Rows(Scarlet, White, Emerald)),
        ("IS", "Iceland", Nordic(Royal, White, Scarlet)),
        ("ID", "Indonesia", Rows(Scarlet, White)),
        ("IE", "Ireland", Columns(Emerald, White, Orange)),
        ("IT", "Italy", Columns(Emerald, White, Scarlet)),
        ("JP", "Japan", Rows(White) + (svg => svg.Fill(Paths.Circle(Width / 2, Height / 2, 29), Scarlet))),
        ("NL", "Netherlands", Rows(Scarlet, White, Royal)),
        ("NG", "Nigeria", Columns(Emerald, White, Emerald)),
        ("NO", "Norway", Nordic(Scarlet, White, Royal)),
        ("PL", "Poland", Rows(White, Scarlet)),
        ("RO", "Romania", Columns(Royal, Gold, Scarlet)),
        ("RU", "Russia", Rows(White, Royal, Scarlet)),
        ("ES", "Spain", Rows(Scarlet, Gold, Gold, Scarlet)),
        ("SE", "Sweden", Nordic("#0a6aa7", Gold)),
        ("TH", "Thailand", Rows(Scarlet, White, Royal, Royal, White, Scarlet)),
        ("UA", "Ukraine", Rows("#0b5bbb", Gold)),
        ("US", "United States", UnitedStates),
        ("VN", "Vietnam", Rows(Scarlet) + (svg => svg.Fill(Paths.Star(Width / 2, Height / 2, 29, 11), Gold))),
    ];

    public void Generate(ContentWriter content)
    {
        // The position in the table becomes the sorting value, from 0 for "UN", so inserting a
        // flag shifts the ones after it.
        foreach (var (sorting, (id, name, draw)) in Flags.Index())
        {
            // Combined delegates run from left to right, so Sheen lands on top of the finished
            // flag.
            content.File($"Flag/{id}.svg", Svg.Picture(Width, Height, draw + Sheen));
            content.Row("Flag", new { id, name, namedesc = content.Text($"flag_{id}", name), icon = id, sorting });
        }
    }

    /// <summary>
    /// Each band starts at its share of the height but is a full flag high, running past the lower
    /// edge, and the next one covers the rest. This leaves no gaps between bands. Three tints start
    /// at 0, 32 and 64.
    /// </summary>
    private static Action<Svg> Rows(params Tint[] tints) => svg =>
    {
        foreach (var (index, tint) in tints.Index())
            svg.Fill(Paths.Rect(0, Height * index / (double)tints.Length, Width, Height), tint);
    };

    private static Action<Svg> Columns(params Tint[] tints) => svg =>
    {
        foreach (var (index, tint) in tints.Index())
            svg.Fill(Paths.Rect(Width * index / (double)tints.Length, 0, Width, Height), tint);
    };

    /// <summary>
    /// Crosses are stacked on the same lines, wide ones first. A single cross is 18 wide; two are
    /// 24 and 12, which leaves a border of 6 on each side. A third would get width 0.
    /// </summary>
    private static Action<Svg> Nordic(Tint field, params Tint[] crosses) => Rows(field) + (svg =>
    {
        foreach (var (index, tint) in crosses.Index())
            svg.Stroke($"M52 0V{Height}M0 48H{Width}", tint, crosses.Length == 1 ? 18 : 24 - 12 * index);
    });

    private static void Globe(Svg svg)
    {
        Rows("#4b92db")(svg);
        svg.Stroke(Paths.Circle(72, 48, 30) + Paths.Ellipse(72, 48, 14, 30) + "M42 48H102M47 33H97M47 63H97", White, 3);
    }

    private static void China(Svg svg)
    {
        Rows(Scarlet)(svg);
        svg.Fill(Paths.Star(24, 24, 14.4, 5.5), Gold);
        foreach (var (x, y) in new[] { (48, 10), (58, 19), (58, 34), (48, 43) })
            svg.Fill(Paths.Star(x, y, 4.8, 1.8), Gold);
    }

    private static void UnitedStates(Svg svg)
    {
        // Even stripes are scarlet, so the 13 begin and end with scarlet. The blue field's height
        // of 51.7 matches seven of them, 7 × 96 / 13.
        Rows([.. Enumerable.Range(0, 13).Select(stripe => stripe % 2 == 0 ? Scarlet : White)])(svg);
        svg.Fill(Paths.Rect(0, 0, 62, 51.7), Royal);
        // The 99 places form 9 rows of 11. As 11 is odd, keeping even places staggers the rows,
        // with six stars and then five, 50 in all. Place 12 falls in row 1, column 1, at (10.4,
        // 10.4).
        foreach (var place in Enumerable.Range(0, 99).Where(int.IsEvenInteger))
            svg.Fill(Paths.Star(5.2 * (1 + place % 11), 5.2 * (1 + place / 11), 2.6, 1), White);
    }

    private static void Sheen(Svg svg) =>
        svg.Fill(Paths.Rect(0, 0, Width, Height), svg.Down(White.Faded(0.14), Ink.Faded(0), Ink.Faded(0.16)));
}
