using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>
/// The member's alliance office, its tasks and the task that the leader issued, and the awards that wait. The replies of
/// the office requests are handled in the order in which the requests were sent; a lost connection forgets those waiting.
/// </summary>
public sealed class MilitaryRankController
{
    public const string ReadIssueTaskKey = "ReadIssueTaskKey";
    public const string CityIncomeKey = "mapcity_resource_add", GiftClaimsKey = "union_gift_times_add";

    public readonly string miliStr = "office_privilege", maxStr = "maxLevel", nextLevel = "office_task_tips1",
        resetTip = "office_task_tips2";

    private static MilitaryRankController? instance;
    private static readonly Queue<(int Code, Action<byte>? Handler)> waiting = [];
    private static byte lastResult;

    public List<MilitaryTask>? miliTasks;
    public List<MilitaryTask>? issueTasks;
    public Action? refreshCallBack;
    public Action? issueCallBack;
    public List<int>? hasntGetAwardIds;
    public Action? doMilitaryExpAction;
    public MilitaryRank? CurrMilitary;
    public BuildingTimer? statusTimer;

    private List<int>? militaryLevelExps;
    private List<AllianceMilitary>? allmilitarys;

    static MilitaryRankController() => ANetManager.Closed += waiting.Clear;

    public static MilitaryRankController GetInstance() => instance ??= new MilitaryRankController();

    public List<AllianceMilitary> AllMilitarys => allmilitarys ??= [.. ADataAtlasManager.GetRows<AllianceMilitary>()];

    public List<int> MilitaryLevelExps => militaryLevelExps ??=
        [.. AllMilitarys.Select(row => int.TryParse(row.experience, CultureInfo.InvariantCulture, out var exp) ? exp : 0)];

    public int canGetRedPointNum => hasntGetAwardIds?.Count ?? 0;

    public int canIssueTaskNum => PublishedTask is not null ? 0 : IamUnionLeader ? 1 : 0;

    public bool IamUnionLeader => UnionInfo.UserUnion.GetUserSelf() is { rank: UnionMemberInfo.LeaderRank };

    public MilitaryTask? PublishedTask => miliTasks is { Count: > 0 } tasks ? tasks.Find(task => task.task is { leaderRelease: true }) : null;

    public int AddGiftNum => GetAddNumByKeyInt(GiftClaimsKey);

    public bool hasReadTheIssueTask
    {
        get => Settings.GetInt(ReadIssueTaskKey, 0) == 1;
        set
        {
            Settings.Set(ReadIssueTaskKey, value ? 1 : 0);
            Settings.Save();
        }
    }

