namespace Vorlund.Client.CrossServer;

/// <summary>
/// The cross-server battlefield as the client knows it: the phase and the player's sign-up with its countdown, the player's team,
/// the teams open to join, the applicants, the battlefields, the rankings and the season's awards. Screens call its requests, read
/// its fields and hear of new data through the callbacks of each operation and the countdown's handlers.
/// </summary>
public sealed partial class BFCrossServerController : Singleton<BFCrossServerController>
{
    public const string ContainerFolder = AUIManager.ViewFolder;
    public const string ApplyTemplate = "CrossServiceBF_Apply";
    public const string ChooseTeamTemplate = "CrossServiceBF_ChooseTeam";
    public const string TeamMainTemplate = "CrossServiceBF_TeamMain";
    public const string OverTemplate = "activity_CrossServiceBattlefield";

    public int bFCrossSerStateInt;
    public CrossServerState crossServerState = CrossServerState.None;
    public BuildingTimer? applTimer;

    private GameTimer? applyCountdown;

    /// <summary>
    /// The countdown of the phase: the running one, or the one just queued, so that a screen shows its time from its first
    /// frame rather than from the countdown's first tick.
    /// </summary>
    public GameTimer? PhaseCountdown =>
        GameTimerManager.GetTimer(GameTimerType.CrossServerApplyLeftTime, GameTimerType.CrossServerApplyLeftTime) ?? applyCountdown;

    /// <summary>Shows a screen that has just opened the time left in the phase, rather than leaving it blank until the next tick.</summary>
    public void ShowCountdownNow(Action<GameTimer> show)
    {
        if (PhaseCountdown is { needDestory: false, leftSeconds: > 0 } running)
            show(running);
    }

    public long leftTimeInt;
    public string activityName = "interstellar_war";
    public int baseLvLimit;

    /// <summary>The countdown's tick, four times a second, and its end. Screens add theirs while they are open.</summary>
    public Action<GameTimer>? CrossServerApplyCall;
    public Action? CrossServerApplyEndCall;

    public List<GroupInfo>? canApplingGroups;
    public int myFieldInt;
    public bool IamField;
    public List<GroupApplierInfo>? appliers;
    public GroupPlayerRankInfo? myRankInfo;
    public BuildingTimer? rankRefreshTimer;
    public long leftRankRefreshTimeInt;
    public readonly Dictionary<int, List<GroupPlayerRankInfo>> rankDict = [];
    public readonly Dictionary<int, List<GroupRankAwardInfo>> rankAwardDict = [];
    public List<GroupRankAwardInfo>? serverAwards;
    public Dictionary<GroupOperate, List<Action>>? OperateCallbackDict;

