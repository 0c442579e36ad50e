#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An attribute that a base skin can roll.</summary>
public sealed class SkinAttributeData : DataBase
{
    public string buffid;
    public List<string> value;
    public int weights;
    public string skinId;
}
