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

    /// <summary>What members gather on a super mine, each up to the daily limit; null on the crystal.</summary>
    public string? Resource => Key switch
    {
        "SuperFood" => Goods.Food,
        "SuperMetal" => Goods.Metal,
        "SuperOil" => Goods.Oil,
        "SuperAlloy" => Goods.Alloy,
        _ => null,
    };

    /// <summary>What the player may still gather here today.</summary>
    public long LeftToday(Realm realm, Player player) => Math.Max(0, DailyLimit - Gathered.Today(realm).GetValueOrDefault(player.Id));

    public void AddGathered(Realm realm, Player player, long amount)
    {
        var today = Gathered.Today(realm);
        today[player.Id] = today.GetValueOrDefault(player.Id) + amount;
    }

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
