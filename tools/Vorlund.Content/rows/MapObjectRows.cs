/*
 * Turns the tables at the top of the class into rows for the world map: resource fields, monsters
 * with their loot, buildings and their levels, neutral cities, relics, ruins and help pages.
 * Generate calls one writer for each group, and the writers share only the content writer and the
 * constant tables. Rows refer to each other by ids and text keys built from those tables, so
 * renaming an id or reordering the cities or relics changes what other rows must point to. Loot
 * also names items that ItemRows defines.
 */
namespace Vorlund.Content;

/// <summary>
/// The rows of what stands on the world map: fields, monsters, castles, fortresses and the sites that alliances contest.
/// </summary>
public sealed class MapObjectRows : IGenerator
{
    /// <summary>The food and the metal that it costs to move a city by a march.</summary>
    private const int MoveCostPerLevel = 5000;
    /// <summary>
    /// CityLevels also closes the last band of FortressCounts, and MonsterLevels is what the
    /// rebels' looks are spread over, so a change to either moves more than the length of a loop.
    /// </summary>
    private const int FieldLevels = 8, GoldMineLevels = 5, MonsterLevels = 30, CityLevels = 35, FortressLevels = 5, Formations = 3;

    /// <summary>
    /// The bands must rise and reach CityLevels: WriteBuildingLevels takes the first band whose To
    /// is not below the level, and would throw if there were none.
    /// </summary>
    private static readonly (int From, int To, int Count)[] FortressCounts = [(1, 9, 1), (10, 14, 2), (15, CityLevels, 3)];
    /// <summary>
    /// The headings of the three values in paramList in WriteBuildingLevels, in the same order.
    /// </summary>
    private static readonly string[] CityColumns = ["Fortresses", "Highest fortress level", "Cost of moving"];
    /// <summary>
    /// Castle n is shown from the nth level here. The list must start at 1, or the lowest cities
    /// would get a castle0.
    /// </summary>
    private static readonly int[] FirstLevelOfCastle = [1, 6, 10, 16, 22, 28];

    /// <summary>
    /// FirstTotal is what a field of level 1 holds; WriteFields derives the higher levels from it.
    /// </summary>
    private static readonly (string Type, string Name, int FirstTotal)[] Fields =
    [
        ("food", "Farmland", 20_000), ("metal", "Ore Field", 20_000), ("oil", "Oil Well", 5_000),
        ("alloy", "Alloy Lode", 1_250), ("mithral", "Mithral Vein", 600),
    ];

    /// <summary>Each takes an equal share of the levels.</summary>
    private static readonly (string Look, string Name, string[] Armies)[] Rebels =
    [
        ("raiders", "Rebel Raiders", ["rifleman", "gunner"]),
        ("outriders", "Rebel Outriders", ["gunner", "armouredCar"]),
        ("rockets", "Rebel Artillery", ["bazooka", "flakTruck", "rocketTruck"]),
        ("armour", "Rebel Armour", ["sniper", "battleTank", "heavyTank"]),
        ("warlords", "Rebel Warlord", ["exoTrooper", "missileCarrier", "fortressTank"]),
    ];

    /// <summary>
    /// Trimmed from the end of a look to form the name's text key, so that crawler1, crawler2 and
    /// crawler3 share monster_crawler_name.
    /// </summary>
    private static readonly char[] Digits = [.. "0123456789"];

    /// <summary>The food and metal packs that rebels leave, a size for each band of ten levels.</summary>
    private static readonly string[] LootPacks = ["1K", "10K", "50K"];

    /// <summary>The tiers of one boss share its name, and each has a look of its own.</summary>
    private static readonly (string Id, string Name, string Look, int Level, int Soldiers)[] Bosses =
    [
        ("worldBoss1", "Siege Crawler", "crawler1", 20, 60_000),
        ("worldBoss2", "Siege Crawler", "crawler2", 25, 120_000),
        ("worldBoss3", "Siege Crawler", "crawler3", 30, 240_000),
        ("eliteBoss1", "Dreadnought", "dreadnought", 15, 30_000),
        ("mechBoss1", "Rogue Titan", "titan", 10, 12_000),
    ];

