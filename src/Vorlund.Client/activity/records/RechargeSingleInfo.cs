namespace Vorlund.Client.Activities;

/// <summary>Single purchases of given amounts, each paying out a number of times.</summary>
public sealed class RechargeSingleInfo : RechargeInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        ReadTiers<AC_RechargeSingle>(stream, NewActivityCellType.AC_RechargeSingle);
    }
}
