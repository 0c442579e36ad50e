namespace Vorlund.Client.World;

/// <summary>The guards of the selected object, after a first cell for sending more.</summary>
public sealed class ViewGarrisonTroopsAdapter : ListViewAdapter
{
    private List<WorldTroop> garrisonList = [];

    /// <summary>
    /// The cell that sends more troops heads the list, but for the player's own city, which his allies guard: his own troops are
    /// in it already, and the cell read "Strengthen the guard" over nothing to tap.
    /// </summary>
    private int sendCells;

    public override void Initialize()
    {
        var place = ANetModulesDataAtlas.currentWorldObject;
        garrisonList = [.. place?.GetGarrisonInfoListZhuFang() ?? []];
        sendCells = place is WorldPlayerCity city && city.GetBelong() == WorldObjectBelong.Self ? 0 : 1;
    }

    public override int GetCount() => garrisonList.Count + sendCells;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewGarrisonTroopsMapper>().Show(garrisonList.ElementAtOrDefault(cellindex - sendCells));
}
