/*
 * Keeps the main screen's activity entries in step with activityInfo in two passes: SetActivityTip
 * creates, hides or removes bubbles, and RefreshHudActivity updates the badges of those already
 * there. SetEntry carries the common life cycle of a bubble, while the main, welfare, merged
 * realms and season entries follow rules of their own. The bubble fields are the shared state: a
 * null or destroyed one means the entry has to be built, so they are tested with Exists or Live
 * before use. Badge numbers and "new" flags are looked up by hint name, and the main entry's count
 * also decides whether the pick stands over the welfare centre.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Hud;

// The bubbles of the activity entries, their red badges, the charge shop's badge and the pick over the welfare centre.
public sealed partial class ViewHUDLogic
{
    private const string BubbleTemplate = AUIManager.ViewFolder + "giftSHOW";
    private const string ActivityPickIcon = "huodongjianglitubiao";
    private const float PickHeight = 100;
    private const int DailyBoxReached = 1;

    /// <summary>The daily offer's countdown starts at no more than an hour, however long the offer has left.</summary>
    private const long OfferCountdownCap = 3600;

    public ViewGiftShowLogic? hudActivityCenter;
    public ViewGiftShowLogic? hudRobotActivityCenter;
    public ViewGiftShowLogic? hudNewActivityCenter;
    public ViewGiftShowLogic? hudNewPlayerActivityCenter;
    public ViewGiftShowLogic? hudNewRobotActivityCenter;
    public ViewGiftShowLogic? hudCompetitionSeasonCenter;
    public ViewGiftShowLogic? hudOperationsActivityCenter;

    /// <summary>The merged realms' bubble; hidden while its centre lists nothing.</summary>
    public ViewGiftShowLogic? hudHeQuActivityCenter;
    /// <summary>
    /// Replaced at every SetActivityPick call, so a reference kept elsewhere soon points to a
    /// destroyed pick.
    /// </summary>
    public TargetPick? activityPick;

    /// <summary>
    /// Evaluated at each read, so a change of server state takes effect at an entry's next build or
    /// refresh, not by itself.
    /// </summary>
    private static bool OnCrossServer => isCrossServerWar == AGameConst.CrossServerType.CrossAfter;

    /// <summary>Builds every activity entry from the model.</summary>
    public static void SetActivityTip()
    {
        if (Instance is not { } hud)
            return;
        hud.SetMainActivity();
        hud.SetRobotActivity();
        SetChargeShopTip();
        hud.SetNewActivitys();
        hud.SetNewPlayerActivitys();
        hud.SetNewRobotActivitys();
        hud.SetHeQuActivitys();
        hud.SetCompetitionSeasonActivitys();
        hud.SetOperationsActivity();
        hud.setDailyRecommendation();
        hud.FirstSetAllianceWarButton();
    }

    /// <summary>Refreshes the badges of the entries that exist.</summary>
    public static void RefreshHudActivity()
    {
        // Without a main screen there is nothing to refresh. Entries not built yet are skipped
        // further down, so this can run before SetActivityTip.
        if (Instance is not { } hud)
            return;
        hud.RefreshMainHudActivity();
        hud.RefreshFuLiHudActivity();
        CityMapManager.UpdateBuild("WelfareCenter");
        FirstGiftOffer.ShowHudEntry();
        Badge(hud.hudNewPlayerActivityCenter, ActivityRedHintInfo.activityMain_NewPlayer);
        Badge(hud.hudNewRobotActivityCenter, ActivityRedHintInfo.activityMain_NewRobot);
        Badge(hud.hudHeQuActivityCenter, ActivityRedHintInfo.activityMain_HeQu);
        Badge(hud.hudRobotActivityCenter, ActivityRedHintInfo.activityMain_Robot);
        Badge(hud.hudOperationsActivityCenter, ActivityRedHintInfo.activityMain_Operation, showNumber: false);
        Badge(hud.hudCompetitionSeasonCenter, ActivityRedHintInfo.activityMain_SaiJi);
    }

    /// <summary>
    /// The daily offer waits for the gift pack's current offer; without one it stays hidden. Each call starts its countdown
    /// again, from an hour at most.
    /// </summary>
    public void setDailyRecommendation()
    {
        if (!ViewFirstGoodsLogic.IsOffered)
        {
            dailyRecommendation.Node.SetActive(false);
            return;
        }

        existTime = 0;
        var now = Global.serverTimeJava;
        // expireTime is in milliseconds and the server clock in seconds, hence the division. With
        // now at 1,000,000 and 5,000 seconds left, the stamp becomes 1,001,400, which is 3,600
        // before the expiry; with 1,200 left it is simply now, and the full 1,200 remain.
        var remaining = ViewFirstGoodsLogic.firstGoodsSimplyInfo.expireTime / TimeSpan.MillisecondsPerSecond - now;
        serverTimeStamp = remaining > OfferCountdownCap ? now + remaining - OfferCountdownCap : now;
        dailyRecommendation.Node.SetActive(true);
        AGameTools.AddListener(dailyRecommendation, ViewFirstGoodsLogic.ShowOffer);
    }

    /// <summary>Places the pick over the welfare centre while rewards wait; its tap opens the activity that has them.</summary>
    public void SetActivityPick(int count)
    {
        // The old pick goes first, whatever the count, so there is at most one, and a count of
        // zero just removes it. No new one appears while the pick manager, the city map or the
        // welfare building is missing.
        activityPick.Live()?.Node.Destroy();
        activityPick = null;
        if (count < 1 || ATargetPickManager.instance.Live() is not { } picks || CityMapManager.instance.Live()?.welfareCenter is not { } welfare
            || !welfare.Exists())
            return;
        // Decided when the pick is placed, not when it is tapped; a box reached later counts only
        // after the next refresh places a new pick.
        var boxWaits = missionList.dailyTaskTreasureBoxInfo.Values.Contains(DailyBoxReached);
        activityPick = picks.SpawnPick(0, 0, welfare, PickHeight, ADataAtlasManager.GetDataWithTypeById<Iconlist>(ActivityPickIcon));
        activityPick.ClickHandler = () => OpenActivityWithReward(boxWaits);
    }

    private static void OpenActivityWithReward(bool boxWaits)
    {
        ViewMainActivityCenterLogic.myType = ActivityEntry.Main;
        ViewMainActivityCenterLogic.GetActivitySummaryInfo(() =>
        {
            // With a daily box waiting, the first listed main activity is taken without asking for
            // its red hint; otherwise the one found by its hint is. Either may be null, and then
            // the tap opens nothing.
            var summary = boxWaits
                ? activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main).FirstOrDefault()
                : activityInfo.GetActivitySummaryInfo_ByHudIndexAndRedHint(ActivityEntry.Main);
            if (summary is null)
                return;
            ViewMainActivityCenterLogic.Select(summary);
            // This one id has its details fetched through the welfare centre's logic. The other
            // branch skips the summary list, which was requested just above.
            if (summary.id == MainActivitysTagListTileItem.SharedWithWelfare)
                ViewNewActivityCenterLogic.GetNewActivityDetailInfo(summary.id);
            else
                ViewMainActivityCenterLogic.GetActivityDetailInfo(summary.id, needSummaryList: false);
        });
    }

    private void SetMainActivity()
    {
        // An existing bubble ends the call before its badge is touched; later changes arrive
        // through RefreshHudActivity. If creation failed, the field stays null and the next call
        // tries again.
        if (hudActivityCenter.Exists())
            return;
        hudActivityCenter = CreateBubble("Panel_activity_main");
        hudActivityCenter?.SetData(ViewGiftShowLogic.ACTIVITY_KEY, () => ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.Main));
        RefreshMainHudActivity();
    }

    private void RefreshMainHudActivity()
    {
        if (!hudActivityCenter.Exists())
            return;
        // Daily task rewards count only off the cross server: 2 activity rewards and 3 daily ones
        // show 5 at home and 2 there. The same sum drives the pick below, so badge and pick agree.
        var count = RewardCount(ActivityRedHintInfo.activityMain) + (OnCrossServer ? 0 : ViewTaskDailyLogic.CanRewardCount);
        hudActivityCenter.SetRedHint(count, showNumber: true);
        hudActivityCenter.SetNewFlag(IsNew(ActivityRedHintInfo.activityMain));
        SetActivityPick(count);
    }

    private void SetRobotActivity() => SetEntry(ref hudRobotActivityCenter, "Panel_ramadan", ViewGiftShowLogic.ACTIVITY_ROBOT_KEY,
        ActivityEntry.Festival, ActivityRedHintInfo.activityMain_Robot, keepPanel: false);

    private void SetNewActivitys()
    {
        if (hudNewActivityCenter.Exists() || OnCrossServer)
            return;
        hudNewActivityCenter = CreateBubble("Panel_activityNew_main");
        hudNewActivityCenter?.SetData(ViewGiftShowLogic.ACTIVITYNEW_KEY, ViewNewActivityCenterLogic.OpenFromEntry);
        RefreshFuLiHudActivity();
        CityMapManager.UpdateBuild("WelfareCenter");
        FirstGiftOffer.ShowHudEntry();
    }

    private void RefreshFuLiHudActivity()
    {
        if (!hudNewActivityCenter.Exists() || OnCrossServer)
            return;
        // Counts the built-in activities that have a reward, not their rewards: a hint of 4 and
        // two such activities show 6.
        var builtIn = NewActivitySummaryInfo.BuiltIn.Count(summary => summary.HasReward);
        hudNewActivityCenter.SetRedHint(RewardCount(ActivityRedHintInfo.activityMain_New) + builtIn, showNumber: true);
        hudNewActivityCenter.SetNewFlag(IsNew(ActivityRedHintInfo.activityMain_New));
    }

    private void SetNewPlayerActivitys() => SetEntry(ref hudNewPlayerActivityCenter, "Panel_newPlayer",
        ViewGiftShowLogic.ACTIVITY_NEWPLAYER_KEY, ActivityEntry.NewPlayer, ActivityRedHintInfo.activityMain_NewPlayer, keepPanel: false);

    /// <summary>
    /// The only SetEntry caller that keeps its parent panel active with nothing listed; the bubble
    /// itself is still destroyed.
    /// </summary>
    private void SetNewRobotActivitys() => SetEntry(ref hudNewRobotActivityCenter, "Panel_newMech",
        ViewGiftShowLogic.ACTIVITY_NEWROBOT_KEY, ActivityEntry.Mechs, ActivityRedHintInfo.activityMain_NewRobot, keepPanel: true);

    /// <summary>
    /// Shows a dot instead of a number. RefreshHudActivity has to pass the same showNumber, or the
    /// dot would turn into a number at the first refresh.
    /// </summary>
    private void SetOperationsActivity() => SetEntry(ref hudOperationsActivityCenter, "Panel_Operations",
        ViewGiftShowLogic.ACTIVITY_Operations_KEY, ActivityEntry.Operations, ActivityRedHintInfo.activityMain_Operation, keepPanel: false,
        showNumber: false);

    /// <summary>The merged realms' entry is made once and then only shown or hidden, its tap set anew each time.</summary>
    private void SetHeQuActivitys()
    {
        var listed = activityInfo.Lists(ActivityEntry.CombinedServers);
        GetDataBind("Panel_hequActivity")?.SetActive(listed);
        if (!listed)
        {
            hudHeQuActivityCenter.Live()?.Node.SetActive(false);
            return;
        }

        if (!hudHeQuActivityCenter.Exists())
            hudHeQuActivityCenter = CreateBubble("Panel_hequActivity");
        hudHeQuActivityCenter?.SetData(ViewGiftShowLogic.ACTIVITY_HeQu_KEY,
            () => ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.CombinedServers));
        Badge(hudHeQuActivityCenter, ActivityRedHintInfo.activityMain_HeQu);
        // An earlier empty list may have hidden this same bubble, and creation is skipped for it,
        // so it must be shown again here.
        hudHeQuActivityCenter?.Node.SetActive(true);
    }

    private void SetCompetitionSeasonActivitys()
    {
        // No activity list is consulted: being on the cross server alone removes the bubble, and
        // the next call off it builds a new one.
        if (OnCrossServer)
        {
            hudCompetitionSeasonCenter.Live()?.Node.Destroy();
            hudCompetitionSeasonCenter = null;
            return;
        }

        if (!hudCompetitionSeasonCenter.Exists())
            hudCompetitionSeasonCenter = CreateBubble("panel_CompetitionSeason");
        hudCompetitionSeasonCenter?.SetData(ViewGiftShowLogic.ACTIVITY_SAIJI_KEY,
            ViewSeasonActivityCenterLogic.OpenFromEntry);
        Badge(hudCompetitionSeasonCenter, ActivityRedHintInfo.activityMain_SaiJi);
        hudCompetitionSeasonCenter?.Node.SetActive(true);
    }

    /// <summary>
    /// An entry that shows while its centre lists activities: its parent shows with them (or always), and its bubble is made once
    /// and destroyed when the last activity ends.
    /// </summary>
    private void SetEntry(ref ViewGiftShowLogic? bubble, string parentKey, string look, int entry, string hint, bool keepPanel,
        bool showNumber = true)
    {
        var listed = activityInfo.Lists(entry);
        GetDataBind(parentKey)?.SetActive(listed || keepPanel);
        if (!listed)
        {
            // The ref parameter clears the caller's own field, so a later listing builds a fresh
            // bubble with its look and tap set again.
            bubble.Live()?.Node.Destroy();
            bubble = null;
            return;
        }

        if (!bubble.Exists())
        {
            bubble = CreateBubble(parentKey);
            // Look and tap are set only at creation; the badge below is updated on each call while
            // the entry is listed.
            bubble?.SetData(look, () => ViewMainActivityCenterLogic.OpenEntry(entry));
        }

        Badge(bubble, hint, showNumber);
    }

    private ViewGiftShowLogic? CreateBubble(string parentKey)
    {
        // Gives null when the panel or the template is missing, which is why callers go on with
        // null-conditional calls.
        if (GetDataBind(parentKey)?.Node is not { } parent || AResource.Load<Template>(BubbleTemplate) is not { } template)
            return null;
        parent.GetComponent<BoxCollider2D>()?.Enabled = true;
        return template.Instantiate(parent).GetComponent<ViewGiftShowLogic>();
    }

    private static void Badge(ViewGiftShowLogic? bubble, string hint, bool showNumber = true)
    {
        if (!bubble.Exists())
            return;
        // A count of zero hides the badge, while the "new" flag is set independently of it.
        bubble.SetRedHint(RewardCount(hint), showNumber);
        bubble.SetNewFlag(IsNew(hint));
    }

    /// <summary>
    /// A hint the model does not hold counts as zero rewards, and likewise as not new below.
    /// </summary>
    private static int RewardCount(string hint) => activityInfo.activityRedHintInfoMapper.GetValueOrDefault(hint)?.rewardCount ?? 0;

    private static bool IsNew(string hint) => activityInfo.activityRedHintInfoMapper.GetValueOrDefault(hint)?.isNewActivity == true;
}
