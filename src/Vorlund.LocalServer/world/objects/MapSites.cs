namespace Vorlund.LocalServer;

/// <summary>An object that belongs to an alliance, or that alliances fight over.</summary>
public abstract class MapSite : MapObject
{
    /// <summary>0 while nobody holds it.</summary>
    public long AllianceId { get; set; }

    public override int Size => 2;
}

/// <summary>A site that an alliance takes by holding it with troops for a while, and that is then safe for a while.</summary>
public abstract class MapContestedSite : MapSite
{
    /// <summary>The alliance whose troops are taking it, 0 for none; it is theirs at <see cref="TakenAt"/>.</summary>
    public long TakingAllianceId { get; set; }

    public long TakingSince { get; set; }

    public long TakenAt { get; set; }

    /// <summary>Until then nobody but its alliance may march on it.</summary>
    public long ProtectedUntil { get; set; }

    /// <summary>Seconds for which troops must hold it before it is their alliance's.</summary>
    public abstract long TakingSeconds(Realm realm);

    /// <summary>Seconds for which it is safe once taken.</summary>
    public abstract long ProtectionSeconds(Realm realm);

    /// <summary>Whether the alliance's land touches the site or lies under it, as it must for the alliance to take it.</summary>
    public bool IsReachedBy(World world, long allianceId) =>
        allianceId != 0 && Footprint.Grown(1).Tiles.Any(tile => world.LandOwner(tile) == allianceId);

    public bool IsProtected(Realm realm) => AllianceId != 0 && realm.Now < ProtectedUntil;

    /// <summary>The countdown of its taking, while troops are at it.</summary>
    protected RealmTimer? Taking => TakingAllianceId == 0 ? null : new RealmTimer("", 0, 0, TakingSince, TakenAt);

    protected RealmTimer? Protection(Realm realm) =>
        IsProtected(realm) ? new RealmTimer("", 0, 0, ProtectedUntil - ProtectionSeconds(realm), ProtectedUntil) : null;
}

/// <summary>The entrance of a ruins dungeon.</summary>
public sealed class MapDungeon : MapObject
{
    public override int Kind => 5;

    public override int Size => 5;

    /// <summary>The id of its Ruinsposition row.</summary>
    public string RowId { get; set; } = "";

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present) =>
        writer.Troops(present).String16(RowId).Int32(0);
}

/// <summary>
/// A world crystal, which the alliance that holds it can gather. It is full again at each of the realm's midnights, whoever holds
/// it: a cycle is a day of the realm's clock.
/// </summary>
public sealed class MapCrystal : MapContestedSite
{
    public const string Key = "WorldCrystal";
    public const long Capacity = 500_000;
    public const long HoldingSeconds = 600, SafeSeconds = 3600;
    private const int Free = 1, BeingTaken = 2, Protected = 3, Held = 4, Contested = 5;
    private const string StateCountdown = "WorldCrystalStateTimer", ResetCountdown = "RESET";

    public override int Kind => 32;

    public long Amount { get; set; } = Capacity;

    /// <summary>
    /// By march id, what troops that still gather had picked up when the crystal was last filled again: earlier fills have lost
    /// it already, and it goes to the alliance with the rest when they leave.
    /// </summary>
    public Dictionary<long, long> PickedBefore { get; set; } = [];

    public override long TakingSeconds(Realm realm) => HoldingSeconds;

    public override long ProtectionSeconds(Realm realm) => SafeSeconds;

    /// <summary>Its state as the client names them, and the countdown that goes with it.</summary>
    public (int State, RealmTimer? Countdown) StateAt(Realm realm) => (AllianceId, TakingAllianceId) switch
    {
        (0, 0) => (Free, null),
        (0, _) => (BeingTaken, Taking),
        (_, not 0) => (Contested, Taking),
        _ when IsProtected(realm) => (Protected, Protection(realm)),
        _ => (Held, null),
    };

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        const int level = 1;
        var (state, countdown) = StateAt(realm);
        var gatherings = present.MarchesOn(realm).Where(march => march.State == MarchState.Gathering).ToList();
        writer.Troops(present).Badge(realm, AllianceId).String16(Key).Int32(level).Float16(Capacity).Float16(Amount)
            .List(gatherings, (list, march) => SiteTaking.Record(realm, march, this).Write(list))
            .Int32(state).OptionalCountdown(StateCountdown, countdown, realm).OptionalCountdown(ResetCountdown, realm.RestOfDay(), realm);
    }
}

/// <summary>A relic, which gives the alliance that holds it score and a buff.</summary>
public sealed class MapRelic : MapContestedSite
{
    /// <summary>The alliance points that taking it gives.</summary>
    public const int Points = 500;

    public override int Kind => 34;

    /// <summary>The id of its Remain row.</summary>
    public string RowId { get; set; } = "";

    public override long TakingSeconds(Realm realm) => realm.Tables.Get<RemainRow>()[RowId].Occupationtime;

    public override long ProtectionSeconds(Realm realm) => realm.Tables.Get<RemainRow>()[RowId].Protectiontime;

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        var row = realm.Tables.Get<RemainRow>()[RowId];
        writer.Troops(present).Int32(Points).String16(RowId).Int32(row.Type).Badge(realm, AllianceId).Badge(realm, TakingAllianceId)
            .OptionalCountdown("WorldRuinOccupyTimer", Taking, realm)
            .OptionalCountdown("WorldRuinProtectedTimer", Protection(realm), realm)
            .List(row.Buff.Select(entry => entry.Split(',')), (buffs, buff) => buffs.String16(buff[0]).String16(buff[1]));
    }
}
