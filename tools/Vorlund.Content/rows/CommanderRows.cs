/*
 * Writes one Userlevel row for each commander level from 1 to 60, with figures computed from the
 * level alone.
 */
namespace Vorlund.Content;

/// <summary>The commander's levels.</summary>
public sealed class CommanderRows : IGenerator
{
    private const int TopLevel = 60;

    /// <summary>The level at which each of the eight equipment slots opens.</summary>
    private static readonly int[] SlotLevels = [1, 1, 5, 8, 12, 16, 20, 25];

    public void Generate(ContentWriter content)
    {
        foreach (var level in Enumerable.Range(1, TopLevel))
            WriteLevel(content, level);
    }

    /// <summary>
    /// Experience is 100 at level 1 and about 429 before rounding at level 2. Two skill points per
    /// level after the first make 118 at level 60. At level 5, equip lists slots 1, 2 and 3.
    /// </summary>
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
}
