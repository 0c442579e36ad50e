/*
 * Describes one privilege; buffTarget can list several targets, while buffID is a single string.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A kind of VIP privilege.</summary>
public sealed class Vipbufftype : DataBase
{
    public string vipBufftype;
    public List<string> buffTarget;
    public string buffID;
    public string icon;
    public string vipBuffname;
}
