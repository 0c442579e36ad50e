using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.CrossServer;

/// <summary>
/// The super rebels across servers: how many of their bosses are left on the map, what the first reward list of the activity
/// gives, when they come again, and the way to the world map to hunt them.
/// </summary>
public sealed class ActivityCrossSuperRebelsLogic : TimedActivityPanel
{
    public static ActivityCrossSuperRebelsLogic? instance;
    public static CrossSuperRebelsActivityInfo actInfo = new();

    public Label lastCount = null!;
    public Button gotoBtn = null!;
    public Node rewards = null!;
    public CrossRewardCell[] itemCell = [];

    /// <summary>
    /// Refills the panel with new details of its own activity. Details of another that something else asked for meanwhile, as
    /// the main screen's warnings do, leave it as it is.
    /// </summary>
    public override void RefreshDialog()
    {
        if (actInfo.id == activityInfo.curActivityId
            && activityInfo.CurrentDetail is CrossSuperRebelsActivityInfo)
            Fill();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        itemCell = [.. rewards.GetComponentsInChildren<CrossRewardCell>(includeInactive: true)];
        AGameTools.AddListener(gotoBtn, GoHunting);
    }

    protected override void StartEnd() => Fill();

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onActivityDetailInfoChange -= RefreshDialog;
        base.OnDisable();
    }

    /// <summary>Leaves every dialog for the world map, where the bosses are.</summary>
    private static void GoHunting()
    {
        AUIManager.CloseAllButMainScreen();
        if (ASceneManager.isInCity)
            ASceneManager.Instance.Switch2WorldFull();
    }

    private void Fill()
    {
        var type = activityInfo.curActivityTypeStr;
        if (activityInfo.activityDetailInfoMapper.GetValueOrDefault(type) is not CrossSuperRebelsActivityInfo record)
        {
            actInfo = new CrossSuperRebelsActivityInfo();
            ADebug.LogError(type + " is Null !");
            return;
        }

        actInfo = record;
        lastCount.Text = record.lastBossCount.ToString(CultureInfo.InvariantCulture);
        FillRewards(record);
        WatchTimer(record, "timerText");
    }

    /// <summary>Only the first reward list is shown, as far as there are cells for it.</summary>
    private void FillRewards(CrossSuperRebelsActivityInfo record)
    {
        ADebug.Log("actInforewards 固定展示第一个  > {0}", record.rewards.Count);
        var shown = record.rewards.Count == 0 ? [] : record.rewards[0].Split(',', StringSplitOptions.RemoveEmptyEntries);
        ADebug.Log("rewards  > {0}", shown.Length);
        for (var index = 0; index < itemCell.Length; index++)
        {
            var cell = itemCell[index];
            var reward = index < shown.Length ? shown[index] : null;
            if (reward is not null)
                ADebug.Log("rewards > {0}", reward);
            cell.Node.SetActive(reward is not null && cell.SetReward(reward));
        }
    }
}

/// <summary>
/// A reward of a cross-server activity, given as kind, item id and count joined by "#": its item on its quality. A tap on it
/// shows the item.
/// </summary>
public sealed class CrossRewardCell : Component
{
    public Image? rewardIcon, rewardIconBg, faceBg;
    public Label? rewardCount, faceValue;

    /// <summary>Shows the reward; false for one that names no item.</summary>
    public bool SetReward(string reward)
    {
        if (reward.Split('#') is not [_, var id, var count] || ADataAtlasManager.GetDataWithTypeById<Item>(id) is not { } item)
        {
            ADebug.LogWarning("The reward {0} names no item.", reward);
            return false;
        }

        CommonItemRewardCell.ShowItem(item, rewardIcon, rewardIconBg, faceBg);
        rewardCount?.Text = count;
        if (faceValue != null)
            AGameTools.SetFaceValue(item, faceValue, faceBg?.Node);
        if (Node.GetComponent<Button>() is { } button)
        {
            button.OnClick.Set(() => AUIManager.ShowItemMoreInfoDialog(item.id, count));
        }

        return true;
    }
}
