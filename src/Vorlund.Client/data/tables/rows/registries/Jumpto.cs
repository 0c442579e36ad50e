#nullable disable

namespace Vorlund.Client.Data;

/// <summary>Where to get a mech or super weapon material, and the expressions that lead there.</summary>
public class Jumpto : DataBase
{
    public string name;
    public List<string> jumptoicon;
    public List<string> jumptodes;
    public List<string> jumpto;
}
