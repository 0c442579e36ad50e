using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.CrossServer;

/// <summary>
/// The interstellar battlefield's panel among the cross-server activities: its picture, the player's line of the ranking, the
/// two rankings and the countdown. Its state groups wait for the battlefield's later phases and stay hidden meanwhile.
/// </summary>
public sealed class ActivityInterstellarBattlefieldLogic : RankedPanel
{
    public static ActivityInterstellarBattlefieldLogic? instance;

    public ActivityDetailInfo? detailInfo;
    public InterstellarBattlefieldInfo? actInfo;
    public Node state0_WaitSignUp = null!, state0_WaitTeam = null!, state0_HasTeam = null!;
    public Node State1_HasTeam = null!, State1_NoTeam = null!, State2_Wait = null!;

    /// <summary>The record of the current activity type, as a battlefield record when it is one; logs its absence.</summary>
    public static ActivityDetailInfo? CurrentRecord()
    {
        var type = activityInfo.curActivityTypeStr;
        if (activityInfo.activityDetailInfoMapper.TryGetValue(type, out var record))
            return record;
        ADebug.LogError(type + " is Null !");
        return null;
    }

    public override void RefreshDialog() => Fill();

    /// <summary>Hides every state group.</summary>
    public void CheckShowTransform()
    {
        foreach (var group in (Node[])[state0_WaitSignUp, state0_WaitTeam, state0_HasTeam, State1_HasTeam, State1_NoTeam, State2_Wait])
            group.SetActive(false);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "text_myranking" && activityInfo.activityRankInfoList.FirstOrDefault() is { } ranking)
            element.SetText(ranking.rankDesc);
    }

    protected override void StartEnd() => Fill();

    protected override void OnDisable()
    {
        HttpDownloadManager.Instance.ClearDownloadQueue();
        base.OnDisable();
    }

    private void Fill()
    {
        detailInfo = CurrentRecord();
        actInfo = detailInfo as InterstellarBattlefieldInfo;
        if (detailInfo is not null)
            NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, detailInfo.bigImage);
        CheckShowTransform();
    }
}

/// <summary>The countdown of the battlefield's activity, which asks for the activity again when it runs out.</summary>
public class InterstellarBattlefield_Wait : Component
{
    public Label? timerText;
    public Timer? timer;
    public ActivityDetailInfo? detailInfo;
    public InterstellarBattlefieldInfo? actInfo;

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (!timerText.Exists())
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timerText);
        timerText.Text = VLTime.SecondsAsFormattedString((long)(totalSeconds - elapsedSeconds), showZeroHour: true);
    }

    public void RefreshData() => ActivityInterstellarBattlefieldLogic.instance.Live()?.RefreshData();

    protected override void OnEnable()
    {
        base.OnEnable();
        if ((detailInfo = ActivityInterstellarBattlefieldLogic.CurrentRecord()) is not { } record)
            return;
        actInfo = record as InterstellarBattlefieldInfo;
        timer = TimerManager.GetTimerWithType(record.timer.type);
        if (timer is null)
        {
            timerText?.Text = "";
            timerText?.Node.SetActive(false);
            return;
        }

        timerText?.Node.SetActive(true);
        timer.AddFixedIntervalEvent(SetTimer);
        timer.AddTimerDoneEvent(RefreshData);
    }

    protected override void OnDisable()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
        base.OnDisable();
    }
}

/// <summary>The countdown with the sign-up button, which tells the player whether their base may sign up here at all.</summary>
public sealed class InterstellarBattlefield_WaitSignUp : InterstellarBattlefield_Wait
{
    public const int SignUpLevel = 14;

    public Button? signUpBtn;

    /// <summary>Signing up is the battlefield's own screen's; here a base of level 14 is told so, a lower one what it lacks.</summary>
    public static void SignUp()
    {
        ADebug.Log("报名");
        var level = BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")?.level ?? 0;
        ACommonDialogUtils.Instance.ShowInternationalTip(level >= SignUpLevel ? "Super_weapons_tips3" : "interstellar_war_tips2");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (signUpBtn is not null)
            AGameTools.AddListener(signUpBtn, SignUp);
    }
}