    /// <summary>
    /// The position in this list makes the id, npccity1 for the first, so add new cities at the end
    /// to keep the ids of the others.
    /// </summary>
    private static readonly (string Name, string Look, int Level, int X, int Y, int Range)[] Cities =
    [
        ("Vorlund", "capital", 10, 600, 600, 12),
        ("Eastwatch", "town", 2, 442, 414, 4),
        ("Greywater", "town", 4, 300, 700, 6),
        ("Highmoor", "town", 5, 760, 340, 6),
        ("Sunreach", "town", 6, 850, 850, 6),
        ("Raven Pass", "pass", 3, 412, 444, 3),
        ("Iron Gate", "pass", 7, 520, 520, 3),
    ];

    /// <summary>Each relic's buff, the text that names it, and the bonus that the holding alliance's members get of it.</summary>
    private static readonly (string Name, string Buff, string Effect, string Target, int X, int Y)[] Relics =
    [
        ("Relic of War", "relicAttack", "Troop attack ", "ATK_ADD", 428, 410),
        ("Relic of the Bulwark", "relicDefence", "Troop defence ", "DEF_ADD", 392, 412),
        ("Relic of Plenty", "relicGathering", "Gathering speed ", "RESOURCE_COLLECTION", 416, 386),
    ];

    /// <summary>
    /// The ids make the text keys, and WriteRelics refers to the description of WorldRelic by its
    /// key. The ids base and fortress also select the level limits and the extra lists in
    /// WriteBuildings.
    /// </summary>
    private static readonly (string Id, string Name, int Size, string Description)[] Buildings =
    [
        ("base", "City", 2, "A commander's home, with its troops and its stores."),
        ("fortress", "Fortress", 1, "An outpost of your own. Troops can be stationed here, and march on from it."),
        ("barracks", "Camp", 1, "A walled camp. Whoever beats its defenders can station troops here."),
        ("city", "Neutral City", 5, "The alliance that conquers it earns score for as long as it holds it."),
        ("pass", "Pass", 5, "A fortified road through the hills."),
        ("WorldCrystal", "World Crystal", 2, "The members of the alliance that holds it can gather crystal here."),
        ("WorldRelic", "Relic", 2, "Strengthens every member of the alliance that holds it."),
    ];

    public void Generate(ContentWriter content)
    {
        WriteFields(content);
        WriteMonsters(content);
        WriteBuildings(content);
        WriteBuildingLevels(content);
        WriteCities(content);
        WriteRelics(content);
        content.Row("Ruinsposition",
            new { id = "ruins1", name = content.Text("world_ruins_name", "Ancient Ruins"), modulelist = PopupMenus.Of("ruins") });
        WriteExplanations(content);
    }

    /// <summary>
    /// The Command Centre level that a fortress level needs: 5, 7, 9, 11 and 13 for levels 1 to 5.
    /// The city table and the fortress rows both use it, and so agree.
    /// </summary>
    private static int CentreForFortress(int level) => 3 + 2 * level;

    /// <summary>
    /// The items that a monster leaves behind, besides its hoard: more at every level, in larger packs every ten levels.
    /// Each band of ten begins with one pack more than the band before, so that its first level still leaves more than
    /// the last level below it.
    /// </summary>
    private static string Loot(ContentWriter content, string monster, int level)
    {
        // Level 10 is still in band 0, as one is taken off first. It leaves ten 1K packs, 10,000
        // in all, and level 11 leaves two 10K packs, 20,000. Level 20 leaves eleven 10K packs and
        // level 21 three 50K packs, so 110,000 grows to 150,000.
        var band = (level - 1) / 10;
        var (id, pack, packs) = ($"drop_{monster}", LootPacks[Math.Min(band, LootPacks.Length - 1)], 1 + (level - 1) % 10 + band);
        (string Item, int Count)[] items =
        [
            ($"add_food_{pack}", packs), ($"add_metal_{pack}", packs),
            (level < 10 ? "general_acc_1M" : "general_acc_5M", 1 + level / 10), ("add_exp_500", level),
        ];
        // The experience stands last in the list because Take drops it for levels 1 to 4. The item
        // ids must match those that ItemRows builds, such as add_food_10K.
        content.Row("Droppool", new
        {
            id,
            fixdropreward = items.Take(level < 5 ? 3 : 4).Select(item => $"item:{item.Item}:{item.Count}"),
        });
        return id;
    }

