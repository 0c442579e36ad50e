namespace Vorlund.Client.Activities;

/// <summary>A tier of the talent purchases: its amount, its state and its reward.</summary>
public sealed class AC_RechargeTalent : NewActivityCell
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
