#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An alliance rank and its rights.</summary>
public class Alliancemembers : DataBase
{
    public int type;
    public string name;
    public List<string> persContr;
    public List<string> jurisdiction;
    public int rank;
    public double cityResBuff;
}
