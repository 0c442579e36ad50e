namespace Vorlund.LocalServer;

/// <summary>A resource field.</summary>
public class MapField : MapObject
{
    public override int Kind => 7;

    public string Resource { get; set; } = Goods.Food;

    public int Level { get; set; } = 1;

    /// <summary>What it still holds, not counting what a troop on it has gathered so far.</summary>
    public long Amount { get; set; }

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present) =>
        writer.String16(Resource).Int32(Level).Gathering(present).Float16(Amount).Troops(present);
}

/// <summary>A gold mine. Its guards must be beaten before it can be occupied, and it is occupied before it is worked.</summary>
public sealed class MapGoldMine : MapField
{
    private const int Vacant = 0, Occupying = 1, Occupied = 2, Worked = 3;

    /// <summary>The countdown types of the occupation, as the event's list of mines sends it, and of the mine's end.</summary>
    private const string OccupationCountdown = "GOLD_MINE_ACT_STATUS_TIMER", VanishingCountdown = "WorldGoldDisapearTimer";

    public override int Kind => 33;

    public override int Size => 2;

    public long Capacity { get; set; }

    /// <summary>The id of a Monster row; empty once the guards are beaten.</summary>
    public string Guards { get; set; } = "";

    /// <summary>When the event that placed it takes it away, unless troops still stand on it; 0 for a mine that stays.</summary>
    public long VanishesAt { get; set; }

    /// <summary>The mine as the gold mine event lists it: its place, then its own fields.</summary>
    public void WriteListed(WireWriter writer, Player viewer)
    {
        var present = new ListingTroops(this);
        viewer.Raise(present);
        Write(writer.Int32(Tile.Position), viewer.Realm, present);
    }

    /// <summary>
    /// What the gold mine event's list tells a player of the mine: where it stands, who holds it, its level, the gold it holds
    /// of its capacity, its state, the ends of its vanishing and of an occupation under way, and the might of its guards.
    /// </summary>
    public sealed record Listing(int Position, long Holder, int Level, long Capacity, long Amount, int State,
        long? VanishesAt, long? OccupiedAt, long GuardsMight);

    public Listing ListedTo(Player viewer)
    {
        var present = new ListingTroops(this);
        viewer.Raise(present);
        return Listed(viewer.Realm, present);
    }

    private Listing Listed(Realm realm, ListingTroops present)
    {
        var occupation = present.MarchesOn(realm).Find(march => march.State == MarchState.Garrisoned);
        var state = occupation is not null ? Occupying : present.Gatherings.Count > 0 ? Worked : OwnerId != 0 ? Occupied : Vacant;
        return new Listing(Tile.Position, realm.FindPlayer(OwnerId)?.Id ?? 0, Level, Capacity, Amount, state, VanishesAt > realm.Now ? VanishesAt : null,
            occupation?.EndsAt, (long)(realm.Tables.Get<MonsterRow>().Find(Guards)?.Power ?? 0));
    }

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        const int gatheringBonus = 0;
        var listed = Listed(realm, present);
        var occupation = present.MarchesOn(realm).Find(march => march.State == MarchState.Garrisoned);
        var countdown = occupation is null ? null : new RealmTimer("", 0, 0, occupation.StartedAt, occupation.EndsAt);
        var vanishing = listed.VanishesAt is { } vanishesAt ? new RealmTimer("", 0, 0, realm.Now, vanishesAt) : null;
        writer.PlayerInfo(realm.FindPlayer(OwnerId)).String16(Resource).Int32(Level)
            .Gathering(present).Float16(Capacity).Float16(Amount)
            .Int32(listed.State).OptionalCountdown(VanishingCountdown, vanishing, realm).OptionalCountdown(OccupationCountdown, countdown, realm)
            .Int64(listed.GuardsMight)
            .String16(Guards).Int32(gatheringBonus).Troops(present);
    }
}
