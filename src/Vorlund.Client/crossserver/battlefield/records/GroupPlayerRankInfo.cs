namespace Vorlund.Client.CrossServer;

/// <summary>A row of the battlefield's ranking of the season.</summary>
public sealed class GroupPlayerRankInfo : INetRecord
{
    /// <summary>Ranks beyond this one are not shown as numbers on the player's own row.</summary>
    public const int RankedPlaces = 100;

    public int playerRank;
    public string playerServer = "";
    public string playerName = "";
    public string playerIcon = "";
    public long playerScore;
    public int playerNum;
    public bool isMe;
    public byte playerIconType;
    public byte playerIconId;

    public string playerRankStr => isMe && playerRank > RankedPlaces
        ? "noRanking".ToI18NString()
        : playerRank.ToString(CultureInfo.InvariantCulture);

    public string fullName => $"{playerServer}-{playerName}";

    /// <summary>Fills the row with sample values for a rank.</summary>
    public void Simulate(int rank) =>
        (playerRank, playerName, playerScore, playerNum) = (rank, "name" + rank.ToString(CultureInfo.InvariantCulture), rank * 5L, rank + 4);

    public void ReadFromNet(NetStream stream)
    {
        var (rank, server, name, iconType) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadString16(), stream.ReadByte());
        var (icon, iconId) = iconType != 0 ? (stream.ReadString16(), (byte)0) : ("", stream.ReadByte());
        var (score, number) = (stream.ReadInt64(), stream.ReadInt32());
        (playerRank, playerServer, playerName, playerIconType, playerIcon, playerIconId) = (rank, server, name, iconType, icon, iconId);
        (playerScore, playerNum) = (score, number);
    }
}
