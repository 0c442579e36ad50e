namespace Vorlund.Client.World;

/// <summary>An alliance's own field, on which each member may gather a daily amount.</summary>
public abstract class WorldUnionMine(WorldGuideTipsType tip) : WorldUnionBaseBuilding, ISharedField
{
    public readonly List<UnionResourceCollect> resCollectionList = [];

    /// <summary>What the player has gathered here today.</summary>
    public long todayCollectValue;

    public IEnumerable<ResourceCollection> Collections => resCollectionList.Select(entry => entry.resCollection);

    protected UnionResourceCollect? OwnEntry => resCollectionList.Find(entry => entry.resCollection == this.OwnCollection());

    public abstract string GetResourceFieldType();

    public abstract int GetOutPut();

    public override bool ShowGuideTips(WorldBuildingButton? button) =>
        GetBelong() == WorldObjectBelong.Team && ShowTipOnce(tip, button);

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        refreshCall?.Invoke();
    }

    protected void ReadCollections(NetStream stream) =>
        stream.ReadList(resCollectionList, entry => new UnionResourceCollect(entry.ReadInt64(), ResourceCollection.Read(entry)));

    protected override void OnGathering(WorldTroop troop) => StartSharedGathering(troop);

    /// <summary>A gathering troop's record, with what its player has gathered today.</summary>
    public sealed record UnionResourceCollect(long todayCollectValue, ResourceCollection resCollection);
}
