/*
 * Holds the starting values of a new city, with the build and research queue counts beside
 * separate maximums; nothing here compares the two.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>What a new city starts with.</summary>
public sealed class Cityinitialize : DataBase
{
    public List<string> resourcescount;
    public int foodConsumption;
    public int idlePower;
    public int buildQueue;
    public int researchQueue;
    public int maxBuildQueue;
    public int maxResearchQueue;
    public int bornmoney;
}
