/*
 * Lays out the build slots of the city and writes them as Basebuildingslot rows, then groups them
 * by land into Baseland rows. Slots joins the places in CityPlan with the building kinds, sorted
 * by their traits into fixed, tower, field and town kinds. Generate reads Slots twice, and each
 * read builds the list anew, so its result must depend on constant tables alone.
 */
namespace Vorlund.Content;

/// <summary>The city's build slots, the lands that hold them, and the buildings that a new city starts with.</summary>
public sealed class CitySlotRows : IGenerator
{
    private const int TownLand = 1;
    /// <summary>
    /// Ids start at 1 for landmarks, 11 for town plots, 31 for field plots and 101 for towers. More
    /// than 10 landmarks, 20 town plots or 70 field plots would run into the next range.
    /// </summary>
    private const int FirstTownPlot = 11;
    private const int FirstFieldPlot = 31;

    /// <summary>The client draws an empty slot as a tower base from this id on.</summary>
    internal const int FirstTowerBase = 101;

    /// <summary>
    /// Matched to plots by position: town plot 11 starts with SoldiersCamp, 12 with
    /// LogisticsCenter, and later plots get null and start empty.
    /// </summary>
    private static readonly string[] FirstInTown = ["SoldiersCamp", "LogisticsCenter"];
    private static readonly string[] FirstInFields = ["FoodFact", "Smelter", "PowerPlant"];

    /// <summary>The centre's level and the gold that open each field. The first is open from the start.</summary>
    private static readonly (int Level, int Price)[] Fields = [(1, 0), (3, 20), (6, 50), (10, 100), (15, 200), (20, 400)];

    internal enum Zone
    {
        Fixed = 0,
        Town = 1,
        Field = 2,
    }

    internal static IEnumerable<Slot> Slots
    {
        get
        {
            var fixedKinds = Kinds(kind => !kind.IsMovable && kind.Component != "defense");
            var towers = Kinds(kind => kind.Component == "defense");
            var fieldKinds = Kinds(kind => kind.IsMovable && (kind.Component == "production" || kind.AllowedAt.Length > 1));
            // Town kinds are whatever is movable and not a field kind, so a new movable kind lands
            // in one of the two lists without a change here.
            string[] townKinds = [.. Kinds(kind => kind.IsMovable).Except(fieldKinds)];
            var fieldPlots = CityPlan.Fields.SelectMany((middle, i) =>
                CityPlan.FieldPlots.Select(plot => (Land: CityPlan.FirstFieldLand + i, Spot: middle + plot)));
            return
            [
                .. fixedKinds.Select((kind, i) => new Slot(1 + i, TownLand, Zone.Fixed, CityPlan.Landmarks[kind], [kind], kind)),
                .. CityPlan.TownPlots.Select((spot, i) =>
                    new Slot(FirstTownPlot + i, TownLand, Zone.Town, spot, townKinds, FirstInTown.ElementAtOrDefault(i))),
                .. CityPlan.TowerBases.Select((spot, i) => new Slot(FirstTowerBase + i, TownLand, Zone.Fixed, spot, towers, null)),
                .. fieldPlots.Select((plot, i) =>
                    new Slot(FirstFieldPlot + i, plot.Land, Zone.Field, plot.Spot, fieldKinds, FirstInFields.ElementAtOrDefault(i))),
            ];
        }
    }

    public void Generate(ContentWriter content)
    {
        foreach (var slot in Slots)
        {
            var way = slot.Zone == Zone.Town ? CityPlan.WayFrom(slot.Spot) : [];
            content.Row("Basebuildingslot", new
            {
                nId = slot.Id,
                id = $"{slot.Id}",
                buildLimitation = slot.Allowed,
                initBuilding = slot.First ?? "",
                initBuildingLevel = slot.First is null ? 0 : 1,
                pathList = way.Select(point => $"{CityPlan.PathPoints.IndexOf(point) + 1}"),
                position = (int)slot.Zone,
            });
        }

        foreach (var land in Slots.GroupBy(slot => slot.Land))
        {
            // A land below FirstFieldLand is clamped to entry 0, open from the start; the third
            // field takes entry 2, level 6 and 50 gold. A field beyond the table's six would
            // throw.
            var (level, price) = Fields[Math.Max(0, land.Key - CityPlan.FirstFieldLand)];
            content.Row("Baseland", new
            {
                nId = land.Key,
                id = $"{land.Key}",
                unlockCondition = level,
                unlockPrice = price,
                initUnlock = price == 0,
                containSlots = land.Select(slot => $"{slot.Id}"),
            });
        }
    }

    private static string[] Kinds(Func<BuildingKind, bool> fits) => [.. BuildingKinds.All.Where(fits).Select(kind => kind.Id)];

    internal sealed record Slot(int Id, int Land, Zone Zone, Spot Spot, string[] Allowed, string? First);
}
