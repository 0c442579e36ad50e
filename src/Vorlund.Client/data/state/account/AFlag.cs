/*
 * Holds one country flag, read field by field in the order in which the server writes them, so the
 * reads must keep that order.
 */
namespace Vorlund.Client.Data;

/// <summary>A country flag.</summary>
public class AFlag : INetRecord
{
    public string id = "";
    public string name = "";
    public string namedesc = "";
    public string icon = "";
    public int sort;

    public virtual void ReadFromNet(NetStream stream)
    {
        id = stream.ReadString16();
        name = stream.ReadString16();
        namedesc = stream.ReadString16();
        icon = stream.ReadString16();
        sort = stream.ReadInt32();
    }
}
