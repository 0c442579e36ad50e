namespace Vorlund.Content;

/// <summary>The commander's levels and the VIP levels.</summary>
public sealed class CommanderRows : IGenerator
{
    private const int TopLevel = 60;
    private const int TopVipLevel = 12;

    /// <summary>The level at which each of the eight equipment slots opens.</summary>
    private static readonly int[] SlotLevels = [1, 1, 5, 8, 12, 16, 20, 25];

    public void Generate(ContentWriter content)
    {
        foreach (var level in Enumerable.Range(1, TopLevel))
            WriteLevel(content, level);

        foreach (var level in Enumerable.Range(1, TopVipLevel))
            WriteVipLevel(content, level);
    }

    private static void WriteLevel(ContentWriter content, int level) => content.Row("Userlevel", new
    {
        nId = level,
        id = $"{level}",
        level,
        experience = Figures.Tidy(100 * Math.Pow(level, 2.1)),
        stamina = 100,
        skillpoints = level == 1 ? 0 : 2,
        levelreward = Array.Empty<string>(),
        equip = SlotLevels.Index().Where(slot => slot.Item <= level).Select(slot => $"{slot.Index + 1}"),
        fightpoint = Figures.Tidy(50 * Math.Pow(level, 1.7), digits: 3),
    });

    private static void WriteVipLevel(ContentWriter content, int level) => content.Row("Viplevel", new
    {
        nId = level,
        id = $"{level}",
        vipLevel = level,
        exp = Figures.Tidy(100 * Math.Pow(level - 1, 2.3)),
        name = content.Text($"vip_level{level}_name", $"VIP {level}"),
        FreeBuildSpeed = 60 * level,
        FreeResearchSpeed = 60 * level,
        FoodProd = 2 * level,
        MetalProd = 2 * level,
        phybuynumber = 2 + level,
        BuildSpeed = Math.Max(0, level - 3) * 2 / 100.0,
        ImpMobi = Math.Max(0, level - 2) * 2 / 100.0,
    });
}
