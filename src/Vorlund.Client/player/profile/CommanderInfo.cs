namespace Vorlund.Client.Player;

/// <summary>The statistics of the player's own commander.</summary>
public class CommanderInfo
{
    public int killNum;

    /// <summary>The share of achievements completed, as a decimal text such as "0.5".</summary>
    public string compRate = "0";
    public int getMedalCount;

    public void ReadFormNet(NetStream stream)
    {
        killNum = stream.ReadInt32();
        compRate = stream.ReadString16();
        getMedalCount = stream.ReadInt32();
    }
}
