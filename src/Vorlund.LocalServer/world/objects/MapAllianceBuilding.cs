namespace Vorlund.LocalServer;

/// <summary>A building of an alliance. Its key, the id of an AllianceBuilding row, decides its kind and size.</summary>
public class MapAllianceBuilding : MapSite
{
    public const string Tower = "AllianceTower", Satellite = "Satellite", Silo = "NuclearSilo", Detector = "Detector";
    private const int TowerRange = 3;

    public string Key { get; set; } = "";

    public int Level { get; set; } = 1;

    /// <summary>When it may be taken off the map again.</summary>
    public long RecyclableAt { get; set; }

    public override int Kind => Key switch { Tower => 17, Satellite => 18, Silo => 19, Detector => 24, _ => 20 };

    public override int Size => Key == Tower ? 1 : 3;

    protected sealed override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        const int running = 0;
        writer.Badge(realm, AllianceId).String16(Key).Int32(running).Int32(Level).Int64(RecyclableAt).Troops(present);
        WriteOwnFields(writer, realm, present);
    }

    protected virtual void WriteOwnFields(WireWriter writer, Realm realm, ListingTroops present)
    {
        if (Key == Tower)
            writer.Int32(TowerRange).Int32(TowerRange);
        else if (Key == Silo)
            writer.NoCountdown().NoCountdown().Int32(0);
    }
}

/// <summary>The fortress around which an alliance's land lies.</summary>
public sealed class MapAllianceFortress : MapAllianceBuilding
{
    private const int DefencePerLevel = 10_000, RepairSpeed = 10, LandRadius = 7;

    public override int Kind => 26;

    public override int Size => 2;

    public int Damage { get; set; }

    public TileArea Land => Footprint.Grown(LandRadius);

    protected override void WriteOwnFields(WireWriter writer, Realm realm, ListingTroops present) =>
        writer.Int32(Level * DefencePerLevel - Damage).Int32(Level * DefencePerLevel).Int32(RepairSpeed).NoCountdown()
            .String16(AllianceBadge.Of(realm, AllianceId).Flag);
}

/// <summary>An alliance's super mine or crystal field, on which each member may gather a daily amount.</summary>
public sealed class MapAllianceMine : MapAllianceBuilding
{
    public const string Crystal = "AllianceCrystal";
    private const int DailyAmountPerLevel = 200_000;

    public override int Kind => Key == Crystal ? 31 : 29;

    public override int Size => 2;

    public DailyAmounts Gathered { get; set; } = new();

    public long DailyLimit => Level * DailyAmountPerLevel;

    protected override void WriteOwnFields(WireWriter writer, Realm realm, ListingTroops present)
    {
        var today = Gathered.Today(realm);
        if (Key == Crystal)
            writer.Float16(DailyLimit).Float16(Math.Max(0, DailyLimit - today.Values.Sum()));
        writer.List(present.Gatherings, (list, gathering) => gathering.Write(list.Int64(0)));
        if (Key == Crystal)
            writer.OptionalCountdown("RESET", realm.RestOfDay(), realm);
        else
            writer.Int64(DailyLimit);
        Gathered.Write(writer, realm);
    }
}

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

    public void Write(WireWriter writer, Realm realm) => writer.List(Today(realm), (list, entry) => list.Int64(entry.Key).Int64(entry.Value));
}
