/*
 * Holds what the fields with a single gathering troop share: the type and level that pick their
 * data row, the amount left and the record of the running collection. A subclass calls ReadField
 * at the point of its own ReadFromNet where these values stand in the stream. OnGathering then
 * notes the troop and its countdown age, which GetCollectCount hands to the record.
 */
namespace Vorlund.Client.World;

/// <summary>A field on which one troop at a time gathers.</summary>
public abstract class WorldBaseField : WorldBaseObject
{
    public string resourceFieldType = "";
    public int level;
    public ResourceCollection resCollection = new();

    /// <summary>The amount still in the field.</summary>
    public float output;

    /// <summary>
    /// Searched anew on every call; null when no row has both this type and this level, which the
    /// name and icon getters allow for.
    /// </summary>
    public Resourcefield? Row =>
        ADataAtlasManager.GetRows<Resourcefield>().FirstOrDefault(row => row.type == resourceFieldType && row.level == level);

    /// <summary>
    /// An empty troop list means no owner, even while leaderTroop is still set.
    /// </summary>
    protected override PlayerInfo? Owner => troopList.Count == 0 ? null : leaderTroop?.Player;

    protected override string UnionIcon => "";

    public override string GetName() => Localized(Row?.name);

    public override int GetLevel() => level;

    public override string GetIconID() => Row?.icon ?? "";

    public int GetOutPut() => (int)output;

    public int GetCollectionRate() => ResourceCollection.RateOf(resourceFieldType);

    public float GetCollectSpeed() => resCollection.collectSpeed / GetCollectionRate();

    public float GetCollectBuffFactor() => resCollection.collectBuffEffect;

    public float GetCollectCount() => resCollection.GetCollectCount(GetCollectionRate(), delta, leaderTroop);

    public float GetEffect() => leaderTroop is null ? 1 : ResourceCollection.GetEffect(level, leaderTroop);

    protected void ReadField(NetStream stream)
    {
        resourceFieldType = stream.ReadString16();
        level = stream.ReadInt32();
        resCollection = ResourceCollection.Read(stream);
    }

    protected override void OnGathering(WorldTroop troop)
    {
        (leaderTroop, delta) = (troop, troop.CountdownAge);
        troop.StartTimer(GameTimerType.ModuleCollection);
        troop.StartTimer(GameTimerType.GatheringCollection);
        troop.StartTimerIfOwn(GameTimerType.HUDCollection);
    }
}
