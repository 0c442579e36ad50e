namespace Vorlund.LocalServer;

/// <summary>News, raised while an object's record is written: whoever keeps troops on the map adds those that stand on it.</summary>
public sealed record ListingTroops(MapObject Holder)
{
    /// <summary>Each writes one troop record.</summary>
    public List<Action<WireWriter>> Troops { get; } = [];

    /// <summary>Whether a march is on its way there.</summary>
    public bool IsExpecting { get; set; }

    /// <summary>One for each troop that gathers there.</summary>
    public List<GatheringRecord> Gatherings { get; } = [];

    /// <summary>Whether the holder stands on a map seen from afar, on which none of this realm's marches are.</summary>
    public bool IsAfar { get; init; }

    /// <summary>This realm's marches at the holder, none on a map seen from afar.</summary>
    public List<March> MarchesOn(Realm realm) => IsAfar ? [] : realm.TroopsOn(Holder.Tile);
}

/// <summary>How a troop gathers: its load per second before the bonus, and what it had when it was last settled.</summary>
public sealed record GatheringRecord(long TroopId, double Speed, double Bonus, long SettledAfter = 0, double Settled = 0)
{
    public static readonly GatheringRecord None = new(0, 0, 0);

    public void Write(WireWriter writer) => writer.Int64(TroopId).Float16(Speed).Float16(Bonus).Int64(SettledAfter).Float16(Settled);
}

/// <summary>The base of the kinds: it finds the troops on the object before the record is written.</summary>
public abstract class MapObject : WorldObject
{
    /// <summary>The player who owns it; 0 for none.</summary>
    public long OwnerId { get; set; }

    protected sealed override void Write(WireWriter writer, Player viewer)
    {
        var present = new ListingTroops(this);
        viewer.Raise(present);
        Write(writer, viewer, present);
    }

    /// <summary>
    /// The whole record of an object of a map seen from afar: none of this realm's troops stand on it, whatever stands on the
    /// tile of the same coordinates at home.
    /// </summary>
    public void WriteRecordAfar(WireWriter writer, Player viewer) =>
        Write(Head(writer), viewer, new ListingTroops(this) { IsAfar = true });

    /// <summary>The kind's own fields as this viewer sees them; most kinds look the same to everyone.</summary>
    protected virtual void Write(WireWriter writer, Player viewer, ListingTroops present) => Write(writer, viewer.Realm, present);

    protected abstract void Write(WireWriter writer, Realm realm, ListingTroops present);
}
