namespace Vorlund.LocalServer;

/// <summary>The city of a commander of another server, on that server's map as it is seen from afar.</summary>
public sealed class MapFarCity : MapObject
{
    public override int Kind => 2;

    public override int Size => Homesteads.CitySize;

    public MapPlayer Owner { get; set; } = new(0, "", 0, 0, 0, 0);

    public AllianceBadge Alliance { get; set; } = AllianceBadge.None;

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        const bool shielded = false, antiScout = false, foolsScouts = false, guardsResources = false, burning = false, atWar = false;
        const bool online = false;
        writer.PlayerInfo(Owner, Alliance).String16("").Troops(present)
            .Bool(shielded).Bool(antiScout).Bool(foolsScouts).Bool(guardsResources)
            .Bool(burning).Bool(atWar).Int64(0).Bool(online).String16("");
    }
}
