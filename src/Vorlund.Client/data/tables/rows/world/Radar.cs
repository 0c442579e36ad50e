#nullable disable

namespace Vorlund.Client.Data;

/// <summary>What one radar level reveals.</summary>
public sealed class Radar : DataBase
{
    public List<string> marchfunction;
    public List<string> scoutfunction;
    public List<string> function;
}
