namespace Vorlund.Client.Data;

/// <summary>A sign-in calendar: the days signed, whether today is one of them, and the reward of each day.</summary>
public class SignInRewardInfo : INetRecord
{
    public int checkCount;
    public int isChecked;
    public readonly Dictionary<int, string> checkMapper = [];

    public virtual void ReadFromNet(NetStream stream)
    {
        checkCount = stream.ReadInt32();
        isChecked = stream.ReadByte();
        stream.ReadEach(() => checkMapper[stream.ReadInt32()] = stream.ReadString16());
    }
}
