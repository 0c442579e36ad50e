/*
 * Holds the profile of a looked-up player and replaces it in one step. ReadFromNet checks a
 * leading status byte, fills a scratch instance through ReadProfile, and hands it to TakeProfile,
 * which copies it into this one. A new field therefore needs a line in both methods: left out of
 * TakeProfile, it would be read and then lost.
 */
namespace Vorlund.Client.Alliances;

/// <summary>A player's profile as others see it.</summary>
public sealed class UnionPlayerInfo : INetRecord
{
    private const byte NotFound = 1;

    public readonly List<string> equipIDList = [];
    public readonly List<Detail> Details = [];
    public readonly List<string> medalList = [];
    public string playerName = "";
    public byte playerIconType;
    public string playerIconName = "";
    public byte playerIconID;
    public byte playerLevel;
    public byte cityCenterLevel;
    public long playerExperience;
    public string unionName = "";
    public long unionID;
    public string unionRank = "";
    public long playerFight;
    public int playerKillCount;
    public string playerCompleteRate = "";
    public int playerMedalCount;
    public int miliLevel;
    public string flag = "";

    /// <summary>
    /// Keeps the earlier profile when the server has none to give, and when the reply breaks off: the profile is read whole
    /// before it replaces the one shown, so that no player is shown with another's name, titles or equipment.
    /// </summary>
    public void ReadFromNet(NetStream stream)
    {
        // On this value the method stops before any profile is read; any other value is taken to
        // have a full profile behind it.
        if (stream.ReadByte() == NotFound)
            return;
        var read = new UnionPlayerInfo();
        read.ReadProfile(stream);
        TakeProfile(read);
    }

    private void TakeProfile(UnionPlayerInfo read)
    {
        (playerName, playerIconType, playerIconID, playerIconName) =
            (read.playerName, read.playerIconType, read.playerIconID, read.playerIconName);
        (playerLevel, cityCenterLevel, playerExperience) = (read.playerLevel, read.cityCenterLevel, read.playerExperience);
        (unionID, unionName, unionRank) = (read.unionID, read.unionName, read.unionRank);
        (playerFight, playerKillCount, playerCompleteRate, playerMedalCount) =
            (read.playerFight, read.playerKillCount, read.playerCompleteRate, read.playerMedalCount);
        (flag, miliLevel) = (read.flag, read.miliLevel);
        // The lists are readonly, so their contents are replaced and not the lists themselves: a
        // holder of one of them sees the new profile. Without Clear, the earlier player's entries
        // would stay in front of the new ones.
        foreach (var (list, taken) in new[] { (equipIDList, read.equipIDList), (medalList, read.medalList) })
        {
            list.Clear();
            list.AddRange(taken);
        }
        Details.Clear();
        Details.AddRange(read.Details);
    }

    /// <summary>
    /// Each read moves the stream on, so the calls must stay in wire order; the equipment, for one,
    /// stands between the rank title and the power.
    /// </summary>
    private void ReadProfile(NetStream stream)
    {
        playerName = stream.ReadString16();
        (playerIconType, playerIconID, playerIconName) = IconPair.Read(stream);
        playerLevel = stream.ReadByte();
        cityCenterLevel = stream.ReadByte();
        playerExperience = stream.ReadInt64();
        unionID = stream.ReadInt64();
        unionName = stream.ReadString16();
        unionRank = stream.ReadString16();
        stream.ReadStrings(equipIDList);
        playerFight = stream.ReadInt64();
        playerKillCount = stream.ReadInt32();
        playerCompleteRate = stream.ReadString16();
        playerMedalCount = stream.ReadInt32();
        stream.ReadList(Details, Detail.Read);
        stream.ReadStrings(medalList);
        flag = stream.ReadString16();
        miliLevel = stream.ReadInt32();
    }
}
