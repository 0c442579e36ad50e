namespace Vorlund.Client.Data;

/// <summary>The big and the small month card: days left, rewards, and whether today's can be claimed (1).</summary>
public class MonthCardInfo : INetRecord
{
    public string bigName = "";
    public int bigDays;
    public int bigReward;
    public int bigGold;
    public int bigCanReceive;
    public string bigDesc = "";

    public string smallName = "";
    public int smallDays;
    public int smallReward;
    public int smallGold;
    public int smallCanReceive;
    public string smallDesc = "";

    public virtual void ReadFromNet(NetStream stream)
    {
        // Both cards are read before either is taken, so that a push that breaks off changes neither.
        var (big, small) = (ReadCard(stream), ReadCard(stream));
        (bigName, bigDays, bigReward, bigGold, bigCanReceive, bigDesc) = big;
        (smallName, smallDays, smallReward, smallGold, smallCanReceive, smallDesc) = small;
    }

    private static (string, int, int, int, int, string) ReadCard(NetStream stream) =>
        (stream.ReadString16(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadString16());
}
