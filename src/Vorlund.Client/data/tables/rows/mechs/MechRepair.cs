#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The cost and time of repairing a mech at one advancement level.</summary>
public sealed class MechRepair : DataBase
{
    public int advancedlevel;
    public List<string> consume;
    public double time;
}
