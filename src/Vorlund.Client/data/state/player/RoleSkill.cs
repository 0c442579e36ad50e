namespace Vorlund.Client.Data;

/// <summary>A commander skill. While it acts or cools down, its countdown runs under the skill's id.</summary>
public class RoleSkill : INetRecord
{
    public string skillID = "";
    public int skillLevel;
    public int skillType;
    public AGameConst.SkillState skillState;
    public readonly BuildingTimer timer = new();

    public virtual void ReadFromNet(NetStream stream)
    {
        skillID = stream.ReadString16();
        skillLevel = stream.ReadInt32();
        skillType = stream.ReadByte();
        skillState = (AGameConst.SkillState)stream.ReadByte();
        if (skillState == AGameConst.SkillState.normal)
            return;

        timer.ReadFromNet(stream);
        timer.type = skillID;
        TimerManager.SetNoBuildingTimer(timer, "");
    }
}
