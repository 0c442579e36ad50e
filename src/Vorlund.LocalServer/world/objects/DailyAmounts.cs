namespace Vorlund.LocalServer;

/// <summary>Amounts by player id that start afresh each day.</summary>
public sealed class DailyAmounts
{
    public long Day { get; set; }

    public Dictionary<long, long> ByPlayer { get; set; } = [];

    public Dictionary<long, long> Today(Realm realm)
    {
        if (Day != realm.Today)
            (Day, ByPlayer) = (realm.Today, []);
        return ByPlayer;
    }

    public void Write(WireWriter writer, Realm realm) =>
        writer.List(Today(realm), (list, entry) => list.Int64(entry.Key).Int64(entry.Value));
}
