/*
 * Fills one applicant's record from the stream. Here the icon pair comes straight after the name,
 * before fight and miliLevel, unlike in BriefUserInfo, so the two read methods are not
 * interchangeable.
 */
namespace Vorlund.Client.Alliances;

/// <summary>A player who has applied to the alliance.</summary>
public sealed class UnionApplyInfo : INetRecord
{
    public long tavId;
    public string name = "";
    public byte iconType;
    public string iconId = "";
    public long fight;
    public int miliLevel;

    public void ReadFromNet(NetStream stream)
    {
        tavId = stream.ReadInt64();
        name = stream.ReadString16();
        var icon = IconPair.Read(stream);
        (iconType, iconId) = (icon.Type, icon.Text);
        fight = stream.ReadInt64();
        miliLevel = stream.ReadInt32();
    }
}
