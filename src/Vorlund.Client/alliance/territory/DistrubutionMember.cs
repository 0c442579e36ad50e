/*
 * Holds one member's row, read from the stream in a fixed field order that must not change, or
 * later values shift.
 */
namespace Vorlund.Client.Alliances;

/// <summary>One member's share of the territory's tax.</summary>
public sealed class DistrubutionMember : INetRecord
{
    public long uid;
    public string name = "";
    public byte iconType;
    public byte iconId;
    public string iconName = "";
    public string post = "";

    /// <summary>In tenths of a percent.</summary>
    public int currPercent, maxPercent;

    /// <summary>
    /// Takes the last part, so "3|chief" looks up "chief"; without a "|", or with nothing after the
    /// last one, it is empty.
    /// </summary>
    public string realPost => post.Split('|') is [_, .., { Length: > 0 } textId] ? textId.ToI18NString() : "";

    public void ReadFromNet(NetStream stream)
    {
        uid = stream.ReadInt64();
        name = stream.ReadString16();
        UserInfo.ReadHead(stream, ref iconType, ref iconId, ref iconName);
        post = stream.ReadString16();
        currPercent = stream.ReadInt32();
        maxPercent = stream.ReadInt32();
    }
}
