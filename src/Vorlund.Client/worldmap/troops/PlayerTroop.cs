namespace Vorlund.Client.World;

/// <summary>One player's share of a march, or of a troop that stands on an object.</summary>
public sealed class PlayerTroop : INetRecord
{
    public bool leader;
    public PlayerInfo playerInfo = new();
    public List<Troop> troopList = [];

    public void ReadFromNet(NetStream stream)
    {
        leader = stream.ReadFlag();
        playerInfo.ReadFromNet(stream);
        stream.ReadRecords(troopList);
        troopList.Sort(static (a, b) => (b.level, b.row).CompareTo((a.level, a.row)));
    }

    /// <summary>Makes this the leading share, in the name of <paramref name="owner"/>.</summary>
    public void FillData(PlayerInfo owner)
    {
        leader = true;
        playerInfo.tavId = owner.tavId;
        playerInfo.unionId = owner.unionId;
        playerInfo.playerName = owner.playerName;
        playerInfo.playerLevel = owner.playerLevel;
        playerInfo.unionName = owner.unionName;
        playerInfo.shortName = owner.shortName;
        playerInfo.unionIcon = owner.unionIcon;
    }

    public long GetTroopCount() => troopList.Sum(static troop => troop.count);

    public List<ExpeditionSoldier> GetExpeditionSoldier() => troopList.ConvertAll(static troop => troop.ToExpeditionSoldier());
}
