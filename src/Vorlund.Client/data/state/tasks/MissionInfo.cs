namespace Vorlund.Client.Data;

/// <summary>One task and its progress.</summary>
public class MissionInfo : INetRecord
{
    public string missonId = "";
    public int childBranchId;

    /// <summary>The progress so far.</summary>
    public int schedule;
    public int awardState;

    public bool IsClaimable => awardState == 1;

    public virtual void ReadFromNet(NetStream stream)
    {
        missonId = stream.ReadString16();
        childBranchId = stream.ReadInt32();
        schedule = stream.ReadInt32();
        awardState = stream.ReadByte();
    }
}
