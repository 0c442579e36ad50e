namespace Vorlund.Client.Alliances;

/// <summary>Who fought whom in one of the alliance's battles, and how it ended.</summary>
public sealed class UnionBattleReport
{
    public int battleType;
    public string attackUnionAbb = "";
    public string defenseUnionAbb = "";
    public string attackUserName = "";
    public string defenseUserName = "";
    public long battleTime;
    public bool result;

    /// <summary>A record of another shape leaves the report blank.</summary>
    public UnionBattleReport LoadFromReport(UnionRecord record)
    {
        if (record.paramsList.Split(':') is not [var type, var lost, var attackTag, var attacker, _, var defenseTag, var defender])
            return this;
        battleType = NumberOrZero.Int(type);
        result = !lost.Equals("true", StringComparison.OrdinalIgnoreCase);
        (attackUnionAbb, attackUserName) = (attackTag, attacker);
        (defenseUnionAbb, defenseUserName) = (defenseTag, defender);
        battleTime = record.time;
        return this;
    }
}
