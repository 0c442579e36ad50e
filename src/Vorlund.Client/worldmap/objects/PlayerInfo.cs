namespace Vorlund.Client.World;

/// <summary>A player as the world map shows them.</summary>
public sealed class PlayerInfo : INetRecord
{
    public long tavId;
    public int cityId;
    public long unionId;
    public string playerName = "";
    public int playerLevel;
    public string unionName = "";
    public string unionIcon = "";
    public string shortName = "";

    /// <summary>The linear tile position of the player's city.</summary>
    public int position;

    /// <summary>0 when <see cref="iconId"/> is the number of a built-in portrait, else it names an uploaded one.</summary>
    public int iconType;
    public string iconId = "";
    public long fight;
    public string officialName = "";
    public string flag = "";

    public string formationName => AGameTools.GetStringContentFormat("unknown");

    public bool IsSelf => tavId == ANetModulesDataAtlas.userInfo.tavId;

    public WorldObjectBelong Belong => IsSelf ? WorldObjectBelong.Self
        : IsOwnUnion(unionId) ? WorldObjectBelong.Team : WorldObjectBelong.Emeny;

    /// <summary>Having no alliance is not sharing one.</summary>
    public static bool IsOwnUnion(long unionId) => unionId != 0 && unionId == ANetModulesDataAtlas.userInfo.unionId;

    public void ReadFromNet(NetStream stream)
    {
        tavId = stream.ReadInt64();
        cityId = stream.ReadInt32();
        unionId = stream.ReadInt64();
        playerName = stream.ReadString16();
        playerLevel = stream.ReadInt32();
        position = stream.ReadInt32();
        iconType = stream.ReadByte();
        iconId = iconType != 0 ? stream.ReadString16() : $"{stream.ReadByte()}";
        unionName = stream.ReadString16();
        shortName = stream.ReadString16();
        unionIcon = stream.ReadString16();
        fight = stream.ReadInt64();
        officialName = stream.ReadString16();
    }
}
