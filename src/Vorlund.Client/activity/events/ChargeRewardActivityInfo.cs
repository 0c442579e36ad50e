namespace Vorlund.Client.Activities;

/// <summary>The shop's rewards for recharging, by tier.</summary>
public sealed class ChargeRewardActivityInfo : INetRecord
{
    public int activityId;
    public string target = "";
    public string score = "";
    public string tips = "";
    public readonly List<ChargeRewardInnerInfo> chargeRewardInnerInfos = [];

    public void ReadFromNet(NetStream stream)
    {
        activityId = stream.ReadInt32();
        target = stream.ReadString16();
        score = stream.ReadString16();
        tips = stream.ReadString16();
        stream.ReadRecords(chargeRewardInnerInfos);
        foreach (var (position, tier) in chargeRewardInnerInfos.Index())
            tier.index = position;
    }
}