    /// <summary>
    /// Writes a help page of two sections for each resource, the gold mine, the city and the ruins.
    /// The ids of the first two match the types that WriteFields gives its fields, so a new type
    /// there needs a page here; types in Fields get theirs from the loop.
    /// </summary>
    private static void WriteExplanations(ContentWriter content)
    {
        const string gathering = "Troops gather until they are laden or the field is empty, and then come home.";
        const string danger = "Gathering troops can be attacked. Recall them at any time, and they bring home what they have so far.";
        foreach (var (type, _, _) in Fields)
            Page(type, type, ("Gathering", gathering), ("Risks", danger));
        Page("money", "gold", ("Mining", "Beat the guards, and your troops can mine gold until the vein closes."), ("Risks", danger));
        Page("city", "town",
            ("Conquest", "A neutral city falls to the alliance that beats its defenders. Once held, it can be taken from its holders only while the city battle runs."),
            ("Rewards", "The alliance earns score for as long as it holds the city."));
        Page("ruins", "ruins", ("Exploring", "Troops sent into the ruins fight their way down, floor by floor."),
            ("Rewards", "Each floor that is cleared yields a prize, and deeper floors yield more."));

        // The id makes the row and its four text keys, while the look only picks the image, as the
        // two differ for money, whose look is gold.
        void Page(string id, string look, (string Title, string Text) first, (string Title, string Text) second) =>
            content.Row("Worldexplain", new
            {
                id,
                title1 = content.Text($"explain_{id}_title1", first.Title),
                text1 = content.Text($"explain_{id}_text1", first.Text),
                title2 = content.Text($"explain_{id}_title2", second.Title),
                text2 = content.Text($"explain_{id}_text2", second.Text),
                image = MapObjectArt.IconOf(look),
            });
    }

    private static void WriteFields(ContentWriter content)
    {
        foreach (var (type, name, firstTotal) in Fields)
        {
            // Totals grow as 1, 3, 6, 10 and so on times the first: food holds 20,000 at level 1
            // and 720,000 at level 8, which is 36 times as much. The halving is exact, because one
            // of two neighbouring levels is even.
            for (var level = 1; level <= FieldLevels; level++)
                Field(type, type, name, level, firstTotal * level * (level + 1) / 2);
        }
        // The map's gold mines are as rich as their level says, up to the richest of the far lands.
        for (var level = 1; level <= GoldMineLevels; level++)
            Field("money", "gold", "Gold Mine", level, 2_000 * level);

        // The id comes from the look, as in food3 or gold3, and not from the type. The levels of
        // one look share a name text, and all fields share one description.
        void Field(string type, string look, string name, int level, int total) => content.Row("Resourcefield", new
        {
            id = $"{look}{level}",
            type,
            name = content.Text($"field_{look}_name", name),
            level,
            total,
            description = content.Text(
                "field_description", "Send troops here to gather. The more they can carry, the more they bring home."),
            icon = MapObjectArt.IconOf(look),
            resicon = type == "money" ? "icon_gold" : $"{type}big",
            moduleList = PopupMenus.Of(look == "gold" ? "gold" : "field"),
        });
    }

