namespace Vorlund.Content;

/// <summary>The buildings that alliances place on the world map. A kind's id also names its model and its pictures.</summary>
public sealed class AllianceBuildingRows : IGenerator
{
    private const int Levels = 5;

    /// <summary>The alliance level at which the territory opens.</summary>
    private const int FortressAllianceLevel = 5;

    /// <summary>
    /// In the order of their building types. The figures are those of level 1, and grow with the level: the fortress's are the
    /// percentages of its four boons (tax, gathering, wounded saved, protection), the others' the amounts of a day.
    /// </summary>
    private static readonly (string Id, string Name, int Size, int[] Figures, string Description)[] Kinds =
    [
        ("AllianceFortress", "Alliance Fortress", 2, [2, 1, 1, 2], "The heart of an alliance's land. Members can garrison it."),
        ("SuperFood", "Alliance Farm", 2, [200_000], "Members can gather food here every day, safe from attack."),
        ("SuperMetal", "Alliance Mine", 2, [200_000], "Members can gather metal here every day, safe from attack."),
        ("SuperOil", "Alliance Oil Field", 2, [200_000], "Members can gather oil here every day, safe from attack."),
        ("SuperAlloy", "Alliance Foundry", 2, [200_000], "Members can gather alloy here every day, safe from attack."),
        ("AllianceDepot", "Alliance Warehouse", 2, [500_000], "What members store here cannot be plundered."),
        ("AllianceCrystal", "Alliance Crystal", 2, [200_000], "Yields crystal for the alliance, and fills again each day."),
        ("AllianceTower", "Defence Tower", 1, [], "Watches over the land around it."),
        ("Satellite", "Satellite Station", 3, [], "The alliance's link to orbit."),
        ("NuclearSilo", "Missile Silo", 3, [], "The alliance's last word."),
        ("Detector", "Detector Array", 3, [], "Listens for marches near the alliance's land."),
        ("AllianceHall", "Alliance Hall", 3, [], "Where the alliance's council meets."),
    ];

    /// <summary>What reaching a level needs: the fortress an alliance level, the others a fortress at least as high.</summary>
    private static string Condition(string id, int level) => id switch
    {
        "AllianceFortress" => $"AllianceLevel:{Math.Max(FortressAllianceLevel, level + 2)}",
        "SuperOil" => $"AllianceFortress:{level + 1}",
        "SuperAlloy" => $"AllianceFortress:{level + 3}",
        _ => $"AllianceFortress:{level}",
    };

    /// <summary>What going on from a level costs: crystals, and for the warehouse also alliance points.</summary>
    private static string[] Costs(string id, int level) => id switch
    {
        "AllianceFortress" => [$"crystal:{2000 * level}"],
        "AllianceDepot" => [$"crystal:{500 * level}", $"allianceContr:{5000 * level}"],
        _ => [$"crystal:{1000 * level}"],
    };

    public void Generate(ContentWriter content)
    {
        foreach (var (type, (id, name, size, figures, description)) in Kinds.Index())
        {
            var icons = new[] { MapObjectArt.IconOf(id) };
            var menu = id is "AllianceFortress" or "AllianceDepot" ? id : figures.Length > 0 ? "allianceMine" : "allianceBuilding";
            content.Row("AllianceBuilding", new
            {
                nId = type + 1,
                id,
                buildingType = type,
                buildingName = content.Text($"world_{id}_name", name),
                buildingDescription = content.Text($"world_{id}_description", description),
                isUpgrade = figures.Length > 0 ? 1 : 0,
                initializeLevel = 1,
                maxLevel = Levels,
                maxBuildCount = 1,
                buildingSize = new[] { $"{size}", $"{size}" },
                icon = icons,
                moduleList = PopupMenus.Of(menu),
            });
            if (menu == "allianceBuilding")
            {
                // These also stand on the land of an alliance's main city, whose list names them by this row.
                content.Row("Worldbuilding", new
                {
                    id,
                    buildingName = $"world_{id}_name",
                    size = AllianceCityBuildingRows.SizeOf(id),
                    moduleList = PopupMenus.Of(menu),
                });
            }
            content.Row("Worldexplain", new
            {
                id,
                title1 = content.Text("explain_alliance_purpose", "Purpose"),
                text1 = $"world_{id}_description",
                title2 = content.Text("explain_alliance_land", "Alliance land"),
                text2 = content.Text(
                    "explain_alliance_landText", "Alliance buildings stand on the alliance's own land, and serve all its members."),
                image = icons[0],
            });
            for (var level = 1; level <= Levels; level++)
            {
                content.Row("AllianceBuildingLevel", new
                {
                    id = $"{id}{level}",
                    buildingID = id,
                    level,
                    upgradeLevelCondition = figures.Length > 0 ? new[] { Condition(id, level) } : [],
                    buildCostList = figures.Length > 0 && level < Levels ? Costs(id, level) : [],
                    // A building is placed and raised a level at once.
                    time = 0,
                    paramList = figures.Select(figure => $"{figure * level}"),
                    buildingIconID = icons,
                });
            }
        }

        // The world crystal finds its icon in this table too.
        content.Row("AllianceBuildingLevel",
            new { id = "WorldCrystal1", level = 1, buildingIconID = new[] { MapObjectArt.IconOf("WorldCrystal") } });
    }
}
