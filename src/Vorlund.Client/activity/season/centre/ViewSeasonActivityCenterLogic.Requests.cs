using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

// The season's list, its details and the claim of a reward tier. The list and the details come as pushes before the replies.
public sealed partial class ViewSeasonActivityCenterLogic
{
    private const string TimeFormat = "yyy-MM-dd-HH-mm-ss";
    private const char Fields = '#';

    public static Action? getListCallBack;
    public static byte getActivitySeasonSummaryInfoResult;
    public static byte activitySeasonDetailInfoResult;
    public static byte activitySeasonRewardResult;
    public static readonly List<Iconlist> iconList = [];
    public static readonly List<int> counList = [];

    /// <summary>The rewards of the tier being claimed, "kind#item#count" joined by ",", set by the tier's cell.</summary>
    public static string rewardList { get; set; } = "";

    private static string Now => Clock.LocalNow.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static void GetActivitySeasonSummaryInfo(Action? callback)
    {
        ADebug.Log("GetActivitySeasonSummaryInfo :{0}", Now);
        getListCallBack = callback;
        ANetManager.SocketGameSend(INSTRUCTION_SEASON_ACTIVITY_SUMMARY_INFO);
    }

    public static void GetActivitySeasonDetailInfo(int id)
    {
        ADebug.Log("GetActivitySeasonDetailInfo :{0}", Now);
        activityInfo.seasonActivityDetailInfoMapper.Clear();
        ANetManager.SocketGameSend(INSTRUCTION_SEASON_ACTIVITY_DETAIL_INFO, stream => stream.WriteInt32(id));
    }

    public static void GetActivitySeasonReward(int id) =>
        ANetManager.SocketGameSend(INSTRUCTION_SEASON_ACTIVITY_GET_REWARD, stream => stream.WriteInt32(id));

    /// <summary>The main screen's way in: the season in progress, else the next to open, else the last.</summary>
    public static void OpenFromEntry() => GetActivitySeasonSummaryInfo(() => OpenOn(activityInfo.GetSeasonActivitySummaryInfo_Default()));

    /// <summary>The way in of other screens, on the last activity of the season; nothing while the season lists none.</summary>
    public static void OpenOnLast() => GetActivitySeasonSummaryInfo(() => OpenOn(activityInfo.seasonActivitySummaryInfoList.LastOrDefault()));

    public static void OpenSeasonActivityView()
    {
        if (AUILogic.ShowViewInState(SeasonView) is not null)
            RefreshDialog_TopListItem(0);
    }

    /// <summary>Draws the tabs anew and scrolls to the selected one, the last of its id; to the first when it has left.</summary>
    public static void RefreshDialog_TopListItem(int needMove)
    {
        if (instance.Live() is not { } centre)
            return;
        centre.RefreshTabItem();
        var position = Math.Max(0, activityInfo.seasonActivitySummaryInfoList.FindLastIndex(season => season.id == activityInfo.curActivityId));
        centre.alistView?.GotoIndex(position, ScrollSeconds);
    }

    /// <summary>What a tap on the selected tile does: the centre draws what it holds again, asking nothing.</summary>
    public static void RefreashGetActivitySeasonDetailInfoHandlerDoEvent() => ShowDetail();

    /// <summary>Makes a season activity the selected one.</summary>
    public static void Select(SeasonActivitySummaryInfo season) =>
        (activityInfo.curSeasonActivityInfo, activityInfo.curActivityId, activityInfo.curActivityTypeStr) = (season, season.id, season.type);

