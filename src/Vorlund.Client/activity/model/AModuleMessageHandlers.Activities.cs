using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The lists and details of the main and the welfare centre.
public static partial class AModuleMessageHandlers
{
    private const string LogTimeFormat = "yyy-MM-dd-HH-mm-ss";

    private static int lastActivityDetailId;

    private static string LogTime => Clock.LocalNow.ToString(LogTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The goods of the operations shop, with which the feat pass's detail ends; they replace the list whole.</summary>
    public static void OperationActivityShop(NetStream stream)
    {
        var read = stream.ReadAll(entry =>
        {
            var index = entry.ReadInt32();
            return new OperationsShopItem { index = index, geItem = GoldExchangeItem.Read(entry, (ShopTabType)entry.ReadInt32()) };
        });
        ViewOperationsActivityCenterLogic.operationsShopItems.Clear();
        ViewOperationsActivityCenterLogic.operationsShopItems.AddRange(read);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GET_ACTVT_LIST)]
    internal static void ActivitySummaryInfoHandler(NetStream stream)
    {
        ADebug.Log("ActivitySummaryInfoHandler DESERIALIZE:{0}", LogTime);
        var read = stream.ReadAll(NetStreamExtensions.Read<ActivitySummaryInfo>);
        var listed = activityInfo.activitySummaryInfoList;
        var shown = listed.Find(summary => summary.id == activityInfo.curActivityId);
        listed.Clear();
        if (isCrossServerWar != AGameConst.CrossServerType.CrossAfter)
            listed.Add(ActivitySummaryInfo.CreateDailyInfo());
        read.ForEach(ListActivity);
        if (userInfo.testCrossServerWar)
            listed.Add(ActivitySummaryInfo.TestCrossServerWarInfo());
        if (activityInfo.summaryInfoList_RechargeTalent is { } talent)
            listed.Add(talent);

        if (activityInfo.activityDetailInfoMapper.Count > 0)
        {
            ActivityCentre.Staying(ViewMainActivityCenterLogic.instance)?.RefreshDialog(true);
            ActivityCentre.Staying(ViewOperationsActivityCenterLogic.instance)?.RefreshDialog(true);
        }
        else if (ViewMainActivityCenterLogic.IsShown)
        {
            // Without details the centre stands on the daily tasks or the talent fund: its tabs follow the list all the same,
            // and the page is drawn anew once the list no longer holds its activity.
            ViewMainActivityCenterLogic.instance.Live()?.RefreshDialog(ShowsUnlistedActivity());
        }

        if (BeganSince(shown))
            ViewMainActivityCenterLogic.GetActivityDetailInfo(shown!.id, needSummaryList: false);
        ViewHUDLogic.SetActivityTip();
    }

    /// <summary>
    /// Whether the main centre is in sight on an activity whose run has begun since it was last listed, the next run of one
    /// that came round again or one that was still to open: the details held are those of the run before, whose figures and
    /// claims the panel went on showing beside the new run's countdown.
    /// </summary>
    private static bool BeganSince(ActivitySummaryInfo? shown)
    {
        if (shown is null || shown.id == MainActivitysTagListTileItem.SharedWithWelfare || !ViewMainActivityCenterLogic.IsShown)
            return false;
        var now = activityInfo.GetActivitySummaryInfoList_ByHudIndex(ViewMainActivityCenterLogic.myType).Find(summary => summary.id == shown.id);
        return now is { activityState: ActivityState.running }
            && (shown.activityState != ActivityState.running || shown.timer.start != now.timer.start);
    }

