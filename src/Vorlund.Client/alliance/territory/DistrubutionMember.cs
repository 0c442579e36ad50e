namespace Vorlund.Client.Alliances;

/// <summary>One member's share of the territory's tax.</summary>
public sealed class DistrubutionMember : INetRecord
{
    private const string TextIdKind = "0";

    public long uid;
    public string name = "";
    public byte iconType;
    public byte iconId;
    public string iconName = "";
    public string post = "";

    /// <summary>In tenths of a percent.</summary>
    public int currPercent, maxPercent;

    /// <summary>
    /// The member's rank as "kind|text", as the alliance's other titles come: a text id after kind 0, and otherwise the title that
    /// the alliance gave the rank in its own words.
    /// </summary>
    public string realPost => post.Split('|', 2) switch
    {
        [TextIdKind, var textId] => textId.Length > 0 ? textId.ToI18NString() : "",
        [_, var title] => title,
        _ => "",
    };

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
