/*
 * Holds the centre, range, count and timing of an area; other monster areas and WorldBossrefresh
 * inherit these fields, so a change here reaches them too.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An area where monsters appear.</summary>
public class Monsterrefresh : DataBase
{
    public int centerX;
    public int centerY;
    public int rangeX;
    public int rangeY;
    public int count;
    public List<string> needDistribution;
    public int refreshTime;
    public int survivalTime;
    public int deathRefresh;
    public string activity;
    public int rank;
}
