namespace Vorlund.Client.Alliances;

/// <summary>One level of an alliance office: its row, what its effects are, and the experience gathered in it.</summary>
public sealed class MilitaryRank
{
    public AllianceMilitary? military;
    public long currExp;
    public long needExp;
    public int level;
    public Action? UpdateCall;

    public MilitaryRank(string id)
    {
        military = ADataAtlasManager.GetDataWithTypeById<AllianceMilitary>(id);
        needExp = long.TryParse(military?.experience, CultureInfo.InvariantCulture, out var need) ? need : 0;
        level = military?.level ?? 0;
    }

    public AllianceMilitary? preMilitary => ADataAtlasManager.GetDataWithTypeById<AllianceMilitary>($"{level - 1}");

    public AllianceMilitary? nextMilitary => ADataAtlasManager.GetDataWithTypeById<AllianceMilitary>($"{level + 1}");

    /// <summary>The effects of a level, followed by its extra line when it has one. The row itself is left as it is.</summary>
    public static List<string> EffectLines(AllianceMilitary? row) =>
        row is null ? [] : [.. row.effects ?? [], .. row.Isunlock is { Length: > 0 } extra ? [extra] : Array.Empty<string>()];
}
