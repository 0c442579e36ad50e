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

    /// <summary>The state that its record gives; only the fortress has any but the first.</summary>
    protected virtual int RunningState => 0;

    protected sealed override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        writer.Badge(realm, AllianceId).String16(Key).Int32(RunningState).Int32(Level).Int64(RecyclableAt).Troops(present);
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
