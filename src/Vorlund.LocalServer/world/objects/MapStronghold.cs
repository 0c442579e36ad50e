namespace Vorlund.LocalServer;

/// <summary>A tile that a player's troops hold.</summary>
public class MapStronghold : MapObject
{
    public override int Kind => 3;

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present) =>
        writer.PlayerInfo(realm.FindPlayer(OwnerId)).Troops(present);
}

/// <summary>
/// A tile of alliance land that a player's troops hold, or a tile beside it that they claim for their alliance: once they have
/// held it for <see cref="ClaimSeconds"/> it is the alliance's land for as long as they hold it.
/// </summary>
public sealed class MapAllianceStronghold : MapStronghold
{
    public const long ClaimSeconds = 600;
    private const string ClaimCountdown = "UnionStrongHoldOccupyTimer";

    public override int Kind => 30;

    /// <summary>The alliance that claims the tile; 0 where it is the alliance's land already.</summary>
    public long ClaimingAllianceId { get; set; }

    public long ClaimedSince { get; set; }

    public long ClaimedAt { get; set; }

    /// <summary>The claim has been made good: the tile is the claiming alliance's land.</summary>
    public bool IsClaimed { get; set; }

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        var claim = ClaimingAllianceId != 0 && !IsClaimed ? new RealmTimer("", 0, 0, ClaimedSince, ClaimedAt) : null;
        base.Write(writer.OptionalCountdown(ClaimCountdown, claim, realm), realm, present);
    }
}