    // The text ids that the battlefield's screens take their tips and labels from.
    public readonly string interstellar_war2 = nameof(interstellar_war2);
    public readonly string remains_details_type1 = nameof(remains_details_type1);
    public readonly string interstellar_war_tips1 = nameof(interstellar_war_tips1);
    public readonly string interstellar_war_tips2 = nameof(interstellar_war_tips2);
    public readonly string interstellar_war_team_tips1 = nameof(interstellar_war_team_tips1);
    public readonly string interstellar_war_team_tips2 = nameof(interstellar_war_team_tips2);
    public readonly string interstellar_war_team_tips3 = nameof(interstellar_war_team_tips3);
    public readonly string interstellar_war_team_tips4 = nameof(interstellar_war_team_tips4);
    public readonly string interstellar_war_team_tips5 = nameof(interstellar_war_team_tips5);
    public readonly string interstellar_war_team_tips6 = nameof(interstellar_war_team_tips6);
    public readonly string interstellar_war_team_tips7 = nameof(interstellar_war_team_tips7);
    public readonly string interstellar_war_team_tips8 = nameof(interstellar_war_team_tips8);
    public readonly string interstellar_war_team_tips9 = nameof(interstellar_war_team_tips9);
    public readonly string interstellar_war_team_tips10 = nameof(interstellar_war_team_tips10);
    public readonly string interstellar_war_team_tips11 = nameof(interstellar_war_team_tips11);
    public readonly string interstellar_war_team_tips12 = nameof(interstellar_war_team_tips12);
    public readonly string interstellar_war_team_tips13 = nameof(interstellar_war_team_tips13);
    public readonly string interstellar_war_team_tips14 = nameof(interstellar_war_team_tips14);
    public readonly string interstellar_war_team_tips15 = nameof(interstellar_war_team_tips15);
    public readonly string interstellar_war_team_tips16 = nameof(interstellar_war_team_tips16);
    public readonly string interstellar_war_team_tips17 = nameof(interstellar_war_team_tips17);
    public readonly string interstellar_war_team_tips18 = nameof(interstellar_war_team_tips18);
    public readonly string interstellar_war_team_tips19 = nameof(interstellar_war_team_tips19);
    public readonly string interstellar_war_team_tips20 = nameof(interstellar_war_team_tips20);
    public readonly string interstellar_war_team_tips21 = nameof(interstellar_war_team_tips21);
    public readonly string interstellar_war_team_tips22 = nameof(interstellar_war_team_tips22);
    public readonly string interstellar_war_team_tips23 = nameof(interstellar_war_team_tips23);
    public readonly string interstellar_war_team_tips24 = nameof(interstellar_war_team_tips24);
    public readonly string interstellar_war_team_tips25 = nameof(interstellar_war_team_tips25);
    public readonly string interstellar_war_team_tips26 = nameof(interstellar_war_team_tips26);
    public readonly string interstellar_war_team_tips27 = nameof(interstellar_war_team_tips27);
    public readonly string interstellar_registration_tips1 = nameof(interstellar_registration_tips1);
    public readonly string interstellar_registration_tips2 = nameof(interstellar_registration_tips2);
    public readonly string whether_quit_team = nameof(whether_quit_team);
    public readonly string whether_dissolution_team = nameof(whether_dissolution_team);
    public readonly string service_description25 = nameof(service_description25);
    public readonly string interstellar_war_optimization1 = nameof(interstellar_war_optimization1);
    public readonly string interstellar_war_optimization2 = nameof(interstellar_war_optimization2);
    public readonly string interstellar_war_optimization3 = nameof(interstellar_war_optimization3);
    public readonly string interstellar_war_optimization4 = nameof(interstellar_war_optimization4);
    public readonly string interstellar_war_optimization6 = nameof(interstellar_war_optimization6);
    public readonly string interstellar_war_optimization7 = nameof(interstellar_war_optimization7);
    public readonly string interstellar_war_optimization8 = nameof(interstellar_war_optimization8);
    public readonly string interstellar_war_optimization9 = nameof(interstellar_war_optimization9);
    public readonly string interstellar_war_optimization12 = nameof(interstellar_war_optimization12);
    public readonly string interstellar_war_optimization13 = nameof(interstellar_war_optimization13);
    public readonly string ordinary3 = nameof(ordinary3);
    public readonly string elite3 = nameof(elite3);
    public readonly string ordinary2 = nameof(ordinary2);
    public readonly string elite2 = nameof(elite2);
    public readonly string ordinary_team = nameof(ordinary_team);
    public readonly string elite_team = nameof(elite_team);

    private BFApplyState applyState;
    private List<BattleFieldInfo>? battleFields;

    /// <summary>The player's sign-up; only a record of the sign-up phase changes it.</summary>
    public BFApplyState bFApplyState
    {
        get => applyState;
        set => applyState = value;
    }

    /// <summary>The battlefield activity's last detail record, which its panel shows.</summary>
    public InterstellarBattlefieldInfo? Record { get; set; }

    /// <summary>The player's own team, or null.</summary>
    public GroupInfo? myGroup { get; set; }

    /// <summary>What founding a team costs, sent with the record that says the player has none.</summary>
    public int createGroupCosume { get; set; }

    public List<BattleFieldInfo>? BattleFields
    {
        get => battleFields;
        set => battleFields = value;
    }

    /// <summary>The level of the player's base, which decides the tier.</summary>
    public static int MyBaseLv => AGameTools.GetBuildingLevelWithBuildingId("CityCenter");

    /// <summary>The screen that the battlefield's container shows for the sign-up and the team.</summary>
    public string TemplateName => bFApplyState switch
    {
        BFApplyState.HAS_NOT_APPLY => ApplyTemplate,
        BFApplyState.APPLLIED => myGroup is not null ? TeamMainTemplate : ChooseTeamTemplate,
        _ => OverTemplate,
    };

