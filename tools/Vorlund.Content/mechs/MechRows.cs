/*
 * Writes each mech of MechKind.All in turn: army row, level curve, skill, star rows and pictures.
 * What the mechs share follows, which is repair costs, the experience symbol, the shadow and the
 * items. WriteSkill returns the skill's id, and WriteStars puts it into each star row, so the
 * skill is written first. Rows and pictures meet through names built from Id and FragmentId, so
 * the sprite names in WritePictures have to match the icon ids in WriteArmy and Fragment.
 */
namespace Vorlund.Content;

/// <summary>The rows, texts and pictures of the mechs, their fragments and their experience items.</summary>
public sealed class MechRows : IGenerator
{
    private const string Atlas = "Mechs";
    private const int MechArmyType = 10;
    /// <summary>
    /// Mechs are numbered by position from here, 101 to 103, so a new one goes at the end of
    /// MechKind.All if the others are to keep their numbers.
    /// </summary>
    private const int FirstNumber = 101;
    private const int FirstItemRank = 5000;

    /// <summary>In gold: the store sells each mech's fragments, one of the two ways that the mech centre names for them.</summary>
    private const int FragmentPrice = 50;
    private const int TopStar = 5;
    private const int LevelsPerStar = 10;
    private const int OpeningLevel = 12;

    /// <summary>A figure that moves over its own shadow, drawn at the scale of the picture.</summary>
    private const int FigureSize = 512;

