namespace Vorlund.Client.Data;

/// <summary>The cooldown of a trading building, and what resetting it costs.</summary>
public sealed class Deal : IBuildingComponent
{
    public int resetCDCost;
    public long resetCDTime;

    public int state => throw new NotSupportedException("A trading building has no state.");

    public void read(NetStream stream)
    {
        resetCDCost = stream.ReadInt32();
        resetCDTime = stream.ReadInt64();
    }
}
