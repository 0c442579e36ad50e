namespace Vorlund.Client.Activities;

/// <summary>A slot of the festival wheel, or the wheel's target: its prize on its quality, or the invitation to choose one.</summary>
public sealed class RamadanAwardCell : Component
{
    public Image? rewardIcon, rewardIconBg, faceBg;
    public Label? rewardCount, faceValue;
    public Button? detailBtns;
    public Node? hasTarget, addTarget, particle, hasGet, hasGetBg;

    public RamadanAward? raward;
    public Item? item;
    public RamadanActivityInfo? ramadanInfo;

    public void SetCell(RamadanAward award, RamadanActivityInfo? festival)
    {
        (raward, item, ramadanInfo) = (award, award.award.item, festival);
        if (item is null && award.award.id != Award.TargetSlot)
            ADebug.LogWarning("The wheel's prize {0} is no item.", award.award.id);
        RefreshTargetItem(item, award.award.count);
        SetGray();
    }

    /// <summary>Shows an item with its count, or the empty look when there is none.</summary>
    public void RefreshTargetItem(Item? shown, long count)
    {
        item = shown;
        addTarget?.SetActive(shown is null);
        hasTarget?.SetActive(shown is not null);
        if (shown is null)
            return;
        CommonItemRewardCell.ShowItem(shown, rewardIcon, rewardIconBg, faceBg);
        rewardCount?.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
        if (faceValue != null)
            AGameTools.SetFaceValue(shown, faceValue, faceBg?.Node);
    }

    /// <summary>A prize already won is grey and marked as obtained.</summary>
    public void SetGray()
    {
        var won = raward?.IsWon == true;
        foreach (var image in (Image?[])[rewardIcon, rewardIconBg, faceBg])
            image?.Grey = won;
        particle?.SetActive(!won);
        hasGet?.SetActive(won);
        hasGetBg?.SetActive(won);
    }

    public void ShowDetail()
    {
        if (item is null)
            return;
        ViewItemMoreInfoLogic.fixedItemInfo = item;
        ViewItemMoreInfoLogic.gameItemInfo = null;
        ACustomExpression.DoModule(AGameComponentConst.HUD_prop_detail);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        detailBtns?.OnClick.Add(ShowDetail);
    }
}
