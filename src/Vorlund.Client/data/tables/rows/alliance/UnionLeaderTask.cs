/*
 * Carries one leader task without any logic; its type is text, whereas Alliancetask keeps tasktype
 * as a number, so the two cannot be compared directly.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A task of the alliance leader.</summary>
public sealed class UnionLeaderTask : DataBase
{
    public string type;
    public string name;
    public string desc;
    public List<string> level;
    public string conditionType;
    public int condition;
    public List<string> rewards;
    public int sort;
    public string icon;
    public string umpToUI;
}
