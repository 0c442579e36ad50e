namespace Vorlund.Client.Activities;

/// <summary>What the panel of a welfare activity shows. The subclass of each type reads the body.</summary>
public class NewActivityDetailInfo : INetRecord
{
    public string type = "";
    public int activityState;
    public ActivitySummaryInfo? summaryInfo;
    public List<NewActivityCell> activityCellList = [];

    public virtual void ReadFromNet(NetStream stream)
    {
    }
}
