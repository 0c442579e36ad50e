namespace Vorlund.LocalServer;

/// <summary>The fortress around which an alliance's land lies.</summary>
public sealed class MapAllianceFortress : MapAllianceBuilding
{
    private const int DefencePerLevel = 10_000, RepairSpeed = 10, LandRadius = 10;

    public override int Kind => 26;

    public override int Size => 2;

    public int Damage { get; set; }

    public TileArea Land => Footprint.Grown(LandRadius);

    protected override void WriteOwnFields(WireWriter writer, Realm realm, ListingTroops present) =>
        writer.Int32(Level * DefencePerLevel - Damage).Int32(Level * DefencePerLevel).Int32(RepairSpeed).NoCountdown()
            .String16(AllianceBadge.Of(realm, AllianceId).Flag);
}
