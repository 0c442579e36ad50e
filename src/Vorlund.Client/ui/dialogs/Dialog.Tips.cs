namespace Vorlund.Client.UI;

// How long a tip stays up.
public sealed partial class Dialog
{
    /// <summary>When the tip's present text went up: at the end of its opening, or when a later tip took it over.</summary>
    private float tipShownAt;

    /// <summary>Closes the tip <see cref="autoCloseTime"/> after its text went up. The dialog owns the call, so that it ends with it.</summary>
    internal void StartTipClock()
    {
        tipShownAt = Clock.Time;
        CallLater(CloseTipOnceRead, autoCloseTime);
    }

    /// <summary>
    /// A tip that is showing takes the text of the next one, which gets the whole time of a tip from now, as the text it replaces
    /// may have been about to go.
    /// </summary>
    internal void RestartTipClock(float time)
    {
        autoCloseTime = time;
        tipShownAt = Clock.Time;
    }

    private void CloseTipOnceRead()
    {
        var left = tipShownAt + autoCloseTime - Clock.Time;
        if (left > 0)
            CallLater(CloseTipOnceRead, left);
        else
            AUIManager.CloseDialog(this);
    }
}
