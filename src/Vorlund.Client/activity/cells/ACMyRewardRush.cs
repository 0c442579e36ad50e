/*
 * Reads one target of an activity, in either of two layouts that differ only in the width of the
 * current progress.
 */
namespace Vorlund.Client.Activities;

/// <summary>A target with the player's progress towards it, and its reward.</summary>
public sealed class ACMyRewardRush : ActivityCell
{
    public string desc = "";
    public RewardState rewardState;
    public int processAll;
    public long processCur;
    public string reward = "";
    public int index;

    public override void ReadFromNet(NetStream stream) => ReadFromNet(stream, curIsLong: false);

    public void ReadFromNet(NetStream stream, bool curIsLong)
    {
        desc = stream.ReadString16();
        rewardState = (RewardState)stream.ReadInt32();
        processAll = stream.ReadInt32();
        // The flag must match what was sent: a wrong width would shift the reading of reward that
        // follows.
        processCur = curIsLong ? stream.ReadInt64() : stream.ReadInt32();
        reward = stream.ReadString16();
    }
}
