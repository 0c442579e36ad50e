/*
 * Holds a kingdom task as data; its field names start with a capital except iconId, which matters
 * wherever they are matched exactly.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A kingdom task.</summary>
public sealed class Kindomtask : DataBase
{
    public string iconId;
    public string TaskName;
    public string TaskDescription;
    public List<string> CompleteConditon;
    public List<string> RewardList;
    public int TaskType;
    public int Process;
    public int ModuleType;
}
