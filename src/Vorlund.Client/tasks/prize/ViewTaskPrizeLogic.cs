namespace Vorlund.Client.Tasks;

/// <summary>
/// The reward preview: the rewards that the opening screen left in <see cref="ViewTaskPrizeCellAdapter.rewards"/>, and a button
/// that claims them from that screen once <see cref="isPrizeReady"/> says they can be claimed.
/// </summary>
public sealed class ViewTaskPrizeLogic : UIViewDataBind
{
    public const string DialogName = "prizeInfo";

    public static ViewTaskPrizeLogic? instance;

    public static bool isPrizeReady;

    /// <summary>The rewards were claimed already; the item details show them so.</summary>
    public static bool hasGet;

    /// <summary>The box shown above the rewards of a daily box.</summary>
    public static string boxIconId = "";
    public static int activityRushRewardIndex;

    /// <summary>
    /// Runs once after the get button's own action, and is then cleared; a preview that closes unclaimed clears it too, so that
    /// the next preview, whose screen may set none, cannot claim what this one showed.
    /// </summary>
    public static Action? onGetClick;

    public Button? buyButton;

    private static bool ShowsBox => boxIconId != "" && PrizeScreens.DailyTasks;

    public static void GetTaskPrize() { }

    /// <summary>Lets go of a preview's claim unless another preview has set its own since.</summary>
    public static void ForgetClaim(Action? claim)
    {
        if (claim is not null && onGetClick == claim)
            onGetClick = null;
    }

    /// <summary>Claims the rewards from the screen that opened the preview, and then runs <see cref="onGetClick"/>.</summary>
    public static void Claim()
    {
        // Taken first: a claim that closes the preview clears it.
        var then = onGetClick;
        onGetClick = null;
        if (PrizeScreens.DailyTasks)
            ViewTaskDailyLogic.GetDailyTaskReward();
        else if (AUIManager.IsDialogOpen(PrizeScreens.RuinsView))
            ViewRuinsMapLogic.RuinsGetReward();
        else if (AUIManager.IsDialogOpen(PrizeScreens.CrossScoreRushRank))
            ActivityCrossScoreRushLogic.GetReward();
        else if (PrizeScreens.SevenDaysRush)
            ViewMainActivityCenterLogic.GetActivityReward(ViewActivity7DaysRushLogic.ShownActivityId, activityRushRewardIndex, 1);
        else if (PrizeScreens.UnionGift)
            ClaimUnionGift();

        then?.Invoke();
    }

    public void CloseThisDialog(long buildingDataBaseId) => Close();

    /// <summary>The claim of the rewards shown, which goes with the preview however it goes.</summary>
    private Action? shownClaim;

    protected override void OnCreate()
    {
        // On the way back to the login the dialogs are swept away without closing: the claim must not outlive them.
        WhenDestroyed(() => ForgetClaim(shownClaim));
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        shownClaim = onGetClick;
        Dialog.AddBeginClose(_ => onGetClick = null);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "btn_get":
                BindGetButton(element);
                break;
            case "panel_box_particle":
                element.SetActive(isPrizeReady);
                break;
            case "prize_list":
                var list = element.Inside<ListView>();
                if (list.GetComponent<ViewTaskPrizeCellAdapter>() is null)
                    list.Adapter = list.Node.AddComponent<ViewTaskPrizeCellAdapter>();
                break;
            case "panel_box":
                element.SetActive(ShowsBox);
                break;
            case "box_icon" when ShowsBox:
                element.SetIcon(boxIconId);
                break;
        }
    }

    private static void ClaimUnionGift()
    {
        UnionInfo.SendGetUnionGiftUpgrade();
        AUIManager.CloseDialog(DialogName);
        AUIManager.TryCloseDialog(ViewShowItemDetailLogic.DialogName);
    }

    private void BindGetButton(DataBind element)
    {
        buyButton = element.Button;
        if (!isPrizeReady)
        {
            AGameTools.MakeButtonGrayOrNormal(buyButton, gray: true);
            return;
        }

        this["btn_get_text"].SetActive(true);
        this["btn_hasget_text"].SetActive(false);
        AGameTools.MakeButtonGrayOrNormal(buyButton, gray: false);
        element.OnClick(Claim);
    }
}
