using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The crystal war: the player's and the alliance's crystals and places, and the alliance's goals, the player's goals or the
/// alliances' rank rewards as three tabs. When the countdown ends it asks for the activity again.
/// </summary>
public sealed class ViewActivityCrystalWarfareLogic : UIViewDataBind, IActivityPanel
{
    private const int Mine = 0, Alliance = 1;

    public static ViewActivityCrystalWarfareLogic? instance;

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public CrystalWarfareInfo? detailInfo;
    public Timer? timer;
    public Label? timerText;
    public Toggle? btn_toggle1;
    public Toggle? btn_toggle2;
    public Toggle? btn_toggle3;

    /// <summary>The list's mode for the tab that is on.</summary>
    public RaceInfoType Mode =>
        btn_toggle2?.IsOn == true ? RaceInfoType.isTarget1 : btn_toggle3?.IsOn == true ? RaceInfoType.isRank1 : RaceInfoType.isTarget;

    public void RefreshDialog()
    {
        StartBegin();
        if (detailInfo is null)
            return;
        RefreshDataBind();
        StartEnd();
        raceInfo?.RefreshData(Mode);
    }

    /// <summary>Asks for the activity's details again, after a fresh list.</summary>
    public void RefreshData() => ViewMainActivityCenterLogic.GetActivityDetailInfo(activityInfo.curActivityId, needSummaryList: true);

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (!timerText.Exists())
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timerText);
        timerText.Text = VLTime.SecondsAsFormattedString((long)(totalSeconds - elapsedSeconds));
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        detailInfo = activityInfo.activityDetailInfoMapper.GetValueOrDefault(activityInfo.curActivityTypeStr) as CrystalWarfareInfo;
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        if (detailInfo is not null)
            NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, detailInfo.bigImage);
    }

    protected override void StartEnd()
    {
        if (detailInfo is null)
            return;
        timerText = GetDataBind("time_residuetime")?.Text;
        Detach();
        timer = TimerManager.GetTimerWithType(detailInfo.timer.type);
        timer?.AddFixedIntervalEvent(SetTimer);
        timer?.AddTimerDoneEvent(RefreshData);
    }

    protected override void Bind(DataBind element)
    {
        if (detailInfo is null)
            return;
        var rankings = activityInfo.activityRankInfoList;
        var mine = rankings.ElementAtOrDefault(Mine);
        var alliance = rankings.ElementAtOrDefault(Alliance);
        switch (element.key)
        {
            case "title":
                element.SetText(detailInfo.name.ToI18NString());
                break;
            case "num_mypoint":
                ShowIfThere(element, mine?.myScore.ToString(CultureInfo.InvariantCulture));
                break;
            case "text_info":
                ShowIfThere(element, mine?.desc.ToI18NString());
                break;
            case "num_alliancepoint":
                ShowIfThere(element, alliance?.myScore.ToString(CultureInfo.InvariantCulture));
                break;
            case "num_allianceranking":
                ShowIfThere(element, alliance is null ? null
                    : alliance.myRank == 0 ? AGameTools.GetStringContentFormat("noRanking")
                    : alliance.myRank.ToString(CultureInfo.InvariantCulture));
                break;
            case "text_allianceinfo":
                ShowIfThere(element, alliance?.desc.ToI18NString());
                break;
            case "allianceflag":
                if (UnionInfo.UserUnion.flagIcon.Length > 0)
                    element.SetIcon(UnionInfo.UserUnion.flagIcon);
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "Panel_myrank")
            button.OnClick.Add(() => ViewActivityRankAdapter.rankIndex = Mine);
        else if (element.key == "Panel_alliancerank")
            button.OnClick.Add(() => ViewActivityRankAdapter.rankIndex = Alliance);
        base.BindModule(element, button);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (btn_toggle1, btn_toggle2, btn_toggle3) =
            (GetDataBind("btn_activitytarget")?.Toggle, GetDataBind("btn_activitytarget1")?.Toggle, GetDataBind("btn_ranking")?.Toggle);
        btn_toggle1?.SetWithoutNotify(true);
        btn_toggle2?.SetWithoutNotify(false);
        btn_toggle3?.SetWithoutNotify(false);
        foreach (var toggle in (Toggle?[])[btn_toggle1, btn_toggle2, btn_toggle3])
        {
            toggle?.OnValueChanged.RemoveAll();
            toggle?.OnValueChanged.Add(on =>
            {
                if (on)
                    RefreshDialog();
            });
        }
    }

    protected override void OnDisable()
    {
        Detach();
        base.OnDisable();
    }

    /// <summary>A ranking that is not there hides what it would fill.</summary>
    private static void ShowIfThere(DataBind element, string? text)
    {
        element.SetActive(text is not null);
        if (text is not null)
            element.SetText(text);
    }

    private void Detach()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
    }
}
