namespace Vorlund.Client.Mechs;

/// <summary>Callbacks by name, so that a screen which registers twice still hears each event once.</summary>
public sealed class BindUpdateCall<T>
{
    public OrderedDictionary<string, Action<T>?> UpdateDataCalls { get; } = [];

    public void RegistUpdateDataCall(string key, Action<T>? callback) => UpdateDataCalls[key] = callback;

    public void UnRegistUpdateDataCall(string key) => UpdateDataCalls.Remove(key);

    /// <summary>Forgets every callback of an object, as it goes.</summary>
    public void UnRegistUpdateDataCallsOf(object target) =>
        UpdateDataCalls.Where(entry => entry.Value?.Target == target).Select(entry => entry.Key).ToList().ForEach(UnRegistUpdateDataCall);

    public void UnRegistUpdateDataCallPostfix(string suffix) =>
        UpdateDataCalls.Keys.Where(key => key.EndsWith(suffix, StringComparison.Ordinal)).ToList().ForEach(UnRegistUpdateDataCall);

    /// <summary>Calls every callback, except one that an earlier callback of the same event has removed.</summary>
    public void DoUpdateEvent(T value)
    {
        foreach (var key in UpdateDataCalls.Keys.ToList())
            UpdateDataCalls.GetValueOrDefault(key)?.Invoke(value);
    }
}
