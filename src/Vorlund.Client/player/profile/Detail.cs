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
        // A trace of what the server sent, kept at the ordinary level so that it does not read as a fault.
        ADebug.Log($"ReadFormNet > {id} > {AGameTools.GetStringContentFormat(name)} > {type} > {intOrFloat} > {num}");
    }

    public static Detail Read(NetStream stream)
    {
        var detail = new Detail();
        detail.ReadFormNet(stream);
        return detail;
    }
}
