namespace Vorlund.Client.Activities;

/// <summary>A stage of the second group buy: the amount (in hundredths) and the share that comes back once it is reached.</summary>
public sealed class GroupBuy2StageInfo : INetRecord
{
    public int stageValue;
    public int percent;

    public GroupBuy2StageInfo()
    {
    }

    public GroupBuy2StageInfo(int stageValue, int percent) => (this.stageValue, this.percent) = (stageValue, percent);

    public string PercentStr => percent.ToString(CultureInfo.InvariantCulture) + "%";

    public string StageValueStr => (stageValue / 100f).ToString("f2", CultureInfo.InvariantCulture);

    public void ReadFromNet(NetStream stream) => (stageValue, percent) = (stream.ReadInt32(), stream.ReadInt32());
}
