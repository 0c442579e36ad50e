namespace Vorlund.Client.Activities;

/// <summary>The reward of one day of daily purchases.</summary>
public sealed class AC_RechargeDay : NewActivityCell
{
    public RewardState state;
    public string reward = "";
    public int index;

    public override void ReadFromNet(NetStream stream) => (state, reward) = ((RewardState)stream.ReadInt32(), stream.ReadString16());
}
