using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The small records beside the activities: tips, rankings, the calendar and the state of single events.
public static partial class AModuleMessageHandlers
{
    /// <summary>The tips' countdowns start once the list is whole, so that one that breaks off leaves the running ones.</summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ACTIVITY_TIP)]
    internal static void ActivityTipInfoHandler(NetStream stream)
    {
        stream.ReadRecords(activityInfo.activityTipInfoList);
        activityInfo.activityTipInfoList.ForEach(tip => TimerManager.SetNoBuildingTimer(tip.timer));
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ACTIVITY_TIP)]
    private static void ActivityTipInfoHandlerDoEvent() => ViewHUDLogic.SetActivityTip();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GET_ACTVT_RANK)]
    private static void ActivityRankInfoHandler(NetStream stream) => stream.ReadRecords(activityInfo.activityRankInfoList);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ACT_WEEKLY_CALENDAR)]
    private static void ActivityWeekCalendarInfoHandler(NetStream stream)
    {
        var calendar = ActivityWeekCalendarView.weekCalendarInfo = stream.Read<ActivityWeekCalendarInfo>();
        // Each role has a calendar seen or not of its own: a point lit for the role played before goes out.
        var wasShown = ActivityWeekCalendarView.hasRedHint;
        ActivityWeekCalendarView.hasRedHint = calendar.IsUnseenWeek;
        if (!calendar.IsUnseenWeek && !wasShown)
            return;

        ViewMainActivityCenterLogic.instance.Live()?.RefreshDataBind("zl_red_tag");

        // The cells of the main screen's "more" list refresh their red points on this event, and its button counts them.
        ANotifications.OnPhoneBindResultReceived();
        ViewHUDLogic.Instance.Live()?.RefreshMoreUnread();
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ACT_WEEKLY_CALENDAR)]
    private static void ActivityWeekCalendarDoEvent()
    {
        ActivityWeekCalendarView.instance.Live()?.RefreshDialog();
        ViewHudMoreLogic.instance.Live()?.ShowEntries();
        ViewMainActivityCenterLogic.instance.Live()?.ShowWeekButton();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ACT_CONTEST_CITY_HINT_IN_MAP)]
    private static void CityBattleHudTipInfoHandler(NetStream stream)
    {
        ADebug.Log("城市争夺战HUD提示");
        ViewHUDLogic.cityBattle_HUD_Tip.ReadFromNet(stream);
        ViewHUDLogic.Instance?.RefreshSpecialBar();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CROSS_HINT_IN_MAP)]
    private static void CrossServerWaringHudTipInfoHandler(NetStream stream)
    {
        ADebug.Log("跨服战报名  HUD提示");
        ViewHUDLogic.crossServerWaring_HUD_Tip.ReadFromNet(stream);
        ViewHUDLogic.Instance?.crossServerWaringTip.Live()?.Node.SetActive(ViewHUDLogic.crossServerWaring_HUD_Tip.IsCountingDown);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CROSS_ENTRANCE_HINT_IN_MAP)]
    private static void HUD_CrossEntranceHudInfoHandler(NetStream stream)
    {
        ADebug.Log("跨服战Ing  HUD提示");
        ViewHUDLogic.crossEntrance_HUD.ReadFromNet(stream);
        var entrance = ViewHUDLogic.Instance?.crossEntranceTipBtn.Live();
        entrance?.SetActive(ViewHUDLogic.crossEntrance_HUD.IsCountingDown);
        entrance?.GetComponent<HUD_CrossEntrance>()?.Follow();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_REBEL_EXTRA_INFO)]
    private static void ActivityRebelExtraInfoHandler(NetStream stream) => activityInfo.rebelExtraInfo.ReadFromNet(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CHARGE_ACTVT_INFO)]
    private static void ActivityChargeRewardInfoHandler(NetStream stream)
    {
        activityInfo.chargeRewardActivityInfo.ReadFromNet(stream);
        ViewHUDLogic.SetChargeShopTip();
    }
}
