namespace Vorlund.LocalServer;

/// <summary>
/// The fortress around which an alliance's land lies. Its defence falls to attacks that beat its garrison, and it burns for a
/// while after each; then it is repaired. One whose defence is gone is rebuilt, and is then safe for a while at full defence.
/// </summary>
public sealed class MapAllianceFortress : MapAllianceBuilding
{
    public const int Normal = 0, Burning = 1, Repairing = 2, Rebuilding = 3, Protected = 4;
    private const int DefencePerLevel = 10_000, SpeedPerLevel = 50, LandRadius = 10;
    private const string StateCountdown = "UnionFortressTimer";

    public override int Kind => 26;

    public override int Size => 2;

    /// <summary>What it had lost of its defence as its running state began.</summary>
    public int Damage { get; set; }

    /// <summary>One of <see cref="Normal"/> to <see cref="Protected"/>.</summary>
    public int State { get; set; }

    public long StateSince { get; set; }

    /// <summary>When the running state gives way to the next; unused while it is <see cref="Normal"/>.</summary>
    public long StateEndsAt { get; set; }

    public TileArea Land => Footprint.Grown(LandRadius);

    public int DefenceMax => Level * DefencePerLevel;

    /// <summary>The defence that it loses each minute while it burns, and gains while it is repaired.</summary>
    public int DefenceSpeed => Level * SpeedPerLevel;

    /// <summary>Nobody may attack it while it is rebuilt and for a while after.</summary>
    public bool IsShielded => State is Rebuilding or Protected;

    /// <summary>What it has lost of its defence at that moment, as it burns or is repaired.</summary>
    public int DamageAt(long now)
    {
        var changed = (int)Math.Min(int.MaxValue, Math.Max(0, now - StateSince) * DefenceSpeed / 60);
        return State switch
        {
            Burning => Math.Min(DefenceMax, Damage + changed),
            Repairing => Math.Max(0, Damage - changed),
            _ => Math.Min(DefenceMax, Damage),
        };
    }

    public int DefenceAt(long now) => DefenceMax - DamageAt(now);

    protected override int RunningState => State;

    protected override void WriteOwnFields(WireWriter writer, Realm realm, ListingTroops present)
    {
        var countdown = State == Normal ? null : new RealmTimer("", 0, 0, StateSince, StateEndsAt);
        writer.Int32(DefenceAt(realm.Now)).Int32(DefenceMax).Int32(DefenceSpeed).OptionalCountdown(StateCountdown, countdown, realm)
            .String16(AllianceBadge.Of(realm, AllianceId).Flag);
    }
}
