using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>The treasures of the special charge along its score track, in the record's order.</summary>
public sealed class ActivitySpChargeRewardAdapter : ListViewAdapter
{
    public List<SpecialChargeTreasure> treasureArray = [];
    public float totalScore;
    public int distance;

    public override void Initialize()
    {
        var record = ActivitySpChargeViewLogic.SpChargeInfo;
        treasureArray = record is null ? [] : [.. record.treasureArray];
        totalScore = record?.totalScore ?? 0;
        distance = 0;
    }

    public override int GetCount() => treasureArray.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ActivitySpChargeRewardCell>().SetData(treasureArray[cellindex], cellindex == 0 ? 0 : treasureArray[cellindex - 1].score);

    public int SetDistance() => distance = ActivitySpChargeViewLogic.DistanceOf(treasureArray, totalScore);
}

/// <summary>A treasure on the track: its box (closed, ready to open or opened), the track up to it, and its score.</summary>
public sealed class ActivitySpChargeRewardCell : UIViewDataBind
{
    private const int Below = 0, Ready = 1, Claimed = 2;

    public Button? cellBtn;
    public Animator? anim;
    public Image? icon;
    public Image? slider;
    public Label? score;
    public Image? box;
    public Animator? animator;
    public Node? boxLocation;
    public Image? boxOpen;
    public SpecialCharge? specialCharge;
    public SpecialChargeTreasure? treasureInfo;

    /// <summary>How far the track to a treasure not yet reached is filled: the way from the one before it that the score has come.</summary>
    public static float TrackFill(long totalScore, int frontScore, int score) =>
        frontScore < totalScore && score > frontScore ? Math.Clamp((float)(totalScore - frontScore) / (score - frontScore), 0, 1) : 0;

    public void SetData(SpecialChargeTreasure treasure, int frontScore)
    {
        Gather();
        (treasureInfo, specialCharge) = (treasure, ActivitySpChargeViewLogic.SpChargeInfo);
        box?.Node.SetActive(treasure.state != Claimed);
        if (treasure.state == Below)
            boxLocation?.LocalPosition = default;
        boxOpen?.Node.SetActive(treasure.state == Claimed);
        GetDataBind("restag")?.SetActive(treasure.state == Ready);
        animator?.Enabled = treasure.state == Ready;
        slider?.FillAmount = treasure.state == Below ? TrackFill(specialCharge?.totalScore ?? 0, frontScore, treasure.score) : 1;
        score?.Text = treasure.score.ToString(CultureInfo.InvariantCulture);
        AGameTools.AddListener(cellBtn, CellBtnClick);
    }

    /// <summary>Shows the treasure's rewards, with their claim while it is ready.</summary>
    public void CellBtnClick()
    {
        if (treasureInfo is not { } treasure)
            return;
        ViewTaskPrizeLogic.onGetClick = GetReward;
        ViewTaskPrizeLogic.isPrizeReady = treasure.state == Ready;
        ViewTaskPrizeCellAdapter.rewards = [.. treasure.rewards.Split(',', StringSplitOptions.RemoveEmptyEntries)];
        AGameTools.ShowDialog(ViewTaskPrizeLogic.DialogName);
    }

    /// <summary>Claims the treasure in the activity whose record the cell was drawn from.</summary>
    public void GetReward()
    {
        if (treasureInfo is { } treasure)
            ViewMainActivityCenterLogic.GetActivityReward(activityInfo.ShownActivityId(specialCharge), treasure.id, 0);
    }

    private void Gather()
    {
        cellBtn ??= GetDataBind("btn_box_animation6")?.Button;
        anim ??= GetDataBind("btn_box_animation6")?.GetComponentInChildren<Animator>(includeInactive: true);
        icon ??= GetDataBind("btn_box_animation6")?.Image;
        slider ??= GetDataBind("list1")?.Image;
        score ??= GetDataBind("infonum1")?.Text;
        box ??= GetDataBind("btn_box6")?.Image;
        animator ??= GetDataBind("btn_box6")?.GetComponentInChildren<Animator>(includeInactive: true);
        boxLocation ??= GetDataBind("btn_box6")?.Node;
        boxOpen ??= GetDataBind("image_boxopen6")?.Image;
    }
}
