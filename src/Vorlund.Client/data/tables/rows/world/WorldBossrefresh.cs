#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An area where world bosses appear.</summary>
public sealed class WorldBossrefresh : Monsterrefresh
{
    public int elite;
    public List<string> needEliteDistribution;
}
