/*
 * Fills the exchange panel from the shared MechaExchangeScoreToItemMgr, which each push of its
 * details refills. StartBegin subscribes to the refresh event and the activity's timer and then
 * draws once; later pushes come back through UpdateUI. A cell's request and its reply are joined
 * by the static currentExchangeData, which Exchange sets before sending and the reply handler
 * passes to ShowExchanged.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>The festival's score exchange: its offers, and the time the exchange has left, or the time to its start.</summary>
public sealed class ViewExchangeScoreToItem : UIViewDataBind, IActivityPanel
{
    public Label? cooltimeText;
    public Node? exchangeContainer;
    public Template? cell;
    public ActivityDetailInfo? detailInfo;
    public Timer? timer;

    public void RefreshDialog() => UpdateUI();

    public void UpdateUI()
    {
        var offers = MechaExchangeScoreToItemMgr.Instance.DataSource;
        if (exchangeContainer is not null && cell is not null)
            GameUtility.SetList<ViewExchangeScoreToItemCell>(offers.Count, exchangeContainer, cell, (shown, index) => shown.UpdateUI(offers[index]));
        GetDataBind("exchange_empty")?.SetActive(offers.Count == 0);
        GetDataBind("exchange_desc")?.SetText(AGameTools.GetStringContentFormat(MechaExchangeScoreToItemMgr.Instance.desc));
    }

    /// <summary>
    /// The clamp keeps a late tick from showing negative time, and the cast drops fractions: 90.5
    /// of 100 seconds elapsed shows 9.
    /// </summary>
    public void SetTimer(double elapsedSeconds, double totalSeconds) =>
        cooltimeText?.Text = VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds));

    protected override void StartBegin()
    {
        Listen(VX3EventName.ScoreToItemDataRefresh, UpdateUI);
        detailInfo = activityInfo.CurrentDetail;
        timer = detailInfo is null ? null : TimerManager.GetTimerWithType(detailInfo.timer.type);
        timer?.AddFixedIntervalEvent(SetTimer);
        // With no detail the comparison is null against prepare, hence false, and the element is
        // hidden.
        GetDataBind(TimedActivityPanel.StartsInKey)?.SetActive(detailInfo?.activityState == ActivityState.prepare);
        // The timer comes from TimerManager and not from this panel, so a handler left on it would
        // keep ticking into a destroyed view.
        WhenDestroyed(() => timer?.RemoveFixedIntervalEvent(SetTimer));
        UpdateUI();
    }
}

/// <summary>An offer of the festival's score exchange; an exchange is asked for with 266.</summary>
public sealed class ViewExchangeScoreToItemCell : ScoreToItemCell
{
    public static ScoreToItemData? currentExchangeData;
    public static byte exchangeResult;

    protected override void Exchange(ScoreToItemData offer)
    {
        currentExchangeData = offer;
        Send(INSTRUCTION_TURNTABLE_SCORE_EXCHANGE, MechaExchangeScoreToItemMgr.Instance, offer);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TURNTABLE_SCORE_EXCHANGE)]
    public static void TurnTableScoreExchangeHandler(NetStream stream)
    {
        // The byte is read even for a failure, but only zero goes on to show the gain.
        exchangeResult = stream.ReadByte();
        if (exchangeResult == 0)
            ShowExchanged(ref currentExchangeData);
    }
}
