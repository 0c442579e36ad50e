namespace Vorlund.Client.City;

/// <summary>One of the city's five resources.</summary>
/// <param name="UnlockLevel">The level of the city centre from which it is in play.</param>
/// <param name="Weight">Its worth in a trade, in units of food.</param>
/// <param name="Producer">The building kind that the overviews list for it.</param>
public sealed record ResourceKind(string Id, int UnlockLevel, float Weight = 0, string? Producer = null)
{
    /// <summary>The four that can be traded, and whose producers the power console groups.</summary>
    public static IReadOnlyList<ResourceKind> Common { get; } =
        [new("food", 0, 1, "FoodFact"), new("metal", 0, 1, "Smelter"), new("oil", 10, 4, "Refinery"),
            new("alloy", 15, 16, "TitaniumPlant")];

    public static IReadOnlyList<ResourceKind> All { get; } = [.. Common, new("mithral", 30)];

    public string Icon => $"{Id}big";

    public bool IsUnlocked => AGameTools.GetBuildingLevelWithBuildingId("CityCenter") >= UnlockLevel;

    public IEnumerable<BuildingInfo> Producers =>
        BuildingMgr.Instance.BuildingInfoDict.Values.Where(building => building.buildingID == Producer && building.level > 0);

    /// <summary>What a building yields in an hour.</summary>
    public static long OutputOf(BuildingInfo? building) => (building?["production"] as Production)?.resOutput ?? 0;
}
