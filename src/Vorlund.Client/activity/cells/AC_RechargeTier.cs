namespace Vorlund.Client.Activities;

/// <summary>A tier of welfare purchases: the amount that opens it, its state and its reward.</summary>
public abstract class AC_RechargeTier : NewActivityCell
{
    public float target;
    public RewardState state;
    public string reward = "";
    public int index;

    public override void ReadFromNet(NetStream stream)
    {
        target = ActivityNumbers.Decimal(stream.ReadString16());
        (state, reward) = ((RewardState)stream.ReadInt32(), stream.ReadString16());
    }
}
