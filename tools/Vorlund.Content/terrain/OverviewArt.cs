namespace Vorlund.Content;

/// <summary>The picture of the whole island for the overview map, and the frames of its markers.</summary>
public static class OverviewArt
{
    private const string Atlas = "Overview";

    /// <summary>The land is averaged over this many tiles to each side, which calms its small lakes and woods.</summary>
    private const int Blur = 1;

    private static readonly Tint Grass = "#4f8250", Forest = "#3f7248", Hills = "#668a58", Water = "#437f7c";

    private static readonly (string Name, Tint Rim)[] Frames =
    [
        ("slt_kuang1", "#c9d6e2"), ("slt_kuang2", "#48c8f0"), ("slt_kuang3", "#ff7a6e"),
        ("jbweizhan", "#c9d6e2"), ("jbchangzhuangtai", "#ffcf5a"),
    ];

    public static void Write(ContentWriter content, Landscape land)
    {
        content.File("default/Game/Textures/overview.png", Png.Draw(2 * Landscape.Size, Landscape.Size, (x, y) => Pixel(land, x, y)));
        foreach (var (name, rim) in Frames)
            content.Sprite(Atlas, name, Svg.Square(128, svg => svg.Fill(Paths.Circle(64, 64, 58), (Tint)"#142230", rim, 9)));
    }

    private static Tint Pixel(Landscape land, int column, int row)
    {
        var across = (column - Landscape.Size) / 2.0;
        var (x, y) = ((int)Math.Floor(row + across), (int)Math.Floor(row - across));
        var inland = Math.Min(Math.Min(x, y), Landscape.Size - 1 - Math.Max(x, y));
        if (inland < Blur)
            return Water.Faded(0);

        var sum = Vector3.Zero;
        for (var dx = -Blur; dx <= Blur; dx++)
        {
            for (var dy = -Blur; dy <= Blur; dy++)
                sum += TintOf(land.KindAt(x + dx, y + dy)).Rgb;
        }
        return new Tint(sum / ((2 * Blur + 1) * (2 * Blur + 1)), Math.Min(1, (double)inland / Landscape.Border));
    }

    private static Tint TintOf(TerrainKind kind) => kind switch
    {
        TerrainKind.Water => Water,
        TerrainKind.Tree => Forest,
        TerrainKind.None => Grass,
        _ => Hills,
    };
}
