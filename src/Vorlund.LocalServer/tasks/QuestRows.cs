namespace Vorlund.LocalServer;

/// <summary>A task: its category ("Main", a branch category, "active" for a daily, "honor" for an achievement's stage).</summary>
public sealed partial record Task2Row(
    string MainID,
    int BranchID,
    List<string> CompleteConditon,
    List<string> OpenTask,
    List<string> RewardList,
    List<string> ItemReward,
    List<string> ArmyReward,
    int Stage) : Row
{
    public Condition Condition => new(CompleteConditon);

    public IEnumerable<Goods> Rewards => Goods.Parse([.. RewardList, .. ItemReward, .. ArmyReward]);
}

/// <summary>A daily box of one band of Command Centre levels.</summary>
public sealed record ActiverewardRow(int Points, List<string> Commanderlv, int Rewardlevel, List<string> Reward) : Row;

/// <summary>The target of a daily task, and the Command Centre level from which it is open.</summary>
public sealed record ActiveextrainfoRow(int Buildinglevel, int Stage) : Row;

/// <summary>An achievement: the task of each of its five stages, and each stage's reward.</summary>
public sealed record HonorwallRow(List<string> HonorLink, List<string> RewardNum) : Row;

/// <summary>A chapter, its reward and the chapter after it ("0" after the last).</summary>
public sealed record PlotRow(List<string> Reward, string NextId) : Row;

/// <summary>A task of a chapter. Designid is the condition counted and its target, as "level:Farm:5".</summary>
public sealed record PlotTaskRow(string Plot, string Designid, List<string> Reward) : Row
{
    public Condition Condition => new(Designid.Split(':')[..^1]);

    public long Target => long.Parse(Designid.Split(':')[^1], System.Globalization.CultureInfo.InvariantCulture);
}
