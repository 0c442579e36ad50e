/*
 * Defines the fields that the alloy, oil and metal areas inherit unchanged, so a field added here
 * reaches them too.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An area where resource fields appear.</summary>
public class Resourcerefresh : DataBase
{
    public int centerX;
    public int centerY;
    public int rangeX;
    public int rangeY;
    /// <summary>
    /// Spelt with a capital, unlike count in Monsterrefresh.
    /// </summary>
    public int Count;
    public List<string> needDistribution;
    public List<string> needProbavility;
    public int refreshTime;
    public int survivalTime;
    public int deathRefresh;
}
