namespace Vorlund.Client.Data;

/// <summary>One soldier skill tree: its points, and the level of each soldier kind unlocked in it.</summary>
public class SoldierUnlockInfo : INetRecord
{
    public int treeID;
    public int leftPoints;
    public readonly Dictionary<int, int> branchPointMapper = [];
    public readonly Dictionary<string, InnerSoldierUnlockInfo> armyUnlockMapper = [];

    public virtual void ReadFromNet(NetStream stream)
    {
        treeID = stream.ReadInt32();
        leftPoints = stream.ReadInt32();
        stream.ReadEach(() => branchPointMapper[stream.ReadInt32()] = stream.ReadInt32());
        stream.ReadEach<InnerSoldierUnlockInfo>(army => armyUnlockMapper[army.armyID] = army);
    }
}