    /// <summary>The bonus of an effect of an office's row, as a fraction; 0 outside an alliance.</summary>
    public static float GetAddNumByKey(string key, AllianceMilitary? row)
    {
        if (UnionInfo.UserUnion.unionId < 1 || !ANetModulesDataAtlas.userInfo.isJoinUnion)
            return 0;
        return MilitaryRank.EffectLines(row).FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal))?.Split(':') is [_, var value, ..]
            && float.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    public int GetAddNumByKeyInt(string key) => (int)GetAddNumByKey(key, CurrMilitary?.military);

    public static void IssueTheMilitask(string taskId) =>
        ANetManager.SocketGameSend(INSTRUCTION_MILITARY_TASK_ISSUE, stream => stream.WriteString16(taskId));

    public static void GetMilitaryDetail(Action<byte>? handler) => SendWaiting(INSTRUCTION_MILITARY_TASKS, handler, _ => { });

    /// <summary>Claims an office level's award; on success the award's items show and <paramref name="callback"/> runs.</summary>
    public static void GetTheMilitaryAward(int level, Action? callback) =>
        SendWaiting(INSTRUCTION_MILITARY_AWARD_GET, result =>
        {
            if (result != 0)
                return;
            GetInstance().CurrMilitary?.UpdateCall?.Invoke();
            callback?.Invoke();
            ViewMyUnionLogic.Instance?.RedPointRefreshCall?.Invoke();
            ACustomExpression.ShowView("getitemInfo");
        }, stream => stream.WriteInt32(level));

    public static void GetTheMiliTaskAward(string taskId, Action? callback) =>
        SendWaiting(INSTRUCTION_MILITARY_TASK_AWARD_GET, result =>
        {
            if (result == 0)
                callback?.Invoke();
        }, stream => stream.WriteString16(taskId));

    /// <summary>
    /// Follows a task's jump, first to the city or the world when its row asks for one. The jump then runs as the switch ends,
    /// not once the camera has come down after it: by then the player may have set off elsewhere, even on a switch of their
    /// own, which the jump's would have run into.
    /// </summary>
    public void DoMilitaryJump(MilitaryTask task)
    {
        var jump = task.task?.jumpto ?? "";
        if (task.task?.guideId is "1" or "2")
            AUIManager.CloseDialog("allianceView");
        switch (task.task?.guideId)
        {
            case "1" when ASceneManager.isInWorld:
                ASceneManager.onCutscenesCloseComplete = () => Jump(jump);
                ASceneManager.Instance.Switch2CityFull();
                break;
            case "2" when !ASceneManager.isInWorld:
                ASceneManager.onCutscenesCloseComplete = () => Jump(jump);
                ASceneManager.Instance.Switch2WorldFull();
                break;
            default:
                Jump(jump);
                break;
        }
    }

    private static void Jump(string jump)
    {
        const string onMainScreen = "HUD(Clone)";
        if (jump.StartsWith(onMainScreen, StringComparison.Ordinal))
            ViewHUDLogic.Instance?.StartRoutine(Later(jump[onMainScreen.Length..].TrimStart(',')));
        else if (jump.Length > 0)
            ProtoExpression.ExecuteExpressionPostfix(jump);
    }

    private static IEnumerator Later(string jump)
    {
        yield return Wait.Seconds(0.5f);
        ProtoExpression.ExecuteExpressionPostfix(jump);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_TILITARY_TASK_LIST)]
    public static void UpdateTasks(NetStream stream) => GetInstance().ReadTasks(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_MILITARY_ABOUT_INFO)]
    public static void UpdateMilitary(NetStream stream) => GetInstance().ReadMilitary(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_ISSUE_TASK_MESSAGE)]
    public static void UnionLeaderIssueTaskMessage(NetStream stream)
    {
        var controller = GetInstance();
        controller.hasReadTheIssueTask = false;
        stream.ReadString16();
        controller.issueCallBack?.Invoke();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_TILITARY_CANISSUE_TASKS)]
    public static void ReadIssueTasks(NetStream stream)
    {
        List<MilitaryTask> tasks = [];
        stream.ReadEach(() => tasks.Add(new MilitaryTask(stream.ReadString16()) { taskState = MilitaryTask.Issuable }));
        var controller = GetInstance();
        controller.issueTasks = [.. tasks.OrderBy(task => task.OpenLevel)];
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_MILITARY_TASKS)]
    public static void ReadDetailResult(NetStream stream) => lastResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_MILITARY_TASKS)]
    public static void DetailAnswered() => Answer(INSTRUCTION_MILITARY_TASKS);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_MILITARY_AWARD_GET)]
    public static void ReadAwardResult(NetStream stream) => lastResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_MILITARY_AWARD_GET)]
    public static void AwardAnswered() => Answer(INSTRUCTION_MILITARY_AWARD_GET);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_MILITARY_TASK_AWARD_GET)]
    public static void ReadTaskAwardResult(NetStream stream) => lastResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_MILITARY_TASK_AWARD_GET)]
    public static void TaskAwardAnswered() => Answer(INSTRUCTION_MILITARY_TASK_AWARD_GET);

    /// <summary>Task order: the claimable first, then in progress, then claimed; ties by the row's order.</summary>
    public static int Order(MilitaryTask a, MilitaryTask b) =>
        (b.taskState, a.task?.sort ?? 0).CompareTo((a.taskState, b.task?.sort ?? 0));

    private static void SendWaiting(int code, Action<byte>? handler, Action<NetStream> write)
    {
        waiting.Enqueue((code, handler));
        ANetManager.SocketGameSend(code, write);
    }

    /// <summary>Hands a reply to the oldest request of its kind that waits.</summary>
    private static void Answer(int code)
    {
        if (!waiting.TryPeek(out var head) || head.Code != code)
            return;
        waiting.Dequeue();
        head.Handler?.Invoke(lastResult);
    }

    /// <summary>
    /// A count of -1 brings one task, which updates its namesake; any other the whole list with its countdown. The push is read
    /// whole before any task changes, so that one cut off leaves the tasks as they were.
    /// </summary>
    private void ReadTasks(NetStream stream)
    {
        var count = stream.ReadInt32();
        var timer = count != -1 ? stream.Read<BuildingTimer>() : null;
        List<(string Id, int Done, int State)> read = [];
        for (var i = 0; i < (count == -1 ? 1 : Math.Max(count, 0)); i++)
            read.Add((stream.ReadString16(), stream.ReadInt32(), stream.ReadInt32()));
        var redPoints = stream.ReadInt32();

        List<MilitaryTask> tasks = timer is null ? [.. miliTasks ?? []] : [];
        foreach (var (id, done, state) in read)
        {
            var task = tasks.Find(listed => listed.taskId == id);
            if (task is null)
                tasks.Add(task = new MilitaryTask(id));
            task.currNum = done;
            task.taskState = state == 2 ? MilitaryTask.Claimed : state;
        }
        if (timer is not null)
            statusTimer = timer;
        miliTasks = tasks;
        UnionInfo.UserUnion.militaryTaskRedPointNum = redPoints;
        miliTasks.Sort(Order);
        refreshCallBack?.Invoke();
        ViewMyUnionLogic.Instance?.RedPointRefreshCall?.Invoke();
        ViewHUDLogic.Instance?.RefreshDataBind("btn_uni_numbg", "btn_uni_num");
    }

    private void ReadMilitary(NetStream stream)
    {
        var level = stream.ReadInt32();
        var exp = stream.ReadInt32();
        List<int> unclaimed = [];
        stream.ReadEach(() =>
        {
            var awardLevel = stream.ReadInt32();
            if (stream.ReadByte() == 0)
                unclaimed.Add(awardLevel);
        });
        var redPoints = stream.ReadInt32();
        ANetModulesDataAtlas.userInfo.militaryLevel = level;
        CurrMilitary = new MilitaryRank($"{level}") { currExp = exp };
        hasntGetAwardIds = unclaimed;
        UnionInfo.UserUnion.militaryRedPointNum = redPoints;
        AllianceCityController.GetInstance().RefreshMiliTary();
        refreshCallBack?.Invoke();
    }
}
