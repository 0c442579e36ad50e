namespace Vorlund.Client.Data;

/// <summary>A soldier kind and its level in a soldier skill tree.</summary>
public class InnerSoldierUnlockInfo : INetRecord
{
    public string armyID = "";
    public int level;

    public virtual void ReadFromNet(NetStream stream)
    {
        armyID = stream.ReadString16();
        level = stream.ReadInt32();
    }
}
