#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One step in the chain of online-time rewards.</summary>
public sealed class Onlinereward : DataBase
{
    public int Time;
    public List<string> Reward;
    public string nextid;
}
