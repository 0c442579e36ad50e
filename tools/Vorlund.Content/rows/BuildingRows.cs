/*
 * Turns the catalogue of building kinds into Building, Buildinglevel, Army and Radar rows,
 * together with the texts they name. Generate goes through All once; for a kind it writes one
 * Building row, then one Buildinglevel row per level up to MaxLevel. Rows are joined by ids made
 * of kind id plus level, so "Smelter3" must be spelled alike in levelDataList, in the level row
 * and in prerequisites. Writing a level of the Radar or of a tower also writes its Radar or Army
 * row and puts the returned id into armyID.
 */
using System.Globalization;
using static Vorlund.Content.BuildingKinds;

namespace Vorlund.Content;

/// <summary>The rows and texts of every building kind and of each of its levels.</summary>
public sealed class BuildingRows : IGenerator
{
    private const string PermitItem = "building_permit";
    /// <summary>
    /// Centre level 26 needs one permit, level 27 two, and so on; below 26, and for other
    /// buildings, needitem stays empty.
    /// </summary>
    private const int FirstPermitLevel = 26;

    /// <summary>Beside the wall, the Command Centre asks for these in turn, so that a base grows evenly.</summary>
    private static readonly string[] CentreNeeds = ["FoodFact", "SoldiersCamp", "LogisticsCenter", "TechCenter", "Smelter",
        "Hospital", "TankFact"];

    /// <summary>One more is revealed at every second level. The codes are those of a Radar row's marchfunction.</summary>
    private static readonly (string Code, string Text)[] RadarReveals =
    [
        ("1", "who is marching on your base"), ("2", "where a march comes from"), ("3", "when a march will arrive"),
        ("4", "the size of a march"), ("5", "the level of the enemy commander"), ("6", "the troop types in a march"),
        ("7", "everything about a march"),
    ];

    /// <summary>What the level-up dialog shows about the next level.</summary>
    private enum Preview
    {
        /// <summary>
        /// These numbers are written into nextLevelType, so changing one changes the data and not
        /// just the code.
        /// </summary>
        Troops = 1,
        Effects = 2,
        Text = 3,
    }

    public void Generate(ContentWriter content)
    {
        // A kind's place in All, counted from 1, becomes its nId, so inserting a kind in the
        // middle renumbers those after it.
        foreach (var (index, kind) in All.Index())
        {
            WriteKind(content, kind, index + 1);
            foreach (var level in Enumerable.Range(1, kind.MaxLevel))
            {
                WriteLevel(content, kind, level);
            }
        }
    }

    private static void WriteKind(ContentWriter content, BuildingKind kind, int number)
    {
        var description = content.Text($"{kind.Id}_description", kind.Description);
        var hasEffects = kind.Effects.Length > 0;
        // A kind without effects uses its description as its one name, while paramDesList,
        // paramIcon and datatype stay empty.
        string[] names = hasEffects
            ? [.. kind.Effects.Select((effect, i) => content.Text($"{kind.Id}_effect{i + 1}", effect.Name))]
            : [description];
        // maxBuildCount has one entry per centre level up to the last in AllowedAt: [1, 3, 3]
        // gives 1, 1, 3. This needs AllowedAt to be non-empty with its highest level last.
        content.Row("Building", new
        {
            nId = number,
            id = kind.Id,
            buildingType = hasEffects ? 1 : 2,
            buildingName = content.Text($"{kind.Id}_name", kind.Name),
            buildingDescription = description,
            buildSketch = content.Text($"{kind.Id}_sketch", kind.Sketch),
            moduleList = RingMenus.Of(kind),
            maxLevel = kind.MaxLevel,
            isUpgrade = 0, // Keeps the level out of the name: the badge beside the name shows it.
            maxBuildCount = Enumerable.Range(1, kind.AllowedAt[^1]).Select(level => $"{kind.AllowedAt.Count(at => at <= level)}"),
            buildingIconID = kind.Icon,
            buildingmodelID = kind.Id,
            levelDataList = Enumerable.Range(1, kind.MaxLevel).Select(level => kind.Id + level),
            initializeLevel = 1,
            paramNameList = names,
            paramDesList = kind.Effects.Select((effect, i) => content.Text($"{kind.Id}_effect{i + 1}_help", effect.Help)),
            paramIcon = kind.Effects.Select(effect => effect.Icon),
            datatype = kind.Effects.Select(effect => effect.IsPercent ? "2" : "1"),
            buildingComponent = kind.Component is null ? [] : new[] { kind.Component },
            nextLevelType = $"{(int)PreviewOf(kind)}",
            nextLevelText = names,
            buildingPlace = kind.AllowedAt.Length == 1 ? 1 : 2,
            buildmove = kind.IsMovable,
            nameposition = $"{BuildingTemplates.TagJoint(kind).X}:{BuildingTemplates.TagJoint(kind).Y}",
            sounds = new[] { $"click:{kind.Sound}" },
        });
    }

