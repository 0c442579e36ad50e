/*
 * Reads the description and then two hand-outs of the same layout, each a time text, an item id, a
 * count and a reward state, into separate sets of fields.
 */
namespace Vorlund.Client.Activities;

/// <summary>The two daily hand-outs of stamina, each at its own hours.</summary>
public sealed class VigorSupplyInfo : ActivityDetailInfo
{
    public string timeDesc1 = "";
    public string rewardItemId1 = "";
    public int count1;
    public RewardState rewardState1;
    public string timeDesc2 = "";
    public string rewardItemId2 = "";
    public int count2;
    public RewardState rewardState2;

    /// <summary>
    /// Tuple elements are evaluated from left to right, so their order is the order of the message
    /// and cannot be changed freely.
    /// </summary>
    public override void ReadFromNet(NetStream stream)
    {
        (desc, timeDesc1, rewardItemId1) = (stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        (count1, rewardState1) = (stream.ReadInt32(), (RewardState)stream.ReadInt32());
        (timeDesc2, rewardItemId2) = (stream.ReadString16(), stream.ReadString16());
        (count2, rewardState2) = (stream.ReadInt32(), (RewardState)stream.ReadInt32());
    }
}
