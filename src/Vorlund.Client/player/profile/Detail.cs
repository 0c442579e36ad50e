namespace Vorlund.Client.Player;

/// <summary>One line of a commander's attributes.</summary>
public sealed class Detail
{
    public string id = "";

    /// <summary>A text id.</summary>
    public string name = "";
    public string type = "";
    public byte intOrFloat;
    public string num = "";

    public void ReadFormNet(NetStream stream)
    {
        id = stream.ReadString16();
        name = stream.ReadString16();
        type = stream.ReadString16();
        intOrFloat = stream.ReadByte();
        num = stream.ReadString16();
    }

    public static Detail Read(NetStream stream)
    {
        var detail = new Detail();
        detail.ReadFormNet(stream);
        return detail;
    }
}