    private static void WriteMonsters(ContentWriter content)
    {
        for (var level = 1; level <= MonsterLevels; level++)
        {
            // Multiplying before the whole-number division spreads 30 levels over 5 looks, six
            // each: levels 1 to 6 give index 0, 7 to 12 give 1, and level 30 gives 4.
            var (look, name, armies) = Rebels[(level - 1) * Rebels.Length / MonsterLevels];
            // The count is for the whole monster and is cut to a whole number: 20 at level 1,
            // 2,517 at level 10.
            Monster($"monster{level}", name, look, level, armies, (int)(20 * Math.Pow(level, 2.1)));
        }
        // Bosses have no armies of their own and borrow those of the last rebels but one, now
        // Rebel Armour. A new entry at the end of Rebels would change what the bosses field.
        foreach (var (id, name, look, level, soldiers) in Bosses)
            Monster(id, name, look, level, Rebels[^2].Armies, soldiers);

        // The soldiers are split evenly among the armies and the remainder is dropped: level 10
        // has 2,517 in two armies, so 1,258 in each. Power uses the same division and so matches
        // the troops listed. Loot writes the drop pool's row while this row is being built, and
        // returns its id. The prefix "monster" decides the physical value, 5 against 10 for the
        // bosses, so a boss id must not begin with it.
        void Monster(string id, string name, string look, int level, string[] armies, int soldiers) => content.Row("Monster", new
        {
            id,
            name = content.Text($"monster_{look.TrimEnd(Digits)}_name", name),
            level,
            exp = 40 * level * level,
            troops = armies.Select((army, index) => $"{index + 1}:1:{army}:{soldiers / armies.Length}"),
            animation = look,
            droplist = Loot(content, id, level),
            icon = MapObjectArt.IconOf(look),
            physical = id.StartsWith("monster", StringComparison.Ordinal) ? 5 : 10,
            formation = level % Formations + 1,
            power = Math.Round(soldiers / armies.Length * armies.Sum(ArmyRows.PowerOf)),
        });
    }

    /// <summary>
    /// Only the fortress lists how many may be built, as from:to:count (10:14:2 for city levels 10
    /// to 14), and only the base has column headings. A pass opens the popup menu of a city.
    /// </summary>
    private static void WriteBuildings(ContentWriter content)
    {
        foreach (var (id, name, size, description) in Buildings)
        {
            content.Row("Worldbuilding", new
            {
                id,
                buildingName = content.Text($"world_{id}_name", name),
                buildingDescription = content.Text($"world_{id}_description", description),
                maxLevel = id switch { "base" => CityLevels, "fortress" => FortressLevels, _ => 1 },
                size,
                moduleList = PopupMenus.Of(id == "pass" ? "city" : id),
                maxBuildCount = id == "fortress" ? FortressCounts.Select(band => $"{band.From}:{band.To}:{band.Count}") : [],
                paramNameList = id == "base"
                    ? CityColumns.Select((name, index) => content.Text($"world_base_column{index}", name))
                    : [],
            });
        }
    }

    private static void WriteBuildingLevels(ContentWriter content)
    {
        for (var level = 1; level <= CityLevels; level++)
        {
            // Counts the castles whose first level has been reached: level 9 gives castle2 and
            // level 10 castle3.
            var model = $"castle{FirstLevelOfCastle.Count(first => first <= level)}";
            // A fortress can be built once the centre allows its first level, so the table lists none before that.
            var highestFortress = Enumerable.Range(1, FortressLevels).Count(fortress => CentreForFortress(fortress) <= level);
            // The bands allow one fortress from level 1, but none can be built before centre level
            // 5, so lower levels show 0. At level 12 the highest fortress level is 4 and the count
            // is 2.
            var fortresses = highestFortress == 0 ? 0 : FortressCounts.First(band => band.To >= level).Count;
            // The entries of paramList stand under CityColumns by position; change both together.
            content.Row("Worldbuildinglevel", new
            {
                id = $"base{level}",
                buildingID = "base",
                buildingIconID = MapObjectArt.IconOf(model),
                buildingmodelID = model,
                buildCostList = Figures.Costs(MoveCostPerLevel * level, MoveCostPerLevel * level),
                paramList = new[]
                {
                    $"{fortresses}",
                    $"{highestFortress}",
                    $"{MoveCostPerLevel * level / 1000}K",
                },
            });
        }
        // Costs and time grow with the square of the level: level 5 takes 250,000 food, 375,000
        // metal and a time of 22,500. Levels 1 and 2 share the icon fortress1, 3 and 4 share
        // fortress2, and 5 has fortress3, while the model stays the same.
        for (var level = 1; level <= FortressLevels; level++)
        {
            content.Row("Worldbuildinglevel", new
            {
                id = $"fortress{level}",
                buildingID = "fortress",
                buildCostList = new[] { $"food:{10_000 * level * level}", $"metal:{15_000 * level * level}" },
                needBuildingIDList = new[] { $"{BuildingKinds.Centre}{CentreForFortress(level)}" },
                time = 900 * level * level,
                buildingIconID = MapObjectArt.IconOf($"fortress{(level + 1) / 2}"),
                buildingmodelID = "fortressbuild",
            });
        }
    }

