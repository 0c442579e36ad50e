/*
 * Fills one player's short record from the stream. The reads follow the wire order, not the field
 * order: langid, fight and miliLevel come before the icon, and moving one would misread the values
 * after it.
 */
namespace Vorlund.Client.Alliances;

/// <summary>A player who can be invited.</summary>
public sealed class BriefUserInfo : INetRecord
{
    public long tavId;
    public long unionId;
    public string name = "";
    public byte iconType;
    public string iconId = "";
    public long fight;
    public int langid;
    public int miliLevel = 1;

    public void ReadFromNet(NetStream stream)
    {
        tavId = stream.ReadInt64();
        unionId = stream.ReadInt64();
        name = stream.ReadString16();
        langid = stream.ReadInt32();
        fight = stream.ReadInt64();
        miliLevel = stream.ReadInt32();
        var icon = IconPair.Read(stream);
        (iconType, iconId) = (icon.Type, icon.Text);
    }
}
