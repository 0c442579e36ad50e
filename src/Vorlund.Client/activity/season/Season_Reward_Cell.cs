/*
 * Reads one reward tier of a season's record, in the field order of the stream, and marks its
 * display type.
 */
namespace Vorlund.Client.Activities;

/// <summary>A reward of the season for a band of places.</summary>
public sealed class Season_Reward_Cell : ActivityCell
{
    public string desc = "";
    public int min;
    public int max;
    public string reward = "";
    public RewardState rewardState;
    /// <summary>
    /// Set by SeasonInfo before the read, counting from 0.
    /// </summary>
    public int index;

    public override void ReadFromNet(NetStream stream)
    {
        cellType = ActivityCellType.ACSeason_reward;
        desc = stream.ReadString16();
        (min, max) = (stream.ReadInt32(), stream.ReadInt32());
        reward = stream.ReadString16();
        rewardState = (RewardState)stream.ReadInt32();
    }
}
