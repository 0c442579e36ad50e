using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>An attribute of the MechaBuffAttribute table: its id is the attribute's type, and it names the buff that carries it.</summary>
public sealed record MechaBuffAttributeRow(string Buffid) : Row;

/// <summary>
/// The effects that a mech's worn equipment gives it in a battle, from the buffs of the gems inlaid in its pieces, by the
/// attribute types of the mech screens. The mech hits harder by the damage it deals, by its critical strikes (each a double
/// blow, raised by its critical damage) and by its damage to the kinds of troops it meets, each by that kind's share of the
/// enemy's force; it takes less by the damage taken and the damage that each kind deals it; and its skills give more by its
/// skill damage. Only the mech itself gains: its side's troops fight as they did.
/// </summary>
public static class MechEffects
{
    public const int CritRate = 7, CritDamage = 8, SkillDamage = 9, MoreDamage = 20, LessDamage = 26;

    /// <summary>By army type, the attribute types of the damage dealt to that kind and taken from it.</summary>
    public static readonly IReadOnlyList<(int ArmyType, int To, int From)> Kinds =
        [(Hangars.MechArmyType, 15, 21), (3, 16, 22), (1, 17, 23), (2, 18, 24), (4, 19, 25)];

    private const string BuffEntry = "buff";

    /// <summary>The most of its blows that a mech can be spared.</summary>
    private const double MostSpared = 0.9;

    /// <summary>What the mech's worn pieces and their gems give, by attribute type; none where they give nothing.</summary>
    public static Dictionary<int, double> Of(Player player, Mech? mech)
    {
        Dictionary<int, double> effects = [];
        if (mech is null)
            return effects;
        var types = player.Realm.Tables.Get<MechaBuffAttributeRow>()
            .Select(row => (Type: int.TryParse(row.Id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type) ? type : 0,
                row.Buffid))
            .Where(row => row.Type > 0).ToDictionary(row => row.Buffid, row => row.Type);
        var gems = player.Realm.Tables.Get<MechaGemDataRow>();
        var entries = player.Pieces().Where(piece => piece.Wearer == mech.Id).SelectMany(piece =>
            player.RowOf(piece).Attributes.Concat(piece.Gems.Where(gem => gem != "").SelectMany(gem => gems.Find(gem)?.Attributes ?? [])));
        foreach (var fields in entries.Select(entry => entry.Split(':')))
        {
            if (fields is [BuffEntry, var buff, var text] && types.TryGetValue(buff, out var type)
                && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                effects[type] = effects.GetValueOrDefault(type) + value;
        }

        return effects;
    }

    /// <summary>The share by which the mech's blows are raised against an enemy whose force lies among the kinds so.</summary>
    public static double Offence(IReadOnlyDictionary<int, double> effects, IReadOnlyDictionary<int, double> enemy) =>
        effects.GetValueOrDefault(MoreDamage)
        + effects.GetValueOrDefault(CritRate) * (1 + effects.GetValueOrDefault(CritDamage))
        + Kinds.Sum(kind => effects.GetValueOrDefault(kind.To) * enemy.GetValueOrDefault(kind.ArmyType));

    /// <summary>The share of the blows that it would take that the mech is spared, against such an enemy: never all of them.</summary>
    public static double Shield(IReadOnlyDictionary<int, double> effects, IReadOnlyDictionary<int, double> enemy) =>
        Math.Clamp(effects.GetValueOrDefault(LessDamage)
            + Kinds.Sum(kind => effects.GetValueOrDefault(kind.From) * enemy.GetValueOrDefault(kind.ArmyType)), 0, MostSpared);

    /// <summary>The share of a side's force that each kind brings, by army type: its troops by their fighting force, and its mechs.</summary>
    public static Dictionary<int, double> KindsOf(Realm realm, IEnumerable<Goods> troops, double mechs)
    {
        var rows = realm.Tables.Get<ArmyRow>();
        var forces = troops.GroupBy(troop => rows[troop.Id].ArmyType)
            .ToDictionary(kind => kind.Key, kind => kind.Sum(troop => troop.Amount * rows[troop.Id].FightingForce));
        forces[Hangars.MechArmyType] = forces.GetValueOrDefault(Hangars.MechArmyType) + mechs;
        var all = forces.Values.Sum();
        return all <= 0 ? [] : forces.ToDictionary(kind => kind.Key, kind => kind.Value / all);
    }

    /// <summary>
    /// The force that the mech brings to a battle against such an enemy: its fighting force, raised by its blows; none without
    /// a mech.
    /// </summary>
    public static double BattleForce(this Player player, Mech? mech, IReadOnlyDictionary<int, double> enemy) =>
        mech is null ? 0 : player.FightingForce(mech) * (1 + Offence(Of(player, mech), enemy));
}
