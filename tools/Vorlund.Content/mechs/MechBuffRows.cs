/*
 * Turns one table of effects into a Buff row and a MechaBuffAttribute row each, then writes a
 * MechaRecommend row for every mech in MechKind.All. The tie between them is the id mech_effect_
 * plus the effect's Key. MechEquipmentRows spells the same ids out as strings for gems and
 * washing, so a renamed Key has to change there too.
 */
namespace Vorlund.Content;

/// <summary>The effects that mech equipment and gems can give, and which of them suit each mech.</summary>
public sealed class MechBuffRows : IGenerator
{
    /// <param name="Ratio">Shown as a percentage.</param>
    private sealed record Effect(int Id, string Key, string Name, bool Ratio = true);

    /// <summary>
    /// Each Id has to be unique, because Suits refers to it and Array.Find takes the first match.
    /// </summary>
    private static readonly Effect[] Effects =
    [
        new(2, "RepeatChance", "Repeat chance"), new(3, "RepeatCount", "Repeat strikes", Ratio: false),
        new(4, "FollowUpChance", "Follow-up chance"), new(5, "FollowUpDamage", "Follow-up damage"),
        new(7, "CritRate", "Critical chance"), new(8, "CritDamage", "Critical damage"), new(9, "SkillDamage", "Skill damage"),
        new(15, "ToMechs", "Damage to mechs"), new(16, "ToTanks", "Damage to tanks"), new(17, "ToSoldiers", "Damage to infantry"),
        new(18, "ToVehicles", "Damage to vehicles"), new(19, "ToPlanes", "Damage to aircraft"), new(20, "MoreDamage", "Damage dealt"),
        new(21, "FromMechs", "Damage from mechs taken"), new(22, "FromTanks", "Damage from tanks taken"),
        new(23, "FromSoldiers", "Damage from infantry taken"), new(24, "FromVehicles", "Damage from vehicles taken"),
        new(25, "FromPlanes", "Damage from aircraft taken"), new(26, "LessDamage", "Damage taken"),
    ];

    /// <summary>By mech: the effects that make the most of its part in a march.</summary>
    private static readonly Dictionary<string, int[]> Suits = new()
    {
        ["warden"] = [21, 22, 23, 24, 25, 26],
        ["lancer"] = [7, 8, 15, 16, 20],
        ["mammoth"] = [4, 5, 9, 17, 18],
    };

    public void Generate(ContentWriter content)
    {
        foreach (var effect in Effects)
        {
            var buff = $"mech_effect_{effect.Key}";
            content.Row("Buff", new
            {
                id = buff,
                buffName = content.Text($"{buff}_name", effect.Name),
                buffTarget = $"M_{effect.Key}",
                buffdatatype = effect.Ratio ? 0 : 1,
            });
            // The number alone sets the type: MoreDamage with 20 is attack, FromMechs with 21 is
            // defence.
            content.Row("MechaBuffAttribute", new { id = $"{effect.Id}", buffid = buff, type = effect.Id < 21 ? "attack" : "defence" });
        }

        foreach (var mech in MechKind.All)
        {
            // A mech whose Key is missing from Suits throws KeyNotFoundException here, and an id
            // that no effect has ends in a NullReferenceException, so Suits has to follow both
            // MechKind.All and Effects.
            content.Row("MechaRecommend", new
            {
                id = mech.Id,
                mechid = mech.Id,
                name = mech.Id,
                recommend = Suits[mech.Key].Select(id => $"mech_effect_{Array.Find(Effects, effect => effect.Id == id)!.Key}").ToArray(),
            });
        }
    }
}
