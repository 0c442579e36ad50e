namespace Vorlund.Client.Activities;

/// <summary>The shop's rewards for recharging, by tier.</summary>
public sealed class ChargeRewardActivityInfo : INetRecord
{
    public int activityId;
    public string target = "";
    public string score = "";
    public string tips = "";
    public readonly List<ChargeRewardInnerInfo> chargeRewardInnerInfos = [];

    /// <summary>Reads the whole record before it changes anything, so that a body cut off leaves the last one whole.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var (id, goal, reached, tip) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        stream.ReadRecords(chargeRewardInnerInfos);
        (activityId, target, score, tips) = (id, goal, reached, tip);
        foreach (var (position, tier) in chargeRewardInnerInfos.Index())
            tier.index = position;
    }
}
