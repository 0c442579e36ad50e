namespace Vorlund.Client.World;

/// <summary>The last damage ranking of a boss that the server sent.</summary>
public sealed class WorldBossRankInfo
{
    /// <summary>The soldiers against which each entry's kills read as a share.</summary>
    public long armyTotal;
    public List<WorldBossRankDetailedInfo> rankDetailedInfos = [];

    /// <summary>Reads the whole ranking first, so that a broken reply leaves the last one as it was.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var total = stream.ReadInt64();
        var entries = stream.ReadAll(NetStreamExtensions.Read<WorldBossRankDetailedInfo>);
        (armyTotal, rankDetailedInfos) = (total, entries);
    }
}

/// <summary>One player's place in a boss's damage ranking.</summary>
public sealed class WorldBossRankDetailedInfo : INetRecord
{
    public int rank;
    public long playerID;
    public string playerName = "";
    public string unionName = "";

    /// <summary>0 for a numbered portrait, in <see cref="systemIcon"/>; otherwise a named one, in <see cref="customIcon"/>.</summary>
    public byte iconType;
    public byte systemIcon;
    public string customIcon = "";
    public long killNumber;

    public void ReadFromNet(NetStream stream)
    {
        rank = stream.ReadInt32();
        playerID = stream.ReadInt64();
        playerName = stream.ReadString16();
        unionName = stream.ReadString16();
        iconType = stream.ReadByte();
        if (iconType != 0)
            customIcon = stream.ReadString16();
        else
            systemIcon = stream.ReadByte();
        killNumber = stream.ReadInt64();
    }

    /// <summary>The share of the boss's soldiers that the player killed; nothing of a boss without soldiers.</summary>
    public float ShareOf(long armyTotal) => armyTotal > 0 ? (float)killNumber / armyTotal : 0;
}
