using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.Data;

/// <summary>The commander's learned skills, and the points spent in each skill tree.</summary>
public class RoleSkillInfo
{
    public readonly Dictionary<AGameConst.SkillType, int> skillPointDic = [];
    public readonly Dictionary<string, RoleSkill> roleSkillDic = [];

    public virtual void ReadSkillPointFromNet(NetStream stream) =>
        skillPointDic.Add((AGameConst.SkillType)stream.ReadByte(), stream.ReadInt32());

    public void Clear()
    {
        skillPointDic.Clear();
        roleSkillDic.Clear();
    }

    public bool TryGetRoleSkillWithSkillID(string id, [NotNullWhen(true)] out RoleSkill? skill) =>
        roleSkillDic.TryGetValue(id, out skill);

    /// <summary>The formation buffs of the learned skills. Equal buffs are not combined.</summary>
    public void GetFormationBuffs(out List<FormationBuff> buffs) => buffs =
    [
        .. roleSkillDic.Values.Where(skill => skill.skillLevel >= 1)
            .SelectMany(skill => FormationBuff.FromPairs(LevelRow(skill)?.buffList)),
    ];

    private static Techupgrade? LevelRow(RoleSkill skill) =>
        AHostDataBuffer.GetTechUpgradeByTechIDAndTeckLevel(skill.skillID, skill.skillLevel, out var row) ? row : null;
}
