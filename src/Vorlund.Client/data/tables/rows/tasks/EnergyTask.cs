/*
 * Carries a task's texts, type, conditions and rewards; the conditions stay unparsed strings here.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An energy task.</summary>
public sealed class EnergyTask : DataBase
{
    public string taskname;
    public string taskdesc;
    public int tasktype;
    public List<string> taskcondition;
    public List<string> taskreward;
    public string taskicon;
}
