#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A kind of city buff and the items that grant it.</summary>
public sealed class Citybuff : DataBase
{
    public string buffName;
    public string buffDes;
    public string buffTip;
    public string buffIcon;
    public List<string> normalList;
    public List<string> shopList;
}