    /// <summary>
    /// The order of the arms matters: a training building shows troops whatever its effects, and
    /// the Radar shows text even if it has effects.
    /// </summary>
    private static Preview PreviewOf(BuildingKind kind) => kind switch
    {
        { Component: "armytrain" } => Preview.Troops,
        { Id: Radar } or { Effects: [] } => Preview.Text,
        _ => Preview.Effects,
    };

    private static void WriteLevel(ContentWriter content, BuildingKind kind, int level)
    {
        // At level 1 both powers are 1, so the cost is 100 times Scale; at level 2 it is about 352
        // times Scale (3.03 × 1.16).
        var cost = kind.Scale * 100 * Math.Pow(level, 1.6) * Math.Pow(1.16, level - 1);
        // Building this object calls WriteRadarLevel or TowerArmy, so their rows are written
        // before this one. The unlock texts look at level + 1, for the dialog at one level
        // announces what the next brings.
        content.Row("Buildinglevel", new
        {
            id = kind.Id + level,
            buildingID = kind.Id,
            buildCostList = Figures.Costs(
                food: cost * (kind.Id == "FoodFact" ? 0.5 : 1),
                metal: cost * (kind.Id == "Smelter" ? 0.5 : 1.2),
                oil: level > OilLevel ? cost / 8 : 0,
                alloy: level > AlloyLevel ? cost / 32 : 0),
            needBuildingIDList = Prerequisites(kind, level),
            needitem = kind.Id == Centre && level >= FirstPermitLevel ? new[] { $"{PermitItem}:{level - FirstPermitLevel + 1}" } : [],
            paramList = kind.Effects.Select(effect => effect.TextAt(level)),
            attackForce = Figures.Tidy(kind.Scale * 40 * Math.Pow(level, 1.8), digits: 3),
            power = kind.UsesPower ? (int)Math.Ceiling(kind.Scale * 4) * level : 0,
            time = Figures.Tidy(Math.Max(3, kind.Scale * 3 * Math.Pow(level, 1.5) * Math.Pow(1.22, level - 1))),
            nextLevelTextList = UnitKinds.All.Where(unit => unit.Branch.Building == kind.Id && unit.UnlockLevel == level + 1)
                .Select(unit => $"{content.Text("building_unlocks_troops", "Unlocks")}:{unit.Id}"),
            armyID = kind.Id == Radar ? WriteRadarLevel(content, level)
                : kind.Component == "defense" ? TowerArmy(content, kind, level) : "",
        });
    }

    /// <summary>Writes the Army row with which a tower of that level fights. Its type is that of no troops.</summary>
    private static string TowerArmy(ContentWriter content, BuildingKind kind, int level)
    {
        // The effects' texts are parsed back so that the tower fights with the figures the player
        // reads. The first three effects must be hit points, attack and defence in that order; a
        // missing one or a text that is no number throws.
        var figures = kind.Effects.Select(effect => double.Parse(effect.TextAt(level), CultureInfo.InvariantCulture)).ToArray();
        content.Row("Army", new
        {
            id = kind.Id + level,
            armyName = $"{kind.Id}_name",
            iconId = $"building_{kind.Id}",
            armyType = 0,
            hitPoints = figures[0],
            attack = figures[1],
            defense = figures[2],
            attackRange = 4,
            attackRate = 90,
            critRate = 5,
        });
        return kind.Id + level;
    }

    /// <summary>
    /// Centre level 3 needs Wall 2 and FoodFact 2, level 9 TankFact 8, and level 10 starts again
    /// with FoodFact 9. Levels 1 and 2 have their own arm because level - 3 would give a negative
    /// index. A kind first allowed at centre level 5 needs centre 5 for its levels 1 to 5, then its
    /// own level.
    /// </summary>
    private static string[] Prerequisites(BuildingKind kind, int level) => (kind.Id, level) switch
    {
        (Centre, <= 2) => [Wall + 1],
        (Centre, _) => [Wall + (level - 1), CentreNeeds[(level - 3) % CentreNeeds.Length] + (level - 1)],
        _ => [Centre + Math.Max(level, kind.AllowedAt[0])],
    };

    /// <summary>Returns the id of the text that says what the level reveals.</summary>
    private static string WriteRadarLevel(ContentWriter content, int level)
    {
        // Integer division pairs the levels: 1 and 2 give stage 0, 3 and 4 stage 1, and from 13 on
        // the last stage, 6.
        var stage = Math.Min((level - 1) / 2, RadarReveals.Length - 1);
        content.Row(
            "Radar", new { id = $"{Radar}{level}", marchfunction = RadarReveals[..(stage + 1)].Select(reveal => reveal.Code) });
        // The row lists all codes revealed so far, but the text names just the newest. Two levels
        // of one stage use the same key with the same words.
        return content.Text($"Radar_reveals{stage + 1}", $"Reveals {RadarReveals[stage].Text}.");
    }
}
