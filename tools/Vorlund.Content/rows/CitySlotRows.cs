namespace Vorlund.Content;

/// <summary>The city's build slots, the lands that hold them, and the buildings that a new city starts with.</summary>
public sealed class CitySlotRows : IGenerator
{
    private const int FirstTownPlot = 11;
    private const int TownPlots = 15;
    private const int FirstFieldPlot = 31;
    private const int PlotsPerField = 5;

    /// <summary>The client draws an empty slot as a tower base from this id on.</summary>
    private const int FirstTowerBase = 101;

    private static readonly string[] FirstInTown = ["SoldiersCamp", "LogisticsCenter"];
    private static readonly string[] FirstInFields = ["FoodFact", "Smelter", "PowerPlant"];

    /// <summary>The centre's level and the gold that open each field. The first is open from the start.</summary>
    private static readonly (int Level, int Price)[] Fields = [(1, 0), (3, 20), (6, 50), (10, 100), (15, 200), (20, 400)];

    private enum Zone
    {
        Fixed = 0,
        Town = 1,
        Field = 2,
    }

    public void Generate(ContentWriter content)
    {
        var fixedKinds = Kinds(kind => !kind.IsMovable && kind.Component != "defense");
        var towers = Kinds(kind => kind.Component == "defense");
        var fieldKinds = Kinds(kind => kind.IsMovable && (kind.Component == "production" || kind.AllowedAt.Length > 1));
        string[] townKinds = [.. Kinds(kind => kind.IsMovable).Except(fieldKinds)];

        Land(content, 1, Fields[0],
        [
            .. fixedKinds.Select((kind, i) => Slot(content, 1 + i, Zone.Fixed, [kind], kind)),
            .. Enumerable.Range(0, TownPlots)
                .Select(i => Slot(content, FirstTownPlot + i, Zone.Town, townKinds, FirstInTown.ElementAtOrDefault(i))),
            .. towers.Select((_, i) => Slot(content, FirstTowerBase + i, Zone.Fixed, towers, null)),
        ]);
        foreach (var (index, field) in Fields.Index())
        {
            Land(content, 2 + index, field,
            [
                .. Enumerable.Range(index * PlotsPerField, PlotsPerField)
                    .Select(i => Slot(content, FirstFieldPlot + i, Zone.Field, fieldKinds, FirstInFields.ElementAtOrDefault(i))),
            ]);
        }
    }

    private static string[] Kinds(Func<BuildingKind, bool> fits) => [.. BuildingKinds.All.Where(fits).Select(kind => kind.Id)];

    private static string Slot(ContentWriter content, int id, Zone zone, string[] allowed, string? first)
    {
        content.Row("Basebuildingslot", new
        {
            nId = id,
            id = $"{id}",
            buildLimitation = allowed,
            initBuilding = first ?? "",
            initBuildingLevel = first is null ? 0 : 1,
            position = (int)zone,
        });
        return $"{id}";
    }

    private static void Land(ContentWriter content, int id, (int Level, int Price) terms, string[] slots) => content.Row("Baseland", new
    {
        nId = id,
        id = $"{id}",
        unlockCondition = terms.Level,
        unlockPrice = terms.Price,
        initUnlock = terms.Price == 0,
        containSlots = slots,
    });
}
