using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.CrossServer;

/// <summary>
/// The merge of servers at a season's end: which servers are merged into which, where the player asked to go, the server that
/// the alliance's leader chose and the members' answers to it. Three pushes fill it; the merge's dialogs and the main screen read it.
/// </summary>
public sealed class SeasonCombineController
{
    public const string TimerType = "SeasonServerCombineTimer";
    public const string CombineModule = "p_seasonServerCombine";
    public const string MembersModule = "p_Season_applyListView";
    public const string MembersDialog = "Season_applyListView";

    private const byte Apply = 0, Cancel = 1;

    private static SeasonCombineController? instance;

    public Action? refreshCall;
    public SeasonCombineData? seasonCombineData;
    public string allianceLeaderApplyServerName = "";
    public readonly List<SeasonMmberInfo> seasonMembers = [];
    public string allianceLeaderApplyServerId = "";
    public long allianceLeaderApplyUnionId;
    public Action? leaderApplyAlertCall;

    public readonly string hasApply = "service_description25";
    public readonly string seasonSerCombRule1 = "service_description21";
    public readonly string seasonSerCombRule2 = "service_description31";
    public readonly string seasonSerCombDataRegular = "service_description23";
    public readonly string apply = "service_description26";
    public readonly string cancelApply = "service_description27";
    public readonly string sureApplyTip = "service_description33";
    public readonly string cancelApplyTip = "service_description34";
    public readonly string hasInvite = "service_description36";
    public readonly string hasRefuse = "service_description37";
    public readonly string hasntApply = "service_description38";
    public readonly string leaderInvite = "service_description39";
    public readonly string sureAcquire = "service_description43";
    public readonly string refuse = "refuse";
    public readonly string acquire = "service_description44";
    public readonly string sureApply = "service_description42";

    /// <summary>0 while no merge runs.</summary>
    public int seasonState;

    public static byte AcctResult;
    public static Action? applayCallAction;

    public static SeasonCombineController Instance => instance ??= new SeasonCombineController();

    public static SeasonCombineController GetInstance() => Instance;

    public bool seasonOpen => seasonState != 0;

    /// <summary>Whether the leader of the alliance has chosen a server that the player has not answered yet.</summary>
    public bool HasLeaderChoice => !string.IsNullOrEmpty(allianceLeaderApplyServerId);

    public void UpdateSeasonData(NetStream stream)
    {
        var state = stream.ReadByte();
        if (state == 0)
        {
            seasonState = 0;
            RefreshServerCombineAbout();
            return;
        }

        var data = new SeasonCombineData();
        data.ReadFromNet(stream);
        (seasonState, seasonCombineData) = (state, data);
        data.newSeasonTimer.type = TimerType;
        GameTimerManager.Add(TimerType, data.newSeasonTimer, TimerType);
        refreshCall?.Invoke();
        RefreshServerCombineAbout();
    }

    public void UpdateAlliaceMemberData(NetStream stream)
    {
        var name = stream.ReadString16();
        var members = stream.ReadAll(NetStreamExtensions.Read<SeasonMmberInfo>);
        allianceLeaderApplyServerName = name;
        seasonMembers.Clear();
        seasonMembers.AddRange(members);
    }

    public void UpdateAlliaceLeaderApplyServer(NetStream stream)
    {
        (allianceLeaderApplyServerId, allianceLeaderApplyServerName) = (stream.ReadString16(), stream.ReadString16());
        allianceLeaderApplyUnionId = ANetModulesDataAtlas.userInfo.unionId;
        leaderApplyAlertCall?.Invoke();
        RefreshServerCombineAbout();
    }

    /// <summary>Asks to move to a target server, or withdraws the request; the callback runs once the server agrees.</summary>
    public void AllayAseasonServer(byte state, string serverId, Action? callback)
    {
        applayCallAction = callback;
        ANetManager.SocketGameSend(INSTRUCTION_SERVER_COMBINE_APPLY, stream =>
        {
            stream.WriteByte(state == Cancel ? Cancel : Apply);
            stream.WriteString16(serverId);
        });
    }

    public void RereshSeasonDataFromSer() => ANetManager.SocketGameSend(INSTRUCTION_SERVER_COMBINE_REFRESH, _ => { });

