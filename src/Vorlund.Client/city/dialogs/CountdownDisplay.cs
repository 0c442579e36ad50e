namespace Vorlund.Client.City;

/// <summary>Shows one countdown at a time: what is left in a label, and what has passed on a bar.</summary>
/// <remarks>With a text id, the label shows that text with the time in it.</remarks>
public sealed class CountdownDisplay(Label label, Slider? bar = null, string? textId = null)
{
    private Timer? followed;
    private Timer.DoTimerDone? whenDone;

    /// <summary>The first of a building's countdowns of these types that exists.</summary>
    public static Timer? Find(BuildingInfo building, params string[] types) =>
        types.Select(type => TimerManager.GetTimerWithType($"{building.dataBaseId}{type}"))
            .FirstOrDefault(timer => timer is not null);

    /// <summary>Lets go of the countdown shown so far. Null leaves the display empty.</summary>
    public void Follow(Timer? timer, Timer.DoTimerDone? onDone = null)
    {
        Stop();
        label.Text = "";
        bar?.Value = 0;
        (followed, whenDone) = (timer, onDone);
        timer?.AddTimerDoneEvent(onDone);
        timer?.AddFixedIntervalEvent(Show);
    }

    public void Stop()
    {
        followed?.RemoveFixedIntervalEvent(Show);
        followed?.RemoveTimerDoneEvent(whenDone);
        followed = null;
    }

    private void Show(double elapsed, double total)
    {
        var left = VLTime.SecondsAsFormattedString((long)(total - elapsed));
        label.Text = textId is null ? left : AGameTools.GetStringContentFormat(textId, left);
        bar?.MaxValue = (float)total;
        bar?.Value = (float)elapsed;
    }
}
