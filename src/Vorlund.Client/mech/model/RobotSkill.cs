namespace Vorlund.Client.Mechs;

/// <summary>One skill of a mech, from a star row's entry "skill:level:parameter…".</summary>
public sealed class RobotSkill
{
    public readonly Skill skill;

    public RobotSkill(string entry)
    {
        var fields = entry.Split(':');
        skill = ADataAtlasManager.GetRow<Skill>(fields[0]);
        skillLv = NumberOrZero.Int(fields.ElementAtOrDefault(1));
        skillParameters =
            [.. fields.Skip(2).Select((value, index) => BuffAt(index) is { buffdatatype: 0 } ? AsPercentage(value) : value)];
    }

    public int skillLv { get; set; }

    /// <summary>As they are shown, one for each buff of the skill.</summary>
    public string[] skillParameters { get; set; }

    /// <summary>The parameters of the buffs that raise the load.</summary>
    internal IEnumerable<int> WeightBonuses => skillParameters
        .Where((_, index) => BuffAt(index)?.buffTarget?.Contains("A_ImpWeight", StringComparison.Ordinal) == true)
        .Select(NumberOrZero.Int);

    private static string AsPercentage(string ratio) =>
        (float.TryParse(ratio, CultureInfo.InvariantCulture, out var value) ? value * 100 : 0)
            .ToString("G7", CultureInfo.InvariantCulture) + "%";

    private Buff? BuffAt(int index) => ADataAtlasManager.GetDataWithTypeById<Buff>(skill.buffID?.ElementAtOrDefault(index));
}
