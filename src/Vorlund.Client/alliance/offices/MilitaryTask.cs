namespace Vorlund.Client.Alliances;

/// <summary>One office task: its progress toward the row's target, its state and rewards.</summary>
public sealed class MilitaryTask
{
    /// <summary>In progress, claimable, claimed (2 on the wire), and one the leader may issue.</summary>
    public const int Doing = 0, Done = 1, Claimed = -1, Issuable = 3;

    public string taskId;
    public int currNum;
    public int maxNum;
    public int taskState;
    public bool selected;
    public AllianceMilitaryTask? task;
    public readonly List<TaskRewardItem> rewardList = [];

    public MilitaryTask(string id)
    {
        taskId = id;
        task = ADataAtlasManager.GetDataWithTypeById<AllianceMilitaryTask>(id);
        maxNum = task?.maxSchedule ?? 0;
        foreach (var entry in task?.reward ?? [])
        {
            if (entry.Split(':') is not [var kind, var rowId, var countText, ..]
                || !int.TryParse(countText, CultureInfo.InvariantCulture, out var count))
                continue;
            if (kind == "resource" && ADataAtlasManager.GetDataWithTypeById<Resourcestype>(rowId) is { } resource)
                rewardList.Add(TaskRewardItem.Of(resource, count));
            else if (kind == "item" && ADataAtlasManager.GetDataWithTypeById<Item>(rowId) is { } item)
                rewardList.Add(TaskRewardItem.Of(item, count));
        }
    }

    /// <summary>The alliance level that unlocks the task.</summary>
    public int OpenLevel => task?.allianceLevel?.Split(':')[0] is { } first && int.TryParse(first, CultureInfo.InvariantCulture, out var level)
        ? level
        : 0;

    /// <summary>The office experience that the task gives.</summary>
    public int provideExp => task?.reward?.FirstOrDefault(entry => entry.StartsWith("resource:militaryexp", StringComparison.Ordinal))
        ?.Split(':') is [_, _, var count, ..] && int.TryParse(count, CultureInfo.InvariantCulture, out var exp) ? exp : 0;
}
