#nullable disable

namespace Vorlund.Client.Data;

/// <summary>Where to get gems, and the expressions that lead there.</summary>
public sealed class MechaGemJumpto : DataBase
{
    public List<string> jumptoicon;
    public List<string> jumptodes;
    public List<string> jumpto;
}