    /// <summary>Asks a member whether to follow the leader's server; only a member of the alliance whose leader chose it.</summary>
    public void InquireSureJoinAllianceApply()
    {
        var union = ANetModulesDataAtlas.userInfo.unionId;
        if (allianceLeaderApplyServerName.Length == 0 || union == 0 || union != allianceLeaderApplyUnionId)
            return;
        ACommonDialogUtils.Instance.ShowYesOrNoDialog(PromptText(), acquire, refuse,
            () => UnionInfo.AgreeOrRefuseSeasonServerAllianceCombine(agree: true),
            () => UnionInfo.AgreeOrRefuseSeasonServerAllianceCombine(agree: false),
            onRefresh: () => ViewYesOrNoLogic.Instance?.RefreshContent(PromptText()));
    }

    /// <summary>Forgets the leader's choice once the player has left the alliance.</summary>
    public void OnExitOrBeRefresh()
    {
        (allianceLeaderApplyServerId, allianceLeaderApplyServerName, allianceLeaderApplyUnionId) = ("", "", 0);
        RefreshServerCombineAbout();
    }

    /// <summary>Brings an open member prompt and the main screen's marks of the merge up to date.</summary>
    public void RefreshServerCombineAbout()
    {
        if (ViewYesOrNoLogic.Instance is { OnRefreshFunc: { } refresh } prompt && prompt.yesText == acquire.ToI18NString())
            refresh();
        ViewHUDLogic.Instance?.RefreshServerCombineAbout();
    }

    /// <summary>The return to login: no merge is known until the next push.</summary>
    public void Clear()
    {
        seasonState = 0;
        (allianceLeaderApplyServerId, allianceLeaderApplyServerName, seasonCombineData) = ("", "", null);
        refreshCall = null;
    }

    /// <summary>The countdown to the merge, or to the new season once it is done, on the main screen and in the open dialog.</summary>
    public static bool UpdateSeasonCombineTimeEveryFrame(GameTimer timer)
    {
        var seconds = ShownSeconds(timer.leftSeconds);
        if (ViewHUDLogic.Instance?.GetDataBind("hequ_count") is { } label)
            label.SetText(ShortCountdown(seconds));
        SeasonCombineView.instance.Live()?.ShowTime(seconds);
        return false;
    }

    /// <summary>
    /// The main screen's short countdown: days and minutes while days are left, then down to the second, and the days alone from
    /// a hundred on, which leave no room for the minutes on the plate. The seconds are held to those of an int32, so that a
    /// countdown of thousands of years, which no merge takes, stays within the plate too.
    /// </summary>
    public static string ShortCountdown(double leftSeconds)
    {
        const long day = 24 * 3600, manyDays = 100;
        var seconds = ShownSeconds(leftSeconds);
        if (seconds < day)
            return VLTime.SecondsAsFormattedString(seconds, showZeroHour: true);
        var rest = seconds % day;
        return seconds / day >= manyDays ? string.Create(CultureInfo.InvariantCulture, $"{seconds / day}D")
            : string.Create(CultureInfo.InvariantCulture, $"{seconds / day}D {rest / 3600:00}:{rest % 3600 / 60:00}");
    }

    private static long ShownSeconds(double leftSeconds) => (long)Math.Clamp(leftSeconds, 0, int.MaxValue);

    private string PromptText() => AGameTools.GetStringContentFormat(sureAcquire, allianceLeaderApplyServerName);

    [TimerHandlers]
    private static void RegisterTimers() => GameTimerManager.AddFixedIntervalDelegateFunc(TimerType, UpdateSeasonCombineTimeEveryFrame);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_MERGE_DATA)]
    private static void SeasonCombineDataHandler(NetStream stream) => Instance.UpdateSeasonData(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_INVITE_LIST_MERGE_DATA)]
    private static void SeasonCombineAllianceMemberDataHandler(NetStream stream) => Instance.UpdateAlliaceMemberData(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_INVITE_MERGE_DATA)]
    private static void SeasonCombineAllianceLeaderApplyHandler(NetStream stream) => Instance.UpdateAlliaceLeaderApplyServer(stream);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SERVER_COMBINE_APPLY)]
    private static void GetTheMilitaryTaskAwardDeseralize(NetStream stream) => AcctResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SERVER_COMBINE_APPLY)]
    private static void GetTheMilitaryAwardDoEvent()
    {
        if (AcctResult != 0)
            return;
        (var call, applayCallAction) = (applayCallAction, null);
        call?.Invoke();
    }
}
