namespace Vorlund.Client.Activities;

/// <summary>The purchases added up over the activity, and the amounts at which its tiers open.</summary>
public sealed class RechargeCumulativeInfo : RechargeInfo
{
    public float curCharge;
    public readonly List<float> targetDict = [];

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        targetDict.Clear();
        curCharge = ActivityNumbers.Decimal(stream.ReadString16());
        ReadTiers<AC_RechargeCumulative>(stream, NewActivityCellType.AC_RechargeCumulative, tier => targetDict.Add(tier.target));
    }
}
