namespace Vorlund.Client.Activities;

/// <summary>A tier of single purchases, which pays out a limited number of times.</summary>
public sealed class AC_RechargeSingle : NewActivityCell
{
    public float target;
    public int canRewardTimes;
    public int processAll;
    public int processCur;
    public string reward = "";
    public bool hasOver;
    public int index;

    public override void ReadFromNet(NetStream stream)
    {
        target = ActivityNumbers.Decimal(stream.ReadString16());
        (canRewardTimes, processAll, processCur) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        reward = stream.ReadString16();
        hasOver = processAll == processCur;
    }
}
