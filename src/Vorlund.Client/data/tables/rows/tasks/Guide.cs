#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A guide step. weak is 1 in the forced tutorial and 2 in the wander guide.</summary>
public sealed class Guide : DataBase
{
    public string guideTrigger;
    public List<string> moduleID;
    public int guideOrder;
    public int operateType;
    public int weak;
    public string skipCondition;
    public string spawns;
    public string message;
    public string description;
}
