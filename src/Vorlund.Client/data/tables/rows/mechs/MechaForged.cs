#nullable disable

namespace Vorlund.Client.Data;

/// <summary>What forging a piece of mech equipment consumes.</summary>
public sealed class MechaForged : DataBase
{
    public string equipid;
    public List<string> forgingConsumption;
}
