using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// Tasks, achievements, daily rewards, rankings and the ruins.
public static partial class AModuleMessageHandlers
{
    /// <summary>Reads every category before it replaces any, so that a broken message leaves the lists as they were.</summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ALL_MISSION)]
    public static void MissionListGeter(NetStream stream)
    {
        List<(string Branch, List<MissionInfo> Missions)> branches = [];
        stream.ReadEach(() =>
        {
            var branchId = stream.ReadString16();
            List<MissionInfo> missions = [];
            stream.ReadEach<MissionInfo>(missions.Add);
            branches.Add((branchId, missions));
        });
        foreach (var (branchId, missions) in branches)
        {
            missionList.ClearListWithID(branchId);
            missions.ForEach(mission => missionList.AddListWithID(branchId, mission));
        }
    }

    /// <summary>
    /// The main screen counts the tasks anew, and so does an open task dialog on its main task and its categories' counts,
    /// which went on offering the way to a main task that a finished upgrade had just done, and on the task whose details it
    /// shows. Its list waits for a claim.
    /// </summary>
    [Net(MOUDLE, DOEVNET, NTC_DTCD_ALL_MISSION)]
    public static void MissionListGeterDoEvent()
    {
        ViewHUDLogic.ShowTaskNum();
        if (ViewTaskLogic.instance.Live() is { } tasks)
        {
            tasks.RefreshRedHit();
            tasks.RefreshDetails();
        }
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_DAILY_TASK)]
    public static void DailyMissionListHandler(NetStream stream)
    {
        ADebug.Log("read DailyMissionList info");
        missionList.ReadDailyFromNet(stream);

        // The shown centre draws its tabs and its selected panel anew; one hidden under another view waits until it shows.
        if (ViewMainActivityCenterLogic.IsShown)
            ViewMainActivityCenterLogic.instance!.RefreshDialog(true);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_DAILY_TASK)]
    public static void DailyMissionListHandlerDoEvent()
    {
        CityMapManager.UpdateBuild("WelfareCenter");
        ViewCoreListCell2Logic.instance.Live()?.Refresh();
        if (ViewTaskDailyLogic.IsDialogOpen)
            ViewTaskDailyLogic.instance!.RefreshData();
        ViewTaskDailyInfoLogic.instance.Live()?.RefreshProgress();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_HONOR_WALL)]
    public static void HonorProcessHandler(NetStream stream)
    {
        ADebug.Log("read HonorProcess info");
        stream.ReadRecords(userInfo.honorProcessDic, honor => honor.honorID);
        ANotifications.OnHonorWallChanged();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_SIGN)]
    public static void SignInRewardListGeter(NetStream stream) =>
        signInRewardMapper[stream.ReadInt32()] = stream.Read<SignInRewardInfo>();

    /// <summary>
    /// A new day's state comes at midnight too: a sign-in panel open in the welfare centre then offers the new day, where it
    /// kept reading today's as signed.
    /// </summary>
    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_SIGN)]
    public static void SignInRewardListGeterDoEvent()
    {
        CityMapManager.UpdateBuild("WelfareCenter");
        ViewHUDLogic.RefreshHudActivity();
        var week = NewActivitySignInLogic.instance.Live() is { IsActiveAndEnabled: true } shownWeek ? shownWeek : null;
        var month = ViewMonthSignLogic.instance.Live() is { IsActiveAndEnabled: true } shownMonth ? shownMonth : null;
        week?.RefreshDialog();
        month?.RefreashDialog();
        if (week is not null || month is not null)
            ViewNewActivityCenterLogic.instance.Live()?.RefeshTabList();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_DAILY_ONLINE)]
    public static void DailyOnlineRewardHandler(NetStream stream)
    {
        ADebug.Log("DailyOnlineRewardHandler");
        dailyOnlineRewardInfo.ReadFromNet(stream);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_DAILY_ONLINE)]
    public static void DailyOnlineRewardHandlerDoEvent() => ViewDailyOnlineLogic.SetDailyOnlineReward();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_TURNTABLE)]
    public static void LucktableInfoHandler(NetStream stream)
    {
        ADebug.Log("start reading Lucktable info");
        luckytableInfo.ReadFromNet(stream);
    }

    /// <summary>The free spin is the wheel's red point, which the welfare centre's tab and its entry on the main screen count.</summary>
    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_TURNTABLE)]
    public static void LucktableInfoEvent()
    {
        CityMapManager.UpdateBuild("WelfareCenter");
        ViewHUDLogic.RefreshHudActivity();
        ViewNewActivityCenterLogic.instance.Live()?.RefeshTabList();
        ViewLuckyTurnTabelLogic.RefreshTips();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_MONTH_CARD_INFO)]
    public static void GetMonthCardInfoHandler(NetStream stream)
    {
        ADebug.Log("GetMonthCardInfoHandler");
        monthCardInfo.ReadFromNet(stream);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ADVERTISEMENT)]
    public static void AdvertiseBannerHandler(NetStream stream) => stream.ReadRecords(advertiseInfoList);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_RANK)]
    public static void RankMsgsHandler(NetStream stream) => ViewHeroInfoRanwLogic.Replace(players: stream.Read<Rank>());

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_RANK)]
    public static void RankMsgsEvent() => ACustomExpression.ShowView("heroInfo_rankListView", "defalut");

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_RANK)]
    public static void UnionRankMsgsHandler(NetStream stream) =>
        ViewHeroInfoRanwLogic.Replace(alliances: stream.Read<UnionRank>());

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_RANK)]
    public static void UnionRankMsgsEvent()
    {
        if (AUIManager.HUD.Exists())
            RankMsgsEvent();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_COPYS)]
    public static void RuinsHandler(NetStream stream)
    {
        ADebug.Log("start reading ruins info");
        var (times, canMarch, marched) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32() == 1);
        var unlocks = stream.ReadAll(entry => (Level: entry.ReadInt32(), Open: entry.ReadByte()));
        RoleRelic? run = null;
        if (stream.ReadInt32() != 0)
        {
            run = new RoleRelic();
            run.ReadFromNet(stream);
        }

        // Only a whole body replaces what the last one brought.
        (challengeTimes, canMarchSoliders, hasMarchedSoliders, roleCopys) = (times, canMarch, marched, run);
        difficultyUnlock.Clear();
        unlocks.ForEach(unlock => difficultyUnlock[unlock.Level] = unlock.Open);
        userInfo.maxUnlocked_Ruins = unlocks.Where(unlock => unlock.Open == 1).Select(unlock => unlock.Level)
            .Append(userInfo.maxUnlocked_Ruins).Max();
        if (AUIManager.HUD.Exists() && ViewRuinsMapLogic.isAfterEventBack)
            AUIManager.CloseDialog("ruinscarbonView");
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_COPYS)]
    public static void RuinsEventHandler()
    {
        ADebug.Log("start do ruins event");
        userInfo.TrackRuinsUnlock();
        ViewRuinsLogic.RefreshView();
        ViewWorldDungeonLogic.RefreshView();
        ViewHUDLogic.Instance?.RefreshRobotBtn(true);
    }
}
