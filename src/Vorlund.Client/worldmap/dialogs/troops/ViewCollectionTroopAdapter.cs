namespace Vorlund.Client.World;

/// <summary>The soldiers who gather on a field. When they have left, it keeps showing the last of them.</summary>
public sealed class ViewCollectionTroopAdapter : ListViewAdapter
{
    public List<Troop> collectionSoldierList = [];

    /// <summary>The field whose gatherers are shown; the selected world object unless one is given.</summary>
    public WorldBaseObject? field;

    public override int GetCount()
    {
        if ((field ?? ANetModulesDataAtlas.currentWorldObject)?.GetLeaderTroop() is { } leader)
            collectionSoldierList = leader.playerArmy.troopList;

        return collectionSoldierList.Count;
    }

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<TroopTile>().Show(collectionSoldierList[cellindex]);

    protected override void OnEnable() => listview.Live()?.RefreshData();
}
