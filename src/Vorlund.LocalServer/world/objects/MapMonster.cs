namespace Vorlund.LocalServer;

/// <summary>A band of rebels.</summary>
public class MapMonster : MapObject
{
    public const double FullHealth = 100;
    public const int RebelKind = 8;

    public override int Kind => RebelKind;

    /// <summary>The id of its Monster row.</summary>
    public string RowId { get; set; } = "";

    /// <summary>In percent; its soldiers are those of the row, thinned out by as much.</summary>
    public double Health { get; set; } = FullHealth;

    public MonsterRow Row(Realm realm) => realm.Tables.Get<MonsterRow>()[RowId];

    /// <summary>Its health as a player finds it, in his sight and in a fight with him.</summary>
    public virtual double HealthFor(Player player) => Health;

    public IEnumerable<Goods> Soldiers(Realm realm) => Soldiers(realm, Health);

    /// <summary>Its soldiers as they stand against this player.</summary>
    public IEnumerable<Goods> SoldiersAgainst(Player player) => Soldiers(player.Realm, HealthFor(player));

    private IEnumerable<Goods> Soldiers(Realm realm, double health) =>
        Goods.Parse(Row(realm).Troops.Select(entry => entry.Split(':', 3)[2]))
            .Select(soldiers => new Goods(soldiers.Id, (long)Math.Ceiling(soldiers.Amount * health / FullHealth)));

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present) => Write(writer, realm, Health);

    protected void Write(WireWriter writer, Realm realm, double health) =>
        writer.String16(RowId).Int32(Row(realm).Level).Float16(Math.Round(health, 1))
            .List(Soldiers(realm, health), (list, soldiers) => list.String16(soldiers.Id).Int32(soldiers.Amount))
            .Countdown("MONSTER", realm.RestOfDay(), realm);
}

/// <summary>A boss whose fighters are ranked by the soldiers of it that each has killed.</summary>
public interface IRankedBoss
{
    /// <summary>The soldiers of it that each player has killed, by player id.</summary>
    Dictionary<long, long> Kills { get; }

    long TotalSoldiers(Realm realm);
}

/// <summary>The boss of the mech trials.</summary>
public sealed class MapMechBoss : MapMonster, IRankedBoss
{
    public override int Kind => 36;

    public override int Size => 2;

    public Dictionary<long, long> Kills { get; set; } = [];

    public long TotalSoldiers(Realm realm) =>
        Goods.Parse(Row(realm).Troops.Select(entry => entry.Split(':', 3)[2])).Sum(soldiers => soldiers.Amount);

    /// <summary>
    /// While it is out in the trials' last stage, the share of the trials' hit points that the realm has left it: the map, its
    /// popup and the trials' panel show one bar, and it fights with as many of its soldiers.
    /// </summary>
    public override double HealthFor(Player player) => MechTrials.HealthLeft(player) ?? Health;

    protected override void Write(WireWriter writer, Player viewer, ListingTroops present) => Write(writer, viewer.Realm, HealthFor(viewer));
}

/// <summary>A world boss.</summary>
public class MapBoss : MapMonster, IRankedBoss
{
    public override int Kind => 22;

    public override int Size => 2;

    /// <summary>Picks its reward table.</summary>
    public int BossType { get; set; } = 1;

    /// <summary>The soldiers of it that each player has killed, by player id.</summary>
    public Dictionary<long, long> Kills { get; set; } = [];

    /// <summary>Its soldiers at full health.</summary>
    public long TotalSoldiers(Realm realm) =>
        Goods.Parse(Row(realm).Troops.Select(entry => entry.Split(':', 3)[2])).Sum(soldiers => soldiers.Amount);

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        base.Write(writer, realm, present);
        writer.Int32(BossType);
    }
}

/// <summary>An elite boss, which only marches that meet its limits may attack.</summary>
public sealed class MapEliteBoss : MapBoss
{
    public const int LeastTier = 2, LeastTroops = 3;

    public override int Kind => 25;

    public Dictionary<int, int> Limits { get; set; } = [];

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        base.Write(writer, realm, present);
        writer.List(Limits, (limits, limit) => limits.Int32(limit.Key).Int32(limit.Value));
    }
}
