namespace Vorlund.Client.Boot;

/// <summary>Reports an event to both the attribution service and the analytics service.</summary>
public static class Tracking
{
    public static void Track(string eventName)
    {
        AdjustManager.TrackEvent(eventName);
        YandexManager.Instance.TrackEvent(eventName);
    }

    /// <summary>Reports the event only the first time on this device.</summary>
    public static void TrackOnce(string eventName)
    {
        AdjustManager.TrackEventOnce(eventName);
        YandexManager.Instance.TrackEventOnce(eventName);
    }

    /// <summary>Reports a milestone to the attribution service, the social network and the analytics service.</summary>
    public static void TrackMilestone(string eventName, string socialEventName, float? value = null)
    {
        AdjustManager.TrackEvent(eventName);
        FacebookLogEvent.LogEvent(socialEventName, value);
        FCMManager.LogEvent(eventName);
    }

    /// <summary>Sets a stored mark. False when it was set before.</summary>
    internal static bool MarkOnce(string key)
    {
        if (Settings.GetInt(key) != 0)
            return false;

        Settings.Set(key, 1);
        Settings.Save();
        return true;
    }
}
