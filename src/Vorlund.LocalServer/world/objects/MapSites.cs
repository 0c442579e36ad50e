namespace Vorlund.LocalServer;

/// <summary>An object that belongs to an alliance, or that alliances fight over.</summary>
public abstract class MapSite : MapObject
{
    /// <summary>0 while nobody holds it.</summary>
    public long AllianceId { get; set; }

    public override int Size => 2;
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

/// <summary>A world crystal, which the alliance that holds it can gather.</summary>
public sealed class MapCrystal : MapSite
{
    public const string Key = "WorldCrystal";
    public const long Capacity = 500_000;
    private const int Free = 1, Held = 4;

    public override int Kind => 32;

    public long Amount { get; set; } = Capacity;

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        const int level = 1;
        writer.Troops(present).Badge(realm, AllianceId).String16(Key).Int32(level).Float16(Capacity).Float16(Amount)
            .List(present.Gatherings, (list, gathering) => gathering.Write(list))
            .Int32(AllianceId == 0 ? Free : Held).NoCountdown().NoCountdown();
    }
}

/// <summary>A relic, which gives the alliance that holds it score and a buff.</summary>
public sealed class MapRelic : MapSite
{
    private const int Score = 500;

    public override int Kind => 34;

    /// <summary>The id of its Remain row.</summary>
    public string RowId { get; set; } = "";

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        const long nobodyOccupying = 0;
        var row = realm.Tables.Get<RemainRow>()[RowId];
        writer.Troops(present).Int32(Score).String16(RowId).Int32(row.Type).Badge(realm, AllianceId).Badge(realm, nobodyOccupying)
            .NoCountdown().NoCountdown()
            .List(row.Buff.Select(entry => entry.Split(',')), (buffs, buff) => buffs.String16(buff[0]).String16(buff[1]));
    }
}