    private static void OpenOn(SeasonActivitySummaryInfo? season)
    {
        if (season is null)
            return;
        Select(season);
        GetActivitySeasonDetailInfo(season.id);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GET_SEASON_ACTVT_LIST)]
    public static void ActivitySeasonSummaryInfoHandler(NetStream stream)
    {
        ADebug.Log("ActivitySeasonSummaryInfoHandler DESERIALIZE:{0}", Now);
        var seasons = new List<SeasonActivitySummaryInfo>();
        stream.ReadEach<SeasonActivitySummaryInfo>(seasons.Add);
        activityInfo.seasonActivitySummaryInfoList.Clear();
        activityInfo.seasonActivitySummaryInfoList.AddRange(seasons);
        if (ActivityCentre.Staying(instance) is not { } centre)
            return;
        GetActivitySeasonDetailInfo(activityInfo.curActivityId);
        centre.alistView?.RefreshData();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GET_SEASON_ACTVT_DETAIL)]
    public static void ActivitySeasonDetailInfoHandler(NetStream stream)
    {
        ADebug.Log("ActivitySeasonDetailInfoHandler DESERIALIZE:{0}", Now);
        var season = stream.Read<SeasonInfo>();
        activityInfo.seasonActivityDetailInfoMapper[season.type] = season;
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_GET_SEASON_ACTVT_DETAIL)]
    public static void ActivitySeasonDetailInfoHandlerDoEvent()
    {
        ADebug.Log("[ActivitySeasonDetailInfoHandler  DoEvent]");
        SeasonActivity_GiftInfoView.instance.Live()?.RefreshDialog();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SEASON_ACTIVITY_SUMMARY_INFO)]
    public static void GetActivitySeasonSummaryInfoHandler(NetStream stream)
    {
        ADebug.Log("[GetActivitySeasonSummaryInfo DESERIALIZE]");
        getActivitySeasonSummaryInfoResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SEASON_ACTIVITY_SUMMARY_INFO)]
    public static void GetActivitySeasonSummaryInfoHandlerDoEvent()
    {
        ADebug.Log("[GetActivitySeasonSummaryInfo DOEVNET]");
        if (getActivitySeasonSummaryInfoResult != 0)
            return;
        getListCallBack?.Invoke();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SEASON_ACTIVITY_DETAIL_INFO)]
    public static void GetActivitySeasonDetailInfoHandler(NetStream stream)
    {
        ADebug.Log("[GetActivitySeasonDetailInfoHandler DESERIALIZE]");
        activitySeasonDetailInfoResult = stream.ReadByte();
    }

    /// <summary>Opens the centre when it is not shown, and otherwise draws it anew. The result is not looked at.</summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SEASON_ACTIVITY_DETAIL_INFO)]
    public static void GetActivitySeasonDetailInfoHandlerDoEvent()
    {
        ADebug.Log("[GetActivitySeasonDetailInfoHandler DOEVNET]");
        if (!IsShown)
        {
            FollowSelection();
            OpenSeasonActivityView();
            return;
        }

        ShowDetail();
    }

    private static void ShowDetail()
    {
        if (FollowSelection())
            instance.Live()?.RefreshDialog();
        else
            RefreshDialog_TopListItem(0);
    }

    /// <summary>Takes the type of the selected activity from the list, the first entry of its id; false when it has left.</summary>
    private static bool FollowSelection()
    {
        var found = activityInfo.seasonActivitySummaryInfoList.Find(season => season.id == activityInfo.curActivityId);
        if (found is not null)
            activityInfo.curActivityTypeStr = found.type;
        return found is not null;
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SEASON_ACTIVITY_GET_REWARD)]
    public static void GetActivitySeasonRewardHandler(NetStream stream)
    {
        ADebug.Log("[GetActivityReward responsed]");
        activitySeasonRewardResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SEASON_ACTIVITY_GET_REWARD)]
    public static void GetActivitySeasonRewardHandlerDoEvent()
    {
        if (activitySeasonRewardResult != 0)
            return;
        if (IsShown)
            instance!.RefreshDialog();
        if (rewardList.Length > 0)
            ClaimedRewards.Show(rewardList, Fields, iconList, counList, (_, id) => ClaimedRewards.ItemIcon(id));
        AUIManager.CloseDialog("prizeInfo");
        AUIManager.CloseDialog("getitemInfo");
    }
}
