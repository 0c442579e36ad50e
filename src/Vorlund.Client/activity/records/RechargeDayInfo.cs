namespace Vorlund.Client.Activities;

/// <summary>A purchase on each day of the activity.</summary>
public sealed class RechargeDayInfo : RechargeInfo
{
    public int curDay;

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        curDay = stream.ReadInt32();
        ReadTiers<AC_RechargeDay>(stream, NewActivityCellType.AC_RechargeDay);
    }
}
