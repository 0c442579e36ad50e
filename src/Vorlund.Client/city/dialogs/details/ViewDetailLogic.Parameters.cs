/*
 * Turns one parameter of the building into the text of its detail row. GetDetailInfo reads the
 * value for the level, picks a rule by building id and index, and passes value and bonus through
 * Whole or Percent to WithBonus. Some buffs are shares that are multiplied by the value first,
 * others are amounts passed on as they are, so a new case has to choose the right form.
 */
namespace Vorlund.Client.City;

// The figures of a building, each followed in green by what bonuses add to it.
public sealed partial class ViewDetailLogic
{
    public string GetDetailInfo(int index)
    {
        var value = buildingLevel.Parameter(index);
        // Null for a building without production, which makes the bonus 0. Otherwise the bonus is
        // the difference from the level's own figure: an output of 120 against a value of 100
        // shows 100 and +20.
        var production = buildingInfo["production"] as Production;
        // The first matching arm wins, so the arm that blanks the remaining rows of MilitaryFact,
        // Embassy and WarLobby must stay below their numbered rows and above the general one.
        return (building.id, index) switch
        {
            ("PowerPlant" or "NuclearReactor", _) => Whole(value, value * Buff("B_AddPowerProd")),
            ("LogisticsCenter", _) => Whole(value, value * Buff("B_ImpProtect")),
            ("FoodFact" or "Refinery" or "Smelter" or "TitaniumPlant", _) => index switch
            {
                0 => Whole(value, production?.resOutput - value ?? 0),
                1 => Whole(value, production?.capacity - value ?? 0),
                _ => "",
            },
            ("Hospital", 0) => Percent(value, Buff("A_ReduDeathRate")),
            ("Hospital", 1) => Whole(value, Buff("B_AddHospCapa")),
            ("MilitaryFact", 0) => Whole(value),
            ("MilitaryFact", 1) => Percent(value, Buff("A_ReduProdTime")),
            ("AirCom" or "TankFact" or "WarFact" or "SoldiersCamp", _) =>
                building.IsPercent(index) ? Percent(value, Buff("A_ReduProdTime")) : "",
            ("CommandPost", _) => Whole(value, value * ANetModulesDataAtlas.userInfo.maxMarchCountFactor),
            ("GrandeCannon" or "LaserTower" or "TeslaCoil", <= 2) => TowerFigure(index, value),
            ("Fence", 0) => Whole(value, MathF.Round(value * Buff("B_AddFenceSpace"))),
            ("Fence", 1) => Whole(value, Buff("B_AddFenceHp")),
            ("MilitarySchool", _) => Whole(TotalOfKind(), Buff("B_AddSProdLimit")),
            ("TechCenter", _) => Percent(value, Buff("C_ImpResSpeed")),
            ("EquipLab", _) => Percent(value, Buff("C_ReduUpLevelTime")),
            ("Embassy", 0) => Whole(value + GameConfig.extraAssistanceCount),
            ("Embassy", 1) => Whole(value + GameConfig.extraAssistanceEffect),
            ("WarLobby", 0) => Whole(value, Buff("B_AddSoldNum")),
            ("WarLobby", 1) => Whole(value, Buff("B_AddWarLimit")),
            ("MilitaryFact" or "Embassy" or "WarLobby", _) => "",
            _ => building.IsPercent(index) ? Percent(value) : Whole(value),
        };
    }

    /// <summary>
    /// The cast cuts off fractions rather than rounding: 12.9 shows as 12.
    /// </summary>
    private static string Whole(float value, float bonus = 0) => WithBonus(value, bonus, number => $"{(long)number}");

    private static string Percent(float value, float bonus = 0) =>
        WithBonus(value, bonus, share => AGameTools.FloatToPercentString(share, 1));

    /// <summary>
    /// A bonus of zero or less is left out, so only gains appear after the value.
    /// </summary>
    private static string WithBonus(float value, float bonus, Func<float, string> format) =>
        bonus > 0 ? format(value) + RichTextUtils.Colored($"+{format(bonus)}", "good") : format(value);

    /// <summary>
    /// The third figure gets one decimal when its buff adds something: 10 with a buff of 0.25 shows
    /// 10.0 and +2.5.
    /// </summary>
    private string TowerFigure(int index, float value) => index switch
    {
        0 => Whole(value, value * Buff("A_ImpHp")),
        1 => Whole(value, value * Buff("A_ImpAtk")),
        _ when value * Buff("A_ImpDef") is > 0 and var bonus =>
            WithBonus(value, bonus, number => number.ToString("f1", CultureInfo.InvariantCulture)),
        _ => Whole(value),
    };

    private float Buff(string buffId) => ANetModulesDataAtlas.buffAtlas.GetBuffWithBuffId(buffId, building.id);

    /// <summary>
    /// Sums the first parameter over the buildings of this kind, each at its own level: two that
    /// give 10 and 15 show 25 in the details of either.
    /// </summary>
    private float TotalOfKind() => BuildingMgr.Instance.BuildingInfoDict.Values
        .Where(other => other.buildingID == building.id)
        .Sum(other => building.LevelRow(other.level).Parameter(0));
}
