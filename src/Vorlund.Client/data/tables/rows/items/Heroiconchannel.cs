#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The commander portraits of a distribution channel.</summary>
public sealed class Heroiconchannel : DataBase
{
    public string name;
    public string number;
    public int character;
}
