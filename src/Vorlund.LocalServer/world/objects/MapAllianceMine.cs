namespace Vorlund.LocalServer;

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
