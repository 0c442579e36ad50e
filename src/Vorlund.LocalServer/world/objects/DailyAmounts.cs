namespace Vorlund.LocalServer;

/// <summary>Amounts by player id that start afresh each day.</summary>
public sealed class DailyAmounts
{
    public long Day { get; set; }

    public Dictionary<long, long> ByPlayer { get; set; } = [];

    /// <summary>
    /// The amounts of the realm's day. A new day keeps each player counted on the day before at 0, so that the record still
    /// names them: a client takes its player's amount from the list, and keeps the one it knew while the list has none. One
    /// that stood at 0 already was counted on an earlier day, which no client shows any more, and is dropped.
    /// </summary>
    public Dictionary<long, long> Today(Realm realm)
    {
        if (Day != realm.Today)
            (Day, ByPlayer) = (realm.Today, ByPlayer.Where(entry => entry.Value != 0).ToDictionary(entry => entry.Key, _ => 0L));
        return ByPlayer;
    }

    public void Write(WireWriter writer, Realm realm) =>
        writer.List(Today(realm), (list, entry) => list.Int64(entry.Key).Int64(entry.Value));
}
