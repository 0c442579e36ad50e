namespace Vorlund.Client.Core;

/// <summary>The progress bar of one timer on a building. It also keeps that building's entry in the build queue up to date.</summary>
public sealed class ProgressMapper : Component
{
    /// <summary>The id of gem production bars, which stay in view while the main screen is hidden.</summary>
    public const string GemId = "GEM";

    private const int FreeHintSeconds = 600;

    public Slider? slider;
    public Label? timeText;
    public Label? speTimeText;
    public Graphic? speTimeTextbg;
    public Image? icon;
    public string? id;

    public long DataBaseId { get; set; }

    /// <summary>Shows a timer from now on, and goes when it is done.</summary>
    public void Follow(Timer timer)
    {
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timeText);
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(speTimeText);
        timer.AddTimerDoneEvent(SetTimerDone);
        timer.AddFixedIntervalEvent(Refresh);

        void Refresh(double elapsed, double total)
        {
            if (this.Exists())
                SetTimer(timer, elapsed, total);
            else
                timer.RemoveFixedIntervalEvent(Refresh);
        }
    }

    public void SetTimer(Timer timer, double elapsed, double total)
    {
        if (timeText is null)
            return;

        var timeLeft = VLTime.SecondsAsFormattedString((long)(total - elapsed), showZeroHour: true);
        var share = total > 0 ? (float)(elapsed / total) : 1;
        timeText.Text = timeLeft;
        ShowFreeHint(timer, total - elapsed);
        slider?.Value = share;
        HUDBuildQueue.ShowProgress(DataBaseId, share, timeLeft);
    }

    public void SetTimerDone() => this.Live()?.Node.DestroyNow();

    protected override void OnStart() => AEventProcessManager.Register(this);

    protected override void OnDestroy() => AEventProcessManager.Unregister(this);

    /// <summary>In the last ten minutes before a construction can be finished for free, counts down to that.</summary>
    private void ShowFreeHint(Timer timer, double secondsLeft)
    {
        bool isConstruction = timer.timerName.EndsWith("LEVEL") || timer.timerName.EndsWith("CREATE");
        int untilFree = (int)(secondsLeft - AGameTools.GetFreeBuildingTime());
        bool isShown = isConstruction && untilFree is >= 0 and <= FreeHintSeconds;
        if (isShown)
            speTimeText.setText(AGameTools.GetStringContentFormat("free_tips", VLTime.SecondsAsFormattedString(untilFree, false)));
        GameUtility.setActive(speTimeTextbg, isShown);
    }
}
