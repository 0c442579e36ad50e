/*
 * Sends events and revenue through OutsideServices.Phone on Android and does nothing elsewhere.
 */
namespace Vorlund.Client.Boot;

/// <summary>Reports events and revenue to the metrics service, which only Android builds have.</summary>
public sealed class YandexManager : Singleton<YandexManager>
{
    public void TrackEvent(string name)
    {
        // The metric's name comes from the SDK configuration; an event without one is dropped.
        if (Platform.IsAndroid && SDKConfig.Instance.GetYandexEvent(name) is { Length: > 0 } metric)
            OutsideServices.Phone.TrackMetric(metric);
    }

    public void TrackEventOnce(string name)
    {
        // Has its own prefix, so a mark set for the attribution service does not hold this report
        // back.
        if (Tracking.MarkOnce("Yandex" + name))
            TrackEvent(name);
    }

    public void SetRevenue(string productID, double price, string currency)
    {
        if (Platform.IsAndroid)
            OutsideServices.Phone.TrackMetricRevenue(productID, price, currency);
    }
}
