namespace Vorlund.Content;

/// <summary>
/// The buildings that an alliance may raise on the land of the neutral city it makes its main city: defence towers, one
/// super mine, a storehouse and special buildings. Each city's row lists which, at what level and how many.
/// </summary>
public sealed class AllianceCityBuildingRows : IGenerator
{
    public const int Storehouse = 6, Mine = 7, Defence = 8, Special = 9;

    private const int Levels = 5;
    private const int TowerReach = 3;

    /// <summary>Kinds of this land only; the others are the alliance's own kinds, whose rows the territory writes.</summary>
    private static readonly (string Id, string Name, string Look, string Description)[] OwnKinds =
    [
        ("CityDepot", "City Storehouse", "AllianceDepot", "Keeps what the city's alliance gathers on its land."),
        ("CityFarm", "City Farmland", "SuperFood", "Members gather food here, on the city's own land."),
        ("CityQuarry", "City Quarry", "SuperMetal", "Members gather metal here, on the city's own land."),
    ];

    /// <summary>In the order of the list's tabs within their type.</summary>
    private static readonly (string Id, int Type, int Size, int Seconds)[] Kinds =
    [
        ("AllianceTower", Defence, 1, 300),
        ("CityFarm", Mine, 3, 600),
        ("CityQuarry", Mine, 3, 600),
        ("CityDepot", Storehouse, 3, 600),
        ("Satellite", Special, 3, 1800),
        ("NuclearSilo", Special, 3, 3600),
        ("Detector", Special, 3, 1800),
        ("AllianceHall", Special, 3, 1800),
    ];

    /// <summary>The land buildings of a city's row: "id:level:count". A pass has room for less than a town.</summary>
    public static string[] Architecture(string look, int cityLevel)
    {
        var level = Math.Clamp(1 + cityLevel / 2, 1, Levels);
        string[] pass = [$"AllianceTower:{level}:2", $"CityFarm:{level}:1", $"CityDepot:{level}:1", $"Detector:{level}:1"];
        return look == "pass"
            ? pass
            :
            [
                $"AllianceTower:{level}:3", $"CityFarm:{level}:1", $"CityQuarry:{level}:1", $"CityDepot:{level}:1",
                $"Satellite:{level}:1", $"NuclearSilo:{level}:1", $"Detector:{level}:1", $"AllianceHall:{level}:1",
            ];
    }

    /// <summary>The side of a kind's footprint, which the territory's rows give the kinds it shares.</summary>
    public static int SizeOf(string id) => Kinds.First(kind => kind.Id == id).Size;

    public void Generate(ContentWriter content)
    {
        foreach (var (id, name, look, description) in OwnKinds)
            WriteOwnKind(content, id, name, look, description);
        foreach (var (id, type, size, seconds) in Kinds)
        {
            var look = OwnKinds.FirstOrDefault(kind => kind.Id == id).Look ?? id;
            for (var level = 1; level <= Levels; level++)
            {
                content.Row("Worldbuildinglevel", new
                {
                    id = $"{id}{level}",
                    buildingID = id,
                    type,
                    buildCostList = new[] { $"crystal:{500 * level * size}", $"allianceContr:{1000 * level * size}" },
                    time = seconds * level,
                    paramList = Figures(type, id, level),
                    monster = type == Defence ? Enumerable.Range(0, level + 1).Select(index => $"monster{5 * level + index}") : [],
                    buildingIconID = MapObjectArt.IconOf(look),
                    buildingmodelID = id,
                });
            }
        }
    }

    /// <summary>A tower's firepower and reach; a mine's resource and what it yields a day.</summary>
    private static string[] Figures(int type, string id, int level) => type switch
    {
        Defence => [$"{40 * level}", $"{TowerReach}", $"{TowerReach}"],
        Mine => [$"{(id == "CityFarm" ? "food" : "metal")}:{60_000 * level}"],
        Storehouse => [$"{250_000 * level}"],
        _ => [],
    };

    private static void WriteOwnKind(ContentWriter content, string id, string name, string look, string description)
    {
        var icons = new[] { MapObjectArt.IconOf(look) };
        content.Row("Worldbuilding", new
        {
            id,
            buildingName = content.Text($"world_{id}_name", name),
            buildingDescription = content.Text($"world_{id}_description", description),
            maxLevel = Levels,
            size = SizeOf(id),
            moduleList = PopupMenus.Of("allianceBuilding"),
        });

        // The map names, pictures and explains what stands there by these rows.
        content.Row("AllianceBuilding", new
        {
            id,
            buildingName = $"world_{id}_name",
            buildingDescription = $"world_{id}_description",
            maxLevel = Levels,
            icon = icons,
            moduleList = PopupMenus.Of("allianceBuilding"),
        });
        for (var level = 1; level <= Levels; level++)
            content.Row("AllianceBuildingLevel", new { id = $"{id}{level}", buildingID = id, level, buildingIconID = icons });
        content.Row("Worldexplain", new
        {
            id,
            title1 = "explain_alliance_purpose",
            text1 = $"world_{id}_description",
            title2 = content.Text("explain_alliance_city", "The city's land"),
            text2 = content.Text("explain_alliance_cityText",
                "These buildings stand on the land of the alliance's main city. The leader raises them from the city's Buildings list."),
            image = icons[0],
        });
    }
}
