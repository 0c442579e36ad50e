using static Vorlund.Client.Data.ANetModulesDataAtlas;
using FeatReward = Vorlund.Client.Activities.OperationsFeatActvtInfo.OperationsFeatActvtReward;
using FeatTask = Vorlund.Client.Activities.OperationsFeatActvtInfo.OperationsFeatActvtTask;

namespace Vorlund.Client.Activities;

/// <summary>A level of the feat pass: its points, the bar toward the next, the rewards of both tracks and the claim.</summary>
public sealed class OperationsFeatActvtRewardCell : UIViewDataBind
{
    public Label targetScore = null!;
    public Slider scoreSlider = null!;
    public Node normalRewards = null!, speRewards = null!, spT = null!, speLock = null!;
    public Button getBtn = null!;
    public Node hasGetBtn = null!;

    public void UpdateUI(FeatReward level, bool hasSpe, ActivityDetailInfo shown)
    {
        RewardTexts.Show(normalRewards.GetComponentsInChildren<CommonItemRewardCell>(includeInactive: true), level.normalReward);
        RewardTexts.Show(speRewards.GetComponentsInChildren<CommonItemRewardCell>(includeInactive: true), level.speReward);
        targetScore.Text = Amounts.Format(level.needScore);
        scoreSlider.Node.SetActive(level.nextScore > 0);
        scoreSlider.Value = level.Progress();
        hasGetBtn.SetActive(level.IsAllClaimed);
        getBtn.Node.SetActive(!level.IsAllClaimed);
        AGameTools.MakeButtonGrayOrNormal(getBtn, gray: !level.CanClaim, canClick: level.CanClaim);
        getBtn.OnClick.RemoveAll();
        if (level.CanClaim)
            getBtn.OnClick.Add(() => Claim(shown, level));
        spT.GetComponent<CanvasGroup>()?.Alpha = hasSpe ? 1 : 0.45f;
        speLock.SetActive(!hasSpe);
    }

    /// <summary>Claims a level of the feat pass <paramref name="shown"/>, what it has ready on both tracks.</summary>
    private static void Claim(ActivityDetailInfo shown, FeatReward level)
    {
        var rewards = new List<string>();
        if (level.state == RewardState.canReceive)
            rewards.Add(level.normalReward);
        if (level.speState == RewardState.canReceive)
            rewards.Add(level.speReward);
        ViewMainActivityCenterLogic.rewardList = string.Join(",", rewards.Where(text => text.Length > 0));
        ViewMainActivityCenterLogic.GetActivityReward(activityInfo.ShownActivityId(shown), level.index, 0);
    }
}

/// <summary>A task of the feat pass: what to do, how far it is, the points it gives, and the way there while it is open.</summary>
public sealed class OperationsFeatActvtTaskCell : UIViewDataBind
{
    public Button jumoToBtn = null!;
    public Node doneTag = null!;
    public Label desTxt = null!, progressTxt = null!, scoreTxt = null!;

    public void UpdateUI(FeatTask task)
    {
        jumoToBtn.Node.SetActive(task.state == 0);
        doneTag.SetActive(task.state != 0);
        jumoToBtn.OnClick.Set(() => Jump(task.jumpKey));
        desTxt.Text = AGameTools.GetStringContentFormat(task.des);
        progressTxt.Text = " ( " + AGameTools.NumTotalString(" / ", Amounts.Format(task.needScore),
            Amounts.Format(Math.Min(task.needScore, task.curScore))) + " ) ";
        scoreTxt.Text = "+" + Amounts.Format(task.rewardScore);
    }

    /// <summary>Leaves for the task's place, by a way that the pass may name; any other way leads back to the city.</summary>
    public static void Jump(string jumpKey)
    {
        AUIManager.CloseAllButMainScreen();
        ProtoExpression.ExecuteExpressionPostfix(FeatJumps.Safe(jumpKey));
    }
}
