#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The reward for a rank in an elite boss fight.</summary>
public sealed class WorldEliteBossReward : DataBase
{
    public int level;
    public string rank;
    public List<string> reward;
}
