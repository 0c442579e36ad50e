/*
 * Reads one task from the stream and tells whether its reward can be claimed, which MissionList
 * counts for each branch.
 */
namespace Vorlund.Client.Data;

/// <summary>One task and its progress.</summary>
public class MissionInfo : INetRecord
{
    private const int RewardWaiting = 1;

    public string missonId = "";
    public int childBranchId;

    /// <summary>The progress so far.</summary>
    public int schedule;
    public int awardState;

    /// <summary>
    /// Only state 1 counts: 0 or 2 gives false.
    /// </summary>
    public bool IsClaimable => awardState == RewardWaiting;

    public virtual void ReadFromNet(NetStream stream)
    {
        missonId = stream.ReadString16();
        childBranchId = stream.ReadInt32();
        schedule = stream.ReadInt32();
        awardState = stream.ReadByte();
    }
}