    /// <summary>The open teams other than the player's own, in their order.</summary>
    public List<GroupInfo>? otherGroups => myGroup is { } mine
        ? canApplingGroups?.FindAll(group => group.groupId != mine.groupId) ?? []
        : canApplingGroups;

    public List<GroupPlayerRankInfo>? GetRanks(int kind) => rankDict.GetValueOrDefault(kind);

    public List<GroupRankAwardInfo>? GetRankAwards(int kind) => rankAwardDict.GetValueOrDefault(kind);

    /// <summary>Forgets the player's team until the next record of it.</summary>
    public void Clear() => myGroup = null;

    /// <summary>Forgets everything of one login, so that the next account starts without the last one's team, ranks or requests.</summary>
    public static void ClearSession()
    {
        ForgetRequests();
        var controller = Instance;
        if (controller.applTimer is not null)
            GameTimerManager.Remove(GameTimerType.CrossServerApplyLeftTime, GameTimerType.CrossServerApplyLeftTime);
        (controller.bFCrossSerStateInt, controller.applyState, controller.crossServerState) = (0, BFApplyState.HAS_NOT_APPLY, CrossServerState.None);
        (controller.applTimer, controller.applyCountdown, controller.leftTimeInt, controller.baseLvLimit) = (null, null, 0, 0);
        (controller.myGroup, controller.createGroupCosume, controller.canApplingGroups, controller.Record) = (null, 0, null, null);
        (controller.battleFields, controller.myFieldInt, controller.IamField, controller.appliers) = (null, 0, false, null);
        (controller.myRankInfo, controller.rankRefreshTimer, controller.leftRankRefreshTimeInt) = (null, null, 0);
        controller.rankDict.Clear();
        controller.rankAwardDict.Clear();
        controller.serverAwards = null;
        controller.OperateCallbackDict = null;
        controller.CrossServerApplyCall = null;
        controller.CrossServerApplyEndCall = null;
        matchType = 0;
        operResult = 0;
    }

    public void SetOperateCallback(GroupOperate operate, Action callback)
    {
        OperateCallbackDict ??= [];
        if (!OperateCallbackDict.TryGetValue(operate, out var list))
            OperateCallbackDict[operate] = list = [];
        list.Add(callback);
    }

    public void UnSetOperateCallback(GroupOperate operate, Action callback)
    {
        if (OperateCallbackDict?.GetValueOrDefault(operate) is { } list)
        {
            var found = list.IndexOf(callback);
            if (found >= 0)
                list.RemoveAt(found);
        }
    }

    /// <summary>Runs an operation's callbacks in their order; once, when asked, after which the list is gone.</summary>
    public void DoOperateCallback(GroupOperate operate, bool doOnce)
    {
        if (OperateCallbackDict?.GetValueOrDefault(operate) is not { } list)
            return;
        if (doOnce)
            OperateCallbackDict.Remove(operate);

        // A copy: a callback may register or remove others, or close the screen that registered it.
        foreach (var callback in list.ToArray())
            callback();
    }

    protected override void OnConstructor() => ANetManager.Closed += ForgetRequests;

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.CrossServerApplyLeftTime, UpdateCSApplyLeftEveryFrame);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.CrossServerApplyLeftTime, EndCSApplyLeftTime);
    }

    private static bool UpdateCSApplyLeftEveryFrame(GameTimer timer)
    {
        Instance.CrossServerApplyCall?.Invoke(timer);
        return false;
    }

    private static void EndCSApplyLeftTime(GameTimer timer) => Instance.CrossServerApplyEndCall?.Invoke();

    /// <summary>Starts the countdown of the phase, or refreshes the one that runs.</summary>
    private void RegistTimer()
    {
        if (leftTimeInt <= 0)
            return;
        applTimer = new BuildingTimer { type = GameTimerType.CrossServerApplyLeftTime, last = leftTimeInt };
        applyCountdown = GameTimerManager.Add(GameTimerType.CrossServerApplyLeftTime, applTimer, GameTimerType.CrossServerApplyLeftTime, this);

        // Screens already open show the new time now rather than at the countdown's first tick.
        CrossServerApplyCall?.Invoke(applyCountdown);
    }
}
