namespace Vorlund.LocalServer;

/// <summary>Writes the countdown record that most timed pushes share: type, start, duration and the present moment.</summary>
public static class Countdowns
{
    /// <summary>Without a timer, the countdown is one of no length.</summary>
    public static WireWriter Countdown(this WireWriter writer, string type, RealmTimer? timer, Realm realm) =>
        writer.String16(type).Int64(timer?.StartedAt ?? realm.Present).Int64(timer?.Duration ?? 0).Int64(realm.Present);
}
