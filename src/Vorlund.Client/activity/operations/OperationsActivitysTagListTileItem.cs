using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>A tab of the operations centre: the activity's picture and name, its red point, and the time it has left.</summary>
public sealed class OperationsActivitysTagListTileItem : ActivityTab
{
    public Image? m_iconBg;
    public Node? jieRiFlag;
    public Label? timerText;
    public Node? timeTransform;
    public Timer? timer;

    private ActivitySummaryInfo? summary;

    public void SetItem(ActivitySummaryInfo shown, int index)
    {
        summary = shown;
        cellIndex = index;
        m_seleceImg?.SetActive(false);
        Detach();
        if (TimerManager.GetTimerWithType(shown.timer.type) is { } running)
        {
            timer = running;
            timeTransform?.SetActive(true);
            timer.AddFixedIntervalEvent(SetTimer);
            timer.AddTimerDoneEvent(RefreshData);
        }
        else
        {
            timerText?.Text = "";
            timeTransform?.SetActive(false);
        }

        ShowName(shown);
        AGameTools.SetImageSprite(m_iconBg, shown.iconId);
        ShowRedPoint(shown.rewardCount);
        newFlag?.SetActive(false);
        jieRiFlag?.SetActive(shown.type is ActivityInfo.lanternGather or ActivityInfo.exchangeActvt);
        if (shown.id == activityInfo.curActivityId)
        {
            m_seleceImg?.SetActive(true);
            (activityInfo.curActivityInfo, activityInfo.curActivityTypeStr) = (shown, shown.type);
        }

        AGameTools.AddListener(selectBtn, OnTap);
        Node.SetActive(true);
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (timerText is null)
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timerText);
        timerText.Text = VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds), showZeroHour: true);
    }

    public void SetTimer(float elapsedSeconds, float totalSeconds) => SetTimer((double)elapsedSeconds, totalSeconds);

    /// <summary>The activity's time is up: the list and its details again.</summary>
    public void RefreshData() => ViewMainActivityCenterLogic.GetActivityDetailInfo(activityInfo.curActivityId, needSummaryList: true);

    protected override void StartBegin()
    {
        base.StartBegin();
        m_iconBg = GetDataBind("m_iconBg")?.Image;
        jieRiFlag = GetDataBind("jieRiFlag")?.Node;
        timerText = GetDataBind("timerText")?.Text;
        timeTransform = GetDataBind("timeTransform")?.Node;
    }

    protected override void OnDisable()
    {
        m_seleceImg?.SetActive(false);
        Detach();
        base.OnDisable();
    }

    private void Detach()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
        timer = null;
    }

    private void OnTap()
    {
        if (summary is null)
            return;
        Choose(summary, id => ViewMainActivityCenterLogic.GetActivityDetailInfo(id, needSummaryList: true));

        ViewOperationsActivityCenterLogic.instance.Live()?.alistView?.RefreshData();
    }
}
