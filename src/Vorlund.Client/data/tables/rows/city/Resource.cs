#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A named set of resource amounts.</summary>
public sealed class Resource : DataBase
{
    public string name;
    public string gold;
    public string food;
    public string metal;
    public string oil;
    public string alloy;
    public string mithral;
}
