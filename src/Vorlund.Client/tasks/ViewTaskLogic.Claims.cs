using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Tasks;

/// <summary>
/// A task's claim, from the details, from the list or from the main screen's task bar, and the rewards that a claimed task
/// shows and flies to their counters.
/// </summary>
public sealed partial class ViewTaskLogic
{
    private const string ResourceKind = "resource";

    /// <summary>Claims the task shown in the details.</summary>
    public static void GetTaskReward()
    {
        if (instance.Live() is not { } view)
            return;
        isRecord = true;
        fixedTaskRewardInfo = ADataAtlasManager.GetDataWithTypeById<Task2>(view.selectedTaskID);
        GetTaskRewardNormal(view.selectedTaskID, view.selectedTaskTypeID);
    }

    public static void GetTaskRewardNormal(string taskId, string taskType) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_TASK_REWARD, stream =>
        {
            stream.WriteString16(taskId);
            stream.WriteString16(taskType);
        });

    /// <summary>Claims the main task, and locks the task bar until the answer or for five seconds.</summary>
    public static void GetTaskRewardMain()
    {
        if (MainTask is not { } task)
            return;
        if (instance.Live() is { } view)
            dialogStateID = view.thisDialog.tabName;
        fixedTaskRewardInfo = task;
        isRecord = true;
        ViewHUDLogic.SetTaskBarInteractable(false);
        GetTaskRewardNormal(task.id, MainCategory);
        Tweens.After(TaskBarLockSeconds, ViewHUDLogic.SetTaskBarInteractableTrue);
    }

    /// <summary>Answers once for each claim that watched it: whether it succeeded.</summary>
    public static bool IsTaskGet()
    {
        if (!isRecord || !isRecordGet)
            return false;
        (isRecord, isRecordGet) = (false, false);
        return true;
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_TASK_REWARD)]
    public static void GetTaskRewardHandler(NetStream reader)
    {
        getTaskRewardResult = reader.ReadByte();
        ADebug.Log("Get Task Reward has been responsed  " + getTaskRewardResult);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_TASK_REWARD)]
    public static void GetTaskRewardHandlerDoEvent()
    {
        ViewHUDLogic.SetTaskBarInteractableTrue();
        if (getTaskRewardResult == 0)
        {
            isRecordGet = true;
            if (instance.Live() is { } view)
            {
                view.thisDialog.SetDialogState(dialogStateID);
                view.RefreashDialog();
            }

            if (!AUIManager.IsDialogOpen(ViewTaskPrizeLogic.DialogName) && fixedTaskRewardInfo is { } task)
                ShowRewards(task);
            ViewHUDLogic.Instance?.ShowMainTaskAfterClaim();
        }

        BGuide.Instance.NetOperateDetect(getTaskRewardResult, GuideStep.step01, NetOperateType.getTaskReward);
    }

    /// <summary>The rewards of a task that are worth showing: resources, then items, then troops; none of count "0".</summary>
    public static IEnumerable<(string IconId, string NameId, string Count, string Border)> RewardsOf(Task2 task)
    {
        foreach (var fields in task.rewardList.Select(Fields).Where(fields => fields is [_, not NoCount]))
        {
            if (ADataAtlasManager.GetDataWithTypeById<Resourcestype>(fields[0]) is { } resource)
                yield return (resource.iconId, fields[0], fields[1], "");
        }

        foreach (var fields in task.itemReward.Select(Fields).Where(fields => fields is [_, _, not NoCount]))
        {
            if (ADataAtlasManager.GetDataWithTypeById<Item>(fields[1]) is { } item)
                yield return (item.iconId, item.itemName, fields[2], "");
        }

        foreach (var fields in task.armyReward.Select(Fields).Where(fields => fields is [_, not NoCount]))
        {
            if (ADataAtlasManager.GetDataWithTypeById<Army>(fields[0]) is { } army)
                yield return (army.iconId, army.armyName, fields[1], army.bordercolor);
        }
    }

    public static void ShowTaskRewardDoober() => ShowTaskRewardList();

    /// <summary>Flies the items of the last reward preview from their cells to the commander's portrait.</summary>
    public static void ShowTaskRewardList()
    {
        var positions = ViewTaskPrizeCellAdapter.rewardPosition;
        foreach (var (reward, index) in ViewTaskPrizeCellAdapter.rewardList.Select((reward, index) => (reward, index)))
        {
            if (reward.item is { } item && index < positions.Count)
                AUIManager.CreateDooberForAcquire(new DooberArg
                {
                    icon = ADataAtlasManager.GetDataWithTypeById<Iconlist>(item.iconId),
                    acquireType = AGameConst.AcquireType.Item,
                    beginning = positions[index],
                });
        }
    }

    private static string[] Fields(string reward) => reward.Split(':');

    /// <summary>
    /// What a claimed task shows in its reward popups, in order: its resources, its items (those of kind "resource" with the
    /// resource's icon) and its troops; none of count "0", and whether each is a resource.
    /// </summary>
    public static IEnumerable<(string IconId, int Count, bool IsResource)> ClaimedRewardsOf(Task2 task)
    {
        foreach (var fields in task.rewardList.Select(Fields).Where(fields => fields is [_, not NoCount]))
            yield return (ADataAtlasManager.GetDataWithTypeById<Resourcestype>(fields[0])?.iconId ?? "", Count(fields[1]), true);

        foreach (var fields in task.itemReward.Select(Fields).Where(fields => fields is [_, _, not NoCount]))
        {
            var isResource = fields[0] == ResourceKind;
            var iconId = fields[0] switch
            {
                "material" or "item" => ADataAtlasManager.GetDataWithTypeById<Item>(fields[1])?.iconId,
                ResourceKind => ADataAtlasManager.GetDataWithTypeById<Resourcestype>(fields[1])?.iconId,
                _ => null,
            };
            yield return (iconId ?? "", Count(fields[2]), isResource);
        }

        foreach (var fields in task.armyReward.Select(Fields).Where(fields => fields is [_, not NoCount]))
            yield return (ADataAtlasManager.GetDataWithTypeById<Army>(fields[0])?.iconId ?? "", Count(fields[1]), false);

        static int Count(string count) => int.Parse(count, CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the rewards of a claimed task four to a popup, and flies the resources to their counters.</summary>
    private static void ShowRewards(Task2 task)
    {
        var shown = ClaimedRewardsOf(task).Select(reward => (Icon: ADataAtlasManager.GetDataWithTypeById<Iconlist>(reward.IconId), reward))
            .Where(entry => entry.Icon is not null).ToList();
        AUIManager.ShowRewardList([.. shown.Select(entry => entry.Icon!)], [.. shown.Select(entry => entry.reward.Count)], RewardsPerPopup);
        foreach (var (icon, _) in shown.Where(entry => entry.reward.IsResource))
            AUIManager.CreateDooberForAcquire(new DooberArg { icon = icon, acquireType = AGameConst.AcquireType.Resources });
    }
}
