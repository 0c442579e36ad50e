/*
 * Keeps an achievement's names, links, reward numbers and stage types in four separate lists, each
 * null until assigned.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An achievement on the honour wall.</summary>
public sealed class Honorwall : DataBase
{
    public List<string> honorName;
    public List<string> honorLink;
    public List<string> rewardNum;
    public List<string> stagetype;
    public string honorwallname;
    public int rank;
}
