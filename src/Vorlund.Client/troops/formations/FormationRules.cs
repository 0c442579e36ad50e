namespace Vorlund.Client.Troops;

/// <summary>Which formation restrains which, and the power of troops in one.</summary>
public static class FormationRules
{
    public static List<Formation> All => [.. ADataAtlasManager.GetRows<Formation>()];

    public static Formation? Of(Monster? monster) =>
        monster is null ? null : ADataAtlasManager.GetDataWithTypeById<Formation>($"{monster.formation}");

    public static bool Restrains(this Formation formation, Formation? other) =>
        other is not null && formation.forbear == $"{other.type}";

    /// <summary>1 with the advantage, -1 with the disadvantage, otherwise 0.</summary>
    public static int Against(this Formation formation, Formation? other) =>
        other?.Restrains(formation) == true ? -1 : formation.Restrains(other) ? 1 : 0;

    /// <summary>The first property, which counts for or against the formation in a restraint.</summary>
    public static BuffValue? Counter(this Formation formation) => BuffValue.Parse(formation.properties?.FirstOrDefault());

    /// <summary>The power with the buffs that the calculator last received.</summary>
    public static long Power(IEnumerable<ExpeditionSoldier> rows, float restraint) => rows.Sum(row => (long)CalculateArmyPowerController
        .GetInstance().CalculateBySoldierTypeNum(row.FixedArmy.armyType, row.FixedArmy.fightingForce, row.soldierCount, restraint));

    /// <summary>A property of the form "buff id:value".</summary>
    public sealed record BuffValue(string BuffId, float Value)
    {
        public string Name => ADataAtlasManager.GetRow<Buff>(BuffId).buffName.ToI18NString();

        public static BuffValue? Parse(string? property) =>
            property?.Split(':') is [var id, var text] ? new(id, NumberOrZero.Float(text)) : null;
    }
}
