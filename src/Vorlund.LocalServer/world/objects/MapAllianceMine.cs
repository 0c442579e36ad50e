namespace Vorlund.LocalServer;

/// <summary>An alliance's super mine or crystal field, on which each member may gather a daily amount.</summary>
public sealed class MapAllianceMine : MapAllianceBuilding
{
    public const string Crystal = "AllianceCrystal";
    private const int DailyAmountPerLevel = 200_000;

    public override int Kind => IsCrystal ? 31 : 29;

    public override int Size => 2;

    public DailyAmounts Gathered { get; set; } = new();

    public long DailyLimit => Level * DailyAmountPerLevel;

    /// <summary>What the alliance's crystal field yields, for the alliance rather than for the member who gathers it.</summary>
    public const string Crystals = "crystal";

    public bool IsCrystal => Key == Crystal;

    /// <summary>What members gather here; null on a building that is no mine.</summary>
    public string? Resource => Key switch
    {
        "SuperFood" => Goods.Food,
        "SuperMetal" => Goods.Metal,
        "SuperOil" => Goods.Oil,
        "SuperAlloy" => Goods.Alloy,
        Crystal => Crystals,
        _ => null,
    };

    /// <summary>
    /// What the player may still gather here today: on a super mine each member has the day's limit to himself, while the crystal
    /// field's is the whole alliance's.
    /// </summary>
    public long LeftToday(Realm realm, Player player)
    {
        var today = Gathered.Today(realm);
        return Math.Max(0, DailyLimit - (IsCrystal ? today.Values.Sum() : today.GetValueOrDefault(player.Id)));
    }

    public void AddGathered(Realm realm, Player player, long amount)
    {
        var today = Gathered.Today(realm);
        today[player.Id] = today.GetValueOrDefault(player.Id) + amount;
    }

    protected override void WriteOwnFields(WireWriter writer, Realm realm, ListingTroops present)
    {
        var today = Gathered.Today(realm);
        if (IsCrystal)
            writer.Float16(DailyLimit).Float16(Math.Max(0, DailyLimit - today.Values.Sum()));
        writer.List(present.Gatherings, (list, gathering) => gathering.Write(list.Int64(0)));
        if (IsCrystal)
            writer.OptionalCountdown("RESET", realm.RestOfDay(), realm);
        else
            writer.Int64(DailyLimit);
        Gathered.Write(writer, realm);
    }
}
