namespace Vorlund.Client.Boot;

/// <summary>Reports an event to both the attribution service and the analytics service.</summary>
public static class Tracking
{
    public static void Track(string eventName)
    {
        Pending.Call("AdjustManager.TrackEvent", eventName);
        Pending.Call("YandexManager.TrackEvent", eventName);
    }

    /// <summary>Reports the event only the first time on this device.</summary>
    public static void TrackOnce(string eventName)
    {
        Pending.Call("AdjustManager.TrackEventOnce", eventName);
        Pending.Call("YandexManager.TrackEventOnce", eventName);
    }
}
