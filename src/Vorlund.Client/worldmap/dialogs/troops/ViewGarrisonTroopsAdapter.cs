namespace Vorlund.Client.World;

/// <summary>The guards of the selected object, after a first cell for sending more.</summary>
public sealed class ViewGarrisonTroopsAdapter : ListViewAdapter
{
    private List<WorldTroop> garrisonList = [];

    public override void Initialize() =>
        garrisonList = [.. ANetModulesDataAtlas.currentWorldObject?.GetGarrisonInfoListZhuFang() ?? []];

    public override int GetCount() => garrisonList.Count + 1;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewGarrisonTroopsMapper>().Show(garrisonList.ElementAtOrDefault(cellindex - 1));
}
