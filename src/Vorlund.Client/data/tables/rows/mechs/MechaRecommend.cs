#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The attributes recommended for a mech.</summary>
public sealed class MechaRecommend : DataBase
{
    public string mechid;
    public string name;
    public List<string> recommend;
}
