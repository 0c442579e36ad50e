/*
 * Shows received items, a reward to claim, or an item that leads to founding an alliance, as
 * getItemInfoType says. StartEnd takes the title and kind from static fields that the opener must
 * set beforehand, and shows one of three panels. For a reward, Claim picks the request by which
 * other dialog is open and then runs the action stored in ViewTaskPrizeLogic.onGetClick. Enabling
 * and disabling the dialog also closes or reopens the ruins dialogs when no ruins run is left.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>Lists the items that the player has just received, or a reward that can be claimed.</summary>
public sealed class ViewShowItemDetailLogic : UIViewDataBind
{
    public const string DialogName = "getitemInfo";

    private const string RuinsView = "ruinsView", RuinsChooser = "ruinsSelectView";

    public static ViewShowItemDetailLogic? instance;

    private static bool HasRuinsRun => ANetModulesDataAtlas.roleCopys is not null;

    /// <summary>The claim of the reward shown, which goes with the preview however it goes.</summary>
    private Action? shownClaim;

    protected override void OnCreate()
    {
        // On the way back to the login the dialogs are swept away without closing: the claim must not outlive them.
        WhenDestroyed(() => ViewTaskPrizeLogic.ForgetClaim(shownClaim));
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        Dialog.AddClosed(_ => SecQuestController.GetInstance().OnChapterRewardShown());
        this["btn_confirm"].OnClick(Close);
        this["btn_get"].OnClick(Claim);
        this["btn_doAction"].OnClick(() => CloseAnd(FoundAlliance));
    }

    protected override void StartEnd()
    {
        if (!string.IsNullOrEmpty(getItemInfoPanelTitleStringID))
            this["getItemTitle"].SetLocalized(getItemInfoPanelTitleStringID);
        // The title serves one opening only; cleared, it cannot turn up on the next list.
        getItemInfoPanelTitleStringID = "";

        var kind = (GetItemKind)getItemInfoType;
        if (kind == GetItemKind.Prize)
        {
            // Kept so that OnCreate's cleanup can name this very claim if the dialog is destroyed
            // without closing. Other kinds leave it null.
            shownClaim = ViewTaskPrizeLogic.onGetClick;
            Dialog.AddBeginClose(_ => ViewTaskPrizeLogic.onGetClick = null);
        }
        this["panel_prizeRequire"].SetActive(kind == GetItemKind.Items);
        this["panel_prizeGet"].SetActive(kind == GetItemKind.Prize);
        this["panel_DoAction"].SetActive(kind == GetItemKind.Action);
        if (kind == GetItemKind.Prize)
            ShowPrize();
        else
            this["prize_list"].Inside<ListView>().Show<ViewShowItemDetailAdapter>();
    }

    protected override void OnEnable()
    {
        if (!HasRuinsRun)
            AUIManager.CloseDialog(RuinsChooser);
    }

    protected override void OnDisable()
    {
        ViewTaskPrizeLogic.hasGet = false;
        // The order matters: the ruins view is closed only when no run is left, and the chooser
        // comes back only if that view was really open.
        if (!HasRuinsRun && AUIManager.TryCloseDialog(RuinsView))
            AUILogic.ShowViewInState(RuinsChooser);
    }

    private static void FoundAlliance()
    {
        ADebug.LogRoutineError("使用建盟令，前往建盟");
        // A member of an alliance cannot found another, so the item leads only to a tip.
        if (userInfo.isJoinUnion)
            AGameTools.ShowTip("alliance_found_fail");
        else
            DoModule("alliance_found");
    }

    private void ShowPrize()
    {
        this["prize_list"].Inside<ListView>().Show<ViewTaskPrizeCellAdapter>();
        var (hasGet, isReady) = (ViewTaskPrizeLogic.hasGet, ViewTaskPrizeLogic.isPrizeReady);
        this["btn_get_text"].SetActive(!hasGet);
        this["btn_hasget_text"].SetActive(hasGet);
        // The button is gray for a reward already claimed, even if it is marked ready, and for one
        // not ready yet.
        AGameTools.MakeButtonGrayOrNormal(this["btn_get"].Button, gray: hasGet || !isReady);
    }

    /// <summary>
    /// The first open dialog in this order decides which request is sent, and the rest are not
    /// looked at. If none of them is open, only the stored action runs.
    /// </summary>
    private void Claim()
    {
        // Taken first: a claim that closes the preview clears it.
        var then = ViewTaskPrizeLogic.onGetClick;
        // Emptied before anything is sent, so that a second tap cannot run the same action again.
        ViewTaskPrizeLogic.onGetClick = null;
        if (ViewTaskDailyLogic.IsDialogOpen)
            ViewTaskDailyLogic.GetDailyTaskReward();
        else if (AUIManager.IsDialogOpen(RuinsView))
            ViewRuinsMapLogic.RuinsGetReward();
        else if (ActivityCrossScoreRushLogic.IsOpen)
            CloseAnd(ActivityCrossScoreRushLogic.GetReward);
        else if (ViewActivity7DaysRushLogic.instance.Exists())
            CloseAnd(() => ViewMainActivityCenterLogic.GetActivityReward(
                ViewActivity7DaysRushLogic.ShownActivityId, ViewTaskPrizeLogic.activityRushRewardIndex, 1));
        else if (ViewUnionGiftLogic.Instance is not null)
            CloseAnd(UnionInfo.SendGetUnionGiftUpgrade);

        then?.Invoke();
    }
}
