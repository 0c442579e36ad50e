/*
 * Fills the feat pass panel and keeps its countdown running. RefreshDialog runs on each change of
 * the activity details: StartBegin re-arms the countdown, then StartEnd takes the current detail,
 * fills both grids and selects the rewards tab. OnLateUpdate redraws the time left and, once it
 * runs out, asks for the details again, whose change notification leads back to RefreshDialog. The
 * two buttons hand their data to static fields of the dialogs before opening them, so that order
 * must hold.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The feat pass: its dates and points, the levels of both tracks with their claims, the tasks that earn points, and the ways
/// to unlock the special track and to buy the points still missing.
/// </summary>
public sealed class ViewOperationsFeatActvtView : UIViewDataBind, IActivityPanel
{
    /// <summary>
    /// A slash in a .NET date format stands for the culture's own separator; Date formats with the
    /// invariant culture, so 5 March reads 03/05 in any language.
    /// </summary>
    private const string DateFormat = "MM/dd";

    public static ViewOperationsFeatActvtView? instance;

    public Node rewardsGrid = null!, tasksGrid = null!;
    public Node rewardsPage = null!, tasksPage = null!;
    public Toggle toggle1 = null!, toggle2 = null!;
    public Button buyBtn = null!, unLockBtn = null!;
    public Label curScore = null!, timeTxt = null!, tipTimeTxt = null!;
    public Node hasNextTransform = null!, hasEndTransform = null!;

    public ActivityDetailInfo? detailInfo;
    public OperationsFeatActvtInfo? info;
    /// <summary>
    /// True once the countdown has run out and the reload is asked for; OnLateUpdate then does
    /// nothing until StartBegin clears it.
    /// </summary>
    public bool isRecommendGoods;

    public void RefreshDialog()
    {
        StartBegin();
        StartEnd();
    }

    /// <summary>The list and the details again.</summary>
    public static void RefreshData() => ViewMainActivityCenterLogic.GetActivityDetailInfo(activityInfo.curActivityId, needSummaryList: true);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
        // The notification is static and outlives the view, so the handler must come off with it.
        WhenDestroyed(() =>
        {
            ANotifications.onActivityDetailInfoChange -= RefreshDialog;
            AUIManager.CloseDialog(OperationsFeatActvtInfo.BuyView);
            AUIManager.CloseDialog(OperationsFeatActvtInfo.UnlockView);
        });
        // Both handlers agree on one switch: going to the tasks, toggle1 turns off and toggle2
        // turns on, and each shows tasksPage, so their order does not matter.
        toggle1.OnValueChanged.Add(on => ShowPage(on ? rewardsPage : tasksPage));
        toggle2.OnValueChanged.Add(on => ShowPage(on ? tasksPage : rewardsPage));
        buyBtn.OnClick.Add(OpenBuyPoints);
        unLockBtn.OnClick.Add(OpenUnlock);
    }

    protected override void StartBegin() => isRecommendGoods = false;

    protected override void StartEnd()
    {
        detailInfo = activityInfo.CurrentDetail;
        UpdateUI();
        toggle1.IsOn = true;
        toggle2.SetWithoutNotify(false);
    }

    protected override void OnLateUpdate()
    {
        if (isRecommendGoods || info is null)
            return;
        hasEndTransform.SetActive(info.nextTime == -1);
        hasNextTransform.SetActive(info.nextTime != -1);
        if (info.nextTime == -1)
            return;
        // nextTime is in milliseconds and SecondsUntil takes seconds; when it gives null, the
        // label keeps its last text.
        if (Global.SecondsUntil(info.nextTime / 1000) is not { } remaining)
            return;
        if (remaining < 1)
        {
            // The flag goes up before the request, or each later frame would send another until
            // new details came.
            isRecommendGoods = true;
            RefreshData();
            return;
        }

        VorlundTools.SetRtlTextUseCoroutinetUseFalse(tipTimeTxt);
        tipTimeTxt.Text = VLTime.SecondsAsFormattedString(remaining, showZeroHour: true);
    }

    private void UpdateUI()
    {
        if (detailInfo is null)
            return;
        // A detail of another kind makes info null, which stops the countdown and both dialogs. A
        // null detail has returned above and leaves the earlier info in place.
        info = detailInfo as OperationsFeatActvtInfo;
        if (info is null)
            return;
        timeTxt.Text = Date(info.actStartTime) + "-" + Date(info.actEndTime);
        curScore.Text = info.curScore.ToString(CultureInfo.InvariantCulture);
        NetFileManager.UseNetImage(GetDataBind("bigImage")?.MyImage, info.bigImage);
        var levels = info.rewardsList;
        GameUtility.SetList<OperationsFeatActvtRewardCell>(levels.Count, rewardsGrid, rewardsGrid.Children[0],
            (cell, index) => cell.UpdateUI(levels[index], info.hasSpe, info));
        var tasks = info.tasksList;
        GameUtility.SetList<OperationsFeatActvtTaskCell>(tasks.Count, tasksGrid, tasksGrid.Children[0],
            (cell, index) => cell.UpdateUI(tasks[index]));
        // The buttons exclude each other: points are sold only when hasSpe is true, the unlock
        // only when it is false.
        buyBtn.Node.SetActive(info is { hasSpe: true, showGoldBuy: true, needGoldCount: > 0 });
        unLockBtn.Node.SetActive(!info.hasSpe);

        static string Date(long milliseconds) =>
            GameUtility.ConvertLongToDateTime(milliseconds).ToString(DateFormat, CultureInfo.InvariantCulture);
    }

    private void ShowPage(Node page)
    {
        rewardsPage.SetActive(page == rewardsPage);
        tasksPage.SetActive(page == tasksPage);
    }

    /// <summary>The points still missing for gold: the dialog lists what the levels not yet reached give on both tracks.</summary>
    private void OpenBuyPoints()
    {
        if (info is null)
            return;
        // With a score of 150 and levels at 100, 200 and 300, the last two count and give four
        // reward texts to sum.
        var missing = info.rewardsList.Where(level => level.curScore < level.needScore).SelectMany(level => (string[])[level.normalReward, level.speReward]);
        OperationFeatActvtBuyView.m_data = info;
        if (ViewOperationsActivityCenterLogic.operationsShopItems.Count != 1)
            ADebug.LogWarning("The feat pass's shop holds {0} goods, not one.", ViewOperationsActivityCenterLogic.operationsShopItems.Count);
        Fill(OperationFeatActvtBuyView.showGifts, RewardTexts.Sum(missing));
        AGameTools.ShowDialog(OperationsFeatActvtInfo.BuyView);
    }

    /// <summary>The special track for money: the dialog lists the special rewards of every level.</summary>
    private void OpenUnlock()
    {
        if (info is null)
            return;
        Fill(OperationFeatActvtUnlockView.showGifts, RewardTexts.Sum(info.rewardsList.Select(level => level.speReward)));
        // The dialog is given the geItem of a single goods, so with none or several it stays
        // closed.
        if (ViewOperationsActivityCenterLogic.operationsShopItems is not [var goods])
        {
            ADebug.LogWarning("The feat pass's shop holds {0} goods, not one.", ViewOperationsActivityCenterLogic.operationsShopItems.Count);
            return;
        }

        OperationFeatActvtUnlockView.m_data = goods.geItem;
        AGameTools.ShowDialog(OperationsFeatActvtInfo.UnlockView);
    }

    /// <summary>
    /// Reuses the dialog's own dictionary, clearing the last opening's gifts first. An item id met
    /// twice would keep the later count, so the sums must come in with one entry per item.
    /// </summary>
    private static void Fill(OrderedDictionary<string, string> gifts, List<ItemAndCount> sums)
    {
        gifts.Clear();
        foreach (var sum in sums)
            gifts[sum.item.id] = sum.count.ToString(CultureInfo.InvariantCulture);
    }
}
