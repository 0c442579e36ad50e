namespace Vorlund.LocalServer;

/// <summary>A saved countdown. Its kind names the <see cref="TimerEndAttribute"/> method, its key what it is about.</summary>
public sealed record RealmTimer(string Kind, long OwnerId, long Key, long StartedAt, long EndsAt)
{
    public long Duration => EndsAt - StartedAt;
}

/// <summary>The timers of one player, or of the realm itself. There is at most one for each kind and key.</summary>
public sealed class Timers
{
    private readonly Realm realm;
    private readonly long ownerId;

    internal Timers(Realm realm, long ownerId)
    {
        this.realm = realm;
        this.ownerId = ownerId;
    }

    public IEnumerable<RealmTimer> All => realm.Save.Timers.Where(timer => timer.OwnerId == ownerId);

    /// <summary>Starts a timer, in place of any other of that kind and key.</summary>
    public RealmTimer Start(string kind, long key, long seconds) =>
        Put(new RealmTimer(kind, ownerId, key, realm.Now, realm.Now + seconds));

    /// <summary>Starts a timer that ends at the realm's next midnight, in place of any other of that kind and key.</summary>
    public RealmTimer StartUntilMidnight(string kind, long key = 0) => Start(kind, key, realm.SecondsToMidnight);

    /// <summary>Starts a timer unless one of that kind and key is already running; false when one was.</summary>
    public bool StartIfMissing(string kind, long key, long seconds)
    {
        if (Find(kind, key) is not null)
            return false;
        Start(kind, key, seconds);
        return true;
    }

    public IEnumerable<RealmTimer> OfKind(string kind) => All.Where(timer => timer.Kind == kind);

    /// <summary>0 when there is no such timer.</summary>
    public long SecondsLeft(string kind, long key) => Find(kind, key)?.EndsAt - realm.Now ?? 0;

    /// <summary>The timer's seconds left as a countdown sent now shows them, from <see cref="Realm.Present"/>; 0 without one.</summary>
    public long SecondsLeftShown(string kind, long key) => Find(kind, key) is { } timer ? realm.SecondsLeftTo(timer.EndsAt) : 0;

    public RealmTimer? Find(string kind, long key) => OfKind(kind).FirstOrDefault(timer => timer.Key == key);

    /// <summary>Drops a timer without ending it; false when there was none.</summary>
    public bool Cancel(string kind, long key) => Find(kind, key) is { } timer && realm.Save.Timers.Remove(timer);

    /// <summary>Moves a timer's start and end earlier, and ends it at once when no time is left. Refuses a missing timer.</summary>
    public void SpeedUp(string kind, long key, long seconds)
    {
        var timer = Running(kind, key);
        if (seconds >= timer.EndsAt - realm.Now)
        {
            realm.End(timer);
        }
        else
        {
            Put(timer with { StartedAt = timer.StartedAt - seconds, EndsAt = timer.EndsAt - seconds });
        }
    }

    /// <summary>Ends a timer now. Refuses a missing timer.</summary>
    public void Finish(string kind, long key) => realm.End(Running(kind, key));

    private RealmTimer Running(string kind, long key) => Find(kind, key) ?? throw new Refusal(Refusal.Invalid);

    private RealmTimer Put(RealmTimer timer)
    {
        Cancel(timer.Kind, timer.Key);
        realm.Save.Timers.Add(timer);
        return timer;
    }
}
