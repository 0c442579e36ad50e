#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An extra attribute that mech equipment can roll.</summary>
public sealed class MechaAdditionalAttribute : DataBase
{
    public string buffid;
    public int type;
    public List<string> value;
    public double maxvalue;
    public int weights;
    public int level;
    public int part;
}
