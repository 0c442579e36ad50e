namespace Vorlund.Content;

/// <summary>
/// The rows of the tables that research, the commander's skills and the alliance's sciences share: a tech of a tree, and
/// each of its levels with the buff that it gives there.
/// </summary>
internal static class TechTable
{
    /// <summary>
    /// A tech. Only the commander's skills have cool-downs, a span and power, and only the alliance's sciences rank;
    /// <paramref name="tree"/> is the tree's id as the client names it.
    /// </summary>
    public static void Tech(
        ContentWriter content, string id, string tree, int branch, string name, string description, string[] preceding,
        int maxPoints, string[] limitation, string icon, int skillType, int dataType, int number, int rankNumber = 0,
        int cdTime = 0, int lastTime = 0, int power = 0) =>
        content.Row("Tech", new
        {
            id,
            techTreeID = tree,
            branchID = branch,
            name,
            description,
            precedingTechList = preceding,
            maxPoints,
            limitation,
            iconId = icon,
            cdTime,
            lastTime,
            skillType,
            datatype = new[] { $"{dataType}" },
            alliancebuilding = "",
            power,
            number,
            ranknumber = rankNumber,
        });

    /// <summary>A level of a tech: its buff grows by a step at each level; only research costs anything or takes time.</summary>
    public static void Level(
        ContentWriter content, string techId, string name, string description, int level, string buff, double step,
        string icon, string[]? costs = null, int researchTime = 0, int attackForce = 0) =>
        content.Row("Techupgrade", new
        {
            id = $"{techId}_{level}",
            name,
            description,
            level,
            buffList = new[] { buff, Figures.Text(step * level) },
            researchCostList = costs ?? [],
            researchTime,
            iconId = icon,
            techID = techId,
            attackForce,
        });
}
