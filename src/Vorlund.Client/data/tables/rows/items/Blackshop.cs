#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An offer of the black market.</summary>
public sealed class Blackshop : DataBase
{
    public string itemid;
    public double discount;
    public int rate;
    public List<string> cost;
    public int randomtype;
    public string degree;
    public string baselv;
}