    /// <summary>
    /// Writes two rows for a city under the same id: the city itself and its place on the map. Both
    /// take their coordinates and name text from one table entry, so they cannot drift apart.
    /// </summary>
    private static void WriteCities(ContentWriter content)
    {
        const int cityType = 1, passType = 2, cityPlacement = 1;
        foreach (var (index, (name, look, level, x, y, range)) in Cities.Index())
        {
            var id = $"npccity{index + 1}";
            var text = content.Text($"{id}_name", name);
            // The look decides between the two types and also serves as worldbuildingid and icon,
            // so a capital counts as a city. Posts and prisoners' posts are the same lists for all
            // cities.
            content.Row("Npccity", new
            {
                id,
                level,
                name = text,
                cityname = text,
                type = look == "pass" ? passType : cityType,
                worldbuildingid = look,
                viewrange = $"{range}:{range}",
                buildingicon = MapObjectArt.IconOf(look),
                techpoint = 200 * level,
                coordinate = $"{x}:{y}",
                allianceres = AllianceIncome(look, level),
                Architecture = AllianceCityBuildingRows.Architecture(look, level),
                reward = CityConquestRewards.First(level),
                hurtreward = CityConquestRewards.ForDamage(level),
                post = KingdomRows.Posts,
                lowpost = KingdomRows.PrisonerPosts,
            });
            content.Row("Placeobjectconfig", new { id, name = text, nType = cityPlacement, rangeX = x, rangeY = y });
        }
    }

    /// <summary>What a city yields its alliance an hour; a pass yields only food and oil.</summary>
    private static string[] AllianceIncome(string look, int level)
    {
        (string Resource, int PerLevel)[] yields = look == "pass"
            ? [("food", 1200), ("oil", 300)]
            : [("food", 1800), ("metal", 1800), ("oil", 400), ("alloy", 100)];
        // Entries are number:resource:amount, numbered from 1. A pass of level 3 gives 1:food:3600
        // and 2:oil:900.
        return [.. yields.Select((entry, index) => $"{index + 1}:{entry.Resource}:{entry.PerLevel * level}")];
    }

    /// <summary>
    /// Writes a buff for each relic and then the relic that grants it, at 0.05. The place in Relics
    /// gives the type and the id, so reordering them swaps their ids and icons. The description is
    /// a text key that WriteBuildings fills, which is why des is a plain string.
    /// </summary>
    private static void WriteRelics(ContentWriter content)
    {
        const int hour = 3600;
        foreach (var (index, (name, buff, effect, target, x, y)) in Relics.Index())
        {
            var type = index + 1;
            content.Row("Buff", new { id = buff, buffName = content.Text($"buff_{buff}", effect), buffTarget = target });
            content.Row("Remain", new
            {
                id = $"relic{type}",
                name = content.Text($"relic{type}_name", name),
                type,
                buff = new[] { $"{buff},0.05" },
                icon = MapObjectArt.IconOf($"WorldRelic{type}"),
                centerX = x,
                centerY = y,
                occupationtime = hour,
                protectiontime = 24 * hour,
                des = "world_WorldRelic_description",
            });
        }
    }
}
