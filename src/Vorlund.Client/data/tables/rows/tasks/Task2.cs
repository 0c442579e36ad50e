/*
 * Holds a task's texts, conditions and rewards as data; PlotTask's jumpto is infix, so it cannot
 * be copied here unconverted.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A main or branch task. jumpto is a postfix expression.</summary>
public sealed class Task2 : DataBase
{
    public string mainID;
    /// <summary>
    /// An int here, while Task1.branchID is a string, so comparing the two needs a conversion.
    /// </summary>
    public int branchID;
    public int designid;
    public List<string> completeConditon;
    public List<string> openTask;
    public List<string> rewardList;
    public string taskName;
    public string taskDescription;
    public string iconId;
    public int stage;
    public string jumpto;
    public int rank;
    public List<string> itemReward;
    public List<string> armyReward;
    public string guideId;
}
