#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The reward for a rank in a world boss fight.</summary>
public sealed class WorldBossReward : DataBase
{
    public int rewardtype;
    public int level;
    public string rank;
    public List<string> reward;
    public string rankingnum;
}
