namespace Vorlund.Content;

/// <summary>
/// The alliance's levels: the points that each costs, its seats, how many members each rank may hold, and its map marks. The
/// condition of the first level carries the gold that founding costs, in brackets at its end.
/// </summary>
public sealed class AllianceLevelRows : IGenerator
{
    private const int Levels = 25;
    private const int FoundingPrice = 500;

    public void Generate(ContentWriter content)
    {
        for (var level = 1; level <= Levels; level++)
        {
            content.Row("Alliance", new
            {
                nId = level,
                id = $"{level}",
                level,
                expend = level == 1 ? 0 : 20_000 * (level - 1) * (level - 1),
                num = 20 + 5 * (level - 1),
                members = new[] { "1:1", $"2:{1 + level / 5}", $"3:{2 + level / 3}", $"4:{4 + level / 2}" },
                clientneed = level == 1 ? $"IsMoneyGT({FoundingPrice})" : "IsInUnion()",
                stringid = content.Text($"alliance_level_{level}", $"Level {level}"),
                marks = 1 + level / 5,
                maxMapcityNum = 1 + level / 5,
            });
        }
    }
}
