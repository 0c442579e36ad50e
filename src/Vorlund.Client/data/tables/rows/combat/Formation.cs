#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A troop formation. forbear is the formation that it beats.</summary>
public sealed class Formation : DataBase
{
    public int type;
    public string name;
    public List<string> properties;
    public string forbear;
}
