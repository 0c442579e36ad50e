namespace Vorlund.LocalServer;

/// <summary>A player's fortress, or a camp.</summary>
public sealed class MapGarrison : MapObject
{
    public const string WorkTimer = "garrisonWork";
    public const string Building = "CREATE", Upgrading = "LEVEL", Removing = "REMOVE";
    private const int DefendersPerLevel = 2000;

    public override int Kind => IsCamp ? 13 : 10;

    public bool IsCamp { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>What its builder called it; null for the usual name.</summary>
    public string? Name { get; set; }

    /// <summary>What the realm's work timer under the garrison's id is for.</summary>
    public string Work { get; set; } = "";

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        const int troopInside = 1;
        writer.Int32(Level * DefendersPerLevel).Int32(Level * DefendersPerLevel).NoCountdown()
            .PlayerInfo(realm.FindPlayer(OwnerId))
            .String16(Name ?? (IsCamp ? "world_barracks_name" : "world_fortress_name")).Byte(Level)
            .OptionalCountdown(Work, realm.Timers.Find(WorkTimer, Id), realm)
            .Troops(present)
            .List(present.Troops, (members, troop) => troop(members.Int32(troopInside)));
    }
}
