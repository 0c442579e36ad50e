/*
 * Turns a table of models into the sprites of the world map. Each row gives a name, a size in
 * tiles and a function that builds the scene; one loop renders that scene twice, as the map
 * picture and as a square icon. A second table then points fixed icon ids at icons made by the
 * first, so its model names must match names there. The models themselves are built in Castles,
 * Deposits, Enemies and Sites.
 */
namespace Vorlund.Content;

/// <summary>The picture of each thing on the world map as "map_Name", and its icon for dialogs as "mapicon_Name".</summary>
public sealed class MapObjectArt : IGenerator
{
    public const string Atlas = "MapObjects";

    /// <summary>Design units to a scene unit, so that 100 units fill a tile.</summary>
    private const double Scale = 1.28;

    /// <summary>Objects of one tile are drawn a little over size, so that they read at any zoom.</summary>
    private const double SmallScale = 1.55;
    private const int TileWidth = 256;
    private const double PivotY = 0.3;

    /// <summary>
    /// The tile count sets the canvas and the scale, so it has to agree with the ground the model
    /// lays: a one-tile lair has a radius of 50, a two-tile fortress a pad of 176. In the two
    /// generated groups the cast gives the lambda a type, which Select can't infer by itself; the
    /// plain rows take theirs from the field.
    /// </summary>
    private static readonly (string Name, int Tiles, Action<Iso> Model)[] Models =
    [
        .. Enumerable.Range(1, Castles.Tiers).Select(tier => ($"castle{tier}", 2, (Action<Iso>)(iso => Castles.City(iso, tier)))),
        .. Enumerable.Range(1, 3).Select(stage => ($"fortress{stage}", 1, (Action<Iso>)(iso => Castles.Fortress(iso, stage)))),
        ("fortressSite", 1, Castles.FortressSite),
        ("barracks", 1, Castles.Camp),
        ("stronghold", 1, Castles.Stronghold),
        ("town", 4, iso => Castles.Town(iso, isCapital: false)),
        ("capital", 4, iso => Castles.Town(iso, isCapital: true)),
        ("pass", 4, Castles.Pass),
        ("food", 1, Deposits.Food),
        ("metal", 1, Deposits.Metal),
        ("oil", 1, Deposits.Oil),
        ("alloy", 1, Deposits.Alloy),
        ("mithral", 1, Deposits.Mithral),
        ("gold", 2, Deposits.Gold),
        ("WorldCrystal", 2, Deposits.WorldCrystal),
        ("raiders", 1, Enemies.Raiders),
        ("outriders", 1, iso => Enemies.Convoy(iso, Vehicles.ArmouredCar)),
        ("rockets", 1, iso => Enemies.Convoy(iso, Vehicles.RocketTruck)),
        ("armour", 1, iso => Enemies.Convoy(iso, Vehicles.BattleTank)),
        ("warlords", 1, iso => Enemies.Convoy(iso, Vehicles.FortressTank)),
        ("crawler1", 2, iso => Enemies.Crawler(iso, Olive.Darker(0.1), Amber, tier: 1)),
        ("crawler2", 2, iso => Enemies.Crawler(iso, Red.Darker(0.15), Orange, tier: 2)),
        ("crawler3", 2, iso => Enemies.Crawler(iso, Iron.Darker(0.2), Red, tier: 3)),
        ("dreadnought", 2, iso => Enemies.Crawler(iso, Violet.Darker(0.3), Green, tier: 2)),
        ("titan", 2, Enemies.Titan),
        ("ruins", 4, Sites.Dungeon),
        ("WorldRelic1", 2, iso => Sites.Relic(iso, Red, Symbols.Swords)),
        ("WorldRelic2", 2, iso => Sites.Relic(iso, Cyan, Symbols.Shield)),
        ("WorldRelic3", 2, iso => Sites.Relic(iso, Green, Symbols.Wheat)),
        ("AllianceFortress", 2, Sites.AllianceFortress),
        ("ruinedFortress", 2, Sites.RuinedFortress),
        ("AllianceDepot", 2, Sites.Warehouse),
        ("SuperFood", 2, iso => Sites.SuperMine(iso, Deposits.Food)),
        ("SuperMetal", 2, iso => Sites.SuperMine(iso, Deposits.Metal)),
        ("SuperOil", 2, iso => Sites.SuperMine(iso, Deposits.Oil)),
        ("SuperAlloy", 2, iso => Sites.SuperMine(iso, Deposits.Alloy)),
        ("AllianceCrystal", 2, iso => Sites.SuperMine(iso, scene => Deposits.Outcrop(scene, Slate, Cyan))),
        ("AllianceTower", 1, Sites.Tower),
        ("Satellite", 3, Sites.Satellite),
        ("NuclearSilo", 3, Sites.Silo),
        ("Detector", 3, Sites.Detector),
        ("AllianceHall", 3, Sites.Hall),
    ];

    /// <summary>
    /// "castle3" exists as long as Castles.Tiers is at least 3, and "fortress2" comes from the
    /// range of three stages.
    /// </summary>
    private static readonly (string Id, string Model)[] IconIds =
    [
        ("CastleIcon", "castle3"), ("fortressbuildIcon", "fortress2"), ("barracksIcon", "barracks"),
        ("enemyStrongholdIcon", "stronghold"), ("ruinsIcon", "ruins"), ("icon_foodicon", "food"),
    ];

    /// <summary>
    /// Both the sprites and the icon ids get their names here, which keeps the two in step.
    /// </summary>
    public static string IconOf(string model) => $"mapicon_{model}";

    public void Generate(ContentWriter content)
    {
        foreach (var (name, tiles, model) in Models)
        {
            // The extra 64 leaves a margin around the tiles: one tile gives a width of 320, two
            // give 576 and four give 1088.
            var (scene, width) = (new Iso(model), tiles * TileWidth + 64);
            // The height is multiplied before it is divided, since 7 / 8 alone is 0 in whole
            // numbers; a width of 320 gives 280.
            content.Sprite(Atlas, $"map_{name}", scene.Framed(width, width * 7 / 8, tiles == 1 ? SmallScale : Scale, PivotY));
            content.Sprite(Atlas, IconOf(name), scene.Fitted(256));
        }
        foreach (var (id, model) in IconIds)
            content.Icon(id, Atlas, IconOf(model));
        // The empty plot is drawn as an icon alone, so it stays out of the table, which would also
        // give it a map picture.
        content.Sprite(Atlas, "plotIcon", new Iso(Meadow).Fitted(256));
    }

    private static void Meadow(Iso iso)
    {
        iso.Pad(Grass);
        iso.Pine(-26, -24, 44);
        iso.Tree(24, -28, 30);
        iso.Bush(-22, 24, 6);
        iso.Rock((20, 18, 0), 9, 9, Stone);
    }
}
