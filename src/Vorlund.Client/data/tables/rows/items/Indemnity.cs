#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A compensation and how long it is offered.</summary>
public sealed class Indemnity : DataBase
{
    public List<string> indemnitys;
    public int lastTime;
}
