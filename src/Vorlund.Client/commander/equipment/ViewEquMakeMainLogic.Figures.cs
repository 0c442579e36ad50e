/*
 * Works out the numbers that the lab shows. SetBuff turns the flat buffList of the current, next
 * and top piece into rows appended to ViewForgingIntensifyAdapter.DataSource, which it does not
 * clear, so a caller that wants a fresh table must empty it first. SteelCost picks the cost entry
 * for the operation and passes it with the savings to ReducedSteel. Missing rows, lists or a
 * missing lab count as nothing or zero.
 */
using static Vorlund.Client.Commander.EquipmentOperationType;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>The lab's figures: the properties of a piece against its next form, and the steel that an operation costs.</summary>
public sealed partial class ViewEquMakeMainLogic
{
    private static string Gain => RichTextUtils.ColorTag("good");
    private static string GainColor => RichTextUtils.KitHex("good");
    private static string LockedColor => RichTextUtils.KitHex("dim");

    /// <summary>Fills the property rows that compare a piece with its next form, and the locked rows of the top piece.</summary>
    public static void SetBuff(Equip fixedEquip, Equip? nextEquip, Equip? maxEquip)
    {
        var rows = ViewForgingIntensifyAdapter.DataSource;
        var (before, after) = (Pairs(fixedEquip), nextEquip is null ? [] : Pairs(nextEquip));
        // One position runs through all three stages. With two pairs before, three after and five
        // on the top piece, rows 0 and 1 compare, row 2 is a plain gain, and rows 3 and 4 are
        // locked.
        var k = 0;
        for (; k < before.Count; k++)
        {
            // When the next form has fewer properties, the surplus ones of the current piece get
            // no row.
            if (k >= after.Count)
                break;
            var buff = ADataAtlasManager.GetDataWithTypeById<Buff>(after[k].Buff);
            var (oldValue, newValue) = (before[k].Value, after[k].Value);
            var diff = newValue - oldValue;
            // Type 0 is a share and type 1 a plain number: for type 0, going from 0.25 to 0.5
            // shows 0.25 and a gain of 0.25, both as percentages.
            var value = buff?.buffdatatype switch
            {
                0 => Percent(oldValue) + " " + RtlTextUtil.CreateColorLabel(Gain, "+" + Percent(diff)),
                1 => Number(oldValue) + " " + RtlTextUtil.CreateColorLabel(Gain, "+" + Number(diff)),
                _ => "",
            };
            // Pairs are matched by position, and a recast can put another buff in the same place;
            // the row's colour then marks it as new.
            var isNewProperty = currentEquipmentOperation == recast && before[k].Buff != after[k].Buff;
            rows.Add(new ViewForgingIntensifyData(BuffName(buff), isNewProperty ? GainColor : ViewForgingIntensifyData.DefaultColorStr, value));
        }

        for (; k < after.Count; k++)
        {
            var buff = ADataAtlasManager.GetDataWithTypeById<Buff>(after[k].Buff);
            var value = buff?.buffdatatype == 0
                ? RtlTextUtil.CreateColorLabel(Gain, Percent(after[k].Value))
                : RtlTextUtil.CreateColorLabel(Gain, "+" + Number(after[k].Value));
            rows.Add(new ViewForgingIntensifyData(BuffName(buff), GainColor, value));
        }

        if (maxEquip is not null)
            AddLockedRows(maxEquip, k);
    }

    /// <summary>The steel that the operation costs: the cost entry less the lab's saving and the bonuses, in single precision.</summary>
    public static int SteelCost(Equip priced, EquipmentOperationType operation, BuildingInfo? lab)
    {
        // The position in the piece's cost list; recast falls to the last case and reads entry 3.
        var entry = operation switch
        {
            make => 0,
            refit => 1,
            advance or RecastOrAdvance => 2,
            _ => 3,
        };
        var levelRow = lab is null ? null : LabLevelRow(lab);
        // The lab's saving is the first parameter of its level row. Text there that is not a
        // number throws, unlike a missing row or an empty list, which gives 0.
        float a = levelRow?.paramList is [var first, ..] ? float.Parse(first, CultureInfo.InvariantCulture) : 0f;
        float b = buffAtlas.GetBuffWithBuffId("C_ReduUpLevelTime");
        float c = buffAtlas.GetBuffWithBuffId("C_ReduceEquipExpend");
        // The amount is the second part of the entry, after the colon; an entry that is missing or
        // has no colon costs 0.
        var amount = priced.cost?.ElementAtOrDefault(entry)?.Split(':') is [_, var text, ..] ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        return ReducedSteel(a, b, c, amount);
    }

    /// <summary>An amount less three savings, one after the other, in single precision and cut to a whole number.</summary>
    public static int ReducedSteel(float labSaving, float timeBonus, float steelBonus, int amount) =>
        (int)((((1f - labSaving) - timeBonus) - steelBonus) * amount);

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 1 reads entry 0; level 0 or one past the
    /// end gives null.
    /// </summary>
    private static Buildinglevel? LabLevelRow(BuildingInfo lab) =>
        ADataAtlasManager.GetDataWithTypeById<Building>(lab.buildingID)?.levelDataList?.ElementAtOrDefault(lab.level - 1) is { } id
            ? ADataAtlasManager.GetDataWithTypeById<Buildinglevel>(id)
            : null;

    /// <summary>
    /// An odd last entry is dropped, but a value that does not parse becomes 0 and keeps its place,
    /// because callers compare pieces by position.
    /// </summary>
    private static List<(string Buff, float Value)> Pairs(Equip equip) =>
        [.. (equip.buffList ?? []).Chunk(2).Where(pair => pair.Length == 2)
            .Select(pair => (pair[0], float.TryParse(pair[1], CultureInfo.InvariantCulture, out var value) ? value : 0f))];

    private static string BuffName(Buff? buff) => buff is null ? "" : AGameTools.GetStringContentFormat(buff.buffName);

    private static string Percent(float value) => AGameTools.FloatToPercentString(value, 2);

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The properties that the top piece of the line has beyond the given position, each with where it unlocks.</summary>
    private static void AddLockedRows(Equip maxEquip, int start)
    {
        var pairs = Pairs(maxEquip);
        for (var k = start; k < pairs.Count; k++)
        {
            var name = k == 4
                ? AGameTools.GetStringContentFormat("Weapon_skill_formation_improve")
                : BuffName(ADataAtlasManager.GetDataWithTypeById<Buff>(pairs[k].Buff));
            var note = k switch
            {
                1 or 2 or 3 => AGameTools.GetStringContentFormat("Weapon_skill_unlock", [$"{4 * k + 1}"]),
                4 => AGameTools.GetStringContentFormat("Weapon_advanced_unlock"),
                _ => "",
            };
            ViewForgingIntensifyAdapter.DataSource.Add(new ViewForgingIntensifyData($"{name} ({note})", LockedColor, ""));
        }
    }
}
