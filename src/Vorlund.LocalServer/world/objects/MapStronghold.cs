namespace Vorlund.LocalServer;

/// <summary>A tile that a player's troops hold.</summary>
public class MapStronghold : MapObject
{
    public override int Kind => 3;

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present) =>
        writer.PlayerInfo(realm.FindPlayer(OwnerId)).Troops(present);
}

/// <summary>A tile of alliance land that a player's troops hold.</summary>
public sealed class MapAllianceStronghold : MapStronghold
{
    public override int Kind => 30;

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present) =>
        base.Write(writer.NoCountdown(), realm, present);
}
