namespace Vorlund.Client.City;

/// <summary>Shows one countdown at a time: what is left in a label, and what has passed on a bar.</summary>
public sealed class CountdownDisplay(Label label, Slider? bar = null)
{
    private Timer? followed;

    /// <summary>The first of a building's countdowns of these types that exists.</summary>
    public static Timer? Find(BuildingInfo building, params string[] types) =>
        types.Select(type => TimerManager.GetTimerWithType($"{building.dataBaseId}{type}"))
            .FirstOrDefault(timer => timer is not null);

    /// <summary>Lets go of the countdown shown so far. Null leaves the display empty.</summary>
    public void Follow(Timer? timer)
    {
        Stop();
        label.Text = "";
        bar?.Value = 0;
        followed = timer;
        timer?.AddFixedIntervalEvent(Show);
    }

    public void Stop()
    {
        followed?.RemoveFixedIntervalEvent(Show);
        followed = null;
    }

    private void Show(double elapsed, double total)
    {
        label.Text = VLTime.SecondsAsFormattedString((long)(total - elapsed));
        bar?.MaxValue = (float)total;
        bar?.Value = (float)elapsed;
    }
}