    /// <summary>
    /// Whether the main centre is in sight on an activity that the list no longer holds, with none of the centre's details: the
    /// talent fund keeps its details with the welfare centre's, so its tab and panel stayed, with their claims, after its run
    /// had ended. A centre out of sight is left alone, as it is by a list that comes with details.
    /// </summary>
    private static bool ShowsUnlistedActivity() =>
        ViewMainActivityCenterLogic.IsShown
        && !activityInfo.GetActivitySummaryInfoList_ByHudIndex(ViewMainActivityCenterLogic.myType)
            .Exists(summary => summary.id == activityInfo.curActivityId);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_GET_ACTVT_LIST)]
    private static void ActivitySummaryInfoHandlerDoEvent() => ANotifications.OnSummaryInfoChange();

    private static void ListActivity(ActivitySummaryInfo summary)
    {
        if (!summary.HasTimeLeft)
            return;
        if (summary.type is ActivityInfo.MechSummon or ActivityInfo.MechTrials)
            summary.hudIndex = ActivityEntry.Mechs;

        var listed = activityInfo.activitySummaryInfoList;
        var isFestive = summary.type is ActivityInfo.lanternGather or ActivityInfo.exchangeActvt;
        listed.Insert(isFestive ? Math.Min(1, listed.Count) : listed.Count, summary);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GET_ACTVT_DETAIL)]
    private static void ActivityDetailInfoHandler(NetStream stream)
    {
        ADebug.Log("ActivityDetailInfoHandler DESERIALIZE:{0}", LogTime);
        var id = lastActivityDetailId = stream.ReadInt32();
        var (actColor, bigImage, type, name) =
            (stream.ReadString16(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        ADebug.Log("收到活动详细  10062  : {0}", id);
        var detail = ActivityDetailFactory.Create(type);
        if (detail is not null)
        {
            // The super rebels take their picture only once their own body is read.
            var isSuperRebels = type == ActivityInfo.SuperRebels;
            if (isSuperRebels)
                ADebug.Log("超级叛军数据");
            (detail.type, detail.name, detail.actColor) = (type, name, actColor);
            if (!isSuperRebels)
                detail.bigImage = bigImage;
            detail.ReadFromNet(stream);
            if (isSuperRebels)
                detail.bigImage = bigImage;
            var summary = activityInfo.GetActivitySummaryInfoList_ByActId(id);
            detail.activityState = summary.activityState;
            if (detail is not Activities.GroupBuy2)
                detail.id = id;
            if (type is not (ActivityInfo.rushSevenDay or ActivityInfo.SuperRebels))
                detail.timer = summary.timer;
        }

        CacheActivityDetail(type, detail);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_GET_ACTVT_DETAIL)]
    private static void ActivityDetailInfoHandlerDoEvent()
    {
        ADebug.Log("[ActivityDetailInfoHandler DoEvent]");
        ANotifications.OnActivityDetailInfoChange();
        ANotifications.OnActivityDetailInfo_ById_Change(lastActivityDetailId);
    }

    private static void CacheActivityDetail(string type, ActivityDetailInfo? detail)
    {
        var cache = activityInfo.activityDetailInfoMapper;
        if (cache.GetValueOrDefault(type) is WishingPoolInfo pool)
            ActivityWishingPoolLogic.oldRewards = pool.myRecord;
        else if (cache.GetValueOrDefault(type) is NewWishingPoolInfo newPool)
            ActivityNewWishingPoolLogic.oldRewards = newPool.myRecord;

        cache.Clear();
        if (detail is not null)
            cache[type] = detail;
        if (type == ActivityInfo.FestivalActvtRamadanTurntable && !RamadanMainView.openRefreshLock)
            EventDispatcher.TriggerEvent(VX3EventName.ActivityRobotTurnDataChange);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GET_NEW_ACTVT_LIST)]
    private static void GetNewActivityListDatas(NetStream stream)
    {
        var read = stream.ReadAll(NetStreamExtensions.Read<NewActivitySummaryInfo>);
        activityInfo.newActivitySummaryInfoList.Clear();
        activityInfo.summaryInfoList_RechargeTalent = null;
        read.ForEach(ListWelfareActivity);
        activityInfo.newActivitySummaryInfoList.AddRange(NewActivitySummaryInfo.BuiltIn);
        ViewNewActivityCenterLogic.LeaveEndedActivity();
    }

    private static void ListWelfareActivity(NewActivitySummaryInfo summary)
    {
        if (!summary.HasTimeLeft)
        {
            ADebug.LogWarning("The activity {0} ({1}) has no time left.", summary.id, summary.type);
        }
        else if (summary.type == ActivityInfo.newActivity_RechargeTalent)
        {
            activityInfo.summaryInfoList_RechargeTalent = summary.CopyForMainCentre();
            if (activityInfo.activityDetailInfoMapper.Count > 0)
                ViewMainActivityCenterLogic.instance.Live()?.RefreshDialog(true);
        }
        else
        {
            activityInfo.newActivitySummaryInfoList.Add(summary);
        }
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GET_NEW_ACTVT_DETAIL)]
    private static void NewActivityDetailInfoHandler(NetStream stream)
    {
        var (type, id) = (stream.ReadString16(), stream.ReadInt32());
        ViewNewActivityCenterLogic.activityType = type;
        if (ActivityDetailFactory.CreateWelfare(type) is not { } detail)
            return;

        detail.type = type;
        detail.ReadFromNet(stream);
        detail.summaryInfo = type == ActivityInfo.newActivity_RechargeTalent
            ? activityInfo.summaryInfoList_RechargeTalent
            : activityInfo.newActivitySummaryInfoList.Find(summary => summary.id == id);
        activityInfo.newActivityDetailInfoMapper[type] = detail;
        RefreshWelfarePanel(detail);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_GET_NEW_ACTVT_DETAIL)]
    private static void NewActivityDetailInfoHandlerDoEvent() => ADebug.Log("NewActivityDetailInfoHandlerDoEvent");

    private static void RefreshWelfarePanel(NewActivityDetailInfo detail)
    {
        if (detail.type == ActivityInfo.newActivity_RechargeSingle)
            ViewActivityRechargeSingleLogic.RefreshPanel(true);
        else if (detail.type == ActivityInfo.newActivity_RechargeDay)
            ViewActivityRechargeDayLogic.RefreshPanel(true);
        else if (detail.type == ActivityInfo.newActivity_RechargeCumulative)
            ViewActivityRechargeCumulativeLogic.RefreshPanel(true);
        else if (detail.summaryInfo is not null)
            ViewActivityRechargeTalentLogic.RefreshPanel(true);
        else
            ViewMainActivityCenterLogic.GetActivityDetailInfoHandlerDoEvent();
    }
}
