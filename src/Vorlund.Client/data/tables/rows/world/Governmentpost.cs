#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A kingdom post and its buffs.</summary>
public sealed class Governmentpost : DataBase
{
    public string name;
    public List<string> buff;
}
