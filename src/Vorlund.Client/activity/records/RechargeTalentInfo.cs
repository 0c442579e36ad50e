namespace Vorlund.Client.Activities;

/// <summary>The talent purchases, which the main centre shows; their tiers use the template of the days.</summary>
public sealed class RechargeTalentInfo : RechargeInfo
{
    public int curCharge;

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        curCharge = stream.ReadInt32();
        ReadTiers<AC_RechargeTalent>(stream, NewActivityCellType.AC_RechargeDay);
    }
}
