#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The alliance rights that a button needs.</summary>
public sealed class Jurisdictionbutton : DataBase
{
    public string button;
    public string interfacename;
    public List<string> jurisdiction;
}
