/*
 * Turns the building and scenery models into sprites. Models links a building id to the action
 * that draws it, and TitleArt reads the same table. Generate walks BuildingKinds.All, writes one
 * or more city sprites and one icon for each kind, then writes the Surroundings and finally two
 * extra icon names for the command centre. City sprites share one scale and one ground position,
 * so that pictures with different frame sizes can stand side by side in a scene.
 */
namespace Vorlund.Content;

/// <summary>The pictures of the city: each building as it stands on its plot and as an icon, and the scenery.</summary>
public sealed class CityArt : IGenerator
{
    /// <summary>Design units to a scene unit, so that a plot is 360 wide.</summary>
    public const double Scale = 1.8;

    /// <summary>In every picture the middle of the ground lies this share of the height above the bottom.</summary>
    public const double PivotY = 0.275;

    /// <summary>
    /// Frame sides in scene units. A plot 360 wide leaves 40 to spare here, and with PivotY the
    /// middle of the ground lies 400 * 0.275 = 110 above the bottom edge; for the frames of 560 and
    /// 240 it lies at 154 and 66.
    /// </summary>
    private const int PlotFrame = 400;
    private const int LargeFrame = 560;
    private const int SmallFrame = 240;

    /// <summary>By building kind.</summary>
    public static IReadOnlyDictionary<string, Action<Iso>> Models { get; } = new Dictionary<string, Action<Iso>>
    {
        ["CityCenter"] = CivicBuildings.CommandCentre,
        ["TechCenter"] = CivicBuildings.ResearchCentre,
        ["Hospital"] = CivicBuildings.Hospital,
        ["Embassy"] = CivicBuildings.Embassy,
        ["EquipLab"] = CivicBuildings.EquipmentLab,
        ["OrePurifier"] = CivicBuildings.OrePurifier,
        ["TradeCenter"] = CivicBuildings.TradeCentre,
        ["LogisticsCenter"] = CivicBuildings.Depot,
        ["WelfareCenter"] = CivicBuildings.SupplyOffice,
        ["NewsService"] = CivicBuildings.BroadcastStation,
        ["Billboard"] = CivicBuildings.NoticeBoard,
        ["ArmsDealer"] = CivicBuildings.BlackMarket,
        ["FoodFact"] = IndustrialBuildings.Farm,
        ["Smelter"] = IndustrialBuildings.Smelter,
        ["Refinery"] = IndustrialBuildings.Refinery,
        ["TitaniumPlant"] = IndustrialBuildings.AlloyPlant,
        ["MithralPlant"] = IndustrialBuildings.MithralMine,
        ["TitaniumFactory"] = IndustrialBuildings.TitaniumQuarry,
        ["PowerPlant"] = IndustrialBuildings.PowerPlant,
        ["NuclearReactor"] = IndustrialBuildings.NuclearReactor,
        ["SoldiersCamp"] = MilitaryBuildings.Barracks,
        ["WarFact"] = MilitaryBuildings.VehicleFactory,
        ["TankFact"] = MilitaryBuildings.TankFactory,
        ["AirCom"] = MilitaryBuildings.AirBase,
        ["MilitaryFact"] = MilitaryBuildings.DefenceWorks,
        ["MilitarySchool"] = MilitaryBuildings.Academy,
        ["CommandPost"] = MilitaryBuildings.CommandPost,
        ["WarLobby"] = MilitaryBuildings.WarHall,
        ["Radar"] = MilitaryBuildings.Radar,
        ["Banner"] = MilitaryBuildings.ParadeGround,
        ["Gundam"] = MilitaryBuildings.MechHangar,
        ["Fence"] = iso => iso.Place(DefenceBuildings.Gate, default, degrees: -90),
        ["GrandeCannon"] = DefenceBuildings.HeavyCannon,
        ["LaserTower"] = DefenceBuildings.LaserTower,
        ["TeslaCoil"] = DefenceBuildings.ArcTower,
    };

    private static readonly (string Name, int Frame, Action<Iso> Model)[] Surroundings =
    [
        ("plot", PlotFrame, Scenery.EmptyPlot),
        ("construction", PlotFrame, Scenery.ConstructionSite),
        ("scaffolding", PlotFrame, Scenery.Scaffolding),
        ("ruins", PlotFrame, Scenery.Ruins),
        ("pines", PlotFrame, Scenery.PineGrove),
        ("grove", PlotFrame, Scenery.Grove),
        ("pine", SmallFrame, iso => iso.Pine(0, 0, 48)),
        ("tree", SmallFrame, iso => iso.Tree(0, 0, 40)),
        ("rocks", SmallFrame, Scenery.Rocks),
        ("wall_x", SmallFrame, DefenceBuildings.WallPiece),
        ("wall_y", SmallFrame, iso => iso.Place(DefenceBuildings.WallPiece, (0, 0, 0), degrees: -90)),
        ("wall_tower", SmallFrame, DefenceBuildings.WallTower),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var kind in BuildingKinds.All)
        {
            // The indexer throws for an id without a model, so a kind added to BuildingKinds.All
            // needs an entry in Models too.
            var model = Models[kind.Id];
            // Scale stays the same for both frame sizes, so the larger frame gives more room
            // around the model and does not enlarge it.
            var frame = kind.Id is BuildingKinds.Centre or BuildingKinds.Wall ? LargeFrame : PlotFrame;
            // A kind gets the full set of tier pictures only if its top level reaches the number
            // of tiers. If Count were 3, a MaxLevel of 2 would give one picture and a MaxLevel of
            // 3 or 10 would give three.
            var tiers = kind.MaxLevel >= LevelTiers.Count ? LevelTiers.Count : 1;
            for (var tier = 1; tier <= tiers; tier++)
            {
                // With a single tier the plain model is drawn, but its name still comes from
                // SpriteName with tier 1.
                var picture = tiers == 1 ? model : LevelTiers.Of(kind.Id, model, tier);
                content.Sprite("City", LevelTiers.SpriteName(kind.Id, tier), new Iso(picture).Framed(frame, frame, Scale, PivotY));
            }
            // Outside the tier loop, so a kind has one icon, drawn from the plain model whatever
            // its tiers.
            content.Sprite("Buildings", kind.Icon, new Iso(model).Fitted(256));
        }

        foreach (var (name, frame, model) in Surroundings)
        {
            content.Sprite("City", $"city_{name}", new Iso(model).Framed(frame, frame, Scale, PivotY));
        }

        // These two names refer to command centre sprites by names spelled out here, not taken
        // from LevelTiers.SpriteName or kind.Icon, so a change to that naming has to be repeated
        // here.
        content.Icon("cityskin_shizhengting", "City", $"city_{BuildingKinds.Centre}");
        content.Icon("cstb_shizhengting", "Buildings", $"building_{BuildingKinds.Centre}");
    }
}