    /// <summary>
    /// The code is part of the item id, and the mech exchange sells add_mechEXP_10K by that id.
    /// </summary>
    private static readonly (string Code, int Amount)[] ExperiencePacks =
        [("100", 100), ("1K", 1_000), ("10K", 10_000), ("50K", 50_000), ("100K", 100_000)];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, mech) in MechKind.All.Index())
        {
            WriteArmy(content, mech, FirstNumber + index);
            WriteLevels(content, mech);
            WriteStars(content, mech, WriteSkill(content, mech));
            WritePictures(content, mech);
        }

        for (var star = 0; star <= TopStar; star++)
            content.Row("MechRepair", new { id = $"{star + 1}", advancedlevel = star, consume = RepairCost(star), time = 0.5 });

        new IconSheet(content, Atlas).Add("item_mech_exp", MechModels.Core);
        // The ellipse reaches from x = 12 to 500 and from y = 296 to 504, so it stays inside the
        // square of 512.
        content.Sprite(Atlas, "mech_shadow", Svg.Square(FigureSize, svg =>
            svg.Fill(Paths.Ellipse(256, 400, 244, 104), svg.Outward(Ink.Faded(0.4), Ink.Faded(0.25), Ink.Faded(0)))));
        // Select hands Experience the position in the table as its second argument, which sets the
        // quality. The three fragments take ranks 5000 to 5020 and the packs 5030 to 5070.
        foreach (var (index, item) in MechKind.All.Select(Fragment).Concat(ExperiencePacks.Select(Experience)).Index())
            ItemRows.WriteItem(content, item, FirstItemRank + 10 * index);
    }

    /// <summary>
    /// Oil grows with every second star through integer division: star 5 costs 9 food, 9 metal, 3
    /// oil and 1 alloy.
    /// </summary>
    private static string[] RepairCost(int star) => [$"food:{4 + star}", $"metal:{4 + star}", $"oil:{1 + star / 2}", "alloy:1"];

    private static ItemKind Fragment(MechKind mech) =>
        new(mech.FragmentId, ItemType.Special, mech.FragmentId, $"{mech.Name} Fragment",
            $"Assembles and advances the mech {mech.Name}.")
        {
            Quality = 4,
            Price = FragmentPrice,
        };

    private static ItemKind Experience((string Code, int Amount) pack, int step) =>
        new($"add_mechEXP_{pack.Code}", ItemType.MechExperience, "item_mech_exp",
            $"Mech XP ({pack.Code})", $"Gives a mech {pack.Code} experience.")
        {
            Amount = pack.Amount,
            Quality = step + 1,
        };

    private static void WriteArmy(ContentWriter content, MechKind mech, int number)
    {
        var name = content.Text($"army_{mech.Id}_name", mech.Name);
        string[] none = [];
        content.Row("Army", new
        {
            nId = number,
            id = mech.Id,
            armyName = name,
            battleName = name,
            armyDescription = content.Text($"army_{mech.Id}_description", mech.Description),
            armyType = MechArmyType,
            soldiersType = number,
            location = $"{mech.Range}",
            attackRange = mech.Range,
            weaponType = 1,
            armorType = 3,
            speed = mech.Speed,
            riceCost = new[] { "food:0" },
            skill = none,
            trainCostList = none,
            unlockLimitation = none,
            iconId = $"unit_{mech.Id}",
            bigIconId = $"picture_{mech.Id}",
            levelIconId = "tier_5",
            soldier_type_icon = "chengneijijia",
            bottomcolor = "quality_5",
            bordercolor = "quality_border_5",
            showNum = number,
            sort = number,
            space = 1,
        });
    }

    private static void WriteLevels(ContentWriter content, MechKind mech)
    {
        // The last star allows (5 + 1) × 10 = 60 levels, so the curve has to reach as far as
        // maxlimitlevel in the star rows.
        for (var level = 1; level <= (TopStar + 1) * LevelsPerStar; level++)
        {
            // A warden has 1.3 × 2000 = 2600 hit points at level 1 and 1.3 × 13800 = 17940 at
            // level 60. Defence uses the hit point factor, since MechKind has no separate one for
            // it.
            content.Row("MechAttribute", new
            {
                id = $"{mech.Id}_{level}",
                mechid = mech.Id,
                level,
                exp = Figures.Tidy(100 * Math.Pow(level, 1.6)),
                fightingForce = 900 + 100 * level,
                realfightingForce = 900 + 100 * level,
                hitPoints = Math.Round(mech.HitPoints * (1800 + 200 * level)),
                attack = Math.Round(mech.Attack * (450 + 50 * level)),
                defense = Math.Round(mech.HitPoints * (270 + 30 * level)),
                speed = mech.Speed,
                attackRate = 0.95,
                evadeRate = 0.05,
                critRate = 0.1,
                weight = 900 + 100 * level,
                attackRange = mech.Range,
            });
        }
    }

    private static void WriteStars(ContentWriter content, MechKind mech, string skill)
    {
        for (var star = 0; star <= TopStar; star++)
        {
            // The added figures are multiples of star and so are 0 at star 0, but the skill counts
            // star + 1 and has a value from the start: 0.05 at star 0, 0.05 × 6 = 0.3 at star 5.
            // Rounding drops the binary tail of the product.
            content.Row("MechAdvancedAttribute", new
            {
                id = $"{mech.Id}_star{star}",
                mechid = mech.Id,
                level = star,
                limitlevel = OpeningLevel + 2 * star,
                maxlimitlevel = (star + 1) * LevelsPerStar,
                fightingForce = 800 * star,
                realfightingForce = 800 * star,
                hitPoints = Math.Round(mech.HitPoints * 1500 * star),
                attack = Math.Round(mech.Attack * 400 * star),
                defense = Math.Round(mech.HitPoints * 250 * star),
                weight = 500 * star,
                skill = new[] { $"{skill}:{star + 1}:{Figures.Text(Math.Round(mech.Skill.Step * (star + 1), 2))}" },
                shardid = mech.FragmentId,
                shardnum = 20 + 10 * star,
            });
        }
    }

    private static string WriteSkill(ContentWriter content, MechKind mech)
    {
        var (skill, id, buff) = (mech.Skill, $"{mech.Id}_skill", $"{mech.Id}_buff");
        // The step decides the kind for the whole skill: 0.05 is marked 0 as a ratio, the load of
        // 2000 is marked 1 as a plain amount.
        content.Row("Buff", new
        {
            id = buff,
            buffName = content.Text($"{buff}_name", skill.BuffName),
            buffTarget = skill.BuffTarget,
            buffdatatype = skill.Step < 1 ? 0 : 1,
        });
        content.Row("Skill", new
        {
            id,
            name = content.Text($"{id}_name", skill.Name),
            skilldesc = content.Text($"{id}_description", skill.Description),
            skillicon = skill.Icon,
            buffID = new[] { buff },
        });
        return id;
    }

    private static void WritePictures(ContentWriter content, MechKind mech)
    {
        content.Sprite(Atlas, $"unit_{mech.Id}", UnitArt.Picture(mech.Model, 256));
        content.Sprite(Atlas, $"picture_{mech.Id}", UnitArt.Picture(mech.Model, 768));
        // Drawn without a shadow, since mech_shadow is a sprite of its own; both use FigureSize,
        // which keeps them at one scale.
        content.Sprite(Atlas, $"mech_figure_{mech.Id}", Svg.Square(FigureSize, svg =>
            new Iso(mech.Model, hasShadows: false).FitOn(svg, 256, 248, 464)));
        new IconSheet(content, Atlas)
            .Add(mech.FragmentId, svg => new Iso(mech.Model, hasShadows: false).FitOn(svg, 64, 64, 128), MechModels.Shard);
    }
}
